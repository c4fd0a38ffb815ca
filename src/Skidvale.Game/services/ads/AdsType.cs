namespace Skidvale.Services.Ads;

/// <summary>What the mobile network is asked to show.</summary>
public enum AdsType
{
    None = 0,
    RewardedAd = 1,
}
