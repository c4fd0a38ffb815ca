using Util_Coroutine;

namespace Skidvale.Cars;

/// <summary>
/// The model's swing through a corner as a function of step time, in degrees toward the drift's side: the same
/// curves the model's tweens draw. The physics steps read it (<see cref="Car.SwingYaw"/>) instead of the model,
/// whose tweens advance per frame.
/// </summary>
public static class CarSwing
{
    /// <summary>The drift's turn into the slide: 0 to 30 over half a second.</summary>
    public static float Drift(float t) => Segment(0f, 30f, t, 0.5f);

    /// <summary>The rebound after a real turn: 30 to 60, back to −20, then from −30 home to 0.</summary>
    public static float Rebound(float t)
    {
        if (t < CarDriftCorrection.SwingOutTime) return Segment(30f, 60f, t, CarDriftCorrection.SwingOutTime);
        if (t < 0.5f) return Segment(60f, -20f, t - CarDriftCorrection.SwingOutTime, 0.25f);
        return Segment(-30f, 0f, t - 0.5f, 0.15f);
    }

    /// <summary>The short settle of a drift that did not change direction: 10 to 0.</summary>
    public static float Settle(float t) => Segment(10f, 0f, t, 0.15f);

    private static float Segment(float from, float to, float t, float length)
    {
        var f = t >= length ? 1f : t <= 0f ? 0f : Tween.defaultCurve.Evaluate(t / length);
        return from + (to - from) * f;
    }
}
