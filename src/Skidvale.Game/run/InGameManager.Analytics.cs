/*
 * Reports run starts and the chosen van to analytics, called by DoGameStart before its event goes
 * out. The start counter is saved in the settings and read back by Awake, so it carries on across
 * launches.
 */
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Services.Analytics;

namespace Skidvale.Run;

public sealed partial class InGameManager
{
    public static void FirebaseLog_PlayRacing()
    {
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.SessionStart);
        // At the maximum the counter stops, and from then on only the session start is logged.
        if (increasePlayRacingCount >= ConstValue.MaxPlayRacingCount) return;
        increasePlayRacingCount++;
        GameSettings.SetCounter(ConstValue.SettingsKeys.IncreasePlayRacingCount, increasePlayRacingCount);
        var milestone = AnalyticsEvent.SessionStartTimes(increasePlayRacingCount);
        if (milestone == null) return;
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.PlayRacing, AnalyticsEvent.ParamTime, increasePlayRacingCount);
        AnalyticsUtility.FirebaseLog(milestone);
    }

    public static void FirebaseLog_PlayCarLevel()
    {
        // Without user data, van 1 is reported; a van with no event name logs nothing.
        var n = GameManager.Instance.UserInfoData?.userSelectedRorurNumber ?? 1;
        var name = AnalyticsEvent.PlayCarLv(n);
        if (name == null) return;
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.SelectCar, AnalyticsEvent.ParamNumber, n);
        AnalyticsUtility.FirebaseLog(name);
    }

    /// <summary>Resets the per-process start counter (a fresh installation in tests).</summary>
    internal static void ResetStartCounter() => increasePlayRacingCount = 0;
}
