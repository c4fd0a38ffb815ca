namespace Skidvale.Content.Vans;

/// <summary>The paint scheme laid as decals on the sides.</summary>
public enum Livery
{
    Plain,
    BeltStripe,
    TwinStripe,
    SideFlash,
    Checker,
    Dots,
    Waves,
    Chevrons,
    Flames,
    Stars,
    Pinstripe,
    Aurora,
    Streak,
    Ring,
    Neon,
    CandyStripes,
}
