/*
 * Times the real game while it drives itself, and the same frames' meshes drawn by BareDriveLoop.
 * Run installs the game in a fresh world with a temporary data folder, loads the game scene up to
 * four times until enough frames are measured, then reports the ratio of the two medians. Measure
 * fills both lists of times, and Step advances and draws one game frame. The finally block undoes
 * the log redirection and shuts the game down however the run ends.
 */
using System.Diagnostics;
using Raylib_cs;
using Skidvale.Core;
using Skidvale.Desktop.Hosting;
using Skidvale.Desktop.Rendering;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// A rendered drive: the real game scene with the self-playing driver, stepped and drawn frame by frame in the
/// bench window at 540 × 960, reporting frame times against the 60 frames-per-second budget.
/// </summary>
internal static class DriveBench
{
    /// <summary>
    /// Milliseconds per frame at 60 fps, about 16.67. It serves only the printed line; the goal in
    /// the report is the ratio.
    /// </summary>
    private const double Budget = 1000.0 / 60.0;

    public static void Run(int frames, SceneRenderer renderer, IDesignOverlay? overlay, BenchReport report)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "skidvale-bench-" + Guid.NewGuid().ToString("N"));
        var world = new World();
        World.Current = world;
        var sink = Runtime.Log.Sink;
        // Only the figure line: the game's start-up notes would bury it.
        Runtime.Log.Sink = static line => { if (line.StartsWith("ERROR ", StringComparison.Ordinal)) Console.Error.WriteLine(line); };
        try
        {
            // The fixed seed keeps the drive comparable between runs, and the new data folder
            // starts it without earlier progress.
            SkidvaleGame.Install(world, new GameOptions { DataDir = dataDir, Seed = 7, Autoplay = true });
            GameSettings.ShowTutorialDriving = 1;
            world.Frame(1f / 60f);
            using var bare = new BareDriveLoop();
            var times = new List<double>(frames);
            var bareTimes = new List<double>(frames);
            // A run that ends before enough frames are measured (the driver can miss a corner) is followed by another.
            for (var attempt = 0; attempt < 4 && times.Count < frames; attempt++)
            {
                SceneLoader.Load(SceneType.Game);
                // Waits at most 600 steps, ten simulated seconds, for play to begin.
                for (var i = 0; i < 600 && !InGameManager.IsPlaying; i++) Step(world, renderer, overlay);
                // Sixty unmeasured frames through both loops, so that first-use work such as
                // filling the mesh caches stays out of the times.
                for (var i = 0; i < 60 && InGameManager.IsPlaying; i++) { Step(world, renderer, overlay); bare.Frame(world); }
                Measure(world, renderer, overlay, bare, frames, times, bareTimes);
            }
            // Half the wanted frames are enough for a figure: with 600 asked for, 300 are accepted
            // and 299 are reported as skipped.
            if (times.Count < frames / 2)
            {
                Console.WriteLine($"rendered drive: skipped, runs ended after {times.Count} measured frames ({Core.GameManager.Instance.gameStep})");
                report.Skipped("drive frame vs a bare raylib loop", "≤ 1.3×", "the run ended early");
                return;
            }
            // Sorting breaks the pairing with bareTimes, which does no harm as only medians are
            // compared. With 600 times the median is entry 300 and the 95th percentile entry 570.
            times.Sort();
            var median = times[times.Count / 2];
            var p95 = times[(int)(times.Count * 0.95)];
            var over = times.Count(t => t > Budget);
            var bareMedian = BenchReport.Median(bareTimes);
            var ratio = median / bareMedian;
            Console.WriteLine($"rendered drive: game scene with the self-playing driver at 540x960, {times.Count} frames: median {median:F2} ms, 95th percentile {p95:F2} ms, {over} frames over {Budget:F1} ms (60 fps {(p95 <= Budget ? "held" : "NOT held")})");
            Console.WriteLine($"rendered drive: the same frames' meshes in a bare raylib loop: median {bareMedian:F2} ms; ratio {ratio:F2}");
            report.Add("drive frame at 540×960 vs a bare raylib loop of its meshes", $"{BenchReport.F(median)} ms vs {BenchReport.F(bareMedian)} ms: {BenchReport.F(ratio)}× (p95 {BenchReport.F(p95)} ms)",
                "≤ 1.3×", ratio <= 1.3);
        }
        finally
        {
            // The sink is restored first, so messages from quitting reach the usual log. The data
            // folder is deleted last, once the game has shut down.
            Runtime.Log.Sink = sink;
            world.NotifyApplicationQuit();
            SkidvaleGame.Shutdown();
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Appends to both lists in step, so they stay equally long, and stops when the run ends or
    /// enough frames are in. Run can therefore call it again to continue the same lists.
    /// </summary>
    private static void Measure(World world, SceneRenderer renderer, IDesignOverlay? overlay, BareDriveLoop bare, int frames,
        List<double> times, List<double> bareTimes)
    {
        while (times.Count < frames && InGameManager.IsPlaying)
        {
            // Each frame of the drive is drawn twice: by the game (update included), then by the bare loop.
            var t = Stopwatch.GetTimestamp();
            Step(world, renderer, overlay);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            t = Stopwatch.GetTimestamp();
            // The world is not stepped in between, so the bare loop draws the state the game has
            // just shown.
            bare.Frame(world);
            bareTimes.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
    }

    private static void Step(World world, SceneRenderer renderer, IDesignOverlay? overlay)
    {
        // The step is fixed whatever the real frame took, so a slow machine simulates the same
        // drive.
        world.Frame(1f / 60f);
        DesignFrame.Present(world, renderer, overlay);
    }
}
