/*
 * Checks the garage's rules for slots and income: the slot count per user level, how an absence
 * becomes paid seconds and a popup size, and what the vans standing in slots earn. The first two
 * call static InventoryManager methods with plain values; the others run a GarageFixture with
 * given slot contents and let time pass or call the level-up and offline steps directly.
 */
using Skidvale.Profile;
using Skidvale.Core;
using Skidvale.Garage;

namespace Skidvale.Game.Tests.Garage;

public sealed class InventoryModelTests
{
    /// <summary>
    /// The rows fit level + 3 up to a ceiling of 12: level 8 gives 11, level 9 reaches 12, and
    /// level 40 stays there.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(8, 11)]
    [InlineData(9, 12)]
    [InlineData(40, 12)]
    public void Slot_count_follows_the_user_level(int level, int slots) => Assert.Equal(slots, InventoryManager.SlotCountOf(level));

    /// <summary>
    /// The split works on whole seconds: 300.9 is cut to 300 and stays small, and 301 is the first
    /// large one. The cap applies to the seconds paid, so 1859 becomes 1800.
    /// </summary>
    [Theory]
    [InlineData(1800.0, 1800, true)]
    [InlineData(1859.0, 1800, true)]
    [InlineData(172800.0, 1800, true)]
    [InlineData(300.0, 300, false)]
    [InlineData(301.0, 301, true)]
    [InlineData(300.9, 300, false)]
    public void Offline_time_is_capped_at_half_an_hour_and_split_at_five_minutes(double away, int seconds, bool large) =>
        Assert.Equal((seconds, large), InventoryManager.OfflinePayment(TimeSpan.FromSeconds(away)));

    [Fact]
    public void Boxes_earn_nothing_and_the_rate_is_three_tenths_of_the_vans_tick_income()
    {
        using var g = new GarageFixture(slots: [46, 47, 48, 49]);
        Assert.Equal(0.0, GameManager.Instance.IncreaseCoinBySeconds);
        var coins = g.Profile.userCoin;
        g.Host.Seconds(7f);
        Assert.Equal(coins, g.Profile.userCoin);

        // The empty slot 0 and box 46 add nothing, so the rate comes from vans 1 and 2 alone.
        using var v = new GarageFixture(slots: [1, 2, 0, 46]);
        var sheet = GameManager.Instance.SheetData!;
        var tick = sheet.GetRorurSheetData(1).rorurPlaceIncreaseCoin + sheet.GetRorurSheetData(2).rorurPlaceIncreaseCoin;
        Assert.Equal(tick * 0.3, GameManager.Instance.IncreaseCoinBySeconds, 6);
        Assert.Equal((float)(tick * 0.3), GameSettings.IncreaseCoin, 3);
        // Each van pays 3 s after it stands in its slot, then every 3 s.
        v.Host.Seconds(2.9f);
        Assert.Equal(0, v.Profile.userCoin);
        v.Host.Seconds(0.2f);
        Assert.Equal(tick, v.Profile.userCoin);
    }

    [Fact]
    public void Offline_income_is_paid_once_through_the_popup_and_the_absence_is_forgotten()
    {
        using var g = new GarageFixture(slots: [1, 1]);
        var manager = GameManager.Instance;
        // Two hours is well past the cap, so the popup must offer 1800 seconds of income. Reading
        // the absence also has to clear it, or the second decision below would pay it again.
        manager.QuitTime_Offline = TimeSpan.FromHours(2);
        var large = g.Host.World.FindObjectOfType<OfflineRewardUI>(includeInactive: true)!;
        g.Inventory.SetOpenOfflineInfo();
        Assert.Equal(TimeSpan.Zero, manager.GetTimeInOffline());
        Assert.True(large.SceneObject.ActiveSelf);
        Assert.Equal(Saturating.ToLong(manager.IncreaseCoinBySeconds * 1800), large.getCoin);
        var before = g.Profile.userCoin;
        large.OnClick_GetReward();
        large.OnClick_GetReward();
        Assert.Equal(before + large.getCoin, g.Profile.userCoin);
        // A second decision with nothing new away opens nothing.
        g.Host.Seconds(0.5f);
        g.Inventory.SetOpenOfflineInfo();
        Assert.False(large.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Raising_the_user_level_to_nine_shows_the_twelfth_stored_slot()
    {
        // The stored array holds twelve values although level 8 shows eleven slots; the 7 at index
        // 11 must survive unseen until DoUserLevelUp rebuilds the board.
        using var g = new GarageFixture(userLevel: 8, slots: [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 7]);
        Assert.Equal(11, g.Items.Length);
        g.Profile.SetData(UserDataField.UserLevel, 9);
        InventoryManager.DoUserLevelUp();
        Assert.Equal(12, g.Board.slotList.Count);
        Assert.Equal(7, g.Items[11]);
    }
}
