using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;

namespace Skidvale.Garage;

/// <summary>What the store offers at a merge level, and the growth of the coin prices after each coin purchase.</summary>
public static class StoreOffer
{
    /// <summary>
    /// The card type of van <paramref name="level"/> at merge level <paramref name="mergeLevel"/>: coins for the low
    /// levels, a video four below the merge level, gems for the next two, the two highest made shown but locked,
    /// everything above hidden. The first five merge levels have their own short ladder.
    /// </summary>
    public static CardType TypeOf(int level, int mergeLevel)
    {
        var m = Math.Clamp(mergeLevel, 1, ConstValue.RorurBasicCount);
        if (level > m) return CardType.Lock_NotShow;
        if (m >= 6)
        {
            if (level <= m - 5) return CardType.Coin;
            if (level == m - 4) return CardType.Ad;
            if (level <= m - 2) return CardType.Gem;
            return CardType.Lock_Show;
        }
        if (level == 1) return CardType.Coin;
        var firstLocked = m == 5 ? 4 : m;
        return level >= firstLocked ? CardType.Lock_Show : CardType.Gem;
    }

    /// <summary>Every level's coin price grows by its own step; the profile is not saved here.</summary>
    public static void GrowPrices(UserInfoData profile, SheetData sheet)
    {
        for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
        {
            var i = level - 1;
            profile.SetData(UserDataField.InvenRorurCoin, i, Saturating.Add(profile.myRorurCoinArray[i], sheet.GetRorurSheetData(level).rorurBuyIncreaseCoin));
        }
    }
}
