using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Road;

/// <summary>
/// The procedural meshes of both shape families, named as the road-shape table names them. Family <c>one</c> is a
/// clean asphalt road with red and white kerbs and white edge lines; family <c>two</c> a desert road with sandy
/// shoulders, rumble strips and a long-dash centre line. Sub-meshes follow the table's material order.
/// </summary>
internal static partial class RoadMeshes
{
    private static readonly Color KerbRed = new(0.86f, 0.16f, 0.18f);
    private static readonly Color Sand = new(0.95f, 0.8f, 0.56f);
    private static readonly Color Rumble = new(0.58f, 0.58f, 0.6f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.1f);

    /// <summary>Every mesh of the two families, 32 in all.</summary>
    public static List<Mesh> BuildAll()
    {
        var list = new List<Mesh>(32);
        foreach (var shape in new[] { RoadShape.one, RoadShape.two })
        {
            foreach (var size in new[] { RoadSizeType.Big_Road, RoadSizeType.Small_Road })
            {
                list.Add(Straight(shape, size));
                list.Add(Curve(shape, size));
                list.Add(UTurn(shape, size));
                list.Add(RTurn(shape, size, RTurnDir.Right));
                list.Add(RTurn(shape, size, RTurnDir.Left));
                list.Add(LevelUp(shape, size));
                list.Add(Tail(shape, size));
                if (size == RoadSizeType.Big_Road) list.Add(Start(shape));
            }
            list.Add(Between(shape));
        }
        return list;
    }

    /// <summary>"mesh_one_big_road_curve", "mesh_two_small_road_rturn_left", …</summary>
    public static string MeshName(RoadShape shape, RoadSizeType size, string kind) =>
        $"mesh_{shape}_{size.ToString().ToLowerInvariant()}_{kind.ToLowerInvariant()}";

    private static float Scale(RoadSizeType size) => size == RoadSizeType.Small_Road ? 0.8f : 1f;

    private static RoadPath StraightPath(RoadSizeType size)
    {
        var h = RoadDimensions.Half(size);
        return RoadPath.Polyline(new Vector2(0f, -h), new Vector2(0f, h));
    }

    // Slots as the table orders them for the plain kinds: surface, edge lines, centre line (or chevrons), body.
    private const int SurfaceSlot = 0, EdgeSlot = 1, CentreSlot = 2, BodySlot = 3;

    private static Mesh Straight(RoadShape shape, RoadSizeType size)
    {
        var b = new MeshBuilder();
        var path = StraightPath(size);
        Road(b, shape, path, size, size, centreLine: true);
        return b.Build(MeshName(shape, size, "Straight"));
    }

    private static Mesh Curve(RoadShape shape, RoadSizeType size)
    {
        var b = new MeshBuilder();
        var h = RoadDimensions.Half(size);
        var path = RoadPath.Arc(new Vector2(h, -h), h, 180f, 90f, 14);
        Road(b, shape, path, size, size, centreLine: true);
        return b.Build(MeshName(shape, size, "Curve"));
    }

    // Centred on the hairpin's axis: the entry lane on the left, the exit lane on the right, both opening south.
    private static Mesh UTurn(RoadShape shape, RoadSizeType size)
    {
        var b = new MeshBuilder();
        var h = RoadDimensions.Half(size);
        var path = RoadPath.Arc(new Vector2(0f, -h), h, 180f, 0f, 28);
        Road(b, shape, path, size, size, centreLine: true);
        return b.Build(MeshName(shape, size, "UTurn"));
    }

    private static Mesh Between(RoadShape shape)
    {
        var b = new MeshBuilder();
        Road(b, shape, StraightPath(RoadSizeType.Big_Road), RoadSizeType.Big_Road, RoadSizeType.Small_Road, centreLine: true);
        return b.Build(MeshName(shape, RoadSizeType.Between_Road, "Straight"));
    }

    /// <summary>Surface, trim, lines and body of a road along a path, its width easing from one size to another.</summary>
    /// <param name="sharpSide">For a right-angle turn, +1 (right) or −1 (left): the inner side's kerb blocks and rumble bars
    /// are laid leg by leg, since offsets of a square corner fold over on its inside.</param>
    private static void Road(MeshBuilder b, RoadShape shape, RoadPath path, RoadSizeType from, RoadSizeType to, bool centreLine,
        int surfaceSlot = SurfaceSlot, int edgeSlot = EdgeSlot, int centreSlot = CentreSlot, int bodySlot = BodySlot, float sharpSide = 0f)
    {
        var p = new RoadPainter(b);
        float w0 = RoadDimensions.Asphalt(from), w1 = RoadDimensions.Asphalt(to);
        float o0 = RoadDimensions.Outer(from), o1 = RoadDimensions.Outer(to);
        var k = (Scale(from) + Scale(to)) * 0.5f;
        p.Ribbon(path, new RoadPainter.Band(-w0, w0, -w1, w1), 0f, surfaceSlot, Color.White);
        var trimTop = 0f;
        if (shape == RoadShape.one)
        {
            trimTop = RoadDimensions.KerbHeight;
            Sides(p, path, new RoadPainter.Band(w0 - 0.26f * k, w0 - 0.13f * k, w1 - 0.26f * k, w1 - 0.13f * k), 0.01f, edgeSlot, Color.White);
            var kerb = new RoadPainter.Band(w0, o0, w1, o1);
            EachSide(path, kerb, sharpSide, RoadDimensions.Half(from), (leg, band) => p.Blocks(leg, band, trimTop, 0.55f * k, edgeSlot, KerbRed, Color.White));
            if (sharpSide != 0f)
            {
                // The kerb's own square where the two inner legs meet.
                b.With(KerbRed, edgeSlot);
                var c0 = new Vector2(sharpSide * w0, -w0);
                var c1 = new Vector2(sharpSide * o0, -o0);
                b.Quad(RoadPainter.P(new Vector2(c0.X, c1.Y), trimTop), RoadPainter.P(c1, trimTop), RoadPainter.P(new Vector2(c1.X, c0.Y), trimTop),
                    RoadPainter.P(c0, trimTop), Vector3.UnitY);
            }
            if (centreLine) p.Dashes(path, new RoadPainter.Band(-0.06f * k, 0.06f * k), 1.0f * k, 0.5f, 0.01f, centreSlot, Color.White);
        }
        else
        {
            Sides(p, path, new RoadPainter.Band(w0, o0, w1, o1), 0f, edgeSlot, Sand);
            Sides(p, path, new RoadPainter.Band(w0 - 0.36f * k, w0 - 0.26f * k, w1 - 0.36f * k, w1 - 0.26f * k), 0.01f, edgeSlot, Color.White);
            EachSide(path, new RoadPainter.Band(w0 - 0.2f * k, w0 - 0.03f * k, w1 - 0.2f * k, w1 - 0.03f * k), sharpSide, RoadDimensions.Half(from),
                (leg, band) => RumbleStrips(p, leg, band, 0.3f * k, edgeSlot));
            if (centreLine)
            {
                p.Dashes(path, new RoadPainter.Band(-0.13f * k, -0.05f * k), 1.6f * k, 0.72f, 0.01f, centreSlot, Color.White);
                p.Dashes(path, new RoadPainter.Band(0.05f * k, 0.13f * k), 1.6f * k, 0.72f, 0.01f, centreSlot, Color.White);
            }
        }
        Body(p, path, o0, o1, trimTop, bodySlot);
    }

    private static void Sides(RoadPainter p, RoadPath path, RoadPainter.Band right, float y, int slot, Color color)
    {
        p.Ribbon(path, right, y, slot, color);
        p.Ribbon(path, right.Mirror(), y, slot, color);
    }

    /// <summary>Runs <paramref name="draw"/> for the band on both sides; a square corner's inner side goes leg by leg.</summary>
    private static void EachSide(RoadPath path, RoadPainter.Band right, float sharpSide, float half, Action<RoadPath, RoadPainter.Band> draw)
    {
        var inner = sharpSide > 0f ? right : right.Mirror();
        var outer = sharpSide > 0f ? right.Mirror() : right;
        if (sharpSide == 0f)
        {
            draw(path, right);
            draw(path, right.Mirror());
            return;
        }
        draw(path, outer);
        var stop = MathF.Max(MathF.Abs(inner.Outer0), MathF.Abs(inner.Inner0));
        draw(RoadPath.Polyline(new Vector2(0f, -half), new Vector2(0f, -stop)), inner);
        draw(RoadPath.Polyline(new Vector2(sharpSide * stop, 0f), new Vector2(sharpSide * half, 0f)), inner);
    }

    private static void RumbleStrips(RoadPainter p, RoadPath path, RoadPainter.Band band, float spacing, int slot)
    {
        var count = Math.Max(2, (int)MathF.Round(path.Length / spacing));
        var step = path.Length / count;
        for (var i = 0; i < count; i++)
        {
            var s = (i + 0.5f) * step;
            p.Ribbon(path, s - step * 0.22f, s + step * 0.22f, band, 0.015f, slot, Rumble);
        }
    }

    /// <summary>The body under the road's edges, fading out below so the road seems to float over the ground.</summary>
    private static void Body(RoadPainter p, RoadPath path, float outer0, float outer1, float top, int slot)
    {
        p.Wall(path, 0f, path.Length, outer0, outer1, top, -RoadDimensions.BodyDepth, slot, Color.White);
        p.Wall(path, 0f, path.Length, -outer0, -outer1, top, -RoadDimensions.BodyDepth, slot, Color.White);
    }
}
