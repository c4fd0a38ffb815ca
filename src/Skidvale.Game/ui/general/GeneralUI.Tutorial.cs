/*
 * Runs the merge tutorial as a small state machine and, apart from it, a how-to panel that pauses
 * the game. TutorialMergeActive_Step1(true) starts a run; after that OnTutorialChangeState
 * receives what the player did, checks it against CurrentStep and the counters, and calls the step
 * methods, where true shows a step and false ends it. Closing step 5 pays the reward and stores
 * completion in GameSettings.ShowTutorialMerge, after which no new run starts. The guard, frame,
 * fingers and panels are filled in by GeneralTutorialFactory and may be null, so calls on them are
 * conditional.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Garage;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Ui.Audio;

namespace Skidvale.Ui.General;

/// <summary>
/// The merge tutorial: two quick buys, the drag, the merge, the new van, the select button and a reward of
/// 100 coins. A button guard lets only the element pointed at be pressed, a focus frame and a finger show it,
/// and a panel says what to do.
/// </summary>
public sealed partial class GeneralUI
{
    public const long Tutorial_Coin = 100;
    public const string StepClip = "ad_button_basic";
    public const int BuysNeeded = 2;

    private static readonly string[] tutorialPlacements = { ADKind.Rewarded_5sec };
    private static readonly int[] tutorialWeights = { 100 };

    public GeneralPopUp tutorialMerge = new();
    /// <summary>
    /// Placeholders with no panel and no texts, which ShowPanel and HidePanel skip over. The step
    /// methods use indices 0 to 3, so the array needs four entries.
    /// </summary>
    public GeneralPopUp[] tutorialMerges = { new(), new(), new(), new() };
    public GeneralPopUp tutorialDriving = new();

    public TutorialFocus? tutorialButtonGuard;
    public SceneObject? tutorialOriginFinger;
    public SceneObject? tutorialRotFinger;
    public SceneObject? forcusingObj;

    /// <summary>
    /// Counts buys during step 1 only; the checks for steps 2 and 3 require it to have reached
    /// BuysNeeded.
    /// </summary>
    public int buyCount;
    /// <summary>
    /// Set when the merge is reported, so that a second report is ignored; cleared only by
    /// ResetTutorialMerge.
    /// </summary>
    public bool mergeing;
    /// <summary>
    /// Set as step 3 ends. It turns the step 2 and step 3 methods into no-ops and opens the way to
    /// step 4.
    /// </summary>
    public bool finishMerge;

    /// <summary>The step on screen now; <see cref="Tutorial_MergeType.None"/> before and after the tutorial.</summary>
    public Tutorial_MergeType CurrentStep { get; private set; } = Tutorial_MergeType.None;

    private void ResetTutorialMerge()
    {
        buyCount = 0;
        mergeing = false;
        finishMerge = false;
        CurrentStep = Tutorial_MergeType.None;
    }

    /// <summary>
    /// Closing the how-to panel sets this too, so either route counts as having done the merge
    /// tutorial.
    /// </summary>
    private static bool IsCompleted => GameSettings.ShowTutorialMerge == 1;

    /// <summary>
    /// The argument is what has just happened, not the step to show: Step1 reports a buy, Step3 the
    /// merge. Before a run the counters are zero and CurrentStep is None, so each case returns
    /// early.
    /// </summary>
    public void OnTutorialChangeState(Tutorial_MergeType step)
    {
        if (IsCompleted) return;
        switch (step)
        {
            case Tutorial_MergeType.Step1:
                if (CurrentStep != Tutorial_MergeType.Step1) return;
                // The first buy makes this 1 and returns; the second makes it 2 and opens step 2,
                // after which further buys fail the check on CurrentStep.
                buyCount++;
                if (buyCount != BuysNeeded) return;
                TutorialMergeActive_Step1(false);
                TutorialMergeActive_Step2(true);
                break;
            case Tutorial_MergeType.Step2:
                if (buyCount < BuysNeeded || finishMerge) return;
                TutorialMergeActive_Step2(false);
                TutorialMergeActive_Step3(true);
                break;
            case Tutorial_MergeType.Step3:
                if (mergeing || buyCount < BuysNeeded) return;
                mergeing = true;
                TutorialMergeActive_Step3(false);
                break;
            case Tutorial_MergeType.Step4:
                // CurrentStep is None between the merge and this report, so finishMerge is what
                // tells that the tutorial has got this far.
                if (!finishMerge) return;
                TutorialMergeActive_Step4(true);
                break;
            case Tutorial_MergeType.Step5:
                if (CurrentStep != Tutorial_MergeType.Step4) return;
                TutorialMergeActive_Step4(false);
                TutorialMergeActive_Step5(true);
                break;
        }
    }

    public void TutorialMergeActive_Step1(bool active)
    {
        var helper = InventoryTutorialHelper.Instance;
        if (active)
        {
            // Running already: the garage menu showing again (back from the new-van view) does not start it over.
            if (IsCompleted || GameManager.Instance.IsMergeTutorial) return;
            // Must come before CurrentStep is set, because it puts CurrentStep back to None.
            ResetTutorialMerge();
            GameManager.Instance.IsMergeTutorial = true;
            TutorialStart.PrepareGarage();
            CurrentStep = Tutorial_MergeType.Step1;
            Guard(helper?.buyBtn, helper?.buyBtn);
            tutorialRotFinger?.SetActive(true);
            ShowPanel(0, GeneralUIType.Tutorial_N_Merge_HowTo_Title_1, GeneralUIType.Tutorial_N_Merge_HowTo_1);
            return;
        }
        // The guard itself stays up, since step 2 follows at once and aims it again.
        PlayStep();
        forcusingObj?.SetActive(false);
        tutorialRotFinger?.SetActive(false);
        HidePanel(0);
    }

    public void TutorialMergeActive_Step2(bool active)
    {
        if (finishMerge) return;
        var helper = InventoryTutorialHelper.Instance;
        if (active)
        {
            CurrentStep = Tutorial_MergeType.Step2;
            // The hole takes both vans in: the drag starts on one and ends on the other.
            Guard(helper?.focusingTrans ?? helper?.slotBtn, helper?.focusingTrans);
            tutorialButtonGuard?.PointDrag(helper?.slotBtn, helper?.dragTarget);
            tutorialOriginFinger?.SetActive(true);
            ShowPanel(1, GeneralUIType.Tutorial_N_Merge_HowTo_Title_2, GeneralUIType.Tutorial_N_Merge_HowTo_2);
            return;
        }
        PlayStep();
        tutorialOriginFinger?.SetActive(false);
        HidePanel(1);
    }

    /// <summary>
    /// Opening does not aim the guard again: the hole and drag path of step 2 still apply, so only
    /// the finger, which step 2 switched off, and the panel change.
    /// </summary>
    public void TutorialMergeActive_Step3(bool active)
    {
        if (finishMerge) return;
        if (active)
        {
            CurrentStep = Tutorial_MergeType.Step3;
            tutorialOriginFinger?.SetActive(true);
            ShowPanel(2, GeneralUIType.Tutorial_N_Merge_HowTo_Title_2, GeneralUIType.Tutorial_N_Merge_HowTo_3);
            return;
        }
        finishMerge = true;
        CurrentStep = Tutorial_MergeType.None;
        PlayStep();
        HideGuard();
        HidePanel(2);
    }

    public void TutorialMergeActive_Step4(bool active)
    {
        var helper = InventoryTutorialHelper.Instance;
        if (active)
        {
            CurrentStep = Tutorial_MergeType.Step4;
            Guard(helper?.carSelectBtn, helper?.carSelectBtn);
            tutorialButtonGuard?.PointDrag(helper?.carSelectBtn, null);
            tutorialOriginFinger?.SetActive(true);
            ShowPanel(3, GeneralUIType.Tutorial_N_Merge_HowTo_Title_3, GeneralUIType.Tutorial_N_Merge_HowTo_4);
            return;
        }
        HideGuard();
        PlayStep();
        HidePanel(3);
    }

    /// <summary>Step 5: the reward popup; taking it while the tutorial runs pays the 100 coins and completes it.</summary>
    public void TutorialMergeActive_Step5(bool active)
    {
        var manager = GameManager.Instance;
        if (active)
        {
            CurrentStep = Tutorial_MergeType.Step5;
            RewardUI.DoRewardAppear(RewardShowType.Coin, Tutorial_Coin);
            return;
        }
        // IsMergeTutorial is cleared further down, so a second close returns here and the coins
        // are paid once.
        if (!manager.IsMergeTutorial) return;
        CurrentStep = Tutorial_MergeType.None;
        HideGuard();
        for (var i = 0; i < tutorialMerges.Length; i++) HidePanel(i);
        var profile = manager.UserInfoData;
        // Coins are stored before the tutorial is marked complete, so an exception while saving
        // does not close it unpaid.
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, Tutorial_Coin));
        profile.SaveData();
        manager.IsMergeTutorial = false;
        GameSettings.ShowTutorialMerge = 1;
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        // Raised before the call because the callback clears it, and a callback that ran at once
        // would otherwise be overwritten.
        manager.IsShowInterstitialAD_Tutorial = true;
        AdsUtility.ShowAd(AdTimeing_Type.Tutorial_Merge, tutorialPlacements, tutorialWeights, _ =>
        {
            AdsUtility.IsShowingAd = false;
            if (GameManager.Existing is { } m) m.IsShowInterstitialAD_Tutorial = false;
        });
    }

    /// <summary>The how-to panel: it holds the game while it is open; closing it marks the tutorial done.</summary>
    public void TutorialMergeActive(bool active)
    {
        var manager = GameManager.Instance;
        if (active)
        {
            var texts = tutorialMerge.texts;
            var keys = new[]
            {
                GeneralUIType.Tutorial_Title, GeneralUIType.Tutorial_Merge_HowTo_1, GeneralUIType.Tutorial_Merge_HowTo_2,
                GeneralUIType.Tutorial_Merge_HowTo_3, GeneralUIType.Tutorial_Merge_HowTo_4, GeneralUIType.Tutorial_Go,
            };
            for (var i = 0; i < keys.Length && i < texts.Count; i++) LanguageManager.Existing?.SetGeneralText(texts[i], keys[i]);
        }
        else
        {
            AudioManager.Instance.Play(AudioType.SoundEffect_Two, StepClip, false);
            GameSettings.ShowTutorialMerge = 1;
        }
        // PauseActive returns early while this is true, so the pause screen cannot restart time
        // and sound under the open panel.
        manager.IsPlayingTutorial = active;
        manager.TimeManager?.SetPause(active);
        AudioManager.Instance.SetPause(active);
        tutorialMerge.panel?.SetActive(active);
    }

    /// <summary>
    /// A popup that opens in the middle of a step (a level-up after the new-van view) must take its own presses: the
    /// guard steps aside while it is open and comes back when it closes.
    /// </summary>
    public void HoldTutorial(bool hold)
    {
        if (!GameManager.Instance.IsMergeTutorial || tutorialButtonGuard == null) return;
        // The guard and the step panels share one layer: both step aside.
        var guard = tutorialButtonGuard.Transform.Parent?.SceneObject ?? tutorialButtonGuard.SceneObject;
        if (hold)
        {
            heldGuard = guard.ActiveSelf;
            guard.SetActive(false);
        }
        else if (heldGuard)
        {
            heldGuard = false;
            guard.SetActive(true);
        }
    }

    /// <summary>
    /// Whether the layer was showing when it was held, so that a release brings back only what the
    /// hold hid.
    /// </summary>
    private bool heldGuard;

    /// <summary>
    /// The hole and the framed element are separate, as step 2 may fall back to a slot for the hole
    /// and have nothing to frame; the frame then stays hidden.
    /// </summary>
    private void Guard(RectTransform? hole, RectTransform? focus)
    {
        if (tutorialButtonGuard == null) return;
        tutorialButtonGuard.Show(hole, focus);
        forcusingObj?.SetActive(focus != null);
    }

    private void HideGuard()
    {
        tutorialButtonGuard?.Hide();
        forcusingObj?.SetActive(false);
        tutorialOriginFinger?.SetActive(false);
        tutorialRotFinger?.SetActive(false);
    }

    private void ShowPanel(int index, GeneralUIType title, GeneralUIType body)
    {
        var popup = tutorialMerges[index];
        var language = LanguageManager.Existing;
        if (popup.texts.Count > 0) language?.SetGeneralText(popup.texts[0], title);
        if (popup.texts.Count > 1) language?.SetGeneralText(popup.texts[1], body);
        popup.panel?.SetActive(true);
    }

    private void HidePanel(int index) => tutorialMerges[index].panel?.SetActive(false);

    /// <summary>
    /// Uses Existing rather than Instance, so with no audio manager the step goes on silently.
    /// </summary>
    private static void PlayStep() => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, StepClip, false);
}
