using Skidvale.Runtime.Scene;

namespace Skidvale.Core;

/// <summary>Every scene change of the game goes through here; remembers the scene last asked for.</summary>
public static class SceneLoader
{
    private static World? world;

    public static SceneType CurrentScene { get; private set; } = SceneType.Loading;

    public static bool IsSceneLoading { get; private set; }

    /// <summary>Binds the loader to the world that runs the game (once per world, before the first load).</summary>
    public static void Attach(World target)
    {
        if (world != null) world.SceneLoaded -= Loaded;
        world = target;
        world.SceneLoaded += Loaded;
        CurrentScene = SceneType.Loading;
        IsSceneLoading = false;
    }

    /// <summary>Replaces the current scene with the scene of this type at the end of the frame.</summary>
    public static void Load(SceneType type)
    {
        CurrentScene = type;
        IsSceneLoading = true;
        Target.LoadScene((int)type);
    }

    /// <summary>Reloads the active scene; <see cref="CurrentScene"/> stays.</summary>
    public static void ReLoad()
    {
        IsSceneLoading = true;
        Target.LoadScene(Target.ActiveSceneIndex);
    }

    private static World Target => world ?? World.Current ?? throw new InvalidOperationException("Scene loader has no world.");

    private static void Loaded(int index)
    {
        IsSceneLoading = false;
        // The old scene's last changes reach the disk before the new one plays.
        GameManager.Existing?.UserInfoData?.FlushSave();
    }
}
