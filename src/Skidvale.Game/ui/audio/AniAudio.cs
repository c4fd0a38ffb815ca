using Skidvale.Runtime.Scene;

namespace Skidvale.Ui.Audio;

/// <summary>Lets an animation play a sound: bind <see cref="PlayAudio"/> as an event of the animation clip.</summary>
public sealed class AniAudio : Component
{
    public string audioName = "";

    /// <summary>Plays <see cref="audioName"/> once on the first effect channel.</summary>
    public void PlayAudio() => AudioManager.Instance.Play(AudioType.SoundEffect_One, audioName, false);
}
