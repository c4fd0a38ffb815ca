using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

/// <summary>
/// A collision or trigger volume on a scene object. It belongs to the nearest active <see cref="Rigidbody"/>
/// on its object or above it; without one it is static. Its world shape follows the transform.
/// </summary>
public abstract partial class Collider : Component
{
    private bool isTrigger;
    private float friction = 0.6f, bounciness;

    // World-space shape, refreshed from the transform when it changes.
    internal Vector3 worldCenter;
    internal Vector3 axisX = Vector3.UnitX, axisY = Vector3.UnitY, axisZ = Vector3.UnitZ;
    internal Vector3 halfExtents;
    internal float worldRadius;
    internal Vector3 boundsMin, boundsMax;
    private int shapeVersion = -1;
    private bool shapeDirty = true;

    internal PhysicsWorld? physics;
    internal Rigidbody? body;
    internal int id, slot = -1;

    // Place in the static grid while the collider has no body.
    internal bool gridStored, gridLarge;
    internal int gridX0, gridX1, gridZ0, gridZ1, gridStamp, gridShape, gridIndex;

    // Counts rebuilds of the world shape, so the grid notices moves that a query refreshed first.
    internal int shapeChanges;

    internal abstract ShapeKind Kind { get; }

    /// <summary>A trigger reports enter and leave and is passed through; a solid one collides.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; MarkShapeDirty(); }
    }

    /// <summary>Coulomb friction, averaged with the other collider's (0.6 by default).</summary>
    public float Friction { get => friction; set => friction = MathF.Max(0f, value); }

    /// <summary>Restitution 0..1, averaged with the other collider's (0 by default).</summary>
    public float Bounciness { get => bounciness; set => bounciness = Math.Clamp(value, 0f, 1f); }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody { get { physics?.ResolveAttachments(); return body; } }

    /// <summary>The world-space box around the collider's shape.</summary>
    public Bounds Bounds { get { RefreshShape(); return new Bounds(boundsMin, boundsMax); } }

    /// <summary>True while the collider takes part in the simulation (registered and active).</summary>
    public bool IsSimulated => physics != null;

    internal void MarkShapeDirty()
    {
        shapeDirty = true;
        physics?.ColliderChanged(this);
    }

    /// <summary>Recomputes the world shape when the transform or a shape property changed; answers whether it did.</summary>
    internal bool RefreshShape()
    {
        var t = Transform;
        var v = t.Version;
        if (!shapeDirty && v == shapeVersion) return false;
        shapeDirty = false;
        shapeVersion = v;
        shapeChanges++;
        var m = t.LocalToWorldMatrix;
        var rx = new Vector3(m.M11, m.M12, m.M13);
        var ry = new Vector3(m.M21, m.M22, m.M23);
        var rz = new Vector3(m.M31, m.M32, m.M33);
        var sx = rx.Length();
        var sy = ry.Length();
        var sz = rz.Length();
        axisX = sx > 1e-12f ? rx / sx : Vector3.UnitX;
        axisY = sy > 1e-12f ? ry / sy : Vector3.UnitY;
        axisZ = sz > 1e-12f ? rz / sz : Vector3.UnitZ;
        BuildWorldShape(m, new Vector3(sx, sy, sz));
        return true;
    }

    /// <summary>Sets <see cref="worldCenter"/>, the extents and the bounds from the object's matrix and scale.</summary>
    private protected abstract void BuildWorldShape(in Matrix4x4 localToWorld, Vector3 scale);

    private protected void SetBoxBounds()
    {
        var ext = new Vector3(
            MathF.Abs(axisX.X) * halfExtents.X + MathF.Abs(axisY.X) * halfExtents.Y + MathF.Abs(axisZ.X) * halfExtents.Z,
            MathF.Abs(axisX.Y) * halfExtents.X + MathF.Abs(axisY.Y) * halfExtents.Y + MathF.Abs(axisZ.Y) * halfExtents.Z,
            MathF.Abs(axisX.Z) * halfExtents.X + MathF.Abs(axisY.Z) * halfExtents.Y + MathF.Abs(axisZ.Z) * halfExtents.Z);
        boundsMin = worldCenter - ext;
        boundsMax = worldCenter + ext;
    }

    internal Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;

    internal float Half(int i) => i == 0 ? halfExtents.X : i == 1 ? halfExtents.Y : halfExtents.Z;

    internal override void OnRegister() => World.Physics.AddCollider(this);

    internal override void OnUnregister() => physics?.RemoveCollider(this);
}
