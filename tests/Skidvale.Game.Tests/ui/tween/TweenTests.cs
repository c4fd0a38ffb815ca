/*
 * Checks the tween routines by running them on a headless host with a fixed frame time.
 * TweenFixture.Run plays a tween to its end and returns the value read after each step that
 * yields, so a test can check the number of writes, their order and the last one; StartInFrame
 * runs only the starting frame, for tests that then step time themselves. Tweens advance on game
 * time, so the clock's time scale stretches or stops them.
 */
using System.Globalization;
using System.Numerics;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Util_Coroutine;
using static Util_Coroutine.Tween;

namespace Skidvale.Game.Tests.Ui.Tween;

public class TweenTests
{
    [Fact]
    public void ImageAlpha_writes_51_times_over_a_second_at_50_fps_and_ends_exactly_on_the_alpha()
    {
        var fx = new TweenFixture(0.02f);
        var image = new SceneObject(fx.Host.World, "img", ui: true).AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var writes = fx.Run(TweenUI.ImageAlpha(image, 0f, 1f), () => image.Color);
        // One second holds 1 / 0.02 = 50 frame lengths, and one more write completes the tween,
        // hence 51. Colour is sampled whole so that the next checks can show that alpha alone
        // moves.
        Assert.Equal(51, writes.Count);
        Assert.Equal(0f, writes[^1].A);
        Assert.All(writes, c => Assert.Equal((0.2f, 0.4f, 0.6f), (c.R, c.G, c.B)));
        for (var i = 1; i < writes.Count; i++) Assert.True(writes[i].A <= writes[i - 1].A);
    }

    /// <summary>
    /// The rows count up, down, from zero to large values and across zero. Float keeps 24
    /// significant bits, so int.MaxValue would round to 2,147,483,648, one more than an int can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(100, 30)]
    [InlineData(0, 123_456_789)]
    [InlineData(0, int.MaxValue)]
    [InlineData(-7, 7)]
    public void TextValue_counts_to_the_end_without_passing_it(int start, int end)
    {
        // Fault guarded: counted in float, 123,456,789 ended at 123,456,792.
        var fx = new TweenFixture(1f / 60f);
        var text = new SceneObject(fx.Host.World, "txt", ui: true).AddComponent<Text>();
        var shown = fx.Run(TweenUI.TextValue(text, "%", false, start, end, 1.5f), () => text.Value);
        Assert.All(shown, s => Assert.EndsWith("%", s));
        var numbers = shown.Select(s => int.Parse(s.TrimEnd('%'), CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(end, numbers[^1]);
        // The range check catches an overshoot in the middle of the count, which the check of the
        // last number would miss.
        Assert.All(numbers, n => Assert.InRange(n, Math.Min(start, end), Math.Max(start, end)));
        for (var i = 1; i < numbers.Count; i++) Assert.True(start <= end ? numbers[i] >= numbers[i - 1] : numbers[i] <= numbers[i - 1]);
        // The flag puts the extra text in front of the number when true and behind it when false,
        // as with the percent sign above.
        Assert.Equal("x" + end, fx.Run(TweenUI.TextValue(text, "x", true, start, end, 0.1f), () => text.Value)[^1]);
    }

    [Fact]
    public void A_tween_started_at_time_scale_zero_writes_its_start_and_waits()
    {
        var fx = new TweenFixture();
        var rect = new SceneObject(fx.Host.World, "r", ui: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(10f, 20f);
        // Time is stopped before the tween starts, so its first write has no progress and must
        // leave X at 10. The 100 frames that follow add no game time.
        fx.Host.World.Clock.TimeScale = 0f;
        var task = fx.StartInFrame(TweenRectTransform.PositionX(rect, 110f, 1f));
        fx.Host.Frames(100);
        Assert.True(task.IsRunning);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        fx.Host.World.Clock.TimeScale = 1f;
        // 52 frames of 0.02 s make 1.04 s, enough for the one-second tween and its closing step. Y
        // stays at 20 because PositionX moves X alone.
        fx.Host.Frames(52);
        Assert.False(task.IsRunning);
        Assert.Equal(new Vector2(110f, 20f), rect.AnchoredPosition);
    }

    /// <summary>
    /// The image begins at alpha 1. Given a start of 0, the tween must show about 0 in the very
    /// frame it starts; without one it goes on from the present alpha and stays near 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.01f)]
    [InlineData(false, 0.99f, 1f)]
    public void MaskableGraphicAlpha_with_a_start_applies_it_in_the_starting_frame(bool withStart, float low, float high)
    {
        var fx = new TweenFixture();
        var image = new SceneObject(fx.Host.World, "img", ui: true).AddComponent<Image>();
        image.Color = Color.White;
        fx.StartInFrame(withStart ? TweenUI.MaskableGraphicAlpha(image, 0f, 1f, 1f) : TweenUI.MaskableGraphicAlpha(image, 1f, 1f));
        Assert.InRange(image.Color.A, low, high);
    }

    [Fact]
    public void Delays_are_cached_per_exact_duration()
    {
        Assert.Same(YieldInstructionCache.WaitForSeconds(0.5f), YieldInstructionCache.WaitForSeconds(0.5f));
        // Floats just above 0.5 lie about 0.00000006 apart, so 0.5000001f is a different key and
        // must not be rounded into the entry for 0.5f.
        Assert.NotSame(YieldInstructionCache.WaitForSeconds(0.5f), YieldInstructionCache.WaitForSeconds(0.5000001f));
        Assert.Equal(0.5f, YieldInstructionCache.WaitForSeconds(0.5f).Duration);
    }

    [Fact]
    public void Scale_of_an_interface_element_sets_its_Z_scale_to_0()
    {
        var fx = new TweenFixture();
        var rect = new SceneObject(fx.Host.World, "r", ui: true).RectTransform!;
        var scales = fx.Run(TweenRectTransform.Scale(rect, new Vector2(2f, 3f), 0.2f), () => rect.LocalScale);
        Assert.All(scales, s => Assert.Equal(0f, s.Z));
        Assert.Equal(new Vector3(2f, 3f, 0f), scales[^1]);
        // Flat along Z, the element still catches the pointer over its scaled area.
        var centre = new Vector2(rect.Position.X, rect.Position.Y);
        // The two points bracket the scaled right edge: 90 units from the centre is inside and 110
        // is outside.
        Assert.True(rect.ContainsScreenPoint(centre + new Vector2(90f, 140f)));
        Assert.False(rect.ContainsScreenPoint(centre + new Vector2(110f, 0f)));
    }

    [Fact]
    public void Angles_interpolate_as_plain_degrees_and_one_angle_keeps_the_others()
    {
        var fx = new TweenFixture();
        var t = new SceneObject(fx.Host.World, "t").Transform;
        t.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        var linear = Curve.Linear(0f, 0f, 1f, 1f);
        // From 350 to 10 the change is -340 degrees, so halfway through, at 0.5 s, Y is 350 - 170
        // = 180. The short way through 0 would never come near 180.
        var ys = fx.Run(TweenTransform.Rotate(t, new Vector3(0f, 10f, 0f), 1f, linear), () => t.LocalEulerAngles.Y);
        Assert.Contains(ys, y => MathF.Abs(y - 180f) < 0.01f); // through south, the long way round
        Assert.Equal(10f, ys[^1], 3);

        t.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        fx.Run(TweenTransform.RotationX(t, 120f, 0.5f), () => 0);
        // Compared as rotations, so a different set of angles for the same orientation would pass
        // as well.
        Assert.True(MathX.Angle(MathX.Euler(120f, 30f, 0f), t.LocalRotation) < 0.01f);
        // This overload takes a start and an end: Z goes from 90 to 45 while X stays at 120 and Y
        // at 30.
        fx.Run(TweenTransform.RotationZ(t, 90f, 45f, 0.2f), () => 0);
        Assert.Equal(new Vector3(120f, 30f, 45f), t.LocalEulerAngles);
    }

    [Fact]
    public void TweenTrans_follows_a_moving_end_and_zero_time_lands_in_the_first_step()
    {
        var fx = new TweenFixture();
        var t = new SceneObject(fx.Host.World, "t").Transform;
        var goal = new SceneObject(fx.Host.World, "goal").Transform;
        goal.Position = new Vector3(10f, 0f, 0f);
        goal.Rotation = MathX.Euler(0f, 90f, 0f);
        goal.LocalScale = new Vector3(2f, 2f, 2f);
        var frames = 0;
        // The read callback runs once after each step, so it doubles as a step counter. A tween of
        // 0.5 s takes about 25 steps, so moving the goal at the tenth changes the end in
        // mid-flight; a tween that had copied the goal at its start would land at X 10.
        fx.Run(TweenTransform.TweenTrans(t, goal, 0.5f), () => { if (++frames == 10) goal.Position = new Vector3(0f, 0f, 20f); return 0; });
        Assert.Equal(new Vector3(0f, 0f, 20f), t.Position);
        Assert.Equal(goal.Rotation, t.Rotation);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.LocalScale);

        var image = new SceneObject(fx.Host.World, "img", ui: true).AddComponent<Image>();
        // No duration is passed but 0, so one value in the list means one write, already at full
        // fill.
        var fills = fx.Run(TweenUI.ImageFill(image, 0f), () => image.FillAmount);
        Assert.Equal(new[] { 1f }, fills);
    }

    [Fact]
    public void Value_tweens_and_delayed_calls_run_on_game_time()
    {
        var fx = new TweenFixture();
        var seen = new List<float>();
        fx.Run(TweenValue.TweenFloat(5f, 1f, 0.1f, seen.Add), () => 0);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal(6, seen.Count); // 0.1 s at 50 fps, plus the frame in which the progress passes 1

        var calls = 0;
        fx.Host.World.Clock.TimeScale = 0.5f;
        var task = fx.StartInFrame(CoroutineCallback.WaitThenCallback(0.5f, () => calls++));
        // At half speed 0.5 s of game time needs 50 frames of 0.02 s. The starting frame and these
        // 48 make 49, one too few; the next two pass the mark.
        fx.Host.Frames(48);
        Assert.Equal(0, calls);
        fx.Host.Frames(2);
        Assert.Equal(1, calls);
        Assert.False(task.IsRunning);
        // Without a duration the call waits for the next frame: the count is unchanged after the
        // starting frame and goes up in the one after it.
        fx.StartInFrame(CoroutineCallback.WaitThenCallback(() => calls++));
        Assert.Equal(1, calls);
        fx.Host.Frame();
        Assert.Equal(2, calls);
    }
}
