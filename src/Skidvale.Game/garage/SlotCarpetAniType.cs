namespace Skidvale.Garage;

/// <summary>Lift states of a slot's carpet, passed to its animator as "LiftState".</summary>
public enum SlotCarpetAniType
{
    Idle = 0,
    Up = 1,
    Down = 2,
}
