namespace Skidvale.Cars;

/// <summary>Sides of a drift, as the factor the drift motion multiplies by.</summary>
public static class Turn
{
    public const float Right = 1f;
    public const float Left = -1f;
}
