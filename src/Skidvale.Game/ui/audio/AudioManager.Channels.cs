using Skidvale.Runtime.Tasks;
using Util_Coroutine;

namespace Skidvale.Ui.Audio;

public sealed partial class AudioManager
{
    private readonly TaskHandle?[] pitchTasks = new TaskHandle?[5];

    /// <summary>
    /// Plays the named clip from its start on the channel at pitch 1, cutting off what it played. A name with no
    /// clip leaves the channel without one, so nothing is heard.
    /// </summary>
    public void Play(AudioType type, string name, bool loop)
    {
        var source = Channel(type);
        StopPitch(type);
        source.Stop();
        source.Clip = FindClip(name);
        source.Loop = loop;
        source.Pitch = defaultPitch;
        source.Play();
    }

    public void Stop(AudioType type)
    {
        var source = Channel(type);
        StopPitch(type);
        source.Pitch = defaultPitch;
        source.Stop();
    }

    /// <summary>Pauses all five channels, or resumes them where they stopped.</summary>
    public void SetPause(bool isPause)
    {
        for (var t = AudioType.SoundEffect_One; t <= AudioType.BackgroundMusic; t++)
        {
            if (isPause) Channel(t).Pause();
            else Channel(t).UnPause();
        }
    }

    /// <summary>Routes the channel through the named mixer group (none when the name is unknown).</summary>
    public void SetMixer(AudioType type, string name) => Channel(type).OutputGroup = FindMixer(name);

    /// <summary>
    /// Glides the pitch of a playing, looping channel over <paramref name="time"/> seconds of game time; does nothing
    /// otherwise. A newer glide on the channel replaces an unfinished one.
    /// </summary>
    public void AdjustPitch(AudioType type, float startPitch, float endPitch, float time)
    {
        var source = Channel(type);
        if (!source.IsPlaying || !source.Loop) return;
        StopPitch(type);
        pitchTasks[Index(type)] = StartTask(Tween.TweenValue.TweenFloat(startPitch, endPitch, time, p => source.Pitch = p));
    }

    /// <summary>Stops all channels, routes them to the default group and ends every pending pitch glide.</summary>
    public void InitAudio()
    {
        defaultMixer ??= FindMixer(DefaultMixerName);
        for (var t = AudioType.SoundEffect_One; t <= AudioType.BackgroundMusic; t++)
        {
            var source = Channel(t);
            source.Stop();
            source.OutputGroup = defaultMixer;
        }
        StopAllTasks();
        Array.Clear(pitchTasks);
    }

    private void StopPitch(AudioType type)
    {
        ref var task = ref pitchTasks[Index(type)];
        task?.Stop();
        task = null;
    }
}
