/*
 * Checks that game progress reaches the local achievement and leaderboard platform, and that the
 * matching flags and counters land in the settings store. Each test starts a whole game through
 * Started, reports runs, continues or levels to the GoogleManager, then compares three places: the
 * manager's arrays, the stored keys and the platform's own records. Single-run achievements depend
 * on one run's drifts, while the totals build up over runs, so one report can move both kinds. The
 * restart tests open the same folder several times and therefore delete it themselves.
 */
using Skidvale.Profile;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Analytics;
using Skidvale.Services.Games;
using Keys = Skidvale.Core.ConstValue.SettingsKeys;

namespace Skidvale.Game.Tests.Services.Games;

public sealed class GoogleManagerTests
{
    /// <summary>A started game; the manager and its local platform as the game made them.</summary>
    private sealed class Started : IDisposable
    {
        public readonly GameFixture Game;

        public Started(string? dataDir = null, Action<string, AnalyticsParameter?>? events = null)
        {
            // A folder passed in is not owned by the fixture, so it outlives Dispose and a later
            // Started can open the same profile. Without one, the fixture owns its folder.
            Game = new GameFixture(dataDir: dataDir) { OwnsFolder = dataDir == null };
            // The fixture clears static subscribers: listen from here on, before the start-up frame.
            if (events != null) AnalyticsUtility.Logged += events;
            Game.Host.Frame();
        }

        public GoogleManager Manager => GoogleManager.Instance;

        public LocalGameServices Platform => Manager.Platform;

        /// <summary>
        /// Ids come out in catalogue order, not in the order they were reached, and the sequence
        /// comparisons in the tests rely on that.
        /// </summary>
        public string[] Reached() => AchievementCatalogue.All.Where(a => Platform.Achievement(a.Id).IsReached).Select(a => a.Id).ToArray();

        /// <summary>
        /// Reports one run in three ways with the same count: against the single-run thresholds, as
        /// an addition to the running total, and as a leaderboard score.
        /// </summary>
        public void Run(int drifts)
        {
            Manager.UnlockAchievement_AccomplishDriftScore(drifts);
            Manager.UnlockAchievement_CompleteDrifts(drifts);
            Manager.AddLeaderboard_YouDriftMeCrazy(drifts);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Thresholds are inclusive: 69 drifts reach four achievements and 70 reach the fifth. A run of
    /// 300 must set all eight flags at once, not just the highest.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(69, 4)]
    [InlineData(70, 5)]
    [InlineData(300, 8)]
    public void A_run_reaches_every_single_run_achievement_up_to_its_drifts_and_stores_their_flags(int drifts, int reached)
    {
        using var s = new Started();
        s.Run(drifts);
        var expected = AchievementCatalogue.RunDrifts.Take(reached).Select(a => a.Id);
        // The filter is needed because a run of 300 also passes the separate total of 100 drifts,
        // whose achievement is not in RunDrifts.
        Assert.Equal(expected, s.Reached().Where(id => AchievementCatalogue.RunDrifts.Any(a => a.Id == id)));
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(i < reached, s.Manager.AccomplishDriftArray[i]);
            // A reached flag is stored as the text "True"; an unreached one must read as empty
            // text, not as "False".
            Assert.Equal(i < reached ? "True" : "", SettingsStore.Current.GetString(GoogleManager.AccomplishDriftKeys[i]));
        }
    }

    [Fact]
    public void Reports_made_while_signed_out_change_no_flag_and_the_next_run_reports_again()
    {
        using var s = new Started();
        s.Platform.SignOut();
        s.Run(12);
        Assert.Empty(s.Reached());
        Assert.All(s.Manager.AccomplishDriftArray, Assert.False);
        // The counter is the game's own and still counts; the platform's steps did not move.
        Assert.Equal(12, s.Manager.increaseCompleteDriftsCount);

        s.Platform.Authenticate((_, _) => { });
        // Six drifts pass the 5-drift threshold again, so the beginner achievement arrives now.
        // The platform's steps show 6 and not 18, because the 12 drifts reported while signed out
        // are not sent later.
        s.Run(6);
        Assert.Equal(new[] { GPGSIds.achievement_drift_beginner }, s.Reached());
        Assert.Equal(6, s.Platform.Achievement(GPGSIds.achievement_100_drifts).steps);
    }

    /// <summary>
    /// The totals are 40, 80 and 120, so the 100 mark is crossed only by the third run. The same
    /// 120 steps are 12 percent of the 1000-drift achievement.
    /// </summary>
    [Fact]
    public void Three_runs_of_40_drifts_reach_the_first_drift_total_only_after_the_third()
    {
        using var s = new Started();
        s.Run(40);
        s.Run(40);
        Assert.False(s.Manager.CompleteDriftsArray[0]);
        s.Run(40);
        Assert.Equal(120, SettingsStore.Current.GetInt(Keys.IncreaseCompleteDriftsCount));
        Assert.Equal(new[] { true, false, false, false, false }, s.Manager.CompleteDriftsArray);
        Assert.Equal("True", SettingsStore.Current.GetString(Keys.IsCompleteDrifts_100));
        // A total that is not reached must leave no key behind, rather than a stored "False".
        Assert.False(SettingsStore.Current.HasKey(Keys.IsCompleteDrifts_1000));
        Assert.Equal(120, s.Platform.Achievement(GPGSIds.achievement_1000_drifts).steps);
        Assert.Equal(12.0, s.Platform.Achievement(GPGSIds.achievement_1000_drifts).percent, 6);
        // The reached one stays at its target: later runs add no steps to it.
        s.Run(40);
        Assert.Equal(100, s.Platform.Achievement(GPGSIds.achievement_100_drifts).steps);
    }

    [Fact]
    public void Continues_count_to_50_and_then_stop_reporting()
    {
        using var s = new Started();
        s.Manager.UnlockAchievement_ContinueGamePlay();
        Assert.True(s.Platform.Achievement(GPGSIds.achievement_revival_of_drift_spirit).IsReached);
        GameSettings.SetCounter(Keys.IncreaseContinueShowAdCount, 49);
        // The manager counts in memory and holds 1 after the first continue, so it has to reload
        // before the stored 49 takes effect. The next call makes 50 and the one after it must
        // change nothing.
        s.Manager.HashKeyLoad();
        s.Manager.UnlockAchievement_ContinueGamePlay();
        s.Manager.UnlockAchievement_ContinueGamePlay();
        Assert.Equal(50, s.Manager.increaseContinueShowAdCount);
        Assert.Equal(50, SettingsStore.Current.GetInt(Keys.IncreaseContinueShowAdCount));
    }

    /// <summary>
    /// The match is exact, unlike the drift thresholds: 9, 11 and 41 lie next to listed levels and
    /// report nothing, and level 40 does not bring the lower four with it.
    /// </summary>
    [Theory]
    [InlineData(10, GPGSIds.achievement_collect_lv10_roll_cart)]
    [InlineData(17, GPGSIds.achievement_collect_lv17_roll_cart)]
    [InlineData(25, GPGSIds.achievement_collect_lv25_roll_cart)]
    [InlineData(32, GPGSIds.achievement_collect_lv32_roll_cart)]
    [InlineData(40, GPGSIds.achievement_collect_lv40_roll_cart)]
    [InlineData(11, null)]
    [InlineData(41, null)]
    [InlineData(9, null)]
    public void Only_the_five_collection_levels_report_an_achievement(int level, string? id)
    {
        using var s = new Started();
        s.Manager.UnlockAchievement_RollcartCollect(level);
        Assert.Equal(id is null ? Array.Empty<string>() : new[] { id }, s.Reached());
    }

    [Theory]
    [InlineData(98, false)]
    [InlineData(99, true)]
    public void The_level_up_to_99_reports_the_big_fan(int level, bool reached)
    {
        using var s = new Started();
        // The level is stored before the call, and the two rows sit on either side of the border,
        // so the report has to follow the value written here.
        Skidvale.Core.GameManager.Instance.UserInfoData.SetData(UserDataField.UserLevel, level);
        Skidvale.Garage.InventoryManager.DoUserLevelUp();
        Assert.Equal(reached, s.Platform.Achievement(GPGSIds.achievement_big_fan_of_skidvale).IsReached);
    }

    [Fact]
    public void The_leaderboard_keeps_the_best_runs_with_their_dates_and_ranks_the_latest_run()
    {
        using var s = new Started();
        var clock = s.Game.Host.Clock;
        foreach (var drifts in new[] { 12, 40, 7, 40 })
        {
            s.Manager.AddLeaderboard_YouDriftMeCrazy(drifts);
            // Moves the clock on so that the two runs of 40 carry different dates; the order of
            // equal scores is checked through those dates.
            clock.UtcNow = clock.UtcNow.AddHours(1);
        }
        Assert.Equal(new long[] { 40, 40, 12, 7 }, s.Platform.Scores.Select(e => e.score));
        // Equal scores: the earlier run ranks first; the latest run is second.
        Assert.True(string.CompareOrdinal(s.Platform.Scores[0].date, s.Platform.Scores[1].date) < 0);
        Assert.Equal(2, s.Platform.RankOf(s.Platform.LastReported));

        // More runs of 3 are added than the list can hold, below the four better scores. The last
        // one falls off the end, and RankOf answers 0 for an entry that is not kept.
        for (var i = 0; i < LocalGameServices.KeptScores + 5; i++) s.Manager.AddLeaderboard_YouDriftMeCrazy(3);
        Assert.Equal(LocalGameServices.KeptScores, s.Platform.Scores.Count);
        Assert.Equal(0, s.Platform.RankOf(s.Platform.LastReported));
    }

    [Fact]
    public void The_store_survives_a_restart_and_a_damaged_file_is_moved_aside_for_an_empty_one()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var s = new Started(dir))
            {
                s.Run(30);
                s.Manager.UnlockAchievement_RollcartCollect(10);
            }
            using (var s = new Started(dir))
            {
                // Four in all: three single-run achievements for 30 drifts and the level 10 roll
                // cart. The total of 30 is still short of 100.
                Assert.Equal(4, s.Reached().Length);
                Assert.Equal(30, s.Platform.Scores.Single().score);
                Assert.True(UtcTime.TryParse(s.Platform.Achievement(GPGSIds.achievement_drift_graduate).reached, out _));
            }
            var file = Path.Combine(dir, LocalGameServices.FileName);
            // The JSON breaks off in the middle of a value, as after an interrupted write, so it
            // cannot be parsed.
            File.WriteAllText(file, "{\"achievements\": {\"achievement_drift_beginner\": ");
            // With the backup gone, the damaged file is the only copy, and the next launch has
            // nothing to restore from.
            File.Delete(file + ".bak");
            using (var s = new Started(dir))
            {
                Assert.Empty(s.Reached());
                Assert.Empty(s.Platform.Scores);
                Assert.Single(Directory.GetFiles(dir, LocalGameServices.FileName + ".corrupt-*"));
                // A new report after the damage shows that the empty store can be written again;
                // the file is read below once this game has been disposed.
                s.Run(5);
            }
            Assert.Contains(GPGSIds.achievement_drift_beginner, File.ReadAllText(file));
        }
        finally
        {
            // A leftover temporary folder should not fail the test, and an exception thrown here
            // would hide the real assertion failure.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_first_opening_is_logged_by_the_launch_that_made_the_profile_only()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        // The list collects events from both launches, so a count that stays at 1 means the second
        // launch added no first opening.
        var events = new List<string>();
        void Seen(string name, AnalyticsParameter? _) => events.Add(name);
        try
        {
            using (new Started(dir, Seen)) { }
            Assert.Equal(1, events.Count(e => e == AnalyticsEvent.AppFirstOpen));
            // Checking that the connection finished shows the second launch really went through
            // its start-up, so the missing event is not just a start that never happened.
            using (var s = new Started(dir, Seen)) Assert.True(s.Manager.IsConnectFinish());
            Assert.Equal(1, events.Count(e => e == AnalyticsEvent.AppFirstOpen));
        }
        finally
        {
            // Logged is static and would keep calling this handler in later tests.
            AnalyticsUtility.Logged -= Seen;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
