namespace Skidvale.Progression;

/// <summary>What a reward popup shows: coins, gems, or both.</summary>
public enum RewardShowType
{
    None = 0,
    Coin = 1,
    Gem = 2,
    CoinGem = 3,
}
