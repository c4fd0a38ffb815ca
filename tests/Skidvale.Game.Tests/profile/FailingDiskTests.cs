using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime;
using Skidvale.Services.Analytics;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Profile;

// A disk that refuses writes never stops the game: the player is told once, every due save tries again, and the
// first one that works puts the progress on disk.
public class FailingDiskTests
{
    [Fact]
    public void A_refused_save_is_shown_once_retried_every_second_and_lands_when_the_disk_recovers()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.RunUntil(() => game.Host.World.ActiveSceneIndex == (int)SceneType.TutorialGame, 10f));
        game.Host.Seconds(1.5f);
        var profile = GameManager.Instance.UserInfoData;
        var path = Path.Combine(game.DataDir, "UserInfoJson.json");
        var good = File.ReadAllText(path);
        // The profile now points where nothing can be written, as a full or vanished disk refuses every write.
        File.Delete(path);
        File.CreateSymbolicLink(path, "/proc/self/skidvale-nowhere/profile.json");

        var lines = new List<string>();
        var saved = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            profile.SetData(UserDataField.UserCoin, 1234L);
            profile.SaveData();
            game.Host.Seconds(3.5f);
            profile.FlushSave();
        }
        finally { Log.Sink = saved; }

        var alert = GeneralUI.Instance.alert!;
        Assert.Equal("Progress cannot be saved: the disk is full", alert.info.alertText!.Value);
        Assert.Single(lines, l => l.Contains("progress cannot be saved"));
        Assert.True(lines.Count(l => l.Contains("cannot save")) <= 1);
        Assert.True(profile.IsSavePending);

        File.Delete(path);
        File.WriteAllText(path, good);
        game.Host.Seconds(1.2f);
        profile.FlushSave();
        Assert.False(profile.IsSavePending);
        Assert.Equal(1234L, UserInfoData.LoadData(GameManager.Instance.SheetData!)!.userCoin);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(game.DataDir), e => e.EndsWith(".tmp"));
    }

    [Fact]
    public void The_analytics_log_on_a_full_disk_stops_quietly_and_closes_cleanly()
    {
        if (!File.Exists("/dev/full")) return;
        var sink = new JsonLinesAnalyticsSink("/dev/full");
        sink.Write(DateTime.UtcNow, "session_start", []);
        sink.Write(DateTime.UtcNow, "session_start", []);
        sink.Dispose();
        sink.Dispose();
    }
}
