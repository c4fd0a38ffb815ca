using Skidvale.Runtime.Maths;
using System.Numerics;

namespace Skidvale.Runtime.Rendering;

public enum ParticleShapeType
{
    /// <summary>From a disc of <see cref="ParticleShape.Radius"/>, spreading up to <see cref="ParticleShape.Angle"/> round +z.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleShape.Radius"/>, outward.</summary>
    Sphere,
    /// <summary>From inside a box of <see cref="ParticleShape.BoxSize"/>, along +z.</summary>
    Box,
}

/// <summary>Where particles are born and which way they start, in the effect's local space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public float Radius { get; set; } = 0.1f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    internal void Sample(ref XorShift32 rng, out Vector3 position, out Vector3 direction)
    {
        switch (Type)
        {
            case ParticleShapeType.Sphere:
            {
                var p = InsideUnitSphere(ref rng);
                position = p * Radius;
                direction = p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : Vector3.UnitY;
                break;
            }
            case ParticleShapeType.Box:
                position = new Vector3(rng.Range(-0.5f, 0.5f) * BoxSize.X, rng.Range(-0.5f, 0.5f) * BoxSize.Y, rng.Range(-0.5f, 0.5f) * BoxSize.Z);
                direction = Vector3.UnitZ;
                break;
            default:
            {
                var a = rng.NextFloat() * MathF.Tau;
                var r = MathF.Sqrt(rng.NextFloat());
                var u = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                var tan = MathF.Tan(Math.Clamp(Angle, 0f, 89f) * MathF.PI / 180f);
                position = new Vector3(u.X * Radius, u.Y * Radius, 0f);
                direction = Vector3.Normalize(new Vector3(u.X * tan, u.Y * tan, 1f));
                break;
            }
        }
    }

    private static Vector3 InsideUnitSphere(ref XorShift32 rng)
    {
        for (var i = 0; i < 16; i++)
        {
            var p = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
        return Vector3.Zero;
    }
}
