/*
 * Walks through the merge lesson that GeneralUI runs, and the invitation to the driving practice.
 * The nested Lesson class builds simple buttons and slots in place of the garage and hands them to
 * InventoryTutorialHelper, which tells the lesson where to point. Buttons and tests report
 * progress through OnTutorialChangeState; the lesson keeps the current step, shows panels and
 * guards the screen until a reward is taken. Start must be called before steps are reported, since
 * it activates the first step and lets one frame place the guard.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Garage;

public sealed class MergeTutorialTests
{
    /// <summary>A garage stand-in: the four elements the tutorial points at, and one more button it must guard.</summary>
    private sealed class Lesson : IDisposable
    {
        public readonly GarageUiFixture Game;
        public InventoryTutorialHelper Helper = null!;
        public Button Buy = null!, Select = null!, Other = null!;
        public int Buys, Selects, Others;

        public Lesson(Action<UserInfoData>? profile = null)
        {
            Game = new GarageUiFixture((world, root) =>
            {
                // Runs inside the scene builder because the game has started by then and its
                // profile exists, while the lesson has not begun. A test can so prepare the state
                // that Start will find.
                profile?.Invoke(GameManager.Instance.UserInfoData);
                Buy = UiFactory.Button(root, "Buy", "", new Vector2(200, 160), Color.White, () =>
                {
                    // Counting and reporting are separate: Buys shows that the press reached the
                    // button, and the event tells the lesson that a purchase took place, as no
                    // real purchase is made here.
                    Buys++;
                    GeneralUI.Instance.OnTutorialChangeState(Tutorial_MergeType.Step1);
                }, new Vector2(0, -760));
                Select = UiFactory.Button(root, "Select", "", new Vector2(240, 120), Color.White, () =>
                {
                    // Step5 reports the selection of the new van, the last action before the
                    // reward.
                    Selects++;
                    GeneralUI.Instance.OnTutorialChangeState(Tutorial_MergeType.Step5);
                }, new Vector2(340, 200));
                Other = UiFactory.Button(root, "Other", "", new Vector2(200, 160), Color.White, () => Others++, new Vector2(-380, -760));
                var slot = UiFactory.Rect(root, "Slot", new Vector2(200, 200), new Vector2(-150, -200));
                var second = UiFactory.Rect(root, "Slot 2", new Vector2(200, 200), new Vector2(150, -200));
                var both = UiFactory.Rect(root, "Slots", new Vector2(520, 220), new Vector2(0, -200));
                Helper = root.SceneObject.AddComponent<InventoryTutorialHelper>(h =>
                {
                    h.buyBtn = Buy.SceneObject.RectTransform;
                    h.slotBtn = slot;
                    h.dragTarget = second;
                    h.focusingTrans = both;
                    h.carSelectBtn = Select.SceneObject.RectTransform;
                });
            });
            // Zero marks the lesson as not completed, without which Start could not run it.
            GameSettings.ShowTutorialMerge = 0;
        }

        public GeneralUI Ui => GeneralUI.Instance;

        public void Start()
        {
            Ui.TutorialMergeActive_Step1(true);
            // One frame lets the guard and its frame take their places over the buy button before
            // a test taps.
            Game.Host.Frame();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_steps_follow_two_buys_a_drag_the_merge_the_new_van_and_select_and_the_reward_completes_the_lesson()
    {
        using var l = new Lesson();
        l.Start();
        var coins = l.Game.Profile.userCoin;
        Assert.True(l.Game.Manager.IsMergeTutorial);
        Assert.Equal(Tutorial_MergeType.Step1, l.Ui.CurrentStep);
        Assert.True(l.Ui.tutorialMerges[0].panel!.ActiveSelf);
        Assert.Equal("Buy a van", l.Ui.tutorialMerges[0].texts[0].Value);

        // A drag before both vans are bought does not move on; one buy keeps step 1.
        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step2);
        // For the first three steps the event names the action just done, not the step to go to.
        // The first buy is counted and stays on Step1, the second moves on to Step2, and a drag
        // reported earlier is ignored.
        l.Game.Tap(l.Buy.Transform);
        Assert.Equal(Tutorial_MergeType.Step1, l.Ui.CurrentStep);
        l.Game.Tap(l.Buy.Transform);
        Assert.Equal(2, l.Buys);
        Assert.Equal(Tutorial_MergeType.Step2, l.Ui.CurrentStep);
        Assert.False(l.Ui.tutorialMerges[0].panel!.ActiveSelf);
        Assert.True(l.Ui.tutorialOriginFinger!.ActiveSelf);
        // A late buy event must neither raise the count past two nor bring the first step back.
        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step1);
        Assert.Equal(2, l.Ui.buyCount);

        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step2);
        Assert.Equal(Tutorial_MergeType.Step3, l.Ui.CurrentStep);
        // Reporting Step3 says the merge happened: finishMerge goes up and the guard comes down,
        // so the player can use the garage until the next step.
        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step3);
        Assert.True(l.Ui.finishMerge);
        Assert.False(l.Ui.tutorialButtonGuard!.SceneObject.ActiveSelf);
        // The merge is done: its steps never come back in this process.
        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step2);
        // Even a direct call to activate a merge step must be refused once finishMerge is up, so
        // both panels stay hidden.
        l.Ui.TutorialMergeActive_Step2(true);
        l.Ui.TutorialMergeActive_Step3(true);
        Assert.False(l.Ui.tutorialMerges[1].panel!.ActiveSelf);
        Assert.False(l.Ui.tutorialMerges[2].panel!.ActiveSelf);

        // From here on the event names the step to enter, so reporting Step4 makes it the current
        // one and Select can be tapped after a frame.
        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step4);
        Assert.Equal(Tutorial_MergeType.Step4, l.Ui.CurrentStep);
        l.Game.Host.Frame();
        l.Game.Tap(l.Select.Transform);
        Assert.Equal(Tutorial_MergeType.Step5, l.Ui.CurrentStep);
        Assert.True(l.Game.Reward.IsShowing);
        // Showing the reward does not pay it. The coins arrive only after OnClick_Get below, and
        // that also completes the lesson.
        Assert.Equal(coins, l.Game.Profile.userCoin);

        l.Game.Host.Seconds(0.5f);
        l.Game.Reward.OnClick_Get();
        l.Game.Host.Seconds(1f);
        // Payment, stored copy and completion mark are checked together, because a lesson marked
        // as done without its coins stored, or the other way round, would lose or repeat the
        // reward.
        Assert.Equal(coins + GeneralUI.Tutorial_Coin, l.Game.Profile.userCoin);
        Assert.Equal(coins + GeneralUI.Tutorial_Coin, l.Game.Stored.userCoin);
        Assert.Equal(1, GameSettings.ShowTutorialMerge);
        Assert.False(l.Game.Manager.IsMergeTutorial);
        Assert.Equal(Tutorial_MergeType.None, l.Ui.CurrentStep);
        // Completed: no step event moves it again.
        l.Ui.OnTutorialChangeState(Tutorial_MergeType.Step4);
        Assert.Equal(Tutorial_MergeType.None, l.Ui.CurrentStep);
    }

    [Fact]
    public void The_guard_takes_presses_everywhere_but_over_the_element_pointed_at()
    {
        using var l = new Lesson();
        l.Start();
        // Other and Select lie outside the hole in the guard, so their counters must stay at zero;
        // only Buy, the element of the first step, receives its tap.
        l.Game.Tap(l.Other.Transform);
        Assert.Equal(0, l.Others);
        l.Game.Tap(l.Select.Transform);
        Assert.Equal(0, l.Selects);
        l.Game.Tap(l.Buy.Transform);
        Assert.Equal(1, l.Buys);
        // The frame and the tapping hand sit on the buy button.
        var focus = l.Ui.tutorialButtonGuard!;
        // Positions are compared to one decimal, which leaves room for rounding in the layout.
        Assert.Equal(l.Buy.Transform.Position.X, focus.frame!.Position.X, 1);
        Assert.Equal(l.Buy.Transform.Position.Y, focus.rotFinger!.Position.Y, 1);

        // The element moves (a panel sliding in): the hole and the frame follow it.
        l.Buy.SceneObject.RectTransform!.AnchoredPosition += new Vector2(200, 0);
        l.Game.Host.Frame();
        Assert.Equal(l.Buy.Transform.Position.X, focus.frame.Position.X, 1);
        l.Game.Tap(l.Buy.Transform);
        Assert.Equal(2, l.Buys);
    }

    [Fact]
    public void Any_reward_taken_while_the_lesson_runs_completes_it_with_its_coins()
    {
        using var l = new Lesson();
        l.Start();
        var coins = l.Game.Profile.userCoin;
        // The reward asks for 500 coins, yet the expected gain is exactly Tutorial_Coin: while the
        // lesson runs, taking a reward pays the lesson's coins and ends it, whichever step it is
        // on.
        RewardUI.DoRewardAppear(RewardShowType.Coin, 500);
        l.Game.Host.Seconds(0.5f);
        l.Game.Reward.OnClick_Get();
        l.Game.Host.Seconds(1f);
        Assert.Equal(1, GameSettings.ShowTutorialMerge);
        Assert.Equal(coins + GeneralUI.Tutorial_Coin, l.Game.Profile.userCoin);
        Assert.False(l.Ui.tutorialButtonGuard!.SceneObject.ActiveSelf);
        Assert.All(l.Ui.tutorialMerges, p => Assert.False(p.panel!.ActiveSelf));
    }

    [Fact]
    public void A_lesson_left_by_a_kill_starts_over_from_a_first_visit_garage_that_can_afford_its_two_buys()
    {
        // Killed after the merge: a level 2 van made, prices risen, few coins left.
        using var l = new Lesson(p =>
        {
            // Slot 0 holds a level 2 van, whose state sits at index 2 + 4 = 6. With 10 coins
            // against a price of 66 the player could not make even one buy, so the lesson would
            // stall without a reset.
            p.SetData(UserDataField.InvenSlotItem, 0, 2);
            p.SetData(UserDataField.InvenRorurState, 6, 3);
            p.SetData(UserDataField.UserMergeLevel, 2);
            p.SetData(UserDataField.InvenRorurCoin, 0, 66L);
            p.SetData(UserDataField.UserCoin, 10L);
        });
        var sheet = l.Game.Manager.SheetData!;
        l.Start();
        var p = l.Game.Profile;
        // Start has to undo each of these: the slot is empty again, the state is back at 4 and the
        // merge level at 1.
        Assert.True(TutorialStart.IsFresh(p, sheet));
        Assert.Equal(0, p.mySlotItemArray[0]);
        Assert.Equal(4, p.myRorurStateArray[6]);
        Assert.Equal(1, p.userMergeLevel);
        var price = sheet.GetRorurSheetData(1);
        // The second buy costs more than the first, so the two need twice the price plus one
        // increase. With a price of 50 and an increase of 5 that is 50 + 55 = 105.
        Assert.True(p.userCoin >= 2L * price.rorurCoin + price.rorurBuyIncreaseCoin);
        Assert.Equal(Tutorial_MergeType.Step1, l.Ui.CurrentStep);
    }

    [Fact]
    public void Two_drift_less_runs_open_the_driving_invitation_whose_button_opens_the_practice_track()
    {
        using var l = new Lesson();
        // The invitation is opened through the result screen's own hook, so no runs are driven
        // here, and Start is not called because the merge lesson plays no part.
        ResultUI.OpenDrivingTutorial!();
        var panel = l.Ui.tutorialDriving;
        Assert.True(panel.panel!.ActiveSelf);
        Assert.Equal("Time to drift!", panel.texts[0].Value);
        Assert.Equal("Let's go!", panel.texts[3].Value);
        l.Ui.OnClickStartTutorial();
        Assert.True(l.Game.Manager.IsPratice);
        Assert.False(panel.panel.ActiveSelf);
        // The scene change is not immediate; three frames give it time to finish before the
        // current scene is read.
        l.Game.Host.Frames(3);
        Assert.Equal(SceneType.TutorialGame, SceneLoader.CurrentScene);
    }
}
