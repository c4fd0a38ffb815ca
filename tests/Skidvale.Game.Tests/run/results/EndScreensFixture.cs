using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Run.Results;

/// <summary>
/// The started game with a bare run scene: the run controller and both end screens on one canvas, no road and
/// no van. Drifts, level-ups and crashes are raised directly.
/// </summary>
public sealed class EndScreensFixture : IDisposable
{
    public const int SceneIndex = 91;
    public const double Income = 40.9;

    private readonly GameFixture game;

    public ResultUI Result = null!;
    public ContinueUI Continue = null!;
    public int Resets;

    public EndScreensFixture(AdsAvailability ads = AdsAvailability.Instant, string? language = null)
    {
        game = new GameFixture(options: new GameOptions { Ads = ads, Language = language });
        ResultUI.isPraticeFlag = false;
        Host.Frame();
        GameManager.Instance.IncreaseCoinBySeconds = Income;
        Host.World.RegisterScene(new SceneDefinition(SceneIndex, "End Screens Test", Build));
        Reload();
        InGameManager.OnGameReset += CountReset;
    }

    /// <summary>Loads the test scene afresh, as play again does with the game scene.</summary>
    public void Reload()
    {
        Host.World.LoadScene(SceneIndex, immediate: true);
        Host.Frame();
    }

    private void Build(World world)
    {
        new SceneObject(world, "InGame Manager").AddComponent<InGameManager>();
        var canvas = UiFactory.Canvas(world, "End Canvas", 20);
        Continue = ContinueScreen.Build(canvas.RectTransform);
        Result = ResultScreen.Build(canvas.RectTransform);
    }

    private void CountReset() => Resets++;

    public HeadlessHost Host => game.Host;

    public UserInfoData Profile => GameManager.Instance.UserInfoData;

    /// <summary>Screen points of the buttons (design units, origin bottom-left).</summary>
    public static readonly Vector2 CoinFiveAt = new(540, 590);
    public static readonly Vector2 CoinOneAt = new(540, 380);
    public static readonly Vector2 ContinueAt = new(540, 570);
    public static readonly Vector2 NoThanksAt = new(540, 340);

    public void Start() => InGameManager.DoGameStart();

    /// <summary>One completed drift, counted as the drift detector counts it.</summary>
    public void Drift(bool perfect = false)
    {
        InGameManager.TotalDrift++;
        InGameManager.LevelDrift++;
        if (perfect) InGameManager.Perfect++;
        CarDetector.DoDriftEnd(perfect);
    }

    /// <summary>A whole level-up stretch: the level rises at its start and it ends.</summary>
    public void LevelUp()
    {
        InGameManager.RoadLevel++;
        RoadManager.DoRoadLevelUp(true);
        RoadManager.DoRoadLevelUp(false);
        InGameManager.LevelDrift = 0;
    }

    public void Crash() => InGameManager.DoGameOver();

    /// <summary>Coins of one drift on <paramref name="level"/>, from the road table and the income.</summary>
    public static long CoinsOfDrift(int level) =>
        (long)(GameManager.Instance.SheetData!.GetRoadSheetData(level).roadCoinWeight * (int)Income) + 5;

    public void Dispose()
    {
        InGameManager.OnGameReset -= CountReset;
        game.Dispose();
    }
}

/// <summary>The names of the analytics events logged while it lives.</summary>
public sealed class LoggedEvents : IDisposable
{
    public readonly List<string> Names = new();

    public LoggedEvents() => Skidvale.Services.Analytics.AnalyticsUtility.Logged += Add;

    private void Add(string name, Skidvale.Services.Analytics.AnalyticsParameter? _) => Names.Add(name);

    public void Dispose() => Skidvale.Services.Analytics.AnalyticsUtility.Logged -= Add;
}
