/*
 * Checks how an audio source starts, pauses, loops and ends when nothing is mixing its sound.
 * Playback then advances with the host's frames, 0.1 s each, so the position after n frames is
 * about n * 0.1 s times the pitch. Setup gives each test its own host and speaker, and the tests
 * read IsPlaying and PlaybackTime between runs of frames. Constant is also used by the mixer
 * tests, which pass their own sample rate.
 */
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Makes a flat signal, so its level in a mix can be worked out by multiplying volumes. The
    /// sample count is cut down to a whole number.
    /// </summary>
    internal static AudioClip Constant(string name, float value, float seconds, int rate = 1000)
    {
        var s = new float[(int)(seconds * rate)];
        Array.Fill(s, value);
        return new AudioClip(name, s, rate);
    }

    private static (HeadlessHost host, AudioSource source) Setup(float frame = 0.1f)
    {
        var host = new HeadlessHost(frame);
        var source = new SceneObject(host.World, "speaker").AddComponent<AudioSource>();
        return (host, source);
    }

    /// <summary>
    /// Eleven frames reach 1.1 s, past the end of the 1 s clip. Looped, 25 frames make 2.5 s, which
    /// wraps to a position of 0.5 s.
    /// </summary>
    [Fact]
    public void Without_a_device_a_one_shot_clip_ends_on_time_and_a_loop_keeps_going()
    {
        var (host, source) = Setup();
        source.Clip = Constant("c", 0.5f, 1f);
        source.Play();
        host.Frames(5);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.45f, 0.55f);
        host.Frames(6);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.Frames(25);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.45f, 0.55f);
    }

    /// <summary>
    /// At double pitch four frames cover 0.8 s of the clip, and six would cover 1.2 s, so it has
    /// ended.
    /// </summary>
    [Fact]
    public void Pitch_changes_the_playback_rate()
    {
        var (host, source) = Setup();
        source.Clip = Constant("c", 0.5f, 1f);
        source.Pitch = 2f;
        source.Play();
        host.Frames(4);
        Assert.InRange(source.PlaybackTime, 0.75f, 0.85f);
        host.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_it()
    {
        var (host, source) = Setup();
        source.Clip = Constant("c", 0.5f, 2f);
        source.Play();
        host.Frames(3);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        var at = source.PlaybackTime;
        host.Frames(5);
        Assert.Equal(at, source.PlaybackTime);
        source.UnPause();
        host.Frames(2);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, at + 0.15f, at + 0.25f);
    }

    /// <summary>
    /// Play on a source that is already playing goes back to 0 at once, without waiting for a
    /// frame. Assigning another clip stops the source and does not start the new one.
    /// </summary>
    [Fact]
    public void Play_restarts_from_the_beginning_and_a_new_clip_cuts_the_old_one()
    {
        var (host, source) = Setup();
        source.Clip = Constant("a", 0.5f, 2f);
        source.Play();
        host.Frames(5);
        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        host.Frames(5);
        source.Clip = Constant("b", 0.5f, 2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_inactive_object_stops_its_source_and_cannot_play_until_active_again()
    {
        var (host, source) = Setup();
        source.Clip = Constant("c", 0.5f, 5f);
        source.Loop = true;
        source.Play();
        Assert.Contains(source, AudioSystem.Of(host.World).Sources);
        // Deactivation takes the source out of the system's list right away, with no frame in
        // between.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, AudioSystem.Of(host.World).Sources);
        source.Play();
        Assert.False(source.IsPlaying);
        source.SceneObject.SetActive(true);
        Assert.False(source.IsPlaying); // re-activation does not resume
        source.Play();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// IsPlaying counts one-shots too, even with no Clip set: the 0.3 s shot keeps it true until it
    /// has run out, by the fourth frame.
    /// </summary>
    [Fact]
    public void One_shots_overlap_the_clip_and_stop_ends_them_all()
    {
        var (host, source) = Setup();
        source.PlayOneShot(Constant("shot", 0.5f, 0.3f));
        Assert.True(source.IsPlaying);
        host.Frames(4);
        Assert.False(source.IsPlaying);

        source.Clip = Constant("c", 0.5f, 5f);
        source.Play();
        source.PlayOneShot(Constant("shot", 0.5f, 3f));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(source.HasVoices);
    }
}
