using Skidvale.Desktop.Showcase;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// The one place that builds the world a window runs. <see cref="Install"/> registers the scenes and loads
/// the first one; <see cref="Shutdown"/> closes what the installed content keeps open. Until the game's own
/// scenes are complete the window starts with the showcase unless asked for the game.
/// </summary>
public static class GameStartup
{
    public static World CreateWorld(GameLaunchOptions options)
    {
        var world = new World();
        World.Current = world;
        Install(world, options);
        return world;
    }

    public static void Install(World world, GameLaunchOptions options)
    {
        if (options.Start == StartContent.Game) SkidvaleGame.Install(world, ToGameOptions(options));
        else ShowcaseScene.Install(world, options);
    }

    public static void Shutdown(GameLaunchOptions options)
    {
        if (options.Start == StartContent.Game) SkidvaleGame.Shutdown();
    }

    public static GameOptions ToGameOptions(GameLaunchOptions o) => new()
    {
        DataDir = o.DataDir,
        Language = o.Language,
        Debug = o.Debug,
        Seed = o.Seed,
        Autoplay = o.Autoplay,
        Ads = o.Ads switch { AdsMode.Instant => AdsAvailability.Instant, AdsMode.None => AdsAvailability.None, _ => AdsAvailability.Normal },
    };
}
