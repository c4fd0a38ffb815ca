/*
 * Builds three windowless worlds, steps each for a given number of frames, and prints its speed
 * and managed allocation per frame. Run creates the hosts before it measures any of them; Measure
 * then takes one host at a time, with a warm-up ahead of the timed stretch. The frame rates are
 * only printed, while the largest of the three allocation figures goes into the report and decides
 * pass or fail.
 */
using System.Diagnostics;
using System.Numerics;
using Skidvale.Desktop.Showcase;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>Frame rates and steady-state allocation of the runtime without a window.</summary>
internal static class HeadlessBench
{
    public static void Run(int frames, BenchReport report)
    {
        var objects = ObjectsHost();
        var physics = PhysicsHost();
        var showcase = ShowcaseHost();

        var (objFps, objBytes) = Measure(objects, frames);
        Console.WriteLine($"objects: 5000 active with frame and physics callbacks: {objFps:F0} frames/s, {objBytes:F0} bytes allocated/frame");
        var (phyFps, phyBytes) = Measure(physics, frames);
        // Looked up after Measure, so the entry count covers the warm-up frames as well as the
        // timed ones.
        var mover = physics.World.FindObjectOfType<BenchMover>();
        Console.WriteLine($"physics: 500 triggers and one moving body: {phyFps:F0} frames/s, {phyBytes:F0} bytes allocated/frame ({mover?.Enters ?? 0} trigger entries)");
        var (showFps, showBytes) = Measure(showcase, frames);
        Console.WriteLine($"showcase scene (particles, trails), headless: {showFps:F0} frames/s, {showBytes:F0} bytes allocated/frame");
        // One bad scene is enough to fail the figure. The limit is strict: 1024 bytes a frame
        // already fails.
        var worst = Math.Max(objBytes, Math.Max(phyBytes, showBytes));
        Console.WriteLine($"allocation: worst {worst:F0} bytes/frame");
        report.Add("managed allocation per headless frame (worst case)", $"{worst:F0} bytes", "< 1024 bytes", worst < 1024);
    }

    private static (double Fps, double BytesPerFrame) Measure(HeadlessHost host, int frames)
    {
        // Three hosts exist at once, so the world about to be stepped has to be made the current
        // one first.
        World.Current = host.World;
        host.Frames(120); // warm up: starts, pools, JIT
        // This counter covers the calling thread only, so allocations on other threads do not show
        // in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Frames(frames);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames / clock.Elapsed.TotalSeconds, (double)bytes / frames);
    }

    private static HeadlessHost ObjectsHost()
    {
        var host = new HeadlessHost(1f / 60f);
        for (var i = 0; i < 5000; i++)
        {
            var o = new SceneObject(host.World, "Bench");
            // Lays the objects on a grid 100 wide and 50 deep: i = 4999 lands at x 99, z 49.
            o.Transform.LocalPosition = new Vector3(i % 100, 0, i / 100);
            o.AddComponent<BenchObject>();
        }
        return host;
    }

    private static HeadlessHost PhysicsHost()
    {
        var host = new HeadlessHost(1f / 60f);
        for (var i = 0; i < 500; i++)
        {
            var o = new SceneObject(host.World, "Trigger");
            // Makes 25 columns by 20 rows, 4 units apart, from (-48, -40) for i = 0 to (48, 36)
            // for i = 499. The boxes are 2 units wide, which leaves gaps of 2 between them, so a
            // moving body can leave one trigger before it enters the next.
            o.Transform.Position = new Vector3((i % 25) * 4f - 48f, 0.5f, (i / 25) * 4f - 40f);
            o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f, 1f, 2f); c.IsTrigger = true; });
        }
        var mover = new SceneObject(host.World, "Mover") { Tag = "Car" };
        mover.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        mover.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        mover.AddComponent<BenchMover>();
        return host;
    }

    private static HeadlessHost ShowcaseHost()
    {
        var host = new HeadlessHost(1f / 60f);
        ShowcaseScene.Install(host.World, new Hosting.GameLaunchOptions());
        return host;
    }
}
