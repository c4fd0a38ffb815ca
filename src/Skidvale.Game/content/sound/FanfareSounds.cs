/*
 * Composes four jingles as mono Tracks and returns them as clips. Each clip's method sizes a
 * Track, adds voices at times in seconds, runs Reverb.Apply over the sum and passes the Track to
 * ClipBuilder.OneShot. The reverb has to come after the last voice, because it works from what the
 * Track holds at that moment. Two of the jingles also fill the Track sample by sample with swept
 * noise that swells up to the chord.
 */
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>Short melodies for records, levels and the new-van reveal: brass stabs, mallets and bells in a small room.</summary>
internal static class FanfareSounds
{
    private static int Rate => SoundBank.SampleRate;

    public static AudioClip[] Build() => [UserLevelUp(), HighScore(), RoadLevelUp(), MergeOpen()];

    /// <summary>
    /// Plays one pad per note with the same amp, so a chord gets louder as notes are added; the
    /// callers pass 0.16 to 0.2 for each note.
    /// </summary>
    private static void Brass(Track t, float at, float length, float amp, params int[] notes)
    {
        foreach (var n in notes) Voices.SawPad(t, at, Notes.Hz(n), length, amp, 2600f, attack: 0.025f, release: 0.25f, detune: 0.004f);
    }

    private static void Cymbal(Track t, float at, float amp, float decay, uint seed) =>
        Voices.Noise(t, at, decay * 4f, amp, FilterMode.High, 6500f, 0.6f, seed, decay);

    // A climbing arpeggio that lands on a held major chord.
    private static AudioClip UserLevelUp()
    {
        var t = new Track(Rate, 2.4f);
        int[] climb = [Notes.G5, Notes.C6, Notes.E6, Notes.G6];
        for (var k = 0; k < climb.Length; k++) Voices.Marimba(t, k * 0.09f, Notes.Hz(climb[k]), 0.5f, 0.12f);
        Voices.Lead(t, 0.42f, Notes.Hz(Notes.E6), 0.1f, 0.22f, 3500f);
        Voices.Lead(t, 0.54f, Notes.Hz(Notes.G6), 0.1f, 0.22f, 3500f);
        Voices.Lead(t, 0.66f, Notes.Hz(Notes.C7), 0.7f, 0.25f, 3500f);
        // Chord, top lead note, first bell and cymbal share the start 0.66 s; move them together
        // to keep the landing tight.
        Brass(t, 0.66f, 0.8f, 0.16f, Notes.C5, Notes.E5, Notes.G5, Notes.C4);
        Voices.Bell(t, 0.66f, Notes.Hz(Notes.C7), 0.3f, 0.6f);
        Voices.Bell(t, 0.72f, Notes.Hz(Notes.G6), 0.2f, 0.6f);
        Cymbal(t, 0.66f, 0.1f, 0.3f, 61);
        Reverb.Apply(t, 0.6f, 0.35f, 0.35f);
        return ClipBuilder.OneShot("ad_user_lv_up", t, 0.85f, fadeOut: 0.3f);
    }

    // Three pick-up notes and a triumphant chord.
    private static AudioClip HighScore()
    {
        var t = new Track(Rate, 2.0f);
        for (var k = 0; k < 3; k++) Brass(t, k * 0.11f, 0.07f, 0.2f, Notes.G4, Notes.G5);
        Brass(t, 0.36f, 0.75f, 0.17f, Notes.C5, Notes.E5, Notes.G5, Notes.C6);
        Voices.Lead(t, 0.36f, Notes.Hz(Notes.C7), 0.6f, 0.18f, 4000f);
        int[] sparkle = [Notes.C6, Notes.E6, Notes.G6, Notes.C7, Notes.E6 + 12];
        for (var k = 0; k < sparkle.Length; k++) Voices.Bell(t, 0.4f + k * 0.06f, Notes.Hz(sparkle[k]), 0.18f, 0.3f);
        Cymbal(t, 0.36f, 0.12f, 0.35f, 62);
        Reverb.Apply(t, 0.6f, 0.35f, 0.3f);
        return ClipBuilder.OneShot("ad_high_score", t, 0.85f, fadeOut: 0.3f);
    }

    // A rushing riser into a bright chord: the road opens a new level.
    private static AudioClip RoadLevelUp()
    {
        var t = new Track(Rate, 1.8f);
        var rng = new XorShift32(63);
        var f = new Svf(300f, 2f, Rate);
        double phase = 0;
        // The rush swells for 0.75 s, then dies away under the chord instead of stopping dead.
        var rise = t.Frame(0.95f);
        for (var i = 0; i < rise; i++)
        {
            var time = (float)i / Rate;
            // x drives loudness and cutoff alike: it climbs to 1 at 0.75 s and has fallen to about
            // 0.02 by 0.95 s, so the loop can end there without a click.
            var x = time < 0.75f ? time / 0.75f : MathF.Exp(-(time - 0.75f) / 0.05f);
            // The cutoff is refreshed on every sixteenth sample, starting with the first; halfway
            // up, x = 0.5 gives 1475 Hz.
            if ((i & 15) == 0) f.Set(300f + 4700f * x * x, 2f, Rate);
            f.Process(rng.Signed());
            // Climbs two octaves, 220 to 880 Hz, passing 440 Hz at 0.375 s, and then holds.
            var hz = 220f * MathF.Pow(2f, 2f * MathF.Min(1f, time / 0.75f));
            var inc = hz / Rate;
            var v = 0.8f * f.Band + 0.15f * Osc.Saw(phase, inc);
            phase += inc;
            t.Add(i, v * x * x);
        }
        Brass(t, 0.75f, 0.35f, 0.16f, Notes.E5, Notes.G5 + 1, Notes.B5, Notes.E4);
        Voices.Bell(t, 0.75f, Notes.Hz(Notes.E6), 0.35f, 0.5f);
        Voices.Bell(t, 0.8f, Notes.Hz(Notes.B6), 0.3f, 0.5f);
        Cymbal(t, 0.75f, 0.12f, 0.3f, 64);
        Reverb.Apply(t, 0.5f, 0.4f, 0.25f);
        return ClipBuilder.OneShot("ad_rorur_lv_up", t, 0.85f, fadeOut: 0.25f);
    }

    // The new-van reveal: a shimmering build that peaks with the unveiling burst about 2.5 s in.
    private static AudioClip MergeOpen()
    {
        var t = new Track(Rate, 4.4f);
        const float hit = 2.55f;
        int[] scale = [Notes.C5, Notes.D5, Notes.E5, Notes.G5, Notes.A5];
        var at = 0f;
        // Each gap is 3.5% shorter than the last. The gaps can add up to no more than 0.16 /
        // 0.035, about 4.57 s, so the loop ends only while hit stays below that; here it plays 23
        // bells, the last near 2.48 s.
        for (var k = 0; at < hit - 0.05f; k++)
        {
            // Runs up the five-note scale, an octave higher each time round for three rounds, then
            // starts over: k = 7 gives E5 + 12, k = 15 gives C5 again.
            var note = scale[k % scale.Length] + 12 * (k / scale.Length % 3);
            Voices.Bell(t, at, Notes.Hz(note), 0.12f + 0.12f * at / hit, 0.2f);
            at += 0.16f * MathF.Pow(0.965f, k);
        }
        var rng = new XorShift32(65);
        var f = new Svf(400f, 1.5f, Rate);
        var build = t.Frame(hit);
        var fall = t.Frame(0.2f);
        for (var i = 0; i < build + fall; i++)
        {
            var x = i < build ? (float)i / build : MathF.Exp(-(i - build) / (0.04f * Rate));
            if ((i & 15) == 0) f.Set(400f + 5000f * x * x, 1.5f, Rate);
            f.Process(rng.Signed());
            t.Add(i, 0.5f * x * x * x * f.Band);
        }
        Brass(t, hit, 1.0f, 0.16f, Notes.C4, Notes.C5, Notes.E5, Notes.G5, Notes.C6);
        Voices.Blip(t, hit, 160f, 45f, 0.4f, 0.9f, 0.06f);
        Voices.Bell(t, hit, Notes.Hz(Notes.C7), 0.35f, 0.9f);
        Voices.Bell(t, hit + 0.05f, Notes.Hz(Notes.G6), 0.3f, 0.9f);
        Voices.Bell(t, hit + 0.1f, Notes.Hz(Notes.E6), 0.3f, 0.9f);
        Cymbal(t, hit, 0.2f, 0.5f, 66);
        Reverb.Apply(t, 0.75f, 0.3f, 0.4f);
        return ClipBuilder.OneShot("ad_merge_open", t, 0.85f, fadeOut: 0.4f);
    }
}
