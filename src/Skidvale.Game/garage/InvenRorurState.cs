namespace Skidvale.Garage;

/// <summary>Collection state of one van, as stored in the profile's van-state array.</summary>
public enum InvenRorurState
{
    Default = 0,
    BonusAvailable = 1,
    BonusPending = 2,
    Merged = 3,
    No_Merged = 4,
    InUse = 5,
}
