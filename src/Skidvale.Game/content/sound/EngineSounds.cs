/*
 * Synthesises four engine clips by placing short firing grains on a Track. Build makes two
 * circular loops at steady rates through LoopTrack and two one-shot passes with a moving rate
 * through Sweep; both time the firings and leave the sound of each to Fire. All four then go
 * through filtering, levelling and saturation together, and only the sweeps are faded, since a
 * fade on a loop would leave a dip at its seam. Fixed seeds and the order of draws from the
 * generator shape the result.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>
/// The van's small motor: a train of firing pulses (a low body thump, an exhaust resonance, a rasp and a puff of
/// noise), uneven from cylinder to cylinder. Loops hold a whole number of firings, so they repeat without a seam
/// and can be pitched by the channel.
/// </summary>
internal static class EngineSounds
{
    private const float IdleHz = 36f;
    private const float DriveHz = 104f;
    private const float GrainSeconds = 0.04f;

    public static AudioClip[] Build()
    {
        var rate = SoundBank.SampleRate;
        var idle = LoopTrack(rate, IdleHz, 2f, load: 0.15f, wobble: 0.015f, wobbleCycles: 1, seed: 11);
        var drive = LoopTrack(rate, DriveHz, 2f, load: 0.8f, wobble: 0.006f, wobbleCycles: 3, seed: 12);
        AddRoadNoise(drive, 0.05f, 13);
        // The rate starts at idle, is about 97 Hz at 0.55 s with the small overshoot term at its
        // height, and ends near 103 Hz, close to the drive loop.
        var accel = Sweep(rate, 1.25f, seed: 14, hz: t =>
            IdleHz + (DriveHz - IdleHz) * (1f - MathF.Exp(-t / 0.28f)) * (1f + 0.05f * MathF.Exp(-Sq((t - 0.55f) / 0.15f))),
            load: t => MathF.Min(1f, 0.4f + t * 3f), amp: _ => 1f);
        var reduce = Sweep(rate, 1f, seed: 15, hz: t => IdleHz - 6f * t, load: _ => 0.1f, amp: t => MathF.Exp(-t / 0.3f));

        var tracks = new[] { idle, drive, accel, reduce };
        // One gain for all four so the idle, the rev and the cruise join at the same level.
        foreach (var t in tracks) Dsp.Filter(t.Data, FilterMode.Low, 4200f, 0.6f, t.Rate, t.Circular);
        ScaleTogether(tracks, 1f);
        foreach (var t in tracks)
        {
            Dsp.SoftSaturate(t.Data, 1.3f);
            Dsp.DcBlock(t.Data, t.Rate, t.Circular);
        }
        // Saturation and offset removal change the peaks, so a second shared gain sets the final
        // level.
        ScaleTogether(tracks, 0.42f);
        Dsp.Fade(accel.Data, 0.001f, 0.15f, rate);
        Dsp.Fade(reduce.Data, 0.001f, 0.1f, rate);
        return
        [
            new AudioClip("ad_rorur_idle", idle.Data, rate),
            new AudioClip("ad_rorur_drive", drive.Data, rate),
            new AudioClip("ad_rorur_accel", accel.Data, rate),
            new AudioClip("ad_rorur_idle_reduce", reduce.Data, rate),
        ];
    }

    private static float Sq(float x) => x * x;

    private static Track LoopTrack(int rate, float hz, float seconds, float load, float wobble, int wobbleCycles, uint seed)
    {
        var t = new Track(rate, seconds, circular: true);
        // Two seconds at 36 and 104 Hz give 72 and 208 firings. Both counts are even, so the
        // strong-weak alternation in Cylinder carries on across the seam; an odd count would put
        // two strong firings side by side there.
        var n = (int)MathF.Round(hz * seconds);
        var period = (double)t.Length / n;
        // This depth makes the spacing between firings swing by the fraction wobble: the steepest
        // change per firing is wobble * period samples, 1.5% of a period for idle.
        var depth = wobble * t.Length / (Osc.TwoPi * wobbleCycles);
        var rng = new XorShift32(seed);
        for (var k = 0; k < n; k++)
        {
            var at = k * period + depth * Math.Sin(Osc.TwoPi * wobbleCycles * k / n) + rng.Signed() * 0.03 * period;
            Fire(t, at, Cylinder(k, ref rng), load, ref rng);
        }
        return t;
    }

    private static Track Sweep(int rate, float seconds, uint seed, Func<float, float> hz, Func<float, float> load, Func<float, float> amp)
    {
        var t = new Track(rate, seconds);
        var rng = new XorShift32(seed);
        double phase = 0;
        var k = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            phase += hz(time) / rate;
            if (phase < 1) continue;
            // Keeping the remainder instead of resetting to zero stops rounding to whole samples
            // from lowering the average rate.
            phase -= 1;
            Fire(t, i + rng.Signed() * 4, Cylinder(k++, ref rng) * amp(time), load(time), ref rng);
        }
        return t;
    }

    // Alternate cylinders fire a little unevenly: that half-order lump is what makes it sound like a motor.
    private static float Cylinder(int k, ref XorShift32 rng) => (k % 2 == 0 ? 1f : 0.8f) * rng.Range(0.88f, 1.12f);

    private static void Fire(Track t, double at, float amp, float load, ref XorShift32 rng)
    {
        var start = (int)Math.Floor(at);
        var frac = (float)(at - start);
        var n = (int)(GrainSeconds * t.Rate);
        var exhaust = rng.Range(480f, 560f);
        var rasp = rng.Range(1500f, 1900f);
        var noise = new XorShift32(rng.NextUInt());
        for (var i = 0; i < n; i++)
        {
            var tau = (i - frac) / t.Rate;
            // frac keeps sub-sample timing: for at = 100.25 the grain starts at index 100, whose
            // tau is negative and is skipped, and index 101 is 0.75 samples into the firing.
            if (tau < 0f) continue;
            var v = 1.0f * MathF.Exp(-tau / 0.007f) * MathF.Sin(Osc.TwoPi * 130f * tau)
                  + 0.7f * MathF.Exp(-tau / 0.0035f) * MathF.Sin(Osc.TwoPi * exhaust * tau)
                  + load * 0.35f * MathF.Exp(-tau / 0.0012f) * MathF.Sin(Osc.TwoPi * rasp * tau)
                  + (0.1f + 0.25f * load) * MathF.Exp(-tau / 0.002f) * noise.Signed();
            t.Add(start + i, amp * v);
        }
    }

    private static void AddRoadNoise(Track t, float amp, uint seed)
    {
        var rng = new XorShift32(seed);
        var n = new float[t.Length];
        for (var i = 0; i < n.Length; i++) n[i] = rng.Signed();
        Dsp.Filter(n, FilterMode.Low, 500f, 0.7f, t.Rate, circular: true);
        // Sets the noise RMS to amp times the track's RMS, 5% here; the floor avoids dividing by
        // zero for silent noise.
        var g = amp / MathF.Max(1e-6f, Dsp.Rms(n)) * Dsp.Rms(t.Data);
        for (var i = 0; i < n.Length; i++) t.Data[i] += n[i] * g;
    }

    private static void ScaleTogether(Track[] tracks, float peak)
    {
        var p = 0f;
        foreach (var t in tracks) p = MathF.Max(p, Dsp.Peak(t.Data));
        foreach (var t in tracks) Dsp.Scale(t.Data, peak / p);
    }
}
