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
/// The menu layer over the waiting van: sets the menu step when its scene opens, starts a run, or leaves for
/// another scene after its panels have slid away.
/// </summary>
public sealed class MenuUI : Component
{
    public const string GameStartTrigger = "GameStart";
    public const float PanelShift = 330f;

    /// <summary>The player's header (level, coins, gems).</summary>
    public UserInfoUI? userInfoUI;
    /// <summary>The header strip that slides up and away.</summary>
    public RectTransform? top;
    /// <summary>Everything of the menu: it stops taking presses once a choice is made, and hides when it is done.</summary>
    public CanvasGroup? menuGroup;
    public CameraController? cameraController;

    private bool leaving;

    protected override void Awake()
    {
        cameraController ??= World.FindObjectOfType<CameraController>(includeInactive: true);
        var manager = GameManager.Instance;
        if (SceneLoader.CurrentScene == SceneType.Game) manager.gameStep = GameStep.Menu;
        else if (SceneLoader.CurrentScene == SceneType.Inventory) manager.gameStep = GameStep.InventoryMenu;
    }

    protected override void OnEnable()
    {
        leaving = false;
        if (menuGroup != null) menuGroup.Interactable = true;
        userInfoUI?.IsActive(false);
        userInfoUI?.IsActive(true);
        if (top != null) StartTask(Tween.TweenRectTransform.PositionY(top, PanelShift, 0f, 0.5f));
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

    private void Leave()
    {
        leaving = true;
        if (menuGroup != null) menuGroup.Interactable = false;
    }

    private IEnumerator Disappear(bool startGame, SceneType scene)
    {
        if (top != null)
        {
            yield return Tween.TweenRectTransform.PositionY(top, 0f, -30f, 0.1f);
            if (menuGroup != null) StartTask(Tween.TweenValue.TweenFloat(1f, 0f, 0.3f, SetMenuAlpha));
            yield return Tween.TweenRectTransform.PositionY(top, -30f, PanelShift, 0.3f);
        }
        if (startGame)
        {
            userInfoUI?.IsActive(false);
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
