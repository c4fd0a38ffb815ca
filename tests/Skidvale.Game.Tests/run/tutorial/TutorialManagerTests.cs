/*
 * Plays the driving tutorial from its start card to the garage and checks lessons, payment, the
 * done key and the frozen clock. Most tests build a TutorialFixture, press the start button and
 * let Drive act as the finger until a condition holds. Drive also asserts on each frame that a
 * lesson panel shows exactly while time stands still and that the van is not dead, so a test that
 * only calls it still covers those rules. Other tests take the finger themselves, skip, crash on
 * purpose, or leave the game to its own driver.
 */
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Input;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Run.Tutorial;

public class TutorialManagerTests
{
    [Fact]
    public void Playing_the_lessons_through_pays_200_once_and_lands_in_the_garage()
    {
        using var t = new TutorialFixture();
        Assert.True(t.Tutorial.InGameTutPopups[0].panel!.ActiveSelf);
        Assert.False(t.Tutorial.SkipBtn!.ActiveSelf);
        t.Start();
        Assert.True(t.Tutorial.SkipBtn.ActiveSelf);

        // Drive lifts the finger once when 60 degrees or less of the turn remain, expects the
        // lesson to freeze again, and returns how often it did so.
        var early = t.Drive(() => t.Tutorial.RewardUIScript!.IsShowing, earlyOnce: true);
        Assert.Equal(1, early);
        // The van drove every corner: three drifts, no crash, and it stands on the road past the finish.
        Assert.Equal(3, InGameManager.TotalDrift);
        Assert.False(t.Tutorial.SkipBtn.ActiveSelf);
        // Finishing only shows the reward card. The coins wait for the button.
        Assert.Equal(t.StartCoins, t.Profile.userCoin);
        t.Host.Seconds(3f);
        // A van that had left the road would have dropped below this height. The three seconds
        // before give it time to roll to a stop.
        Assert.True(t.Car.Transform.Position.Y > -0.5f);
        Assert.True(t.Car.CarData.Speed < 0.01f);
        // Round the last curve the view swung round to look down the home straight, which runs south.
        var look = t.Tutorial.cameraController!.Transform.Forward;
        Assert.True(look.Z < -0.5f, $"looking {look}");

        t.Click("Text_Get Button");
        // A second press while the popup closes pays nothing more.
        t.Tutorial.OnButtonReward();
        Assert.True(t.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 3f));
        t.Host.Frame();
        Assert.Equal(t.StartCoins + TutorialManager.Tutorial_Coin, t.Profile.userCoin);
        Assert.Equal(1, GameSettings.ShowTutorialDriving);
        Assert.False(t.Manager.IsPlayingTutorial);
        // The lessons set the time scale to 0, and a scale left there would freeze the garage as
        // well.
        Assert.Equal(1f, t.Host.World.Clock.TimeScale);
    }

    [Fact]
    public void A_finger_held_on_past_the_way_out_is_let_go_for_the_player()
    {
        using var t = new TutorialFixture();
        t.Start();
        // With holdOn, Drive lifts only after the van has left its drift state by itself. If the
        // game did not end the drift, the finger would stay down and the count would fall short of
        // three.
        t.Drive(() => t.Tutorial.IsFinished, holdOn: true);
        Assert.Equal(3, InGameManager.TotalDrift);
    }

    [Fact]
    // A finger held from the last curve on through the finish spun the van off the road behind the reward card.
    public void A_finger_held_through_the_finish_stops_the_van_on_the_road()
    {
        using var t = new TutorialFixture();
        t.Start();
        // Index 0 is the start card and 1 the straight lesson, so the three corners use 2 to 4.
        var lastCurve = t.Tutorial.InGameTutPopups[4].panel;
        t.Drive(() => t.Frozen && t.Tutorial.CurTutorialPanel == lastCurve);
        // Drive lifts its own finger before returning, so this is a fresh press that stays down
        // until the end of the test.
        t.Host.PointerDown(TutorialFixture.Screen);
        // At 60 frames a second this is 480 frames, or eight seconds, with the finger held through
        // the last curve and the finish.
        for (var i = 0; i < 60 * 8; i++)
        {
            t.Host.Frame();
            Assert.NotEqual(Skidvale.Cars.CarState.Dead, t.Car.CurrentState);
        }
        Assert.True(t.Tutorial.IsFinished);
        Assert.True(t.Car.Transform.Position.Y > -0.5f);
        Assert.True(t.Car.CarData.Speed < 0.01f);
        t.Host.PointerUp();
    }

    [Fact]
    public void Enter_and_Space_press_the_cards_buttons()
    {
        using var t = new TutorialFixture();
        t.Host.PressKey(Key.Enter);
        Assert.True(t.Tutorial.IsStarted);
        // The first freeze after the start is the straight lesson, whose card is closed by a
        // button, so Space has something to press.
        Assert.True(t.Host.RunUntil(() => t.Frozen, 5f));
        Assert.Same(t.Tutorial.InGameTutPopups[1].panel, t.Tutorial.CurTutorialPanel);
        t.Host.PressKey(Key.Space);
        Assert.False(t.Frozen);
        Assert.False(t.LessonPanelShown);
    }

    [Fact]
    public void Skipping_the_first_tutorial_pays_200_and_marks_it_done()
    {
        using var t = new TutorialFixture();
        t.Start();
        t.Click("Skip Button");
        Assert.True(t.Tutorial.LoadingObj!.ActiveSelf);
        // Paid at the press, before the garage opens.
        Assert.Equal(t.StartCoins + TutorialManager.Tutorial_Coin, t.Profile.userCoin);
        Assert.True(t.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 1f));
        // The second look at the balance shows that opening the garage does not pay the skipped
        // tutorial again.
        Assert.Equal(t.StartCoins + TutorialManager.Tutorial_Coin, t.Profile.userCoin);
        Assert.Equal(1, GameSettings.ShowTutorialDriving);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 0)]
    public void Practice_pays_nothing_and_leaves_the_key_as_it_was(bool finish, int key)
    {
        // The fixture loads the tutorial a second time in practice mode with this key stored. The
        // row with key 0 shows that finishing a practice does not mark the first tutorial as done.
        using var t = new TutorialFixture(practice: true, tutorialKey: key);
        t.Start();
        if (finish)
        {
            t.Drive(() => t.Tutorial.IsFinished);
            Assert.True(t.Tutorial.PraticeReward.panel!.ActiveSelf);
            Assert.False(t.Tutorial.RewardUIScript!.IsShowing);
            t.Click("Practice Button");
        }
        else t.Click("Skip Button");
        Assert.True(t.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 1f));
        Assert.Equal(t.StartCoins, t.Profile.userCoin);
        Assert.Equal(key, GameSettings.ShowTutorialDriving);
        Assert.False(t.Manager.IsPratice);
    }

    [Fact]
    public void A_second_equal_pause_request_changes_nothing()
    {
        using var t = new TutorialFixture();
        t.Start();
        var two = AudioManager.Instance.GetAudioType(AudioType.SoundEffect_Two);
        var music = AudioManager.Instance.GetAudioType(AudioType.BackgroundMusic);
        // This is the volume that resuming has to bring back after the pause has set the channel
        // to 0.
        var original = t.Tutorial.driftOriginVal;

        t.Tutorial.OnSetPause(true);
        Assert.True(t.Frozen);
        Assert.Equal(0f, two.Volume);
        Assert.True(t.Manager.IsPlayingTutorial);
        // Whatever changed the channels since, a repeated pause leaves them alone.
        two.Volume = 0.37f;
        var group = music.OutputGroup;
        music.OutputGroup = null;
        t.Tutorial.OnSetPause(true);
        // A pause that ran twice would have set the volume to 0 again.
        Assert.Equal(0.37f, two.Volume);
        Assert.Null(music.OutputGroup);

        t.Tutorial.OnSetPause(false);
        Assert.False(t.Frozen);
        Assert.Equal(original, two.Volume);
        Assert.NotNull(music.OutputGroup);
        // Resuming assigns a group of its own, different from the one in use during the pause.
        Assert.NotSame(group, music.OutputGroup);
        two.Volume = 0.37f;
        t.Tutorial.OnSetPause(false);
        // The repeated resume is ignored too, or the volume would be back at its original value.
        Assert.Equal(0.37f, two.Volume);
    }

    [Fact]
    public void A_van_that_still_leaves_the_road_starts_the_lesson_road_again()
    {
        using var t = new TutorialFixture();
        t.Start();
        // The retry loads the same scene type, so only a different manager instance proves that
        // the road was built again.
        var first = t.Tutorial;
        t.Car.Dead();
        t.Host.Seconds(TutorialManager.RetryDelay + 0.2f);
        Assert.Equal(SceneType.TutorialGame, SceneLoader.CurrentScene);
        Assert.NotSame(first, t.Tutorial);
        Assert.False(t.Tutorial.IsStarted);
        Assert.True(t.Tutorial.InGameTutPopups[0].panel!.ActiveSelf);
        Assert.Equal(1f, t.Host.World.Clock.TimeScale);
        Assert.Equal(t.StartCoins, t.Profile.userCoin);
        Assert.Equal(0, GameSettings.ShowTutorialDriving);
    }

    [Fact]
    public void The_self_playing_driver_plays_both_tutorials_and_reaches_the_road()
    {
        using var t = new TutorialFixture(autoplay: true);
        Assert.True(t.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.TutorialGame, 10f));
        // Instance may be null between scenes. The null-conditional result then compares as not
        // true, and the wait goes on.
        Assert.True(t.Host.RunUntil(() => TutorialManager.Instance?.IsFinished == true, 40f));
        Assert.Equal(3, InGameManager.TotalDrift);
        // The garage's first visit plays the merge tutorial on the way: two buys, the merge, select, the reward.
        Assert.True(t.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Inventory, 10f));
        Assert.True(t.Host.RunUntil(() => SceneLoader.CurrentScene == SceneType.Game, 40f));
        var first = t.Manager.SheetData!.GetRorurSheetData(1);
        // The second van costs the increase on top of the first price. With a price of 100 and an
        // increase of 10 the two cost 210.
        var buys = 2L * first.rorurCoin + first.rorurBuyIncreaseCoin;
        // The new van's income ticks while the garage is open come on top.
        var paid = TutorialManager.Tutorial_Coin - buys + Skidvale.Ui.General.GeneralUI.Tutorial_Coin;
        // The lower bound is the exact balance without income. The upper one allows ten times the
        // placed income of van 2, since the number of ticks depends on how long the garage stays
        // open.
        Assert.InRange(t.Profile.userCoin, paid, paid + 10L * t.Manager.SheetData.GetRorurSheetData(2).rorurPlaceIncreaseCoin);
        Assert.Equal(1, GameSettings.ShowTutorialDriving);
        Assert.Equal(1, GameSettings.ShowTutorialMerge);
        // Van 2 comes from merging the two bought vans, so its number shows that the merge and the
        // selection both happened.
        Assert.Equal(2, t.Profile.userSelectedRorurNumber);
    }
}
