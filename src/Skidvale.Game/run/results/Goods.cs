namespace Skidvale.Run;

/// <summary>What one collect effect of the result screen pays.</summary>
public enum Goods
{
    Gem = 0,
    Coin = 1,
    Coin5 = 2,
}
