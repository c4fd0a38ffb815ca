using Skidvale.Services.Analytics;

namespace Skidvale.Services.Ads;

/// <summary>Placement names. Each one is also logged as an analytics event when requested.</summary>
public static class ADKind
{
    public const string None = AnalyticsEvent.PlacementNone;
    public const string Rewarded_5sec = AnalyticsEvent.Rewarded5sec;
    public const string Rewarded_10sec_Type_ALL = AnalyticsEvent.Rewarded10secTypeALL;
    public const string Rewarded_10sec_Type_PV = AnalyticsEvent.Rewarded10secTypePV;
    public const string Rewarded_15sec = AnalyticsEvent.Rewarded15sec;
    public const string Rewarded_22sec = AnalyticsEvent.Rewarded22sec;

    /// <summary>The rewarded placement of the mobile network (its ad-unit id).</summary>
    public const string MobileRewarded = "Mobile_Rewarded";

    /// <summary>Length of a placement's sponsor break in seconds; 0 for "none" and unknown names.</summary>
    public static int SecondsOf(string? placementId) => placementId switch
    {
        Rewarded_5sec => 5,
        Rewarded_10sec_Type_ALL or Rewarded_10sec_Type_PV => 10,
        Rewarded_15sec or MobileRewarded => 15,
        Rewarded_22sec => 22,
        _ => 0,
    };
}
