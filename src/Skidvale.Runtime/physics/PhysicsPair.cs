using System.Numerics;

namespace Skidvale.Runtime.Physics;

/// <summary>Two colliders that touched in the last step: trigger overlap or solid contact.</summary>
internal sealed class PhysicsPair
{
    public const int MaxContacts = 8;

    public Collider A = null!, B = null!;
    public long Key;
    public bool Trigger, Touching, WasTouching;

    // Solid contact: one normal from A toward B and up to eight points.
    public Vector3 Normal, Tangent1, Tangent2;
    public readonly SolverContact[] Contacts = new SolverContact[MaxContacts];
    public int Count;
    public float Friction, Restitution;
    public Vector3 ImpactVelocity;

    // Bodies the solver moves this step (null for a fixed side).
    public Rigidbody? MovableA, MovableB;

    public static long MakeKey(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    public float TotalImpulse()
    {
        var s = 0f;
        for (var i = 0; i < Count; i++) s += Contacts[i].AccN;
        return s;
    }
}
