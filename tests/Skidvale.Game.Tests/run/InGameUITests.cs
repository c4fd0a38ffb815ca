/*
 * Checks the display shown during a run: touch surface, score, pause button, drift labels and
 * level-up banner. A private helper builds it in a scene of its own and counts the press, hold and
 * release callbacks of the touch surface. The tests raise run, drift and level-up events through
 * static calls, feed input through the headless host, and let time pass before they read the
 * widgets. The surface takes input about half a second after a start, so the input tests wait 0.6
 * s first.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Scenes.Game;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Input;

namespace Skidvale.Game.Tests.Run;

public sealed class InGameUITests
{
    private sealed class Hud : IDisposable
    {
        public readonly RunSceneFixture Scene;
        public InGameUI Ui = null!;
        public int Starts, Holds, Ends;

        /// <summary>
        /// The build callback runs inside the scene fixture's constructor, when the scene is
        /// loaded, so Ui is set and the listeners are attached before this constructor returns. The
        /// counters then collect every callback of the test.
        /// </summary>
        public Hud()
        {
            Scene = new RunSceneFixture(world =>
            {
                Ui = GameHud.Build(world);
                var touch = Ui.touchScreen.GetComponent<TouchScreen>()!;
                touch.onTouchStart.AddListener(() => Starts++);
                touch.onTouching.AddListener(() => Holds++);
                touch.onTouchEnd.AddListener(() => Ends++);
            });
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_display_and_touch_surface_appear_half_a_second_after_the_start_and_leave_at_game_over()
    {
        using var hud = new Hud();
        var host = hud.Scene.Host;
        Assert.False(hud.Ui.touchScreen.ActiveSelf);
        InGameManager.DoGameStart();
        host.Seconds(0.3f);
        // A tap in the first half second reaches nothing.
        host.Tap(new Vector2(540, 700));
        Assert.Equal(0, hud.Starts);
        // Together with the 0.3 s above this makes 0.6 s, just past the half second.
        host.Seconds(0.3f);
        Assert.True(hud.Ui.touchScreen.ActiveSelf);
        Assert.True(hud.Ui.scorePanel.ActiveSelf);

        InGameManager.DoGameOver();
        Assert.False(hud.Ui.touchScreen.ActiveSelf);
        Assert.False(hud.Ui.scorePanel.ActiveSelf);
    }

    [Fact]
    public void Press_hold_and_release_by_pointer_or_space_raise_one_start_and_every_release()
    {
        using var hud = new Hud();
        var host = hud.Scene.Host;
        InGameManager.DoGameStart();
        host.Seconds(0.6f);

        host.PointerDown(new Vector2(540, 700));
        // The frame of the press already counts as held: five frames give one start and five
        // holds.
        host.Frames(5);
        Assert.Equal(1, hud.Starts);
        Assert.Equal(5, hud.Holds);
        // Space while the finger is held is a second finger: no second start; its release ends the drift.
        host.KeyDown(Key.Space);
        host.Frame();
        Assert.Equal(1, hud.Starts);
        host.KeyUp(Key.Space);
        host.Frame();
        Assert.Equal(1, hud.Ends);
        var holds = hud.Holds;
        // The finger is still down, but the release of the space key has ended the hold, so these
        // frames add nothing.
        host.Frames(3);
        Assert.Equal(holds, hud.Holds);
        // Lifting the finger raises a second end although the hold is already over. Ends can
        // therefore outnumber starts (3 to 2 at the close of this test), and a listener must bear
        // an end without a matching start.
        host.PointerUp();
        host.Frame();
        Assert.Equal(2, hud.Ends);

        host.KeyDown(Key.Space);
        host.Frames(2);
        host.KeyUp(Key.Space);
        host.Frame();
        Assert.Equal(2, hud.Starts);
        Assert.Equal(3, hud.Ends);
    }

    [Fact]
    public void The_pause_button_pauses_the_run_and_its_press_never_reaches_the_van()
    {
        using var hud = new Hud();
        var host = hud.Scene.Host;
        InGameManager.DoGameStart();
        host.Seconds(0.6f);
        Assert.True(hud.Ui.pauseButton!.ActiveSelf);
        // The point (965, 1805) lies on the pause button near the top right corner. The touch
        // surface is active by now, so zero starts shows that the button kept the press to itself.
        host.Tap(new Vector2(1080 - 115, 1920 - 115));
        Assert.Equal(0, hud.Starts);
        Assert.True(Skidvale.Core.GameManager.Instance.IsPausing);
        Assert.Equal(0f, host.World.Clock.TimeScale);
        Skidvale.Ui.General.GeneralUI.Instance.PauseActive(false);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    [Fact]
    public void A_surface_hidden_while_held_comes_back_released()
    {
        using var hud = new Hud();
        var host = hud.Scene.Host;
        InGameManager.DoGameStart();
        host.Seconds(0.6f);
        host.PointerDown(new Vector2(540, 700));
        host.Frames(2);
        // The surface is hidden before the finger lifts, so it cannot see the release. It has to
        // drop the held state by itself, or the next run would begin with a drift nobody is
        // holding.
        InGameManager.DoGameOver();
        host.PointerUp();
        host.Frames(2);
        InGameManager.DoGameReset();
        InGameManager.DoGameStart();
        host.Seconds(0.6f);
        // Taken once the surface is back. A press still remembered would add one hold per frame,
        // five in all.
        var holds = hud.Holds;
        host.Frames(5);
        Assert.Equal(holds, hud.Holds);
    }

    [Fact]
    public void A_plain_drift_pops_the_score_and_a_perfect_one_animates_only_the_label()
    {
        using var hud = new Hud();
        var host = hud.Scene.Host;
        InGameManager.DoGameStart();
        host.Seconds(0.6f);
        var score = hud.Ui.drift;
        var perfect = hud.Ui.driftGradePerfect;

        // The total is set before the drift end is raised, because the score takes its new text
        // from it when that event arrives.
        InGameManager.TotalDrift = 1;
        CarDetector.DoDriftEnd(false);
        host.Frames(3);
        Assert.Equal("1", score.Value);
        Assert.True(score.RectTransform.LocalScale.X > 1.1f);
        Assert.Equal(0f, perfect.Alpha);
        host.Seconds(0.2f);
        Assert.Equal(1f, score.RectTransform.LocalScale.X);

        InGameManager.TotalDrift = 2;
        CarDetector.DoDriftEnd(true);
        // Three frames catch the animation near its start, while the scale is still clearly above
        // 1. The score changes its text but keeps scale 1, since the perfect label does the
        // moving.
        host.Frames(3);
        Assert.Equal("2", score.Value);
        Assert.Equal(1f, score.RectTransform.LocalScale.X);
        Assert.True(perfect.RectTransform.LocalScale.X > 1.1f);
        host.Seconds(0.3f);
        Assert.Equal(1f, perfect.Alpha);
        // About 0.9 s after the drift the label has faded out and is back at scale 1, ready for
        // the next one.
        host.Seconds(0.6f);
        Assert.Equal(0f, perfect.Alpha);
        Assert.Equal(1f, perfect.RectTransform.LocalScale.X);
    }

    [Fact]
    public void The_level_up_banner_answers_only_the_beginning_of_a_stretch()
    {
        using var hud = new Hud();
        var host = hud.Scene.Host;
        var banner = hud.Ui.levelUpAni!;
        // False marks the end of a stretch and true its beginning. No run is started here: the
        // banner answers the road event alone.
        RoadManager.DoRoadLevelUp(false);
        host.Frame();
        Assert.False(banner.GetBool(InGameUI.LevelUpFlag));

        RoadManager.DoRoadLevelUp(true);
        host.Seconds(0.5f);
        Assert.True(banner.GetBool(InGameUI.LevelUpFlag));
        Assert.True(banner.SceneObject.Transform.Find("LevelUp Image")!.SceneObject.ActiveSelf);
        // The flag drops first, by about 1.6 s after the event, and the image is hidden later, by
        // about 2.6 s. Checking both at once would fail.
        host.Seconds(1.1f);
        Assert.False(banner.GetBool(InGameUI.LevelUpFlag));
        host.Seconds(1f);
        Assert.False(banner.SceneObject.Transform.Find("LevelUp Image")!.SceneObject.ActiveSelf);
    }
}
