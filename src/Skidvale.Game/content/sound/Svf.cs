/*
 * Filters one sample per call through two integrators, ic1 and ic2, whose values carry over to the
 * next call, so each signal needs its own instance. Set replaces only the coefficients and keeps
 * that state, which lets a caller move the cut-off mid-note.
 */
namespace Skidvale.Content.Sound;

/// <summary>Trapezoidal state-variable filter: low, band and high outputs at once, stable under fast cut-off sweeps.</summary>
internal struct Svf
{
    private float ic1, ic2, a1, a2, a3, k;

    public float Low, Band, High;

    public Svf(float cutoff, float q, int rate) : this() => Set(cutoff, q, rate);

    public void Set(float cutoff, float q, int rate)
    {
        // The tangent below grows without bound at half the sample rate, so the cut-off stops just
        // short of it.
        var fc = Math.Clamp(cutoff, 10f, 0.49f * rate);
        var g = MathF.Tan(MathF.PI * fc / rate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x)
    {
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}
