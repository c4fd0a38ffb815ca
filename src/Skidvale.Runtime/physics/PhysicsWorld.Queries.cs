/*
 * Answers ray, sphere and box queries by walking the world's whole collider list. Each candidate
 * passes the layer and trigger filter, has its shape refreshed, then faces a cheap bounds test
 * before the exact one in Narrowphase. Ray queries first normalise their input through PrepareRay,
 * while volume queries load a reusable probe collider and share the private Overlap loop. Because
 * the probes are shared by the whole world, two volume queries on it must not run at the same
 * time.
 */
using System.Numerics;

namespace Skidvale.Runtime.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// List.Sort is not stable, so hits at equal distance come out in no fixed order.
    /// </summary>
    private static readonly Comparison<RaycastHit> byDistance = static (x, y) => x.Distance.CompareTo(y.Distance);
    /// <summary>
    /// Both probes are created on first use and kept to avoid an allocation per query. They are not
    /// added to the collider list here, so a query does not find its own probe.
    /// </summary>
    private SphereCollider? querySphere;
    private BoxCollider? queryBox;

    /// <summary>
    /// The nearest collider on the masked layers hit by the ray within <paramref name="maxDistance"/>. A ray that
    /// starts inside a collider does not report that collider. Queries see every collider as its transform is now.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!PrepareRay(ref direction, ref maxDistance, origin)) return false;
        var found = false;
        var hitTriggers = HitsTriggers(triggers);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            // Brings the shape up to date with its transform; the bounds and exact tests below
            // read those cached values.
            c.RefreshShape();
            // Once something is hit, its distance becomes the limit, so farther colliders usually
            // fail at the bounds test.
            var limit = found ? hit.Distance : maxDistance;
            if (!RayNearBounds(c, origin, direction, limit)) continue;
            if (!Narrowphase.Ray(c, origin, direction, limit, out var d, out var n)) continue;
            // The exact test accepts a distance equal to the limit, so this check makes the
            // earlier collider in the list win a tie.
            if (found && d >= hit.Distance) continue;
            hit = new RaycastHit { Point = origin + direction * d, Normal = n, Distance = d, Collider = c };
            found = true;
        }
        return found;
    }

    /// <summary>
    /// An infinite default distance is valid, as PrepareRay refuses only negative or NaN lengths.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit, triggers);

    /// <summary>
    /// Still searches for the nearest hit and then discards it, so it costs as much as the full
    /// query.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, maxDistance, layerMask, out _, triggers);

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/> (cleared first); answers the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Cleared before the input is checked, so a refused ray leaves an empty list and not old
        // hits.
        results.Clear();
        if (!PrepareRay(ref direction, ref maxDistance, origin)) return 0;
        var hitTriggers = HitsTriggers(triggers);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            c.RefreshShape();
            // The full distance is used for each collider, since a nearer hit must not hide those
            // behind it.
            if (!RayNearBounds(c, origin, direction, maxDistance)) continue;
            if (Narrowphase.Ray(c, origin, direction, maxDistance, out var d, out var n))
                results.Add(new RaycastHit { Point = origin + direction * d, Normal = n, Distance = d, Collider = c });
        }
        if (results.Count > 1) results.Sort(byDistance);
        return results.Count;
    }

    /// <summary>A new array of every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, maxDistance, layerMask, list, triggers);
        return list.ToArray();
    }

    /// <summary>Colliders on the masked layers that overlap the sphere, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Fills in just what the sphere tests and the bounds check read; the axes are left alone
        // because a sphere's tests do not use them. A radius of -2 acts as 2.
        var probe = querySphere ??= new SphereCollider();
        probe.worldCenter = center;
        probe.worldRadius = MathF.Abs(radius);
        probe.halfExtents = new Vector3(probe.worldRadius);
        probe.boundsMin = center - probe.halfExtents;
        probe.boundsMax = center + probe.halfExtents;
        return Overlap(probe, layerMask, results, triggers, true);
    }

    /// <summary>Colliders on the masked layers that overlap the oriented box, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Must come before queryBox is read, since SetQueryBox creates it on first use.
        SetQueryBox(center, halfExtents, rotation);
        return Overlap(queryBox!, layerMask, results, triggers, true);
    }

    /// <summary>
    /// Same probe set-up as OverlapSphere, but with no list and with all set to false, so the
    /// search ends at the first overlap.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var probe = querySphere ??= new SphereCollider();
        probe.worldCenter = center;
        probe.worldRadius = MathF.Abs(radius);
        probe.halfExtents = new Vector3(probe.worldRadius);
        probe.boundsMin = center - probe.halfExtents;
        probe.boundsMax = center + probe.halfExtents;
        return Overlap(probe, layerMask, null, triggers, false) > 0;
    }

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        SetQueryBox(center, halfExtents, rotation);
        return Overlap(queryBox!, layerMask, null, triggers, false) > 0;
    }

    /// <summary>
    /// Fills the box probe by hand from the arguments, doing for it what RefreshShape does for
    /// listed colliders.
    /// </summary>
    private void SetQueryBox(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        var probe = queryBox ??= new BoxCollider();
        // A default quaternion is all zeros and would normalise to NaN, so it is read as no
        // rotation.
        rotation = rotation == default ? Quaternion.Identity : Quaternion.Normalize(rotation);
        probe.worldCenter = center;
        probe.axisX = Vector3.Transform(Vector3.UnitX, rotation);
        probe.axisY = Vector3.Transform(Vector3.UnitY, rotation);
        probe.axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        probe.halfExtents = Vector3.Abs(halfExtents);
        probe.worldRadius = probe.halfExtents.Length();
        // World bounds of the turned box: on each world axis, the half extents weighted by how far
        // each box axis leans along it. Half extents (2, 1, 1) turned 45 degrees about Z reach
        // 0.707 * 2 + 0.707 * 1, about 2.12, along X.
        var ext = new Vector3(
            MathF.Abs(probe.axisX.X) * probe.halfExtents.X + MathF.Abs(probe.axisY.X) * probe.halfExtents.Y + MathF.Abs(probe.axisZ.X) * probe.halfExtents.Z,
            MathF.Abs(probe.axisX.Y) * probe.halfExtents.X + MathF.Abs(probe.axisY.Y) * probe.halfExtents.Y + MathF.Abs(probe.axisZ.Y) * probe.halfExtents.Z,
            MathF.Abs(probe.axisX.Z) * probe.halfExtents.X + MathF.Abs(probe.axisY.Z) * probe.halfExtents.Y + MathF.Abs(probe.axisZ.Z) * probe.halfExtents.Z);
        probe.boundsMin = center - ext;
        probe.boundsMax = center + ext;
    }

    private int Overlap(Collider probe, int layerMask, List<Collider>? results, QueryTriggerInteraction triggers, bool all)
    {
        results?.Clear();
        var hitTriggers = HitsTriggers(triggers);
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            c.RefreshShape();
            // The bounds test is far cheaper and screens out distant colliders before the exact
            // test.
            if (!BoundsNear(probe, c, 0f) || !Narrowphase.Overlap(probe, c)) continue;
            results?.Add(c);
            count++;
            // Without all, the count returned is 0 or 1 and not the true number of overlaps.
            if (!all) break;
        }
        return count;
    }

    /// <summary>
    /// The world's QueriesHitTriggers setting matters only for UseGlobal; Collide includes triggers
    /// whatever it says.
    /// </summary>
    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>
    /// The mask has one bit per layer: layer 3 needs bit value 8. Masking with 31 keeps the shift
    /// within the 32 bits of an int.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && (layerMask & (1 << (c.SceneObject.Layer & 31))) != 0;

    private static bool PrepareRay(ref Vector3 direction, ref float maxDistance, Vector3 origin)
    {
        var len = direction.Length();
        // The negated comparisons also refuse NaN, which fails any ordering test.
        if (!(len > 1e-12f) || !float.IsFinite(len) || !(maxDistance >= 0f)) return false;
        // One NaN or infinite component makes the sum non-finite, so a single check covers all
        // three.
        if (!float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        // Unit length makes hit distances world distances. Direction (0, 0, 10) with maxDistance 5
        // reaches 5 units, not 50.
        direction /= len;
        return true;
    }

    // Slab test against the world bounds before the exact shape test.
    private static bool RayNearBounds(Collider c, Vector3 o, Vector3 d, float maxDistance)
    {
        // Starting at 0 lets an origin inside the bounds pass and rejects bounds wholly behind it.
        var t0 = 0f;
        var t1 = maxDistance;
        for (var k = 0; k < 3; k++)
        {
            var ok = k == 0 ? o.X : k == 1 ? o.Y : o.Z;
            var dk = k == 0 ? d.X : k == 1 ? d.Y : d.Z;
            var mn = k == 0 ? c.boundsMin.X : k == 1 ? c.boundsMin.Y : c.boundsMin.Z;
            var mx = k == 0 ? c.boundsMax.X : k == 1 ? c.boundsMax.Y : c.boundsMax.Z;
            // The ray does not move along this axis, so it must already lie between the two
            // planes; dividing would give infinity or NaN.
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (ok < mn || ok > mx) return false;
                continue;
            }
            // Bounds from 2 to 4 with the origin at 0 and direction 1 give the span 2 to 4; a
            // limit of 1.5 leaves the start past the end, a miss.
            var a = (mn - ok) / dk;
            var b = (mx - ok) / dk;
            if (a > b) (a, b) = (b, a);
            if (a > t0) t0 = a;
            if (b < t1) t1 = b;
            if (t0 > t1) return false;
        }
        return true;
    }
}
