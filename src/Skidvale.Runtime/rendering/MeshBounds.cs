/*
 * Holds an axis-aligned box as two corners and derives the rest from them on each call. Corners
 * are not reordered, so Min must not exceed Max on any axis.
 */
using System.Numerics;

namespace Skidvale.Runtime.Rendering;

/// <summary>Axis-aligned box given by its corners.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    public MeshBounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>The bounds of this box after <paramref name="m"/> (row-vector convention).</summary>
    public MeshBounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Absolute entries keep opposite signs from cancelling: half-sizes of 0.5 turned 45
        // degrees about y give 0.354 + 0.354 = 0.707 on x, enough to enclose the turned box.
        var x = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        var y = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        var z = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        var ext = new Vector3(x, y, z);
        return new MeshBounds(c - ext, c + ext);
    }
}
