/*
 * Starts the game under conditions it must refuse: a van table without rows, a data folder locked
 * by another holder, and a folder path that cannot exist. A windowed start is judged by the
 * LoadingManager's failure members and by the scene it stays in, and ResultsSimulation by the
 * StartupFailedException its constructor throws. The content root is static, so the test that
 * changes it sets it before starting a game and puts it back in a finally block.
 */
using Skidvale.Content.Scenes.Game;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Runtime.Platform;

namespace Skidvale.Game.Tests.Core;

// A start that cannot play says why on a readable screen (and to the simulation as one exception) instead of
// freezing on the logo, crashing later or writing into a folder another copy plays from.
public class StartRefusalTests
{
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Maps file name to content as Base64 text, so two snapshots compare by value. The lock file
    /// is left out because it is held open by the test when the second snapshot is taken.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).Where(f => !f.EndsWith(DataFolderLock.FileName))
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    private static LoadingManager Loading(GameFixture game) => game.Host.World.FindObjectOfType<LoadingManager>(true)!;

    [Fact]
    public void A_van_table_with_only_its_header_shows_the_fault_and_writes_no_profile()
    {
        var shipped = Skidvale.Content.GameContent.Root;
        // The whole content tree is copied so that the table can be cut down without touching the
        // shipped one.
        var root = NewFolder();
        try
        {
            foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
            {
                var target = file.Replace(shipped, root);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            var vans = Path.Combine(root, "tables", "RorurSheet.csv");
            File.WriteAllLines(vans, File.ReadLines(vans).Take(1));
            // Has to be set before the fixture and the simulation are built, since both load their
            // tables from here.
            Skidvale.Content.GameContent.Root = root;

            using (var game = new GameFixture())
            {
                game.Host.Frames(120);
                var loading = Loading(game);
                var fault = Assert.IsType<TableException>(loading.Failure);
                Assert.Equal(nameof(RorurSheet), fault.Table);
                Assert.Contains("RorurSheet", loading.failureText!.Value);
                Assert.True(loading.failurePanel!.ActiveInHierarchy);
                // The refusal has to come before a profile is saved; otherwise a failed start
                // would leave a first-start profile behind.
                Assert.False(File.Exists(Path.Combine(game.DataDir, "UserInfoJson.json")));
            }

            var dir = NewFolder();
            var refused = Assert.Throws<StartupFailedException>(() => new ResultsSimulation(dir, 1, false));
            // The constructor threw, so there is no simulation object to dispose, and the game is
            // shut down by hand before its folder is deleted.
            SkidvaleGame.Shutdown();
            Assert.Contains("RorurSheet", refused.Message);
            Directory.Delete(dir, true);
        }
        finally
        {
            Skidvale.Content.GameContent.Root = shipped;
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_second_copy_on_a_held_folder_says_so_and_touches_nothing()
    {
        var dir = NewFolder();
        try
        {
            // One second of ordinary play fills the folder, so the later comparison has real files
            // to work on.
            using (var first = new GameFixture(dataDir: dir) { OwnsFolder = false })
                first.Host.Seconds(1f);
            var before = Snapshot(dir);

            // The test takes the lock itself and so plays the part of the other copy. A null
            // refusal means the lock was obtained.
            using (DataFolderLock.TryAcquire(dir, out var refusal))
            {
                Assert.Null(refusal);
                using (var second = new GameFixture(dataDir: dir, options: new GameOptions { Language = "ko" }) { OwnsFolder = false })
                {
                    second.Host.Seconds(5f);
                    var loading = Loading(second);
                    // FailureMessage stays in English even with Korean chosen; the translated
                    // sentence is in the on-screen text.
                    Assert.Contains("already running", loading.FailureMessage);
                    // Said in the player's language, in that language's font.
                    Assert.StartsWith("Skidvale이 이미", loading.failureText!.Value);
                    Assert.Equal("SkidvaleKR-Bold", loading.failureText.Font?.Name);
                    Assert.Equal("닫기", loading.failureCloseLabel!.Value);
                    Assert.Equal((int)SceneType.Loading, second.Host.World.ActiveSceneIndex);
                    // The refusal alone does not quit. The player gets to read it, and the tap
                    // below, on the close button, asks for the quit.
                    Assert.False(second.Host.World.QuitRequested);
                    second.Host.Tap(new System.Numerics.Vector2(540, 260));
                    Assert.True(second.Host.World.QuitRequested);
                }
                var simulation = Assert.Throws<StartupFailedException>(() => new ResultsSimulation(dir, 1, false));
                SkidvaleGame.Shutdown();
                Assert.Contains("already running", simulation.Message);
                // Compared while the lock is still held, after both the windowed start and the
                // simulation were turned away.
                Assert.Equal(before, Snapshot(dir));
            }

            // Once the other copy is gone the folder plays again.
            using var again = new GameFixture(dataDir: dir) { OwnsFolder = false };
            again.Host.Frame();
            Assert.Null(Loading(again).FailureMessage);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_under_one_is_named_in_one_line()
    {
        // GetTempFileName creates the file on disk, so the path is taken by a file and nothing can
        // be made beneath it.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Contains("is a file", DataFolder.Problem(file));
            Assert.Contains("cannot be made", DataFolder.Problem(Path.Combine(file, "inner")));
            // A folder that does not exist yet is no problem, as long as it can be made.
            Assert.Null(DataFolder.Problem(Path.Combine(Path.GetTempPath(), "skidvale-ok-" + Guid.NewGuid().ToString("N"))));

            using var game = new GameFixture(dataDir: Path.Combine(file, "inner")) { OwnsFolder = false };
            game.Host.Frames(3);
            Assert.Contains("cannot be made", Loading(game).FailureMessage);
        }
        finally { File.Delete(file); }
    }
}
