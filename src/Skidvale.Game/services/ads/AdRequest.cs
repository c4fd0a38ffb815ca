namespace Skidvale.Services.Ads;

/// <summary>What a rewarded ad is loaded with: test devices, keywords, audience and extras.</summary>
public sealed record AdRequest(
    IReadOnlyList<string> TestDevices,
    IReadOnlyList<string> Keywords,
    bool TagForChildDirectedTreatment,
    IReadOnlyDictionary<string, string> Extras);
