/*
 * Turns changes in the pair list into trigger and collision callbacks. CollectEvents compares each
 * pair's touching state with the previous one, queues enters and exits and drops pairs that have
 * parted, while EndPairsOf does the same for a collider that is leaving. Both append to one shared
 * event list, which DispatchEvents later drains through Deliver to the components. Queuing keeps
 * game callbacks from running while the pair list is being walked. Dropped pairs return to a pool,
 * so queued events refer to colliders and copied contact data, not to pairs.
 */
using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsEvent> events = new();
    private bool dispatching;

    /// <summary>
    /// Expects Touching and WasTouching to be up to date for the step, and the solver to have run
    /// if the reported impulses are to be filled in.
    /// </summary>
    private void CollectEvents()
    {
        var write = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Touching)
            {
                if (!p.WasTouching)
                {
                    if (p.Trigger)
                    {
                        events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, p.A, p.B, null));
                        events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, p.B, p.A, null));
                    }
                    else
                    {
                        // Each side gets its own Collision, built now because the pair's contacts
                        // can change or the pair be recycled before delivery.
                        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, p.A, p.B, MakeCollision(p, true)));
                        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, p.B, p.A, MakeCollision(p, false)));
                    }
                }
                // Touching pairs slide down over the gaps left by released ones, keeping their
                // order; the tail is cut off once after the loop.
                pairs[write++] = p;
                continue;
            }
            // A parted trigger reports an exit to both sides. A parted solid pair has no exit
            // event but wakes its sleeping bodies, since one may have lost its support.
            if (p.Trigger)
            {
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, p.A, p.B, null));
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, p.B, p.A, null));
            }
            else WakePairBodies(p);
            // Must follow the code above, because releasing clears the collider references it
            // reads.
            Release(p);
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }

    private static Collision MakeCollision(PhysicsPair p, bool forA)
    {
        var self = forA ? p.A : p.B;
        var other = forA ? p.B : p.A;
        // Normals point from the other collider toward the receiver.
        var n = forA ? -p.Normal : p.Normal;
        var contacts = new ContactPoint[p.Count];
        for (var i = 0; i < p.Count; i++)
            contacts[i] = new ContactPoint(p.Contacts[i].Point, n, p.Contacts[i].Separation, self, other);
        // ImpactVelocity is B's motion relative to A before the solve.
        var rel = forA ? p.ImpactVelocity : -p.ImpactVelocity;
        // The impulse is the sum of normal impulses over the contacts, and both sides receive the
        // same figure.
        return new Collision(other, contacts, rel, p.TotalImpulse());
    }

    private static void WakePairBodies(PhysicsPair p)
    {
        if (p.A.body is { sleeping: true } a) a.WakeUp();
        if (p.B.body is { sleeping: true } b) b.WakeUp();
    }

    /// <summary>
    /// Does not touch the pairs list, so the caller must take the pair out of it. Clearing the
    /// references stops a pooled pair from keeping its colliders alive.
    /// </summary>
    private void Release(PhysicsPair p)
    {
        pairMap.Remove(p.Key);
        p.A = p.B = null!;
        p.Touching = p.WasTouching = false;
        pairPool.Push(p);
    }

    /// <summary>Ends every pair of a collider that is leaving the simulation; the other side of a trigger hears one exit.</summary>
    private void EndPairsOf(Collider c)
    {
        // Walking backward makes the swap with the last pair sound: whatever moves into slot i has
        // already been examined.
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A != c && p.B != c) continue;
            var other = p.A == c ? p.B : p.A;
            if (p.Trigger) events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, other, c, null));
            else WakePairBodies(p);
            var last = pairs[^1];
            pairs[i] = last;
            pairs.RemoveAt(pairs.Count - 1);
            Release(p);
        }
    }

    private void DispatchEvents()
    {
        // A nested call from a callback returns at once; the outer loop rereads the count and
        // reaches events queued meanwhile.
        if (dispatching) return;
        dispatching = true;
        try
        {
            // Callbacks may switch colliders off; their exits join the end of this list and are delivered here too.
            for (var i = 0; i < events.Count; i++) Deliver(events[i]);
        }
        finally
        {
            // Runs even when a callback throws, in which case the undelivered events are dropped
            // and later dispatches can still start.
            events.Clear();
            dispatching = false;
        }
    }

    private static void Deliver(in PhysicsEvent e)
    {
        var self = e.Self;
        // The collider may have left the simulation after the event was queued, and then it hears
        // nothing.
        if (self.physics == null) return;
        var obj = self.SceneObject;
        DeliverTo(obj, e);
        var body = self.body;
        // The body's object is told too, unless it is the same object. The physics check is
        // repeated because the first delivery may have switched the collider off.
        if (body != null && body.SceneObject != obj && self.physics != null) DeliverTo(body.SceneObject, e);
    }

    private static void DeliverTo(SceneObject obj, in PhysicsEvent e)
    {
        var comps = obj.components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.active || c.kind == null || !c.kind.HasTriggers) continue;
            switch (e.Kind)
            {
                case PhysicsEventKind.TriggerEnter: c.OnTriggerEnter(e.Other); break;
                case PhysicsEventKind.TriggerExit: c.OnTriggerExit(e.Other); break;
                case PhysicsEventKind.CollisionEnter: c.OnCollisionEnter(e.Collision!); break;
            }
        }
    }
}
