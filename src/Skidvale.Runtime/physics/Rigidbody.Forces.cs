using System.Numerics;

namespace Skidvale.Runtime.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Adds a force at the centre of mass. Force and Acceleration act over the next step; Impulse and VelocityChange at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: forceAccum += force; break;
            case ForceMode.Acceleration: forceAccum += force * mass; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Adds a torque about the world axes; the modes read it as <see cref="AddForce"/> does.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque)) return;
        EnsureMass();
        var q = Transform.Rotation;
        switch (mode)
        {
            case ForceMode.Force: torqueAccum += torque; break;
            case ForceMode.Acceleration: torqueAccum += ApplyInertia(q, torque); break;
            case ForceMode.Impulse: angularVelocity = ClampAngular(angularVelocity + ApplyInvInertia(q, torque)); break;
            case ForceMode.VelocityChange: angularVelocity = ClampAngular(angularVelocity + torque); break;
        }
        WakeUp();
    }

    /// <summary>Adds a force at a world point: the force plus the torque it makes about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        var arm = position - WorldCenterOfMass;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        isKinematic ? kinematicVelocity : velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    internal Vector3 ApplyInvInertia(Quaternion q, Vector3 v)
    {
        var local = QuaternionRotation.Rotate(v, Quaternion.Conjugate(q));
        return QuaternionRotation.Rotate(local * invInertiaLocal, q);
    }

    private Vector3 ApplyInertia(Quaternion q, Vector3 v)
    {
        var local = Vector3.Transform(v, Quaternion.Conjugate(q));
        var i = invInertiaLocal;
        local = new Vector3(i.X > 0f ? local.X / i.X : 0f, i.Y > 0f ? local.Y / i.Y : 0f, i.Z > 0f ? local.Z / i.Z : 0f);
        return Vector3.Transform(local, q);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
