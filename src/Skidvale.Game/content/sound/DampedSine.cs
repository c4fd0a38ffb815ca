namespace Skidvale.Content.Sound;

/// <summary>A decaying sine by recurrence (two multiplies a sample instead of a sine and an exponential).</summary>
internal struct DampedSine
{
    private double y1, y2;
    private readonly double c1, c2;

    /// <param name="tau">Seconds to fall to 1/e; infinity for a steady tone.</param>
    public DampedSine(float hz, float tau, int rate, float amp = 1f, float phase = 0f)
    {
        var w = 2.0 * Math.PI * hz / rate;
        var r = float.IsPositiveInfinity(tau) ? 1.0 : Math.Exp(-1.0 / (tau * rate));
        c1 = 2.0 * r * Math.Cos(w);
        c2 = -r * r;
        // The two samples before the first, so the first Next() answers amp·sin(phase).
        y1 = amp * Math.Sin(phase - w) / r;
        y2 = amp * Math.Sin(phase - 2 * w) / (r * r);
    }

    public float Next()
    {
        var y = c1 * y1 + c2 * y2;
        y2 = y1;
        y1 = y;
        return (float)y;
    }
}
