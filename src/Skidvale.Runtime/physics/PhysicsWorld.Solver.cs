/*
 * Resolves solid contacts by applying impulses to body velocities, contact by contact, over
 * several passes. Solve readies the movable bodies, lets Prepare work out the fixed data of each
 * pair, then has Iterate refine the impulses SolverIterations times. Overlap is corrected through
 * separate pseudo velocities, so pushing bodies apart does not alter their real velocities. Poses
 * are not changed here; the results are left in the bodies' velocity fields and the impulses in
 * the contacts.
 */
using System.Numerics;

namespace Skidvale.Runtime.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Overlap up to this depth is left uncorrected, so resting bodies stay in touch and do not
    /// flicker between contact and none.
    /// </summary>
    private const float Slop = 0.005f;
    private const float PositionFactor = 0.2f;
    private const float MaxDepenetrationSpeed = 10f;

    private readonly List<PhysicsPair> solving = new();

    private void Solve(float dt)
    {
        solving.Clear();
        // Comes before the pairs because Prepare already calls SolveInvInertia on these bodies.
        for (var i = 0; i < bodies.Count; i++)
            if (Movable(bodies[i])) bodies[i].PrepareSolve();
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (!p.Touching || p.Trigger || p.Count == 0) continue;
            // With nothing to move, the pair skips the solver, but its impact velocity is still
            // recorded for collision events.
            if (!Movable(p.A.body) && !Movable(p.B.body)) { p.ImpactVelocity = RelativeVelocity(p, 0); continue; }
            Prepare(p, dt);
            solving.Add(p);
        }
        // Pairs are solved one after another, each seeing the velocities left by those before it;
        // further passes spread the corrections through stacks.
        for (var it = 0; it < SolverIterations; it++)
        for (var i = 0; i < solving.Count; i++) Iterate(solving[i]);
    }

    /// <summary>
    /// Kinematic and sleeping bodies count as immovable: their inverse mass and inertia come out as
    /// zero, so impulses cannot shift them.
    /// </summary>
    private static bool Movable(Rigidbody? b) => b != null && !b.IsKinematic && !b.sleeping;

    private static float InvMass(Rigidbody? b) => Movable(b) ? 1f / b!.Mass : 0f;

    private static Vector3 InvInertia(Rigidbody? b, Vector3 v) => Movable(b) ? b!.SolveInvInertia(v) : Vector3.Zero;

    /// <summary>
    /// A kinematic body reports its own driven velocity, so it can push or carry others without
    /// being pushed back.
    /// </summary>
    private static Vector3 LinearVelocity(Rigidbody? b) => b == null ? Vector3.Zero : b.IsKinematic ? b.kinematicVelocity : b.velocity;

    private static Vector3 AngularOf(Rigidbody? b) => b == null || b.IsKinematic ? Vector3.Zero : b.angularVelocity;

    /// <summary>
    /// Velocity of B relative to A at contact i; along the normal, negative means closing. It works
    /// out the arms itself because Prepare calls it before they are stored.
    /// </summary>
    private static Vector3 RelativeVelocity(PhysicsPair p, int i)
    {
        ref var c = ref p.Contacts[i];
        var a = p.A.body;
        var b = p.B.body;
        var ra = a == null ? Vector3.Zero : c.Point - a.com;
        var rb = b == null ? Vector3.Zero : c.Point - b.com;
        return LinearVelocity(b) + Vector3.Cross(AngularOf(b), rb) - LinearVelocity(a) - Vector3.Cross(AngularOf(a), ra);
    }

    private void Prepare(PhysicsPair p, float dt)
    {
        var a = p.A.body;
        var b = p.B.body;
        var n = p.Normal;
        var ima = InvMass(a);
        var imb = InvMass(b);
        p.MovableA = Movable(a) ? a : null;
        p.MovableB = Movable(b) ? b : null;
        p.Friction = (p.A.Friction + p.B.Friction) * 0.5f;
        p.Restitution = (p.A.Bounciness + p.B.Bounciness) * 0.5f;

        // Tangents from the sliding direction of the first point, else any pair perpendicular to the normal.
        var v0 = RelativeVelocity(p, 0);
        p.ImpactVelocity = v0;
        var vt = v0 - n * Vector3.Dot(v0, n);
        // With almost no sliding the direction would be noise, so any perpendicular will do.
        var t1 = vt.LengthSquared() > 1e-8f ? Vector3.Normalize(vt) : Perpendicular(n);
        p.Tangent1 = t1;
        p.Tangent2 = Vector3.Cross(n, t1);

        for (var i = 0; i < p.Count; i++)
        {
            ref var c = ref p.Contacts[i];
            c.Ra = a == null ? Vector3.Zero : c.Point - a.com;
            c.Rb = b == null ? Vector3.Zero : c.Point - b.com;
            c.MassN = EffectiveMass(a, b, ima, imb, c.Ra, c.Rb, n);
            c.MassT1 = EffectiveMass(a, b, ima, imb, c.Ra, c.Rb, t1);
            c.MassT2 = EffectiveMass(a, b, ima, imb, c.Ra, c.Rb, p.Tangent2);
            // Impulses start from zero at each solve and do not carry over from the last step.
            c.AccN = c.AccT1 = c.AccT2 = c.AccP = 0f;
            var vn = Vector3.Dot(RelativeVelocity(p, i), n);
            // A fast approach that would close the gap this step bounces: restitution 0.5 at -4
            // targets 2. Otherwise an open gap permits just enough approach to close it, so 0.01
            // over a dt of 0.02 targets -0.5, and touching contacts target 0.
            if (vn < -BounceThreshold && c.Separation + vn * dt < 0f) c.Target = -p.Restitution * vn;
            else if (c.Separation > 0f) c.Target = -c.Separation / dt;
            else c.Target = 0f;
            // Removes a fifth of the overlap beyond the slop per step, up to a top speed. A depth
            // of 0.025 at dt 0.02 gives 0.2 * 0.02 / 0.02 = 0.2.
            c.BiasP = c.Separation < -Slop ? MathF.Min(PositionFactor * (-c.Separation - Slop) / dt, MaxDepenetrationSpeed) : 0f;
        }
    }

    /// <summary>
    /// The impulse needed per unit of velocity change along dir, counting the spin it causes. When
    /// neither side responds it is 0, which turns the impulses into zero.
    /// </summary>
    private static float EffectiveMass(Rigidbody? a, Rigidbody? b, float ima, float imb, Vector3 ra, Vector3 rb, Vector3 dir)
    {
        var rna = Vector3.Cross(ra, dir);
        var rnb = Vector3.Cross(rb, dir);
        var k = ima + imb + Vector3.Dot(rna, InvInertia(a, rna)) + Vector3.Dot(rnb, InvInertia(b, rnb));
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static Vector3 Perpendicular(Vector3 n)
    {
        // Crossing with a nearly parallel axis would give a vector too short to normalise. If X is
        // 0.57 or more, Y can be at most about 0.82, so it is far enough from parallel.
        var t = MathF.Abs(n.X) < 0.57f ? Vector3.Cross(n, Vector3.UnitX) : Vector3.Cross(n, Vector3.UnitY);
        return Vector3.Normalize(t);
    }

    private static void Iterate(PhysicsPair p)
    {
        var a = p.A.body;
        var b = p.B.body;
        var ma = p.MovableA;
        var mb = p.MovableB;
        var n = p.Normal;
        for (var i = 0; i < p.Count; i++)
        {
            ref var c = ref p.Contacts[i];

            // Friction first, bounded by the normal impulse found so far.
            var vr = ContactVelocity(a, b, c.Ra, c.Rb);
            var maxF = p.Friction * c.AccN;
            var l1 = -Vector3.Dot(vr, p.Tangent1) * c.MassT1;
            // The running total is clamped, not the step, so a later pass can take back friction
            // applied earlier. ApplyImpulse gets just the difference.
            var new1 = Math.Clamp(c.AccT1 + l1, -maxF, maxF);
            l1 = new1 - c.AccT1;
            c.AccT1 = new1;
            var l2 = -Vector3.Dot(vr, p.Tangent2) * c.MassT2;
            var new2 = Math.Clamp(c.AccT2 + l2, -maxF, maxF);
            l2 = new2 - c.AccT2;
            c.AccT2 = new2;
            ApplyImpulse(ma, mb, c.Ra, c.Rb, p.Tangent1 * l1 + p.Tangent2 * l2);

            // Read again because the friction impulse has just changed the velocities.
            vr = ContactVelocity(a, b, c.Ra, c.Rb);
            var ln = (c.Target - Vector3.Dot(vr, n)) * c.MassN;
            // The total may shrink but not drop below zero, as a contact can push but not pull. A
            // total of 3 with a step of -5 becomes 0, and -3 is applied.
            var newN = MathF.Max(c.AccN + ln, 0f);
            ln = newN - c.AccN;
            c.AccN = newN;
            ApplyImpulse(ma, mb, c.Ra, c.Rb, n * ln);

            // Penetration is removed through pseudo velocities that move the bodies but add no energy.
            if (c.BiasP > 0f)
            {
                // Same accumulate and clamp scheme as the normal impulse, run on the pseudo
                // velocities with its own total.
                var vp = PseudoVelocity(mb, c.Rb) - PseudoVelocity(ma, c.Ra);
                var lp = (c.BiasP - Vector3.Dot(vp, n)) * c.MassN;
                var newP = MathF.Max(c.AccP + lp, 0f);
                lp = newP - c.AccP;
                c.AccP = newP;
                ApplyPseudo(ma, mb, c.Ra, c.Rb, n * lp);
            }
        }
    }

    // The arms are zero on a side without a body, as Prepare set them.
    private static Vector3 ContactVelocity(Rigidbody? a, Rigidbody? b, Vector3 ra, Vector3 rb) =>
        LinearVelocity(b) + Vector3.Cross(AngularOf(b), rb) - LinearVelocity(a) - Vector3.Cross(AngularOf(a), ra);

    // The bodies are the pair's movable ones (null when fixed this step).
    private static void ApplyImpulse(Rigidbody? a, Rigidbody? b, Vector3 ra, Vector3 rb, Vector3 j)
    {
        // A takes the opposite of B's impulse, so momentum is conserved between two movable
        // bodies.
        if (a != null)
        {
            a.velocity -= j / a.Mass;
            a.angularVelocity -= a.SolveInvInertia(Vector3.Cross(ra, j));
        }
        if (b != null)
        {
            b.velocity += j / b.Mass;
            b.angularVelocity += b.SolveInvInertia(Vector3.Cross(rb, j));
        }
    }

    private static Vector3 PseudoVelocity(Rigidbody? r, Vector3 arm) =>
        r != null ? r.pseudoVelocity + Vector3.Cross(r.pseudoAngular, arm) : Vector3.Zero;

    /// <summary>
    /// Mirrors ApplyImpulse on the pseudo fields, leaving the real velocities untouched.
    /// </summary>
    private static void ApplyPseudo(Rigidbody? a, Rigidbody? b, Vector3 ra, Vector3 rb, Vector3 j)
    {
        if (a != null)
        {
            a.pseudoVelocity -= j / a.Mass;
            a.pseudoAngular -= a.SolveInvInertia(Vector3.Cross(ra, j));
        }
        if (b != null)
        {
            b.pseudoVelocity += j / b.Mass;
            b.pseudoAngular += b.SolveInvInertia(Vector3.Cross(rb, j));
        }
    }
}
