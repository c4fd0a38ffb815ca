using Skidvale.Runtime.Hosting;

namespace Skidvale.Game.Tests;

/// <summary>A headless game in a fresh data folder; deleted on dispose.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(DateTime? utcStart = null, string? dataDir = null, GameOptions? options = null)
    {
        // Safety net: a handler a test attached and forgot, or one left by a world made without this fixture,
        // must not react to this test's runs. Leaks from the game's own objects are caught on dispose instead.
        StaticEventSubscribers.Clear();
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "skidvale-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(1f / 60f, utcStart ?? new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc));
        SkidvaleGame.Install(Host.World, (options ?? new GameOptions()) with { DataDir = DataDir });
    }

    public HeadlessHost Host { get; }

    public string DataDir { get; }

    public bool OwnsFolder { get; init; } = true;

    public void Dispose()
    {
        Host.World.NotifyApplicationQuit();
        // Switch every object off so its static-event subscriptions end with the test, as a scene change would:
        // a later test's run events must not reach this world's road, van or camera.
        foreach (var root in Host.World.Roots.ToList()) root.SetActive(false);
        SkidvaleGame.Shutdown();
        if (OwnsFolder) try { Directory.Delete(DataDir, true); } catch (IOException) { }

        // Switched off, no game object may still listen: one that does would react to the next test's runs as a
        // dead object after a scene change would. Fail the test that made it, not a later one.
        StaticEventSubscribers.AssertNoneFromGame("With the test's world switched off");
    }
}
