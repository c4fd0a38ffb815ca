/*
 * Tests the garage board's two buy buttons, one paid in coins and one by watching a video.
 * GarageFixture opens the scene with chosen slots, coins and merge level; the tests then press a
 * button and compare the slots and the profile.
 */
using Skidvale.Profile;
using Skidvale.Core;
using Skidvale.Garage;

namespace Skidvale.Game.Tests.Garage;

public sealed class BuyButtonTests
{
    [Fact]
    public void Exact_coins_buy_the_quick_van_and_every_price_then_grows_by_its_own_rise()
    {
        // Lazy because GameManager.Instance belongs to the game that the fixture starts on the
        // next line; the sheet is first read in the loop below.
        var sheet = new Lazy<Skidvale.Data.SheetData>(() => GameManager.Instance.SheetData!);
        using var g = new GarageFixture(coins: 0);
        var before = g.Profile.myRorurCoinArray.ToArray();
        g.Profile.SetData(UserDataField.UserCoin, before[0]);
        g.Host.Tap(GarageFixture.Flat(g.Board.buyButtonQuick.RectTr!.Position));
        Assert.Equal(1, g.Items[0]);
        var stored = g.Stored;
        Assert.Equal(0, stored.userCoin);
        // Levels count from 1 and the price array from 0, so level 1 is compared at index 0.
        for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
            Assert.Equal(before[level - 1] + sheet.Value.GetRorurSheetData(level).rorurBuyIncreaseCoin, stored.myRorurCoinArray[level - 1]);
        // Not enough for the grown price: nothing is bought.
        g.Host.Tap(GarageFixture.Flat(g.Board.buyButtonQuick.RectTr!.Position));
        Assert.Equal(0, g.Items[1]);
    }

    [Theory]
    [InlineData(6, false, 1)]
    [InlineData(7, true, 3)]
    [InlineData(12, true, 8)]
    public void The_video_button_appears_from_merge_level_7_and_gives_four_below(int mergeLevel, bool shown, int van)
    {
        using var g = new GarageFixture(mergeLevel: mergeLevel);
        Assert.Equal(shown, g.Board.buyButtonAD.RectTr!.SceneObject.ActiveSelf);
        // From merge level 7 the van is four below: 7 gives 3 and 12 gives 8. At 6 the button is
        // hidden and the number stays 1.
        Assert.Equal(van, g.Board.adRewardRorurNumber);
        if (mergeLevel < 7) Assert.Equal(1, g.Board.quickBuyRorurNumber);
        if (!shown) return;
        g.Board.OnClick_BuyAD();
        Assert.Equal(van, g.Items[0]);
    }

    [Fact]
    public void A_full_garage_blocks_both_buys_before_anything_is_spent()
    {
        // Coins are plentiful and merge level 8 offers the video, so the full slots are what stops
        // both buys.
        using var g = new GarageFixture(slots: [2, 3, 4, 5], coins: 100000, mergeLevel: 8);
        var coins = g.Profile.userCoin;
        g.Board.OnClick_BuyQuick();
        g.Board.OnClick_BuyAD();
        Assert.Equal(coins, g.Profile.userCoin);
        Assert.Equal([2, 3, 4, 5], g.Items);
    }
}
