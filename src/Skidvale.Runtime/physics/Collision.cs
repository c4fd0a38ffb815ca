using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

/// <summary>A new solid contact, reported to each side with the other side's collider and body.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, ContactPoint[] contacts, Vector3 relativeVelocity, float impulse)
    {
        Collider = collider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Collider.AttachedRigidbody?.Transform ?? Collider.Transform;

    /// <summary>Contact points; normals point from the other collider toward the receiver.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    public int ContactCount => Contacts.Count;

    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>Velocity of the other side relative to the receiver at the moment of impact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Total normal impulse of the impact step.</summary>
    public float Impulse { get; }
}
