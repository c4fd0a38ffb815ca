namespace Skidvale.Cars;

/// <summary>Tags of the effect anchors in the van models.</summary>
public enum CarFxPosTag
{
    AheadPos = 0,
    ExhaustPos = 1,
    ExhaustAddPos = 2,
    HeadLightPos_R = 3,
    HeadLightPos_L = 4,
    ImmediatePos = 5,
}
