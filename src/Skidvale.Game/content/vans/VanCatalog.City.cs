namespace Skidvale.Content.Vans;

public static partial class VanCatalog
{
    // Levels 1-10: round runabouts, kei vans and the first delivery vans.
    private static VanDesign[] City() =>
    [
        new() { Number = 1, Name = "Pip", Length = 1.85f, Width = 1.1f, WheelRadius = 0.2f, WheelWidth = 0.17f, FrontAxle = 0.58f, RearAxle = -0.58f,
            Clearance = 0.13f, Belt = 0.58f, Roof = 1.2f, NoseLength = 0.22f, NoseLean = 0.1f, NoseRadius = 0.16f, TailRadius = 0.16f,
            Rake = 0.28f, RearRake = 0.1f, RoofRadius = 0.34f, Pillars = [0.5f], RoundLamps = true,
            Palette = Pal("8FD9C0", "FFF3D6", trim: "E9E4D4", rim: "FFF3D6") },
        new() { Number = 2, Name = "Pebble", Length = 1.95f, Width = 1.12f, WheelRadius = 0.2f, WheelWidth = 0.17f, FrontAxle = 0.62f, RearAxle = -0.62f,
            Clearance = 0.13f, Belt = 0.6f, Roof = 1.26f, NoseLength = 0.24f, NoseLean = 0.1f, NoseRadius = 0.14f, TailRadius = 0.14f,
            Rake = 0.26f, RearRake = 0.08f, RoofRadius = 0.28f, Pillars = [0.52f], RoundLamps = true,
            Palette = Pal("7FB8E6", "F7F9FB", accent: "F2B134", trim: "E6EAEE", rim: "F7F9FB"), Livery = Livery.Pinstripe },
        new() { Number = 3, Name = "Sprout", Length = 2.0f, Width = 1.1f, WheelRadius = 0.2f, WheelWidth = 0.17f, FrontAxle = 0.66f, RearAxle = -0.62f,
            Clearance = 0.14f, Belt = 0.6f, Roof = 1.3f, NoseLength = 0.08f, NoseLean = 0.03f, Rake = 0.1f, RearRake = 0f, RoofRadius = 0.08f,
            Pillars = [0.36f, 0.7f], Palette = Pal("7BC950", "F4F6EE", accent: "FFFFFF", rim: "F4F6EE"), Livery = Livery.BeltStripe, Gear = VanGear.RoofRack },
        new() { Number = 4, Name = "Nibbler", Length = 2.05f, Width = 1.12f, WheelRadius = 0.2f, WheelWidth = 0.17f, FrontAxle = 0.68f, RearAxle = -0.64f,
            Clearance = 0.14f, Belt = 0.62f, Roof = 1.32f, NoseLength = 0.1f, NoseLean = 0.04f, Rake = 0.12f, RearRake = 0.02f, RoofRadius = 0.1f,
            Pillars = [0.38f, 0.72f], RoundLamps = true, Palette = Pal("F6C443", accent: "2B2E33", accent2: "E8553B"), Livery = Livery.TwinStripe, Gear = VanGear.Antenna },
        new() { Number = 5, Name = "Dumpling", Length = 2.1f, Width = 1.15f, WheelRadius = 0.21f, WheelWidth = 0.18f, FrontAxle = 0.66f, RearAxle = -0.66f,
            Clearance = 0.14f, Belt = 0.62f, Roof = 1.32f, NoseLength = 0.26f, NoseLean = 0.1f, NoseRadius = 0.16f, TailRadius = 0.14f,
            Rake = 0.28f, RearRake = 0.1f, RoofRadius = 0.26f, Pillars = [0.3f, 0.62f], RoundLamps = true,
            Palette = Pal("F29E7A", "FFF1E0", accent: "FFFFFF", accent2: "F6D365", trim: "E6D8C8", rim: "FFF1E0"), Livery = Livery.Dots },
        new() { Number = 6, Name = "Errand", Length = 2.2f, Width = 1.16f, WheelRadius = 0.21f, WheelWidth = 0.18f, FrontAxle = 0.72f, RearAxle = -0.68f,
            Belt = 0.62f, Roof = 1.3f, NoseLength = 0.4f, NoseDrop = 0.12f, NoseLean = 0.05f, Rake = 0.3f, RoofRadius = 0.1f,
            Pillars = [], GlassRearFraction = 0.55f, Palette = Pal("F2F2F0", accent: "D7263D"), Livery = Livery.BeltStripe, Gear = VanGear.Beacon },
        new() { Number = 7, Name = "Parcel", Length = 2.25f, Width = 1.18f, WheelRadius = 0.21f, WheelWidth = 0.18f, FrontAxle = 0.76f, RearAxle = -0.7f,
            Belt = 0.66f, Roof = 1.42f, NoseLength = 0.1f, NoseLean = 0.04f, Rake = 0.08f, RearRake = 0f, RoofRadius = 0.07f,
            Pillars = [], GlassRearFraction = 0.72f, Palette = Pal("7A5230", accent: "E5B33A"), Livery = Livery.Pinstripe, Gear = VanGear.Antenna },
        new() { Number = 8, Name = "Courier", Length = 2.3f, Width = 1.18f, WheelRadius = 0.22f, WheelWidth = 0.19f, FrontAxle = 0.74f, RearAxle = -0.72f,
            Belt = 0.64f, Roof = 1.36f, NoseLength = 0.46f, NoseDrop = 0.14f, NoseLean = 0.06f, Rake = 0.32f, RoofRadius = 0.1f,
            Pillars = [], GlassRearFraction = 0.6f, Palette = Pal("2F6FB5", accent: "F28C28", accent2: "FFFFFF"), Livery = Livery.SideFlash, Gear = VanGear.Antenna },
        new() { Number = 9, Name = "Jitney", Length = 2.35f, Width = 1.18f, WheelRadius = 0.22f, WheelWidth = 0.19f, FrontAxle = 0.76f, RearAxle = -0.74f,
            Belt = 0.62f, Roof = 1.32f, NoseLength = 0.36f, NoseDrop = 0.1f, Rake = 0.26f, RoofRadius = 0.12f, Pillars = [0.3f, 0.56f, 0.8f],
            Palette = Pal("F5C518", accent: "1C1D20", accent2: "FFFFFF"), Livery = Livery.Checker, Gear = VanGear.RoofSign },
        new() { Number = 10, Name = "Rambler", Length = 2.35f, Width = 1.2f, WheelRadius = 0.22f, WheelWidth = 0.19f, FrontAxle = 0.8f, RearAxle = -0.74f,
            Belt = 0.64f, Roof = 1.36f, NoseLength = 0.07f, NoseLean = 0.03f, Rake = 0.12f, RearRake = 0.04f, RoofRadius = 0.16f, NoseRadius = 0.1f,
            Pillars = [0.22f, 0.44f, 0.66f, 0.86f], RoundLamps = true, Palette = Pal("3AA6A0", "FFF5E1", accent: "FFF5E1", trim: "E8E1CF", rim: "FFF5E1"),
            Livery = Livery.Pinstripe, Gear = VanGear.RoofRack | VanGear.SpareWheel | VanGear.Chrome },
    ];
}
