using System.Diagnostics;
using System.Globalization;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Runtime.Hosting;

namespace Skidvale.Content.Scenes.Garage;

/// <summary>
/// Plays the garage headless, as fast as the machine allows, with the greedy player; the profile folder keeps the
/// garage, so a later start opens it as the simulation left it. A new profile starts as the two lessons leave it
/// (their coins paid, both marked done).
/// </summary>
public sealed class GarageSimulation : IDisposable
{
    /// <summary>Game seconds per simulated frame: the longest frame the game takes in one step.</summary>
    public const float FrameTime = 0.1f;

    /// <summary>Coins the two lessons pay: the driving lesson's before the garage opens, the merge lesson's after its two buys and its merge (which the player makes itself).</summary>
    public const long LessonCoins = 200 + Skidvale.Ui.General.GeneralUI.Tutorial_Coin;

    private readonly HeadlessHost host;
    private readonly GreedyGaragePlayer player;

    public GarageSimulation(string dataDir, int seed, bool instantVideos)
    {
        host = new HeadlessHost(FrameTime);
        host.World.RethrowCallbackErrors = false;
        SkidvaleGame.Install(host.World, new GameOptions
        {
            DataDir = dataDir,
            Seed = seed,
            Ads = instantVideos ? AdsAvailability.Instant : AdsAvailability.None,
        });
        if (SkidvaleGame.StartRefusal is { } refusal) throw new StartupFailedException(refusal);
        var fresh = !UserInfoData.IsExistInfoData();
        GameSettings.ShowTutorialDriving = 1;
        GameSettings.ShowTutorialMerge = 1;
        host.Frame();
        if (host.World.FindObjectOfType<LoadingManager>(includeInactive: true)?.FailureMessage is { } failure)
            throw new StartupFailedException(failure);
        if (fresh) Profile.SetData(UserDataField.UserCoin, LessonCoins);
        SceneLoader.Load(SceneType.Inventory);
        host.Frame();
        player = new GreedyGaragePlayer(host, instantVideos);
    }

    public UserInfoData Profile => GameManager.Instance.UserInfoData;

    public GreedyGaragePlayer Player => player;

    public double SimSeconds => host.World.Clock.PreciseTime;

    /// <summary>Plays on for <paramref name="seconds"/> of game time.</summary>
    public void Play(double seconds)
    {
        var end = host.World.Clock.PreciseTime + seconds;
        while (host.World.Clock.PreciseTime < end)
        {
            if (!player.Act()) host.Frame();
        }
    }

    /// <summary>The garage's state as one JSON line.</summary>
    public string Line(int minute) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"minute\":{minute},\"coins\":{Profile.userCoin},\"incomeRate\":{GameManager.Instance.IncreaseCoinBySeconds:0.0},\"mergeLevel\":{Profile.userMergeLevel},\"userLevel\":{Profile.userLevel},\"slots\":{InventoryManager.MySlotCount},\"merges\":{player.Merges},\"boxesOpened\":{player.BoxesOpened},\"vansBought\":{player.VansBought},\"storeBought\":{player.StoreBought},\"vansSold\":{player.VansSold},\"balloons\":{player.Balloons}}}");

    /// <summary>Plays <paramref name="minutes"/> minutes, one line a minute, then a summary line; the profile is flushed to its file.</summary>
    public static void Run(string dataDir, int minutes, int seed, bool instantVideos, TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        using var sim = new GarageSimulation(dataDir, seed, instantVideos);
        // Start-up (tables, fonts, the scene) is paid once; the ratio measures the play itself.
        var startup = wall.Elapsed.TotalSeconds;
        wall.Restart();
        var start = sim.SimSeconds;
        for (var m = 1; m <= minutes; m++)
        {
            sim.Play(60.0);
            output.WriteLine(sim.Line(m));
            output.Flush();
        }
        var simSeconds = sim.SimSeconds - start;
        var wallSeconds = wall.Elapsed.TotalSeconds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"summary\":true,\"minutes\":{minutes},\"seed\":{seed},\"mergeLevel\":{sim.Profile.userMergeLevel},\"userLevel\":{sim.Profile.userLevel},\"simSeconds\":{simSeconds:0.0},\"startupSeconds\":{startup:0.000},\"wallSeconds\":{wallSeconds:0.000},\"ratio\":{(wallSeconds > 0 ? simSeconds / wallSeconds : 0):0.0}}}"));
    }

    public void Dispose()
    {
        host.World.NotifyApplicationQuit();
        Profile.FlushSave();
        SkidvaleGame.Shutdown();
    }
}
