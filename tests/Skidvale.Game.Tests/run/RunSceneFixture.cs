using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Run;

/// <summary>The started game with a small scene of the test's own in place of the loading screen.</summary>
public sealed class RunSceneFixture : IDisposable
{
    private const int TestSceneIndex = 90;
    private readonly GameFixture game = new();

    public RunSceneFixture(Action<World> build)
    {
        // The first frame runs the start-up sequence; then the test scene replaces the loading screen.
        Host.Frame();
        Host.World.RegisterScene(new SceneDefinition(TestSceneIndex, "Run Test", build));
        Host.World.LoadScene(TestSceneIndex, immediate: true);
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;

    public World World => game.Host.World;

    public void Dispose()
    {
        // The start counter is process-wide: later tests expect a fresh installation's count, even when the
        // game's dispose reports a leak.
        try { game.Dispose(); }
        finally { Skidvale.Run.InGameManager.ResetStartCounter(); }
    }
}
