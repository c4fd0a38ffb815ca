namespace Skidvale.Runtime.Audio;

/// <summary>
/// A sound as mono or stereo 16-bit PCM, interleaved: half the memory of float samples, and all a mix at
/// CD quality needs. Made from float samples in −1 … 1 (beyond that they are clipped).
/// </summary>
public sealed partial class AudioClip
{
    /// <summary>The value of one PCM step.</summary>
    public const float PcmScale = 1f / 32767f;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Pcm = ToPcm(samples);
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples, interleaved; multiply by <see cref="PcmScale"/> for −1 … 1.</summary>
    public short[] Pcm { get; }

    /// <summary>Sample <paramref name="index"/> (interleaved) in −1 … 1.</summary>
    public float Sample(int index) => Pcm[index] * PcmScale;

    public int SampleCount => Pcm.Length;

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => Pcm.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"AudioClip({Name})";

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = samples[i];
            // NaN counts as silence.
            pcm[i] = (short)MathF.Round(v >= -1f ? v <= 1f ? v * 32767f : 32767f : v < -1f ? -32767f : 0f);
        }
        return pcm;
    }
}
