/*
 * Exercises GameManager's screen classes, its offline time, what quitting in the merge tutorial
 * leaves on disk, and the road-level quit events. Two of the tests start the game several times
 * over one temporary folder, so whatever a disposed fixture leaves there is what the next one
 * starts from. GameManager.Instance is static and is therefore read afresh after each fixture's
 * first frame. The folder is deleted in a finally block, after the fixtures inside it are
 * disposed.
 */
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Services.Analytics;

namespace Skidvale.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// The last two sizes expect S_1080_1920 although neither measures that, so a size can land in
    /// a class whose numbers differ from its own.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, ScreenType.S_750_1334)]
    [InlineData(1242, 2208, ScreenType.S_1242_2208)]
    [InlineData(1242, 2688, ScreenType.S_1242_2688)]
    [InlineData(1440, 3040, ScreenType.S_1440_3040)]
    [InlineData(2048, 2732, ScreenType.S_2048_2732)]
    [InlineData(1440, 2960, ScreenType.S_1080_1920)]
    [InlineData(540, 960, ScreenType.S_1080_1920)]
    public void Screen_classes(int w, int h, ScreenType expected) => Assert.Equal(expected, GameManager.GetScreenType(w, h));

    [Fact]
    public void Offline_time_is_the_longest_span_and_a_clock_moved_back_counts_zero()
    {
        var start = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder has to outlive this fixture, because the next start measures its offline
            // time from what this run left there.
            using (var first = new GameFixture(start, dir) { OwnsFolder = false })
            {
                first.Host.Frame();
                Assert.True(GameManager.Instance.IsInitPlay);
                Assert.True(GameManager.Instance.GetTimeInOffline() < TimeSpan.FromSeconds(1));
            }
            using (var second = new GameFixture(start.AddHours(3), dir) { OwnsFolder = false })
            {
                second.Host.Frame();
                var manager = GameManager.Instance;
                Assert.InRange(manager.QuitTime_Offline.TotalHours, 2.99, 3.01);
                manager.MarkPause(true);
                // Ten paused minutes are shorter than the three hours since the last run, so the
                // result must stay near 3 hours: neither 10 minutes nor the sum of both.
                second.Host.Clock.Advance(TimeSpan.FromMinutes(10));
                manager.MarkPause(false);
                Assert.InRange(manager.GetTimeInOffline().TotalHours, 2.99, 3.01);
            }
            // This start is at 13:00, while the run before it ended after 15:10, so the plain
            // difference would be negative.
            using (var third = new GameFixture(start.AddHours(1), dir) { OwnsFolder = false })
            {
                third.Host.Frame();
                Assert.Equal(TimeSpan.Zero, GameManager.Instance.QuitTime_Offline);
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void Quitting_during_the_merge_tutorial_leaves_no_profile_and_restarts_the_tutorials()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new GameFixture(dataDir: dir) { OwnsFolder = false })
            {
                game.Host.Frame();
                GameSettings.ShowTutorialDriving = 1;
                // Disposing the fixture with this flag set is the quit under test.
                GameManager.Instance.IsMergeTutorial = true;
            }
            Assert.False(File.Exists(Path.Combine(dir, "UserInfoJson.json")));
            using (var game = new GameFixture(dataDir: dir) { OwnsFolder = false })
            {
                game.Host.Frame();
                Assert.True(GameManager.Instance.IsInitPlay);
                Assert.Equal(0, GameSettings.ShowTutorialDriving);
                Assert.Equal(0, GameSettings.ShowTutorialMerge);
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Theory]
    [InlineData(0, new[] { "TrackLevel", "shutdown_track_lv0" })]
    [InlineData(9, new[] { "TrackLevel", "shutdown_track_lv9" })]
    [InlineData(10, new string[0])]
    public void Quit_time_road_level_events(int level, string[] expected)
    {
        var logged = new List<string>();
        void Watch(string name, AnalyticsParameter? p) => logged.Add(name);
        // The event is static, so the handler is removed in the finally block even if the call
        // throws; otherwise it would go on collecting names from later tests.
        AnalyticsUtility.Logged += Watch;
        try { GameManager.FirebaseLog_TrackLevelShutdown(level); }
        finally { AnalyticsUtility.Logged -= Watch; }
        Assert.Equal(expected, logged);
    }
}
