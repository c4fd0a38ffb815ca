/*
 * Checks the generated sound bank by measuring the samples of its clips. The tests look clips up
 * by name in the shared bank, unpack them to floats through Samples and measure peak, loudness,
 * offset, edges and loop seams. The last test builds a second bank and compares it with the shared
 * one clip by clip. A new clip name has to be added to PlayedNames to be measured, and to Loops if
 * it repeats, since the rest check at both ends is meant for one-shots.
 */
using Skidvale.Content.Sound;
using Skidvale.Runtime.Audio;

namespace Skidvale.Game.Tests.Content.Sound;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    private static readonly string[] Loops = ["ad_bgm_main", "ad_bgm_inventory", "ad_rorur_idle", "ad_rorur_drive"];

    // Every clip name the game plays on a channel.
    public static IEnumerable<object[]> PlayedNames()
    {
        string[] names =
        [
            "ad_bgm_main", "ad_bgm_inventory", "ad_rorur_idle", "ad_rorur_drive", "ad_rorur_accel", "ad_rorur_idle_reduce",
            "ad_rorur_lv_up", "ad_rorur_crash_init", "ad_rorur_perfect", "ad_high_score", "ad_get_price", "ad_get_price_count",
            "ad_button_basic", "ad_button_alert", "ad_button_buy_car", "ad_button_locked", "ad_button_merge", "ad_button_select",
            "ad_button_sell", "ad_box_open", "ad_merge_open", "ad_user_lv_up",
        ];
        foreach (var n in names) yield return [n];
        // Adds 3 × (2 + 5) = 21 numbered clips to the 22 named above, 43 cases in all.
        for (var k = 1; k <= 3; k++)
        {
            yield return [$"ad_rorur_drift_{k}"];
            yield return [$"ad_rorur_crash_{k}"];
            for (var vip = 1; vip <= 5; vip++) yield return [$"ad_rorur_vip{vip}_drift_{k}"];
        }
    }

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void Every_played_clip_exists_is_normalised_and_not_silent(string name)
    {
        var clip = Bank.Find(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        var samples = Samples(clip);
        var peak = 0f;
        // Sums are kept in double, as a float total over a long clip would lose the small terms.
        double sum = 0, mean = 0;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s * s;
            mean += s;
        }
        // Ten times the log of the mean square equals twenty times the log of the RMS. The range
        // below, -32 to -8 dB, is an RMS of about 0.025 to 0.4; a silent clip gives minus infinity
        // and fails.
        var rmsDb = 10 * Math.Log10(sum / samples.Length);
        Assert.InRange(peak, 0.3f, 0.96f);
        Assert.InRange(rmsDb, -32, -8);
        Assert.True(Math.Abs(mean / samples.Length) < 0.01, "no offset");
        if (Array.IndexOf(Loops, name) < 0)
        {
            // One-shots start and end at rest, or they click.
            for (var c = 0; c < clip.Channels; c++)
            {
                // Samples are interleaved by channel, so the first Channels values are the first
                // frame and the last Channels values are the last one. In stereo, c = 0 and 1 read
                // ^1 and ^2 at the end.
                Assert.True(MathF.Abs(samples[c]) < 0.02f, "starts at rest");
                Assert.True(MathF.Abs(samples[^(c + 1)]) < 0.02f, "ends at rest");
            }
        }
    }

    [Theory]
    [InlineData("ad_bgm_main", 20f, 40f)]
    [InlineData("ad_bgm_inventory", 20f, 40f)]
    [InlineData("ad_rorur_idle", 0.5f, 5f)]
    [InlineData("ad_rorur_drive", 0.5f, 5f)]
    public void Loops_wrap_without_a_click(string name, float minSeconds, float maxSeconds)
    {
        var clip = Bank.Find(name)!;
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var ch = clip.Channels;
        var n = clip.FrameCount;
        var samples = Samples(clip);
        for (var c = 0; c < ch; c++)
        {
            // The jump from the last frame to the first must look like any other step of the signal.
            var steps = new float[n - 1];
            // Neighbouring samples of one channel lie ch apart; n frames give n - 1 steps.
            for (var i = 1; i < n; i++) steps[i - 1] = MathF.Abs(samples[i * ch + c] - samples[(i - 1) * ch + c]);
            Array.Sort(steps);
            // The 99th percentile stands in for the largest step, so a few sharp transients inside
            // the loop cannot excuse a loud seam.
            var typical = steps[(int)(steps.Length * 0.99)];
            var seam = MathF.Abs(samples[c] - samples[(n - 1) * ch + c]);
            Assert.True(seam <= typical, $"seam step {seam} against the 99th percentile {typical}");
        }
    }

    [Fact]
    public void Music_is_stereo_and_the_engine_loops_share_one_level()
    {
        Assert.Equal(2, Bank.Find("ad_bgm_main")!.Channels);
        Assert.Equal(2, Bank.Find("ad_bgm_inventory")!.Channels);
        static double Rms(AudioClip c) => Math.Sqrt(Samples(c).Average(s => (double)s * s));
        // Idle, rev and cruise hand over to one another on one channel: no jump in loudness between them.
        var drive = Rms(Bank.Find("ad_rorur_drive")!);
        var accelEnd = Bank.Find("ad_rorur_accel")!;
        // Takes the stretch from 60% to 80% of the rev clip, where it should have reached cruising
        // level, and leaves out its end. Frame counts serve as sample positions here, which
        // matches a one-channel clip.
        var tail = Samples(accelEnd).AsSpan(accelEnd.FrameCount * 6 / 10, accelEnd.FrameCount / 5).ToArray();
        var tailRms = Math.Sqrt(tail.Average(s => (double)s * s));
        // Within 4 dB either way means an RMS ratio between about 0.63 and 1.58.
        Assert.InRange(20 * Math.Log10(tailRms / drive), -4, 4);
    }

    [Fact]
    public void Building_is_deterministic()
    {
        var again = SoundBank.Build();
        Assert.Equal(Bank.Clips.Count, again.Clips.Count);
        for (var i = 0; i < again.Clips.Count; i++)
        {
            Assert.Equal(Bank.Clips[i].Name, again.Clips[i].Name);
            // The sample data is compared value by value, so any unseeded randomness in the
            // synthesis would show here.
            Assert.Equal(Bank.Clips[i].Pcm, again.Clips[i].Pcm);
        }
    }

    /// <summary>
    /// Returns the samples of all channels in their stored, interleaved order; callers step by
    /// Channels to follow one channel.
    /// </summary>
    private static float[] Samples(AudioClip clip)
    {
        var samples = new float[clip.SampleCount];
        for (var i = 0; i < samples.Length; i++) samples[i] = clip.Sample(i);
        return samples;
    }
}
