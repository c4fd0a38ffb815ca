/*
 * Bit set of a van's add-ons, joined with | in the catalogue and tested with & where parts are
 * built, so a new member needs a bit of its own.
 */
namespace Skidvale.Content.Vans;

/// <summary>Add-ons bolted onto the body.</summary>
[Flags]
public enum VanGear : long
{
    /// <summary>
    /// The value of a design that sets no gear, such as van 13.
    /// </summary>
    None = 0,
    RoofRack = 1L << 0,
    Ladder = 1L << 1,
    Surfboards = 1L << 2,
    Spoiler = 1L << 3,
    LightBar = 1L << 4,
    Snorkel = 1L << 5,
    SpareWheel = 1L << 6,
    RoofBox = 1L << 7,
    PopTop = 1L << 8,
    Awning = 1L << 9,
    Hatch = 1L << 10,
    BullBar = 1L << 11,
    RoofAc = 1L << 12,
    RoofSign = 1L << 13,
    Beacon = 1L << 14,
    Antenna = 1L << 15,
    SideSkirts = 1L << 16,
    Fins = 1L << 17,
    TwinExhaust = 1L << 18,
    Underglow = 1L << 19,
    RadarDome = 1L << 20,
    JerryCans = 1L << 21,
    Skis = 1L << 22,
    CloudRoof = 1L << 23,
    Chrome = 1L << 24,
    RoofTent = 1L << 25,
    RacingStripes = 1L << 26,
    RoofStars = 1L << 27,
}
