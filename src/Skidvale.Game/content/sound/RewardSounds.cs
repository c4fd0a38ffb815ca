/*
 * Builds three reward clips along the same path: a fresh Track is allocated, Voices add notes to
 * it, a reverb may follow, and ClipBuilder.OneShot turns the result into a named clip. Notes can
 * overlap because voices add to the samples already there. SoundBank calls Build, possibly in
 * parallel with other recipes, and throws if a clip name is already taken.
 */
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>Coin and gem chimes, the counting ticks and the perfect-drift ding.</summary>
internal static class RewardSounds
{
    private static int Rate => SoundBank.SampleRate;

    public static AudioClip[] Build() => [GetPrice(), GetPriceCount(), Perfect()];

    /// <summary>
    /// The second note starts 70 ms after the first and is doubled by a bell; ring sets the bell's
    /// decay and, halved, the lead's length. Pass note numbers for low and high, not frequencies.
    /// </summary>
    private static void Coin(Track t, float at, int low, int high, float amp, float ring)
    {
        Voices.Lead(t, at, Notes.Hz(low), 0.065f, amp * 0.5f, 6000f, 0.5f, 0f);
        Voices.Lead(t, at + 0.07f, Notes.Hz(high), ring * 0.5f, amp * 0.5f, 5000f, 0.5f, 0f);
        Voices.Bell(t, at + 0.07f, Notes.Hz(high), amp * 0.6f, ring);
    }

    private static AudioClip GetPrice()
    {
        var t = new Track(Rate, 0.8f);
        Coin(t, 0f, Notes.B5, Notes.E6, 1f, 0.4f);
        Voices.Bell(t, 0.16f, Notes.Hz(Notes.B6), 0.25f, 0.25f);
        Reverb.Apply(t, 0.4f, 0.4f, 0.25f);
        return ClipBuilder.OneShot("ad_get_price", t, 0.8f, fadeOut: 0.1f);
    }

    // Coins pouring into the counter, climbing in pitch, the last one ringing.
    private static AudioClip GetPriceCount()
    {
        var t = new Track(Rate, 1.0f);
        int[] run = [Notes.C6, Notes.D6, Notes.E6, Notes.G6, Notes.A6, Notes.C7];
        const int ticks = 12;
        for (var k = 0; k < ticks; k++)
        {
            var at = k * 0.048f;
            // Ticks 0 to 5 play run as written and 6 to 11 repeat it 12 notes higher: k = 7 gives
            // D6 + 12.
            var note = run[k % run.Length] + (k >= run.Length ? 12 : 0);
            Voices.Bell(t, at, Notes.Hz(note), 0.3f + 0.02f * k, 0.05f);
        }
        // Lands at 0.576 s, one step after the last tick at 0.528 s.
        Coin(t, ticks * 0.048f, Notes.E6, Notes.B6, 0.9f, 0.35f);
        return ClipBuilder.OneShot("ad_get_price_count", t, 0.75f, fadeOut: 0.1f);
    }

    // An upward glint into a bright two-bell chord.
    private static AudioClip Perfect()
    {
        var t = new Track(Rate, 1.0f);
        Voices.Noise(t, 0f, 0.25f, 0.25f, FilterMode.Band, 6000f, 1.5f, 51, 0.08f);
        Voices.Blip(t, 0f, 1800f, 3600f, 0.12f, 0.25f, 0.05f);
        Voices.Bell(t, 0.05f, Notes.Hz(Notes.E6), 0.6f, 0.35f);
        Voices.Bell(t, 0.1f, Notes.Hz(Notes.B6), 0.55f, 0.45f);
        Voices.Bell(t, 0.1f, Notes.Hz(Notes.G6 + 1), 0.3f, 0.4f);
        Reverb.Apply(t, 0.5f, 0.3f, 0.3f);
        return ClipBuilder.OneShot("ad_rorur_perfect", t, 0.8f, fadeOut: 0.15f);
    }
}
