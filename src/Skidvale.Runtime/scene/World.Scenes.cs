namespace Skidvale.Runtime.Scene;

public sealed partial class World
{
    private readonly Dictionary<int, SceneDefinition> scenes = new();
    private int? pendingScene;

    /// <summary>Called between taking the old scene down and building the next (a window frees memory here).</summary>
    public Action? BetweenScenes { get; set; }

    /// <summary>Raised after a scene has been built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Index of the scene that is loaded, or -1 before the first.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName => scenes.TryGetValue(ActiveSceneIndex, out var d) ? d.Name : "";

    public void RegisterScene(SceneDefinition definition) => scenes[definition.Index] = definition;

    public bool HasScene(int index) => scenes.ContainsKey(index);

    /// <summary>Replaces the scene at the end of this frame (or now, when no frame is running and <paramref name="immediate"/>).</summary>
    public void LoadScene(int index, bool immediate = false)
    {
        if (!scenes.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        pendingScene = index;
        if (immediate) ApplyPendingScene();
    }

    public bool IsSceneChangePending => pendingScene != null;

    private void ApplyPendingScene()
    {
        if (pendingScene is not int index) return;
        pendingScene = null;
        var previous = Current;
        Current = this;
        try
        {
            // Everything not kept goes; kept roots stay.
            for (var i = roots.Count - 1; i >= 0; i--)
            {
                if (i >= roots.Count) continue;
                var r = roots[i];
                if (!r.KeepsAcrossScenes) DestroyNow(r);
            }
            destroyQueue.RemoveAll(static o => o.IsDestroyed);
            allObjects.RemoveAll(static o => o.IsDestroyed);
            Tasks.Compact();
            BetweenScenes?.Invoke();
            ActiveSceneIndex = index;
            scenes[index].Build(this);
            SceneLoaded?.Invoke(index);
        }
        finally { Current = previous; }
    }
}
