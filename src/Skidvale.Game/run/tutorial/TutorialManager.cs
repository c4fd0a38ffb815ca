using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Progression;
using Skidvale.Road;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;

namespace Skidvale.Run;

/// <summary>
/// Runs the lessons of the driving tutorial: the start card, a panel over frozen time at each lesson, the finish
/// with its reward (or the practice's closing panel) and the way back to the garage.
/// </summary>
public sealed partial class TutorialManager : Component, IFingerKeyOwner
{
    /// <summary>Coins for finishing or skipping the first tutorial.</summary>
    public const long Tutorial_Coin = 200;

    public RewardUI? RewardUIScript;
    public SceneObject? TutDriftPoint;
    public DriftPointChecker[] TutorialTriftPoint = [];
    public SceneObject? SkipBtn;
    public Text? skipTxt;
    public SceneObject? LoadingObj;
    /// <summary>The lesson panels, indexed by lesson 0 to 4.</summary>
    public InGameTutPopUp[] InGameTutPopups = [];
    public PraticsPopUp PraticeReward = new();
    public SceneObject? CurTutorialPanel;
    public float driftOriginVal;
    /// <summary>Unset until the first pause request, then the last state asked for.</summary>
    public bool? isTutorialPause;

    /// <summary>The van of the lesson road and the camera that glides onto it at the start.</summary>
    public Car? car;
    public CameraController? cameraController;

    /// <summary>The last curve's lesson has come.</summary>
    private bool onLastCurve;

    /// <summary>The reward popup's title and button, in the tutorial's own words.</summary>
    public Text? rewardTitleTxt;
    public Text? rewardGetTxt;

    private static TutorialManager? instance;

    /// <summary>The scene's tutorial: the first one created while none is live.</summary>
    public static TutorialManager? Instance => instance != null && !instance.IsDestroyed ? instance : null;

    /// <summary>True once the start card has been pressed.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once the van has crossed the finish.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>True from the press that leaves for the garage.</summary>
    public bool IsLeaving { get; private set; }

    // Held while live: a tutorial switched off (a scene leaving) gives the place to the next one.
    private void Claim()
    {
        if (Instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        car ??= World.FindObjectOfType<Car>();
        if (TutDriftPoint != null)
        {
            TutorialTriftPoint = TutDriftPoint.GetComponentsInChildren<DriftPointChecker>(includeInactive: true).ToArray();
            foreach (var checker in TutorialTriftPoint) checker.SetDriftNumber();
        }
        var language = LanguageManager.Instance;
        language.SetGeneralText(skipTxt, GeneralUIType.Tutorial_N_Drivin_Skip_button);
        language.SetGeneralText(rewardTitleTxt, GeneralUIType.Tutorial_N_Driving_reward_title);
        language.SetGeneralText(rewardGetTxt, GeneralUIType.Tutorial_N_Driving_reward_get);
        ShowInGameTutorial(InGameTutorialType.Tutorial_Start);
        driftOriginVal = AudioManager.Instance.GetAudioType(AudioType.SoundEffect_Two).Volume;
    }

    /// <summary>Opens a lesson: fills its panel and makes it the one shown while time is frozen.</summary>
    public void ShowInGameTutorial(InGameTutorialType type)
    {
        CurTutorialPanel = null;
        switch (type)
        {
            case InGameTutorialType.Tutorial_Start:
                Fill(0, GeneralUIType.Tutorial_N_Drivin_HowTo_Title_1, GeneralUIType.Tutorial_N_Drivin_HowTo_1_1, GeneralUIType.Tutorial_N_Drivin_HowTo_button_1);
                AnalyticsUtility.FirebaseLog(AnalyticsEvent.TutorialStart);
                break;
            case InGameTutorialType.Tutorial_Gojikjin:
                CurTutorialPanel = Fill(1, GeneralUIType.Tutorial_N_Drivin_HowTo_Title_2, GeneralUIType.Tutorial_N_Driving_HowTo_2_1, GeneralUIType.Tutorial_N_Drivin_HowTo_button_2);
                OnSetPause(true);
                break;
            case InGameTutorialType.Tutorial_ShortCurve1:
                CurTutorialPanel = Fill(2, GeneralUIType.Tutorial_N_Drivin_HowTo_Title_3, GeneralUIType.Tutorial_N_Driving_HowTo_3_1, GeneralUIType.Tutorial_N_Drivin_HowTo_button_3);
                break;
            case InGameTutorialType.Tutorial_ShortCurve2:
                CurTutorialPanel = Fill(3, GeneralUIType.Tutorial_N_Drivin_HowTo_Title_4, GeneralUIType.Tutorial_N_Driving_HowTo_4_1, GeneralUIType.Tutorial_N_Drivin_HowTo_button_4);
                break;
            case InGameTutorialType.Tutorial_LongCurve:
                onLastCurve = true;
                CurTutorialPanel = Fill(4, GeneralUIType.Tutorial_N_Drivin_HowTo_Title_5, GeneralUIType.Tutorial_N_Driving_HowTo_5_1, null);
                break;
            case InGameTutorialType.Tutorial_Finish:
                Finish();
                break;
        }
    }

    private void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        SkipBtn?.SetActive(false);
        if (GameManager.Instance.IsPratice)
        {
            PraticeReward.panel?.SetActive(true);
            var language = LanguageManager.Instance;
            language.SetGeneralText(TextAt(PraticeReward.texts, 0), GeneralUIType.Tutorial_N_Practice_Good_Job);
            language.SetGeneralText(TextAt(PraticeReward.texts, 1), GeneralUIType.Tutorial_Go);
        }
        else RewardUI.DoRewardAppear(RewardShowType.Coin, Tutorial_Coin, 0);
        AudioManager.Existing?.SetMixer(AudioType.BackgroundMusic, InGameManager.HighPassHigh);
    }

    private SceneObject? Fill(int popup, GeneralUIType title, GeneralUIType body, GeneralUIType? button)
    {
        if (popup >= InGameTutPopups.Length) return null;
        var p = InGameTutPopups[popup];
        var language = LanguageManager.Instance;
        language.SetGeneralText(TextAt(p.texts, 0), title);
        language.SetGeneralText(TextAt(p.texts, 1), body);
        if (button is { } key) language.SetGeneralText(TextAt(p.texts, 2), key);
        return p.panel;
    }

    private static Text? TextAt(Text?[] texts, int index) => index < texts.Length ? texts[index] : null;

    /// <summary>Freezes (true) or resumes (false) the drive; asking twice for the same state changes nothing.</summary>
    public void OnSetPause(bool isPause)
    {
        if (isTutorialPause == isPause) return;
        isTutorialPause = isPause;
        var manager = GameManager.Instance;
        manager.IsPlayingTutorial = isPause;
        SetTimeFrozen(isPause);
        var audio = AudioManager.Instance;
        audio.SetMixer(AudioType.BackgroundMusic, isPause ? InGameManager.HighPassHigh : InGameManager.HighPassLow);
        audio.GetAudioType(AudioType.SoundEffect_Two).Volume = isPause ? 0f : driftOriginVal;
        CurTutorialPanel?.SetActive(isPause);
        SkipBtn?.SetActive(!isPause);
    }

    private void SetTimeFrozen(bool frozen)
    {
        if (GameManager.Instance.TimeManager is { } time) time.SetPause(frozen);
        else World.Clock.TimeScale = frozen ? 0f : 1f;
    }
}
