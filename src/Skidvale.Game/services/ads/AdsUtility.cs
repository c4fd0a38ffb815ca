using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Runtime;
using Skidvale.Services.Analytics;

namespace Skidvale.Services.Ads;

/// <summary>
/// The rewarded-video facade: picks a placement, routes it to the network that serves it, logs the request
/// and its outcome, and reports the outcome to the caller through its callback.
/// </summary>
public static partial class AdsUtility
{
    /// <summary>Which network serves a placement.</summary>
    public enum Ad_Company
    {
        None = 0,
        VideoNetwork = 1,
        MobileNetwork = 2,
    }

    /// <summary>A request is under way; every caller clears it first thing in its callback.</summary>
    public static bool IsShowingAd { get; set; }

    /// <summary>Timing of the latest request; names the outcome events.</summary>
    public static AdTimeing_Type curAdTiming;

    public static readonly IReadOnlyDictionary<string, Ad_Company> companyID = new Dictionary<string, Ad_Company>(StringComparer.Ordinal)
    {
        [ADKind.None] = Ad_Company.None,
        [ADKind.Rewarded_5sec] = Ad_Company.VideoNetwork,
        [ADKind.Rewarded_10sec_Type_ALL] = Ad_Company.VideoNetwork,
        [ADKind.Rewarded_10sec_Type_PV] = Ad_Company.VideoNetwork,
        [ADKind.Rewarded_15sec] = Ad_Company.VideoNetwork,
        [ADKind.Rewarded_22sec] = Ad_Company.VideoNetwork,
        [ADKind.MobileRewarded] = Ad_Company.MobileNetwork,
    };

    public static VideoAdNetwork? VideoNetwork { get; private set; }

    public static MobileAdNetwork? MobileNetwork { get; private set; }

    /// <summary>Called once by start-up.</summary>
    public static void Init()
    {
        IsShowingAd = false;
        CreateAdapters();
    }

    private static void CreateAdapters()
    {
        VideoNetwork = new VideoAdNetwork();
        MobileNetwork = new MobileAdNetwork();
    }

    /// <summary>
    /// Requests a rewarded video for <paramref name="adTiming"/>, picking one of <paramref name="placementIds"/>
    /// by the parallel <paramref name="percentages"/>. The outcome reaches <paramref name="rewardCallback"/> later,
    /// or before this returns when nothing is shown.
    /// </summary>
    public static void ShowAd(AdTimeing_Type adTiming, string[] placementIds, int[] percentages, RewardDelegate? rewardCallback)
    {
        IsShowingAd = true;
        curAdTiming = adTiming;
        var id = GetRandomAdId(placementIds, percentages);
        AnalyticsUtility.FirebaseLog(id);

        if (GameManager.Existing is { debugMode: true })
        {
            Log.Info("AD id = " + id);
        }
        else
        {
            // A request before start-up (a scene opened on its own) still gets its networks.
            if (VideoNetwork == null || MobileNetwork == null) CreateAdapters();
            switch (companyID.TryGetValue(id, out var company) ? company : Ad_Company.None)
            {
                case Ad_Company.VideoNetwork:
                    AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardRequest);
                    VideoNetwork!.ShowAd(id, rewardCallback);
                    return;
                case Ad_Company.MobileNetwork:
                    AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardRequest);
                    MobileNetwork!.ShowAd(AdsType.RewardedAd, rewardCallback);
                    return;
            }
        }
        rewardCallback?.Invoke(AdResult.Finish);
    }

    /// <summary>Weighted pick: the first placement at which a draw from 1 to the weight sum is used up.</summary>
    public static string GetRandomAdId(string[] placementIds, int[] percentages)
    {
        if (placementIds.Length == 0) return ADKind.None;
        long sum = 0;
        var n = Math.Min(placementIds.Length, percentages.Length);
        for (var i = 0; i < n; i++) sum += percentages[i];
        if (sum <= 0) return placementIds[0];
        var a = RandomArray.Source.NextInt64(1, sum + 1);
        for (var i = 0; i < n; i++)
        {
            a -= percentages[i];
            if (a <= 0) return placementIds[i];
        }
        return placementIds[0];
    }
}
