using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;

namespace Skidvale.Content.Scenes.Game;

/// <summary>
/// Plays whole runs headless through the menu, the continue offer and the result screen, in one game whose
/// profile keeps every payout: the driver drifts to the level limit (as its style lets it), then lets the van run off; the first crash
/// takes the continue when it is offered; the result is collected five-fold when a video can pay it, else once.
/// </summary>
public sealed class ResultsSimulation : IDisposable
{
    private readonly HeadlessHost host;
    private readonly bool fiveFold;
    private readonly DriverStyle style;

    /// <param name="utcStart">The clock's start; a player's own folder wants the real date, so its stored times stay true.</param>
    public ResultsSimulation(string dataDir, int seed, bool instantVideos, DriverStyle driver = DriverStyle.Autoplay, DateTime? utcStart = null)
    {
        fiveFold = instantVideos;
        style = driver;
        host = new HeadlessHost(DrivingSimulation.FrameTime, utcStart);
        host.World.RethrowCallbackErrors = false;
        SkidvaleGame.Install(host.World, new GameOptions
        {
            DataDir = dataDir,
            Seed = seed,
            Autoplay = true,
            Ads = instantVideos ? AdsAvailability.Instant : AdsAvailability.None,
        });
        DrivingSimulation.OpenGameScene(host);
    }

    public UserInfoData Profile => GameManager.Instance.UserInfoData;

    public PayoutResult Run(int run, int levelLimit, float maxSimSeconds = 1800f)
    {
        var start = host.World.Clock.PreciseTime;
        var deadline = start + maxSimSeconds;
        bool TimeLeft() => host.World.Clock.PreciseTime < deadline;

        // The garage hops back to the road by itself; the road's starter presses play.
        host.RunUntil(() => host.World.ActiveSceneIndex == (int)SceneType.Game && InGameManager.IsPlaying, 30f);
        var coins = Profile.userCoin;
        var gems = Profile.userGem;
        var continued = false;

        DriveThenLetGo(levelLimit, TimeLeft);
        var offer = host.World.FindObjectOfType<ContinueUI>(includeInactive: true);
        host.Frames(30);
        if (offer != null && offer.IsOfferOpen)
        {
            offer.OnClick_Continue();
            host.Frames(30);
            var tap = host.World.FindObjectOfType<TapToStart>(includeInactive: false);
            if (tap != null)
            {
                continued = true;
                tap.Tap();
                host.Frames(2);
                DriveThenLetGo(levelLimit + 1, TimeLeft);
                host.Frames(30);
            }
            // A continue that was not granted leaves the offer to its countdown, which ends the run.
        }

        var result = host.World.FindObjectOfType<ResultUI>(includeInactive: true);
        host.RunUntil(() => result is { IsShown: true } && result.coinOnePanel.canvasGroup.Interactable, 30f);
        var drifts = InGameManager.TotalDrift;
        var perfect = InGameManager.Perfect;
        var level = InGameManager.RoadLevel;
        var collect = "none";
        var runCoins = result?.GetCoin ?? 0;
        if (result is { IsShown: true })
        {
            var five = fiveFold && InGameManager.RoadLevel > 0;
            collect = five ? "x5" : "x1";
            if (five) result.CoinFiveBtn();
            else result.CoinOneBtn();
            host.RunUntil(() => result.IsDestroyed || host.World.ActiveSceneIndex != (int)SceneType.Game, 30f);
        }
        return new PayoutResult(run, drifts, perfect, level, continued, collect, runCoins, Profile.userCoin - coins, Profile.userGem - gems,
            host.World.Clock.PreciseTime - start);
    }

    // Drifts every corner up to the level, then stops touching so the van runs off at the next corner.
    private void DriveThenLetGo(int level, Func<bool> timeLeft)
    {
        var driver = host.World.FindObjectOfType<AutoplayDriver>(includeInactive: true);
        if (driver != null) driver.Style = style;
        while (InGameManager.IsPlaying && InGameManager.RoadLevel < level && timeLeft()) host.Frame();
        if (driver != null) driver.Style = DriverStyle.NeverTouches;
        while (InGameManager.IsPlaying && timeLeft()) host.Frame();
    }

    public void Dispose()
    {
        host.World.NotifyApplicationQuit();
        // Switched off, the scene's objects drop their static-event subscriptions with the simulation.
        foreach (var root in host.World.Roots.ToList()) root.SetActive(false);
        SkidvaleGame.Shutdown();
    }
}
