/*
 * Tests pairs of boxes and spheres for overlap or near contact and turns a hit into contact points
 * for the solver. Collide picks a routine by the two shape kinds; box against box runs a
 * separating axis test and then builds either one edge contact or a clipped face patch. Results go
 * into the pair passed in, and a null pair turns the same tests into a yes or no answer. Ray is a
 * separate entry that shares no steps with the contact code. Nothing is stored between calls: the
 * code reads the world-space centre, axes and extents held by the colliders, so those must be
 * current before a call.
 */
using System.Numerics;

namespace Skidvale.Runtime.Physics;

/// <summary>Overlap tests and contact generation for boxes and spheres in world space.</summary>
internal static class Narrowphase
{
    // Face axes win over edge axes unless an edge separates clearly less; keeps resting contacts stable.
    private const float EdgeTolerance = 0.01f;

    /// <summary>True when the two shapes overlap (touching counts).</summary>
    public static bool Overlap(Collider a, Collider b) => Collide(a, b, 0f, null);

    /// <summary>
    /// Fills the pair's contacts when the shapes are closer than <paramref name="margin"/>; the normal points from a to b.
    /// With a null pair only answers whether they are.
    /// </summary>
    public static bool Collide(Collider a, Collider b, float margin, PhysicsPair? pair)
    {
        if (a.Kind == ShapeKind.Box)
            return b.Kind == ShapeKind.Box ? BoxBox(a, b, margin, pair) : BoxSphere(a, b, margin, pair, false);
        // BoxSphere wants the box first, so the arguments are swapped here and the flip flag turns
        // the normal back to point from a to b.
        if (b.Kind == ShapeKind.Box) return BoxSphere(b, a, margin, pair, true);
        return SphereSphere(a, b, margin, pair);
    }

    /// <summary>
    /// Separation is the centre distance less both radii, negative when overlapping. Two unit
    /// spheres 1.9 apart give -0.1, and the point lies 0.95 from a's centre, midway through the
    /// overlap.
    /// </summary>
    private static bool SphereSphere(Collider a, Collider b, float margin, PhysicsPair? pair)
    {
        var d = b.worldCenter - a.worldCenter;
        var dist = d.Length();
        var sep = dist - a.worldRadius - b.worldRadius;
        if (sep > margin) return false;
        if (pair == null) return true;
        // Coinciding centres give no direction and would divide by zero, so up stands in as the
        // normal.
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        pair.Normal = n;
        pair.Count = 1;
        pair.Contacts[0] = new SolverContact { Point = a.worldCenter + n * (a.worldRadius + sep * 0.5f), Separation = sep };
        return true;
    }

    /// <summary>
    /// Works in the box's own axes: the sphere centre is projected onto them and clamped to the
    /// half extents, which gives the closest point of the box. The normal runs from box to sphere
    /// until the last step applies flip.
    /// </summary>
    private static bool BoxSphere(Collider box, Collider sphere, float margin, PhysicsPair? pair, bool flip)
    {
        var d = sphere.worldCenter - box.worldCenter;
        var e = box.halfExtents;
        var q = new Vector3(Vector3.Dot(d, box.axisX), Vector3.Dot(d, box.axisY), Vector3.Dot(d, box.axisZ));
        var clamped = Vector3.Clamp(q, -e, e);
        var r = sphere.worldRadius;
        Vector3 n, point;
        float sep;
        // Clamping changes q exactly when the centre is outside the box; an unchanged q is its own
        // closest point and gives no direction to push along.
        if (clamped != q)
        {
            var closest = box.worldCenter + box.axisX * clamped.X + box.axisY * clamped.Y + box.axisZ * clamped.Z;
            var delta = sphere.worldCenter - closest;
            var dist = delta.Length();
            sep = dist - r;
            if (sep > margin) return false;
            if (pair == null) return true;
            n = dist > 1e-7f ? delta / dist : box.axisY;
            point = closest;
        }
        else
        {
            // Centre inside the box: push out through the nearest face.
            var gap = e - Vector3.Abs(q);
            // The smallest gap is the shortest way out. Ties go to X, then Y, so a centred sphere
            // in a cube leaves through +X.
            int k = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
            var qk = k == 0 ? q.X : k == 1 ? q.Y : q.Z;
            var gk = k == 0 ? gap.X : k == 1 ? gap.Y : gap.Z;
            if (pair == null) return true;
            n = box.Axis(k) * (qk < 0f ? -1f : 1f);
            // The sphere must travel the gap to the face plus its own radius. With half extent 1,
            // centre at 0.8 and radius 0.5, the gap is 0.2 and the separation -0.7; the contact
            // then sits at 1 - 0.35 = 0.65, midway between the face and the sphere's deepest point
            // at 0.3.
            sep = -gk - r;
            point = sphere.worldCenter + n * gk;
        }
        // Both branches above have returned for a null pair, so it is set here.
        pair!.Normal = flip ? -n : n;
        pair.Count = 1;
        pair.Contacts[0] = new SolverContact { Point = point + n * (sep * 0.5f), Separation = sep };
        return true;
    }

    /// <summary>
    /// Separating axis test over three face axes of a, three of b and up to nine edge cross
    /// products. One axis with a gap above margin proves the boxes apart and ends the test;
    /// otherwise the axis with the largest separation, meaning the least penetration, supplies the
    /// normal.
    /// </summary>
    private static bool BoxBox(Collider a, Collider b, float margin, PhysicsPair? pair)
    {
        // Entry i * 3 + j holds the absolute cosine between a's axis i and b's axis j, so rows
        // serve a's face tests and columns serve b's.
        Span<float> ar = stackalloc float[9];
        var ea = a.halfExtents;
        var eb = b.halfExtents;
        var t = b.worldCenter - a.worldCenter;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            // The epsilon keeps near-parallel edge axes from reporting a false separation.
            ar[i * 3 + j] = MathF.Abs(Vector3.Dot(a.Axis(i), b.Axis(j))) + 1e-6f;
        }

        var faceSep = float.NegativeInfinity;
        // Values 0 to 2 name a face axis of a and 3 to 5 one of b; the choice of reference box at
        // the end relies on this coding.
        var faceAxis = -1;
        var faceNormal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            // Half the width of b's shadow on this axis of a. The gap is the centre distance along
            // the axis less both half widths.
            var rb = eb.X * ar[i * 3] + eb.Y * ar[i * 3 + 1] + eb.Z * ar[i * 3 + 2];
            var d = Vector3.Dot(t, a.Axis(i));
            var sep = MathF.Abs(d) - a.Half(i) - rb;
            if (sep > margin) return false;
            // The sign of d turns the axis so that the normal points from a toward b.
            if (sep > faceSep) { faceSep = sep; faceAxis = i; faceNormal = d < 0f ? -a.Axis(i) : a.Axis(i); }
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea.X * ar[j] + ea.Y * ar[3 + j] + ea.Z * ar[6 + j];
            var d = Vector3.Dot(t, b.Axis(j));
            var sep = MathF.Abs(d) - ra - b.Half(j);
            if (sep > margin) return false;
            // Prefer a's faces on a near tie so the reference face does not flip between steps.
            if (sep > faceSep + 1e-4f) { faceSep = sep; faceAxis = 3 + j; faceNormal = d < 0f ? -b.Axis(j) : b.Axis(j); }
        }

        var edgeSep = float.NegativeInfinity;
        int edgeA = -1, edgeB = -1;
        var edgeNormal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var l = Vector3.Cross(a.Axis(i), b.Axis(j));
            var len = l.Length();
            // Nearly parallel edges have a cross product too short to normalise into a reliable
            // direction, and the face axes already cover that arrangement.
            if (len < 1e-3f) continue;
            l /= len;
            var ra = ea.X * MathF.Abs(Vector3.Dot(a.axisX, l)) + ea.Y * MathF.Abs(Vector3.Dot(a.axisY, l)) + ea.Z * MathF.Abs(Vector3.Dot(a.axisZ, l));
            var rb = eb.X * MathF.Abs(Vector3.Dot(b.axisX, l)) + eb.Y * MathF.Abs(Vector3.Dot(b.axisY, l)) + eb.Z * MathF.Abs(Vector3.Dot(b.axisZ, l));
            var d = Vector3.Dot(t, l);
            var sep = MathF.Abs(d) - ra - rb;
            if (sep > margin) return false;
            if (sep > edgeSep) { edgeSep = sep; edgeA = i; edgeB = j; edgeNormal = d < 0f ? -l : l; }
        }
        // A null pair stops here with the axis test's answer. With a pair, FaceContacts can still
        // return false when clipping leaves no point within margin.
        if (pair == null) return true;

        // With a face separation of -0.05, an edge at -0.045 loses and one at -0.03 wins, because
        // it has to beat -0.04.
        if (edgeA >= 0 && edgeSep > faceSep + EdgeTolerance)
        {
            EdgeContact(a, b, edgeA, edgeB, edgeNormal, edgeSep, pair);
            return true;
        }
        // When b owns the reference face the roles swap: the normal is negated to point out of b,
        // and the flipped flag negates it again on storing.
        return faceAxis < 3
            ? FaceContacts(a, b, faceAxis, faceNormal, margin, pair, false)
            : FaceContacts(b, a, faceAxis - 3, -faceNormal, margin, pair, true);
    }

    /// <summary>
    /// Finds the two edges that face each other, then the closest points between them, and places
    /// one contact halfway between those points.
    /// </summary>
    private static void EdgeContact(Collider a, Collider b, int i, int j, Vector3 n, float sep, PhysicsPair pair)
    {
        var pa = a.worldCenter;
        var pb = b.worldCenter;
        // On the two axes other than the edge's own, a moves to its side facing along n and b to
        // its side facing against it. That leaves pa and pb at the midpoints of the touching
        // edges.
        for (var k = 0; k < 3; k++)
        {
            if (k != i) pa += a.Axis(k) * (a.Half(k) * (Vector3.Dot(a.Axis(k), n) >= 0f ? 1f : -1f));
            if (k != j) pb += b.Axis(k) * (b.Half(k) * (Vector3.Dot(b.Axis(k), n) <= 0f ? 1f : -1f));
        }
        var da = a.Axis(i);
        var db = b.Axis(j);
        var w = pa - pb;
        var bb = Vector3.Dot(da, db);
        var c = Vector3.Dot(da, w);
        var f = Vector3.Dot(db, w);
        // For unit directions this is the squared sine of the angle between the edges. Near zero
        // the lines are parallel, the division is skipped and the edge midpoints are used.
        var denom = 1f - bb * bb;
        float s = 0f, u = 0f;
        if (denom > 1e-6f)
        {
            s = (bb * f - c) / denom;
            u = (f - bb * c) / denom;
        }
        // The solution is for endless lines, so both parameters are held to the real edge lengths.
        s = Math.Clamp(s, -a.Half(i), a.Half(i));
        u = Math.Clamp(u, -b.Half(j), b.Half(j));
        pair.Normal = n;
        pair.Count = 1;
        pair.Contacts[0] = new SolverContact { Point = (pa + da * s + pb + db * u) * 0.5f, Separation = sep };
    }

    /// <summary>Clips the incident face of <paramref name="inc"/> against the reference face of <paramref name="refBox"/>.</summary>
    private static bool FaceContacts(Collider refBox, Collider inc, int refAxis, Vector3 nr, float margin, PhysicsPair pair, bool flipped)
    {
        // Incident face: the face of the other box most opposed to the reference normal.
        var m = 0;
        var best = -1f;
        for (var k = 0; k < 3; k++)
        {
            var dd = MathF.Abs(Vector3.Dot(inc.Axis(k), nr));
            if (dd > best) { best = dd; m = k; }
        }
        // Picks the end of the chosen axis whose outward direction opposes the reference normal.
        var sign = Vector3.Dot(inc.Axis(m), nr) > 0f ? -1f : 1f;
        var ic = inc.worldCenter + inc.Axis(m) * (sign * inc.Half(m));
        var u1 = inc.Axis((m + 1) % 3) * inc.Half((m + 1) % 3);
        var u2 = inc.Axis((m + 2) % 3) * inc.Half((m + 2) % 3);

        // Cutting a convex polygon with a plane adds at most one corner, so four corners and four
        // planes give at most eight; sixteen slots leave room.
        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> tmp = stackalloc Vector3[16];
        poly[0] = ic + u1 + u2;
        poly[1] = ic - u1 + u2;
        poly[2] = ic - u1 - u2;
        poly[3] = ic + u1 - u2;
        var count = 4;

        var s1 = refBox.Axis((refAxis + 1) % 3);
        var e1 = refBox.Half((refAxis + 1) % 3);
        var s2 = refBox.Axis((refAxis + 2) % 3);
        var e2 = refBox.Half((refAxis + 2) % 3);
        var rc = refBox.worldCenter;
        var off1 = Vector3.Dot(rc, s1);
        var off2 = Vector3.Dot(rc, s2);
        // Four side planes of the reference face trim the polygon, the buffers trading places each
        // time so that the result ends in poly. With the centre at 5 along s1 and half extent 1,
        // the first pass keeps values up to 6 and the second values from 4.
        count = Clip(poly, count, tmp, s1, off1 + e1);
        count = Clip(tmp, count, poly, -s1, -off1 + e1);
        count = Clip(poly, count, tmp, s2, off2 + e2);
        count = Clip(tmp, count, poly, -s2, -off2 + e2);

        var faceOffset = Vector3.Dot(rc, nr) + refBox.Half(refAxis);
        var n = 0;
        for (var k = 0; k < count && n < PhysicsPair.MaxContacts; k++)
        {
            // Height of the corner above the reference face, negative when sunk in. Corners higher
            // than margin are dropped, so a tilted box may keep just one or two points.
            var sep = Vector3.Dot(poly[k], nr) - faceOffset;
            if (sep > margin) continue;
            pair.Contacts[n++] = new SolverContact { Point = poly[k] - nr * (sep * 0.5f), Separation = sep };
        }
        if (n == 0) return false;
        pair.Normal = flipped ? -nr : nr;
        pair.Count = n;
        return true;
    }

    // Keeps the part of the polygon where dot(p, normal) <= offset.
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 normal, float offset)
    {
        var outCount = 0;
        if (count == 0) return 0;
        var prev = input[count - 1];
        // Starting from the last corner makes the closing edge part of the loop.
        var prevD = Vector3.Dot(prev, normal) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curD = Vector3.Dot(cur, normal) - offset;
            if (curD <= 0f)
            {
                // The edge enters the kept side, so the crossing goes in before the corner to
                // preserve the winding. Distances 0.3 and -0.1 put it at 0.3 / 0.4, three quarters
                // of the way from prev.
                if (prevD > 0f && outCount < output.Length) output[outCount++] = Vector3.Lerp(prev, cur, prevD / (prevD - curD));
                if (outCount < output.Length) output[outCount++] = cur;
            }
            else if (prevD <= 0f && outCount < output.Length)
                output[outCount++] = Vector3.Lerp(prev, cur, prevD / (prevD - curD));
            prev = cur;
            prevD = curD;
        }
        return outCount;
    }

    /// <summary>Ray against the shape; a ray that starts inside the shape does not hit it.</summary>
    public static bool Ray(Collider c, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (c.Kind == ShapeKind.Sphere)
        {
            var m = origin - c.worldCenter;
            var r = c.worldRadius;
            // Negative when the origin is inside the sphere, which counts as a miss.
            var cc = Vector3.Dot(m, m) - r * r;
            if (cc < 0f) return false;
            var b = Vector3.Dot(m, dir);
            if (b > 0f) return false;
            // This short form of the quadratic needs dir at unit length. A centre 5 ahead with
            // radius 1 gives cc = 24, b = -5, disc = 1 and an entry distance of 4.
            var disc = b * b - cc;
            if (disc < 0f) return false;
            var tt = -b - MathF.Sqrt(disc);
            if (tt > maxDistance) return false;
            distance = MathF.Max(tt, 0f);
            normal = Vector3.Normalize(origin + dir * distance - c.worldCenter);
            return true;
        }

        // Slab test in the box's frame: the ray's entry and exit are found per axis, and the
        // latest entry must not come after the earliest exit.
        var p = origin - c.worldCenter;
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        var axis = -1;
        var axisSign = 1f;
        for (var k = 0; k < 3; k++)
        {
            var ax = c.Axis(k);
            var e = c.Half(k);
            var o = Vector3.Dot(p, ax);
            var d = Vector3.Dot(dir, ax);
            if (MathF.Abs(d) < 1e-9f)
            {
                // A ray parallel to this pair of faces can hit only if it already runs between
                // them.
                if (o < -e || o > e) return false;
                continue;
            }
            var t1 = (-e - o) / d;
            var t2 = (e - o) / d;
            // Moving along +axis, the ray enters by the negative face, so the normal sign starts
            // at -1 and changes when the two crossings are swapped.
            var s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tmin) { tmin = t1; axis = k; axisSign = s; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // A negative entry means the origin is inside the box or past it. An origin exactly on the
        // entry face gives 0 and counts as a hit.
        if (axis < 0 || tmin < 0f || tmin > maxDistance) return false;
        distance = tmin;
        normal = c.Axis(axis) * axisSign;
        return true;
    }
}
