/*
 * Checks curve evaluation against values worked out by hand: the shapes made by the factory
 * methods, the clamping outside the first and last keys, and the use of tangents between keys.
 * Each test builds a curve and evaluates it directly, with no host or shared state.
 */
using Skidvale.Runtime.Animation;

namespace Skidvale.Runtime.Tests.Animation;

public class CurveTests
{
    [Fact]
    public void EaseInOut_is_smoothstep_inside_and_holds_the_ends_outside()
    {
        var c = Curve.EaseInOut(0f, 0f, 1f, 1f);
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            Assert.Equal(3f * t * t - 2f * t * t * t, c.Evaluate(t), 5);
        }
        Assert.Equal(0f, c.Evaluate(-3f));
        Assert.Equal(1f, c.Evaluate(1.0001f));
        Assert.Equal(1f, c.Evaluate(float.PositiveInfinity));
        Assert.Equal(1f, c.Evaluate(1f)); // exactly the end value, no rounding
    }

    /// <summary>
    /// The third and fourth rows ask for times before the first key and after the last, and get the
    /// value of the nearer key.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, 4f, 20f, 3f, 15f)]
    [InlineData(2f, 10f, 4f, 20f, 2.5f, 12.5f)]
    [InlineData(2f, 10f, 4f, 20f, 0f, 10f)]
    [InlineData(2f, 10f, 4f, 20f, 9f, 20f)]
    [InlineData(0f, 1f, 1f, 0f, 0.25f, 0.75f)]
    public void Linear_interpolates_straight_and_clamps(float t0, float v0, float t1, float v1, float t, float expected) =>
        Assert.Equal(expected, Curve.Linear(t0, v0, t1, v1).Evaluate(t), 4);

    [Fact]
    public void Keys_sort_by_time_and_segments_use_their_own_tangents()
    {
        var c = new Curve(new Keyframe(2f, 5f), new Keyframe(0f, 0f, 0f, 5f), new Keyframe(1f, 5f, 5f, 0f));
        Assert.Equal(new[] { 0f, 1f, 2f }, c.Keys.Select(k => k.Time));
        Assert.Equal(2.5f, c.Evaluate(0.5f), 4); // straight slope-5 line on the first segment
        Assert.Equal(5f, c.Evaluate(1.5f), 4); // flat between two keys of 5
        Assert.Equal(7f, Curve.Constant(0f, 3f, 7f).Evaluate(1.2f));
        // An infinite outgoing tangent turns the segment into a step: the value stays 1 right up
        // to the next key instead of blending toward 3.
        var step = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        // Both keys lie at time 1, so the segment has no length to divide by; the start value 4
        // comes back.
        Assert.Equal(4f, Curve.EaseInOut(1f, 4f, 1f, 9f).Evaluate(2f));
    }
}
