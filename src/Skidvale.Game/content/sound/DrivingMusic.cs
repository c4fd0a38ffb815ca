/*
 * Writes a thirty second music loop, one Track per instrument, and mixes it into a single clip.
 * Build creates the parts on an Arrangement, fills them bar by bar from the chord, root and tune
 * tables, and calls Mix last, since Mix reads the finished samples to measure each part's
 * loudness. Parts with a cycle hold only four or eight bars and are repeated by Mix, so their
 * notes must be written for those bars only. Bass and Arpeggio write one bar per call.
 */
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>
/// The driving loop: 128 beats a minute, sixteen bars of A minor (Am, F, C, G) with four-to-the-floor drums,
/// an octave-bouncing bass, off-beat chord stabs, a mallet arpeggio and a pulse-lead tune in three phrasings.
/// </summary>
internal static class DrivingMusic
{
    /// <summary>
    /// MIDI notes, one chord per bar of the four-bar cycle. The chords are voiced between 55 and
    /// 65, so the hand-over from one to the next moves only a few semitones.
    /// </summary>
    private static readonly int[][] Chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62]];
    private static readonly int[] Roots = [33, 29, 36, 31];

    /// <summary>
    /// One phrase per chord, in the order of Chords. Each event holds a beat within the bar, a
    /// length in beats and a note.
    /// </summary>
    private static readonly NoteEvent[][] TuneA =
    [
        [new(0, 1, Notes.E5), new(1, 0.5f, Notes.A5), new(1.5f, 0.5f, Notes.C6), new(2, 1, Notes.B5), new(3, 1, Notes.A5)],
        [new(0, 1.5f, Notes.C6), new(1.5f, 0.5f, Notes.A5), new(2, 1, Notes.F5), new(3, 1, Notes.A5)],
        [new(0, 1, Notes.G5), new(1, 0.5f, Notes.E5), new(1.5f, 0.5f, Notes.G5), new(2, 1.5f, Notes.C6), new(3.5f, 0.5f, Notes.D6)],
        [new(0, 2, Notes.B5), new(2, 1, Notes.D6), new(3, 1, Notes.G5)],
    ];

    private static readonly NoteEvent[][] TuneB =
    [
        [new(0, 0.5f, Notes.A5), new(0.5f, 0.5f, Notes.C6), new(1, 1, Notes.E6), new(2, 0.5f, Notes.D6), new(2.5f, 0.5f, Notes.C6), new(3, 0.5f, Notes.B5), new(3.5f, 0.5f, Notes.C6)],
        [new(0, 1, Notes.A5), new(1, 0.5f, Notes.F5), new(1.5f, 0.5f, Notes.A5), new(2, 2, Notes.C6)],
        [new(0, 0.5f, Notes.G5), new(0.5f, 0.5f, Notes.C6), new(1, 1, Notes.E6), new(2, 1, Notes.G6), new(3, 1, Notes.E6)],
        [new(0, 1.5f, Notes.D6), new(1.5f, 0.5f, Notes.B5), new(2, 1, Notes.G5), new(3, 0.5f, Notes.B5), new(3.5f, 0.5f, Notes.D6)],
    ];

    /// <summary>
    /// Replaces the phrase of the final bar, climbing stepwise to E6, so the loop's end leads back
    /// to its start.
    /// </summary>
    private static readonly NoteEvent[] TurnAround = [new(0, 1, Notes.B5), new(1, 1, Notes.C6), new(2, 1, Notes.D6), new(3, 1, Notes.E6)];

    public static AudioClip[] Build()
    {
        var song = new Arrangement(128f, 16, SoundBank.SampleRate);
        var kit = new DrumKit(song.Rate);
        // Mix scales each part to its level whatever its note gains, so the first argument sets
        // the balance: -8 dB is about 0.4 of the kick's. Gains used when writing notes only shape
        // accents within a part. A cycle must divide the loop exactly in frames, or Part throws.
        var kick = song.Part(0f, cycleBars: 4);
        var snare = song.Part(-8f, 0f, room: 0.25f, cycleBars: 8);
        var hats = song.Part(-14f, 0.3f, cycleBars: 4);
        var bass = song.Part(-2f, cycleBars: 4);
        var stabs = song.Part(-7f, -0.25f, room: 0.35f, cycleBars: 4);
        var arp = song.Part(-12f, 0.35f, room: 0.3f, echo: 0.25f);
        var lead = song.Part(-4.5f, 0f, room: 0.3f, echo: 0.3f);

        for (var bar = 0; bar < 16; bar++)
        {
            var c = bar % 4;
            // The groove repeats every four bars (the snare every eight): written once, repeated by the mix.
            for (var beat = 0; beat < 4 && bar < 8; beat++)
            {
                // Odd beats counted from 0 are the second and fourth of the bar. The snare alone
                // is written for eight bars, so that its run is heard in every other cycle of the
                // groove.
                if (beat % 2 == 1) snare.Mix(kit.Snare, snare.Frame(song.At(bar, beat)), 1f);
                if (bar >= 4) continue;
                kick.Mix(kit.Kick, kick.Frame(song.At(bar, beat)), 1f);
                // The open hat falls only on the last off-beat of the fourth bar, marking the end
                // of the cycle.
                hats.Mix(beat == 3 && c == 3 ? kit.HatOpen : kit.HatClosed, hats.Frame(song.At(bar, beat + 0.5f)), 1f);
                hats.Mix(kit.HatClosed, hats.Frame(song.At(bar, beat + 0.25f)), 0.35f);
                hats.Mix(kit.HatClosed, hats.Frame(song.At(bar, beat + 0.75f)), 0.45f);
                foreach (var n in Chords[c])
                    Voices.SawPad(stabs, song.At(bar, beat + 0.5f), Notes.Hz(n), song.Beats(0.22f), 0.3f, 2200f, 0.005f, 0.08f);
            }
            // A snare run into every eighth bar.
            if (bar == 7)
                for (var k = 0; k < 4; k++) snare.Mix(kit.Snare, snare.Frame(song.At(bar, 3f + k * 0.25f)), 0.4f + 0.15f * k);
            if (bar < 4) Bass(song, bass, bar, Roots[c]);
            // The arpeggio has no cycle and so spans all sixteen bars: it plays in the first four
            // and last four and rests between.
            if (bar < 4 || bar >= 12) Arpeggio(song, arp, bar, Chords[c]);
            // Bars 0 to 3 have no tune, 4 to 7 take TuneA, 8 to 11 TuneB, and 12 to 14 TuneA again
            // before TurnAround in bar 15.
            var phrase = bar switch { < 4 => null, < 8 => TuneA[c], < 12 => TuneB[c], _ => c == 3 ? TurnAround : TuneA[c] };
            if (phrase != null)
                foreach (var n in phrase)
                    Voices.Lead(lead, song.At(bar, n.Beat), Notes.Hz(n.Midi), song.Beats(n.Length) * 0.92f, 0.3f, 3800f, 0.3f);
        }
        return [song.Mix("ad_bgm_main", 0.8f, 0.55f, 0.75f, 0.3f)];
    }

    private static void Bass(Arrangement song, Track bass, int bar, int root)
    {
        for (var e = 0; e < 8; e++)
        {
            var midi = root + (e % 2 == 1 ? 12 : 0);
            var hz = Notes.Hz(midi);
            var start = bass.Frame(song.At(bar, e * 0.5f));
            // Frame serves here to turn a duration into a sample count. Notes are 0.45 beat long
            // and 0.5 apart, so neighbours do not overlap.
            var n = bass.Frame(song.Beats(0.45f));
            var f = new Svf(900f, 1.1f, song.Rate);
            double phase = 0;
            for (var i = 0; i < n; i++)
            {
                var time = (float)i / song.Rate;
                // Each note has its own filter, opening at 1550 Hz and closing towards 250 Hz,
                // which gives every note a plucked start.
                if ((i & 15) == 0) f.Set(250f + 1300f * MathF.Exp(-time / 0.05f), 1.1f, song.Rate);
                var inc = hz / song.Rate;
                var v = f.Process(0.7f * Osc.Saw(phase, inc) + 0.5f * Osc.Sine(phase));
                phase += inc;
                bass.Add(start + i, v * Dsp.Ar(time, 0.003f, song.Beats(0.4f), 0.02f));
            }
        }
    }

    private static void Arpeggio(Arrangement song, Track arp, int bar, int[] chord)
    {
        for (var s = 0; s < 16; s++)
        {
            // Climbs the chord in one octave, then the next, repeating every six steps: A minor
            // gives 69, 72, 76, 81, 84, 88. Accents come every four steps, so they fall on
            // different chord notes as the bar goes on.
            var n = chord[s % 3] + 12 + (s % 6 >= 3 ? 12 : 0);
            Voices.Marimba(arp, song.At(bar, s * 0.25f), Notes.Hz(n), s % 4 == 0 ? 0.5f : 0.35f, 0.09f);
        }
    }
}
