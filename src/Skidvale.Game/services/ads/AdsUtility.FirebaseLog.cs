/*
 * Turns the outcome of a rewarded request into the analytics event of the place that asked for it.
 * SendFireBaseLog takes the timing that ShowAd stored in curAdTiming, EventName finds the row of
 * that timing, and Pick chooses the row's event for the stage. RewardReport sends the Finish and
 * Fail stages, and MobileAdNetwork sends None when it has no loaded ad to show.
 */
using Skidvale.Services.Analytics;

namespace Skidvale.Services.Ads;

public static partial class AdsUtility
{
    /// <summary>Logs the outcome event of <see cref="curAdTiming"/> for the stage <paramref name="type"/>.</summary>
    public static void SendFireBaseLog(AdFirebaseLogType type)
    {
        // The timing is read when the outcome arrives, not when the ad was asked for, so a newer
        // ShowAd call in between changes the name that gets logged.
        var name = EventName(curAdTiming, type);
        if (name != null) AnalyticsUtility.FirebaseLog(name);
    }

    /// <summary>The per-timing event of one stage, or null for a timing without events.</summary>
    public static string? EventName(AdTimeing_Type timing, AdFirebaseLogType type) => timing switch
    {
        AdTimeing_Type.Tutorial_Merge => Pick(type, AnalyticsEvent.ADTutorialRequests, AnalyticsEvent.ADTutorialImpressions, AnalyticsEvent.ADTutorialCancel, AnalyticsEvent.ADTutorialNone),
        AdTimeing_Type.Racing_Continue => Pick(type, AnalyticsEvent.ADRacingContinueRequests, AnalyticsEvent.ADRacingContinueImpressions, AnalyticsEvent.ADRacingContinueCancel, AnalyticsEvent.ADRacingContinueNone),
        AdTimeing_Type.Racing_IncreseCoin => Pick(type, AnalyticsEvent.ADRacingFinishRequests, AnalyticsEvent.ADRacingFinishImpressions, AnalyticsEvent.ADRacingFinishCancel, AnalyticsEvent.ADRacingFinishNone),
        AdTimeing_Type.Offline_IncreseCoin => Pick(type, AnalyticsEvent.ADGarageOfflineRequests, AnalyticsEvent.ADGarageOfflineImpressions, AnalyticsEvent.ADGarageOfflineCancel, AnalyticsEvent.ADGarageOfflineNone),
        AdTimeing_Type.Levelup_IncreseCoin => Pick(type, AnalyticsEvent.ADGarageLevelupRequests, AnalyticsEvent.ADGarageLevelupImpressions, AnalyticsEvent.ADGarageLevelupCancel, AnalyticsEvent.ADGarageLevelupNone),
        AdTimeing_Type.Inventory_BuyCar => Pick(type, AnalyticsEvent.ADGarageBuycarRequests, AnalyticsEvent.ADGarageBuycarImpressions, AnalyticsEvent.ADGarageBuycarCancel, AnalyticsEvent.ADGarageBuycarNone),
        AdTimeing_Type.Inventory_CarlistBuyCar => Pick(type, AnalyticsEvent.ADGarageInvenBuycarRequests, AnalyticsEvent.ADGarageInvenBuycarImpressions, AnalyticsEvent.ADGarageInvenBuycarCancel, AnalyticsEvent.ADGarageInvenBuycarNone),
        AdTimeing_Type.Baloon_getcar => Pick(type, AnalyticsEvent.ADGarageBoxcarRequests, AnalyticsEvent.ADGarageBoxcarImpressions, AnalyticsEvent.ADGarageBoxcarCancel, AnalyticsEvent.ADGarageBoxcarNone),
        AdTimeing_Type.Mession_IncreseCoin => Pick(type, AnalyticsEvent.ADMissionRequests, AnalyticsEvent.ADMissionImpressions, AnalyticsEvent.ADMissionCancel, AnalyticsEvent.ADMissionNone),
        _ => null,
    };

    /// <summary>
    /// The four names share one type, so a swapped pair in a row of EventName still compiles and
    /// logs the wrong stage; keep the order request, impression, cancel, none. Racing_Continue with
    /// Fail, for example, gives ADRacingContinueCancel. The None stage has an event of its own,
    /// while null is left for values outside the enum.
    /// </summary>
    private static string? Pick(AdFirebaseLogType type, string req, string finish, string fail, string none) => type switch
    {
        AdFirebaseLogType.Req => req,
        AdFirebaseLogType.Finish => finish,
        AdFirebaseLogType.Fail => fail,
        AdFirebaseLogType.None => none,
        _ => null,
    };
}
