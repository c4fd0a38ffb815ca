using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>
/// Every sound the game plays, synthesised once per process (in parallel, deterministic) and found by clip name.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly Lazy<SoundBank> shared = new(static () => Build(BetweenRecipes), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// When set before <see cref="Shared"/> is first built, the recipes run one after another with this called
    /// between them (the start-up builder frees each recipe's working buffers before the next, so they never pile up).
    /// </summary>
    internal static Action? BetweenRecipes { get; set; }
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
    public static SoundBank Build() => Build(null);

    // The first recipes of the list below.
    private const int MusicRecipes = 2;

    private static SoundBank Build(Action? betweenRecipes)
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
        if (betweenRecipes == null) Parallel.For(0, recipes.Length, i => made[i] = recipes[i]());
        else
        {
            // The two music loops hold most of the working buffers: one at a time, then the short sounds together.
            for (var i = 0; i < MusicRecipes; i++)
            {
                made[i] = recipes[i]();
                betweenRecipes();
            }
            Parallel.For(MusicRecipes, recipes.Length, i => made[i] = recipes[i]());
        }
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
