/*
 * Renders the mixer's stereo output into arrays and checks its levels, frequencies, fades and
 * voice lifetimes. Source starts a sound in a world, Render pulls blocks from that world's mixer,
 * and the tests inspect the samples. Output is interleaved, so frame f has its left sample at f *
 * 2 and its right one at f * 2 + 1. The mixer keeps its state between Render calls, so a second
 * call continues where the first stopped. No host frames run here: mixing alone moves playback on.
 */
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Audio;

public class AudioSystemTests
{
    private const int Rate = 48000;

    /// <summary>
    /// A whole number of cycles must fit in the clip for it to loop without a jump.
    /// </summary>
    private static AudioClip Sine(float hz, float seconds, int rate = Rate, float amp = 0.5f)
    {
        var n = (int)(seconds * rate);
        var s = new float[n];
        for (var i = 0; i < n; i++) s[i] = amp * MathF.Sin(2f * MathF.PI * hz * i / rate);
        return new AudioClip($"sine{hz}", s, rate);
    }

    private static AudioSource Source(World world, AudioClip clip, bool loop = true, MixerGroup? group = null)
    {
        var s = new SceneObject(world, clip.Name).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.OutputGroup = group;
        s.Play();
        return s;
    }

    /// <summary>
    /// Mixes block by block as an audio device would, with a shorter last block when the count
    /// doesn't divide evenly. Fades are spread over a block, so the block size affects the result:
    /// a call for 1024 frames at the default size is exactly one Mix.
    /// </summary>
    private static float[] Render(World world, int frames, int rate = Rate, int block = 1024)
    {
        var mixer = AudioSystem.Of(world);
        var all = new float[frames * 2];
        var buf = new float[block * 2];
        for (var at = 0; at < frames; at += block)
        {
            var n = Math.Min(block, frames - at);
            mixer.Mix(buf, n, rate);
            Array.Copy(buf, 0, all, at * 2, n * 2);
        }
        return all;
    }

    /// <summary>
    /// Measures the left channel from the given frame on, so that a caller can leave out the start,
    /// where filters and fades are still settling.
    /// </summary>
    private static double Rms(float[] stereo, int fromFrame)
    {
        double sum = 0;
        var count = 0;
        for (var i = fromFrame * 2; i < stereo.Length; i += 2) { sum += stereo[i] * stereo[i]; count++; }
        return Math.Sqrt(sum / count);
    }

    /// <summary>
    /// The first mix is 0.5 * 0.5 + 0.25 = 0.5, and muting b leaves 0.25. Frame 2000 lies in the
    /// second block, after a level change has had a whole block to settle.
    /// </summary>
    [Fact]
    public void Sources_sum_with_their_volumes_and_mute()
    {
        var host = new HeadlessHost();
        var a = Source(host.World, AudioSourceTests.Constant("a", 0.5f, 1f, Rate));
        var b = Source(host.World, AudioSourceTests.Constant("b", 0.25f, 1f, Rate));
        a.Volume = 0.5f;
        var out1 = Render(host.World, 2048);
        Assert.Equal(0.5f, out1[2000 * 2], 3);
        Assert.Equal(0.5f, out1[2000 * 2 + 1], 3);
        b.Mute = true;
        var out2 = Render(host.World, 2048);
        Assert.Equal(0.25f, out2[2000 * 2], 3);
    }

    [Theory]
    [InlineData(22050, 1f, 441f)]
    [InlineData(48000, 2f, 880f)]
    [InlineData(44100, 0.5f, 220f)]
    public void Resampling_keeps_the_frequency_times_the_pitch(int clipRate, float pitch, float expectHz)
    {
        var host = new HeadlessHost();
        // The clip holds the expected frequency divided by the pitch, so 440 Hz played at pitch 2
        // must come out as 880 Hz. Upward zero crossings count the cycles in half a second.
        var s = Source(host.World, Sine(expectHz / pitch, 1f, clipRate));
        s.Pitch = pitch;
        var output = Render(host.World, Rate / 2);
        var crossings = 0;
        for (var i = 2; i < output.Length; i += 2)
            if (output[i - 2] < 0f && output[i] >= 0f) crossings++;
        Assert.InRange(crossings / 0.5f, expectHz * 0.98f, expectHz * 1.02f);
    }

    [Fact]
    public void A_mixed_one_shot_ends_and_a_loop_wraps_without_a_jump()
    {
        var host = new HeadlessHost();
        // 0.1 s of a 100 Hz sine is exactly ten cycles: a perfect loop.
        var loop = Source(host.World, Sine(100f, 0.1f));
        var shot = Source(host.World, AudioSourceTests.Constant("shot", 0.1f, 0.05f, Rate), loop: false);
        var output = Render(host.World, Rate / 4);
        Assert.False(shot.IsPlaying);
        Assert.True(loop.IsPlaying);
        var maxStep = 0f;
        // The search starts after frame 2400, where the 0.05 s shot ends, so that the drop at its
        // end isn't counted. The loop wraps at frames 4800 and 9600, both inside the range. The
        // limit is the sine's steepest slope, 0.5 * 2π * 100 / 48000, or about 0.0065 a frame,
        // plus 5 percent.
        for (var i = 2 * 2400 + 2; i < output.Length; i += 2) maxStep = MathF.Max(maxStep, MathF.Abs(output[i] - output[i - 2]));
        Assert.True(maxStep < 0.5f * 2f * MathF.PI * 100f / Rate * 1.05f, $"step {maxStep}");
    }

    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void A_group_high_pass_cuts_the_lows_and_keeps_the_highs_at_the_output_rate(int rate)
    {
        var host = new HeadlessHost();
        var group = new MixerGroup("hp", 1000f);
        var low = Source(host.World, Sine(100f, 1f, rate), group: group);
        var lowOut = Render(host.World, rate / 2, rate);
        low.Stop();
        Source(host.World, Sine(5000f, 1f, rate), group: group);
        var highOut = Render(host.World, rate / 2, rate);
        // The RMS of a sine is its amplitude over the square root of two, so 0 dB here means that
        // the tone passed unchanged. The first tenth of a second is left out of both measurements,
        // which also hides the fade of the stopped low tone.
        var reference = 0.5 / Math.Sqrt(2);
        Assert.True(20 * Math.Log10(Rms(lowOut, rate / 10) / reference) < -35, "100 Hz should be ~40 dB down");
        Assert.InRange(20 * Math.Log10(Rms(highOut, rate / 10) / reference), -0.5, 0.3);
    }

    /// <summary>
    /// The level is 0.8 * 0.5 * 0.5 = 0.2. Making a group the child of its own descendant throws,
    /// since a walk up the parents would then have no end.
    /// </summary>
    [Fact]
    public void Group_volumes_multiply_down_the_parent_chain()
    {
        var host = new HeadlessHost();
        var bus = new MixerGroup("bus") { Volume = 0.5f };
        var child = new MixerGroup("child", parent: bus) { Volume = 0.5f };
        Source(host.World, AudioSourceTests.Constant("c", 0.8f, 1f, Rate), group: child);
        var output = Render(host.World, 4096);
        Assert.Equal(0.2f, output[4000 * 2], 3);
        Assert.Throws<ArgumentException>(() => bus.Parent = child);
    }

    /// <summary>
    /// The first block gets the clip sounding at 0.5. After Stop, the next block ramps down from
    /// there: about 0.25 at frame 512 and close to zero at frame 1020. From then on the output is
    /// exactly zero.
    /// </summary>
    [Fact]
    public void A_clip_cut_off_while_sounding_fades_out_over_one_block()
    {
        var host = new HeadlessHost();
        var s = Source(host.World, AudioSourceTests.Constant("c", 0.5f, 2f, Rate));
        Render(host.World, 1024);
        s.Stop();
        var block = Render(host.World, 1024);
        Assert.True(block[0] > 0.45f, "starts where it was");
        Assert.InRange(block[2 * 512], 0.2f, 0.3f);
        Assert.True(block[2 * 1020] < 0.01f, "reaches rest by the end of the block");
        Assert.All(Render(host.World, 1024), v => Assert.Equal(0f, v));
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// Six sources at 0.9 add up to 5.4, far over full scale. A value of 0.5 passes through
    /// SoftClip unchanged, which is why the other tests can compare plain sums.
    /// </summary>
    [Fact]
    public void The_sum_is_soft_clipped_below_full_scale()
    {
        var host = new HeadlessHost();
        for (var i = 0; i < 6; i++) Source(host.World, AudioSourceTests.Constant("loud", 0.9f, 1f, Rate));
        var output = Render(host.World, 2048);
        foreach (var v in output) Assert.InRange(v, -1f, 1f);
        Assert.True(output[4000] > 0.95f);
        Assert.Equal(0.5f, AudioSystem.SoftClip(0.5f));
    }

    /// <summary>
    /// The block after the pause still carries sound while it fades; the position is read after
    /// that block and must then hold. 4800 frames are 0.1 s, so resuming moves it on by that much.
    /// </summary>
    [Fact]
    public void Application_pause_fades_out_and_holds_playback_until_resume()
    {
        var host = new HeadlessHost();
        var s = Source(host.World, AudioSourceTests.Constant("c", 0.5f, 2f, Rate));
        Render(host.World, 4800);
        host.World.NotifyApplicationPause(true);
        var fading = Render(host.World, 1024, block: 1024);
        Assert.True(fading[2046] < 0.01f && fading[0] > 0.4f);
        var at = s.PlaybackTime;
        var held = Render(host.World, 4800);
        Assert.All(held, v => Assert.Equal(0f, v));
        Assert.Equal(at, s.PlaybackTime);
        host.World.NotifyApplicationPause(false);
        Render(host.World, 4800);
        Assert.InRange(s.PlaybackTime, at + 0.09f, at + 0.11f);
    }

    [Fact]
    public void Mixing_is_deterministic_and_allocation_free_in_steady_state()
    {
        float[] Run()
        {
            var host = new HeadlessHost();
            var hp = new MixerGroup("hp", 300f);
            var a = Source(host.World, Sine(220f, 0.5f), group: hp);
            a.Pitch = 0.93f;
            Source(host.World, Sine(330f, 0.3f, 22050), loop: false).PlayOneShot(Sine(990f, 0.2f), 0.7f);
            return Render(host.World, 9600, block: 960);
        }
        // Each run builds its own host, groups and clips, and the arrays are compared without a
        // tolerance.
        Assert.Equal(Run(), Run());

        var host = new HeadlessHost();
        var g = new MixerGroup("g", 500f, new MixerGroup("parent"));
        var s = Source(host.World, Sine(220f, 0.5f), group: g);
        s.PlayOneShot(Sine(440f, 0.4f));
        var mixer = AudioSystem.Of(host.World);
        var buf = new float[2048];
        // One block is mixed before counting starts, so buffers made on first use don't count.
        mixer.Mix(buf, 1024, Rate);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The pitch changes on each pass, so the count includes work caused by a new playback
        // rate. The 50 blocks last over a second, long enough for the loop to wrap and the 0.4 s
        // one-shot to end. The counter covers the current thread, so Mix must be called on this
        // one.
        for (var i = 0; i < 50; i++) { s.Pitch = 0.9f + i * 0.002f; mixer.Mix(buf, 1024, Rate); }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
