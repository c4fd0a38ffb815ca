namespace Skidvale.Garage;

/// <summary>How the showcase presents a van: to pick it, as the van in use, or as a freshly merged one.</summary>
public enum SelectType
{
    Select = 0,
    Use = 1,
    Merge = 2,
}
