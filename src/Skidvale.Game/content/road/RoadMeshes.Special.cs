using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Road;

internal static partial class RoadMeshes
{
    // A right-angle corner: straight to the cell's middle, then a square turn; arrows in the exit leg show the way.
    private static Mesh RTurn(RoadShape shape, RoadSizeType size, RTurnDir dir)
    {
        var b = new MeshBuilder();
        var h = RoadDimensions.Half(size);
        var side = dir == RTurnDir.Right ? 1f : -1f;
        var path = RoadPath.Polyline(new Vector2(0f, -h), Vector2.Zero, new Vector2(side * h, 0f));
        Road(b, shape, path, size, size, centreLine: false, sharpSide: side);
        var p = new RoadPainter(b);
        var k = Scale(size);
        var w = RoadDimensions.Asphalt(size);
        for (var i = 0; i < 3; i++)
            p.Chevron(new Vector2(side * (-0.1f + i * 0.55f) * k, 0f), new Vector2(side, 0f), w * 0.55f, 0.16f * k, 0.012f, CentreSlot, Color.White);
        return b.Build(MeshName(shape, size, "RTurn_" + dir));
    }

    private static Mesh LevelUp(RoadShape shape, RoadSizeType size)
    {
        var b = new MeshBuilder();
        var h = RoadDimensions.Half(size);
        Road(b, shape, StraightPath(size), size, size, centreLine: false);
        var p = new RoadPainter(b);
        var w = RoadDimensions.Asphalt(size);
        foreach (var z in new[] { -h * 0.5f, h * 0.5f })
            p.Chevron(new Vector2(0f, z + w * 0.35f), Vector2.UnitY, w * 0.7f, 0.22f * Scale(size), 0.012f, CentreSlot, Color.White);
        return b.Build(MeshName(shape, size, "LevelUp"));
    }

    // The first piece of a scene: a start grid on the level colour, closed behind by the fading body.
    private static Mesh Start(RoadShape shape)
    {
        const RoadSizeType size = RoadSizeType.Big_Road;
        var b = new MeshBuilder();
        var h = RoadDimensions.Half(size);
        var w = RoadDimensions.Asphalt(size);
        var o = RoadDimensions.Outer(size);
        var path = StraightPath(size);
        Road(b, shape, path, size, size, centreLine: false, bodySlot: 2);
        var p = new RoadPainter(b);
        const int squares = 8;
        var cell = 2f * w / squares;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < squares; i++)
            {
                b.With((i + row) % 2 == 0 ? Color.White : Black, 1);
                var x0 = -w + i * cell;
                var z0 = h * 0.35f + row * cell;
                b.Quad(new Vector3(x0, 0.012f, z0), new Vector3(x0 + cell, 0.012f, z0), new Vector3(x0 + cell, 0.012f, z0 + cell),
                    new Vector3(x0, 0.012f, z0 + cell), Vector3.UnitY);
            }
        var top = shape == RoadShape.one ? RoadDimensions.KerbHeight : 0f;
        b.SubMesh = 2;
        p.VerticalQuad(new Vector3(o, 0f, -h), new Vector3(-o, 0f, -h), top, -RoadDimensions.BodyDepth, -Vector3.UnitZ, Color.White, 1f, 0f);
        return b.Build(MeshName(shape, size, "Start"));
    }

    // The end cap: the road's body runs on two cells past the last piece and fades into the sky; its near end is
    // at +z (the cap is turned to face back along the road).
    private static Mesh Tail(RoadShape shape, RoadSizeType size)
    {
        var b = new MeshBuilder();
        var c = RoadDimensions.Cell(size);
        var w = RoadDimensions.Asphalt(size);
        var o = RoadDimensions.Outer(size);
        var k = Scale(size);
        var path = RoadPath.Polyline(new Vector2(0f, c), new Vector2(0f, -c));
        var p = new RoadPainter(b);
        p.FadingRibbon(path, 0f, path.Length, new RoadPainter.Band(-o, o, -o * 0.7f, o * 0.7f), 0f, 0, Color.White, 1f, 0f);
        var edge = new RoadPainter.Band(w - 0.26f * k, w - 0.13f * k, (w - 0.26f * k) * 0.7f, (w - 0.13f * k) * 0.7f);
        if (shape == RoadShape.one)
        {
            p.FadingRibbon(path, 0f, path.Length * 0.8f, edge, 0.01f, 1, Color.White, 1f, 0f);
            p.FadingRibbon(path, 0f, path.Length * 0.8f, edge.Mirror(), 0.01f, 1, Color.White, 1f, 0f);
        }
        else
        {
            // The opaque edge line breaks up into ever shorter dashes instead of fading.
            var s = 0f;
            for (var len = 1.2f * k; len > 0.15f && s < path.Length; len *= 0.62f)
            {
                p.Ribbon(path, s, s + len, edge, 0.01f, 1, Color.White);
                p.Ribbon(path, s, s + len, edge.Mirror(), 0.01f, 1, Color.White);
                s += len + 0.45f * k;
            }
        }
        return b.Build(MeshName(shape, size, "Tail"));
    }
}
