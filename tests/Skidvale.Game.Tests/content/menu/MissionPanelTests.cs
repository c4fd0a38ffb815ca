/*
 * Covers the daily mission card in both menus: its progress, its rewards, its day boundary, and
 * the events it logs. The tests set a mission and its progress on the fixture before opening a
 * scene, then change progress through OneDayMission or press the card's handlers. The card moves
 * from Achieving to Achievement to Waiting, and midnight makes it claimable again. The remaining
 * tests cover the way to the other scene, the garage badge, saving and the completion count.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Progression;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Analytics;

namespace Skidvale.Game.Tests.Content.Menu;

public sealed class MissionPanelTests
{
    /// <summary>
    /// A fixed start at noon leaves twelve hours until midnight, which is why the countdown first
    /// reads 12:00:00.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Folds the visible parts of the card into one string, so a single comparison also catches a
    /// part that should be hidden. The box adds open or closed in either state, as in
    /// "hint,closed".
    /// </summary>
    private static string Shown(MissionUI m) => string.Join(",", new[]
    {
        m.getOn!.ActiveSelf ? "claim" : null, m.getOnAd!.ActiveSelf ? "claim3" : null, m.getOff!.ActiveSelf ? "hint" : null,
        m.waiting!.ActiveSelf ? "countdown" : null, m.toGarage!.ActiveSelf ? "garage" : null, m.toRoad!.ActiveSelf ? "road" : null,
        m.boxOpen!.ActiveSelf ? "open" : "closed",
    }.Where(s => s != null));

    [Fact]
    public void The_card_follows_the_mission_from_zero_to_complete_pays_once_and_counts_down_to_midnight()
    {
        using var f = new DailyMenuFixture(Noon);
        var events = new List<string>();
        AnalyticsUtility.Logged += (name, _) => events.Add(name);
        f.SetMission(MissionType.DriftTotalCount, 0);
        // The coin reward depends on this rate: 100 gives the 133 coins expected below.
        f.Manager.IncreaseCoinBySeconds = 100;
        f.Open(SceneType.Game);
        var m = f.Find<MissionUI>();
        var target = f.Manager.MissionTodayValue;

        Assert.Equal(MissionState.Achieving, m.missionState);
        Assert.Equal(0f, m.fillBar!.FillAmount);
        Assert.Equal($"0 / {target}", m.fill!.Value);
        Assert.Equal("hint,closed", Shown(m));
        Assert.Contains(target.ToString(), m.missionContent!.Value);

        // Progress reaches the open card at once.
        OneDayMission.AddValue(f.Profile, target / 2);
        Assert.Equal(0.5f, m.fillBar.FillAmount, 3);
        Assert.Equal($"{target / 2} / {target}", m.fill.Value);

        // Half the target is already in, so this takes the sum to one and a half targets; the card
        // must still stop at target / target.
        OneDayMission.AddValue(f.Profile, target);
        Assert.Equal(MissionState.Achievement, m.missionState);
        Assert.Equal($"{target} / {target}", m.fill.Value);
        Assert.Equal("claim,claim3,open", Shown(m));
        // Order matters here: the mission's own event, the general one, then the one carrying the
        // completion count.
        Assert.Equal(new[] { "success_dailymission_TotalDrift300", "DailyMission", "success_dailymission_1time" }, events);

        var coins = f.Profile.userCoin;
        var gems = f.Profile.userGem;
        var gemReward = f.Manager.SheetData!.GetOneDayMissionSheet(MissionType.DriftTotalCount)!.getGem;
        m.OnClick_Get();
        Assert.Equal(coins + 133, f.Profile.userCoin);
        Assert.Equal(gems + gemReward, f.Profile.userGem);
        Assert.True(f.Find<RewardUI>().IsShowing);
        Assert.Equal(MissionState.Waiting, m.missionState);
        Assert.Equal("countdown,closed", Shown(m));
        Assert.Equal("12:00:00", m.watingTimer!.Value);
        // Both claim handlers are called again while waiting, and neither may pay a second time.
        m.OnClick_Get();
        m.OnClick_GetAD();
        Assert.Equal(coins + 133, f.Profile.userCoin);

        // A second opening of the menu the same day counts no second completion.
        f.Find<RewardUI>().OnClick_Get();
        f.Host.Seconds(1f);
        f.Open(SceneType.Game);
        m = f.Find<MissionUI>();
        Assert.Equal(MissionState.Waiting, m.missionState);
        Assert.Equal(1, SettingsStore.Current.GetInt(ConstValue.SettingsKeys.IncreaseDailyMissionCount));
        Assert.Single(events, e => e == "DailyMission");

        // The day boundary with the card open: still waiting one second before midnight, claimable at midnight.
        f.Host.AdvanceUtcWithFrames = false;
        // With the clock no longer moving by frames, the test can place it exactly one second
        // before the boundary.
        f.Host.Clock.UtcNow = Noon.Date.AddDays(1).AddSeconds(-1);
        f.Host.Frame();
        Assert.Equal("00:00:01", m.watingTimer!.Value);
        Assert.Equal(MissionState.Waiting, m.missionState);
        f.Host.Clock.UtcNow = Noon.Date.AddDays(1);
        f.Host.Frame();
        Assert.Equal(MissionState.Achievement, m.missionState);
        // The card has become claimable twice by now, yet the completion was logged once.
        Assert.Single(events, e => e == "DailyMission");
    }

    [Fact]
    public void The_sponsor_break_pays_three_times_once_a_day()
    {
        using var f = new DailyMenuFixture(Noon);
        var events = new List<string>();
        AnalyticsUtility.Logged += (name, _) => events.Add(name);
        // Progress starts at the target, so the card opens ready to claim.
        f.SetMission(MissionType.PlayGame, OneDayMission.Target(MissionType.PlayGame));
        f.Manager.IncreaseCoinBySeconds = 100;
        f.Open(SceneType.Game);
        var m = f.Find<MissionUI>();
        var coins = f.Profile.userCoin;
        var gems = f.Profile.userGem;
        var gemReward = f.Manager.SheetData!.GetOneDayMissionSheet(MissionType.PlayGame)!.getGem;

        m.OnClick_GetAD();
        // The reward comes through the sponsor break, so a few frames must run before the balance
        // is read.
        f.Host.Frames(3);
        // Three times the single reward: 3 × 133 = 399 at the same coin rate of 100.
        Assert.Equal(coins + 399, f.Profile.userCoin);
        Assert.Equal(gems + 3 * gemReward, f.Profile.userGem);
        // Claiming by either route must now fail, since the tripled reward used up the day's
        // claim.
        m.OnClick_GetAD();
        m.OnClick_Get();
        f.Host.Frames(3);
        Assert.Equal(coins + 399, f.Profile.userCoin);
        Assert.Single(events, e => e == AnalyticsEvent.AdRewardMission);
    }

    /// <summary>
    /// A null destination means the mission can advance in the scene given, so no way elsewhere is
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(MissionType.MergeCount, SceneType.Game, SceneType.Inventory)]
    [InlineData(MissionType.DriftCount, SceneType.Inventory, SceneType.Game)]
    [InlineData(MissionType.PlayGame, SceneType.Game, null)]
    [InlineData(MissionType.MergeCount, SceneType.Inventory, null)]
    public void A_mission_that_cannot_advance_in_this_scene_shows_the_way_to_the_scene_where_it_does(MissionType kind, SceneType scene, SceneType? elsewhere)
    {
        Assert.Equal(elsewhere, MissionUI.AdvancesElsewhere(kind, scene));
    }

    [Fact]
    public void A_merge_mission_in_the_driving_menu_offers_the_garage_and_takes_the_player_there()
    {
        using var f = new DailyMenuFixture(Noon);
        f.SetMission(MissionType.MergeCount, 2);
        f.Open(SceneType.Game);
        var m = f.Find<MissionUI>();
        // The garage button takes the place of the hint while the mission is unfinished.
        Assert.Equal("garage,closed", Shown(m));
        m.toGarage!.GetComponent<Runtime.Ui.Button>()!.OnClick.Invoke();
        // The scene change is not immediate, so frames run until it happens, for three seconds at
        // most.
        Assert.True(f.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 3f));
    }

    [Fact]
    public void The_garage_mission_button_is_marked_while_the_reward_waits_and_opens_the_card()
    {
        using var f = new DailyMenuFixture(Noon);
        // A mission already at its target puts the badge up as soon as the garage opens.
        f.SetMission(MissionType.MergeCount, OneDayMission.Target(MissionType.MergeCount));
        f.Open(SceneType.Inventory);
        var badge = f.Find<MissionBadge>();
        Assert.True(badge.badge!.ActiveSelf);
        f.Tap(f.Named("Text_Mission Round Button"));
        f.Host.Seconds(1f);
        var m = f.Find<MissionUI>();
        Assert.True(m.SceneObject.ActiveInHierarchy);
        Assert.Equal(MissionState.Achievement, m.missionState);
        m.OnClick_Get();
        f.Host.Frame();
        // Claiming the reward must clear the mark by the next frame, without reopening the menu.
        Assert.False(badge.badge.ActiveSelf);
    }

    [Fact]
    public void A_drift_past_the_target_saves_nothing()
    {
        using var f = new DailyMenuFixture(Noon);
        f.SetMission(MissionType.DriftTotalCount, OneDayMission.Target(MissionType.DriftTotalCount));
        // Setting up the mission writes to the profile; flushing first means a pending save seen
        // later can come only from the calls under test.
        f.Profile.FlushSave();
        var raised = 0;
        // The event is static and outlives the test, so a named local function is used that the
        // finally block can remove.
        OneDayMission.OnProgressChanged += Count;
        try
        {
            // Both ways of recording progress are tried on a finished mission, one adding and one
            // setting.
            OneDayMission.AddValue(f.Profile, 1);
            OneDayMission.SetValue(f.Profile, 1);
            Assert.False(f.Profile.IsSavePending);
            Assert.Equal(0, raised);
        }
        finally { OneDayMission.OnProgressChanged -= Count; }
        void Count() => raised++;
    }

    /// <summary>
    /// The rows sit on both sides of the two limits: 21 still logs three events, 22 and 29 log two,
    /// and 30 logs just the mission's own.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(21, true, true)]
    [InlineData(22, true, false)]
    [InlineData(29, true, false)]
    [InlineData(30, false, false)]
    public void The_thirtieth_completion_on_logs_only_the_mission_event(int count, bool counted, bool milestone)
    {
        var events = new List<string>();
        void Seen(string name, AnalyticsParameter? _) => events.Add(name);
        AnalyticsUtility.Logged += Seen;
        try { MissionUI.LogCompletion(MissionType.MergeCount, count); }
        finally { AnalyticsUtility.Logged -= Seen; }
        Assert.Equal("success_dailymission_merge10", events[0]);
        Assert.Equal(counted, events.Contains("DailyMission"));
        // The numbered event is recognised by the total: with the mission event and DailyMission
        // it makes three.
        Assert.Equal(milestone, events.Count == 3);
    }
}
