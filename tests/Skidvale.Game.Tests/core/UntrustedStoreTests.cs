/*
 * Plants out-of-range values in the settings store or the profile JSON, then checks what the game
 * makes of them. Tests that need a whole start let SeedProfile run a first game that writes a real
 * profile, edit that file, and open a second GameFixture on the same folder. They delete the
 * folder in a finally block, which runs after the using declaration inside the try has disposed
 * the game. The volume, counter and box tests read GameSettings without starting a game, and the
 * last test plays a run through EndScreensFixture.
 */
using System.Text.Json.Nodes;
using Skidvale.Core;
using Skidvale.Game.Tests.Run.Results;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Platform;

namespace Skidvale.Game.Tests.Core;

// Numbers read back from the data folder are not trusted: a hand edit or a broken sector must neither crash the
// start nor pay or wrap amounts the game could never produce.
public class UntrustedStoreTests
{
    /// <summary>
    /// Gives a name without creating the folder; the GUID keeps runs from sharing data.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));

    // A profile the game wrote, with some values changed.
    private static void SeedProfile(string dir, Action<JsonObject> change)
    {
        // The block form of using disposes the first game before its file is read, and OwnsFolder
        // is false because the folder must outlive that game.
        using (var game = new GameFixture(dataDir: dir) { OwnsFolder = false })
            game.Host.Frame();
        var path = Path.Combine(dir, "UserInfoJson.json");
        var node = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(node);
        File.WriteAllText(path, node.ToJsonString());
        new SettingsStore(dir).SetInt(ConstValue.SettingsKeys.ShowTutorialDriving, 1);
    }

    [Fact]
    public void A_level_of_zero_and_a_van_that_does_not_exist_start_the_garage_and_the_road()
    {
        var dir = NewFolder();
        try
        {
            SeedProfile(dir, p =>
            {
                p["userLevel"] = 0;
                p["userExperience"] = -50;
                p["userSelectedRorurNumber"] = 99;
            });
            using var game = new GameFixture(dataDir: dir) { OwnsFolder = false };
            Assert.True(game.Host.RunUntil(() => game.Host.World.ActiveSceneIndex == (int)SceneType.Inventory, 10f));
            game.Host.Seconds(1f);
            var profile = GameManager.Instance.UserInfoData;
            // Level 0 has become 1, experience -50 has become 0 and van 99 has become van 1.
            Assert.Equal((1, 0, 1), (profile.userLevel, profile.userExperience, profile.userSelectedRorurNumber));
            SceneLoader.Load(SceneType.Game);
            game.Host.Seconds(2f);
            Assert.Equal((int)SceneType.Game, game.Host.World.ActiveSceneIndex);
        }
        finally { Directory.Delete(dir, true); }
    }

    // Two van-1s stand in the garage: the rate the game would compute is 2 × their tick income × 0.3.
    [Theory]
    [InlineData(-1e9f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NegativeInfinity, true)]
    [InlineData(float.NaN, true)]
    [InlineData(1e12f, true)]
    [InlineData(5f, false)]
    [InlineData(0f, false)]
    public void The_stored_income_rate_is_used_only_within_what_the_garage_can_earn(float stored, bool recomputed)
    {
        var dir = NewFolder();
        try
        {
            SeedProfile(dir, p => p["mySlotItemArray"] = JsonNode.Parse("[1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]"));
            // Written after SeedProfile, so the game that made the profile never saw this rate and
            // the second one starts with it.
            new SettingsStore(dir).SetFloat(ConstValue.SettingsKeys.IncreaseCoin, stored);
            using var game = new GameFixture(dataDir: dir) { OwnsFolder = false };
            game.Host.Frame();
            var manager = GameManager.Instance;
            var garage = 2 * manager.SheetData!.GetRorurSheetData(1).rorurPlaceIncreaseCoin * 0.3;
            // A stored 0 is kept as a real rate and not taken for a missing one; NaN, the
            // infinities, -1e9 and 1e12 give way to the computed rate.
            Assert.Equal(recomputed ? garage : stored, manager.IncreaseCoinBySeconds, 6);
            Assert.InRange(ResultUI.DriftCoins(5), 0, 1_000_000);
        }
        finally { Directory.Delete(dir, true); }
    }

    // The fixture's clock starts on 2026-12-23 09:00 UTC.
    [Theory]
    [InlineData("2100-01-01T00:00:00Z", 0, 0)]            // a quit in the future is a quit now
    [InlineData("2026-12-23T09:03:00Z", 0, 0)]            // a clock a few minutes ahead is drift, still no time away
    [InlineData("0001-01-01T00:00:00Z", 739_972, 1800)]   // an absence from year 1 pays the 30-minute cap
    [InlineData("2026-12-23T08:50:00Z", 0, 600)]
    public void Stored_quit_times_count_as_now_when_ahead_and_pay_at_most_the_cap(string stored, int days, int paidSeconds)
    {
        var dir = NewFolder();
        try
        {
            // Nothing is changed, but the call is still needed: the game it runs creates the
            // folder and the profile that the second game opens.
            SeedProfile(dir, _ => { });
            new SettingsStore(dir).SetString(ConstValue.SettingsKeys.TimeAtOffline_Quit, stored);
            using var game = new GameFixture(dataDir: dir) { OwnsFolder = false };
            game.Host.Frame();
            var manager = GameManager.Instance;
            // The time away is reported in full, 739,972 days for year 1, and the cap applies to
            // the payment alone. 08:50 is ten minutes before the start, hence 600 s, which is
            // under the 1800 s cap.
            Assert.Equal(days, manager.QuitTime_Offline.Days);
            Assert.Equal(paidSeconds, Skidvale.Garage.InventoryManager.OfflinePayment(manager.GetTimeInOffline()).Seconds);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// NaN and positive infinity both read as full volume, while finite values clamp: -3 to 0 and 7
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(0.4f, 0.4f)]
    public void Stored_volumes_stay_within_silence_and_full(float stored, float expected)
    {
        using var folder = new Skidvale.Game.Tests.Profile.ProfileFolder();
        SettingsStore.Current.SetFloat(ConstValue.SettingsKeys.Music, stored);
        SettingsStore.Current.SetFloat(ConstValue.SettingsKeys.SoundEffect, stored);
        Assert.Equal((expected, expected), (GameSettings.Music, GameSettings.SoundEffect));
    }

    [Fact]
    public void A_negative_stored_counter_reads_as_zero()
    {
        using var folder = new Skidvale.Game.Tests.Profile.ProfileFolder();
        GameSettings.SetCounter(ConstValue.SettingsKeys.IncreasePlayRacingCount, -40);
        // The counter still counts as stored (true); only its value is raised from -40 to 0.
        Assert.True(GameSettings.TryGetCounter(ConstValue.SettingsKeys.IncreasePlayRacingCount, out var count));
        Assert.Equal(0, count);
    }

    [Fact]
    public void A_special_box_time_in_the_future_counts_as_now()
    {
        using var folder = new Skidvale.Game.Tests.Profile.ProfileFolder();
        var now = new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc);
        var host = new Skidvale.Runtime.Hosting.HeadlessHost(utcStart: now);
        GameSettings.TimeToGetSpBox = new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // No frame has run, so the host's clock still stands at utcStart and the future time must
        // read back as exactly that moment.
        Assert.Equal(now, GameSettings.TimeToGetSpBox);
        GameSettings.TimeToGetSpBox = now.AddHours(-3);
        Assert.Equal(now.AddHours(-3), GameSettings.TimeToGetSpBox);
        Assert.Same(host.World, Skidvale.Runtime.Scene.World.Current);
    }

    [Fact]
    public void Coins_and_gems_near_the_limit_stop_there_instead_of_wrapping()
    {
        using var end = new EndScreensFixture();
        // The balances sit 3 and 1 below the limit, so larger payouts must stop at long.MaxValue;
        // plain long addition would wrap to a negative number.
        end.Profile.SetData(UserDataField.UserCoin, long.MaxValue - 3);
        end.Profile.SetData(UserDataField.UserGem, long.MaxValue - 1);
        end.Start();
        end.Drift();
        end.LevelUp();
        end.Drift();
        end.Crash();
        end.Continue.OnClick_NoThanks();
        end.Host.Seconds(ResultUI.CrashBeat + 3f);
        end.Host.Tap(EndScreensFixture.CoinFiveAt);
        end.Host.Seconds(2f);
        Assert.Equal(long.MaxValue, end.Profile.userCoin);
        Assert.Equal(long.MaxValue, end.Profile.userGem);
    }
}
