using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>The game's mixer groups: a clean bus and two high-pass settings for the music.</summary>
public static class MixerGroups
{
    public const string Default = "a_default";
    public const string HighPassHigh = "a_highpass_hz_high";
    public const string HighPassLow = "a_highpass_hz_low";

    /// <summary>Thins the music to a distant, radio-like wash while no run is in play.</summary>
    public const float HighCutoffHz = 700f;

    /// <summary>Only clears the sub-bass under the engine while driving; the music keeps its body.</summary>
    public const float LowCutoffHz = 90f;

    /// <summary>A fresh set of the three groups, in lookup order.</summary>
    public static List<MixerGroup> Create() =>
    [
        new MixerGroup(Default),
        new MixerGroup(HighPassHigh, HighCutoffHz),
        new MixerGroup(HighPassLow, LowCutoffHz),
    ];
}
