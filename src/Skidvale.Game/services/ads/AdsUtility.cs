using Skidvale.Runtime;

namespace Skidvale.Services.Ads;

/// <summary>The rewarded-video facade. Start-up prepares it; requests set <see cref="IsShowingAd"/>.</summary>
public static partial class AdsUtility
{
    /// <summary>A request is under way; every caller clears it first thing in its callback.</summary>
    public static bool IsShowingAd { get; set; }

    /// <summary>Called once by start-up.</summary>
    public static void Init()
    {
        IsShowingAd = false;
        InitAdapters();
    }

    static partial void InitAdapters();
}
