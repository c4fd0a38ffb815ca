/*
 * Builds the scene objects for the three turning road pieces: the quarter curve, the square corner
 * and the hairpin. Each builder turns its directions into a side sign s, positive for a right turn
 * and negative for a left one, then hangs the mesh, surfaces, cells, drift volumes and markers
 * under one root. Positions are worked out for a right turn entered at x = 0 heading +z, and a
 * factor of s or Mirror flips them for a left one. Corner and Zone do that flipping themselves, so
 * they take unmirrored boxes and points.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

internal static partial class RoadPieces
{
    /// <summary>
    /// Shared by the checkers and the zones, so both cover the same heights, below and above the
    /// road at y = 0.
    /// </summary>
    private const float VolumeBottom = -0.6f, VolumeTop = 2.2f;

    private static SceneObject Curve(World w, RoadSizeType size, RoadDirection access, RoadDirection exit)
    {
        var heading = PieceParts.Inverse(access);
        var s = PieceParts.Side(heading, exit);
        var g = CornerGeometry.Of(size);
        float h = g.Half, o = RoadDimensions.Outer(size);
        var root = PieceParts.Root(w, size, RoadType.Curve, access, exit);
        // One curve mesh serves both hands: a quarter arc turned a quarter round joins the other pair of edges.
        PieceParts.Mesh(root, size, RoadType.Curve, RTurnDir.None, Vector3.Zero, s > 0f ? 0f : 90f);
        // A right turn sweeps 180° to 90° about (h, -h), a left one 0° to 90° about (-h, -h). Both
        // run from (0, -h) to (±h, 0), which keeps the surface under the mesh.
        PieceParts.ArcSurface(root, new Vector2(s * h, -h), h, o, s > 0f ? 180f : 0f, 90f, 8);
        PieceParts.Cell(root, Vector3.Zero, g.Cell);
        Corner(root, s, Vector3.Zero, CornerGeometry.DriftPoint(h), h,
            (new Vector3(-o - 0.2f, VolumeBottom, -h + g.Lead), new Vector3(h + g.Overrun, VolumeTop, h + 0.2f)));
        Zone(root, s, Vector3.Zero, new Vector3(-o - 0.45f, VolumeBottom, -h - 0.3f), new Vector3(h + g.Overrun + g.ZoneMargin, VolumeTop, h + 0.45f));
        // The middle of the arc: 0.2929 is 1 - 0.7071, the 45° point of radius h about (h, -h).
        // With h = 5 that is (1.46, -1.46).
        PieceParts.Perfect(root, Mirror(new Vector3(h * 0.2929f, 0f, -h * 0.2929f), s));
        PieceParts.Perfect(root, Mirror(new Vector3(h + g.ExitMarker, 0f, 0f), s), new Vector3(0.3f, 0.6f, g.ExitMarkerHalfWidth));
        // Measured from the arc's centre along the diagonal: h + o is the road's outer edge, and
        // 0.55 steps clear of it.
        var far = h + o + 0.55f;
        PieceParts.Slot(root, Mirror(new Vector3(h - far * 0.7071f, 0f, -h + far * 0.7071f), s), Mirror(new Vector3(h * 0.5f, 0f, -h * 0.13f), s), 1.8f);
        return root;
    }

    private static SceneObject RTurn(World w, RoadSizeType size, RoadDirection access, RoadDirection exit)
    {
        var heading = PieceParts.Inverse(access);
        var s = PieceParts.Side(heading, exit);
        var g = CornerGeometry.Of(size);
        float h = g.Half, o = RoadDimensions.Outer(size), a = RoadDimensions.Asphalt(size);
        var root = PieceParts.Root(w, size, RoadType.RTurn, access, exit);
        PieceParts.Mesh(root, size, RoadType.RTurn, s > 0f ? RTurnDir.Right : RTurnDir.Left, Vector3.Zero, 0f);
        // The entry leg runs from z = -h to o and takes in the corner square, so the exit leg only
        // spans x = o to h. The extra 0.02 lengthens each by 0.01 at both ends, closing the joint.
        PieceParts.Surface(root, new Vector3(0f, 0f, (o - h) * 0.5f), new Vector3(2f * o, 0.5f, h + o + 0.02f), 0f);
        PieceParts.Surface(root, new Vector3(s * (o + h) * 0.5f, 0f, 0f), new Vector3(h - o + 0.02f, 0.5f, 2f * o), 0f);
        PieceParts.Cell(root, Vector3.Zero, g.Cell);
        // The ideal line is an arc of radius a, not h, about the asphalt's inner corner (a, -a);
        // the press spot and the middle marker below therefore scale with a.
        Corner(root, s, Vector3.Zero, CornerGeometry.DriftPoint(a), a,
            (new Vector3(-o - 0.2f, VolumeBottom, -a + g.Lead), new Vector3(h + g.Overrun, VolumeTop, o + 0.2f)));
        Zone(root, s, Vector3.Zero, new Vector3(-o - 0.45f, VolumeBottom, -h - 0.3f), new Vector3(h + g.Overrun + g.ZoneMargin, VolumeTop, o + 0.45f));
        PieceParts.Perfect(root, Mirror(new Vector3(a * 0.2929f, 0f, -a * 0.2929f), s));
        PieceParts.Perfect(root, Mirror(new Vector3(h + g.ExitMarker, 0f, 0f), s), new Vector3(0.3f, 0.6f, g.ExitMarkerHalfWidth));
        LevelUpDecor.CornerBoards(root, size, s);
        return root;
    }

    // Pivot on the second cell: the entry cell lies one cell to the other side.
    private static SceneObject UTurn(World w, RoadSizeType size, RoadDirection access, RoadDirection side)
    {
        var heading = PieceParts.Inverse(access);
        var s = PieceParts.Side(heading, side);
        var g = CornerGeometry.Of(size);
        float h = g.Half, c = g.Cell, o = RoadDimensions.Outer(size);
        // Already carries the side sign, so it is added after Mirror; mirroring it too would put a
        // left hairpin's entry on the wrong side.
        var shift = new Vector3(-s * c, 0f, 0f);
        var root = PieceParts.Root(w, size, RoadType.UTurn, access, access);
        PieceParts.Mesh(root, size, RoadType.UTurn, RTurnDir.None, new Vector3(-s * h, 0f, 0f), 0f);
        PieceParts.ArcSurface(root, new Vector2(-s * h, -h), h, o, s > 0f ? 180f : 0f, s > 0f ? 0f : 180f, 14);
        PieceParts.Cell(root, shift, c);
        PieceParts.Cell(root, Vector3.Zero, c);
        // The hairpin's centre: a press a little early or late only widens the half circle by its square.
        var d = new Vector3(h, 0f, -h);
        // The two boxes meet at x = h, the hairpin's axis. The second reaches back past z = -h
        // because the exit lane leaves through the same edge as the entry.
        Corner(root, s, shift, d, h,
            (new Vector3(-o - 0.2f, VolumeBottom, -h + g.Lead), new Vector3(h, VolumeTop, h + 0.2f)),
            (new Vector3(h, VolumeBottom, -h - g.Overrun), new Vector3(c + o + 0.2f, VolumeTop, h + 0.2f)));
        Zone(root, s, shift, new Vector3(-o - 0.45f, VolumeBottom, -h - g.Overrun - g.ZoneMargin), new Vector3(c + o + 0.45f, VolumeTop, h + 0.45f));
        PieceParts.Perfect(root, Mirror(new Vector3(h, 0f, 0f), s) + shift);
        PieceParts.Perfect(root, Mirror(new Vector3(c, 0f, -h - g.ExitMarker), s) + shift, new Vector3(g.ExitMarkerHalfWidth, 0.6f, 0.3f));
        var far = h + o + 0.55f;
        PieceParts.Slot(root, Mirror(new Vector3(h - far * 0.7071f, 0f, -h + far * 0.7071f), s) + shift, Mirror(new Vector3(h * 0.4f, 0f, -h * 0.1f), s) + shift, 1.8f);
        PieceParts.Slot(root, Mirror(new Vector3(h + far * 0.7071f, 0f, -h + far * 0.7071f), s) + shift, Mirror(new Vector3(c + h * 0.1f - h * 0.5f, 0f, -h * 0.2f), s) + shift, 1.8f);
        return root;
    }

    private static Vector3 Mirror(Vector3 v, float side) => v with { X = v.X * side };

    /// <summary>
    /// The corner group: its drift-point volumes, as its second child the drift point they hand the van, and last
    /// the spot on the entry lane where a press gives the ideal arc (<paramref name="pressBefore"/> before the
    /// pivot's line). Volumes are given in the entry frame for a right turn and mirrored for a left one.
    /// </summary>
    private static void Corner(SceneObject root, float side, Vector3 shift, Vector3 driftPoint, float pressBefore,
        params (Vector3 min, Vector3 max)[] volumes)
    {
        var corner = PieceParts.Child(root, "Corner", Vector3.Zero);
        var checkers = new List<SceneObject>();
        for (var i = 0; i < volumes.Length; i++)
        {
            var (min, max) = MirrorBox(volumes[i].min, volumes[i].max, side);
            checkers.Add(PieceParts.Volume(corner, "Drift Point Checker", "Untagged", min + shift, max + shift));
            // Made straight after the first volume to stay the second child however many volumes
            // follow; without any volume there would be no drift point.
            if (i == 0) PieceParts.Child(corner, "Drift Point", Mirror(driftPoint, side) + shift);
        }
        PieceParts.Child(corner, CornerGeometry.PressSpotName, new Vector3(0f, 0f, -pressBefore) + shift);
        // Added in a separate pass, when the group already holds its drift point and press spot.
        foreach (var c in checkers) c.AddComponent<DriftPointChecker>();
    }

    private static void Zone(SceneObject root, float side, Vector3 shift, Vector3 min, Vector3 max)
    {
        var (a, b) = MirrorBox(min, max, side);
        // Hung on the root rather than the corner group, whose child order matters.
        PieceParts.Volume(root, "Drift Zone", PieceParts.DriftTag, a + shift, b + shift);
    }

    private static (Vector3 min, Vector3 max) MirrorBox(Vector3 min, Vector3 max, float side)
    {
        var a = Mirror(min, side);
        var b = Mirror(max, side);
        // A negative side swaps the x limits, so they are sorted again: -1 to 3 mirrors to 1 and
        // -3, and comes back as -3 to 1.
        return (Vector3.Min(a, b), Vector3.Max(a, b));
    }
}
