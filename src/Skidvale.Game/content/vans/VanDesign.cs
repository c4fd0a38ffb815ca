namespace Skidvale.Content.Vans;

/// <summary>
/// Everything that makes one van look like itself: proportions in world units (the van faces +z, stands on
/// y = 0 and is centred on z = 0), paint, livery and add-ons. The 3D model and the 2D picture are both drawn
/// from this one description so they always agree.
/// </summary>
public sealed record VanDesign
{
    public required int Number { get; init; }
    public required string Name { get; init; }
    public int WheelCount { get; init; } = 4;

    public float Length { get; init; } = 2.3f;
    public float Width { get; init; } = 1.2f;
    public float WheelRadius { get; init; } = 0.23f;
    public float WheelWidth { get; init; } = 0.2f;
    /// <summary>Axle positions along z; a six-wheeler doubles the rear axle behind <see cref="RearAxle"/>.</summary>
    public float FrontAxle { get; init; } = 0.72f;
    public float RearAxle { get; init; } = -0.72f;

    /// <summary>Height of the hull's underside.</summary>
    public float Clearance { get; init; } = 0.16f;
    /// <summary>Top of the lower hull: window sill and bonnet line.</summary>
    public float Belt { get; init; } = 0.64f;
    public float Roof { get; init; } = 1.25f;
    /// <summary>From the front of the hull back to the foot of the windscreen.</summary>
    public float NoseLength { get; init; } = 0.3f;
    /// <summary>How far the bonnet falls from the windscreen to the nose.</summary>
    public float NoseDrop { get; init; }
    /// <summary>Backward lean of the nose face's top.</summary>
    public float NoseLean { get; init; } = 0.04f;
    public float NoseRadius { get; init; } = 0.08f;
    public float TailRadius { get; init; } = 0.06f;
    /// <summary>Backward lean of the windscreen top.</summary>
    public float Rake { get; init; } = 0.22f;
    public float RearRake { get; init; } = 0.04f;
    public float RoofRadius { get; init; } = 0.1f;
    /// <summary>How much narrower the cabin is than the hull, per side.</summary>
    public float CabinInset { get; init; } = 0.05f;
    /// <summary>From the hull's rear to the back of the cabin.</summary>
    public float CabinRearGap { get; init; } = 0.02f;

    /// <summary>Front of a separate cargo box (box trucks, food trucks); null for one-piece vans.</summary>
    public float? BoxFront { get; init; }
    public float BoxTop { get; init; } = 1.45f;

    /// <summary>Side-window pillars as fractions along the glass, 0 at the rear, 1 at the windscreen.</summary>
    public float[] Pillars { get; init; } = [0.62f];
    /// <summary>Side glass stops this far behind the windscreen (vans with blind cargo sides start late).</summary>
    public float GlassRearFraction { get; init; }

    public bool RoundLamps { get; init; }

    public required VanPalette Palette { get; init; }
    public Livery Livery { get; init; }
    public VanGear Gear { get; init; }

    public bool IsBonus => Number > 40;

    public float HalfWidth => Width * 0.5f;

    public float CabinHalfWidth => Width * 0.5f - CabinInset;

    /// <summary>Axle z positions, front first.</summary>
    public float[] Axles => WheelCount >= 6
        ? [FrontAxle, RearAxle, RearAxle - (WheelRadius * 2f + 0.06f)]
        : [FrontAxle, RearAxle];
}
