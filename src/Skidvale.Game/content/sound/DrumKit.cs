/*
 * Renders six percussion samples into float buffers as soon as a kit is constructed. Each recipe
 * allocates its own Track, layers decaying tones and noise into it, then levels the result and
 * hands back the Track's buffer. The properties return those same arrays on each read, so code
 * that mixes a hit should only read from them: a write would alter later hits. kickPitch reaches
 * only the kick and tone only the snare.
 */
using Skidvale.Runtime.Maths;
namespace Skidvale.Content.Sound;

/// <summary>One-hit drum samples for the music loops, made once per loop.</summary>
internal sealed class DrumKit
{
    public DrumKit(int rate, float kickPitch = 1f, float tone = 1f)
    {
        Kick = MakeKick(rate, kickPitch);
        Snare = MakeSnare(rate, tone);
        HatClosed = MakeHat(rate, 0.022f, 1);
        HatOpen = MakeHat(rate, 0.16f, 2);
        Rim = MakeRim(rate);
        Shaker = MakeShaker(rate);
    }

    public float[] Kick { get; }
    public float[] Snare { get; }
    public float[] HatClosed { get; }
    public float[] HatOpen { get; }
    public float[] Rim { get; }
    public float[] Shaker { get; }

    private static float[] MakeKick(int rate, float pitch)
    {
        var t = new Track(rate, 0.45f);
        double phase = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            var hz = pitch * (48f + 110f * MathF.Exp(-time / 0.03f));
            // Phase is summed per sample because the pitch moves: at pitch 1 it drops from 158 Hz
            // at the start to about 88 Hz after 30 ms and settles near 48 Hz.
            phase += hz / rate;
            var click = 0.3f * MathF.Exp(-time / 0.002f);
            t.Data[i] = (Osc.Sine(phase) * MathF.Exp(-time / 0.16f) + click) * MathF.Min(1f, time * 4000f);
        }
        Dsp.SoftSaturate(t.Data, 1.5f);
        // The body envelope is still about 0.06 at 0.45 s, so the last 20 ms are faded to zero to
        // avoid a click at the cut.
        Dsp.Fade(t.Data, 0f, 0.02f, rate);
        return t.Data;
    }

    private static float[] MakeSnare(int rate, float tone)
    {
        var t = new Track(rate, 0.3f);
        Voices.Blip(t, 0f, 320f * tone, 185f * tone, 0.12f, 0.6f, 0.015f);
        Voices.Noise(t, 0f, 0.28f, 0.8f, FilterMode.High, 1500f, 0.7f, 71, 0.07f);
        Voices.Noise(t, 0f, 0.1f, 0.4f, FilterMode.Band, 4500f, 1f, 72, 0.04f);
        // A lower tone also means a darker, softer head.
        if (tone < 1f) Dsp.Filter(t.Data, FilterMode.Low, 4500f * tone, 0.7f, rate);
        Dsp.Normalize(t.Data, 1f);
        return t.Data;
    }

    private static float[] MakeHat(int rate, float decay, uint seed)
    {
        var t = new Track(rate, decay * 5f);
        Voices.Noise(t, 0f, decay * 5f, 1f, FilterMode.High, 8000f, 0.8f, 80 + seed, decay);
        // A metallic edge: a few square partials, as in a real hat.
        ReadOnlySpan<float> metal = [4120f, 5470f, 6830f];
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            var m = 0f;
            foreach (var f in metal) m += MathF.Sign(MathF.Sin(Osc.TwoPi * f * time));
            // m lies between -3 and 3, so the partials add at most 0.24 before the final filter
            // and normalise.
            t.Data[i] += 0.08f * m * MathF.Exp(-time / (decay * 0.7f));
        }
        Dsp.Filter(t.Data, FilterMode.High, 6000f, 0.7f, rate);
        Dsp.Normalize(t.Data, 1f);
        return t.Data;
    }

    private static float[] MakeRim(int rate)
    {
        var t = new Track(rate, 0.12f);
        Voices.Blip(t, 0f, 1700f, 1650f, 0.05f, 0.7f, 0.01f);
        Voices.Noise(t, 0f, 0.03f, 0.6f, FilterMode.Band, 3000f, 2f, 90, 0.008f);
        Dsp.Normalize(t.Data, 1f);
        return t.Data;
    }

    private static float[] MakeShaker(int rate)
    {
        var t = new Track(rate, 0.09f);
        var rng = new XorShift32(91);
        var f = new Svf(7000f, 1f, rate);
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            f.Process(rng.Signed());
            // The product peaks at 12 ms, where the ramp reaches 1 and the decay is about 0.62.
            var env = MathF.Min(1f, time / 0.012f) * MathF.Exp(-time / 0.025f);
            t.Data[i] = f.Band * env;
        }
        Dsp.Normalize(t.Data, 1f);
        return t.Data;
    }
}
