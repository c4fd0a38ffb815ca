using Skidvale.Core;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Analytics;

namespace Skidvale.Services.Games;

/// <summary>
/// Connects the game to the game services: the player's sign-in, the achievements and the drift leaderboard.
/// Game code reports progress at a few points; this decides what to report, remembers in the settings store which
/// achievements are already reached, and opens the achievement and leaderboard screens. One per process.
/// </summary>
public sealed partial class GoogleManager : Component
{
    public const string ObjectName = "Google Manager";

    private static GoogleManager? instance;
    private bool destroyedAsDuplicate;

    public bool IsConnectFinishGoogle;
    public bool IsConnectFinishFirebase;

    /// <summary>The platform this machine offers.</summary>
    public LocalGameServices Platform { get; private set; } = null!;

    /// <summary>Raised to open the in-game achievement screen.</summary>
    public static event Action? OnShowAchievements;

    /// <summary>Raised to open the in-game leaderboard screen.</summary>
    public static event Action? OnShowLeaderboard;

    /// <summary>The live manager; creates a scene object carrying one when none exists.</summary>
    public static GoogleManager Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No current world.");
            if (IsLive(instance, world)) return instance!;
            var found = world.FindObjectOfType<GoogleManager>(includeInactive: true);
            if (found != null && !found.IsDestroyed && !found.destroyedAsDuplicate) return instance = found;
            return new SceneObject(world, ObjectName).AddComponent<GoogleManager>();
        }
    }

    /// <summary>The live manager if one exists; never creates one.</summary>
    public static GoogleManager? Existing => IsLive(instance, World.Current) ? instance : null;

    private static bool IsLive(GoogleManager? m, World? world) => m != null && !m.IsDestroyed && world != null && m.World == world;

    public bool IsDuplicate => destroyedAsDuplicate;

    protected override void Awake()
    {
        foreach (var other in World.FindObjectsOfType<GoogleManager>(includeInactive: true))
        {
            if (other == this || other.IsDestroyed || other.destroyedAsDuplicate) continue;
            destroyedAsDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        Platform = new LocalGameServices(DataFolder.File(LocalGameServices.FileName), () => World.UtcClock.UtcNow);
        World.SceneLoaded += OnSceneLoaded;
        ClearFlags();
        HashKeyLoad();
    }

    protected override void OnEnable() => Garage.InventoryManager.OnUserLevelUp += OnUserLevelUp;

    protected override void OnDisable() => Garage.InventoryManager.OnUserLevelUp -= OnUserLevelUp;

    protected override void OnDestroy()
    {
        if (destroyedAsDuplicate) return;
        World.SceneLoaded -= OnSceneLoaded;
        Platform.Flush();
        if (instance == this) instance = null;
    }

    // The store's file reaches the disk at every scene change and at quit.
    private void OnSceneLoaded(int _) => Platform.Flush();

    protected override void OnApplicationQuit()
    {
        Platform.SignOut();
        Platform.Flush();
    }

    /// <summary>Both sign-ins succeeded.</summary>
    public bool IsConnectFinish() => IsConnectFinishGoogle && IsConnectFinishFirebase;

    /// <summary>Start-up sign-in; a profile made in this launch logs its first opening once signed in.</summary>
    public void LoginGoogle()
    {
        if (Platform.IsAuthenticated)
        {
            Debug("\n=== game services: already signed in as " + Platform.UserName);
            return;
        }
        Platform.Authenticate(OnLogin);
    }

    private void OnLogin(bool success, string log)
    {
        if (!success)
        {
            Debug("\n=== game services: sign-in failed: " + log);
            return;
        }
        Debug("\n=== game services: " + log);
        IsConnectFinishGoogle = true;
        // The local services need no second account: the authentication step completes with the sign-in.
        IsConnectFinishFirebase = true;
        FollowPlatform();
        if (GameManager.Existing is { IsInitPlay: true }) AnalyticsUtility.FirebaseLog(AnalyticsEvent.AppFirstOpen);
    }

    /// <summary>Opens the achievement screen, signing in first when needed.</summary>
    public void ShowAchievementUI() => ShowAfterSignIn(() => OnShowAchievements?.Invoke());

    /// <summary>Opens the drift leaderboard's screen, signing in first when needed.</summary>
    public void ShowLeaderboardUI_NumberOfDrifts() => ShowAfterSignIn(() => OnShowLeaderboard?.Invoke());

    private void ShowAfterSignIn(Action show)
    {
        if (Platform.IsAuthenticated)
        {
            show();
            return;
        }
        Platform.Authenticate((ok, log) =>
        {
            if (ok)
            {
                OnLogin(true, log);
                show();
            }
            else Platform.Authenticate(OnLogin);
        });
    }

    private void Debug(string line)
    {
        if (GameManager.Existing is { debugMode: true }) Log.Info(line);
    }
}
