using System.Collections;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Tasks;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;

namespace Skidvale.Run;

public sealed partial class TutorialManager
{
    /// <summary>Real seconds the collect burst plays before the garage opens.</summary>
    public const float CollectTime = 0.7f;

    /// <summary>Real seconds the loading veil shows before the garage scene is built.</summary>
    public const float LeaveTime = 0.25f;

    private static readonly WaitRealtimeSeconds collectWait = new(CollectTime);
    private static readonly WaitRealtimeSeconds leaveWait = new(LeaveTime);

    /// <summary>The card on screen with a button of its own, if any: the start card, the straight lesson, the finish.</summary>
    public bool HasButtonCard =>
        !IsLeaving && (!IsStarted || (isTutorialPause == true && IsStraightLesson) || (IsFinished && (RewardUIScript?.IsShowing == true || PraticeReward.panel?.ActiveSelf == true)));

    private bool IsStraightLesson => CurTutorialPanel != null && InGameTutPopups.Length > 1 && CurTutorialPanel == InGameTutPopups[1].panel;

    /// <summary>Presses the button of the card on screen (Enter or Space does so for the keyboard); false when none is up.</summary>
    /// <summary>A card is up: the finger keys press it.</summary>
    public bool OwnsFingerKeys => HasButtonCard;

    public bool PressCardButton()
    {
        if (!HasButtonCard) return false;
        if (!IsStarted) OnButtonStart();
        else if (!IsFinished) OnButtonOK();
        else if (RewardUIScript?.IsShowing == true) OnButtonReward();
        else OnPraticeFinished();
        return true;
    }

    /// <summary>The start card's button: the van sets off.</summary>
    public void OnButtonStart()
    {
        if (IsStarted || IsLeaving) return;
        IsStarted = true;
        InGameManager.DoGameStart();
        cameraController?.Animator?.SetTrigger(MenuUI.GameStartTrigger);
        SkipBtn?.SetActive(true);
        if (InGameTutPopups.Length > 0) InGameTutPopups[0].panel?.SetActive(false);
    }

    /// <summary>A lesson panel's button: drive on.</summary>
    public void OnButtonOK() => OnSetPause(false);

    /// <summary>Leaves for the garage; the first tutorial pays as if finished, practice pays nothing.</summary>
    public void OnButtonSkip()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        var manager = GameManager.Instance;
        if (manager.IsPratice) manager.IsPratice = false;
        else PayFirstCompletion();
        LeaveForGarage();
    }

    /// <summary>The reward popup's collect button at the end of the first tutorial.</summary>
    public void OnButtonReward()
    {
        if (IsLeaving || RewardUIScript == null || !RewardUIScript.IsShowing) return;
        IsLeaving = true;
        // Paid before the celebration, so closing the game now keeps the coins and the lesson done.
        PayFirstCompletion();
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.TutorialEnd);
        StartTask(CollectThenLeave());
    }

    /// <summary>The practice-end panel's button.</summary>
    public void OnPraticeFinished()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        GameManager.Instance.IsPratice = false;
        PraticeReward.panel?.SetActive(false);
        LeaveForGarage();
    }

    private IEnumerator CollectThenLeave()
    {
        // The popup's own take: a click, the burst, then it closes.
        RewardUIScript!.OnClick_Get();
        yield return collectWait;
        GameManager.Instance.IsReceivingReward = false;
        LeaveForGarage();
    }

    // The veil is drawn for a moment first: the garage then builds behind it instead of in a frozen frame.
    private IEnumerator LoadGarage()
    {
        yield return leaveWait;
        SceneLoader.Load(SceneType.Inventory);
    }

    private static void PayFirstCompletion()
    {
        var profile = GameManager.Instance.UserInfoData;
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, Tutorial_Coin));
        profile.SaveData();
        GameSettings.ShowTutorialDriving = 1;
    }

    private void LeaveForGarage()
    {
        var manager = GameManager.Instance;
        manager.IsPlayingTutorial = false;
        SetTimeFrozen(false);
        RewardUIScript?.blackBoard?.SetActive(false);
        RewardUIScript?.panel?.SetActive(false);
        LoadingObj?.SetActive(true);
        RestoreAudio();
        InGameManager.IsPlaying = false;
        StartTask(LoadGarage());
    }

    private void RestoreAudio()
    {
        var audio = AudioManager.Instance;
        audio.GetAudioType(AudioType.SoundEffect_Two).Volume = driftOriginVal;
        audio.InitAudio();
    }
}
