using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Effects;

/// <summary>The effect templates: those the van table names, and the general ones the scenes look up.</summary>
public static class VanEffects
{
    /// <summary>Effect templates of the vans' anchors, found by the names in the van table.</summary>
    public static List<Template> CreateVanEffects() =>
    [
        ExhaustEffects.SmokeBase(),
        ExhaustEffects.SmokeHeavy(),
        ExhaustEffects.Fire(),
        ExhaustEffects.FireNeon(),
        DriveEffects.Dust(),
        DriveEffects.HeadLight(EffectNames.HeadLightLeft, 11),
        DriveEffects.HeadLight(EffectNames.HeadLightRight, 29),
        DriveEffects.Wind(),
        CrashEffects.Hit(),
    ];

    /// <summary>General effect templates: the new-van view's effects.</summary>
    public static List<Template> CreateGeneralEffects() =>
    [
        UnlockEffects.Shimmer(),
        UnlockEffects.Burst(),
    ];
}
