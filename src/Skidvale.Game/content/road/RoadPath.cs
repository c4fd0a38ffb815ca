using System.Numerics;

namespace Skidvale.Content.Road;

/// <summary>
/// The centre line of a piece in its own frame, as a polyline in the ground plane (x east, y = z north) measured
/// by length. Offsets across it are mitred at the vertices, so a sharp corner keeps its square edges.
/// </summary>
internal sealed class RoadPath
{
    private readonly Vector2[] points;
    private readonly float[] lengths;
    private Vector2? startRight, endRight;

    private RoadPath(Vector2[] points)
    {
        this.points = points;
        lengths = new float[points.Length];
        for (var i = 1; i < points.Length; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public float Length => lengths[^1];

    public static RoadPath Polyline(params Vector2[] points) => new(points);

    /// <summary>An arc about <paramref name="centre"/> from one angle to another (degrees, from +x toward +z).</summary>
    public static RoadPath Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments)
    {
        var p = new Vector2[segments + 1];
        for (var k = 0; k <= segments; k++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * k / segments) * MathF.PI / 180f;
            p[k] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        // The ends take the arc's true tangent, not the first chord's, so pieces meet without a wedge.
        var turn = MathF.Sign(toDegrees - fromDegrees);
        Vector2 Tangent(float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(a), MathF.Cos(a)) * turn;
        }
        return new RoadPath(p) { startRight = RightOf(Tangent(fromDegrees)), endRight = RightOf(Tangent(toDegrees)) };
    }

    /// <summary>Right of a heading in the ground plane: heading north (0, 1) has east (1, 0) on its right.</summary>
    public static Vector2 RightOf(Vector2 d) => new(d.Y, -d.X);

    /// <summary>The samples between two lengths: point and mitred right vector (longer than 1 at sharp corners).</summary>
    public void Span(float from, float to, List<(Vector2 point, Vector2 right, float s)> into)
    {
        into.Clear();
        from = Math.Clamp(from, 0f, Length);
        to = Math.Clamp(to, 0f, Length);
        var first = from <= 1e-5f && startRight is { } sr ? sr : SegmentRight(SegmentAt(from));
        var last = to >= Length - 1e-5f && endRight is { } er ? er : SegmentRight(SegmentAt(to - 1e-5f));
        // Pieces overlap a hair at their ends: edges that only meet leave a crack of background pixels between them.
        var head = from <= 1e-5f ? -Along(first) * EndOverlap : Vector2.Zero;
        var tail = to >= Length - 1e-5f ? Along(last) * EndOverlap : Vector2.Zero;
        into.Add((PointAt(from) + head, first, from));
        for (var i = 1; i < points.Length - 1; i++)
            if (lengths[i] > from + 1e-5f && lengths[i] < to - 1e-5f) into.Add((points[i], Mitre(i), lengths[i]));
        into.Add((PointAt(to) + tail, last, to));
    }

    /// <summary>How far every band reaches past the piece's two ends.</summary>
    public const float EndOverlap = 0.02f;

    // The heading whose right is the given vector.
    private static Vector2 Along(Vector2 right) => Vector2.Normalize(new Vector2(-right.Y, right.X));

    public Vector2 PointAt(float s)
    {
        var i = SegmentAt(s);
        var span = lengths[i + 1] - lengths[i];
        var f = span > 1e-6f ? (s - lengths[i]) / span : 0f;
        return Vector2.Lerp(points[i], points[i + 1], Math.Clamp(f, 0f, 1f));
    }

    /// <summary>The unit heading at a length.</summary>
    public Vector2 DirectionAt(float s)
    {
        var i = SegmentAt(s);
        return Vector2.Normalize(points[i + 1] - points[i]);
    }

    private int SegmentAt(float s)
    {
        for (var i = 0; i < points.Length - 2; i++) if (s < lengths[i + 1]) return i;
        return points.Length - 2;
    }

    private Vector2 SegmentRight(int i) => RightOf(Vector2.Normalize(points[i + 1] - points[i]));

    private Vector2 Mitre(int i)
    {
        var a = SegmentRight(i - 1);
        var b = SegmentRight(i);
        var m = Vector2.Normalize(a + b);
        return m / MathF.Max(Vector2.Dot(m, a), 0.2f);
    }
}
