/*
 * Plays the sounds of a starting run in a task: acceleration and the fading idle at once, then
 * after a second the driving loop, which takes over the acceleration's channel.
 */
using System.Collections;
using Skidvale.Runtime.Tasks;
using Skidvale.Ui.Audio;

namespace Skidvale.Run;

public sealed partial class InGameManager
{
    public const string HighPassHigh = "a_highpass_hz_high";
    public const string HighPassLow = "a_highpass_hz_low";

    private static readonly WaitSeconds engineDelay = new(1f);

    private static void SetMusicGroup(string mixer) => AudioManager.Existing?.SetMixer(AudioType.BackgroundMusic, mixer);

    private void PlayAudioGameStart() => StartTask(GameStartSounds());

    private static IEnumerator GameStartSounds()
    {
        SetMusicGroup(HighPassLow);
        var audio = AudioManager.Existing;
        audio?.Play(AudioType.SoundEffect_One, "ad_rorur_accel", false);
        audio?.Play(AudioType.SoundEffect_Two, "ad_rorur_idle_reduce", false);
        yield return engineDelay;
        // Looked up afresh, since the audio manager may have gone during the wait.
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, "ad_rorur_drive", true);
    }
}
