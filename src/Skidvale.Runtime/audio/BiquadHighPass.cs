/*
 * Filters a stereo buffer in place, with one coefficient set for both channels and separate delay
 * state for each. AudioSystem calls Configure before Process, and Reset when a bus was silent the
 * block before, since the delay state otherwise carries over between blocks.
 */
namespace Skidvale.Runtime.Audio;

/// <summary>Second-order Butterworth high-pass on interleaved stereo (transposed direct form II).</summary>
internal sealed class BiquadHighPass
{
    private float b0, b1, b2, a1, a2;
    private float zl1, zl2, zr1, zr2;
    private float configuredCutoff = -1f;
    private int configuredRate;

    public bool Bypassed { get; private set; } = true;

    public void Configure(float cutoff, int sampleRate)
    {
        if (cutoff == configuredCutoff && sampleRate == configuredRate) return;
        configuredCutoff = cutoff;
        configuredRate = sampleRate;
        // The negated test sends NaN to bypass along with zero and negatives.
        if (!(cutoff > 0f)) { Bypassed = true; return; }
        Bypassed = false;
        // Keep the pole pair stable and meaningful just under Nyquist.
        var fc = MathF.Min(cutoff, 0.45f * sampleRate);
        // At 48000 Hz a cutoff of 30000 becomes 21600, giving w0 = 0.9π.
        var w0 = 2.0 * Math.PI * fc / sampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2.0 * 0.70710678);
        var a0 = 1.0 + alpha;
        b0 = (float)((1.0 + cos) / 2.0 / a0);
        b1 = (float)(-(1.0 + cos) / a0);
        // b0 + b1 + b2 is zero, so a constant input decays to silence.
        b2 = b0;
        a1 = (float)(-2.0 * cos / a0);
        a2 = (float)((1.0 - alpha) / a0);
    }

    public void Reset() => zl1 = zl2 = zr1 = zr2 = 0f;

    public void Process(float[] buffer, int frames)
    {
        if (Bypassed) return;
        for (var i = 0; i < frames; i++)
        {
            var x = buffer[2 * i];
            var y = b0 * x + zl1;
            // Reads the previous zl2, so it must run before zl2 is overwritten.
            zl1 = b1 * x - a1 * y + zl2;
            zl2 = b2 * x - a2 * y;
            buffer[2 * i] = y;

            x = buffer[2 * i + 1];
            y = b0 * x + zr1;
            zr1 = b1 * x - a1 * y + zr2;
            zr2 = b2 * x - a2 * y;
            buffer[2 * i + 1] = y;
        }
        // Flush denormals left by long silences.
        if (MathF.Abs(zl1) < 1e-20f) zl1 = 0f;
        if (MathF.Abs(zl2) < 1e-20f) zl2 = 0f;
        if (MathF.Abs(zr1) < 1e-20f) zr1 = 0f;
        if (MathF.Abs(zr2) < 1e-20f) zr2 = 0f;
    }
}
