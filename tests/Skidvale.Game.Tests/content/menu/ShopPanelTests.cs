/*
 * Drives the shop panel's daily gem gift through the opened game scene with a clock the test sets
 * by hand. One test claims the gift, reads the countdown and crosses midnight with the panel open;
 * the other starts from a stored claim one month old. Both show the panel and step a frame before
 * they read its state.
 */
using Skidvale.Core;
using Skidvale.Progression;
using Skidvale.Runtime.Platform;

namespace Skidvale.Game.Tests.Content.Menu;

public sealed class ShopPanelTests
{
    [Fact]
    public void The_gift_pays_five_gems_once_a_day_and_counts_down_across_the_day_to_midnight()
    {
        var at15 = new DateTime(2026, 12, 5, 15, 0, 0, DateTimeKind.Utc);
        using var f = new DailyMenuFixture(at15);
        f.Open(SceneType.Game);
        // Frames must not move the clock, or the exact countdown strings below would drift. At
        // 15:00 nine hours remain to midnight, hence "09:00:00".
        f.Host.AdvanceUtcWithFrames = false;
        var shop = f.Find<ShopUI>();
        shop.SceneObject.SetActive(true);
        f.Host.Frame();
        Assert.False(shop.isGetFreeReward);
        Assert.True(shop.getOn!.ActiveSelf);
        Assert.False(shop.waiting!.ActiveSelf);

        var gems = f.Profile.userGem;
        shop.OnClick_GetFreeAD();
        Assert.Equal(gems + 5, f.Profile.userGem);
        Assert.True(f.Find<RewardUI>().IsShowing);
        Assert.True(shop.isGetFreeReward);
        Assert.False(shop.getOn.ActiveSelf);
        Assert.Equal("09:00:00", shop.watingTimer!.Value);
        // A second click on the same day must leave the gems unchanged.
        shop.OnClick_GetFreeAD();
        Assert.Equal(gems + 5, f.Profile.userGem);

        f.Host.Clock.UtcNow = at15.Date.AddDays(1).AddSeconds(-1);
        f.Host.Frame();
        Assert.Equal("00:00:01", shop.watingTimer.Value);
        // Midnight with the panel open: the gift is there again.
        f.Host.Clock.UtcNow = at15.Date.AddDays(1);
        f.Host.Frame();
        Assert.False(shop.isGetFreeReward);
        Assert.True(shop.getOn.ActiveSelf);
        shop.OnClick_GetFreeAD();
        Assert.Equal(gems + 10, f.Profile.userGem);
    }

    [Fact]
    public void A_gift_taken_on_the_5th_of_last_month_is_available_on_the_5th_of_this_one()
    {
        var now = new DateTime(2026, 12, 5, 10, 0, 0, DateTimeKind.Utc);
        using var f = new DailyMenuFixture(now);
        // One month before 5 December is 5 November, so the day number matches and a comparison by
        // day of month alone would refuse the gift.
        f.Profile.SetData(Skidvale.Profile.UserDataField.FreeRewardGetTime, UtcTime.Format(now.AddMonths(-1)));
        f.Open(SceneType.Game);
        var shop = f.Find<ShopUI>();
        shop.SceneObject.SetActive(true);
        f.Host.Frame();
        Assert.False(shop.isGetFreeReward);
    }
}
