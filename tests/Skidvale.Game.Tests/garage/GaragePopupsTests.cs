/*
 * Checks what three garage popups pay and when they open and close: the level-up reward, the large
 * offline reward and the small offline one. The nested Popups class has GarageUiFixture build all
 * three into its test scene. A test then opens one by activating it or through SetSeconds, presses
 * it by a tap or a direct handler call, and compares the profile with a sheet row or a computed
 * amount. Time moves on through Host.Seconds, so the order of waits and presses decides what has
 * been paid at each check.
 */
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Runtime.Input;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;
using Skidvale.Game.Tests.Run.Results;

namespace Skidvale.Game.Tests.Garage;

public sealed class GaragePopupsTests
{
    private sealed class Popups : IDisposable
    {
        public readonly GarageUiFixture Game;
        public UserLevelUpUI LevelUp = null!;
        public OfflineRewardUI Offline = null!;
        public OfflinePopUpUI Small = null!;

        public Popups(AdsAvailability ads = AdsAvailability.Instant)
        {
            // The callback runs while the fixture's constructor loads its scene, so the three
            // null! fields are filled before this constructor returns. Game itself is still
            // unassigned at that moment, so the callback must not use it. A later Game.Load builds
            // the scene again and puts new popups into the same fields.
            Game = new GarageUiFixture((world, root) =>
            {
                LevelUp = GaragePopupsFactory.BuildLevelUp(root);
                Offline = GaragePopupsFactory.BuildOfflineReward(root);
                Small = GaragePopupsFactory.BuildOfflinePopUp(root);
            }, ads);
        }

        public void OpenLevelUp(int level)
        {
            // The level has to be in the profile before the popup is activated, because opening it
            // reads the level to show and pay. The second that follows lets the opening play out
            // before a test presses anything.
            Game.Profile.SetData(UserDataField.UserLevel, level);
            LevelUp.SceneObject.SetActive(true);
            Game.Host.Seconds(1f);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Level 9 is the last with the hint and level 10 the first without, so the two rows hold both
    /// sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_level_up_popup_shows_the_new_levels_reward_and_the_slot_hint_below_level_ten(int level, bool hint)
    {
        using var p = new Popups();
        p.OpenLevelUp(level);
        var row = p.Game.Manager.SheetData!.GetUserLevelSheetData(level);
        Assert.Equal(hint, p.LevelUp.slot!.ActiveSelf);
        Assert.Equal(level.ToString(), p.LevelUp.level!.Value);
        Assert.Equal(row.userRewardCoin.ToString(), p.LevelUp.coin!.Value);
        Assert.Equal(row.userRewardGem.ToString(), p.LevelUp.gem!.Value);
    }

    [Theory]
    // How the break answers, and the factor paid: a break that is not ready still pays the triple.
    [InlineData(AdsAvailability.Instant, 3)]
    [InlineData(AdsAvailability.None, 3)]
    public void Triple_pays_three_times_once_and_the_plain_get_after_it_pays_nothing(AdsAvailability ads, int factor)
    {
        using var p = new Popups(ads);
        var coins = p.Game.Profile.userCoin;
        var gems = p.Game.Profile.userGem;
        using var log = new LoggedEvents();
        p.OpenLevelUp(4);
        var row = p.Game.Manager.SheetData!.GetUserLevelSheetData(4);

        // The tap goes through the real button; the two direct calls after it skip the screen, so
        // the handlers themselves must refuse a second claim. For a row of 100 coins the balance
        // grows by 300, not by 400 or 600.
        p.Game.TapNamed(p.LevelUp.SceneObject, "Text_GetTriple Button");
        p.LevelUp.OnClick_GetReward();
        p.LevelUp.OnClick_GetThirdReward();
        Assert.Equal(coins + factor * row.userRewardCoin, p.Game.Profile.userCoin);
        Assert.Equal(gems + factor * row.userRewardGem, p.Game.Profile.userGem);
        Assert.Equal(coins + factor * row.userRewardCoin, p.Game.Stored.userCoin);
        Assert.Contains(AnalyticsEvent.AdRewardLevelup, log.Names);
        Assert.True(p.Game.Reward.IsShowing);
        p.Game.Host.Seconds(0.5f);
        Assert.False(p.LevelUp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Get_pays_the_level_reward_once_and_closes()
    {
        using var p = new Popups();
        var coins = p.Game.Profile.userCoin;
        p.OpenLevelUp(3);
        var row = p.Game.Manager.SheetData!.GetUserLevelSheetData(3);
        p.Game.TapNamed(p.LevelUp.SceneObject, "Text_Get Button");
        // This call reaches the handler even though the popup is already closing, so a second
        // payment would show in the balance.
        p.LevelUp.OnClick_GetReward();
        Assert.Equal(coins + row.userRewardCoin, p.Game.Profile.userCoin);
        p.Game.Host.Seconds(0.5f);
        Assert.False(p.LevelUp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_break_that_answers_late_pays_only_its_own_opening_and_never_after_the_scene_is_left()
    {
        using var p = new Popups(AdsAvailability.Normal);
        var coins = p.Game.Profile.userCoin;
        p.OpenLevelUp(5);
        var five = p.Game.Manager.SheetData!.GetUserLevelSheetData(5).userRewardCoin;

        // While the break plays, the plain Get is refused; a failed break pays nothing and leaves both choices.
        p.LevelUp.OnClick_GetThirdReward();
        // With Normal the break stays open after the request, which gives the test a stretch of
        // time in which the answer is still due.
        Assert.NotNull(SponsorBreaks.Current);
        p.LevelUp.OnClick_GetReward();
        Assert.Equal(coins, p.Game.Profile.userCoin);
        // Back ends the running break without its reward, and the popup must stay open so that the
        // player can choose again.
        p.Game.Host.PressKey(Key.Back);
        p.Game.Host.Seconds(0.5f);
        Assert.Equal(coins, p.Game.Profile.userCoin);
        Assert.True(p.LevelUp.SceneObject.ActiveSelf);

        // A break asked for by an earlier opening answers after the popup opened again: that opening is not paid by it.
        p.LevelUp.OnClick_GetThirdReward();
        p.LevelUp.SceneObject.SetActive(false);
        p.OpenLevelUp(6);
        // Eleven seconds outlast the break, as the null Current below confirms. With a shorter
        // wait the balance check would pass only because no answer had come yet.
        p.Game.Host.Seconds(11f);
        Assert.Null(SponsorBreaks.Current);
        Assert.Equal(coins, p.Game.Profile.userCoin);
        // The flag is still down, so the level 6 opening remains unclaimed and the next request
        // can start a break of its own.
        Assert.False(p.LevelUp.getReward);

        // A break still playing when the scene is left answers into nothing.
        p.LevelUp.OnClick_GetThirdReward();
        p.Game.Load();
        p.Game.Host.Seconds(11f);
        Assert.Equal(coins, p.Game.Profile.userCoin);
        Assert.False(AdsUtility.IsShowingAd);
        // Guards the checks above: if the level 5 row paid no coins, an unchanged balance would
        // prove nothing.
        Assert.True(five > 0);
    }

    [Theory]
    // Income rate, seconds, the popup that opens (large or none) and what the double pays in total.
    [InlineData(2.5, 1800, 4500L)]
    [InlineData(0.0, 1800, 0L)]
    public void The_large_offline_popup_opens_for_income_and_its_double_pays_twice_once(double rate, int seconds, long amount)
    {
        using var p = new Popups();
        var coins = p.Game.Profile.userCoin;
        // The rate comes first because SetSeconds decides at once whether to open: 2.5 × 1800
        // gives 4500, shown as 4.5K and doubled to 9000, while a rate of 0 gives 0 and leaves the
        // popup closed.
        p.Game.Manager.IncreaseCoinBySeconds = rate;
        p.Offline.SetSeconds(seconds);
        Assert.Equal(amount != 0, p.Offline.SceneObject.ActiveSelf);
        if (amount == 0) return;
        Assert.Equal("4.5K", p.Offline.offlineReward!.Value);
        p.Game.Host.Seconds(1f);
        p.Game.TapNamed(p.Offline.SceneObject, "Text_GetDouble Button");
        p.Offline.OnClick_GetReward();
        p.Offline.OnClick_GetTwiceReward();
        Assert.Equal(coins + 2 * amount, p.Game.Profile.userCoin);
        Assert.Equal(coins + 2 * amount, p.Game.Stored.userCoin);
    }

    [Fact]
    public void The_small_popup_pays_at_the_end_of_its_slide_and_not_when_stopped_before()
    {
        using var p = new Popups();
        var coins = p.Game.Profile.userCoin;
        p.Game.Manager.IncreaseCoinBySeconds = 2;
        p.Small.SetSeconds(100);
        Assert.True(p.Small.SceneObject.ActiveSelf);
        // The amount is 2 × 100 = 200. It is still unpaid at 2.2 s and paid by 2.4 s, so the
        // payment belongs to the end of the slide and not to the opening.
        p.Game.Host.Seconds(2.2f);
        Assert.Equal(coins, p.Game.Profile.userCoin);
        p.Game.Host.Seconds(0.2f);
        Assert.Equal(coins + 200, p.Game.Profile.userCoin);
        Assert.False(p.Small.SceneObject.ActiveSelf);

        p.Small.SetSeconds(100);
        p.Game.Host.Seconds(1f);
        // Deactivating the popup after one second cuts the slide short. The three seconds that
        // follow would be enough for a whole slide, yet the total stays at the first 200.
        p.Small.SceneObject.SetActive(false);
        p.Game.Host.Seconds(3f);
        Assert.Equal(coins + 200, p.Game.Profile.userCoin);

        p.Game.Manager.IncreaseCoinBySeconds = 0;
        p.Small.SetSeconds(100);
        Assert.False(p.Small.SceneObject.ActiveSelf);
    }
}
