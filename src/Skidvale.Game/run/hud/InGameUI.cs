/*
 * Drives the run's display from static game events, subscribed in OnEnable and dropped in
 * OnDisable. A start schedules the panels to appear, and a game over cancels that and hides them.
 * Update polls the drift total while a run is playing, whereas the score pop, the perfect label
 * and the level-up banner are tasks set off by drift and road events. Each effect keeps its task
 * handle so that a repeat stops the earlier one before starting again.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Road;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Util_Coroutine;

namespace Skidvale.Run;

/// <summary>
/// The heads-up display of a run: the live drift score, the perfect label, the level-up banner and the touch
/// surface, shown half a second after each start and hidden at every game over.
/// </summary>
public sealed class InGameUI : Component
{
    public const string LevelUpFlag = "IsRevelUp";

    private static readonly WaitSeconds showDelay = new(0.5f);
    private static readonly WaitSeconds bannerTime = new(1.5f);
    private static readonly WaitSeconds perfectHold = new(0.3f);

    public Animator? levelUpAni;
    public SceneObject scorePanel = null!;
    public SceneObject touchScreen = null!;
    public SceneObject? pauseButton;
    public Text drift = null!;
    public Text driftGradePerfect = null!;

    /// <summary>
    /// The last score written to the label; -1 differs from a starting score of 0, so that 0 is
    /// written too.
    /// </summary>
    private int shownDrift = -1;
    private TaskHandle? showTask, popTask, perfectTask, perfectFadeTask, bannerTask;

    protected override void Awake() => SetShown(false);

    protected override void OnEnable()
    {
        InGameManager.OnGameStart += EnabledUI;
        InGameManager.OnGameOver += DisabledUI;
        RoadManager.OnRoadLevelUp += ShowLevelUpUI;
        CarDetector.OnDriftEnd += ActionUIText;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable: the events are static and would otherwise go on calling a disabled
        // display.
        InGameManager.OnGameStart -= EnabledUI;
        InGameManager.OnGameOver -= DisabledUI;
        RoadManager.OnRoadLevelUp -= ShowLevelUpUI;
        CarDetector.OnDriftEnd -= ActionUIText;
    }

    protected override void Update()
    {
        if (!InGameManager.IsPlaying) return;
        var value = InGameManager.TotalDrift;
        // A new string only when the score changes.
        if (value == shownDrift) return;
        shownDrift = value;
        drift.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void EnabledUI()
    {
        // A second start within the delay replaces the pending task, so the half second counts
        // from the latest start.
        StopTask(showTask);
        showTask = StartTask(ShowAfterDelay());
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return showDelay;
        SetShown(true);
    }

    public void DisabledUI(GameOverType _gameOverType)
    {
        // A crash inside the first half second must not bring the display back afterwards.
        StopTask(showTask);
        SetShown(false);
    }

    private void SetShown(bool isShown)
    {
        scorePanel.SetActive(isShown);
        touchScreen.SetActive(isShown);
        pauseButton?.SetActive(isShown);
    }

    public void ShowLevelUpUI(bool _onBegin)
    {
        // Reacts only to a true argument; the banner's end comes from its own timer.
        if (!_onBegin || levelUpAni == null) return;
        // A level-up during the banner restarts its time: with a second one after 1 s, the flag
        // clears 2.5 s after the first.
        StopTask(bannerTask);
        bannerTask = StartTask(LevelUpBanner());
    }

    private IEnumerator LevelUpBanner()
    {
        levelUpAni!.SetBool(LevelUpFlag, true);
        yield return bannerTime;
        levelUpAni.SetBool(LevelUpFlag, false);
    }

    /// <summary>
    /// True plays the sound and shows the perfect label; false only pops the score text.
    /// </summary>
    public void ActionUIText(bool _isShow)
    {
        if (!_isShow)
        {
            StopTask(popTask);
            popTask = StartTask(PopScore());
            return;
        }
        AudioManager.Existing?.Play(AudioType.SoundEffect_Four, "ad_rorur_perfect", false);
        StopTask(perfectTask);
        // The fade is a task of its own, so it is stopped separately; left running, it would write
        // the label's alpha against the new one.
        StopTask(perfectFadeTask);
        perfectTask = StartTask(PerfectLabel());
    }

    public void OnClick_Pause() => GeneralUI.Instance.PauseActive(true);

    private IEnumerator PopScore()
    {
        var rect = drift.RectTransform;
        // Swells to 1.4 times and returns to normal size, 0.1 s in all.
        yield return Tween.TweenRectTransform.Scale(rect, new Vector2(1.4f), 0.05f);
        yield return Tween.TweenRectTransform.Scale(rect, Vector2.One, 0.05f);
    }

    private IEnumerator PerfectLabel()
    {
        var label = driftGradePerfect;
        var rect = label.RectTransform;
        label.Alpha = 0f;
        // Started without waiting, so the 0.2 s fade-in runs alongside the four 0.05 s scale steps
        // below.
        perfectFadeTask = StartTask(Tween.TweenUI.TextAlpha(label, 1f, 0.2f));
        yield return Tween.TweenRectTransform.Scale(rect, new Vector2(2f), 0.05f);
        yield return Tween.TweenRectTransform.Scale(rect, Vector2.One, 0.05f);
        yield return Tween.TweenRectTransform.Scale(rect, new Vector2(1.5f), 0.05f);
        yield return Tween.TweenRectTransform.Scale(rect, Vector2.One, 0.05f);
        yield return perfectHold;
        // Ends the fade-in before the fade-out starts, so only one task writes the alpha.
        StopTask(perfectFadeTask);
        perfectFadeTask = StartTask(Tween.TweenUI.TextAlpha(label, 0f, 0.2f));
        yield return Tween.TweenRectTransform.Scale(rect, Vector2.One, 0.1f);
    }
}
