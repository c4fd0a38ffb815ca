/*
 * Holds a world's objects and carries its components through waking, enabling, starting, disabling
 * and destruction. An activated component wakes once and is enabled; its first Start waits in
 * pendingStart until RunPendingStarts, and only then does it join the callback lists that Frame
 * walks. Deactivation takes it off those lists and stops its tasks. Queued objects stay alive
 * until ProcessDestroyQueue, which Frame calls after the late callbacks. User callbacks can
 * re-enter these methods, so state flags are set before the callbacks run.
 */
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Time;

namespace Skidvale.Runtime.Scene;

/// <summary>
/// One running game: its objects, clock, tasks, physics, interface and scenes. Hosts create one, make it
/// <see cref="Current"/> and call <see cref="Frame"/> once per displayed frame.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> allObjects = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<SceneObject> destroyQueue = new();
    /// <summary>
    /// Each list reads and writes its own slot field on the component, so one component can be in
    /// all three lists at once.
    /// </summary>
    private readonly CallbackList updates = new(c => c.updateSlot, (c, s) => c.updateSlot = s);
    private readonly CallbackList fixedUpdates = new(c => c.fixedSlot, (c, s) => c.fixedSlot = s);
    private readonly CallbackList lateUpdates = new(c => c.lateSlot, (c, s) => c.lateSlot = s);
    /// <summary>
    /// Set when a tree is destroyed; tells ProcessDestroyQueue that allObjects still holds dead
    /// entries.
    /// </summary>
    private bool objectsDirty;

    public World(IUtcClock? utcClock = null)
    {
        UtcClock = utcClock ?? new SystemUtcClock();
        Clock = new GameClock();
        Tasks = new TaskRunner(this);
        Input = new InputState();
        Physics = new Physics.PhysicsWorld(this);
        Ui = new Ui.UiSystem(this);
        // Only fills an empty Current: a second world does not displace the first.
        Current ??= this;
    }

    /// <summary>The world that new objects join and static accessors read. Tests run one world at a time.</summary>
    public static World? Current { get; set; }

    public GameClock Clock { get; }

    public IUtcClock UtcClock { get; set; }

    public TaskRunner Tasks { get; }

    public InputState Input { get; }

    public Physics.PhysicsWorld Physics { get; }

    public Ui.UiSystem Ui { get; }

    /// <summary>Bumped when parenting or sibling order changes (draw order of the interface).</summary>
    public int HierarchyVersion { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) { roots.Add(o); HierarchyVersion++; }

    internal void RemoveRoot(SceneObject o) { roots.Remove(o); HierarchyVersion++; }

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void NotifyHierarchyChanged() => HierarchyVersion++;

    internal void Register(SceneObject o) => allObjects.Add(o);

    internal void ComponentBecameActive(Component c)
    {
        if (c.destroyed || c.active || c.owner == null || !c.owner.ActiveInHierarchy) return;
        var previous = Current;
        Current = this;
        try
        {
            if (!c.awoken)
            {
                // Set before Awake, so a nested activation from inside it cannot run Awake twice.
                c.awoken = true;
                c.kind = ComponentKind.Of(c.GetType());
                // If Awake switches the component off and on again, the nested call completes the
                // activation and this one stops at the check below.
                c.Awake();
                // Awake may have deactivated the object or disabled the component; tasks it started end with it.
                if (c.active) return;
                if (c.destroyed || !c.owner.ActiveInHierarchy || !c.Enabled) { Tasks.StopAll(c); return; }
            }
            if (!c.Enabled) return;
            c.active = true;
            c.OnRegister();
            c.OnEnable();
            if (!c.active) return;
            // A component that has already started, such as one enabled again, skips the queue and
            // gets its callbacks back at once.
            if (!c.started) pendingStart.Add(c);
            else AddCallbacks(c);
        }
        finally { Current = previous; }
    }

    internal void ComponentBecameInactive(Component c)
    {
        if (!c.active) return;
        // Cleared first, so a second deactivation from within OnDisable returns immediately.
        c.active = false;
        RemoveCallbacks(c);
        Tasks.StopAll(c);
        c.OnDisable();
        c.OnUnregister();
    }

    internal void ComponentDestroyed(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        // A component that never woke gets no OnDestroy.
        if (c.awoken) c.OnDestroy();
    }

    private void AddCallbacks(Component c)
    {
        // Not null here: kind is set just before Awake, which precedes both calls to this method.
        var k = c.kind!;
        if (k.HasUpdate) updates.Add(c);
        if (k.HasFixedUpdate) fixedUpdates.Add(c);
        if (k.HasLateUpdate) lateUpdates.Add(c);
    }

    private void RemoveCallbacks(Component c)
    {
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
    }

    private void RunPendingStarts()
    {
        // Starts may activate more components; those join the list and start in this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            // Skips components switched off while waiting, and the second entry of one that was
            // enabled, disabled and enabled again before its start.
            if (!c.active || c.started) continue;
            c.started = true;
            try { c.Start(); }
            catch (Exception e) when (!RethrowCallbackErrors) { ReportCallbackError(c, nameof(Component.Start), e); }
            // Also reached when Start threw and the error was logged, so a component with a failed
            // start still gets frame callbacks.
            if (c.active) AddCallbacks(c);
        }
        pendingStart.Clear();
    }

    internal void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || destroyQueue.Contains(o)) return;
        destroyQueue.Add(o);
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var wasActive = o.ActiveInHierarchy;
        o.IsDestroyed = true;
        if (wasActive) o.RefreshActiveState();
        DestroyTree(o);
        if (o.Transform.Parent != null)
        {
            // Detach without re-activation logic: the object is gone.
            o.Transform.SetParent(null, false);
        }
        roots.Remove(o);
        HierarchyVersion++;
    }

    /// <summary>
    /// Disables and then destroys each component of an object before going down to its children.
    /// </summary>
    private void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        var comps = o.components;
        for (var i = 0; i < comps.Count; i++)
        {
            ComponentBecameInactive(comps[i]);
            ComponentDestroyed(comps[i]);
        }
        var kids = o.Transform.Children;
        for (var i = 0; i < kids.Count; i++) DestroyTree(kids[i].SceneObject);
        objectsDirty = true;
    }

    private void ProcessDestroyQueue()
    {
        // Count is read on each turn, so objects queued by OnDestroy or OnDisable during the loop
        // go in this same pass.
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (objectsDirty)
        {
            // One sweep serves the whole batch, and also clears objects that DestroyNow removed
            // outside the queue.
            allObjects.RemoveAll(static o => o.IsDestroyed);
            objectsDirty = false;
        }
    }
}
