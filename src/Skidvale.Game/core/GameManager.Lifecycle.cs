using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Analytics;

namespace Skidvale.Core;

public sealed partial class GameManager
{
    protected override void FixedUpdate() => TimeManager?.Update();

    protected override void OnApplicationQuit()
    {
        // A start that stopped or was refused played nothing: there is nothing to record.
        if (IsDuplicate || SheetData == null) return;
        if (InGameManager.IsPlaying)
        {
            if (GameSettings.ShowTutorialDriving == 1) FirebaseLog_TrackLevelShutdown(InGameManager.RoadLevel);
            else AnalyticsUtility.FirebaseLog(AnalyticsEvent.ShutdownTrackTutorial);
        }
        if (IsShowRewardAD)
        {
            IsShowRewardAD = false;
            AnalyticsUtility.FirebaseLog(AnalyticsEvent.ADRewardShutdown);
        }
        if (IsMergeTutorial)
        {
            // Quitting mid-tutorial starts the next launch from the very beginning.
            UserInfoData?.DeleteData();
            GameSettings.ShowTutorialDriving = 0;
            GameSettings.ShowTutorialMerge = 0;
        }
        GameSettings.SetTimeAtOfflineQuit(World.UtcClock.UtcNow);
        UserInfoData?.EndCoalescing();
    }

    // Told once per run of failures: the save is retried every second and the player learns why nothing sticks.
    private void OnSaveFailed()
    {
        Log.Error("UserInfoData: progress cannot be saved; retrying at the next save");
        Skidvale.Ui.General.GeneralUI.Existing?.AlertAppear(Skidvale.Data.GeneralUIType.Alert_SaveFailed);
    }

    /// <summary>Quit-time events for road levels up to <see cref="ConstValue.MaxShutdownTrackLevel"/>.</summary>
    public static void FirebaseLog_TrackLevelShutdown(int roadLevel)
    {
        if (roadLevel < 0 || roadLevel > ConstValue.MaxShutdownTrackLevel) return;
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.TrackLevel, AnalyticsEvent.ParamShutdown, roadLevel);
        var name = AnalyticsEvent.ShutdownTrackLv(roadLevel);
        if (name != null) AnalyticsUtility.FirebaseLog(name);
    }
}
