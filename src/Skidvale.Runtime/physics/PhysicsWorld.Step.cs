/*
 * Advances the simulation by one fixed sequence per call to Step. Attachments come first, because
 * they fill the mover list and each collider's body; poses are then read from the transforms,
 * velocities integrated and shapes refreshed. Pair finding works on those shapes and leaves
 * contacts for the solver, which runs before velocities become new poses. Bodyless colliders live
 * in the grid, while colliders with a body stay out of it and are tested against each other
 * directly. Pairs persist between steps in a list and a keyed map, and spare ones wait in a pool.
 */
using System.Numerics;

namespace Skidvale.Runtime.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Compared with the sum of squared linear and angular speed, without mass: linear motion alone
    /// must drop below 0.1 units per second.
    /// </summary>
    private const float SleepEnergy = 0.01f;
    private const int StepsToSleep = 25;

    private readonly BroadphaseGrid grid = new();
    private readonly List<Collider> candidates = new();
    private readonly Dictionary<long, PhysicsPair> pairMap = new();
    private readonly List<PhysicsPair> pairs = new();
    private readonly Stack<PhysicsPair> pairPool = new();

    /// <summary>Moves bodies by one step, then reports triggers and collisions.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        ResolveAttachments();
        for (var i = 0; i < bodies.Count; i++) SyncFromTransform(bodies[i], dt);
        for (var i = 0; i < bodies.Count; i++) IntegrateVelocity(bodies[i], dt);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.RefreshShape();
            // FindPairs compares movers with each other itself, so the grid holds only bodyless
            // colliders, which are filed again only when their shape counter has changed.
            if (c.body != null) grid.Remove(c);
            else if (c.gridShape != c.shapeChanges || !c.gridStored) grid.Update(c);
        }

        FindPairs();
        Solve(dt);
        for (var i = 0; i < bodies.Count; i++)
        {
            IntegratePose(bodies[i], dt);
            RecordStepPose(bodies[i]);
        }
        CollectEvents();
        DispatchEvents();
    }

    /// <summary>
    /// Brings the body's centre of mass and orientation into line with its transform and any
    /// pending move. It runs before velocity integration because it may wake the body.
    /// </summary>
    private void SyncFromTransform(Rigidbody b, float dt)
    {
        var oldCom = b.localCom;
        b.EnsureMass();
        // A new centre of mass (colliders added or resized) means the stored pose must be read again.
        if (oldCom != b.localCom) b.poseWritten = false;
        var t = b.Transform;
        b.kinematicVelocity = Vector3.Zero;
        if (b.IsKinematic)
        {
            var pos = t.Position;
            var rot = t.Rotation;
            // Only a pending position yields a velocity: moving from x = 0 to x = 0.1 with dt =
            // 0.02 gives 5 units per second. Moving the transform directly leaves it at zero.
            if (b.hasPendingPosition) { b.kinematicVelocity = (b.pendingPosition - pos) / dt; pos = b.pendingPosition; }
            if (b.hasPendingRotation) rot = b.pendingRotation;
            if (b.hasPendingPosition || b.hasPendingRotation) { t.Rotation = rot; t.Position = pos; }
            b.orientation = rot;
            b.com = pos + Vector3.Transform(b.localCom, rot);
        }
        else
        {
            // An awake body whose local pose is still what WritePose stored keeps its own state,
            // which avoids rereading rounded values. Local values don't change when a parent
            // moves, so a sleeper is reread each step to notice that.
            var external = !b.poseWritten || b.sleeping || t.LocalPosition != b.writtenLocalPosition || t.LocalRotation != b.writtenLocalRotation;
            if (external)
            {
                var rot = t.Rotation;
                var com = t.Position + Vector3.Transform(b.localCom, rot);
                // Rounding in the transform must not wake a sleeper; a real move (or a moved parent) does.
                if (b.sleeping && (Vector3.DistanceSquared(com, b.com) > 1e-8f || MathF.Abs(Quaternion.Dot(rot, b.orientation)) < 0.999999f))
                    b.WakeUp();
                b.orientation = rot;
                b.com = com;
            }
            // Rotation goes first, since the position line turns localCom by the new orientation.
            if (b.hasPendingRotation) b.orientation = b.pendingRotation;
            if (b.hasPendingPosition) b.com = b.pendingPosition + Vector3.Transform(b.localCom, b.orientation);
            if (external || b.hasPendingPosition || b.hasPendingRotation) WritePose(b);
        }
        b.hasPendingPosition = b.hasPendingRotation = false;
    }

    private static void WritePose(Rigidbody b)
    {
        var t = b.Transform;
        t.Rotation = b.orientation;
        // Inverts com = position + rotated localCom. The local pose is then read back from the
        // transform, so the exact comparison in the next sync sees the values as stored.
        t.Position = b.com - Vector3.Transform(b.localCom, b.orientation);
        b.writtenLocalPosition = t.LocalPosition;
        b.writtenLocalRotation = t.LocalRotation;
        b.poseWritten = true;
    }

    private void IntegrateVelocity(Rigidbody b, float dt)
    {
        // These corrections last one step: they shift the pose in IntegratePose but never enter
        // the stored velocity.
        b.pseudoVelocity = Vector3.Zero;
        b.pseudoAngular = Vector3.Zero;
        if (b.IsKinematic || b.sleeping)
        {
            b.forceAccum = b.torqueAccum = Vector3.Zero;
            return;
        }
        var v = b.velocity;
        if (b.UseGravity) v += Gravity * dt;
        v += b.forceAccum * (dt / b.Mass);
        // The floor at zero makes heavy drag stop the body instead of reversing it: drag 100 with
        // dt 0.02 would otherwise give a factor of -1.
        v *= MathF.Max(0f, 1f - b.Drag * dt);
        var w = b.angularVelocity + b.ApplyInvInertia(b.orientation, b.torqueAccum) * dt;
        w *= MathF.Max(0f, 1f - b.AngularDrag * dt);
        b.velocity = v;
        b.angularVelocity = b.ClampAngular(w);
        b.forceAccum = b.torqueAccum = Vector3.Zero;
    }

    private void IntegratePose(Rigidbody b, float dt)
    {
        if (b.IsKinematic || b.sleeping) return;
        var v = b.velocity;
        var w = b.angularVelocity;
        // One NaN or infinite component makes the whole sum non-finite, so a single test covers
        // all six.
        if (!float.IsFinite(v.X + v.Y + v.Z + w.X + w.Y + w.Z))
        {
            // A broken value must not spread NaN through the scene.
            b.velocity = b.angularVelocity = Vector3.Zero;
            return;
        }
        b.com += (v + b.pseudoVelocity) * dt;
        var wt = w + b.pseudoAngular;
        var q = b.orientation;
        // Adds half of dt times the spin quaternion times q, a first-order step that drifts off
        // unit length, hence the normalisation.
        var dq = new Quaternion(wt.X, wt.Y, wt.Z, 0f) * q;
        b.orientation = Quaternion.Normalize(new Quaternion(q.X + dq.X * 0.5f * dt, q.Y + dq.Y * 0.5f * dt, q.Z + dq.Z * 0.5f * dt, q.W + dq.W * 0.5f * dt));
        WritePose(b);

        if (v.LengthSquared() + w.LengthSquared() < SleepEnergy)
        {
            // The low-energy steps must be consecutive, as one livelier step resets the count.
            if (++b.lowEnergySteps >= StepsToSleep) b.Sleep();
        }
        else b.lowEnergySteps = 0;
    }

    private void FindPairs()
    {
        // Each stored pair starts as parted, and only TestPair can mark it touching again. A pair
        // that is no longer tested or fails the bounds check therefore reads as ended.
        for (var i = 0; i < pairs.Count; i++) { pairs[i].WasTouching = true; pairs[i].Touching = false; }
        var margin = ContactOffset;
        for (var m = 0; m < movers.Count; m++)
        {
            var a = movers[m];
            candidates.Clear();
            // Without a dynamic body a solid collider only ever pairs with trigger volumes.
            var triggersOnly = !a.IsTrigger && (a.body == null || a.body.IsKinematic);
            grid.Query(a, margin, triggersOnly, candidates);
            grid.SortInQueryOrder(candidates);
            for (var k = 0; k < candidates.Count; k++) TestPair(a, candidates[k], margin);
            // Starting at m + 1 visits each couple of movers once; colliders of the same body are
            // skipped.
            for (var n = m + 1; n < movers.Count; n++)
            {
                var b = movers[n];
                if (b.body != a.body) TestPair(a, b, margin);
            }
        }
    }

    /// <summary>
    /// Updates or creates the pair for two colliders. An early return leaves a stored pair with
    /// Touching false, as FindPairs set it.
    /// </summary>
    private void TestPair(Collider a, Collider b, float margin)
    {
        if (!BoundsNear(a, b, margin) || !LayersCollide(a, b)) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        var ba = a.body;
        var bb = b.body;
        // Solid contact needs a dynamic body; kinematic and static solids pass through each other silently.
        if (!trigger && (ba == null || ba.IsKinematic) && (bb == null || bb.IsKinematic)) return;

        var key = PhysicsPair.MakeKey(a, b);
        var existing = pairMap.TryGetValue(key, out var pair);
        if (!existing) pair = pairPool.Count > 0 ? pairPool.Pop() : new PhysicsPair();
        // Keep the order stable so normals keep their meaning between steps.
        if (!existing) { pair!.A = a; pair.B = b; pair.Key = key; pair.WasTouching = false; }
        var p = pair!;
        p.Trigger = trigger;
        p.Count = 0;
        // Uses the pair's stored A and B, not the arguments, whose order can change when the mover
        // list is rebuilt.
        var touching = trigger ? Narrowphase.Overlap(p.A, p.B) : Narrowphase.Collide(p.A, p.B, margin, p);
        if (!touching)
        {
            // A new pair that misses was never listed or mapped, so it can go straight back to the
            // pool; a stored one stays listed as parted.
            if (!existing) pairPool.Push(p);
            else p.Touching = false;
            return;
        }
        p.Touching = true;
        if (!existing)
        {
            pairs.Add(p);
            pairMap.Add(key, p);
        }
        // A body woken here joins this step's solve but has already missed IntegrateVelocity, so
        // gravity reaches it from the next step.
        if (!trigger) PrepareWake(p);
    }

    private static bool BoundsNear(Collider a, Collider b, float m) =>
        a.boundsMin.X - m <= b.boundsMax.X && a.boundsMax.X + m >= b.boundsMin.X &&
        a.boundsMin.Y - m <= b.boundsMax.Y && a.boundsMax.Y + m >= b.boundsMin.Y &&
        a.boundsMin.Z - m <= b.boundsMax.Z && a.boundsMax.Z + m >= b.boundsMin.Z;

    // A moving body that touches a sleeping one wakes it; so does a contact pressed deep into it.
    private static void PrepareWake(PhysicsPair p)
    {
        var a = p.A.body;
        var b = p.B.body;
        // Static colliders have no body and count as still, so only a deep contact with them wakes
        // a sleeper. Two sleepers in shallow contact stay asleep.
        if (a != null && a.sleeping && (Moving(b) || Deep(p))) a.WakeUp();
        if (b != null && b.sleeping && (Moving(a) || Deep(p))) b.WakeUp();
    }

    // Judged by the last step's settled motion: this step's gravity has already been added to the velocity.
    private static bool Moving(Rigidbody? r) =>
        r != null && (r.IsKinematic ? r.kinematicVelocity.LengthSquared() > 1e-8f : !r.sleeping && r.lowEnergySteps == 0);

    /// <summary>
    /// Negative separation is overlap: -0.06 counts as deep, -0.03 does not, and a pair without
    /// contacts never does.
    /// </summary>
    private static bool Deep(PhysicsPair p)
    {
        for (var i = 0; i < p.Count; i++) if (p.Contacts[i].Separation < -0.05f) return true;
        return false;
    }
}
