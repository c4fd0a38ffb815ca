namespace Skidvale.Services.Ads.Ui;

/// <summary>The animated pictures a sponsor card can show.</summary>
public enum SponsorSpotKind
{
    BouncingVan,
    DriftTip,
    MergeTip,
    GemSparkle,
}
