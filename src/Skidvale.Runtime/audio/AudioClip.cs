namespace Skidvale.Runtime.Audio;

/// <summary>A sound as mono or stereo 32-bit float PCM, interleaved.</summary>
public sealed partial class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"AudioClip({Name})";
}
