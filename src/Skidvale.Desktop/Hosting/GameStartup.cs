using Skidvale.Desktop.Showcase;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Time;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// The one place that builds the world a window runs. <see cref="Install"/> registers the scenes and loads
/// the first one; <see cref="Shutdown"/> closes what the installed content keeps open. The game starts unless
/// the renderer's showcase is asked for.
/// </summary>
public static class GameStartup
{
    /// <summary>
    /// Before the window opens: the record that lets this start's code compile on spare cores ahead of the main
    /// thread (and next time's, from what this start compiles).
    /// </summary>
    public static void BeginPreparing(GameLaunchOptions options)
    {
        if (options.Start == StartContent.Game)
        {
            Skidvale.Runtime.Platform.DataFolder.Override = options.DataDir;
            StartupJitProfile.Start();
        }
    }

    public static World CreateWorld(GameLaunchOptions options)
    {
        // The wall clock never runs backwards for the game: a clock set back counts as no time away.
        var world = new World(new ForwardUtcClock(new SystemUtcClock()))
        {
            // The old scene is garbage now: collected and handed back before the next is built, the two never add up.
            BetweenScenes = static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true),
        };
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
        // The window keeps drawing the logo while the content builds on worker threads.
        DrawWhileLoading = true,
        Driver = o.Driver,
        Ads = o.Ads switch { AdsMode.Instant => AdsAvailability.Instant, AdsMode.None => AdsAvailability.None, _ => AdsAvailability.Normal },
    };
}
