using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;

namespace Skidvale.Progression;

/// <summary>
/// The daily mission's rules over the profile: one of four kinds a UTC day, each kind once before any repeats;
/// progress never passes the target; the reward can be taken once a UTC day.
/// </summary>
public static class OneDayMission
{
    /// <summary>Random source of the daily draw; hosts may seed it.</summary>
    public static Random Random { get; set; } = System.Random.Shared;

    private const int KindCount = 4;

    /// <summary>Start-up: draws a new mission on a new UTC day and publishes today's kind and target.</summary>
    public static void Load(UserInfoData profile)
    {
        var manager = GameManager.Instance;
        var now = Now();
        if (!UtcTime.TryParse(profile.missionGetTime, out var drawn) || IsNewDay(drawn, now))
        {
            profile.SetData(UserDataField.MissionTimeToGet, UtcTime.Format(now));
            profile.SaveData();
            Draw(profile);
        }
        if (profile.missionTypeInt < 0 || profile.missionTypeInt >= KindCount) Draw(profile);

        manager.MissionToday = (MissionType)profile.missionTypeInt;
        manager.MissionTodayValue = Target(manager.MissionToday);
        if (manager.debugMode)
            Log.Info($"\n=== OneDayMission number = {profile.missionTypeInt}, type = {manager.MissionToday}, progress = {Progress(profile)}, target = {manager.MissionTodayValue}");
    }

    /// <summary>A day changes when the whole UTC date differs (the same day number a month later is a new day).</summary>
    public static bool IsNewDay(DateTime earlier, DateTime now) => earlier.ToUniversalTime().Date != now.ToUniversalTime().Date;

    private static void Draw(UserInfoData profile)
    {
        Span<int> candidates = stackalloc int[KindCount];
        var count = 0;
        for (var i = 0; i < KindCount; i++) if (profile.missionAchiveArray[i] == -1) candidates[count++] = i;
        if (count == 0)
        {
            for (var i = 0; i < KindCount; i++)
            {
                profile.SetData(UserDataField.MissionAchiveArray, i, -1);
                candidates[count++] = i;
            }
            profile.SaveData();
        }
        var kind = candidates[Random.Next(count)];
        profile.SetData(UserDataField.MissionTypeInt, kind);
        profile.SetData(UserDataField.MissionAchiveArray, kind, 0);
        profile.SaveData();
    }

    /// <summary>Adds to today's progress, stopping at the target.</summary>
    public static void AddValue(UserInfoData profile, int value)
    {
        var kind = profile.missionTypeInt;
        if (kind < 0 || kind >= KindCount) return;
        var p = Math.Max(0, profile.missionAchiveArray[kind]) + value;
        Store(profile, kind, p);
    }

    /// <summary>Raises today's progress to <paramref name="value"/> when higher, stopping at the target.</summary>
    public static void SetValue(UserInfoData profile, int value)
    {
        var kind = profile.missionTypeInt;
        if (kind < 0 || kind >= KindCount) return;
        var p = Math.Max(value, profile.missionAchiveArray[kind]);
        Store(profile, kind, p);
    }

    /// <summary>Raised after today's progress changed, for the panel on screen.</summary>
    public static event Action? OnProgressChanged;

    private static void Store(UserInfoData profile, int kind, int p)
    {
        var target = Target((MissionType)kind);
        var value = p <= target ? p : target;
        // A drift past the target changes nothing: no save, no redraw.
        if (profile.missionAchiveArray[kind] == value) return;
        profile.SetData(UserDataField.MissionAchiveArray, kind, value);
        profile.SaveData();
        OnProgressChanged?.Invoke();
    }

    /// <summary>Whether <paramref name="value"/> is within today's target.</summary>
    public static bool CheckMissionValue(int value) => value <= GameManager.Instance.MissionTodayValue;

    /// <summary>Opens once a UTC day: records the reward time and answers true.</summary>
    public static bool CheckGetReward(UserInfoData profile)
    {
        var now = Now();
        if (UtcTime.TryParse(profile.missionRewardGetTime, out var last) && !IsNewDay(last, now)) return false;
        profile.SetData(UserDataField.MissionRewardTimeToGet, UtcTime.Format(now));
        profile.SaveData();
        return true;
    }

    /// <summary>Today's progress (0 before the first draw).</summary>
    public static int Progress(UserInfoData profile)
    {
        var kind = profile.missionTypeInt;
        return kind < 0 || kind >= KindCount ? 0 : Math.Max(0, profile.missionAchiveArray[kind]);
    }

    /// <summary>The target of a kind from the design table (0 without a row).</summary>
    public static int Target(MissionType kind)
    {
        var sheet = GameManager.Instance.SheetData;
        return sheet?.GetOneDayMissionSheet(kind)?.valueToGive ?? 0;
    }

    private static DateTime Now() => GameManager.Instance.World.UtcClock.UtcNow;
}
