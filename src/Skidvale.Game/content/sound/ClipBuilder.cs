using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>Finishing steps shared by every synthesised clip.</summary>
internal static class ClipBuilder
{
    /// <summary>A one-shot: offset removed, ends faded to rest, peak normalised.</summary>
    public static AudioClip OneShot(string name, Track t, float peak, float fadeOut = 0.02f)
    {
        Dsp.DcBlock(t.Data, t.Rate);
        Dsp.Fade(t.Data, 0.001f, fadeOut, t.Rate);
        Dsp.Normalize(t.Data, peak);
        return new AudioClip(name, t.Data, t.Rate);
    }

    /// <summary>A seamless mono loop built on a circular track.</summary>
    public static AudioClip Loop(string name, Track t, float peak)
    {
        Dsp.DcBlock(t.Data, t.Rate, circular: true);
        Dsp.Normalize(t.Data, peak);
        return new AudioClip(name, t.Data, t.Rate);
    }

    public static AudioClip Stereo(string name, float[] left, float[] right, int rate, float peak)
    {
        var data = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            data[2 * i] = left[i];
            data[2 * i + 1] = right[i];
        }
        Dsp.Normalize(data, peak);
        return new AudioClip(name, data, rate, 2);
    }
}
