/*
 * Renders eight short cues, one method per clip, and returns them in a single array. Each of these
 * methods sizes a Track in seconds, adds voices or hand-written oscillator loops at start offsets,
 * and ends in ClipBuilder.OneShot with the clip's name. Sounds overlap by adding into the Track,
 * so a voice may start before the previous one has died away. Knock and Tone are called twice on
 * the same Track, each call with fresh oscillator state.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>Buttons, merges, sales, locks, purchases, alerts and box pops: short and soft on the ear.</summary>
internal static class InterfaceSounds
{
    private static int Rate => SoundBank.SampleRate;

    public static AudioClip[] Build() =>
    [
        Basic(), Select(), Merge(), Sell(), Locked(), BuyCar(), Alert(), BoxOpen(),
    ];

    // A rounded pop with a soft tick on its front.
    private static AudioClip Basic()
    {
        var t = new Track(Rate, 0.13f);
        Voices.Blip(t, 0f, 1500f, 780f, 0.13f, 1f, 0.012f);
        // Both ends of this sweep are twice those of the first, so it adds a short octave above
        // the body.
        Voices.Blip(t, 0f, 3000f, 1560f, 0.05f, 0.2f, 0.01f);
        Voices.Noise(t, 0f, 0.006f, 0.35f, FilterMode.High, 4000f, 0.7f, 41, 0.0015f);
        return ClipBuilder.OneShot("ad_button_basic", t, 0.7f);
    }

    private static AudioClip Select()
    {
        var t = new Track(Rate, 0.15f);
        Voices.Marimba(t, 0f, Notes.Hz(Notes.A5), 0.7f, 0.03f);
        // Starts 45 ms after the first note, a fifth higher.
        Voices.Marimba(t, 0.045f, Notes.Hz(Notes.E6), 0.6f, 0.04f);
        return ClipBuilder.OneShot("ad_button_select", t, 0.6f);
    }

    // A bubbly rise into a two-bell sparkle.
    private static AudioClip Merge()
    {
        var t = new Track(Rate, 0.7f);
        double phase = 0;
        var n = t.Frame(0.14f);
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / Rate;
            // Pitch rises with the square of time, from 260 Hz through 485 Hz at the midpoint to
            // 1160 Hz, and so has to be summed into phase rather than multiplied by time.
            phase += (260f + 900f * (time / 0.14f) * (time / 0.14f)) / Rate;
            // The half-sine gain is zero at both ends, so the rise needs no fade of its own.
            t.Add(i, 0.7f * MathF.Sin(MathF.PI * time / 0.14f) * Osc.Sine(phase));
        }
        // The bells enter 20 ms before the rise ends, so the two overlap.
        Voices.Bell(t, 0.12f, Notes.Hz(Notes.G6), 0.35f, 0.25f);
        Voices.Bell(t, 0.17f, Notes.Hz(Notes.C7), 0.3f, 0.3f);
        Voices.Noise(t, 0.12f, 0.4f, 0.08f, FilterMode.High, 8000f, 0.7f, 42, 0.12f);
        return ClipBuilder.OneShot("ad_button_merge", t, 0.75f, fadeOut: 0.08f);
    }

    // The till: a drawer rattle and two coin bells.
    private static AudioClip Sell()
    {
        var t = new Track(Rate, 0.75f);
        Voices.Noise(t, 0f, 0.06f, 0.5f, FilterMode.Band, 3500f, 1.5f, 43, 0.02f);
        Voices.Bell(t, 0.05f, Notes.Hz(Notes.B5), 0.45f, 0.12f);
        Voices.Bell(t, 0.13f, Notes.Hz(Notes.E6), 0.5f, 0.35f);
        return ClipBuilder.OneShot("ad_button_sell", t, 0.75f, fadeOut: 0.1f);
    }

    // A muted double knock that says "not yet".
    private static AudioClip Locked()
    {
        var t = new Track(Rate, 0.36f);
        Knock(t, 0f, 233f);
        // 175 Hz is about a fourth below 233 Hz, and enters while the first knock's 0.16 s tail is
        // still running.
        Knock(t, 0.12f, 175f);
        return ClipBuilder.OneShot("ad_button_locked", t, 0.7f);
    }

    private static void Knock(Track t, float start, float hz)
    {
        var s = t.Frame(start);
        var n = t.Frame(0.16f);
        var f = new Svf(900f, 0.7f, t.Rate);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            // inc is both the phase step and the width of the edge smoothing in Osc.Square, so the
            // two must agree.
            var inc = hz / t.Rate;
            var v = f.Process(Osc.Square(phase, inc));
            phase += inc;
            t.Add(s + i, 0.8f * MathF.Min(1f, time * 1500f) * MathF.Exp(-time / 0.045f) * v);
        }
    }

    // A bright rising mallet triad.
    private static AudioClip BuyCar()
    {
        var t = new Track(Rate, 0.6f);
        Voices.Noise(t, 0f, 0.008f, 0.3f, FilterMode.High, 3000f, 0.7f, 44, 0.002f);
        Voices.Marimba(t, 0.0f, Notes.Hz(Notes.C6), 0.6f, 0.08f);
        Voices.Marimba(t, 0.06f, Notes.Hz(Notes.E6), 0.6f, 0.08f);
        Voices.Marimba(t, 0.12f, Notes.Hz(Notes.G6), 0.7f, 0.15f);
        Voices.Bell(t, 0.12f, Notes.Hz(Notes.C7), 0.15f, 0.2f);
        return ClipBuilder.OneShot("ad_button_buy_car", t, 0.75f, fadeOut: 0.08f);
    }

    // Two falling tones that ask for attention without alarm.
    private static AudioClip Alert()
    {
        var t = new Track(Rate, 0.5f);
        Tone(t, 0f, Notes.Hz(Notes.A5), 0.11f);
        Tone(t, 0.14f, Notes.Hz(Notes.E5), 0.2f);
        return ClipBuilder.OneShot("ad_button_alert", t, 0.7f, fadeOut: 0.05f);
    }

    private static void Tone(Track t, float start, float hz, float length)
    {
        var s = t.Frame(start);
        // The loop covers the note plus the 0.12 s release given to Dsp.Ar, so this 0.12f and the
        // two below change together.
        var n = t.Frame(length + 0.12f);
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / t.Rate;
            var ph = hz * time;
            var v = 0.7f * Osc.Triangle(ph) + 0.3f * MathF.Sin(Osc.TwoPi * 2f * ph);
            t.Add(s + i, v * Dsp.Ar(time, 0.005f, length, 0.12f) * (1f - 0.4f * time / (length + 0.12f)));
        }
    }

    // A lid popping off: a burst of air, a cork blip and a few sparkles.
    private static AudioClip BoxOpen()
    {
        var t = new Track(Rate, 0.65f);
        var rng = new XorShift32(45);
        Voices.Noise(t, 0f, 0.07f, 0.8f, FilterMode.Band, 1300f, 1.1f, 46, 0.018f);
        Voices.Blip(t, 0.005f, 380f, 1250f, 0.09f, 0.8f, 0.03f);
        int[] sparkle = [Notes.E6, Notes.G6, Notes.B6, Notes.E6 + 12];
        // The random delay is at most 15 ms against a 50 ms step, so the sparkles keep their
        // rising order.
        for (var k = 0; k < sparkle.Length; k++)
            Voices.Bell(t, 0.07f + k * 0.05f + rng.Range(0f, 0.015f), Notes.Hz(sparkle[k]), 0.25f, 0.12f);
        return ClipBuilder.OneShot("ad_box_open", t, 0.8f, fadeOut: 0.08f);
    }
}
