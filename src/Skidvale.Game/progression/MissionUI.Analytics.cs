using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Analytics;

namespace Skidvale.Progression;

// The completion count and its events. A mission is counted once: the draw time of the last counted mission is
// kept, so opening the menu again while the mission stays complete counts nothing more.
public sealed partial class MissionUI
{
    public const int MaxDailyMissionCount = 30;

    private void CountCompletion(UserInfoData profile)
    {
        var store = SettingsStore.Current;
        if (store.GetString(ConstValue.SettingsKeys.DailyMissionCounted) == profile.missionGetTime) return;
        increaseDailyMissionCount = Saturating.Add(increaseDailyMissionCount, 1);
        GameSettings.SetCounter(ConstValue.SettingsKeys.IncreaseDailyMissionCount, increaseDailyMissionCount);
        store.SetString(ConstValue.SettingsKeys.DailyMissionCounted, profile.missionGetTime);
        LogCompletion(GameManager.Instance.MissionToday, increaseDailyMissionCount);
    }

    /// <summary>The event of the mission's kind; below 30 completions also the count and its milestones.</summary>
    public static void LogCompletion(MissionType kind, int count)
    {
        var name = kind switch
        {
            MissionType.DriftCount => AnalyticsEvent.SuccessDailymissionDriftScore50,
            MissionType.DriftTotalCount => AnalyticsEvent.SuccessDailymissionTotalDrift300,
            MissionType.MergeCount => AnalyticsEvent.SuccessDailymissionMerge10,
            _ => AnalyticsEvent.SuccessDailymissionPlay5,
        };
        AnalyticsUtility.FirebaseLog(name);
        if (count >= MaxDailyMissionCount) return;
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.DailyMission, AnalyticsEvent.ParamTime, count);
        if (AnalyticsEvent.SuccessDailyMissionTimes(count) is { } milestone) AnalyticsUtility.FirebaseLog(milestone);
    }
}
