using Skidvale.Runtime.Maths;

namespace Skidvale.Services.Ads;

/// <summary>
/// One preloaded rewarded ad of the mobile network, played as a sponsor break. Loading succeeds when breaks
/// are available; its "color_bg" extra tints the break's backdrop.
/// </summary>
public sealed class LocalRewardedAd
{
    public const string BackgroundExtra = "color_bg";

    public LocalRewardedAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public bool IsLoaded { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;

    private Color? backdrop;

    public void LoadAd(AdRequest request)
    {
        backdrop = request.Extras.TryGetValue(BackgroundExtra, out var hex) && Color.TryParseHex(hex, out var c) ? c : null;
        IsLoaded = SponsorBreaks.IsReady(AdUnitId);
        if (IsLoaded) OnAdLoaded?.Invoke();
        else OnAdFailedToLoad?.Invoke("no sponsor break available");
    }

    public void Show()
    {
        if (!IsLoaded || !SponsorBreaks.IsReady(AdUnitId))
        {
            OnAdFailedToShow?.Invoke("not loaded");
            return;
        }
        // One show per load, as a mobile ad is used up by playing it.
        IsLoaded = false;
        OnAdOpening?.Invoke();
        SponsorBreaks.Show(AdUnitId, OnEnd, backdrop);
    }

    private void OnEnd(SponsorBreakOutcome outcome)
    {
        if (outcome != SponsorBreakOutcome.Failed) OnUserEarnedReward?.Invoke();
        OnAdClosed?.Invoke();
    }
}
