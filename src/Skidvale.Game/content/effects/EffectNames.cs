namespace Skidvale.Content.Effects;

/// <summary>Template names of the effects, as the van table and the scenes look them up.</summary>
public static class EffectNames
{
    public const string SmokeBase = "Fx_Smoke_Base";
    public const string SmokeHeavy = "Fx_Smoke_Heavy";
    public const string SmokeFire = "Fx_Smoke_Fire";
    public const string SmokeFireNeon = "Fx_Smoke_Fire_Neon";
    public const string Dust = "Fx_Dust";
    public const string HeadLightLeft = "Fx_HeadLight_Left";
    public const string HeadLightRight = "Fx_HeadLight_Right";
    public const string Wind = "Fx_Wind";
    public const string Hit = "Fx_Hit";
    public const string UnlockIng = "Fx_Unlock_Ing";
    public const string UnlockEnd = "Fx_Unlock_End";
}
