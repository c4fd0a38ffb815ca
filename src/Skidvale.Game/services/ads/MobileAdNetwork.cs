/*
 * Serves rewarded requests from a single ad loaded ahead of time. ShowAd stores the caller's
 * callback and plays the ad, whose events then lead through the handlers to Deliver, which reports
 * the result. A close loads the next ad, because showing one uses it up. The callback and
 * rewardEarned are shared between ShowAd and the handlers and describe the current request.
 */
using Skidvale.Runtime;
using Skidvale.Services.Analytics;

namespace Skidvale.Services.Ads;

/// <summary>The mobile network adapter: keeps one preloaded rewarded ad and loads the next after each close.</summary>
public sealed class MobileAdNetwork
{
    public const string Keyword = "game";
    public const string BackgroundColour = "9B30FF";

    /// <summary>Devices that get test ads; the local service has none.</summary>
    public static IReadOnlyList<string> TestDevices { get; set; } = Array.Empty<string>();

    private RewardDelegate? callback;
    private bool rewardEarned;

    public LocalRewardedAd? RewardedAd { get; private set; }

    public MobileAdNetwork()
    {
        // The local service is ready at once; a remote one would call back when initialised.
        OnInitialized();
    }

    private void OnInitialized() => CreateAndLoadRewardedAd();

    private void CreateAndLoadRewardedAd()
    {
        var ad = new LocalRewardedAd(ADKind.MobileRewarded);
        ad.OnAdLoaded += () => DebugLog("rewarded ad loaded");
        ad.OnAdFailedToLoad += reason => DebugLog("rewarded ad failed to load: " + reason);
        ad.OnAdOpening += () => DebugLog("rewarded ad opening");
        ad.OnAdFailedToShow += HandleFailedToShow;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleAdClosed;
        RewardedAd = ad;
        // LoadAd raises its loaded or failed event before it returns, so the handlers have to be
        // attached first.
        ad.LoadAd(new AdRequest(TestDevices, new[] { Keyword }, false,
            new Dictionary<string, string> { [LocalRewardedAd.BackgroundExtra] = BackgroundColour }));
    }

    public void ShowAd(AdsType type, RewardDelegate? rewardCallback)
    {
        if (type != AdsType.RewardedAd) return;
        callback = rewardCallback;
        rewardEarned = false;
        if (RewardedAd is { IsLoaded: true } ad)
        {
            // Set before Show, since an instant break ends inside that call and clears the flag
            // again; set afterwards, it would stay on.
            RewardReport.SetOnScreen(true);
            ad.Show();
            return;
        }
        // RewardReport.NotComplete would log the timing's cancel event, so this path logs its own
        // events and clears the flag itself.
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardFail);
        AdsUtility.SendFireBaseLog(AdFirebaseLogType.None);
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardDonReady);
        RewardReport.SetOnScreen(false);
        Deliver(AdResult.DontReady);
    }

    private void HandleFailedToShow(string reason)
    {
        DebugLog("rewarded ad failed to show: " + reason);
        RewardReport.NotComplete();
        Deliver(AdResult.Fail);
    }

    private void HandleUserEarnedReward()
    {
        rewardEarned = true;
        RewardReport.Complete();
        Deliver(AdResult.Finish);
    }

    /// <summary>
    /// A finished or skipped break raises the reward event first and then this one, so rewardEarned
    /// keeps it from reporting a second result.
    /// </summary>
    private void HandleAdClosed()
    {
        // Closed before the reward: the caller still has to hear that nothing was earned.
        if (!rewardEarned && callback != null)
        {
            RewardReport.NotComplete();
            Deliver(AdResult.Fail);
        }
        CreateAndLoadRewardedAd();
    }

    /// <summary>
    /// Clears the field before invoking, so a callback that requests another ad at once does not
    /// have its new callback wiped, and one request is not answered twice.
    /// </summary>
    private void Deliver(AdResult result)
    {
        var cb = callback;
        callback = null;
        cb?.Invoke(result);
    }

    private static void DebugLog(string line)
    {
        if (Core.GameManager.Existing is { debugMode: true }) Log.Info("\n=== mobile ads: " + line);
    }
}
