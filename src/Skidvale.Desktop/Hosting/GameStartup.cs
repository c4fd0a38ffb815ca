using Skidvale.Desktop.Showcase;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// The one place that builds the world a window runs: <see cref="Install"/> registers the scenes and loads
/// the first one. The real game replaces it with its own start-up; until then the showcase scene runs.
/// </summary>
public static class GameStartup
{
    public static Action<World, GameLaunchOptions> Install { get; set; } = ShowcaseScene.Install;

    public static World CreateWorld(GameLaunchOptions options)
    {
        var world = new World();
        World.Current = world;
        Install(world, options);
        return world;
    }
}
