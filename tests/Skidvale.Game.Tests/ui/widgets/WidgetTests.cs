/*
 * Runs the small interface widgets in a live test scene and checks where they are, how they look
 * and what they pay at chosen moments. Each test builds its widget in the callback of
 * InterfaceFixture, which runs while the scene loads, and keeps it in a local that is filled
 * before the constructor returns. Host frames then advance the widget, so the expected numbers
 * depend on the host's frame time. The screenshot test needs no scene and only checks a name.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Game.Tests.Ui.General;
using Skidvale.Progression;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Game.Tests.Ui.Widgets;

public sealed class WidgetTests
{
    private static RectTransform Root(World world) => UiFactory.Canvas(world, "Widget Canvas").RectTransform;

    [Fact]
    public void A_shake_swings_up_down_up_and_ends_exactly_where_it_started()
    {
        HapticAnimation haptic = null!;
        using var f = new InterfaceFixture(w =>
            haptic = UiFactory.Rect(Root(w), "Button", new Vector2(200, 100), new Vector2(30, -40)).SceneObject.AddComponent<HapticAnimation>());
        var home = haptic.pos;
        // With frames of 0.01 s the counts read as hundredths of a second: 10 units up at 0.02 s,
        // 10 down at 0.08 s and home again by 0.2 s.
        f.Host.FrameTime = 0.01f;
        haptic.PlayHaptic();
        f.Host.Frames(2);
        Assert.Equal(home.Y + 10f, haptic.Transform.LocalPosition.Y, 0.01f);
        f.Host.Frames(6);
        Assert.Equal(home.Y - 10f, haptic.Transform.LocalPosition.Y, 0.01f);
        f.Host.Frames(12);
        // No tolerance here: the last step has to write the stored home position, or repeated
        // shakes would let the button creep.
        Assert.Equal(home, haptic.Transform.LocalPosition);
    }

    [Fact]
    public void A_disabled_shake_stops_where_it_is()
    {
        HapticAnimation haptic = null!;
        using var f = new InterfaceFixture(w =>
            haptic = UiFactory.Rect(Root(w), "Button", new Vector2(200, 100)).SceneObject.AddComponent<HapticAnimation>());
        haptic.PlayHaptic();
        f.Host.Frames(2);
        var at = haptic.Transform.LocalPosition;
        haptic.Enabled = false;
        // 0.3 s is longer than the whole 0.2 s shake, so one that went on running would have moved
        // the button by now.
        f.Host.Seconds(0.3f);
        Assert.Equal(at, haptic.Transform.LocalPosition);
        // Shows that the shake was stopped away from home; otherwise the check above would pass
        // for a shake that had never begun.
        Assert.NotEqual(haptic.pos, at);
    }

    [Fact]
    public void A_trail_waits_then_flies_its_two_offsets_and_lands_on_its_target()
    {
        TrailUI trail = null!;
        RectTransform target = null!;
        Image icon = null!;
        using var f = new InterfaceFixture(w =>
        {
            var root = Root(w);
            icon = UiFactory.Image(UiFactory.Rect(root, "Icon", new Vector2(80, 80), new Vector2(0, -200)), Color.White);
            target = UiFactory.Rect(root, "Header Coin", new Vector2(80, 80), new Vector2(300, 800));
            trail = UiFactory.Rect(root, "Trail", new Vector2(80, 80)).SceneObject.AddComponent<TrailUI>(t =>
            {
                // Despite the names, twoMovePos is flown first and oneMovePos second, each as an
                // offset from the point reached before it.
                t.twoMovePos = new Vector3(0, 150, 0);
                t.oneMovePos = new Vector3(-100, 50, 0);
                t.target = target;
            });
        });
        // The trail was built active, so it has hidden itself; SetPos only places it and Move
        // shows it.
        Assert.False(trail.SceneObject.ActiveSelf);
        trail.SetPos(icon);
        var start = trail.myRectTr!.AnchoredPosition;
        Assert.Equal(icon.Transform.Position, trail.Transform.Position);

        trail.Move(0.5f);
        Assert.True(trail.SceneObject.ActiveSelf);
        f.Host.Seconds(0.45f);
        // At 0.45 s of the 0.5 s delay the trail is visible but has not moved.
        Assert.Equal(start, trail.myRectTr.AnchoredPosition);

        // Fly it frame by frame: it passes both turning points and lands after 0.4 + 0.6 + 0.4 seconds.
        var first = start + new Vector2(0, 150);
        var second = first + new Vector2(-100, 50);
        float nearFirst = float.MaxValue, nearSecond = float.MaxValue, elapsed = 0.45f;
        // The trail hides itself on landing, which ends the loop; the 3 s limit stops it if that
        // never happens.
        while (trail.SceneObject.ActiveSelf && elapsed < 3f)
        {
            f.Host.Frame();
            elapsed += f.Host.FrameTime;
            nearFirst = MathF.Min(nearFirst, Vector2.Distance(trail.myRectTr.AnchoredPosition, first));
            nearSecond = MathF.Min(nearSecond, Vector2.Distance(trail.myRectTr.AnchoredPosition, second));
        }
        // So small a distance means that each leg writes its exact end in some frame and does not
        // skip past the corner.
        Assert.True(nearFirst < 0.01f && nearSecond < 0.01f, $"closest {nearFirst}, {nearSecond}");
        // The delay of 0.5 s and the three legs of 1.4 s make 1.9 s. The count began at 0.45 for
        // the time already run, and the last tenth allows for steps rounded up to whole frames.
        Assert.InRange(elapsed, 1.9f, 2.0f);
        Assert.Equal(target.Position.X, trail.Transform.Position.X, 0.5f);
        Assert.Equal(target.Position.Y, trail.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void An_income_tick_of_1500_pays_at_once_shows_the_thousands_word_and_fades_away()
    {
        RiseIncCoinText rise = null!;
        RectTransform slot = null!;
        using var f = new InterfaceFixture(w =>
        {
            var root = Root(w);
            slot = UiFactory.Rect(root, "Slot", new Vector2(200, 200));
            var text = UiFactory.Text(root, "Rise Text", "", 40, Color.White, new Vector2(300, 80));
            rise = text.SceneObject.AddComponent<RiseIncCoinText>();
            text.SceneObject.SetActive(false);
        });
        // Places count from 1 and the sheet's array from 0, so place 7 reads entry 6.
        f.Manager.SheetData!.RorurSheet.dataArray[6].rorurPlaceIncreaseCoin = 1500;
        var profile = f.Manager.UserInfoData;
        var coins = profile.userCoin;

        rise.RiseIncCoin(7, slot);
        // No frame has run yet: the coins are paid by the call itself and do not depend on the
        // animation reaching its end.
        Assert.Equal(coins + 1500, profile.userCoin);
        Assert.Equal("+1.5K", rise.text!.Value);
        Assert.Equal(40, rise.text.FontSize);
        // The text was built beside the slot and is moved under it, so its rise is measured from
        // the slot.
        Assert.Same(slot, rise.Transform.Parent);

        f.Host.Seconds(0.8f);
        Assert.False(rise.SceneObject.ActiveSelf);
        Assert.Equal(180f, rise.rectTr!.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, rise.text.Alpha, 0.01f);

        // Shown again, it starts opaque.
        rise.RiseIncCoin(7, slot);
        Assert.Equal(1f, rise.text.Alpha, 0.05f);
    }

    [Fact]
    public void A_balloon_under_a_finger_left_of_the_middle_settles_80_units_left_of_it()
    {
        DropAtMousePos balloon = null!;
        var despawns = 0;
        using var f = new InterfaceFixture(w =>
            balloon = UiFactory.Rect(Root(w), "Balloon", new Vector2(150, 200), new Vector2(0, 700)).SceneObject.AddComponent<DropAtMousePos>());
        // The handler is static and outlives this scene, so the finally block clears it; left in
        // place, it would go on counting for balloons of later tests.
        DropAtMousePos.DespawnBalloon = () => despawns++;
        try
        {
            f.Host.PointerDown(new Vector2(400, 300));
            f.Host.Seconds(3f);
            // The balloon moves sideways in steps of speed times frame time, so it may hover up to
            // one step to either side of its goal, 400 - 80 = 320.
            var step = balloon.horizontalSpeed * f.Host.FrameTime;
            for (var i = 0; i < 30; i++)
            {
                f.Host.Frame();
                Assert.InRange(balloon.Transform.Position.X, 320f - step, 320f + step);
            }
            f.Host.PointerUp();
            // It keeps falling, leaves the bottom and asks once to be removed.
            f.Host.Seconds(25f);
            Assert.True(balloon.Transform.Position.Y < 0f);
            // Exactly one request is expected although the balloon may spend many frames below the
            // edge; one per frame would remove it again and again.
            Assert.Equal(1, despawns);
        }
        finally { DropAtMousePos.DespawnBalloon = null; }
    }

    [Fact]
    public void An_untouched_balloon_drifts_toward_the_left_edge_as_it_falls()
    {
        DropAtMousePos balloon = null!;
        using var f = new InterfaceFixture(w =>
            balloon = UiFactory.Rect(Root(w), "Balloon", new Vector2(150, 200), new Vector2(0, 700)).SceneObject.AddComponent<DropAtMousePos>());
        var start = balloon.Transform.Position;
        f.Host.Seconds(1f);
        var now = balloon.Transform.Position;
        // It covers 80 units a second both sideways and down; the slack of 2 takes up the rounding
        // of one second to whole frames.
        Assert.Equal(start.X - 80f, now.X, 2f);
        Assert.Equal(start.Y - 80f, now.Y, 2f);
    }

    [Fact]
    public void A_highlight_follows_its_switch_at_the_next_physics_step()
    {
        HilightUI hilight = null!;
        using var f = new InterfaceFixture(w =>
        {
            var floor = UiFactory.Rect(Root(w), "Slot Floor", new Vector2(200, 200));
            UiFactory.Image(UiFactory.Rect(floor, "Floor", new Vector2(200, 200)), Color.White);
            UiFactory.Image(UiFactory.Rect(floor, "Glow", new Vector2(220, 220)), Color.White);
            hilight = floor.SceneObject.AddComponent<HilightUI>();
        });
        f.Host.Frames(3);
        // Both images are built white, so a clear colour shows that the component has already
        // applied its switched-off state.
        Assert.Equal(Color.Clear, hilight.hilightImage!.Color);
        hilight.OnHilight(true);
        // A physics step need not fall in every frame, so several frames are run before the new
        // colour is read.
        f.Host.Frames(3);
        Assert.Equal(Color.White, hilight.hilightImage.Color);
    }

    [Fact]
    public void A_fitting_text_follows_its_content_width()
    {
        PreferredText fit = null!;
        using var f = new InterfaceFixture(w =>
        {
            var text = UiFactory.Text(Root(w), "Price", "12", 60, Color.White, new Vector2(500, 90));
            fit = text.SceneObject.AddComponent<PreferredText>();
        });
        var rect = fit.text!.RectTransform;
        // The text was built 500 wide, so a width equal to the preferred one was set by the
        // component; the height of 90 is left alone.
        Assert.Equal(fit.text.PreferredWidth, rect.SizeDelta.X, 0.01f);
        Assert.Equal(90f, rect.SizeDelta.Y);
        var narrow = rect.SizeDelta.X;
        fit.text.Value = "12345678";
        f.Host.Frame();
        Assert.True(rect.SizeDelta.X > narrow);
        Assert.Equal(fit.text.PreferredWidth, rect.SizeDelta.X, 0.01f);
    }

    /// <summary>
    /// Underscores part the date, but hour, minute and second run together: 9:05:07 gives 957 and
    /// 14:30:45 gives 143045.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 3, 9, 5, 7, "2026_12_3_957.jpg")]
    [InlineData(2027, 1, 23, 14, 30, 45, "2027_1_23_143045.jpg")]
    public void Screenshots_are_named_by_date_and_time_without_leading_zeros(int y, int mo, int d, int h, int mi, int s, string name) =>
        Assert.Equal(name, ScreenShot.FileName(new DateTime(y, mo, d, h, mi, s)));
}
