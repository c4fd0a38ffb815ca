using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Ads;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Run;

// The back key in the menus: collect a waiting reward, else close the extra panels, else ask before quitting.
public sealed partial class MenuUI
{
    /// <summary>Panels the back key closes; the last one is the exit confirmation.</summary>
    public SceneObject[] extraPanelArray = Array.Empty<SceneObject>();

    protected override void Update()
    {
        if (World.Input.BackPressed) OnBackKey();
    }

    /// <summary>False while a run, a tutorial, the pause screen or a video has the back key, and once the menu is leaving.</summary>
    public bool IsInCharge
    {
        get
        {
            var manager = GameManager.Existing;
            if (manager == null || HomeStep == null || leaving) return false;
            if (manager.gameStep != HomeStep) return false;
            return !manager.IsPlayingTutorial && !manager.IsPausing && !AdsUtility.IsShowingAd;
        }
    }

    public void OnBackKey()
    {
        if (!IsInCharge) return;
        var manager = GameManager.Instance;
        if (manager.IsReceivingReward && rewardUI != null && rewardUI.IsShowing)
        {
            rewardUI.OnClick_Get();
            return;
        }
        if (AnyExtraPanelShown())
        {
            HideExtraPanels();
            return;
        }
        if (manager.IsMergeTutorial || extraPanelArray.Length == 0) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_Three, ClickClip, false);
        extraPanelArray[^1].SetActive(true);
    }

    private bool AnyExtraPanelShown()
    {
        foreach (var panel in extraPanelArray)
            if (panel != null && panel.ActiveSelf) return true;
        return false;
    }

    private void HideExtraPanels()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_Three, ClickClip, false);
        foreach (var panel in extraPanelArray)
        {
            if (panel == null || !panel.ActiveSelf) continue;
            // A popup leaves with its closing animation; a plain panel just hides.
            if (panel.GetComponent<PopupAnimation>() is { } popup) popup.OnClick_Close();
            else panel.SetActive(false);
        }
    }
}
