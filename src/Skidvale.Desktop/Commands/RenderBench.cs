/*
 * Compares the frame time of the game's renderer with a plain raylib loop that draws the same
 * content, and passes when the ratio of the medians stays within Goal. Run opens one window, warms
 * up both paths, then lets them take turns for several rounds. The same renderer and overlay are
 * afterwards lent to DriveBench, and only then is everything released. Without a display the
 * figure is skipped and the exit code is still 0.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skidvale.Desktop.Hosting;
using Skidvale.Desktop.Rendering;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using RtColor = Skidvale.Runtime.Maths.Color;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// Rendered frame times: a scene of 300 meshes and 60 texts drawn through our renderer and interface, and the
/// same meshes (same shader, same GPU buffers) and texts drawn by a bare raylib loop, in alternating rounds.
/// </summary>
internal static class RenderBench
{
    public const int MeshCount = 300;
    public const int TextCount = 60;
    private const int Rounds = 4;

    public const double Goal = 1.2;

    public static int Run(int frames, BenchReport report)
    {
        var reason = DesktopHost.MissingDisplayReason();
        if (reason != null)
        {
            Console.WriteLine("rendered: skipped, " + reason);
            report.Skipped($"{MeshCount} meshes + {TextCount} texts vs bare raylib", $"≤ {Goal:F1}", "no display");
            return 0;
        }
        DesktopHost.OpenWindow(540, 960, "Skidvale bench", vsync: false);
        // With vsync off and no frame cap, a frame takes as long as its work. A cap would pull
        // both medians towards the same interval and hide the difference.
        Raylib.SetTargetFPS(0);
        var world = BenchScene.Build();
        var renderer = new SceneRenderer();
        var overlay = DesignOverlays.Create();
        var bare = new BareLoop(world);

        // Sized up front so that adding a time does not regrow the list inside the stretch whose
        // allocation is counted; this holds from 120 frames up.
        var ours = new List<double>(frames + Rounds);
        var raw = new List<double>(frames + Rounds);
        // At least 30 frames a round: 600 frames give 150 a round, while 100 would give 25 and are
        // raised to 30, 120 in all.
        var perRound = Math.Max(30, frames / Rounds);
        // Warm both paths (uploads, JIT) before timing.
        for (var i = 0; i < 30; i++) { OurFrame(world, renderer, overlay); bare.Frame(); }
        var ourFrames = 0;
        long ourBytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < perRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                OurFrame(world, renderer, overlay);
                ours.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            // Read before the bare loop takes its turn, so only our frames count towards the
            // bytes.
            ourBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            ourFrames += perRound;
            for (var i = 0; i < perRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                bare.Frame();
                raw.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
        }
        var oursMedian = Median(ours);
        var bareMedian = Median(raw);
        var ratio = oursMedian / bareMedian;
        Console.WriteLine($"rendered: {MeshCount} meshes + {TextCount} texts through our renderer: median {oursMedian:F2} ms/frame ({renderer.DrawCalls} draw calls, {(double)ourBytes / ourFrames:F0} bytes allocated/frame)");
        Console.WriteLine($"rendered: the same content in a bare raylib loop: median {bareMedian:F2} ms/frame");
        Console.WriteLine($"rendered: ratio ours/bare {ratio:F2}");
        report.Add($"{MeshCount} meshes + {TextCount} texts vs bare raylib", $"{BenchReport.F(oursMedian)} ms vs {BenchReport.F(bareMedian)} ms: {BenchReport.F(ratio)}×",
            $"≤ {Goal:F1}×", ratio <= Goal);
        // Needs the open window and the live renderer and overlay, so it has to stay ahead of the
        // disposals.
        DriveBench.Run(frames, renderer, overlay, report);
        // GPU resources go before the window that owns the context.
        bare.Dispose();
        overlay?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void OurFrame(World world, SceneRenderer renderer, IDesignOverlay? overlay)
    {
        // Stepping the world is part of the timed frame. The step is a fixed 1/60 s, so the scene
        // advances equally however fast frames are drawn.
        world.Frame(1f / 60f);
        DesignFrame.Present(world, renderer, overlay);
    }

    private static double Median(List<double> values) => BenchReport.Median(values);
}
