using Skidvale.Runtime.Scene;

namespace Skidvale.Core;

/// <summary>
/// The one application-wide object: design tables, the player profile, the global step, application flags,
/// the offline-time measurements and lookups of authored assets. Survives every scene change.
/// </summary>
public sealed partial class GameManager : Component
{
    private static GameManager? instance;

    /// <summary>The live manager; creates a bare one named "Game Manager" when none exists.</summary>
    public static GameManager Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No current world.");
            if (IsLive(instance, world)) return instance!;
            var found = world.FindObjectOfType<GameManager>(includeInactive: true);
            if (found != null && !found.IsDestroyed) return instance = found;
            var obj = new SceneObject(world, "Game Manager");
            return obj.AddComponent<GameManager>();
        }
    }

    /// <summary>The live manager if one exists; never creates one.</summary>
    public static GameManager? Existing => IsLive(instance, World.Current) ? instance : null;

    // A manager left behind by an earlier world (tests, repeated simulations) is not this world's.
    private static bool IsLive(GameManager? m, World? world) => m != null && !m.IsDestroyed && world != null && m.World == world;

    public GameStep gameStep = GameStep.Loading;

    /// <summary>Diagnostic mode: extra log lines, debug buttons, screenshot key.</summary>
    public bool debugMode;

    public bool IsPlayingTutorial;
    public bool IsMergeTutorial;
    public bool IsPratice;
    public bool IsPausing;
    public bool IsReceivingReward;
    public bool IsShowRewardAD;
    public bool IsInitPlay;

    /// <summary>Coins the garage earns per second.</summary>
    public double IncreaseCoinBySeconds;

    public bool AcceptVibration = true;

    public ScreenType ScreenType;

    /// <summary>Pixel size of the screen, set by the host; drives <see cref="GetScreenType"/>.</summary>
    public static (int Width, int Height) ScreenSize { get; set; } = (1080, 1920);

    protected override void Awake()
    {
        var others = World.FindObjectsOfType<GameManager>(includeInactive: true);
        foreach (var other in others)
        {
            if (other == this || other.IsDestroyed) continue;
            // A second manager gives way to the first.
            SceneObject.Destroy(SceneObject);
            destroyedAsDuplicate = true;
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        IsPausing = false;
        IsPlayingTutorial = false;
        AwakeServices();
    }

    private bool destroyedAsDuplicate;

    /// <summary>True when this copy found another manager and removed itself.</summary>
    public bool IsDuplicate => destroyedAsDuplicate;

    partial void AwakeServices();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Screen-size class of <see cref="ScreenSize"/>.</summary>
    public ScreenType GetScreenType() => GetScreenType(ScreenSize.Width, ScreenSize.Height);

    public static ScreenType GetScreenType(int width, int height) => (width, height) switch
    {
        (750, 1334) => ScreenType.S_750_1334,
        (1242, 2208) => ScreenType.S_1242_2208,
        (1242, 2688) => ScreenType.S_1242_2688,
        (1440, 3040) => ScreenType.S_1440_3040,
        (2048, 2732) => ScreenType.S_2048_2732,
        _ => ScreenType.S_1080_1920,
    };
}
