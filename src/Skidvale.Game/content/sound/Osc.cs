/*
 * Computes one oscillator sample from a running phase, of which only the fractional part counts;
 * Saw and Square also need the phase step per sample, to smooth their jumps through Blep.
 */
namespace Skidvale.Content.Sound;

/// <summary>Band-limited oscillators (polyBLEP) over a phase in cycles.</summary>
internal static class Osc
{
    public const float TwoPi = MathF.PI * 2f;

    public static float Sine(double phase) => MathF.Sin(TwoPi * (float)(phase - Math.Floor(phase)));

    public static float Saw(double phase, double inc)
    {
        var t = phase - Math.Floor(phase);
        return (float)(2.0 * t - 1.0 - Blep(t, inc));
    }

    public static float Square(double phase, double inc, double width = 0.5)
    {
        var t = phase - Math.Floor(phase);
        var v = t < width ? 1.0 : -1.0;
        v += Blep(t, inc);
        var t2 = t - width;
        if (t2 < 0) t2 += 1;
        v -= Blep(t2, inc);
        return (float)v;
    }

    public static float Triangle(double phase)
    {
        var t = (float)(phase - Math.Floor(phase));
        return 4f * MathF.Abs(t - 0.5f) - 1f;
    }

    /// <summary>
    /// Correction for a jump of 2: it rises from 0 to 1 just before the wrap and from -1 to 0 just
    /// after, so when added to an upward edge both sides meet at 0.
    /// </summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1.0; }
        if (t > 1.0 - dt) { t = (t - 1.0) / dt; return t * t + t + t + 1.0; }
        return 0;
    }
}
