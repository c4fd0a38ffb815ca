using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Ads;
using Skidvale.Services.Ads.Ui;
using Skidvale.Services.Analytics;

namespace Skidvale.Game.Tests.Services.Ads;

/// <summary>The started game with its analytics stream recorded and a caller that keeps the results it hears.</summary>
public sealed class AdsScenario : IDisposable
{
    private readonly GameFixture game;

    public AdsScenario(AdsAvailability ads = AdsAvailability.Normal, bool debug = false, string? stored = null)
    {
        game = new GameFixture(options: new GameOptions { Ads = ads, Debug = debug });
        if (stored != null) SettingsStore.Current.SetString(SponsorBreaks.SettingKey, stored);
        // The first frame runs the start-up sequence, which prepares the facade.
        Host.Frame();
        AnalyticsUtility.Logged += Record;
    }

    public HeadlessHost Host => game.Host;

    public List<string> Events { get; } = new();

    public List<AdResult> Results { get; } = new();

    public SponsorBreakOverlay? Overlay => SponsorBreaks.Current;

    public bool IsShowRewardAD => GameManager.Existing!.IsShowRewardAD;

    /// <summary>Requests one placement at weight 100 like the game's screens; the callback follows the caller contract.</summary>
    public void Request(string placement, AdTimeing_Type timing = AdTimeing_Type.Racing_Continue, List<AdResult>? into = null)
    {
        var results = into ?? Results;
        AdsUtility.ShowAd(timing, new[] { placement }, new[] { 100 }, result =>
        {
            AdsUtility.IsShowingAd = false;
            results.Add(result);
        });
    }

    /// <summary>Taps the middle of the skip button.</summary>
    public void TapSkip()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Overlay!.SkipButton!.SceneObject.RectTransform!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        Host.Tap(new Vector2(centre.X, centre.Y));
    }

    private void Record(string name, AnalyticsParameter? parameter) => Events.Add(name);

    public void Dispose()
    {
        AnalyticsUtility.Logged -= Record;
        game.Dispose();
    }
}
