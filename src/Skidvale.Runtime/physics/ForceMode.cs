namespace Skidvale.Runtime.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons, applied over the next step (uses mass).</summary>
    Force,
    /// <summary>Continuous acceleration, applied over the next step (ignores mass).</summary>
    Acceleration,
    /// <summary>Instant change of momentum (uses mass).</summary>
    Impulse,
    /// <summary>Instant change of velocity (ignores mass).</summary>
    VelocityChange,
}
