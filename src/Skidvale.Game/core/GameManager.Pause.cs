using Skidvale.Services.Ads;
using Skidvale.Ui.General;

namespace Skidvale.Core;

public sealed partial class GameManager
{
    // Back key outside a run belongs to the main menu.
    protected override void Update()
    {
        if (IsDuplicate) return;
        UserInfoData?.TickSave(World.Clock.PreciseUnscaledTime);
        // The gamepad's Start pauses as the back key does.
        if (!(World.Input.BackPressed || World.Input.PausePressed)) return;
        if (CanRaisePause()) GeneralUI.Instance.PauseActive(true);
    }

    // Resuming does nothing here: the player leaves the pause screen with a tap.
    protected override void OnApplicationPause(bool paused)
    {
        if (IsDuplicate || !paused) return;
        // A suspended game may be closed without another frame.
        UserInfoData?.FlushSave();
        if (CanRaisePause()) GeneralUI.Instance.PauseActive(true);
    }

    /// <summary>A run is being played, no video is on screen and the pause screen is not up already.</summary>
    public bool CanRaisePause()
    {
        return Run.InGameManager.IsPlaying && !AdsUtility.IsShowingAd && !IsShowRewardAD && !IsPausing;
    }
}
