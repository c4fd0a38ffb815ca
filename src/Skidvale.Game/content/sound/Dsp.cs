namespace Skidvale.Content.Sound;

/// <summary>Whole-buffer helpers for building clips. Circular variants settle over one pass, then filter a second, so loops stay seamless.</summary>
internal static class Dsp
{
    public static float Peak(float[] data)
    {
        var p = 0f;
        for (var i = 0; i < data.Length; i++) p = MathF.Max(p, MathF.Abs(data[i]));
        return p;
    }

    public static float Rms(float[] data)
    {
        double s = 0;
        for (var i = 0; i < data.Length; i++) s += data[i] * data[i];
        return data.Length == 0 ? 0f : (float)Math.Sqrt(s / data.Length);
    }

    public static void Scale(float[] data, float gain)
    {
        for (var i = 0; i < data.Length; i++) data[i] *= gain;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; answers the gain used.</summary>
    public static float Normalize(float[] data, float peak)
    {
        var p = Peak(data);
        if (p < 1e-9f) return 1f;
        var g = peak / p;
        Scale(data, g);
        return g;
    }

    /// <summary>Short raised-cosine fades at both ends so a one-shot starts and stops at rest.</summary>
    public static void Fade(float[] data, float inSeconds, float outSeconds, int rate)
    {
        var fi = Math.Min(data.Length, (int)(inSeconds * rate));
        for (var i = 0; i < fi; i++) data[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fi);
        var fo = Math.Min(data.Length, (int)(outSeconds * rate));
        for (var i = 0; i < fo; i++) data[data.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fo);
    }

    public static void Filter(float[] data, FilterMode mode, float cutoff, float q, int rate, bool circular = false)
    {
        var f = new Svf(cutoff, q, rate);
        // Settling on the loop's last second makes the filter state at the seam what it would be on a repeat.
        if (circular) for (var i = Math.Max(0, data.Length - rate); i < data.Length; i++) f.Process(data[i]);
        for (var i = 0; i < data.Length; i++)
        {
            f.Process(data[i]);
            data[i] = mode switch { FilterMode.Low => f.Low, FilterMode.Band => f.Band, _ => f.High };
        }
    }

    /// <summary>Removes offset and sub-audible rumble (a gentle 20 Hz high-pass).</summary>
    public static void DcBlock(float[] data, int rate, bool circular = false) => Filter(data, FilterMode.High, 20f, 0.7f, rate, circular);

    public static void SoftSaturate(float[] data, float drive)
    {
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < data.Length; i++) data[i] = MathF.Tanh(data[i] * drive) * norm;
    }

    /// <summary>Exponential decay envelope value: 1 at t = 0, 1/e at t = tau.</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>Attack-hold-release shape over a note of <paramref name="length"/> seconds.</summary>
    public static float Ar(float t, float attack, float length, float release)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        if (t < length) return 1f;
        var r = t - length;
        return r >= release ? 0f : 1f - r / release;
    }
}
