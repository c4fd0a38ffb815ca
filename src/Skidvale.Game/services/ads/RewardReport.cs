using Skidvale.Core;
using Skidvale.Services.Analytics;

namespace Skidvale.Services.Ads;

/// <summary>The progress reports both networks send when a rewarded video ends.</summary>
internal static class RewardReport
{
    public static void Complete()
    {
        AdsUtility.SendFireBaseLog(AdFirebaseLogType.Finish);
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardComplete);
        SetOnScreen(false);
    }

    public static void NotComplete()
    {
        AdsUtility.SendFireBaseLog(AdFirebaseLogType.Fail);
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardFail);
        SetOnScreen(false);
    }

    /// <summary>The game manager's flag for a rewarded video on screen.</summary>
    public static void SetOnScreen(bool value)
    {
        if (GameManager.Existing is { } manager) manager.IsShowRewardAD = value;
    }
}
