/*
 * Checks the continue offer that opens after a crash: declining it, letting its countdown run out,
 * and taking it through a sponsor break. The helpers bring a run to the open offer or on to the
 * break, and the tests then move time and taps forward and look at the offer, the results screen
 * and the count of resets. An accepted continue puts the run back and waits for a tap on the start
 * prompt; the other ways out lead to the results. The last test repeats the accepted path in the
 * real game scene.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Game.Tests.Content.Scenes;
using Skidvale.Game.Tests.Run.Results;
using Skidvale.Run;
using Skidvale.Services.Ads;
using Skidvale.Services.Ads.Ui;

namespace Skidvale.Game.Tests.Run.Continue;

public sealed class ContinueUITests
{
    /// <summary>A run with drifts and a level-up crashes: the continue offer opens.</summary>
    private static void CrashWithContinue(EndScreensFixture end)
    {
        // Drifts alone would end the run for good: the road level must have risen too before a
        // crash opens the offer.
        end.Start();
        end.Drift();
        end.LevelUp();
        end.Drift();
        end.Crash();
        Assert.True(end.Continue.IsOfferOpen);
        Assert.False(end.Result.IsShown);
    }

    /// <summary>The offer is open and its continue button pressed: the sponsor break is on screen.</summary>
    private static SponsorBreakOverlay RequestContinue(EndScreensFixture end)
    {
        // Needs a fixture with AdsAvailability.Normal. With Instant or None the run is already put
        // back when the tap returns, and no break stays on screen to hand out.
        CrashWithContinue(end);
        end.Host.Seconds(1f);
        end.Host.Tap(EndScreensFixture.ContinueAt);
        var sponsorBreak = SponsorBreaks.Current;
        Assert.NotNull(sponsorBreak);
        return sponsorBreak!;
    }

    [Fact]
    public void Declining_is_possible_only_after_the_third_picture_and_opens_the_results()
    {
        using var end = new EndScreensFixture();
        var coins = end.Result.GetCoin;
        CrashWithContinue(end);
        // Fade-in (0.5 s) and two pictures (1.5 s): the decline button is not there yet.
        end.Host.Seconds(1.9f);
        end.Host.Tap(EndScreensFixture.NoThanksAt);
        Assert.True(end.Continue.IsOfferOpen);
        // Each picture lasts 0.75 s, so the third one comes at 0.5 + 2 × 0.75 = 2.0 s. The first
        // tap fell at 1.9 s and did nothing; this wait brings the time to about 2.2 s.
        end.Host.Seconds(0.3f);
        end.Host.Tap(EndScreensFixture.NoThanksAt);
        Assert.False(end.Continue.IsOfferOpen);
        Assert.True(end.Result.IsShown);
        Assert.Equal(GameStep.End, GameManager.Instance.gameStep);
        Assert.Equal(0f, end.Continue.background.Alpha);
        Assert.Equal(0, end.Resets);
        Assert.True(end.Result.GetCoin > coins);
    }

    [Fact]
    public void The_countdown_running_out_ends_the_run_with_the_results()
    {
        using var end = new EndScreensFixture();
        CrashWithContinue(end);
        // Five pictures end at 0.5 + 5 × 0.75 = 4.25 s. At 4.1 s the fifth one, index 4, is still
        // showing; the next 0.25 s crosses the end.
        end.Host.Seconds(4.1f);
        Assert.True(end.Continue.IsOfferOpen);
        Assert.Same(EndScreenArt.Countdown[4], end.Continue.fillContinue.Sprite);
        end.Host.Seconds(0.25f);
        Assert.False(end.Continue.IsOfferOpen);
        Assert.True(end.Result.IsShown);
        Assert.False(end.Continue.tapToStart.ActiveSelf);
        Assert.Equal(0, end.Resets);
    }

    [Theory]
    [InlineData(AdsAvailability.Instant)]
    [InlineData(AdsAvailability.None)]
    public void A_watched_or_unavailable_video_puts_the_run_back_and_a_tap_starts_it_with_its_earnings(AdsAvailability ads)
    {
        using var end = new EndScreensFixture(ads);
        CrashWithContinue(end);
        // Read at the first crash as a baseline. The final coins must exceed it by exactly the one
        // drift made after the continue, on road level 1, which the reset keeps; the gems must not
        // change.
        var earned = end.Result.GetCoin;
        var gems = end.Result.GetGem;
        end.Host.Seconds(1f);
        end.Host.Tap(EndScreensFixture.ContinueAt);
        Assert.Equal(1, end.Resets);
        Assert.False(end.Continue.IsOfferOpen);
        Assert.Equal(GameStep.Continue, GameManager.Instance.gameStep);
        Assert.True(end.Continue.tapToStart.ActiveSelf);
        Assert.False(AdsUtility.IsShowingAd);
        // The countdown was stopped: no game over comes after its time.
        end.Host.Seconds(5f);
        Assert.False(end.Result.IsShown);

        end.Host.Tap(new Vector2(540, 1300));
        Assert.True(InGameManager.IsPlaying);
        Assert.False(end.Continue.tapToStart.ActiveSelf);
        end.Drift();
        // The second crash goes straight to the results although drifts and level would qualify,
        // because the run has used its continue.
        end.Crash();
        Assert.False(end.Continue.IsOfferOpen);
        Assert.True(end.Result.IsShown);
        Assert.Equal(earned + EndScreensFixture.CoinsOfDrift(1), end.Result.GetCoin);
        Assert.Equal(gems, end.Result.GetGem);
    }

    [Fact]
    public void A_break_on_screen_holds_the_countdown_and_a_skipped_break_continues_the_run()
    {
        using var end = new EndScreensFixture(AdsAvailability.Normal);
        var sponsorBreak = RequestContinue(end);
        // Longer than the 3.25 s left on the countdown. The break stops game time, so the offer
        // stays open beneath it.
        end.Host.Seconds(6f);
        Assert.True(end.Continue.IsOfferOpen);
        Assert.False(end.Result.IsShown);

        sponsorBreak.Skip();
        end.Host.Seconds(1f);
        Assert.Null(SponsorBreaks.Current);
        Assert.Equal(1, end.Resets);
        Assert.True(end.Continue.tapToStart.ActiveSelf);
        // Game time runs again after the break. With the second before it, this outlasts the 3.25
        // s that were left, so a countdown still alive would have brought up the results.
        end.Host.Seconds(4f);
        Assert.False(end.Result.IsShown);
    }

    [Fact]
    public void A_continue_result_after_the_countdown_ended_the_run_is_ignored()
    {
        using var end = new EndScreensFixture(AdsAvailability.Normal);
        var sponsorBreak = RequestContinue(end);
        // A break stops game time; running it anyway lets the offer's time run out underneath.
        end.Host.World.Clock.TimeScale = 1f;
        // One second had passed before the tap, so these four bring the offer to about 5 s, past
        // its 4.25 s, while the break is still on screen.
        end.Host.Seconds(4f);
        Assert.True(end.Result.IsShown);
        Assert.NotNull(SponsorBreaks.Current);

        // Lets the break play to its natural end, so its result arrives when the run is already
        // over. Acting on it would reset a run whose results are showing.
        end.Host.Seconds(sponsorBreak.Remaining + 1f);
        Assert.Null(SponsorBreaks.Current);
        Assert.False(AdsUtility.IsShowingAd);
        Assert.Equal(0, end.Resets);
        Assert.False(InGameManager.IsReSetting);
        Assert.Equal(GameStep.End, GameManager.Instance.gameStep);
        Assert.False(end.Continue.tapToStart.ActiveSelf);
        Assert.True(end.Result.IsShown);
    }

    [Fact]
    public void In_the_game_scene_a_watched_break_and_a_tap_on_the_prompt_start_the_run_again()
    {
        using var scene = new GameSceneTests.Driving();
        var host = scene.Host;
        host.Frames(2);
        host.Tap(GameSceneTests.PlayButton);
        host.Seconds(1f);
        Assert.True(InGameManager.IsPlaying);
        // Set by hand in place of real driving: drifts and a raised level make the crash open the
        // offer. The total of 3 must still stand after the restart.
        InGameManager.TotalDrift = 3;
        InGameManager.RoadLevel = 1;
        InGameManager.DoGameOver();
        var offer = scene.Find<ContinueUI>();
        Assert.True(offer.IsOfferOpen);

        host.Seconds(1f);
        host.Tap(EndScreensFixture.ContinueAt);
        var sponsorBreak = SponsorBreaks.Current;
        Assert.NotNull(sponsorBreak);
        // The overlay can be skipped after its own minimum time, so the wait is taken from that
        // constant plus a small margin.
        host.Seconds(SponsorBreakOverlay.SkipAfterSeconds + 0.1f);
        sponsorBreak!.Skip();
        Assert.True(host.RunUntil(() => offer.tapToStart.ActiveSelf, 2f));
        Assert.Equal(GameStep.Continue, GameManager.Instance.gameStep);

        host.Tap(new Vector2(540, 1300));
        Assert.True(InGameManager.IsPlaying);
        Assert.Equal(GameStep.Driving, GameManager.Instance.gameStep);
        Assert.False(offer.tapToStart.ActiveSelf);
        Assert.Equal(3, InGameManager.TotalDrift);
    }
}
