/*
 * Renders single notes by adding samples to a Track, so notes can overlap. Each method turns its
 * start time into a frame, works out how many frames the note lasts, then loops over them with
 * oscillator and filter state held in locals, so nothing carries over from one note to the next.
 * Tails that run past the end are left to Track.Add, which wraps them on a circular track and
 * drops them on a plain one.
 */
using Skidvale.Runtime.Maths;
namespace Skidvale.Content.Sound;

/// <summary>Pitched voices shared by jingles, interface sounds and music; each writes one note into a track.</summary>
internal static class Voices
{
    /// <summary>Struck bell: inharmonic partials, upper ones dying first.</summary>
    public static void Bell(Track t, float start, float hz, float amp, float decay = 0.6f)
    {
        ReadOnlySpan<float> ratio = [1f, 2.01f, 2.76f, 4.07f, 5.43f];
        ReadOnlySpan<float> gain = [1f, 0.45f, 0.3f, 0.14f, 0.08f];
        var s = t.Frame(start);
        // A decay of 0.6 s gives 3 s of sound, about 132300 frames at 44100 Hz.
        var n = (int)(decay * 5f * t.Rate);
        for (var p = 0; p < ratio.Length; p++)
        {
            // The ratios ascend, so the first partial over the limit can end the loop. A 2000 Hz
            // bell keeps the 4.07 partial at 8140 Hz and loses the 5.43 one at 10860 Hz.
            var f = hz * ratio[p];
            // Partials above 10 kHz only sting.
            if (f > MathF.Min(0.45f * t.Rate, 10000f)) break;
            // The divisor grows with p: the fifth partial gets decay / 4.6, so 0.6 s becomes 0.13
            // s.
            var osc = new DampedSine(f, decay / (1f + p * 0.9f), t.Rate, amp * gain[p]);
            // 55 frames at 44100 Hz, a ramp from zero of just over 1 ms that keeps the strike from
            // clicking.
            var attack = t.Rate / 800;
            for (var i = 0; i < n; i++) t.Add(s + i, osc.Next() * (i < attack ? (float)i / attack : 1f));
        }
    }

    /// <summary>Soft mallet: a sine with a quick fourth-partial knock.</summary>
    public static void Marimba(Track t, float start, float hz, float amp, float decay = 0.25f)
    {
        var s = t.Frame(start);
        var n = (int)(decay * 6f * t.Rate);
        var body = new DampedSine(hz, decay, t.Rate, amp);
        var knock = new DampedSine(4f * hz, decay * 0.15f, t.Rate, 0.35f * amp);
        var attack = t.Rate / 1500;
        for (var i = 0; i < n; i++) t.Add(s + i, (body.Next() + knock.Next()) * (i < attack ? (float)i / attack : 1f));
    }

    /// <summary>A pulse lead through a closing low-pass, with delayed vibrato.</summary>
    public static void Lead(Track t, float start, float hz, float length, float amp, float brightness = 4000f, float width = 0.5f, float vibrato = 0.006f)
    {
        var s = t.Frame(start);
        const float release = 0.08f;
        // length is the held part only; the release is added on top, so a 0.065 s note fills 0.145
        // s.
        var n = (int)((length + release) * t.Rate);
        var f = new Svf(brightness, 0.8f, t.Rate);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            // Vibrato depth is zero for the first 0.15 s and reaches its full value at 0.4 s, so
            // short notes stay steady.
            var vib = 1f + vibrato * MathF.Min(1f, MathF.Max(0f, time - 0.15f) * 4f) * MathF.Sin(Osc.TwoPi * 5.5f * time);
            var inc = hz * vib / t.Rate;
            // Set computes a tangent, so the cut-off is refreshed only once every 32 samples. It
            // starts at brightness and falls toward 60 % of it.
            if ((i & 31) == 0) f.Set(brightness * (0.6f + 0.4f * MathF.Exp(-time / 0.2f)), 0.8f, t.Rate);
            var v = f.Process(Osc.Square(phase, inc, width));
            phase += inc;
            t.Add(s + i, amp * Dsp.Ar(time, 0.008f, length, release) * v);
        }
    }

    /// <summary>Detuned saw pair through a low-pass: chord stabs and pads.</summary>
    public static void SawPad(Track t, float start, float hz, float length, float amp, float cutoff, float attack = 0.01f, float release = 0.15f, float detune = 0.006f)
    {
        var s = t.Frame(start);
        var n = (int)((length + release) * t.Rate);
        var f = new Svf(cutoff, 0.7f, t.Rate);
        // The second saw starts 0.37 of a cycle ahead, so the pair does not begin in step.
        double p1 = 0, p2 = 0.37;
        var i1 = hz * (1 - detune) / t.Rate;
        var i2 = hz * (1 + detune) / t.Rate;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            var v = f.Process(0.5f * (Osc.Saw(p1, i1) + Osc.Saw(p2, i2)));
            p1 += i1;
            p2 += i2;
            t.Add(s + i, amp * Dsp.Ar(time, attack, length, release) * v);
        }
    }

    /// <summary>Electric piano: a sine carrier with a decaying modulator, a glassy tine on top.</summary>
    public static void EPiano(Track t, float start, float hz, float length, float amp)
    {
        var s = t.Frame(start);
        const float release = 0.3f;
        var n = (int)((length + release) * t.Rate);
        var w = Osc.TwoPi * hz / t.Rate;
        // With an infinite decay here, the fading of the modulation is left to index.
        var modulator = new DampedSine(hz, float.PositiveInfinity, t.Rate);
        var tine = new DampedSine(7f * hz, 0.05f, t.Rate, 0.18f);
        // Multiplying by this factor on every frame brings index down to 1/e of its value after
        // 0.35 s, from 1.6 to about 0.59, without an exponential per sample. bodyFall works the
        // same way over 1.4 s.
        var indexFall = MathF.Exp(-1f / (0.35f * t.Rate));
        var bodyFall = MathF.Exp(-1f / (1.4f * t.Rate));
        float index = 1.6f, env = 1f;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            // The depth goes from 1.85 toward 0.25, not zero, so a long note mellows but keeps
            // some overtones.
            var body = MathF.Sin(w * i + (index + 0.25f) * modulator.Next());
            index *= indexFall;
            env *= bodyFall;
            t.Add(s + i, amp * env * Dsp.Ar(time, 0.003f, length, release) * (body + tine.Next()));
        }
    }

    /// <summary>Pitch glide sine blip, the base of clicks and pops.</summary>
    public static void Blip(Track t, float start, float fromHz, float toHz, float length, float amp, float glide = 0.02f)
    {
        var s = t.Frame(start);
        var n = (int)(length * t.Rate);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            // The gap to toHz shrinks to 1/e every glide seconds: 1800 to 3600 Hz with a glide of
            // 0.05 has reached about 2940 Hz after 0.05 s.
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-time / glide);
            phase += hz / t.Rate;
            // A 0.5 ms rise, then a fall tied to length, which leaves under 4 % of the level where
            // the loop stops.
            var env = MathF.Min(1f, time * 2000f) * MathF.Exp(-time / (length * 0.3f));
            t.Add(s + i, amp * env * Osc.Sine(phase));
        }
    }

    /// <summary>A burst of filtered noise.</summary>
    public static void Noise(Track t, float start, float length, float amp, FilterMode mode, float cutoff, float q, uint seed, float decay)
    {
        var s = t.Frame(start);
        var n = (int)(length * t.Rate);
        var rng = new XorShift32(seed);
        var f = new Svf(cutoff, q, t.Rate);
        var k = MathF.Exp(-1f / (decay * t.Rate));
        var fall = 1f;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            f.Process(rng.Signed());
            var v = mode switch { FilterMode.Low => f.Low, FilterMode.Band => f.Band, _ => f.High };
            // The last factor fades the final 5 ms to zero, because fall alone may still be
            // audible when the burst is cut off.
            var env = MathF.Min(1f, time * 3000f) * fall * MathF.Min(1f, (length - time) * 200f);
            fall *= k;
            t.Add(s + i, amp * env * v);
        }
    }
}
