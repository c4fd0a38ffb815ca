namespace Skidvale.Garage;

/// <summary>How a store card offers its van.</summary>
public enum CardType
{
    Coin = 0,
    Gem = 1,
    Ad = 2,
    Lock_Show = 3,
    Lock_NotShow = 4,
}
