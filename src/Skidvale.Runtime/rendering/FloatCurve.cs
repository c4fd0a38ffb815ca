/*
 * Copies and sorts the keys once into parallel time and value arrays; Evaluate then finds the two
 * keys around t and blends them, holding the end values outside the key range.
 */
namespace Skidvale.Runtime.Rendering;

/// <summary>A piecewise-linear curve over 0..1 from (time, value) keys sorted by time.</summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = (ValueTuple<float, float>[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[sorted.Length];
        values = new float[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) { times[i] = sorted[i].Item1; values[i] = sorted[i].Item2; }
    }

    public static FloatCurve Constant(float v) => new((0f, v));

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        var last = times.Length - 1;
        if (t >= times[last]) return values[last];
        // The end checks leave t between the first and last times, so the scan stops by the last
        // key: with times 0, 0.5 and 1, t = 0.75 gives i = 2 and f = 0.5.
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        var f = span <= 0f ? 1f : (t - times[i - 1]) / span;
        return values[i - 1] + (values[i] - values[i - 1]) * f;
    }
}
