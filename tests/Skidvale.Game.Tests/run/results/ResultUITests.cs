/*
 * Plays whole games through EndScreensFixture and checks what the result screen shows, pays and
 * stores after a crash. The usual path is to set the profile, start, drift and level up, crash,
 * decline the continue if one opens, and wait past CrashBeat until the panels react. A collect
 * button or a closing window then pays, and the profile or the saved data is compared with amounts
 * noted beforehand. PlayTwoLevels walks that path for tests that need a level-up and returns the
 * coins the drifts should have earned before bonuses.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Input;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;

namespace Skidvale.Game.Tests.Run.Results;

public sealed class ResultUITests
{
    /// <summary>Drifts at level 0, a level-up, the rest at level 1; the continue is declined.</summary>
    private static long PlayTwoLevels(EndScreensFixture end, int drifts, int perfect)
    {
        end.Start();
        long coins = 0;
        for (var i = 0; i < drifts; i++)
        {
            // Integer division places the level-up: 4 drifts split two and two, 3 drifts split one
            // and two. With no drifts the loop never levels up, and the check for an open offer
            // below would fail.
            if (i == drifts / 2) end.LevelUp();
            // The perfect drifts come first, so 4 drifts with 3 perfect end on a plain one and
            // miss the all-perfect bonus.
            end.Drift(i < perfect);
            // RoadLevel is read inside the loop, after any level-up, so each drift is added at the
            // rate of the level it was made on.
            coins += EndScreensFixture.CoinsOfDrift(InGameManager.RoadLevel);
        }
        end.Crash();
        Assert.True(end.Continue.IsOfferOpen);
        end.Continue.OnClick_NoThanks();
        end.Host.Seconds(ResultUI.CrashBeat + 3f);
        return coins;
    }

    [Theory]
    // drifts, perfect, van, coin factor: all-perfect doubles, a bonus van doubles, both stack.
    [InlineData(4, 3, 1, 1, AdsAvailability.Instant)]
    [InlineData(4, 4, 1, 2, AdsAvailability.Instant)]
    [InlineData(4, 4, 43, 4, AdsAvailability.None)]
    [InlineData(3, 0, 41, 2, AdsAvailability.None)]
    public void Collect_five_pays_exactly_five_times_the_run_coins_after_the_bonuses(int drifts, int perfect, int van, int factor, AdsAvailability ads)
    {
        using var end = new EndScreensFixture(ads);
        // The van has to be selected before the run starts, as its bonus is part of the amount
        // under test. The rows treat numbers above 40 as bonus vans.
        end.Profile.SetData(UserDataField.UserSelectedRorurNumber, van);
        var coinsBefore = end.Profile.userCoin;
        using var log = new LoggedEvents();
        var events = log.Names;

        var accumulated = PlayTwoLevels(end, drifts, perfect);
        var result = end.Result;
        Assert.Equal(accumulated * factor, result.GetCoin);
        Assert.True(result.coinFivePanel.IsTouchable);
        // The van's doubling accounts for half of the final sum, and the panel shows that half.
        // With 100 run coins and factor 4, GetCoin is 400 and the panel reads 200.
        if (van > 40) Assert.Equal(UnitText(result.GetCoin / 2), result.bonusVanPanel.text.Value);
        else Assert.Equal(ResultUI.NoBonus, result.bonusVanPanel.text.Value);

        end.Host.Tap(EndScreensFixture.CoinFiveAt);
        // The five-fold applies on top of the bonuses: 100 run coins at factor 4 pay 2000.
        Assert.Equal(coinsBefore + 5 * accumulated * factor, end.Profile.userCoin);
        Assert.Contains(AnalyticsEvent.AdRewardGameover, events);
        Assert.False(result.coinOnePanel.IsTouchable);

        // Nothing more is paid by a second press, and the garage opens once the coins have landed.
        result.CoinOneBtn();
        // The handler was called directly, past the panel's IsTouchable, so the payment itself has
        // to refuse the second press.
        Assert.Equal(coinsBefore + 5 * accumulated * factor, end.Profile.userCoin);
        end.Host.Seconds(2.5f);
        Assert.Equal(SceneType.Inventory, SceneLoader.CurrentScene);
    }

    private static string UnitText(long amount) => Skidvale.Data.UnitConvert.GetString(amount);

    [Fact]
    public void Gems_are_the_gems_of_each_level_passed_and_collect_one_pays_them_with_the_coins()
    {
        using var end = new EndScreensFixture();
        var gemsBefore = end.Profile.userGem;
        var coinsBefore = end.Profile.userCoin;
        end.Start();
        end.Drift();
        end.LevelUp();
        end.Drift();
        end.LevelUp();
        // The beginning of a stretch pays nothing.
        Skidvale.Road.RoadManager.DoRoadLevelUp(true);
        // The two LevelUp calls account for gem entries 1 and 2. The step made with true adds no
        // third entry to the sum.
        var gems = GameManager.Instance.FindGetGemInfo(1).getGem + GameManager.Instance.FindGetGemInfo(2).getGem;
        // If both entries were zero, the comparisons that follow would pass without proving a
        // payment.
        Assert.True(gems > 0);
        Assert.Equal(gems, end.Result.GetGem);

        end.Crash();
        end.Continue.OnClick_NoThanks();
        end.Host.Seconds(ResultUI.CrashBeat + 3f);
        Assert.Equal(gems.ToString(), end.Result.gemPanel.text.Value);

        end.Host.Tap(EndScreensFixture.CoinOneAt);
        Assert.Equal(gemsBefore + gems, end.Profile.userGem);
        Assert.Equal(coinsBefore + end.Result.GetCoin, end.Profile.userCoin);
        // Saved at once: the file holds the new amounts.
        end.Profile.FlushSave();
        var saved = UserInfoData.LoadData(GameManager.Instance.SheetData!)!;
        Assert.Equal(end.Profile.userGem, saved.userGem);
        Assert.Equal(end.Profile.userCoin, saved.userCoin);
    }

    [Fact]
    public void The_wreck_stays_in_view_for_the_crash_beat_then_the_screen_fades_in_and_closing_meanwhile_still_pays()
    {
        using (var end = new EndScreensFixture())
        {
            end.Start();
            end.Drift();
            end.Crash();
            // Halfway through the beat the result already counts as shown, yet its alpha is still
            // 0, so IsShown does not mean visible.
            end.Host.Seconds(ResultUI.CrashBeat * 0.5f);
            Assert.True(end.Result.IsShown);
            Assert.Equal(0f, end.Result.resultCanvasGroup.Alpha);

            // Together with the first half this waits the whole beat and the fade, plus 0.1
            // seconds of margin.
            end.Host.Seconds(ResultUI.CrashBeat * 0.5f + ResultUI.RevealTime + 0.1f);
            Assert.Equal(1f, end.Result.resultCanvasGroup.Alpha);
        }
        using (var again = new EndScreensFixture())
        {
            var coinsBefore = again.Profile.userCoin;
            again.Start();
            again.Drift();
            again.Crash();
            // Two frames after the crash nobody has pressed a collect button. The test makes no
            // FlushSave call either, so the quit notification has to both pay and write the save.
            again.Host.Frames(2);
            again.Host.World.NotifyApplicationQuit();
            Assert.Equal(coinsBefore + again.Result.GetCoin, UserInfoData.LoadData(GameManager.Instance.SheetData!)!.userCoin);
        }
    }

    [Fact]
    public void Closing_the_window_on_an_uncollected_result_pays_the_plain_collect_once()
    {
        using var end = new EndScreensFixture();
        var coinsBefore = end.Profile.userCoin;
        end.Start();
        end.Drift();
        end.LevelUp();
        end.Crash();
        end.Continue.OnClick_NoThanks();
        end.Host.Seconds(ResultUI.CrashBeat + 3f);
        Assert.True(end.Result.IsShown);
        // Proves that nothing was paid up to here, so the coins found in the save below can only
        // come from quitting.
        Assert.False(end.Result.IsPaid);

        end.Host.World.NotifyApplicationQuit();
        var saved = UserInfoData.LoadData(GameManager.Instance.SheetData!)!;
        Assert.Equal(coinsBefore + end.Result.GetCoin, saved.userCoin);
        Assert.True(end.Result.IsPaid);
    }

    [Fact]
    public void A_better_run_stores_the_best_drift_and_shows_the_new_record_and_a_weaker_one_keeps_it()
    {
        using (var end = new EndScreensFixture())
        {
            // Four drifts against a stored best of 3 make a record by the smallest margin.
            end.Profile.SetData(UserDataField.UserBestDrift, 3);
            end.Profile.SetData(UserDataField.MissionTypeInt, (int)MissionType.DriftCount);
            // The mission slot starts at 1 and must end at 4: the run's count replaces the old
            // value, where adding would give 5.
            end.Profile.SetData(UserDataField.MissionAchiveArray, (int)MissionType.DriftCount, 1);
            GameManager.Instance.MissionToday = MissionType.DriftCount;
            using var log = new LoggedEvents();
            var events = log.Names;
            end.Start();
            for (var i = 0; i < 4; i++) end.Drift();
            end.Crash();
            end.Host.Seconds(ResultUI.CrashBeat + 1f);
            Assert.Equal(4, end.Profile.userBestDrift);
            end.Profile.FlushSave();
            Assert.Equal(4, UserInfoData.LoadData(GameManager.Instance.SheetData!)!.userBestDrift);
            Assert.Single(events, AnalyticsEvent.NewRecord);
            Assert.True(end.Result.newRecordTr.ActiveSelf);
            Assert.False(end.Result.bestDrift.SceneObject.ActiveSelf);
            // Today's drift mission takes the run's drifts.
            Assert.Equal(4, end.Profile.missionAchiveArray[(int)MissionType.DriftCount]);
        }
        using (var end = new EndScreensFixture())
        {
            // Two drifts stay below this best, so the stored 4 must survive and no record event
            // may be logged.
            end.Profile.SetData(UserDataField.UserBestDrift, 4);
            using var log = new LoggedEvents();
            var events = log.Names;
            end.Start();
            end.Drift();
            end.Drift();
            end.Crash();
            end.Host.Seconds(ResultUI.CrashBeat + 1f);
            Assert.Equal(4, end.Profile.userBestDrift);
            Assert.DoesNotContain(AnalyticsEvent.NewRecord, events);
            Assert.False(end.Result.newRecordTr.ActiveSelf);
            Assert.Contains("4", end.Result.bestDrift.Value);
            // A leftover placeholder would mean the translated text was shown without its number
            // filled in.
            Assert.DoesNotContain("{0}", end.Result.bestDrift.Value);
            Assert.Equal("2", end.Result.drift.Value);
        }
    }

    [Fact]
    public void A_crash_without_a_drift_offers_only_play_again_and_the_second_in_a_row_opens_the_tutorial_offer()
    {
        using var end = new EndScreensFixture();
        var offers = 0;
        // The hook is static and outlives the fixture, so the finally block clears it even when an
        // assertion fails. Otherwise later tests would call into this counter.
        ResultUI.OpenDrivingTutorial = () => offers++;
        try
        {
            // DeadCount is static, and the test does not reset it, so it is checked as a
            // difference from this value.
            var dead = InGameManager.DeadCount;
            using var log = new LoggedEvents();
            end.Start();
            end.Crash();
            Assert.False(end.Continue.IsOfferOpen);
            Assert.True(end.Result.IsShown);
            Assert.Equal(dead + 1, InGameManager.DeadCount);
            end.Host.Seconds(ResultUI.CrashBeat + 3f);
            Assert.True(end.Result.playAgainPanel.IsTouchable);
            Assert.False(end.Result.coinOnePanel.IsTouchable);
            Assert.False(end.Result.coinFivePanel.IsTouchable);
            Assert.Contains(AnalyticsEvent.FailTrackLv0, log.Names);
            Assert.Equal(0, offers);

            // A second game over in the same scene is not a second result.
            end.Crash();
            Assert.Equal(dead + 1, InGameManager.DeadCount);

            // The scene is loaded anew because a second crash in the same one is ignored. The
            // count of driftless crashes has to survive the reload for the offer to open.
            end.Reload();
            end.Start();
            end.Crash();
            end.Host.Seconds(ResultUI.CrashBeat + 3f);
            Assert.Equal(dead + 2, InGameManager.DeadCount);
            Assert.Equal(1, offers);
            Assert.False(ResultUI.isPraticeFlag);
        }
        finally
        {
            ResultUI.OpenDrivingTutorial = null;
        }
    }

    [Fact]
    public void Drifts_without_a_level_up_give_no_continue_and_no_five_fold_collect()
    {
        using var end = new EndScreensFixture();
        end.Start();
        end.Drift();
        end.Drift();
        end.Crash();
        Assert.False(end.Continue.IsOfferOpen);
        // IsContinue is true although no offer opened, so the flag alone does not tell that the
        // player was asked.
        Assert.True(InGameManager.IsContinue);
        end.Host.Seconds(ResultUI.CrashBeat + 3f);
        Assert.True(end.Result.coinOnePanel.IsTouchable);
        Assert.False(end.Result.coinFivePanel.IsTouchable);
        // The button must be invisible as well as untouchable, or the player would see a collect
        // that does nothing.
        Assert.Equal(0f, end.Result.coinFivePanel.canvasGroup.Alpha);
        Assert.False(end.Result.playAgainPanel.IsTouchable);
        Assert.Equal(0, end.Result.GetGem);
    }

    [Fact]
    public void A_failed_break_pays_nothing_and_leaves_both_collect_buttons_usable()
    {
        using var end = new EndScreensFixture(AdsAvailability.Normal);
        var coinsBefore = end.Profile.userCoin;
        // Two drifts are the fewest that give one on each level, and the level-up brings the
        // five-fold button this test needs.
        PlayTwoLevels(end, 2, 0);
        var result = end.Result;

        end.Host.Tap(EndScreensFixture.CoinFiveAt);
        Assert.NotNull(SponsorBreaks.Current);
        // The plain collect is locked while the break runs, so the same result cannot be collected
        // in both ways.
        Assert.False(result.coinOnePanel.IsTouchable);
        // Back ends the break without a reward. The second that follows gives it time to close and
        // report to the result screen.
        end.Host.PressKey(Key.Back);
        end.Host.Seconds(1f);
        Assert.Null(SponsorBreaks.Current);
        Assert.False(AdsUtility.IsShowingAd);
        Assert.Equal(coinsBefore, end.Profile.userCoin);
        Assert.True(result.coinFivePanel.IsTouchable);
        Assert.True(result.coinOnePanel.IsTouchable);

        end.Host.Tap(EndScreensFixture.CoinOneAt);
        // The later plain collect pays GetCoin one time, with nothing carried over from the
        // abandoned five-fold.
        Assert.Equal(coinsBefore + result.GetCoin, end.Profile.userCoin);
    }
}
