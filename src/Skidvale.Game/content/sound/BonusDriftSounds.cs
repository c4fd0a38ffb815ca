/*
 * Synthesises fifteen one-shot clips, three takes of five different sounds, entirely from
 * oscillators, filtered noise and short voices. Build loops over the takes and calls one method
 * per sound; each method fills its own Track and passes it to ClipBuilder.OneShot for offset
 * removal, fades and peak level. Takes differ by a pitch factor, a note pattern or a root note,
 * and the noisy sounds also by seed. Seeds are fixed numbers, so the random choices repeat from
 * one build to the next.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>The extra drift layer of each of the five bonus vans, in three takes each.</summary>
internal static class BonusDriftSounds
{
    /// <summary>
    /// The result is grouped by take, not by van: a sound's position is (take - 1) * 5 plus its
    /// place in the loop body.
    /// </summary>
    public static AudioClip[] Build()
    {
        var clips = new List<AudioClip>();
        for (var take = 1; take <= 3; take++)
        {
            // Two semitones per take around the middle one: take 1 gives about 0.891, take 2
            // exactly 1 and take 3 about 1.122.
            var shift = MathF.Pow(2f, (take - 2) * 2f / 12f);
            clips.Add(Turbo($"ad_rorur_vip1_drift_{take}", shift, (uint)(100 + take)));
            clips.Add(Electric($"ad_rorur_vip2_drift_{take}", shift, (uint)(200 + take)));
            clips.Add(Sparkle($"ad_rorur_vip3_drift_{take}", take, (uint)(300 + take)));
            clips.Add(Jet($"ad_rorur_vip4_drift_{take}", shift, (uint)(400 + take)));
            clips.Add(Arcade($"ad_rorur_vip5_drift_{take}", take));
        }
        return clips.ToArray();
    }

    // Turbo spooling up to a whistle, then the blow-off valve.
    private static AudioClip Turbo(string name, float shift, uint seed)
    {
        var rate = SoundBank.SampleRate;
        var t = new Track(rate, 1.6f);
        var rng = new XorShift32(seed);
        var air = new Svf(3000f * shift, 2f, rate);
        double phase = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            // Rises from 1900 Hz towards 3400 Hz before shift, reaching about 2850 Hz after 0.35
            // s.
            var hz = shift * (1900f + 1500f * (1f - MathF.Exp(-time / 0.35f)));
            // Phase is summed in cycles instead of computed as hz times time, because the pitch
            // keeps moving and a product would bend it wrongly.
            phase += hz / rate;
            // The return value is dropped on purpose; the call advances the filter, whose Band
            // output is read below.
            air.Process(rng.Signed());
            var env = Dsp.Ar(time, 0.25f, 1.0f, 0.12f);
            t.Data[i] = env * (0.5f * Osc.Sine(phase) + 0.12f * Osc.Sine(2 * phase) + 0.5f * air.Band);
        }
        // Starts as the whistle ends. Multiplying the seed gives this noise a different start from
        // the air above, for example 707 against 101.
        Voices.Noise(t, 1.05f, 0.5f, 0.8f, FilterMode.Band, 4500f, 0.8f, seed * 7, 0.12f);
        return ClipBuilder.OneShot(name, t, 0.7f);
    }

    // An electric motor whine with a buzzing tremolo.
    private static AudioClip Electric(string name, float shift, uint seed)
    {
        var rate = SoundBank.SampleRate;
        var t = new Track(rate, 1.8f);
        var f = new Svf(1400f * shift, 3f, rate);
        double phase = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            var hz = shift * (520f + 700f * MathF.Min(1f, time / 0.9f));
            var inc = hz / rate;
            var v = f.Process(Osc.Saw(phase, inc)) * 1.4f + 0.25f * Osc.Sine(phase * 2);
            phase += inc;
            // Swings between 0.5 and 1 at 32 times a second, so the whine buzzes without ever
            // cutting out.
            var trem = 0.75f + 0.25f * MathF.Sin(Osc.TwoPi * 32f * time);
            t.Data[i] = v * trem * Dsp.Ar(time, 0.08f, 1.45f, 0.35f);
        }
        Voices.Noise(t, 0f, 0.25f, 0.25f, FilterMode.Band, 5000f, 2f, seed, 0.05f);
        return ClipBuilder.OneShot(name, t, 0.6f);
    }

    // A trail of magic sparkles over a shimmer.
    private static AudioClip Sparkle(string name, int take, uint seed)
    {
        var rate = SoundBank.SampleRate;
        var t = new Track(rate, 2f);
        var rng = new XorShift32(seed);
        int[] scale = [Notes.C6, Notes.D6, Notes.E6, Notes.G6, Notes.A6, Notes.C7];
        for (var k = 0; k < 14; k++)
        {
            var at = k * 0.085f + rng.Range(0f, 0.03f);
            // The stride through the scale is take + 1, nudged by a random draw and wrapped by the
            // remainder. In take 1, k = 4 with a draw of 0 gives 8 % 6 = 2, which is E6. Take 3 is
            // also lowered by two semitones.
            var note = scale[(k * (take + 1) + rng.Int(0, 3)) % scale.Length] + (take == 3 ? -2 : 0);
            Voices.Bell(t, at, Notes.Hz(note), 0.35f * (1f - k / 18f), 0.25f);
        }
        Voices.Noise(t, 0f, 1.5f, 0.12f, FilterMode.High, 7000f, 0.7f, seed, 0.6f);
        return ClipBuilder.OneShot(name, t, 0.6f, fadeOut: 0.2f);
    }

    // An afterburner roar with crackles.
    private static AudioClip Jet(string name, float shift, uint seed)
    {
        var rate = SoundBank.SampleRate;
        var t = new Track(rate, 1.8f);
        var rng = new XorShift32(seed);
        var roar = new Svf(500f, 1.2f, rate);
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            // Retuning once every 32 samples saves work and is fine enough for a slow sweep. It
            // also runs at i = 0, so the constructor's settings are replaced before any sound
            // passes.
            if ((i & 31) == 0) roar.Set(shift * (350f + 500f * MathF.Min(1f, time / 0.6f)), 1.4f, rate);
            roar.Process(rng.Signed());
            t.Data[i] = 1.2f * (roar.Low + 0.6f * roar.Band) * Dsp.Ar(time, 0.15f, 1.2f, 0.55f);
        }
        // Draws continue from the generator the roar used, so changing the track length also
        // changes the crackles.
        for (var k = 0; k < 12; k++)
            Voices.Noise(t, rng.Range(0.2f, 1.5f), 0.03f, rng.Range(0.3f, 0.7f), FilterMode.Band, rng.Range(1200f, 3000f), 1.5f, rng.NextUInt(), 0.008f);
        return ClipBuilder.OneShot(name, t, 0.7f, fadeOut: 0.1f);
    }

    // A falling-rising square arpeggio like an arcade bonus.
    private static AudioClip Arcade(string name, int take)
    {
        var rate = SoundBank.SampleRate;
        var t = new Track(rate, 1.3f);
        // Takes start on C5, D5 and E5; no noise is involved, so no seed is needed.
        var root = Notes.C5 + (take - 1) * 2;
        int[] steps = [0, 4, 7, 12, 16, 12, 7, 12, 19];
        for (var k = 0; k < steps.Length; k++)
            Voices.Lead(t, k * 0.07f, Notes.Hz(root + steps[k]), 0.06f, 0.3f * (k == steps.Length - 1 ? 1.2f : 1f), 5000f, 0.25f, 0f);
        // Follows the nine steps at 0.63 s, two octaves above the root, and is held for 0.3 s.
        Voices.Lead(t, steps.Length * 0.07f, Notes.Hz(root + 24), 0.3f, 0.3f, 4000f, 0.25f);
        return ClipBuilder.OneShot(name, t, 0.55f, fadeOut: 0.1f);
    }
}
