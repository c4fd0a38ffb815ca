using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>
/// Every sound the game plays, synthesised once per process (in parallel, deterministic) and found by clip name.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly Lazy<SoundBank> shared = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    private readonly List<AudioClip> clips = new();

    private SoundBank() { }

    /// <summary>The process-wide bank, built on first use.</summary>
    public static SoundBank Shared => shared.Value;

    public IReadOnlyList<AudioClip> Clips => clips;

    /// <summary>Starts building <see cref="Shared"/> in the background, so it is ready when the first scene asks.</summary>
    public static Task Preload() => Task.Run(() => Shared);

    public AudioClip? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Synthesises every clip (a few hundred milliseconds on several cores).</summary>
    public static SoundBank Build()
    {
        Func<AudioClip[]>[] recipes =
        [
            DrivingMusic.Build,
            GarageMusic.Build,
            EngineSounds.Build,
            TyreSounds.Build,
            BonusDriftSounds.Build,
            CrashSounds.Build,
            InterfaceSounds.Build,
            RewardSounds.Build,
            FanfareSounds.Build,
        ];
        var made = new AudioClip[recipes.Length][];
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i]());
        var bank = new SoundBank();
        foreach (var group in made)
            foreach (var clip in group)
            {
                if (!bank.byName.TryAdd(clip.Name, clip)) throw new InvalidOperationException($"Two clips named '{clip.Name}'.");
                bank.clips.Add(clip);
            }
        return bank;
    }
}
