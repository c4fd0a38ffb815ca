using Skidvale.Core;
using Skidvale.Profile;

namespace Skidvale.Game.Tests.Profile;

public class ProfileSaveTests
{
    private static long StoredCoins() =>
        UserInfoData.LoadData(GameManager.Instance.SheetData!)?.userCoin ?? -1;

    // Saves are coalesced: many changes in a second are one write, and nothing waits longer than a second or past
    // a pause, a scene change or quit.
    [Fact]
    public void Saves_are_written_at_most_once_a_second_and_at_once_at_pause_scene_change_and_quit()
    {
        using var game = new GameFixture();
        Assert.True(game.Host.RunUntil(() => game.Host.World.ActiveSceneIndex == (int)SceneType.TutorialGame, 10f));
        game.Host.Seconds(1.5f);
        var profile = GameManager.Instance.UserInfoData;

        void Earn(long coins)
        {
            profile.SetData(UserDataField.UserCoin, coins);
            profile.SaveData();
        }

        Earn(1);
        game.Host.Frame();
        Assert.False(profile.IsSavePending);
        Assert.True(profile.FlushSave());
        Assert.Equal(1, StoredCoins());

        // Thirty changes within the second after a write stay in memory, then go out in one write.
        for (var i = 2; i <= 31; i++)
        {
            Earn(i);
            game.Host.Frame();
        }
        Assert.True(profile.IsSavePending);
        Assert.Equal(1, StoredCoins());
        game.Host.Seconds(0.5f);
        Assert.False(profile.IsSavePending);
        profile.FlushSave();
        Assert.Equal(31, StoredCoins());

        Earn(40);
        game.Host.World.NotifyApplicationPause(true);
        Assert.Equal(40, StoredCoins());
        game.Host.World.NotifyApplicationPause(false);

        Earn(50);
        SceneLoader.Load(SceneType.Inventory);
        game.Host.Frame();
        Assert.Equal(50, StoredCoins());

        Earn(60);
        game.Host.World.NotifyApplicationQuit();
        Assert.Equal(60, StoredCoins());
        // After quit nothing drives the frames any more: a late change is written through.
        Earn(70);
        Assert.Equal(70, StoredCoins());
    }
}
