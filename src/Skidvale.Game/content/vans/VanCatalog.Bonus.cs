namespace Skidvale.Content.Vans;

public static partial class VanCatalog
{
    // The bonus vans 41-45: one striking theme each.
    private static VanDesign[] Bonus() =>
    [
        Sleek(41, "Gold Rush", Pal("D4A017", "F2C94C", accent: "FFF1B8", trim: "3B2F12", rim: "FFE27A", glow: "FFF1B8"), Livery.Pinstripe,
            VanGear.Chrome | VanGear.Spoiler | VanGear.SideSkirts | VanGear.TwinExhaust | VanGear.RoofStars),
        Sleek(42, "Neon Ghost", Pal("15151C", accent: "FF2BD6", accent2: "29F3FF", glow: "29F3FF", rim: "29F3FF", glass: "0A0C10"), Livery.Neon,
            VanGear.Underglow | VanGear.Spoiler | VanGear.Fins),
        new() { Number = 43, Name = "Candy Cloud", Length = 2.3f, Width = 1.2f, WheelRadius = 0.22f, WheelWidth = 0.19f, FrontAxle = 0.74f, RearAxle = -0.74f,
            Clearance = 0.14f, Belt = 0.62f, Roof = 1.3f, NoseLength = 0.3f, NoseLean = 0.12f, NoseRadius = 0.18f, TailRadius = 0.18f, Rake = 0.3f,
            RearRake = 0.12f, RoofRadius = 0.3f, Pillars = [0.34f, 0.66f], RoundLamps = true,
            Palette = Pal("F9B9D2", "C9F2E3", accent: "FFFFFF", accent2: "D9C8F5", trim: "FFFFFF", rim: "FFFFFF", glow: "FFE3F0"),
            Livery = Livery.CandyStripes, Gear = VanGear.CloudRoof },
        Sleek(44, "Firebird", Pal("D62828", accent: "F77F00", accent2: "FCBF49", rim: "1C1D20", glow: "FFB347"), Livery.Flames,
            VanGear.Spoiler | VanGear.Fins | VanGear.TwinExhaust | VanGear.SideSkirts | VanGear.Underglow),
        Sleek(45, "Starliner", Pal("CDD3DB", "1B2A4A", accent: "1B2A4A", accent2: "FFD166", glow: "FFF4C2", rim: "E8ECF1"), Livery.Stars,
            VanGear.Chrome | VanGear.RoofStars | VanGear.Fins | VanGear.Underglow) with
        { WheelCount = 6, Length = 2.8f, FrontAxle = 0.92f, RearAxle = -0.42f, Roof = 1.26f, Pillars = [0.3f, 0.6f] },
    ];
}
