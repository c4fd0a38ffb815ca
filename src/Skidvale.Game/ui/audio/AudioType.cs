namespace Skidvale.Ui.Audio;

/// <summary>The five playback channels; any other value means the music channel.</summary>
public enum AudioType
{
    SoundEffect_One = 0,
    SoundEffect_Two = 1,
    SoundEffect_Three = 2,
    SoundEffect_Four = 3,
    BackgroundMusic = 4,
}
