using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

/// <summary>
/// A rigid body on its object: dynamic (gravity, velocities, forces) or kinematic (moved by the game).
/// Colliders on this object and on its children (down to the next body) move with it.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f, drag, angularDrag = 0.05f;
    private bool isKinematic, useGravity = true;

    internal PhysicsWorld? physics;
    internal int slot = -1;

    // Simulation state: the world centre of mass and orientation are authoritative between steps.
    internal Vector3 velocity, angularVelocity;
    internal Vector3 com, localCom;
    internal Quaternion orientation = Quaternion.Identity;
    internal Vector3 invInertiaLocal = Vector3.One;
    internal Vector3 forceAccum, torqueAccum;
    internal Vector3 pseudoVelocity, pseudoAngular;
    internal Vector3 kinematicVelocity;
    internal bool massDirty = true;
    internal bool sleeping;
    internal int lowEnergySteps;
    internal bool hasPendingPosition, hasPendingRotation;
    internal Vector3 pendingPosition;
    internal Quaternion pendingRotation;
    internal bool poseWritten;
    internal Vector3 writtenLocalPosition;
    internal Quaternion writtenLocalRotation;
    internal bool hasStepPose, snapInterpolation, visualApplied;
    internal Vector3 stepPosition, previousStepPosition, visualLocalPosition;
    internal Quaternion stepRotation, previousStepRotation, visualLocalRotation;

    public float Mass { get => mass; set { mass = MathF.Max(1e-6f, value); massDirty = true; } }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get => drag; set => drag = MathF.Max(0f, value); }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(0f, value); }

    /// <summary>Largest angular speed in radians per second (50 by default).</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    public bool UseGravity { get => useGravity; set { if (useGravity != value) { useGravity = value; WakeUp(); } } }

    /// <summary>A kinematic body is moved only by the game; it pushes dynamic bodies and produces triggers.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value) { velocity = Vector3.Zero; angularVelocity = Vector3.Zero; }
            poseWritten = false;
            WakeUp();
        }
    }

    public Vector3 Velocity
    {
        get => isKinematic ? kinematicVelocity : velocity;
        set { if (isKinematic) return; velocity = value; WakeUp(); }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => isKinematic ? Vector3.Zero : angularVelocity;
        set { if (isKinematic) return; angularVelocity = ClampAngular(value); WakeUp(); }
    }

    /// <summary>World position of the body's object; setting it teleports the body.</summary>
    public Vector3 Position { get => visualApplied ? stepPosition : Transform.Position; set { Transform.Position = value; WakeUp(); } }

    /// <summary>World rotation of the body's object; setting it teleports the body.</summary>
    public Quaternion Rotation { get => visualApplied ? stepRotation : Transform.Rotation; set { Transform.Rotation = value; WakeUp(); } }

    /// <summary>
    /// Between physics steps the object is shown between its last two step poses, so a body stepped at 50 Hz
    /// moves smoothly at any frame rate. <see cref="Position"/> and <see cref="Rotation"/> keep answering the simulated pose.
    /// </summary>
    public bool Interpolate { get; set; }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass { get { EnsureMass(); return Transform.Position + Vector3.Transform(localCom, Transform.Rotation); } }

    public bool IsSleeping => sleeping;

    public void WakeUp() { sleeping = false; lowEnergySteps = 0; }

    /// <summary>Stops the body until something touches or moves it.</summary>
    public void Sleep()
    {
        sleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    /// <summary>Moves the body to the position at the next step (kinematic bodies sweep their colliders there).</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        hasPendingPosition = true;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = Quaternion.Normalize(rotation);
        hasPendingRotation = true;
        WakeUp();
    }

    internal Vector3 ClampAngular(Vector3 w)
    {
        var max = MaxAngularVelocity;
        var l2 = w.LengthSquared();
        return l2 > max * max ? w * (max / MathF.Sqrt(l2)) : w;
    }

    internal override void OnRegister() => World.Physics.AddBody(this);

    internal override void OnUnregister() => physics?.RemoveBody(this);
}
