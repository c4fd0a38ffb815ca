namespace Skidvale.Runtime.Scene;

/// <summary>
/// A node of the scene: a name, tag, layer, a transform and components. An object is active in the scene
/// only when it and all its parents are active.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private int componentsVersion;

    /// <summary>Creates an active root object in <see cref="World.Current"/>.</summary>
    public SceneObject(string name = "Object", bool ui = false) : this(World.Current ?? throw new InvalidOperationException("No current world."), name, ui) { }

    public SceneObject(World world, string name = "Object", bool ui = false)
    {
        World = world;
        Name = name;
        Transform = ui ? new Ui.RectTransform(this) : new Transform(this);
        ActiveInHierarchy = true;
        world.AddRoot(this);
        world.Register(this);
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>"Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Ui.RectTransform? RectTransform => Transform as Ui.RectTransform;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when a scene is replaced (only meaningful for root objects).</summary>
    public bool KeepsAcrossScenes { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void KeepAcrossScenes()
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        KeepsAcrossScenes = true;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveState();
    }

    internal void RefreshActiveState()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        if (now) Activate(); else Deactivate();
    }

    private void Activate()
    {
        // The whole subtree counts as active before any callback runs, so an Awake or OnEnable finds the
        // children of its object as active ones; then components wake, this object's first, depth-first.
        MarkActive();
        WakeComponents();
    }

    private void MarkActive()
    {
        ActiveInHierarchy = true;
        var kids = Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i].SceneObject;
            if (child.activeSelf && !child.ActiveInHierarchy && !child.IsDestroyed) child.MarkActive();
        }
    }

    private void WakeComponents()
    {
        // A callback may deactivate this object again (or destroy it): stop waking what lies below then. A
        // callback that adds, removes or reorders components or children restarts the walk, so none is
        // skipped; each step is idempotent.
        var version = componentsVersion;
        for (var i = 0; i < components.Count && ActiveInHierarchy; i++)
        {
            World.ComponentBecameActive(components[i]);
            if (version != componentsVersion) { version = componentsVersion; i = -1; }
        }
        var kids = Transform.Children;
        var kidsVersion = Transform.childrenVersion;
        for (var i = 0; i < kids.Count && ActiveInHierarchy; i++)
        {
            var child = kids[i].SceneObject;
            if (child.ActiveInHierarchy) child.WakeComponents();
            if (kidsVersion != Transform.childrenVersion) { kidsVersion = Transform.childrenVersion; i = -1; }
        }
    }

    private void Deactivate()
    {
        ActiveInHierarchy = false;
        var version = componentsVersion;
        for (var i = 0; i < components.Count && !ActiveInHierarchy; i++)
        {
            World.ComponentBecameInactive(components[i]);
            if (version != componentsVersion) { version = componentsVersion; i = -1; }
        }
        var kids = Transform.Children;
        var kidsVersion = Transform.childrenVersion;
        for (var i = 0; i < kids.Count && !ActiveInHierarchy; i++)
        {
            var child = kids[i].SceneObject;
            if (child.ActiveInHierarchy) child.Deactivate();
            if (kidsVersion != Transform.childrenVersion) { kidsVersion = Transform.childrenVersion; i = -1; }
        }
    }

    /// <summary>
    /// Adds a component; <paramref name="setup"/> runs before the component wakes. On an active object it wakes
    /// (Awake, OnEnable) at once, before anything added after it: to let every Awake see the whole tree, build
    /// under a root made inactive first and activate the root last.
    /// </summary>
    public T AddComponent<T>(Action<T>? setup = null) where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        setup?.Invoke(c);
        if (ActiveInHierarchy) World.ComponentBecameActive(c);
        return c;
    }

    /// <summary>Adds a component instance that was constructed by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        if (ActiveInHierarchy) World.ComponentBecameActive(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (c.owner != null) throw new InvalidOperationException("Component already belongs to an object.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.owner = this;
        components.Add(c);
        componentsVersion++;
    }

    public void RemoveComponent(Component c)
    {
        if (c.owner != this) return;
        World.ComponentBecameInactive(c);
        World.ComponentDestroyed(c);
        components.Remove(c);
        componentsVersion++;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++) if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        for (var i = 0; i < components.Count; i++) if (components[i] is T t) into.Add(t);
        return into;
    }

    /// <summary>This object first, then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var r = kids[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return into;
        GetComponents(into);
        var kids = Transform.Children;
        for (var i = 0; i < kids.Count; i++) kids[i].SceneObject.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => obj?.World.QueueDestroy(obj);

    /// <summary>Destroys the object and its children now.</summary>
    public static void DestroyImmediate(SceneObject? obj) => obj?.World.DestroyNow(obj);

    public override string ToString() => $"SceneObject({Name})";
}
