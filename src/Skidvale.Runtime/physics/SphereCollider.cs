using System.Numerics;

namespace Skidvale.Runtime.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the largest axis of the object's scale scales it.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    internal override ShapeKind Kind => ShapeKind.Sphere;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    public float Radius { get => radius; set { radius = MathF.Abs(value); MarkShapeDirty(); } }

    private protected override void BuildWorldShape(in Matrix4x4 localToWorld, Vector3 scale)
    {
        worldCenter = Vector3.Transform(center, localToWorld);
        worldRadius = radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        halfExtents = new Vector3(worldRadius);
        boundsMin = worldCenter - halfExtents;
        boundsMax = worldCenter + halfExtents;
    }
}
