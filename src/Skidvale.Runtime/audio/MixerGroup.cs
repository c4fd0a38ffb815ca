namespace Skidvale.Runtime.Audio;

/// <summary>
/// A named bus that sources play through: a high-pass filter, a volume, and an optional parent bus that it feeds.
/// </summary>
public sealed partial class MixerGroup
{
    private MixerGroup? parent;
    private float volume = 1f;

    // Mixer state; touched only by AudioSystem.Mix.
    internal readonly BiquadHighPass filter = new();
    internal float[] buffer = Array.Empty<float>();
    internal int mixStamp = -1, depth;
    internal float currentGain = -1f;

    public MixerGroup(string name, float highPassCutoff = 0f, MixerGroup? parent = null)
    {
        Name = name;
        HighPassCutoff = highPassCutoff;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>High-pass cut-off in hertz; 0 for none.</summary>
    public float HighPassCutoff { get; set; }

    /// <summary>0..1; applied after the filter.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The bus this one feeds; null feeds the master output. A parent chain may not loop back.</summary>
    public MixerGroup? Parent
    {
        get => parent;
        set
        {
            for (var g = value; g != null; g = g.parent)
                if (g == this) throw new ArgumentException($"'{Name}' cannot feed itself.", nameof(value));
            parent = value;
        }
    }

    public override string ToString() => $"MixerGroup({Name})";
}
