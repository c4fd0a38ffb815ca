namespace Skidvale.Core;

/// <summary>Kind of a time-scale effect.</summary>
public enum TimeType
{
    /// <summary>Starts near standstill and creeps back up at the effect's speed per real second.</summary>
    Freeze = 0,

    /// <summary>Starts slow and eases linearly back to normal speed.</summary>
    Slow = 1,
}
