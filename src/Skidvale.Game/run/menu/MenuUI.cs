using System.Collections;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Run;

/// <summary>
/// The menu layer over the waiting van and over the garage: sets the menu step when its scene opens, slides the
/// header and the side panels in and out, starts a run or leaves for another scene, answers the back key and
/// hands out the daily gem gift.
/// </summary>
public sealed partial class MenuUI : Component
{
    public const string GameStartTrigger = "GameStart";
    public const float PanelShift = 330f;
    public const string ClickClip = "ad_button_basic";

    /// <summary>The player's header (level, coins, gems).</summary>
    public UserInfoUI? userInfoUI;
    /// <summary>The header strip that slides up and away.</summary>
    public RectTransform? top;
    /// <summary>Everything of the menu: it stops taking presses once a choice is made, and hides when it is done.</summary>
    public CanvasGroup? menuGroup;
    public CameraController? cameraController;
    /// <summary>The reward popup the back key collects.</summary>
    public RewardUI? rewardUI;
    /// <summary>The settings screen the settings button opens.</summary>
    public SceneObject? settingUI_AOS;

    private bool leaving;

    /// <summary>The step this menu is in charge of: the menu before a run, or the garage.</summary>
    public GameStep? HomeStep { get; private set; }

    /// <summary>True from a choice (play or another scene) until the scene changes.</summary>
    public bool IsLeaving => leaving;

    protected override void Awake()
    {
        cameraController ??= World.FindObjectOfType<CameraController>(includeInactive: true);
        ResolvePanels();
        var manager = GameManager.Instance;
        if (SceneLoader.CurrentScene == SceneType.Game) HomeStep = GameStep.Menu;
        else if (SceneLoader.CurrentScene == SceneType.Inventory) HomeStep = GameStep.InventoryMenu;
        if (HomeStep is { } step) manager.gameStep = step;
    }

    protected override void OnEnable()
    {
        leaving = false;
        if (menuGroup != null)
        {
            menuGroup.Interactable = true;
            menuGroup.Alpha = 1f;
        }
        HidePanels();
        StartTask(Appear());
    }

    protected override void OnDisable()
    {
        StopAllTasks();
        HidePanels();
        // The amounts were paid when the popup opened: a popup that goes with its scene must not leave the
        // next scene's header waiting for it.
        if (rewardUI != null && rewardUI.IsShowing && GameManager.Existing is { } manager) manager.IsReceivingReward = false;
    }

    public void OnClick_PlayDriving()
    {
        // A second press while the run is on starts nothing; the prompt after a continue starts the run again.
        if (InGameManager.IsPlaying) return;
        var manager = GameManager.Instance;
        if (manager.MissionToday == MissionType.PlayGame && manager.UserInfoData != null)
            OneDayMission.AddValue(manager.UserInfoData, 1);
        Leave();
        StartTask(Disappear(true, SceneType.Game));
        InGameManager.DoGameStart();
    }

    public void OnClick_SceneLoad(int sceneTypeIndex)
    {
        if (leaving) return;
        Leave();
        StartTask(Disappear(false, sceneTypeIndex == (int)SceneType.Game ? SceneType.Game : SceneType.Inventory));
    }

    public void OnClick_PlayAudio(string audioName) => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, audioName, false);

    /// <summary>Opens the settings screen (when the scene has one).</summary>
    public void OnClick_SettingButton()
    {
        if (settingUI_AOS == null || leaving) return;
        OnClick_PlayAudio(ClickClip);
        settingUI_AOS.SetActive(true);
    }

    private void Leave()
    {
        leaving = true;
        if (menuGroup != null) menuGroup.Interactable = false;
    }

    private IEnumerator Disappear(bool startGame, SceneType scene)
    {
        // A small counter-move, then everything slides out together.
        yield return SlidePanels(PanelShift, PanelShift + 30f, 0f, -30f, 0.1f);
        if (menuGroup != null) StartTask(Tween.TweenValue.TweenFloat(1f, 0f, 0.3f, SetMenuAlpha));
        yield return SlidePanels(PanelShift + 30f, 0f, -30f, PanelShift, 0.3f);
        if (startGame)
        {
            HidePanels();
            if (menuGroup != null) menuGroup.SceneObject.SetActive(false);
            cameraController?.Animator?.SetTrigger(GameStartTrigger);
        }
        else
        {
            AudioManager.Existing?.InitAudio();
            SceneLoader.Load(scene);
        }
        yield return null;
    }

    private void SetMenuAlpha(float alpha)
    {
        if (menuGroup != null) menuGroup.Alpha = alpha;
    }
}
