/*
 * Keeps key times and colours in parallel arrays, sorted once at construction, so Evaluate only
 * has to locate the pair of keys around t and blend it; beyond the ends the nearest key's colour
 * holds.
 */
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

/// <summary>Colour (with alpha) over 0..1 from keys sorted by time, linearly blended.</summary>
public sealed class Gradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        // Sorting a clone leaves an array passed by the caller in its own order.
        var sorted = (ValueTuple<float, Color>[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[sorted.Length];
        colors = new Color[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) { times[i] = sorted[i].Item1; colors[i] = sorted[i].Item2; }
    }

    public static Gradient Constant(Color c) => new((0f, c));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Gradient Linear(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>A colour whose alpha fades from <paramref name="startAlpha"/> to 0.</summary>
    public static Gradient FadeOut(Color c, float startAlpha = 1f) => new((0f, c.WithAlpha(startAlpha)), (1f, c.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        var last = times.Length - 1;
        if (t >= times[last]) return colors[last];
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        // The scan leaves t above times[i - 1] and at most times[i], so the weight needs no
        // clamping: keys at 0.2 and 0.6 with t = 0.3 give 0.25.
        return Color.LerpUnclamped(colors[i - 1], colors[i], span <= 0f ? 1f : (t - times[i - 1]) / span);
    }
}
