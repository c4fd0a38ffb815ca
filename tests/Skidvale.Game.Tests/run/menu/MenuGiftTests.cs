/*
 * Checks the daily gem gift that is paid when a menu opens. The profile holds the start of a
 * seven-day period and the index of the last paid day, with -1 for none; the day due is the number
 * of whole days since the start. The tests set these two values or move the host's clock, open a
 * menu, and compare gems, step and popup. An opening after the period has ended pays nothing and
 * starts a new period, whose day 0 is paid at the following opening.
 */
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Platform;

namespace Skidvale.Game.Tests.Run.Menu;

public sealed class MenuGiftTests
{
    private static void StartPeriod(MenuFixture f, TimeSpan age, int step)
    {
        // Must run before the menu is opened, because opening is what reads both values.
        f.Profile.SetData(UserDataField.VipGetTime, UtcTime.Format(f.Host.Clock.UtcNow - age));
        f.Profile.SetData(UserDataField.VipGetRewardStep, step);
    }

    [Fact]
    public void Day_three_of_a_period_pays_30_gems_once_and_the_popup_shows_them()
    {
        using var f = new MenuFixture();
        // Three days and five hours make day 3, and the last paid day is 2, so one gift is due.
        StartPeriod(f, TimeSpan.FromDays(3) + TimeSpan.FromHours(5), step: 2);
        var gems = f.Profile.userGem;

        f.Open(SceneType.Inventory);
        Assert.Equal(gems + MenuUI.VipDailyGem, f.Profile.userGem);
        Assert.Equal(3, f.Profile.vipGetRewardStep);
        var popup = f.Menu.rewardUI!;
        Assert.True(popup.IsShowing);
        Assert.Equal(RewardShowType.Gem, popup.rewardShowType);
        Assert.Equal("30", popup.rewardPanelGem.counts[0].Value);
        // Paid and saved at once, not when the popup is taken.
        f.Profile.FlushSave();
        Assert.Equal(gems + MenuUI.VipDailyGem, UserInfoData.LoadData(f.Manager.SheetData!)!.userGem);

        // The back key takes the popup; the next opening of the same day pays nothing.
        f.Back();
        Assert.False(f.Manager.IsReceivingReward);
        f.Host.Seconds(1f);
        f.Open(SceneType.Game);
        Assert.Equal(gems + MenuUI.VipDailyGem, f.Profile.userGem);
        Assert.False(f.Menu.rewardUI!.IsShowing);
    }

    [Fact]
    // The lesson's guard covers the popup's button: a gift shown then could never be taken.
    public void No_gift_is_shown_during_the_garage_lesson_and_it_waits_for_the_next_opening()
    {
        using var f = new MenuFixture();
        StartPeriod(f, TimeSpan.FromDays(2), step: 1);
        var gems = f.Profile.userGem;
        f.Manager.IsMergeTutorial = true;
        f.Open(SceneType.Game);
        Assert.Equal(gems, f.Profile.userGem);
        Assert.False(f.Menu.rewardUI!.IsShowing);
        // The step stays at 1, so day 2 still counts as unpaid and the gift is not lost.
        Assert.Equal(1, f.Profile.vipGetRewardStep);

        f.Manager.IsMergeTutorial = false;
        // Calls the check directly in place of another opening; with the lesson over it pays at
        // once.
        f.Menu.CheckVipDailyGive();
        Assert.Equal(gems + MenuUI.VipDailyGem, f.Profile.userGem);
        Assert.Equal(2, f.Profile.vipGetRewardStep);
    }

    /// <summary>
    /// Exactly seven days already counts as ended, since the paid days are 0 to 6. The stored step
    /// makes no difference: 4, 6 and -1 all become -1.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 4)]
    [InlineData(7, 1, 6)]
    [InlineData(40, 0, -1)]
    public void An_ended_period_pays_nothing_resets_the_step_and_starts_a_new_one(int days, int hours, int step)
    {
        using var f = new MenuFixture();
        StartPeriod(f, TimeSpan.FromDays(days) + TimeSpan.FromHours(hours), step);
        var gems = f.Profile.userGem;
        f.Open(SceneType.Inventory);
        Assert.Equal(gems, f.Profile.userGem);
        Assert.Equal(-1, f.Profile.vipGetRewardStep);
        Assert.False(f.Menu.rewardUI!.IsShowing);
        Assert.Equal(0, MenuUI.VipDay(f.Profile.vipGetTime, f.Host.Clock.UtcNow));
    }

    [Fact]
    public void A_new_profile_starts_a_period_then_gets_one_gift_a_day_for_seven_days_and_a_new_period_follows()
    {
        using var f = new MenuFixture();
        var gems = f.Profile.userGem;
        var start = f.Host.Clock.UtcNow;
        // Day index of each opening: the first opening starts the period, the next one (same day) pays day 0.
        var openings = new[] { (0.0, gems, -1), (0.01, gems + 30, 0), (1.2, gems + 60, 1), (1.5, gems + 60, 1), (4.0, gems + 90, 4),
            (6.9, gems + 120, 6), (7.01, gems + 120, -1), (7.1, gems + 150, 0) };
        foreach (var (day, expectGems, expectStep) in openings)
        {
            // Offsets count from the first opening, not from the previous one, so the time spent
            // inside the loop does not add up.
            f.Host.Clock.UtcNow = start.AddDays(day);
            f.Open(SceneType.Inventory);
            Assert.Equal(expectGems, f.Profile.userGem);
            Assert.Equal(expectStep, f.Profile.vipGetRewardStep);
            // An open popup has to be taken before the next scene is opened; openings without a
            // gift have none.
            if (f.Manager.IsReceivingReward) f.Back();
            f.Host.Seconds(0.8f);
        }
    }

    /// <summary>
    /// The first start lies 3 days and 5 hours back and gives 3; exactly 7 days give 7; a start
    /// three hours ahead gives 0 instead of a negative day. Unreadable text gives int.MaxValue,
    /// which lies beyond the last day of a period.
    /// </summary>
    [Theory]
    [InlineData("2026-12-20T04:00:00Z", 3)]
    [InlineData("2026-12-16T09:00:00Z", 7)]
    [InlineData("2026-12-23T12:00:00Z", 0)]
    [InlineData("not a date", int.MaxValue)]
    public void The_day_counts_whole_days_and_a_clock_set_back_counts_as_day_zero(string start, int day)
    {
        Assert.Equal(day, MenuUI.VipDay(start, new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc)));
    }
}
