using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Skidvale.Runtime.Physics;

/// <summary>
/// One rotation laid out for four-wide arithmetic, giving the same bits as
/// <see cref="QuaternionRotation.Rotate"/> (and so the library): each lane does the scalar form's operations in
/// its order, a subtraction being the addition of a negated product. Worth it for a body whose orientation holds
/// still through the many impulses of a solve.
/// </summary>
internal struct RotationLanes
{
    private Vector128<float> c, s1, s2, s3, w, p1, p2, p3;

    public static RotationLanes For(Quaternion q)
    {
        float cx = -q.X, cy = -q.Y, cz = -q.Z, cw = q.W;
        return new RotationLanes
        {
            // t = (v, 1) * conjugate(q), lane by lane.
            c = Vector128.Create(cx, cy, cz, cw),
            s1 = Vector128.Create(cw, -cz, cy, -cx),
            s2 = Vector128.Create(cz, cw, -cx, -cy),
            s3 = Vector128.Create(-cy, cx, cw, -cz),
            // q * t, vector part.
            w = Vector128.Create(q.W),
            p1 = Vector128.Create(q.X, -q.X, q.X, 0f),
            p2 = Vector128.Create(q.Y, q.Y, -q.Y, 0f),
            p3 = Vector128.Create(-q.Z, q.Z, q.Z, 0f),
        };
    }

    /// <summary>Rotates the vector in lanes x, y, z (lane w is ignored; the result's lane w is meaningless).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector128<float> Rotate(Vector128<float> v)
    {
        var t = c + s1 * Vector128.Shuffle(v, Vector128.Create(0))
                  + s2 * Vector128.Shuffle(v, Vector128.Create(1))
                  + s3 * Vector128.Shuffle(v, Vector128.Create(2));
        return t * w
               + Vector128.Shuffle(t, Vector128.Create(3, 2, 1, 0)) * p1
               + Vector128.Shuffle(t, Vector128.Create(2, 3, 0, 1)) * p2
               + Vector128.Shuffle(t, Vector128.Create(1, 0, 3, 2)) * p3;
    }
}
