using System.Collections;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Time;

namespace Skidvale.Runtime.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the scene;</item>
/// <item><see cref="OnEnable"/> each time the component becomes active (enabled and object active);</item>
/// <item><see cref="Start"/> once, before the first frame callback after it became active;</item>
/// <item>per physics step <see cref="FixedUpdate"/>; per frame <see cref="Update"/>, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> each time it stops being active; its tasks stop;</item>
/// <item><see cref="OnDestroy"/> once, when the object or component is destroyed.</item>
/// </list>
/// Physics reports <see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>, <see cref="OnCollisionEnter"/> to active components.
/// Subscribe to static events in OnEnable and unsubscribe in OnDisable.
/// </summary>
public abstract class Component
{
    internal SceneObject? owner;
    internal bool awoken, started, active, destroyed;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal ComponentKind? kind;
    private bool enabled = true;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public GameClock Time => SceneObject.World.Clock;

    public string Name => SceneObject.Name;

    /// <summary>True while enabled and the object is active in the scene.</summary>
    public bool IsActiveAndEnabled => active;

    public bool IsDestroyed => destroyed;

    // Awake runs before the component counts as active, yet tasks it starts must run.
    internal bool CanRunTasks => active || (!destroyed && enabled && owner != null && owner.ActiveInHierarchy);

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner == null || !owner.ActiveInHierarchy) return;
            if (value) owner.World.ComponentBecameActive(this);
            else owner.World.ComponentBecameInactive(this);
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a task on this component; its first step runs now. Stops when the component becomes inactive.</summary>
    public TaskHandle StartTask(IEnumerator routine) => World.Tasks.Start(this, routine);

    public void StopTask(TaskHandle? handle) => handle?.Stop();

    public void StopAllTasks() => World.Tasks.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }

    /// <summary>The application was suspended (true: window lost focus, minimised) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit; runs before the objects are torn down.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runtime systems (physics, interface, audio, rendering) track their components here; runs before OnEnable.</summary>
    internal virtual void OnRegister() { }

    /// <summary>Runs after OnDisable.</summary>
    internal virtual void OnUnregister() { }
}
