namespace Skidvale.Runtime.Audio;

/// <summary>A named bus that sources play through; may carry a high-pass filter.</summary>
public sealed partial class MixerGroup
{
    public MixerGroup(string name) => Name = name;

    public string Name { get; }

    /// <summary>High-pass cut-off in hertz; 0 for none.</summary>
    public float HighPassCutoff { get; set; }

    public override string ToString() => $"MixerGroup({Name})";
}
