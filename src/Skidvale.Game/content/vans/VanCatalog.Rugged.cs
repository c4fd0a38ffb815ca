namespace Skidvale.Content.Vans;

public static partial class VanCatalog
{
    // Levels 21-30: off-roaders, rally vans, tourers and expedition rigs.
    private static VanDesign[] Rugged() =>
    [
        new() { Number = 21, Name = "Ranger", Length = 2.45f, Width = 1.24f, WheelRadius = 0.27f, WheelWidth = 0.23f, FrontAxle = 0.8f, RearAxle = -0.78f,
            Clearance = 0.24f, Belt = 0.76f, Roof = 1.42f, NoseLength = 0.56f, NoseDrop = 0.06f, NoseLean = 0.03f, NoseRadius = 0.05f, Rake = 0.16f,
            RearRake = 0f, RoofRadius = 0.07f, Pillars = [0.45f, 0.75f], Palette = Pal("3F6B3A", accent: "E0C068", accent2: "1C1D20", rim: "2B2E33", glow: "FFF6D8"),
            Livery = Livery.TwinStripe, Gear = VanGear.BullBar | VanGear.LightBar | VanGear.Snorkel | VanGear.RoofRack },
        new() { Number = 22, Name = "Skidder", Length = 2.35f, Width = 1.22f, WheelRadius = 0.23f, WheelWidth = 0.22f, FrontAxle = 0.76f, RearAxle = -0.74f,
            Clearance = 0.14f, Belt = 0.6f, Roof = 1.22f, NoseLength = 0.52f, NoseDrop = 0.14f, Rake = 0.34f, RearRake = 0.08f, RoofRadius = 0.12f,
            Pillars = [0.5f], Palette = Pal("F4F4F4", accent: "D7263D", accent2: "1F4E9A", rim: "1F4E9A", glow: "FFF6D8"), Livery = Livery.SideFlash,
            Gear = VanGear.Spoiler | VanGear.LightBar | VanGear.RacingStripes },
        new() { Number = 23, Name = "Boxer", Length = 2.4f, Width = 1.26f, WheelRadius = 0.27f, WheelWidth = 0.24f, FrontAxle = 0.8f, RearAxle = -0.76f,
            Clearance = 0.23f, Belt = 0.76f, Roof = 1.48f, NoseLength = 0.12f, NoseLean = 0.02f, Rake = 0.06f, RearRake = 0f, RoofRadius = 0.06f,
            Pillars = [0.4f, 0.72f], Palette = Pal("F07C1E", accent: "1C1D20", accent2: "FFFFFF", rim: "1C1D20", glow: "FFF6D8"), Livery = Livery.Chevrons,
            Gear = VanGear.BullBar | VanGear.LightBar | VanGear.RoofTent | VanGear.SpareWheel },
        new() { Number = 24, Name = "Thunderbox", WheelCount = 6, Length = 2.7f, Width = 1.28f, WheelRadius = 0.25f, WheelWidth = 0.22f, FrontAxle = 0.9f,
            RearAxle = -0.42f, Clearance = 0.22f, Belt = 0.74f, Roof = 1.4f, NoseLength = 0.34f, NoseDrop = 0.06f, Rake = 0.12f, RoofRadius = 0.06f,
            BoxFront = 0.24f, BoxTop = 1.66f, Pillars = [], Palette = Pal("4A4F57", "5E656E", accent: "F2C230", accent2: "1C1D20", rim: "F2C230", glow: "FFF6D8"),
            Livery = Livery.TwinStripe, Gear = VanGear.LightBar | VanGear.RoofRack | VanGear.JerryCans | VanGear.BullBar },
        new() { Number = 25, Name = "Drifter", Length = 2.4f, Width = 1.24f, WheelRadius = 0.22f, WheelWidth = 0.22f, FrontAxle = 0.78f, RearAxle = -0.76f,
            Clearance = 0.12f, Belt = 0.56f, Roof = 1.16f, NoseLength = 0.56f, NoseDrop = 0.16f, Rake = 0.36f, RearRake = 0.1f, RoofRadius = 0.12f,
            Pillars = [0.5f], Palette = Pal("6C3FB5", accent: "B6F03C", accent2: "FFFFFF", rim: "B6F03C", glow: "B6F03C"), Livery = Livery.Streak,
            Gear = VanGear.Spoiler | VanGear.TwinExhaust | VanGear.SideSkirts | VanGear.Underglow },
        new() { Number = 26, Name = "Highliner", Length = 2.6f, Width = 1.24f, WheelRadius = 0.23f, FrontAxle = 0.86f, RearAxle = -0.84f,
            Belt = 0.66f, Roof = 1.52f, NoseLength = 0.46f, NoseDrop = 0.14f, Rake = 0.32f, RoofRadius = 0.16f, Pillars = [0.2f, 0.4f, 0.6f, 0.8f],
            Palette = Pal("C7CCD3", "223A5E", accent: "223A5E", rim: "E2E6EA"), Livery = Livery.Pinstripe, Gear = VanGear.Chrome | VanGear.RoofAc },
        new() { Number = 27, Name = "Voyager", Length = 2.65f, Width = 1.24f, WheelRadius = 0.24f, FrontAxle = 0.88f, RearAxle = -0.86f,
            Belt = 0.68f, Roof = 1.54f, NoseLength = 0.46f, NoseDrop = 0.12f, Rake = 0.3f, RoofRadius = 0.2f, Pillars = [0.3f, 0.6f, 0.82f],
            Palette = Pal("F3EFE7", accent: "B07D48", accent2: "7A5230", rim: "D9C3A0"), Livery = Livery.SideFlash,
            Gear = VanGear.Awning | VanGear.RoofAc | VanGear.Ladder | VanGear.Chrome },
        new() { Number = 28, Name = "Stormrunner", Length = 2.5f, Width = 1.26f, WheelRadius = 0.27f, WheelWidth = 0.23f, FrontAxle = 0.82f, RearAxle = -0.8f,
            Clearance = 0.23f, Belt = 0.76f, Roof = 1.46f, NoseLength = 0.5f, NoseDrop = 0.08f, Rake = 0.2f, RoofRadius = 0.08f, Pillars = [0.42f, 0.74f],
            Palette = Pal("1E3557", accent: "F5C400", accent2: "FFFFFF", rim: "F5C400", glow: "FFF6D8"), Livery = Livery.Chevrons,
            Gear = VanGear.RadarDome | VanGear.LightBar | VanGear.Snorkel | VanGear.BullBar },
        new() { Number = 29, Name = "Mountaineer", Length = 2.5f, Width = 1.26f, WheelRadius = 0.27f, WheelWidth = 0.23f, FrontAxle = 0.82f, RearAxle = -0.8f,
            Clearance = 0.23f, Belt = 0.76f, Roof = 1.46f, NoseLength = 0.5f, NoseDrop = 0.08f, Rake = 0.22f, RoofRadius = 0.1f, Pillars = [0.42f, 0.74f],
            Palette = Pal("C8323C", "F4F4F4", accent: "FFFFFF", accent2: "1C1D20", rim: "E2E6EA"), Livery = Livery.Pinstripe,
            Gear = VanGear.RoofRack | VanGear.Skis | VanGear.BullBar | VanGear.SpareWheel },
        new() { Number = 30, Name = "Expedition", WheelCount = 6, Length = 2.75f, Width = 1.3f, WheelRadius = 0.26f, WheelWidth = 0.23f, FrontAxle = 0.92f,
            RearAxle = -0.4f, Clearance = 0.24f, Belt = 0.78f, Roof = 1.44f, NoseLength = 0.36f, NoseDrop = 0.06f, Rake = 0.14f, RoofRadius = 0.08f,
            BoxFront = 0.2f, BoxTop = 1.7f, Pillars = [], Palette = Pal("8C8459", "C9BD96", accent: "5A4E2E", accent2: "E07A2E", rim: "2B2E33", glow: "FFF6D8"),
            Livery = Livery.TwinStripe, Gear = VanGear.RoofRack | VanGear.JerryCans | VanGear.LightBar | VanGear.Snorkel | VanGear.Ladder },
    ];
}
