/*
 * Writes a twelve-bar loop into an Arrangement and mixes it down to one clip. Parts made with
 * cycleBars: 4 are filled only during bars 0 to 3 and repeated by the mix, while bells and lead
 * are placed across the full length. The bar loop calls Groove for the cycle, adds bells in the
 * first and last four bars and picks the lead phrase, which starts at bar 4. The chord, root and
 * phrase tables are indexed by bar % 4, so they need to stay four rows long and in the same order.
 */
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>
/// The garage loop: 90 beats a minute, twelve bars of Fmaj7, Em7, Dm7, Cmaj7 with a lazy swung beat, a round bass,
/// electric-piano comping and a soft lead that enters on the second pass.
/// </summary>
internal static class GarageMusic
{
    /// <summary>
    /// In beats: at 90 beats a minute it delays an off-beat by about 53 ms.
    /// </summary>
    private const float Swing = 0.08f;
    private static readonly int[][] Chords = [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [48, 52, 55, 59]];
    /// <summary>
    /// Each root is twelve semitones below the lowest note of its chord: 41 under 53.
    /// </summary>
    private static readonly int[] Roots = [41, 40, 38, 36];

    /// <summary>
    /// Note lengths in each row add up to the four beats of a bar.
    /// </summary>
    private static readonly NoteEvent[][] Tune =
    [
        [new(0, 1.5f, Notes.A5), new(1.5f, 0.5f, Notes.G5), new(2, 1, Notes.E5), new(3, 1, Notes.C5)],
        [new(0, 1, Notes.B4), new(1, 1, Notes.D5), new(2, 2, Notes.G5)],
        [new(0, 1, Notes.F5), new(1, 0.5f, Notes.E5), new(1.5f, 0.5f, Notes.D5), new(2, 2, Notes.A4)],
        [new(0, 1, Notes.G4), new(1, 1, Notes.C5), new(2, 1, Notes.E5), new(3, 1, Notes.D5)],
    ];

    private static readonly NoteEvent[][] Answer =
    [
        [new(0, 1, Notes.C6), new(1, 1, Notes.A5), new(2, 0.5f, Notes.G5), new(2.5f, 0.5f, Notes.A5), new(3, 1, Notes.E5)],
        [new(0, 0.5f, Notes.D5), new(0.5f, 0.5f, Notes.E5), new(1, 1.5f, Notes.G5), new(2.5f, 1.5f, Notes.B5)],
        [new(0, 1, Notes.A5), new(1, 1, Notes.F5), new(2, 1, Notes.E5), new(3, 1, Notes.D5)],
        [new(0, 3, Notes.E5), new(3, 1, Notes.G4)],
    ];

    public static AudioClip[] Build()
    {
        var song = new Arrangement(90f, 12, SoundBank.SampleRate);
        var kit = new DrumKit(song.Rate, kickPitch: 0.9f, tone: 0.9f);
        var kick = song.Part(-1f, cycleBars: 4);
        var rim = song.Part(-10f, -0.2f, room: 0.3f, cycleBars: 4);
        var shaker = song.Part(-15f, 0.4f, cycleBars: 4);
        var bass = song.Part(-2f, cycleBars: 4);
        var keys = song.Part(-4f, -0.15f, room: 0.45f, cycleBars: 4);
        var bells = song.Part(-13f, 0.4f, room: 0.5f, echo: 0.35f);
        var lead = song.Part(-6f, 0.1f, room: 0.45f, echo: 0.3f);

        for (var bar = 0; bar < 12; bar++)
        {
            var c = bar % 4;
            if (bar < 4) Groove(song, kit, kick, rim, shaker, keys, bass, bar);
            // The first chord tone moves on by one each bar: bar 1 starts from 55, played as 79,
            // two octaves up.
            if (bar < 4 || bar >= 8)
                for (var k = 0; k < 4; k++)
                    Voices.Bell(bells, song.At(bar, 0.5f + k * 0.75f + Swing), Notes.Hz(Chords[c][(k + bar) % 4] + 24), 0.3f, 0.35f);
            var phrase = bar switch { < 4 => null, < 8 => Tune[c], _ => Answer[c] };
            // Half-beats are exact in binary, so the == 0.5f test below is reliable; only those
            // notes are swung.
            if (phrase != null)
                foreach (var n in phrase)
                    Voices.Lead(lead, song.At(bar, n.Beat + (n.Beat % 1f == 0.5f ? Swing : 0f)), Notes.Hz(n.Midi), song.Beats(n.Length) * 0.9f, 0.3f, 1400f, 0.5f, 0.01f);
        }
        return [song.Mix("ad_bgm_inventory", 0.75f, 0.7f, 0.75f, 0.35f)];
    }

    // Drums, keys and bass repeat every four bars: written once, repeated by the mix.
    private static void Groove(Arrangement song, DrumKit kit, Track kick, Track rim, Track shaker, Track keys, Track bass, int bar)
    {
        var c = bar % 4;
        kick.Mix(kit.Kick, kick.Frame(song.At(bar, 0f)), 1f);
        kick.Mix(kit.Kick, kick.Frame(song.At(bar, 1.5f + Swing)), 0.6f);
        kick.Mix(kit.Kick, kick.Frame(song.At(bar, 2.5f + Swing)), 0.85f);
        // The snare is written to the rim's track and so shares its room setting.
        rim.Mix(kit.Snare, rim.Frame(song.At(bar, 1f)), 0.8f);
        rim.Mix(kit.Snare, rim.Frame(song.At(bar, 3f)), 0.8f);
        if (c == 3) rim.Mix(kit.Rim, rim.Frame(song.At(bar, 3.5f + Swing)), 0.6f);
        for (var e = 0; e < 8; e++)
            shaker.Mix(kit.Shaker, shaker.Frame(song.At(bar, e * 0.5f + (e % 2 == 1 ? Swing : 0f))), e % 2 == 0 ? 1f : 0.6f);
        // Comping: a chord on the one and a push on the and-of-two.
        foreach (var n in Chords[c])
        {
            // The chord is held to beat 1.4, before the second one enters at 1.58; that one lasts
            // to 3.78, short of the next bar.
            Voices.EPiano(keys, song.At(bar, 0f), Notes.Hz(n), song.Beats(1.4f), 0.25f);
            Voices.EPiano(keys, song.At(bar, 1.5f + Swing), Notes.Hz(n), song.Beats(2.2f), 0.2f);
        }
        Bass(song, bass, bar, Roots[c]);
    }

    private static void Bass(Arrangement song, Track bass, int bar, int root)
    {
        Note(song, bass, song.At(bar, 0f), root, 1.4f);
        Note(song, bass, song.At(bar, 1.5f + Swing), root, 0.9f);
        Note(song, bass, song.At(bar, 2.5f + Swing), root + 7, 1f);
        Note(song, bass, song.At(bar, 3.5f + Swing), root + (bar % 2 == 0 ? 10 : 12), 0.4f);
    }

    private static void Note(Arrangement song, Track bass, float at, int midi, float beats)
    {
        var hz = Notes.Hz(midi);
        var start = bass.Frame(at);
        var len = song.Beats(beats);
        // The extra 0.05 s matches the release passed to Dsp.Ar; a shorter loop would cut the note
        // before it reaches zero.
        var n = bass.Frame(len + 0.05f);
        for (var i = 0; i < n; i++)
        {
            var time = (float)i / song.Rate;
            var ph = hz * time;
            var v = Osc.Sine(ph) + 0.25f * Osc.Triangle(ph * 2) * MathF.Exp(-time / 0.08f);
            bass.Add(start + i, v * Dsp.Ar(time, 0.006f, len, 0.05f) * (0.8f + 0.2f * MathF.Exp(-time / 0.3f)));
        }
    }
}
