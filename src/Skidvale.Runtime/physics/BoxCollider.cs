using System.Numerics;

namespace Skidvale.Runtime.Physics;

/// <summary>An oriented box: <see cref="Size"/> around <see cref="Center"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center, size = Vector3.One;

    internal override ShapeKind Kind => ShapeKind.Box;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    /// <summary>Full edge lengths, before the object's scale.</summary>
    public Vector3 Size { get => size; set { size = Vector3.Abs(value); MarkShapeDirty(); } }

    /// <summary>Sets centre and size to the box around local points, such as a mesh's vertices.</summary>
    public void FitTo(ReadOnlySpan<Vector3> localPoints)
    {
        if (localPoints.IsEmpty) return;
        var min = localPoints[0];
        var max = min;
        for (var i = 1; i < localPoints.Length; i++)
        {
            min = Vector3.Min(min, localPoints[i]);
            max = Vector3.Max(max, localPoints[i]);
        }
        center = (min + max) * 0.5f;
        size = max - min;
        MarkShapeDirty();
    }

    private protected override void BuildWorldShape(in Matrix4x4 localToWorld, Vector3 scale)
    {
        worldCenter = Vector3.Transform(center, localToWorld);
        halfExtents = size * scale * 0.5f;
        worldRadius = halfExtents.Length();
        SetBoxBounds();
    }
}
