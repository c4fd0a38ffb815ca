namespace Skidvale.Services.Ads;

/// <summary>Hears the outcome of one rewarded request.</summary>
public delegate void RewardDelegate(AdResult result);
