/*
 * Exercises the daily mission: drawing a kind per day, counting progress and opening the reward
 * gate. Start builds a game at a given time and runs one frame, after which the profile already
 * holds its first mission. From there the tests move the host clock and call OneDayMission.Load
 * again, as a later visit would. The profile and GameManager.Instance belong to the running
 * fixture, so the fixture is disposed only when a test ends.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;

namespace Skidvale.Game.Tests.Progression;

public class OneDayMissionTests
{
    private static readonly DateTime Day1 = new(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc);

    private static (GameFixture game, UserInfoData profile) Start(DateTime now)
    {
        var game = new GameFixture(now);
        game.Host.Frame();
        return (game, GameManager.Instance.UserInfoData);
    }

    [Fact]
    public void Four_days_draw_four_kinds_then_a_new_cycle_starts()
    {
        var (game, profile) = Start(Day1);
        using var _ = game;
        // The first kind was drawn by the start-up frame, so three more loads complete the set of
        // four. A repeat within the cycle would leave the set smaller.
        var seen = new HashSet<int> { profile.missionTypeInt };
        for (var day = 1; day < 4; day++)
        {
            game.Host.Clock.UtcNow = Day1.AddDays(day);
            OneDayMission.Load(profile);
            seen.Add(profile.missionTypeInt);
        }
        Assert.Equal(4, seen.Count);
        Assert.All(profile.missionAchiveArray, v => Assert.True(v >= 0));

        game.Host.Clock.UtcNow = Day1.AddDays(4);
        OneDayMission.Load(profile);
        // In missionAchiveArray -1 marks a kind not yet drawn in this cycle. The fifth day resets
        // the list, then sets the newly drawn kind to 0, leaving three entries at -1.
        Assert.Equal(3, profile.missionAchiveArray.Count(v => v == -1));
        Assert.Equal(0, profile.missionAchiveArray[profile.missionTypeInt]);
    }

    [Fact]
    public void A_month_later_on_the_same_day_number_is_a_new_day()
    {
        // Comparing only the day of the month would keep a month-old mission.
        var (game, profile) = Start(Day1);
        using var _ = game;
        var first = profile.missionTypeInt;
        game.Host.Clock.UtcNow = Day1.AddMonths(1);
        OneDayMission.Load(profile);
        // A kind is not repeated within a cycle, so a different kind proves that a new draw took
        // place.
        Assert.NotEqual(first, profile.missionTypeInt);
        game.Host.Clock.UtcNow = Day1.AddMonths(1).AddHours(10);
        var second = profile.missionTypeInt;
        OneDayMission.Load(profile);
        Assert.Equal(second, profile.missionTypeInt);
    }

    [Fact]
    public void Progress_stops_at_the_target_and_best_run_is_kept()
    {
        var (game, profile) = Start(Day1);
        using var _ = game;
        var manager = GameManager.Instance;
        // Replaces the drawn mission with a known one. The kind in the profile, the kind and
        // target in the manager and the progress entry have to agree.
        profile.missionTypeInt = (int)MissionType.DriftCount;
        manager.MissionToday = MissionType.DriftCount;
        manager.MissionTodayValue = OneDayMission.Target(MissionType.DriftCount);
        profile.missionAchiveArray[(int)MissionType.DriftCount] = 0;
        var target = manager.MissionTodayValue;

        OneDayMission.SetValue(profile, Math.Min(12, target));
        // The cap of target - 1 keeps this value below the first for any target: with 20 it is 8
        // after 12, with 5 it is 4 after 5.
        OneDayMission.SetValue(profile, Math.Min(8, target - 1));
        Assert.Equal(Math.Min(12, target), OneDayMission.Progress(profile));
        OneDayMission.AddValue(profile, target * 3);
        Assert.Equal(target, OneDayMission.Progress(profile));
        OneDayMission.SetValue(profile, target + 50);
        Assert.Equal(target, OneDayMission.Progress(profile));
    }

    [Fact]
    public void Reward_gate_opens_once_a_day()
    {
        var (game, profile) = Start(Day1);
        using var _ = game;
        // The first call records the time as it opens the gate, so the second call at the same
        // moment is refused.
        Assert.True(OneDayMission.CheckGetReward(profile));
        Assert.False(OneDayMission.CheckGetReward(profile));
        // 08:00 plus 17 hours is 01:00 on the next day. The gate goes by the calendar day, not by
        // 24 hours passed.
        game.Host.Clock.UtcNow = Day1.AddHours(17); // past midnight UTC
        Assert.True(OneDayMission.CheckGetReward(profile));
        profile.FlushSave();
        var reloaded = UserInfoData.LoadData(l => GameManager.Instance.SheetData!.GetRorurSheetData(l).rorurCoin);
        Assert.Equal(profile.missionRewardGetTime, reloaded!.missionRewardGetTime);
    }
}
