using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Scene;

namespace Skidvale.Ui.Audio;

/// <summary>
/// All sound goes through here: four effect channels and one music channel, named clips and mixer groups looked up
/// on the game manager, pitch glides, and pause. One per process; survives scene changes.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string ObjectName = "Audio Manager";
    public const string DefaultMixerName = "a_default";

    private static AudioManager? instance;

    public AudioSource? soundEffect_One;
    public AudioSource? soundEffect_Two;
    public AudioSource? soundEffect_Three;
    public AudioSource? soundEffect_Four;
    public AudioSource? backgroundMusic;

    public readonly float defaultPitch = 1f;

    /// <summary>The group named "a_default", looked up when the manager is created.</summary>
    public MixerGroup? defaultMixer;

    private bool destroyedAsDuplicate;

    /// <summary>The live manager; creates a scene object named "Audio Manager" carrying one when none exists.</summary>
    public static AudioManager Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No current world.");
            if (instance != null && !instance.IsDestroyed && instance.World == world) return instance;
            var found = world.FindObjectOfType<AudioManager>(includeInactive: true);
            if (found != null && !found.IsDestroyed && !found.destroyedAsDuplicate) return instance = found;
            return new SceneObject(world, ObjectName).AddComponent<AudioManager>();
        }
    }

    /// <summary>The live manager if one exists; never creates one.</summary>
    public static AudioManager? Existing => instance != null && !instance.IsDestroyed && instance.World == World.Current ? instance : null;

    /// <summary>True when this copy found another manager and removed itself.</summary>
    public bool IsDuplicate => destroyedAsDuplicate;

    /// <summary>Reads the first effect channel; writes all four.</summary>
    public float SoundEffect_Volume
    {
        get => Channel(AudioType.SoundEffect_One).Volume;
        set
        {
            for (var t = AudioType.SoundEffect_One; t <= AudioType.SoundEffect_Four; t++) Channel(t).Volume = value;
        }
    }

    public float Music_Volume
    {
        get => Channel(AudioType.BackgroundMusic).Volume;
        set => Channel(AudioType.BackgroundMusic).Volume = value;
    }

    protected override void Awake()
    {
        foreach (var other in World.FindObjectsOfType<AudioManager>(includeInactive: true))
        {
            if (other == this || other.IsDestroyed || other.destroyedAsDuplicate) continue;
            // A second manager gives way to the first.
            destroyedAsDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        // Channels not authored on the object are made here, one source each.
        soundEffect_One ??= SceneObject.AddComponent<AudioSource>();
        soundEffect_Two ??= SceneObject.AddComponent<AudioSource>();
        soundEffect_Three ??= SceneObject.AddComponent<AudioSource>();
        soundEffect_Four ??= SceneObject.AddComponent<AudioSource>();
        backgroundMusic ??= SceneObject.AddComponent<AudioSource>();
        defaultMixer = FindMixer(DefaultMixerName);
        SoundEffect_Volume = GameSettings.SoundEffect;
        Music_Volume = GameSettings.Music;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The channel's audio source.</summary>
    public AudioSource GetAudioType(AudioType type) => Channel(type);

    private AudioSource Channel(AudioType type) => type switch
    {
        AudioType.SoundEffect_One => soundEffect_One!,
        AudioType.SoundEffect_Two => soundEffect_Two!,
        AudioType.SoundEffect_Three => soundEffect_Three!,
        AudioType.SoundEffect_Four => soundEffect_Four!,
        _ => backgroundMusic!,
    };

    private static int Index(AudioType type) => type is >= AudioType.SoundEffect_One and <= AudioType.SoundEffect_Four ? (int)type : 4;

    private static AudioClip? FindClip(string name) => GameManager.Existing?.FindAudioClip(name);

    private static MixerGroup? FindMixer(string name) => GameManager.Existing?.FindAudioMixerGroup(name);
}
