/*
 * Checks how an ad request travels from the call to its result, using a scenario object that
 * records results, logged event names and the overlay on screen. Some requests are answered before
 * the call returns and open no overlay. The others open a sponsor break, and the tests move the
 * host's time forward until it runs out, is closed by the back key, is skipped, or is replaced by
 * a newer request. Where events are compared as a list, their order counts, so an added or swapped
 * log entry fails the case. IsShowingAd is read from AdsUtility itself, not from the scenario, so
 * it is state that tests share.
 */
using Skidvale.Runtime.Input;
using Skidvale.Services.Ads;
using Skidvale.Services.Ads.Ui;
using Xunit;

namespace Skidvale.Game.Tests.Services.Ads;

public sealed class AdsUtilityTests
{
    private const string Request = "AD_Reward_request", Complete = "AD_Reward_complete", Fail = "AD_Reward_fail";

    /// <summary>
    /// Each row gives the launch availability, the stored ad setting, the placement, the expected
    /// result and the complete event list in order. Rows two and three expect the same outcome,
    /// because a stored "none" under Normal availability must act like AdsAvailability.None.
    /// </summary>
    public static TheoryData<AdsAvailability, string?, string, AdResult, string[]> AnsweredAtOnce => new()
    {
        // --ads instant: granted without a break, the pipeline still logged as a watched video.
        { AdsAvailability.Instant, null, ADKind.Rewarded_15sec, AdResult.Finish, new[] { "Rewarded_15sec", Request, "AD_racing_finish_impressions", Complete } },
        // --ads none and the stored setting: not ready, reported through the failed branch, paid as watched.
        { AdsAvailability.None, null, ADKind.Rewarded_15sec, AdResult.DontReady, new[] { "Rewarded_15sec", Request, "AD_racing_finish_cancel", Fail } },
        { AdsAvailability.Normal, "none", ADKind.Rewarded_15sec, AdResult.DontReady, new[] { "Rewarded_15sec", Request, "AD_racing_finish_cancel", Fail } },
        // The mobile network's not-ready branch logs its own sequence.
        { AdsAvailability.Normal, "none", ADKind.MobileRewarded, AdResult.DontReady, new[] { ADKind.MobileRewarded, Request, Fail, "AD_racing_finish_none", "AD_Reward_donReady" } },
        // The placement "none" is served by no network.
        { AdsAvailability.Normal, null, ADKind.None, AdResult.Finish, new[] { "none" } },
    };

    /// <summary>
    /// The test advances no frame between the request and the asserts, so a result delivered even
    /// one frame later would leave Results empty and fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnsweredAtOnce))]
    public void Requests_answered_before_show_ad_returns(AdsAvailability ads, string? stored, string placement, AdResult expected, string[] events)
    {
        using var s = new AdsScenario(ads, stored: stored);
        s.Request(placement, AdTimeing_Type.Racing_IncreseCoin);

        Assert.Equal(new[] { expected }, s.Results);
        Assert.Equal(events, s.Events);
        Assert.Null(s.Overlay);
        Assert.False(AdsUtility.IsShowingAd);
        Assert.False(s.IsShowRewardAD);
    }

    /// <summary>
    /// Unlike the instant mode, which still logs request and completion, debug mode must log the
    /// placement name and nothing more.
    /// </summary>
    [Fact]
    public void Debug_mode_touches_no_network_and_finishes_at_once()
    {
        using var s = new AdsScenario(debug: true);
        s.Request(ADKind.Rewarded_22sec);

        Assert.Equal(new[] { AdResult.Finish }, s.Results);
        Assert.Equal(new[] { "Rewarded_22sec" }, s.Events);
        Assert.Null(s.Overlay);
    }

    /// <summary>
    /// The length belongs to the placement and the impression name to the timing. MobileRewarded
    /// carries no length in its name and is expected to run 15 seconds.
    /// </summary>
    [Theory]
    [InlineData(ADKind.Rewarded_5sec, 5, AdTimeing_Type.Tutorial_Merge, "AD_Tutorial_impressions")]
    [InlineData(ADKind.Rewarded_22sec, 22, AdTimeing_Type.Racing_Continue, "AD_racing_continue_impressions")]
    [InlineData(ADKind.MobileRewarded, 15, AdTimeing_Type.Mession_IncreseCoin, "AD_mission_impressions")]
    public void A_watched_break_runs_its_length_on_real_time_then_pays(string placement, int seconds, AdTimeing_Type timing, string impression)
    {
        using var s = new AdsScenario();
        // With game time stopped, only a countdown on real time can finish; one that used game
        // time would never deliver a result here.
        s.Host.World.Clock.TimeScale = 0f;
        s.Request(placement, timing);
        s.Host.Frame();

        var overlay = s.Overlay;
        Assert.NotNull(overlay);
        Assert.Equal(seconds, overlay!.Seconds);
        Assert.True(AdsUtility.IsShowingAd);
        Assert.True(s.IsShowRewardAD);
        // Nothing below the break can be pressed.
        Assert.Same(overlay.SceneObject, s.Host.World.Ui.PointerHits[0].SceneObject.Transform.Root.SceneObject);

        // The two steps straddle the end: a 5 second break is checked at about 4.5 seconds, when
        // nothing may be paid, and again at about 5.5.
        s.Host.Seconds(seconds - 0.5f);
        Assert.Empty(s.Results);
        s.Host.Seconds(1f);

        Assert.Equal(new[] { AdResult.Finish }, s.Results);
        Assert.Equal(new[] { placement, Request, impression, Complete }, s.Events);
        Assert.False(AdsUtility.IsShowingAd);
        Assert.False(s.IsShowRewardAD);
        Assert.Null(s.Overlay);
    }

    /// <summary>
    /// The 0 row catches an ending that simply sets the time scale to 1 instead of putting back the
    /// value found at the start.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void The_game_stands_still_under_a_break_and_is_left_as_it_was(float before, float after)
    {
        // A continue offer counts down on game time; a running clock would end the run during the video.
        using var s = new AdsScenario();
        var clock = s.Host.World.Clock;
        clock.TimeScale = before;
        s.Request(ADKind.Rewarded_5sec, AdTimeing_Type.Tutorial_Merge);
        var gameTime = clock.Time;
        s.Host.Seconds(2f);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(gameTime, clock.Time);

        // Together with the 2 seconds above this makes 6, past the 5 second length, so the break
        // has ended and the scale must be back.
        s.Host.Seconds(4f);
        Assert.Equal(new[] { AdResult.Finish }, s.Results);
        Assert.Equal(after, clock.TimeScale);
    }

    /// <summary>
    /// Closing early swaps the impression event for the timing's cancel event, and Complete for
    /// Fail. Both placements must log the same sequence here, although their not-ready sequences
    /// differ.
    /// </summary>
    [Theory]
    [InlineData(ADKind.Rewarded_10sec_Type_PV, "AD_garage_boxcar_cancel")]
    [InlineData(ADKind.MobileRewarded, "AD_garage_boxcar_cancel")]
    public void Back_key_closes_the_break_as_failed(string placement, string cancel)
    {
        using var s = new AdsScenario();
        s.Request(placement, AdTimeing_Type.Baloon_getcar);
        s.Host.Seconds(2f);
        s.Host.PressKey(Key.Back);
        s.Host.Seconds(0.5f);

        Assert.Equal(new[] { AdResult.Fail }, s.Results);
        Assert.Equal(new[] { placement, Request, cancel, Fail }, s.Events);
        Assert.False(s.IsShowRewardAD);
        Assert.Null(s.Overlay);
    }

    [Fact]
    public void Skip_appears_after_a_few_seconds_and_counts_as_finished()
    {
        using var s = new AdsScenario();
        s.Request(ADKind.Rewarded_15sec, AdTimeing_Type.Racing_IncreseCoin);
        s.Host.Seconds(2f);
        // Two seconds in, the tap must do nothing, so the overlay has to be there still.
        s.TapSkip();
        Assert.NotNull(s.Overlay);

        s.Host.Seconds(SponsorBreakOverlay.SkipAfterSeconds);
        s.TapSkip();
        s.Host.Seconds(0.5f);

        Assert.Equal(new[] { AdResult.Finish }, s.Results);
        Assert.Equal(new[] { "Rewarded_15sec", Request, "AD_racing_finish_impressions", Complete }, s.Events);
        // Proves the break ended through the skip: running out would have taken the full 15
        // seconds.
        Assert.True(s.Host.World.Clock.UnscaledTime < 15f);
    }

    [Fact]
    public void A_second_request_before_the_first_ends_reaches_only_the_second_caller()
    {
        using var s = new AdsScenario();
        var first = new List<AdResult>();
        var second = new List<AdResult>();
        s.Request(ADKind.Rewarded_10sec_Type_ALL, AdTimeing_Type.Inventory_BuyCar, first);
        s.Host.Seconds(1f);
        s.Request(ADKind.Rewarded_10sec_Type_ALL, AdTimeing_Type.Inventory_CarlistBuyCar, second);
        s.Host.Seconds(10f);

        // The replaced caller hears nothing at all, not even a failure, so code that waits for its
        // callback cannot count on one.
        Assert.Empty(first);
        Assert.Equal(new[] { AdResult.Finish }, second);
        // The outcome is named after the latest request's timing.
        Assert.Contains("AD_garage_inven_buycar_impressions", s.Events);
        Assert.DoesNotContain("AD_garage_buycar_impressions", s.Events);
    }

    /// <summary>
    /// A zero weight must not be drawn while another is positive, so {0, 100} gives index 1. When
    /// the weights are all zero, the first placement is the fallback.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100 }, 0)]
    [InlineData(new[] { 0, 100 }, 1)]
    [InlineData(new[] { 100, 0 }, 0)]
    [InlineData(new[] { 0, 0 }, 0)]
    public void Weighted_pick_takes_the_placement_whose_weight_covers_the_draw(int[] weights, int expected)
    {
        var ids = new[] { ADKind.Rewarded_15sec, ADKind.Rewarded_22sec };
        // The pick is random, so it is repeated 20 times to expose a wrong choice that turns up
        // only now and then. The slice keeps ids and weights equally long.
        for (var i = 0; i < 20; i++) Assert.Equal(ids[expected], AdsUtility.GetRandomAdId(ids[..weights.Length], weights));
    }
}
