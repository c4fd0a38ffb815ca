using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are cached and
/// recomputed lazily when this transform or an ancestor changes.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    // Bumped when the child list changes, so walks over it can notice a callback changed it underneath them.
    internal int childrenVersion;

    /// <summary>Bumped whenever the world placement of this transform may have changed.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Transform Root { get { var t = this; while (t.Parent != null) t = t.Parent; return t; } }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.World.RootIndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.childrenVersion++;
        SceneObject.World.NotifyHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }

    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); hasEulerHint = false; MarkDirty(); } }

    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>
    /// Local rotation as Euler degrees (0..360). Angles that were set are read back as set, so stepping one
    /// angle past 90° does not flip the other two (several angle triples name the same rotation).
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => hasEulerHint ? eulerHint : MathX.ToEuler(localRotation);
        set
        {
            LocalRotation = MathX.Euler(value);
            eulerHint = new Vector3(MathX.WrapDegrees(value.X), MathX.WrapDegrees(value.Y), MathX.WrapDegrees(value.Z));
            hasEulerHint = true;
        }
    }

    private Vector3 eulerHint;
    private bool hasEulerHint;

    public Vector3 Position
    {
        get { UpdateWorld(); return worldMatrix.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Parent == null ? LocalEulerAngles : MathX.ToEuler(Rotation);
        set { if (Parent == null) LocalEulerAngles = value; else Rotation = MathX.Euler(value); }
    }

    /// <summary>Approximate world scale (exact without rotated, non-uniformly scaled ancestors).</summary>
    public Vector3 LossyScale { get { var s = localScale; for (var p = Parent; p != null; p = p.Parent) s *= p.localScale; return s; } }

    public Matrix4x4 LocalToWorldMatrix { get { UpdateWorld(); return worldMatrix; } }

    /// <summary>
    /// World to local. A zero scale (an interface element flattened to Z scale 0) has no true inverse: each
    /// level is then undone on its own, with the flat axis mapped to 0, so points on the plane still map.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (Matrix4x4.Invert(LocalToWorldMatrix, out var inv)) return inv;
            var local = Matrix4x4.CreateTranslation(-localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRotation))
                * Matrix4x4.CreateScale(Recip(localScale.X), Recip(localScale.Y), Recip(localScale.Z));
            return Parent == null ? local : Parent.WorldToLocalMatrix * local;
        }
    }

    private static float Recip(float v) => MathF.Abs(v) < 1e-12f ? 0f : 1f / v;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = MathX.LookRotation(value); }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Rotation = rotation; Position = position; }

    public void Translate(Vector3 delta, bool world = false) =>
        Position += world ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles in degrees, in local space unless <paramref name="world"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = MathX.Euler(eulerDegrees);
        if (world) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = MathX.LookRotation(dir, up);
    }

    /// <summary>Moves under a new parent, keeping the world placement when <paramref name="worldPositionStays"/>.</summary>
    public virtual void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        var world = SceneObject.World;
        if (Parent != null) { Parent.children.Remove(this); Parent.childrenVersion++; }
        else world.RemoveRoot(SceneObject);
        Parent = parent;
        if (parent != null) { parent.children.Add(this); parent.childrenVersion++; }
        else world.AddRoot(SceneObject);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            hasEulerHint = false;
            MarkDirty();
            Position = pos;
        }
        else MarkDirty();

        OnParentChanged();
        world.NotifyHierarchyChanged();
        SceneObject.RefreshActiveState();
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>First direct child with the name, or a path "a/b/c" below this transform.</summary>
    public Transform? Find(string nameOrPath)
    {
        // Walks the path segment by segment without splitting it, so lookups allocate nothing.
        var t = this;
        var rest = nameOrPath.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            for (var i = 0; i < t.children.Count; i++)
                if (part.SequenceEqual(t.children[i].Name)) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of the whole subtree (excluding this transform) by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var r = c.FindDeep(name);
            if (r != null) return r;
        }
        return null;
    }

    public bool IsChildOf(Transform other) { for (var t = this; t != null; t = t.Parent) if (t == other) return true; return false; }

    protected virtual void OnParentChanged() { }

    protected void MarkDirty()
    {
        if (worldDirty) { Version++; return; }
        worldDirty = true;
        Version++;
        foreach (var c in children) c.MarkDirty();
    }

    // Scale, then rotation, then translation, built in place: the same bits as multiplying the three matrices,
    // whose products only add zeros (the "+ 0" turns a negative zero positive, as those sums do).
    internal static Matrix4x4 LocalMatrix(Vector3 s, Quaternion q, Vector3 p)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        m.M11 = m.M11 * s.X + 0f; m.M12 = m.M12 * s.X + 0f; m.M13 = m.M13 * s.X + 0f;
        m.M21 = m.M21 * s.Y + 0f; m.M22 = m.M22 * s.Y + 0f; m.M23 = m.M23 * s.Y + 0f;
        m.M31 = m.M31 * s.Z + 0f; m.M32 = m.M32 * s.Z + 0f; m.M33 = m.M33 * s.Z + 0f;
        m.M41 = p.X + 0f; m.M42 = p.Y + 0f; m.M43 = p.Z + 0f;
        return m;
    }

    private void UpdateWorld()
    {
        if (!worldDirty) return;
        var local = LocalMatrix(localScale, localRotation, localPosition);
        if (Parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            worldMatrix = local * Parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        worldDirty = false;
    }
}
