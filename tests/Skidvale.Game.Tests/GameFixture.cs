using Skidvale.Runtime.Hosting;

namespace Skidvale.Game.Tests;

/// <summary>A headless game in a fresh data folder; deleted on dispose.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(DateTime? utcStart = null, string? dataDir = null, GameOptions? options = null)
    {
        ForgetStaticSubscribers();
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(1f / 60f, utcStart ?? new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc));
        SkidvaleGame.Install(Host.World, (options ?? new GameOptions()) with { DataDir = DataDir });
    }

    public HeadlessHost Host { get; }

    public string DataDir { get; }

    public bool OwnsFolder { get; init; } = true;

    // The game's events are class-wide: a handler left by an earlier test's world (one that was never disposed,
    // or a test-made object) must not react to this test's runs.
    private static void ForgetStaticSubscribers()
    {
        const System.Reflection.BindingFlags statics = System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic;
        foreach (var type in typeof(SkidvaleGame).Assembly.GetTypes())
            foreach (var e in type.GetEvents(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public))
                type.GetField(e.Name, statics)?.SetValue(null, null);
    }

    public void Dispose()
    {
        Host.World.NotifyApplicationQuit();
        // Switch every object off so its static-event subscriptions end with the test, as a scene change would:
        // a later test's run events must not reach this world's road, van or camera.
        foreach (var root in Host.World.Roots.ToList()) root.SetActive(false);
        SkidvaleGame.Shutdown();
        if (OwnsFolder) try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
