namespace Skidvale.Content.Vans;

public static partial class VanCatalog
{
    // Levels 31-40: low, sleek grand tourers, up to the legend.
    private static VanDesign[] Legends() =>
    [
        Sleek(31, "Cruiser", Pal("1F8A8A", accent: "E8F6F6", accent2: "0D4F55", rim: "E2E6EA"), Livery.Streak,
            VanGear.Spoiler | VanGear.SideSkirts | VanGear.TwinExhaust | VanGear.Chrome),
        new() { Number = 32, Name = "Titan", WheelCount = 6, Length = 2.75f, Width = 1.28f, WheelRadius = 0.25f, WheelWidth = 0.22f, FrontAxle = 0.92f,
            RearAxle = -0.4f, Clearance = 0.18f, Belt = 0.72f, Roof = 1.44f, NoseLength = 0.56f, NoseDrop = 0.12f, Rake = 0.34f, RoofRadius = 0.14f,
            Pillars = [0.3f, 0.56f, 0.8f], Palette = Pal("3A3D44", accent: "D4AF37", rim: "D4AF37", glow: "FFF1C9"), Livery = Livery.Pinstripe,
            Gear = VanGear.LightBar | VanGear.BullBar | VanGear.SideSkirts },
        Sleek(33, "Monarch", Pal("5B2A86", accent: "D4AF37", rim: "D4AF37"), Livery.Pinstripe, VanGear.Chrome | VanGear.Fins | VanGear.SideSkirts)
            with { Length = 2.7f, Roof = 1.26f, RoofRadius = 0.22f, Pillars = [0.3f, 0.62f] },
        Sleek(34, "Royale", Pal("8E1B2C", "1C1C22", accent: "E2C068", accent2: "1C1C22", rim: "E2C068"), Livery.SideFlash,
            VanGear.Chrome | VanGear.TwinExhaust | VanGear.SideSkirts | VanGear.Spoiler),
        Sleek(35, "Phantom", Pal("23232A", accent: "5A2FC2", accent2: "B28DFF", glow: "8F5BFF", rim: "3A3A44", glass: "0E1116"), Livery.Neon,
            VanGear.Spoiler | VanGear.SideSkirts | VanGear.Underglow | VanGear.TwinExhaust) with { Roof = 1.1f, Belt = 0.56f, Rake = 0.5f },
        Sleek(36, "Aurora", Pal("F1F4F8", accent: "3DDC97", accent2: "38B6FF", glow: "B06CFF", rim: "E2E6EA"), Livery.Aurora,
            VanGear.Fins | VanGear.Underglow | VanGear.Spoiler) with { NoseLength = 0.7f, NoseDrop = 0.2f },
        Sleek(37, "Comet", Pal("A9C4E0", accent: "1E4E8C", accent2: "FFFFFF", rim: "E2E6EA"), Livery.Streak,
            VanGear.Fins | VanGear.Spoiler | VanGear.TwinExhaust) with { Length = 2.65f, NoseLength = 0.78f, NoseDrop = 0.22f, Rake = 0.5f },
        Sleek(38, "Nebula", Pal("2B1E5C", accent: "FF7AD9", accent2: "7A5CFF", glow: "FFB8F0", rim: "B9A8FF"), Livery.Stars,
            VanGear.Underglow | VanGear.Fins | VanGear.RoofStars) with { RoofRadius = 0.3f, Roof = 1.24f, NoseRadius = 0.16f },
        Sleek(39, "Eclipse", Pal("18181C", accent: "FF8A1F", accent2: "FFD166", glow: "FF8A1F", rim: "FF8A1F", glass: "0E1116"), Livery.Ring,
            VanGear.Fins | VanGear.Spoiler | VanGear.Underglow | VanGear.TwinExhaust) with { Length = 2.65f, NoseLength = 0.72f },
        Sleek(40, "Legend", Pal("F7F7F5", accent: "D4AF37", accent2: "B8860B", glow: "FFF4D0", rim: "D4AF37"), Livery.TwinStripe,
            VanGear.Spoiler | VanGear.Fins | VanGear.LightBar | VanGear.Chrome | VanGear.TwinExhaust | VanGear.RacingStripes) with { Length = 2.7f, Width = 1.3f },
    ];

    /// <summary>A long, low van with a raked wedge nose: the shape of the top levels.</summary>
    private static VanDesign Sleek(int number, string name, VanPalette palette, Livery livery, VanGear gear) => new()
    {
        Number = number, Name = name, Length = 2.6f, Width = 1.26f, WheelRadius = 0.24f, WheelWidth = 0.23f, FrontAxle = 0.86f, RearAxle = -0.84f,
        Clearance = 0.12f, Belt = 0.57f, Roof = 1.12f, NoseLength = 0.7f, NoseDrop = 0.19f, NoseLean = 0.1f, NoseRadius = 0.12f, Rake = 0.5f,
        RearRake = 0.22f, RoofRadius = 0.2f, CabinInset = 0.07f, Pillars = [0.45f], Palette = palette, Livery = livery, Gear = gear,
    };
}
