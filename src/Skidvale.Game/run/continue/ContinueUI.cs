using System.Collections;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Services.Games;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Run;

/// <summary>
/// The one continue of a run: after the first qualifying crash it counts down over five pictures; a watched (or
/// unavailable) video puts the run back, declining or running out ends it with the results.
/// </summary>
public sealed class ContinueUI : Component
{
    public const int PictureCount = 5;
    public const float FadeTime = 0.5f;
    public const float PictureTime = 0.75f;

    private static readonly string[] continuePlacements = { ADKind.Rewarded_22sec };
    private static readonly int[] continueWeights = { 100 };

    public SceneObject tapToStart = null!;
    public CanvasGroup background = null!;
    public Image fillContinue = null!;
    public Sprite[] fillSprits = Array.Empty<Sprite>();
    public PanelUI titlePanel = null!;
    public PanelUI continuePanel = null!;
    public PanelUI noThanksPanel = null!;
    /// <summary>The seconds left, drawn over the countdown picture.</summary>
    public Text? countText;
    /// <summary>A thin ring that sweeps away over the whole countdown.</summary>
    public Image? sweep;

    private TaskHandle? countdown;
    // Open from the continue game over until the run is put back or ended; a video result outside it is stale.
    private bool offerOpen;

    public bool IsOfferOpen => offerOpen;

    protected override void Awake() => InitUI();

    protected override void OnEnable()
    {
        InGameManager.OnGameOver += Init;
        ShowPicture(0);
    }

    protected override void OnDisable() => InGameManager.OnGameOver -= Init;

    /// <summary>Hides everything but leaves the tap-to-start prompt to its caller.</summary>
    public void InitUI()
    {
        tapToStart.SetActive(false);
        background.Alpha = 0f;
        background.Interactable = false;
        background.BlocksRaycasts = false;
        titlePanel.Hide();
        continuePanel.Hide();
        noThanksPanel.Hide();
        fillContinue.FillAmount = 0f;
        if (sweep != null) sweep.FillAmount = 1f;
    }

    public void Init(GameOverType type)
    {
        if (type != GameOverType.Continue) return;
        StopTask(countdown);
        offerOpen = true;
        countdown = StartTask(ShowUI());
    }

    private IEnumerator ShowUI()
    {
        continuePanel.SetTouchable(true);
        background.Interactable = true;
        background.BlocksRaycasts = true;
        StartTask(Tween.TweenValue.TweenFloat(0f, 1f, FadeTime, titlePanel.SetAlpha));
        StartTask(Tween.TweenValue.TweenFloat(0f, 1f, FadeTime, continuePanel.SetAlpha));
        yield return Tween.TweenValue.TweenFloat(0f, 1f, FadeTime, SetBackgroundAlpha);
        if (sweep != null) StartTask(Tween.TweenValue.TweenFloat(1f, 0f, PictureCount * PictureTime, SetSweep, sweepCurve));

        for (var i = 0; i < PictureCount; i++)
        {
            if (i == 2)
            {
                noThanksPanel.SetTouchable(true);
                StartTask(Tween.TweenValue.TweenFloat(0f, 1f, FadeTime, noThanksPanel.SetAlpha));
            }
            ShowPicture(i);
            yield return YieldInstructionCache.WaitForSeconds(PictureTime);
        }

        offerOpen = false;
        InitUI();
        InGameManager.DoGameOver();
    }

    private void ShowPicture(int index)
    {
        if (index < fillSprits.Length) fillContinue.Sprite = fillSprits[index];
        if (countText == null) return;
        countText.Value = CountLabels[Math.Clamp(index, 0, PictureCount - 1)];
        if (offerOpen) StartTask(ResultUI.ScaleUpDown(countText.RectTransform, 1f));
    }

    private static readonly string[] CountLabels = { "5", "4", "3", "2", "1" };

    private void SetBackgroundAlpha(float alpha) => background.Alpha = alpha;

    private void SetSweep(float amount)
    {
        if (sweep != null) sweep.FillAmount = amount;
    }

    private static readonly Curve sweepCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public void OnClick_Continue()
    {
        if (!offerOpen) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_Three, "ad_button_basic", false);
        AdsUtility.ShowAd(AdTimeing_Type.Racing_Continue, continuePlacements, continueWeights, OnContinueResult);
    }

    private void OnContinueResult(AdResult result)
    {
        AdsUtility.IsShowingAd = false;
        if (result == AdResult.Fail) return;
        // The countdown may have ended the run while the video played: the run stays ended, nothing is granted.
        if (!offerOpen || IsDestroyed) return;
        offerOpen = false;
        // The countdown with its fades and the sweep: nothing of the offer may move after it closed.
        StopAllTasks();
        InitUI();
        tapToStart.SetActive(true);
        InGameManager.DoGameReset();
        GoogleManager.Instance.UnlockAchievement_ContinueGamePlay();
    }

    public void OnClick_NoThanks()
    {
        if (!offerOpen) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_Three, "ad_button_basic", false);
        offerOpen = false;
        StopAllTasks();
        InitUI();
        InGameManager.DoGameOver();
    }
}
