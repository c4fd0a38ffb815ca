/*
 * Builds four crash clips by layering struck and noisy elements into one Track per clip. Crash
 * lays down the thump, crunch and ringing panel at the start, scatters debris after them, and
 * finishes through ClipBuilder.OneShot. The layers add to what is already in the track, so their
 * amplitudes set the balance while the final peak is normalised. One seeded generator runs through
 * the panels and debris by ref, so the order of those calls is part of the sound.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>Impacts: a body thump, a crunch of noise, ringing metal panels and falling debris.</summary>
internal static class CrashSounds
{
    public static AudioClip[] Build() =>
    [
        Crash("ad_rorur_crash_init", 1.8f, 1f, 290f, debris: 34, seed: 31),
        Crash("ad_rorur_crash_1", 0.9f, 0.6f, 340f, debris: 10, seed: 32),
        Crash("ad_rorur_crash_2", 0.9f, 0.55f, 410f, debris: 12, seed: 33),
        Crash("ad_rorur_crash_3", 1.0f, 0.65f, 255f, debris: 14, seed: 34),
    ];

    /// <summary>
    /// A larger size lowers the thump and lengthens the layers: size 1 gives 120 Hz with a decay of
    /// 0.27 s, size 0.55 about 131 Hz and 0.2 s. The length must exceed 0.35 s for the debris to
    /// spread forwards.
    /// </summary>
    private static AudioClip Crash(string name, float length, float size, float panelHz, int debris, uint seed)
    {
        var rate = SoundBank.SampleRate;
        var t = new Track(rate, length);
        var rng = new XorShift32(seed);
        Thump(t, 0f, 120f * (1.2f - 0.2f * size), 1.0f, 0.12f + 0.15f * size);
        Crunch(t, 0f, 0.12f + 0.25f * size, 0.9f, seed);
        Panel(t, 0.004f, panelHz, 0.55f, 0.25f + 0.35f * size, ref rng);
        // Only the first clip, with size 1, passes this test; the others stay at 0.65 or less.
        if (size > 0.8f)
        {
            // The big hit lands twice: the nose, then the body.
            Thump(t, 0.085f, 85f, 0.6f, 0.18f);
            Panel(t, 0.09f, panelHz * 1.37f, 0.35f, 0.4f, ref rng);
            Crunch(t, 0.085f, 0.2f, 0.5f, seed + 5);
        }
        for (var k = 0; k < debris; k++)
        {
            // The power bunches debris towards the start: in a 1.8 s clip a draw of 0.5 lands near
            // 0.53 s. The last piece starts at least 0.3 s before the end, leaving room to ring
            // before the 0.15 s fade.
            var at = 0.05f + MathF.Pow(rng.NextFloat(), 1.6f) * (length - 0.35f);
            var amp = 0.28f * (1f - at / length) * rng.Range(0.4f, 1f);
            if (rng.NextFloat() < 0.55f) Ping(t, at, rng.Range(2200f, 6500f), amp, ref rng);
            else Voices.Noise(t, at, 0.02f, amp * 1.4f, FilterMode.Band, rng.Range(1500f, 5000f), 1.2f, rng.NextUInt(), 0.005f);
        }
        return ClipBuilder.OneShot(name, t, 0.95f, fadeOut: 0.15f);
    }

    /// <summary>
    /// A sine whose pitch falls from hz towards 0.4 of it within a few multiples of 50 ms, with a
    /// 0.5 ms rise to soften the onset.
    /// </summary>
    private static void Thump(Track t, float start, float hz, float amp, float decay)
    {
        var s = t.Frame(start);
        // Five decay times bring the level below 1 percent. In the short clips this can run past
        // the track's end, and the loop leaves those frames to Track.Add.
        var n = (int)(decay * 5f * t.Rate);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            var f = hz * (0.4f + 0.6f * MathF.Exp(-time / 0.05f));
            phase += f / t.Rate;
            t.Add(s + i, amp * MathF.Exp(-time / decay) * MathF.Min(1f, time * 2000f) * Osc.Sine(phase));
        }
    }

    // Broadband noise whose brightness closes quickly, like crumpling sheet metal.
    private static void Crunch(Track t, float start, float decay, float amp, uint seed)
    {
        var s = t.Frame(start);
        var n = (int)(decay * 5f * t.Rate);
        // The generator is separate from the caller's, so a crunch takes no draws from the panels
        // and debris.
        var rng = new XorShift32(seed * 31 + 7);
        var f = new Svf(6000f, 0.9f, t.Rate);
        var grit = 0f;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            // Closes from 6700 Hz towards 700 Hz, being near 2900 Hz after 60 ms. Updating every
            // 16 samples avoids recomputing the filter each time.
            if ((i & 15) == 0) f.Set(700f + 6000f * MathF.Exp(-time / 0.06f), 0.9f, t.Rate);
            // Sparse crackle on top of the hiss.
            if (rng.NextFloat() < 0.02f) grit = rng.Signed() * 2.5f;
            // Each burst loses a tenth per sample, halving in about seven, so it is heard as a
            // click.
            grit *= 0.9f;
            f.Process(rng.Signed() + grit);
            t.Add(s + i, amp * MathF.Exp(-time / decay) * MathF.Min(1f, time * 3000f) * f.Low);
        }
    }

    // A struck panel: a few inharmonic modes, the high ones short.
    private static void Panel(Track t, float start, float hz, float amp, float decay, ref XorShift32 rng)
    {
        ReadOnlySpan<float> ratio = [1f, 1.59f, 2.14f, 2.92f, 3.61f, 4.67f];
        var s = t.Frame(start);
        var n = (int)(decay * 5f * t.Rate);
        for (var m = 0; m < ratio.Length; m++)
        {
            var f = hz * ratio[m] * rng.Range(0.97f, 1.03f);
            // Higher modes die sooner and start quieter: the sixth, m = 5, has a quarter of the
            // decay and amp / 3.5.
            var tau = decay / (1f + 0.6f * m);
            var g = amp / (1f + 0.5f * m);
            var w = Osc.TwoPi * f / t.Rate;
            var ph = rng.Range(0f, Osc.TwoPi);
            for (var i = 0; i < n; i++)
            {
                var time = (float)i / t.Rate;
                t.Add(s + i, g * MathF.Exp(-time / tau) * MathF.Sin(w * i + ph));
            }
        }
    }

    private static void Ping(Track t, float start, float hz, float amp, ref XorShift32 rng)
    {
        var s = t.Frame(start);
        var decay = rng.Range(0.012f, 0.04f);
        var n = (int)(decay * 5f * t.Rate);
        var w1 = Osc.TwoPi * hz / t.Rate;
        // The second partial sits at a random 1.4 to 2.3 times the first, so pings seldom sound
        // like a clean octave.
        var w2 = w1 * rng.Range(1.4f, 2.3f);
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            t.Add(s + i, amp * MathF.Exp(-time / decay) * (MathF.Sin(w1 * i) + 0.5f * MathF.Sin(w2 * i)));
        }
    }
}
