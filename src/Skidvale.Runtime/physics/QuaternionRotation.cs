using System.Numerics;
using System.Runtime.CompilerServices;

namespace Skidvale.Runtime.Physics;

/// <summary>
/// <see cref="Vector3.Transform(Vector3, Quaternion)"/> computed in the same order, operation by operation, so
/// the results are identical to the bit; it only skips the library's call chain through two four-wide
/// quaternion products, which the solver pays for many times a step.
/// </summary>
internal static class QuaternionRotation
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Rotate(Vector3 v, Quaternion q)
    {
        // t = (v, 1) * conjugate(q), as the library's product lays out its terms.
        float cx = -q.X, cy = -q.Y, cz = -q.Z, cw = q.W;
        var tx = cx + cw * v.X + cz * v.Y - cy * v.Z;
        var ty = cy - cz * v.X + cw * v.Y + cx * v.Z;
        var tz = cz + cy * v.X - cx * v.Y + cw * v.Z;
        var tw = cw - cx * v.X - cy * v.Y - cz * v.Z;
        // q * t, of which only the vector part is kept.
        return new Vector3(
            tx * q.W + tw * q.X + tz * q.Y - ty * q.Z,
            ty * q.W - tz * q.X + tw * q.Y + tx * q.Z,
            tz * q.W + ty * q.X - tx * q.Y + tw * q.Z);
    }
}
