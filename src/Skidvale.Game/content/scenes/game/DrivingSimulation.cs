using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;

namespace Skidvale.Content.Scenes.Game;

/// <summary>
/// Runs the real driving scene without a window at a fixed 1/60 s per frame, with the self-playing driver,
/// in a temporary data folder: one run from the menu to a crash, the level limit or the time limit.
/// </summary>
public static class DrivingSimulation
{
    public const float FrameTime = 1f / 60f;

    // The design tables are read-only: one copy serves every run of the process.
    private static Data.SheetData? sheet;

    /// <summary>
    /// After the game was installed: runs the start-up, marks both lessons done (so the game scene lays its
    /// own road) and opens the game scene in place of the loading screen.
    /// </summary>
    /// <exception cref="StartupFailedException">The data folder was refused or start-up stopped on a fault.</exception>
    public static void OpenGameScene(HeadlessHost host)
    {
        if (SkidvaleGame.StartRefusal is { } refusal) throw new StartupFailedException(refusal);
        GameSettings.ShowTutorialDriving = 1;
        // The runs measured here pass through the garage; its lesson would spend and pay on its own.
        GameSettings.ShowTutorialMerge = 1;
        host.Frame();
        if (host.World.FindObjectOfType<LoadingManager>(includeInactive: true)?.FailureMessage is { } failure)
            throw new StartupFailedException(failure);
        SceneLoader.Load(SceneType.Game);
        host.Frame();
    }

    /// <param name="scratchRoot">Where the run's throwaway profile folder goes (default: the system's temporary folder).</param>
    /// <param name="driver">How the self-playing finger lets go.</param>
    /// <param name="conditions">Frame times, a person-like finger in place of the self-playing one, the first road level.</param>
    public static SimulationResult Run(int run, int seed, int levelLimit, float maxSimSeconds, string? scratchRoot = null,
        Cars.DriverStyle driver = Cars.DriverStyle.Autoplay, DriveConditions? conditions = null)
    {
        var how = conditions ?? DriveConditions.Default;
        var dataDir = Path.Combine(scratchRoot ?? Path.GetTempPath(), "skidvale-sim-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(how.FirstFrameTime);
        // Frame times are drawn apart from the road and the driver: the same seed lays the same road at any of them.
        var frames = new Random(unchecked(seed * 7919 + 17));
        var tally = new CornerTally();
        // A faulty callback is logged and the run goes on, as in the game itself.
        host.World.RethrowCallbackErrors = false;
        var crashed = false;
        var roadRandom = RoadManager.Random;
        var pickRandom = Data.RandomArray.Source;
        var missionRandom = Progression.OneDayMission.Random;
        void OnOver(GameOverType _) => crashed = true;
        try
        {
            SkidvaleGame.Install(host.World, new GameOptions { DataDir = dataDir, Seed = seed, Autoplay = true, Driver = driver });
            RoadManager.Random = new Random(seed);
            var resources = GameManager.Instance.resourcesCaching;
            resources.sheetData = sheet ??= Data.TableLoader.LoadAll(resources.tablesFolder);
            OpenGameScene(host);
            var car = host.World.FindObjectOfType<Cars.Car>();
            SimulationStart.Prepare(host.World, how, seed);
            InGameManager.OnGameOver += OnOver;
            if (car == null || !host.RunUntil(static () => InGameManager.IsPlaying, 10f))
                return new SimulationResult(run, seed, 0, 0, 0, SimulationResult.TimeLimit, 0);

            var start = host.World.Clock.PreciseTime;
            var end = SimulationResult.TimeLimit;
            while (host.World.Clock.PreciseTime - start < maxSimSeconds)
            {
                host.FrameTime = how.NextFrameTime(frames);
                host.Frame();
                tally.Watch(car);
                if (crashed) { end = SimulationResult.Crash; tally.Crashed(); break; }
                if (InGameManager.RoadLevel >= levelLimit) { end = SimulationResult.LevelLimit; break; }
                if (how.CornerLimit > 0 && tally.Survived >= how.CornerLimit) { end = SimulationResult.CornerLimit; break; }
            }
            return new SimulationResult(run, seed, InGameManager.TotalDrift, InGameManager.Perfect, InGameManager.RoadLevel, end,
                host.World.Clock.PreciseTime - start) { Corners = tally };
        }
        finally
        {
            InGameManager.OnGameOver -= OnOver;
            // The random sources are process-wide: a run leaves them as it found them.
            RoadManager.Random = roadRandom;
            Data.RandomArray.Source = pickRandom;
            Progression.OneDayMission.Random = missionRandom;
            host.World.NotifyApplicationQuit();
            // Switched off, the scene's objects drop their static-event subscriptions with the run.
            foreach (var root in host.World.Roots.ToList()) root.SetActive(false);
            SkidvaleGame.Shutdown();
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
