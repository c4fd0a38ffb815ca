using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

/// <summary>
/// Colliders and bodies of one world. Each physics step syncs bodies from their transforms, applies forces and
/// gravity, finds overlaps through a ground-plane grid, solves contacts with impulses, moves the bodies, then
/// reports trigger enter and leave and new collisions.
/// <para>
/// A pair needs a body on at least one side (kinematic counts). Trigger pairs report enter and leave once each; a
/// solid pair needs a dynamic body and reports <see cref="Component.OnCollisionEnter"/> once when it starts touching
/// (within <see cref="ContactOffset"/>), again only after the shapes have parted. Reports go to the active components
/// of the collider's object and, when it is another object, of its body's object. Detection is discrete: give fast
/// bodies and the floors they land on some thickness.
/// </para>
/// <para>
/// A collider that is switched off (disabled, its object deactivated or destroyed) ends its pairs at once: it hears
/// nothing more, and the other side of each trigger pair hears one <see cref="Component.OnTriggerExit"/> in the next
/// step. When it comes back, a fresh enter follows if it still overlaps.
/// </para>
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World world;
    internal readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> movers = new();
    private readonly uint[] layerCollisions = new uint[32];
    private int nextColliderId = 1;
    private bool attachmentsDirty = true;
    private int attachedHierarchyVersion = -1;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        Array.Fill(layerCollisions, uint.MaxValue);
    }

    /// <summary>Acceleration of bodies that use gravity, (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            for (var i = 0; i < bodies.Count; i++) bodies[i].WakeUp();
        }
    }

    private Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report trigger volumes when they do not say (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    public const int AllLayers = ~0;

    /// <summary>Contacts are made this far before the shapes touch, so resting bodies keep their pair.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Approach speed below which contacts do not bounce.</summary>
    public float BounceThreshold { get; set; } = 1f;

    public int SolverIterations { get; set; } = 10;

    /// <summary>Side of the broadphase grid's square cells.</summary>
    public float GridCellSize { get => grid.CellSize; set => grid.CellSize = MathF.Max(0.1f, value); }

    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Stops (or restores) collisions and triggers between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= 32u || (uint)layerB >= 32u) return;
        if (ignore)
        {
            layerCollisions[layerA] &= ~(1u << layerB);
            layerCollisions[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerCollisions[layerA] |= 1u << layerB;
            layerCollisions[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA < 32u && (uint)layerB < 32u && (layerCollisions[layerA] & (1u << layerB)) == 0;

    private bool LayersCollide(Collider a, Collider b)
    {
        var la = a.SceneObject.Layer & 31;
        var lb = b.SceneObject.Layer & 31;
        return (layerCollisions[la] & (1u << lb)) != 0;
    }

    internal void AddCollider(Collider c)
    {
        if (c.physics != null) return;
        c.physics = this;
        c.id = nextColliderId++;
        c.slot = colliders.Count;
        c.MarkShapeDirty();
        colliders.Add(c);
        attachmentsDirty = true;
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.physics != this) return;
        EndPairsOf(c);
        var last = colliders[^1];
        colliders[c.slot] = last;
        last.slot = c.slot;
        colliders.RemoveAt(colliders.Count - 1);
        grid.Remove(c);
        c.slot = -1;
        c.physics = null;
        if (c.body != null) { c.body.massDirty = true; c.body.WakeUp(); }
        c.body = null;
        attachmentsDirty = true;
    }

    internal void AddBody(Rigidbody b)
    {
        if (b.physics != null) return;
        b.physics = this;
        b.slot = bodies.Count;
        b.massDirty = true;
        b.poseWritten = false;
        b.sleeping = false;
        b.hasStepPose = b.visualApplied = false;
        bodies.Add(b);
        attachmentsDirty = true;
    }

    internal void RemoveBody(Rigidbody b)
    {
        if (b.physics != this) return;
        var last = bodies[^1];
        bodies[b.slot] = last;
        last.slot = b.slot;
        bodies.RemoveAt(bodies.Count - 1);
        b.slot = -1;
        b.physics = null;
        attachmentsDirty = true;
    }

    internal void ColliderChanged(Collider c)
    {
        if (c.body != null) c.body.massDirty = true;
    }

    /// <summary>Gives each collider the nearest active body on its object or above; re-run after parenting changes.</summary>
    internal void ResolveAttachments()
    {
        if (!attachmentsDirty && attachedHierarchyVersion == world.HierarchyVersion) return;
        attachmentsDirty = false;
        attachedHierarchyVersion = world.HierarchyVersion;
        movers.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            Rigidbody? found = null;
            for (var t = c.Transform; t != null && found == null; t = t.Parent)
            {
                var rb = t.SceneObject.GetComponent<Rigidbody>();
                if (rb != null && rb.physics == this) found = rb;
            }
            if (found != c.body)
            {
                if (c.body != null) c.body.massDirty = true;
                if (found != null) { found.massDirty = true; found.WakeUp(); }
                c.body = found;
            }
            if (found != null) movers.Add(c);
        }
    }
}
