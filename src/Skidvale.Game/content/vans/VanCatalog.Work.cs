namespace Skidvale.Content.Vans;

public static partial class VanCatalog
{
    // Levels 11-20: trade vans, box trucks, campers and food trucks.
    private static VanDesign[] Work() =>
    [
        new() { Number = 11, Name = "Tinker", Length = 2.4f, Width = 1.2f, WheelRadius = 0.22f, FrontAxle = 0.78f, RearAxle = -0.76f,
            Belt = 0.64f, Roof = 1.38f, NoseLength = 0.42f, NoseDrop = 0.12f, Rake = 0.3f, RoofRadius = 0.1f, Pillars = [], GlassRearFraction = 0.6f,
            Palette = Pal("2E6B4F", accent: "F2C14E", accent2: "FFFFFF"), Livery = Livery.TwinStripe, Gear = VanGear.Ladder | VanGear.Beacon },
        new() { Number = 12, Name = "Tradesman", Length = 2.5f, Width = 1.22f, WheelRadius = 0.22f, FrontAxle = 0.82f, RearAxle = -0.8f,
            Belt = 0.66f, Roof = 1.52f, NoseLength = 0.44f, NoseDrop = 0.14f, Rake = 0.3f, RoofRadius = 0.1f, Pillars = [], GlassRearFraction = 0.62f,
            Palette = Pal("EDEFF2", accent: "1F5FAD", accent2: "7FB2E5"), Livery = Livery.TwinStripe, Gear = VanGear.RoofRack | VanGear.Ladder },
        new() { Number = 13, Name = "Milkrun", Length = 2.45f, Width = 1.2f, WheelRadius = 0.22f, FrontAxle = 0.8f, RearAxle = -0.76f,
            Belt = 0.64f, Roof = 1.24f, NoseLength = 0.36f, NoseDrop = 0.1f, Rake = 0.2f, RoofRadius = 0.1f, BoxFront = 0.3f, BoxTop = 1.46f,
            Pillars = [], RoundLamps = true, Palette = Pal("8EC5E8", "F7F7F2", accent: "2B2E33", accent2: "8EC5E8"), Livery = Livery.Dots },
        new() { Number = 14, Name = "Hauler", WheelCount = 6, Length = 2.6f, Width = 1.25f, WheelRadius = 0.23f, FrontAxle = 0.86f, RearAxle = -0.44f,
            Belt = 0.66f, Roof = 1.3f, NoseLength = 0.34f, NoseDrop = 0.08f, Rake = 0.16f, RoofRadius = 0.1f, BoxFront = 0.26f, BoxTop = 1.58f,
            Pillars = [], Palette = Pal("D64541", "DADDE2", accent: "D64541"), Livery = Livery.BeltStripe, Gear = VanGear.Beacon },
        new() { Number = 15, Name = "Camper", Length = 2.4f, Width = 1.2f, WheelRadius = 0.22f, FrontAxle = 0.8f, RearAxle = -0.76f,
            Belt = 0.64f, Roof = 1.34f, NoseLength = 0.08f, NoseLean = 0.03f, Rake = 0.14f, RoofRadius = 0.14f, NoseRadius = 0.1f,
            Pillars = [0.25f, 0.5f, 0.75f], RoundLamps = true, Palette = Pal("E9862F", "FFF3DC", accent: "F6E7C8", accent2: "FFFFFF", trim: "E8DFCC", rim: "FFF3DC"),
            Livery = Livery.BeltStripe, Gear = VanGear.PopTop | VanGear.SpareWheel | VanGear.Chrome },
        new() { Number = 16, Name = "Surfer", Length = 2.4f, Width = 1.2f, WheelRadius = 0.23f, FrontAxle = 0.8f, RearAxle = -0.76f,
            Belt = 0.64f, Roof = 1.34f, NoseLength = 0.1f, NoseLean = 0.03f, Rake = 0.14f, RoofRadius = 0.14f, Pillars = [0.25f, 0.5f, 0.75f],
            RoundLamps = true, Palette = Pal("2BB3C0", "FFFFFF", accent: "17718C", accent2: "FFFFFF", rim: "FFFFFF"),
            Livery = Livery.Waves, Gear = VanGear.RoofRack | VanGear.Surfboards },
        new() { Number = 17, Name = "Wanderer", Length = 2.5f, Width = 1.22f, WheelRadius = 0.23f, FrontAxle = 0.82f, RearAxle = -0.8f,
            Belt = 0.66f, Roof = 1.52f, NoseLength = 0.4f, NoseDrop = 0.12f, Rake = 0.28f, RoofRadius = 0.18f, Pillars = [0.3f, 0.6f, 0.8f],
            Palette = Pal("7D8F4E", "E9DCC0", accent: "C96F3B", accent2: "F2E8CF"), Livery = Livery.SideFlash,
            Gear = VanGear.RoofBox | VanGear.Ladder | VanGear.SpareWheel },
        new() { Number = 18, Name = "Bakery", Length = 2.5f, Width = 1.22f, WheelRadius = 0.22f, FrontAxle = 0.82f, RearAxle = -0.78f,
            Belt = 0.64f, Roof = 1.26f, NoseLength = 0.36f, NoseDrop = 0.1f, Rake = 0.2f, RoofRadius = 0.12f, BoxFront = 0.34f, BoxTop = 1.56f,
            Pillars = [], RoundLamps = true, Palette = Pal("F4A6B8", "FFF1E6", accent: "E86A8E", accent2: "FFFFFF", glow: "FFE9C7", rim: "FFF1E6"),
            Livery = Livery.Pinstripe, Gear = VanGear.Awning | VanGear.Hatch | VanGear.RoofSign },
        new() { Number = 19, Name = "Foodie", Length = 2.55f, Width = 1.22f, WheelRadius = 0.23f, FrontAxle = 0.84f, RearAxle = -0.8f,
            Belt = 0.66f, Roof = 1.52f, NoseLength = 0.42f, NoseDrop = 0.12f, Rake = 0.28f, RoofRadius = 0.1f, Pillars = [], GlassRearFraction = 0.66f,
            Palette = Pal("D93A32", accent: "F7C948", accent2: "D93A32", glow: "FFF1B0"), Livery = Livery.BeltStripe,
            Gear = VanGear.Hatch | VanGear.Awning | VanGear.RoofSign },
        new() { Number = 20, Name = "Nomad", Length = 2.5f, Width = 1.24f, WheelRadius = 0.26f, WheelWidth = 0.22f, FrontAxle = 0.82f, RearAxle = -0.8f,
            Clearance = 0.22f, Belt = 0.74f, Roof = 1.56f, NoseLength = 0.42f, NoseDrop = 0.1f, Rake = 0.26f, RoofRadius = 0.14f, Pillars = [0.32f, 0.62f, 0.82f],
            Palette = Pal("D8C3A0", "F5F1EA", accent: "8A5A44", accent2: "C89F7A", rim: "2B2E33"), Livery = Livery.SideFlash,
            Gear = VanGear.RoofRack | VanGear.SpareWheel | VanGear.Ladder | VanGear.Snorkel },
    ];
}
