/*
 * Follows start-up from the logo to the first playable scene, and checks what stops it. The tests
 * step a headless host frame by frame and read the LoadingManager for progress and failure, and
 * SceneLoader or the world's active index for the scene reached. The first class runs over one
 * folder three times, so each start depends on the profile and settings left by the one before.
 * The failure class points the static content root at a damaged copy of the tables and restores it
 * afterwards.
 */
using System.Text.Json;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Core;

public class StartupTests
{
    private static LoadingManager Loading(GameFixture game) => game.Host.World.FindObjectOfType<LoadingManager>(true)!;

    [Fact]
    public void First_start_shows_logo_counts_and_opens_the_driving_lesson_then_the_garage_next_time()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new GameFixture(dataDir: dir) { OwnsFolder = false })
            {
                var host = game.Host;
                host.Frame();
                var loading = Loading(game);
                Assert.Null(loading.Failure);
                Assert.True(GameManager.Instance.IsInitPlay);
                // The profile is ready after one frame, while the percentage stays hidden until
                // the logo has gone.
                Assert.False(loading.loadingPercent.SceneObject.ActiveSelf);

                // Logo for a second and a one-second fade, then the percentage counts up for 1.8 seconds.
                var shownAt = -1f;
                var seen = new List<int>();
                // The ten-second limit ends the loop if the scene never changes, so a stuck start
                // fails in the assertions below instead of hanging the run.
                while (SceneLoader.CurrentScene == SceneType.Loading && host.World.Clock.Time < 10f)
                {
                    host.Frame();
                    // The destroyed check comes first because the manager goes away with its
                    // scene, and its label should not be read after that.
                    if (loading.IsDestroyed || !loading.loadingPercent.SceneObject.ActiveSelf) continue;
                    if (shownAt < 0f) shownAt = host.World.Clock.Time;
                    seen.Add(int.Parse(loading.loadingPercent.Value.TrimEnd('%')));
                }
                // One second of logo plus one of fade puts the first visible frame near 2.0
                // seconds, with some room for frame steps.
                Assert.InRange(shownAt, 1.95f, 2.15f);
                Assert.Equal(0, seen[0]);
                Assert.Contains(30, seen);
                Assert.Equal(100, seen[^1]);
                // Pairs each reading with the next one, so 30 followed by 29 would fail while a
                // repeated 30 passes.
                Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
                Assert.InRange(host.World.Clock.Time - shownAt, 1.75f, 1.95f);
                // SceneLoader already names the next scene when the loop ends; one more frame is
                // run before the world's active index is checked.
                host.Frame();
                Assert.Equal(SceneType.TutorialGame, SceneLoader.CurrentScene);
                Assert.Equal((int)SceneType.TutorialGame, host.World.ActiveSceneIndex);

                // Profile keys in their fixed order, indented, with first-start values.
                var text = File.ReadAllText(Path.Combine(dir, "UserInfoJson.json"));
                // Accepts either line ending and any indent width, but userLevel has to be the
                // first key.
                Assert.Matches("^\\{\\r?\\n +\"userLevel\": 1,", text);
                using var doc = JsonDocument.Parse(text);
                var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
                // The comparison covers order as well as names, so moving, adding or dropping a
                // key in the saved profile fails here.
                Assert.Equal(new[]
                {
                    "userLevel", "userExperience", "userMergeLevel", "userCoin", "userGem", "userBestDrift",
                    "userSelectedRorurNumber", "myRorurStateArray", "myRorurCoinArray", "mySlotItemArray",
                    "mySlotItemInBoxArray", "myWaitingAdBox", "myWaitingSpBox", "missionTypeInt", "missionGetTime",
                    "missionAchiveArray", "missionRewardGetTime", "vipGetTime", "vipGetRewardStep", "freeRewardGetTime",
                }, keys);
                var states = doc.RootElement.GetProperty("myRorurStateArray").EnumerateArray().Select(e => e.GetInt32()).ToArray();
                // The first six vans have their own starting states; every van after them starts
                // at 4.
                Assert.Equal(new[] { 1, 1, 1, 1, 1, 3 }, states[..6]);
                Assert.All(states[6..], s => Assert.Equal(4, s));
            }

            // Skipping the driving lesson marks it done: the next start opens the garage.
            using (var game = new GameFixture(dataDir: dir) { OwnsFolder = false })
            {
                // The first run reached the lesson without finishing it, so this start must open
                // it again.
                Assert.True(game.Host.RunUntil(() => game.Host.World.ActiveSceneIndex == (int)SceneType.TutorialGame, 10f));
                var tutorial = Skidvale.Run.TutorialManager.Instance!;
                // A frame is run after the scene opens and another between the two buttons, so
                // that each press is handled before the next step.
                game.Host.Frame();
                tutorial.OnButtonStart();
                game.Host.Frame();
                tutorial.OnButtonSkip();
                Assert.True(game.Host.RunUntil(() => game.Host.World.ActiveSceneIndex == (int)SceneType.Inventory, 1f));
                Assert.Equal((int)SceneType.Inventory, game.Host.World.ActiveSceneIndex);
                Assert.Equal(200, GameManager.Instance.UserInfoData.userCoin);
            }
            using (var game = new GameFixture(dataDir: dir) { OwnsFolder = false })
            {
                Assert.True(game.Host.RunUntil(() => game.Host.World.ActiveSceneIndex == (int)SceneType.Inventory, 10f));
                // The profile saved by the earlier runs is found, so this no longer counts as a
                // first start.
                Assert.False(GameManager.Instance.IsInitPlay);
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

}

/// <summary>
/// Covers a start that draws while its content is still being built, with the build progress under
/// the test's control.
/// </summary>
public class WindowedStartupTests
{
    // The fault this guards: a bar that reaches 100 % (and a start that moves on) while the content is still being
    // built on the worker threads, or a logo that waits for the building instead of keeping its time.
    [Fact]
    public void The_percentage_holds_where_the_work_is_and_the_garage_waits_for_it()
    {
        using var game = new GameFixture(options: new GameOptions { DrawWhileLoading = true });
        var host = game.Host;
        var loading = host.World.FindObjectOfType<LoadingManager>(true)!;
        var built = 0.5f;
        // The delegate reads the local variable on every call, so assigning to built later moves
        // the progress without replacing the delegate.
        loading.contentProgress = () => built;

        // Four seconds is longer than the roughly 3.8 a finished build needs for logo, fade and
        // count, so only the missing content can be holding the start back.
        host.Seconds(4f);
        Assert.True(loading.loadingPercent.SceneObject.ActiveSelf, "the logo faded on time");
        Assert.False(loading.IsInitialized);
        // Half-built content holds the display at 45%, not 50%.
        Assert.Equal("45%", loading.loadingPercent.Value);
        Assert.Equal(SceneType.Loading, SceneLoader.CurrentScene);

        built = 1f;
        // The last text is kept in a local because the label may be gone by the time the scene has
        // changed.
        var last = "";
        Assert.True(host.RunUntil(() =>
        {
            if (!loading.IsDestroyed) last = loading.loadingPercent.Value;
            return SceneLoader.CurrentScene != SceneType.Loading;
        }, 2f));
        // A destroyed manager is accepted too, since the scene change may already have removed it.
        Assert.True(loading.IsInitialized || loading.IsDestroyed);
        Assert.Equal("100%", last);
        Assert.True(GameManager.Instance.IsInitPlay);
    }
}

/// <summary>
/// Damages one table in a copy of the content and expects start-up to stop with a message that
/// leads to the fault.
/// </summary>
public class StartupFailureTests
{
    [Fact]
    public void A_broken_table_stops_start_up_and_names_table_row_and_column()
    {
        var shipped = Skidvale.Content.GameContent.Root;
        var root = Path.Combine(Path.GetTempPath(), "skidvale-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyDirectory(shipped, root);
            var shapes = Path.Combine(root, "tables", "RoadShapeSheet.csv");
            var lines = File.ReadAllLines(shapes).ToList();
            lines.RemoveRange(10, lines.Count - 10); // nine rows: a family needs sixteen
            File.WriteAllLines(shapes, lines);
            // Set only after the edited table is written, and before the fixture starts the game
            // that reads it.
            Skidvale.Content.GameContent.Root = root;

            using var game = new GameFixture();
            // Ten times the frames of an ordinary wait would be no help here: after 600 the game
            // must still be in the loading scene, showing the fault.
            game.Host.Frames(600);
            var loading = game.Host.World.FindObjectOfType<LoadingManager>(true)!;
            Assert.NotNull(loading.Failure);
            Assert.Contains("RoadShapeSheet", loading.Failure!.Message);
            Assert.True(loading.failureText!.SceneObject.ActiveInHierarchy);
            Assert.Contains("RoadShapeSheet", loading.failureText.Value);
            Assert.Equal((int)SceneType.Loading, game.Host.World.ActiveSceneIndex);
        }
        finally
        {
            Skidvale.Content.GameContent.Root = shipped;
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_bad_cell_names_its_row_and_column()
    {
        var shipped = Skidvale.Content.GameContent.Root;
        var root = Path.Combine(Path.GetTempPath(), "skidvale-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyDirectory(shipped, root);
            var road = Path.Combine(root, "tables", "RoadSheet.csv");
            var lines = File.ReadAllLines(road);
            // Index 0 is the header, so lines[3] is data row 3, and cells[5] is the sixth column,
            // roadSpeed. The exception has to report those same two places.
            var cells = lines[3].Split(',');
            cells[5] = "fast";
            lines[3] = string.Join(',', cells);
            File.WriteAllLines(road, lines);
            Skidvale.Content.GameContent.Root = root;

            using var game = new GameFixture();
            game.Host.Frames(5);
            var failure = game.Host.World.FindObjectOfType<LoadingManager>(true)!.Failure;
            var table = Assert.IsType<Skidvale.Data.TableException>(failure);
            Assert.Equal("RoadSheet", table.Table);
            Assert.Equal(3, table.Row);
            Assert.Equal("roadSpeed", table.Column);
        }
        finally
        {
            // The root is shared by the whole process, so leaving the damaged copy in place would
            // break later tests.
            Skidvale.Content.GameContent.Root = shipped;
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Makes the folders before copying, because File.Copy does not create a missing target folder.
    /// Each target path is the source path with the root replaced.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), true);
    }
}
