namespace Skidvale.Data;

/// <summary>Size class of an abbreviated amount: thousands, millions, billions, or none.</summary>
public enum UnitType
{
    KB = 0,
    MB = 1,
    GB = 2,
    None = 3,
}
