using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Skidvale.Runtime.Physics;

public sealed partial class Rigidbody
{
    // The orientation's two rotations, laid out once per solve while it holds still.
    private RotationLanes solveToLocal, solveToWorld;
    private Vector128<float> solveInvInertia;

    /// <summary>Readies <see cref="SolveInvInertia"/> for the current orientation.</summary>
    internal void PrepareSolve()
    {
        solveToLocal = RotationLanes.For(Quaternion.Conjugate(orientation));
        solveToWorld = RotationLanes.For(orientation);
        solveInvInertia = Vector128.Create(invInertiaLocal.X, invInertiaLocal.Y, invInertiaLocal.Z, 0f);
    }

    /// <summary>Exactly <c>ApplyInvInertia(orientation, v)</c>, valid after <see cref="PrepareSolve"/> until the orientation changes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vector3 SolveInvInertia(Vector3 v)
    {
        var local = solveToLocal.Rotate(Vector128.Create(v.X, v.Y, v.Z, 0f));
        return solveToWorld.Rotate(local * solveInvInertia).AsVector3();
    }
}
