using Skidvale.Runtime.Audio;

namespace Skidvale.Runtime.Tests.Audio;

public sealed class AudioClipTests
{
    // The fault this guards: a sample past full scale wrapping round to the opposite sign (a loud click), or a
    // broken value becoming noise instead of silence.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NaN, 0)]
    public void Float_samples_become_16_bit_steps_clipped_at_full_scale(float sample, short expected)
    {
        var clip = new AudioClip("tone", [sample, 0f], 48000, channels: 2);
        Assert.Equal(expected, clip.Pcm[0]);
        Assert.Equal(expected * AudioClip.PcmScale, clip.Sample(0), 6);
        Assert.Equal(1, clip.FrameCount);
    }
}
