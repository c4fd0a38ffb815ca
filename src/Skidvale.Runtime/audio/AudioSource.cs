using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Audio;

/// <summary>A channel that plays one clip at a time with loop, pitch and volume, through a mixer group.</summary>
public partial class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public MixerGroup? OutputGroup { get; set; }
}
