/*
 * Checks the audio manager's channels: starting volumes, playing, pitch glides, pausing, resetting
 * and routing to mixer groups. Each test builds a world through AudioFixture, drives the manager
 * by channel type and then reads the channel objects directly. The host advances 0.05 seconds a
 * frame, so frame counts stand for durations: 12 frames are 0.6 seconds, enough to pass a
 * half-second glide. Only the filter test renders samples, since routing alone would not show that
 * a group changes the sound.
 */
using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Ui.Audio;

public class AudioManagerTests
{
    [Fact]
    public void One_manager_survives_scene_changes_and_starts_at_the_stored_volumes()
    {
        // The volumes are stored before the world is built, so the manager has to pick them up at
        // its start and not through a later change.
        using var f = new AudioFixture(s => { s.SetFloat("SoundEffect", 0.3f); s.SetFloat("Music", 0.6f); });
        var audio = f.Audio;
        Assert.Equal(AudioManager.ObjectName, audio.Name);
        for (var t = AudioType.SoundEffect_One; t <= AudioType.SoundEffect_Four; t++) Assert.Equal(0.3f, audio.GetAudioType(t).Volume);
        Assert.Equal(0.6f, audio.Music_Volume);
        Assert.Equal("a_default", audio.defaultMixer?.Name);

        // A second manager must mark itself as the duplicate and leave Instance alone. After the
        // scene change only the first may remain, or two sets of channels would exist.
        var second = new SceneObject(f.Host.World, "copy").AddComponent<AudioManager>();
        Assert.True(second.IsDuplicate);
        f.Host.World.RegisterScene(new SceneDefinition(1, "next", _ => { }));
        f.Host.World.LoadScene(1);
        f.Host.Frame();
        Assert.False(audio.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Same(audio, AudioManager.Instance);
        // A channel number outside the enum's named values falls back to the background music
        // channel.
        Assert.Same(audio.backgroundMusic, audio.GetAudioType((AudioType)17));
    }

    [Fact]
    public void Playing_on_a_busy_channel_cuts_it_off_and_another_channel_mixes()
    {
        using var f = new AudioFixture();
        var audio = f.Audio;
        audio.Play(AudioType.SoundEffect_One, "one", false);
        // Ten frames are 0.5 seconds, well inside the 2 second clip, so the channel is truly busy
        // when the next sound cuts in.
        f.Host.Frames(10);
        var one = audio.GetAudioType(AudioType.SoundEffect_One);
        Assert.True(one.PlaybackTime > 0.4f);
        audio.Play(AudioType.SoundEffect_One, "two", false);
        Assert.Equal("two", one.Clip?.Name);
        Assert.Equal(0f, one.PlaybackTime);
        audio.Play(AudioType.SoundEffect_Two, "one", true);
        Assert.True(one.IsPlaying && audio.GetAudioType(AudioType.SoundEffect_Two).IsPlaying);

        // A name without a clip leaves the channel silent.
        audio.Play(AudioType.SoundEffect_Two, "missing", true);
        Assert.Null(audio.GetAudioType(AudioType.SoundEffect_Two).Clip);
        Assert.False(audio.GetAudioType(AudioType.SoundEffect_Two).IsPlaying);
    }

    [Theory]
    [InlineData(false, true)]  // stopped
    [InlineData(true, false)]  // playing once, not looping
    public void Pitch_glides_only_on_a_playing_looping_channel(bool play, bool loop)
    {
        using var f = new AudioFixture();
        var audio = f.Audio;
        var ch = audio.GetAudioType(AudioType.SoundEffect_One);
        // The first case only sets the loop flag on a silent channel; the second plays without
        // looping. Each meets one of the two conditions for a glide and lacks the other.
        if (play) audio.Play(AudioType.SoundEffect_One, "one", loop);
        else ch.Loop = loop;
        audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.9f, 0.5f);
        // Runs 0.6 seconds, longer than the glide, so a glide wrongly started would have reached
        // 0.9 by now.
        f.Host.Frames(12);
        Assert.Equal(1f, ch.Pitch);
    }

    [Fact]
    public void A_glide_reaches_its_end_pitch_and_a_newer_glide_replaces_an_unfinished_one()
    {
        using var f = new AudioFixture();
        var audio = f.Audio;
        var ch = audio.GetAudioType(AudioType.SoundEffect_One);
        audio.Play(AudioType.SoundEffect_One, "one", true);
        audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.9f, 0.5f);
        f.Host.Frames(12);
        Assert.Equal(0.9f, ch.Pitch, 4);

        // Drift start then a quick straighten: the engine must end at 1, not be dragged back to 0.9.
        audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.9f, 0.5f);
        // Two frames are 0.1 seconds, which leaves the first glide with 0.4 seconds to go when the
        // second one starts.
        f.Host.Frames(2);
        audio.AdjustPitch(AudioType.SoundEffect_One, 0.9f, 1f, 0.3f);
        // The 0.7 seconds outlast both the new glide and the rest of the old one, so an old glide
        // still running would show in the final pitch.
        f.Host.Frames(14);
        Assert.Equal(1f, ch.Pitch, 4);
    }

    [Fact]
    public void Pause_holds_every_channel_and_the_pitch_glide_until_resume()
    {
        using var f = new AudioFixture();
        var audio = f.Audio;
        audio.Play(AudioType.SoundEffect_One, "one", true);
        audio.Play(AudioType.BackgroundMusic, "two", true);
        audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.5f, 1f);
        // After 0.2 seconds the 1 second glide is under way but far from its end, so the pitch
        // could still move if the pause did not hold it.
        f.Host.Frames(4);
        f.Host.World.Clock.TimeScale = 0f;
        audio.SetPause(true);
        var pitch = audio.GetAudioType(AudioType.SoundEffect_One).Pitch;
        var at = audio.backgroundMusic!.PlaybackTime;
        // One second of frames would be enough to finish the glide, so an unchanged pitch shows
        // that it is held and not merely slow.
        f.Host.Frames(20);
        Assert.False(audio.soundEffect_One!.IsPlaying || audio.backgroundMusic.IsPlaying);
        Assert.Equal(pitch, audio.soundEffect_One.Pitch);
        Assert.Equal(at, audio.backgroundMusic.PlaybackTime);

        f.Host.World.Clock.TimeScale = 1f;
        audio.SetPause(false);
        // Another second covers the 0.8 seconds still missing, so the glide has to continue to 0.5
        // after the pause instead of being dropped.
        f.Host.Frames(20);
        Assert.True(audio.soundEffect_One.IsPlaying && audio.backgroundMusic.IsPlaying);
        Assert.Equal(0.5f, audio.soundEffect_One.Pitch, 4);
    }

    [Fact]
    public void Stop_and_init_reset_pitch_routing_and_pending_glides()
    {
        using var f = new AudioFixture();
        var audio = f.Audio;
        audio.Play(AudioType.SoundEffect_One, "one", true);
        audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.5f, 1f);
        f.Host.Frames(5);
        audio.Stop(AudioType.SoundEffect_One);
        Assert.Equal(1f, audio.soundEffect_One!.Pitch);
        Assert.False(audio.soundEffect_One.IsPlaying);

        audio.Play(AudioType.SoundEffect_One, "one", true);
        audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.5f, 1f);
        audio.SetMixer(AudioType.BackgroundMusic, "a_highpass_hz_low");
        audio.Play(AudioType.BackgroundMusic, "two", true);
        f.Host.Frames(2);
        audio.InitAudio();
        // The pitch is compared with its own value right after the reset, so this checks that no
        // glide goes on moving it, not which value the reset leaves.
        var pitch = audio.soundEffect_One.Pitch;
        f.Host.Frames(10);
        Assert.Equal(pitch, audio.soundEffect_One.Pitch);
        for (var t = AudioType.SoundEffect_One; t <= AudioType.BackgroundMusic; t++)
        {
            Assert.False(audio.GetAudioType(t).IsPlaying);
            Assert.Same(audio.defaultMixer, audio.GetAudioType(t).OutputGroup);
        }
    }

    /// <summary>
    /// Listen measures only the last half of each stretch, which keeps the change of filter at its
    /// start out of the level. For 0.4 seconds that is 0.2 seconds, or 20 full periods of the 100
    /// Hz tone.
    /// </summary>
    [Fact]
    public void The_high_pass_groups_really_filter_the_music()
    {
        using var f = new AudioFixture();
        var audio = f.Audio;
        audio.Play(AudioType.BackgroundMusic, "one", true); // a 100 Hz tone
        var full = f.Listen(0.4f);
        audio.SetMixer(AudioType.BackgroundMusic, "a_highpass_hz_low");
        var low = f.Listen(0.4f);
        audio.SetMixer(AudioType.BackgroundMusic, "a_highpass_hz_high");
        var high = f.Listen(0.4f);
        // Levels are compared in decibels: the low group may take the tone down to between about
        // 0.94 and 0.5 of its level, while the high group must leave less than about 0.03.
        Assert.InRange(20 * Math.Log10(low / full), -6, -0.5);
        Assert.True(20 * Math.Log10(high / full) < -30);
        // An unknown group name clears the routing; the channel keeps neither its former group nor
        // the default one.
        audio.SetMixer(AudioType.BackgroundMusic, "no such group");
        Assert.Null(audio.backgroundMusic!.OutputGroup);
    }
}
