using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Road;

/// <summary>Paints bands, walls, dashes and blocks along a <see cref="RoadPath"/> into a mesh builder.</summary>
internal sealed class RoadPainter
{
    private readonly List<(Vector2 point, Vector2 right, float s)> span = new();

    public RoadPainter(MeshBuilder builder) => Builder = builder;

    public MeshBuilder Builder { get; }

    /// <summary>Across-offsets of a band at the path's start and end; pieces that change width interpolate.</summary>
    public readonly record struct Band(float Inner0, float Outer0, float Inner1, float Outer1)
    {
        public Band(float inner, float outer) : this(inner, outer, inner, outer) { }

        public float Inner(float t) => Inner0 + (Inner1 - Inner0) * t;

        public float Outer(float t) => Outer0 + (Outer1 - Outer0) * t;

        public Band Mirror() => new(-Outer0, -Inner0, -Outer1, -Inner1);
    }

    /// <summary>A flat band at height <paramref name="y"/> between two lengths of the path.</summary>
    public void Ribbon(RoadPath path, float from, float to, Band band, float y, int slot, Color color)
    {
        Builder.With(color, slot);
        path.Span(from, to, span);
        for (var i = 0; i + 1 < span.Count; i++)
        {
            var a = span[i];
            var b = span[i + 1];
            var ta = a.s / path.Length;
            var tb = b.s / path.Length;
            Builder.Quad(At(a.point, a.right, band.Inner(ta), y), At(a.point, a.right, band.Outer(ta), y),
                At(b.point, b.right, band.Outer(tb), y), At(b.point, b.right, band.Inner(tb), y), Vector3.UnitY);
        }
    }

    /// <summary>A flat band whose alpha runs from <paramref name="alpha0"/> at the path's start to <paramref name="alpha1"/> at its end.</summary>
    public void FadingRibbon(RoadPath path, float from, float to, Band band, float y, int slot, Color color, float alpha0, float alpha1)
    {
        Builder.SubMesh = slot;
        path.Span(from, to, span);
        for (var i = 0; i + 1 < span.Count; i++)
        {
            var a = span[i];
            var b = span[i + 1];
            var ta = a.s / path.Length;
            var tb = b.s / path.Length;
            Builder.Color = color.WithAlpha(color.A * (alpha0 + (alpha1 - alpha0) * ta));
            var i0 = Builder.AddVertex(At(a.point, a.right, band.Inner(ta), y), Vector3.UnitY, new Vector2(0f, ta));
            var i1 = Builder.AddVertex(At(a.point, a.right, band.Outer(ta), y), Vector3.UnitY, new Vector2(1f, ta));
            Builder.Color = color.WithAlpha(color.A * (alpha0 + (alpha1 - alpha0) * tb));
            var i2 = Builder.AddVertex(At(b.point, b.right, band.Outer(tb), y), Vector3.UnitY, new Vector2(1f, tb));
            var i3 = Builder.AddVertex(At(b.point, b.right, band.Inner(tb), y), Vector3.UnitY, new Vector2(0f, tb));
            Builder.AddTriangleFacing(i0, i1, i2, Vector3.UnitY);
            Builder.AddTriangleFacing(i0, i2, i3, Vector3.UnitY);
        }
        Builder.Color = color;
    }

    public void Ribbon(RoadPath path, Band band, float y, int slot, Color color) => Ribbon(path, 0f, path.Length, band, y, slot, color);

    /// <summary>
    /// A vertical wall along the offset <paramref name="offset0"/>→<paramref name="offset1"/>, from
    /// <paramref name="top"/> down to <paramref name="bottom"/>, its colour fading from <paramref name="alphaTop"/>
    /// to <paramref name="alphaBottom"/>; it faces away from the centre line on the side of its offset.
    /// </summary>
    public void Wall(RoadPath path, float from, float to, float offset0, float offset1, float top, float bottom, int slot, Color color,
        float alphaTop = 1f, float alphaBottom = 0f)
    {
        Builder.SubMesh = slot;
        path.Span(from, to, span);
        var side = MathF.Sign(offset0 + offset1);
        for (var i = 0; i + 1 < span.Count; i++)
        {
            var a = span[i];
            var b = span[i + 1];
            var oa = offset0 + (offset1 - offset0) * (a.s / path.Length);
            var ob = offset0 + (offset1 - offset0) * (b.s / path.Length);
            var pa = At(a.point, a.right, oa, 0f);
            var pb = At(b.point, b.right, ob, 0f);
            var mid = (a.right + b.right) * 0.5f * side;
            var outward = Vector3.Normalize(new Vector3(mid.X, 0f, mid.Y));
            VerticalQuad(pa, pb, top, bottom, outward, color, alphaTop, alphaBottom);
        }
    }

    /// <summary>A vertical quad over the segment a-b (their heights ignored) with a colour fade from top to bottom.</summary>
    public void VerticalQuad(Vector3 a, Vector3 b, float top, float bottom, Vector3 outward, Color color, float alphaTop = 1f, float alphaBottom = 1f)
    {
        Builder.Color = color.WithAlpha(color.A * alphaTop);
        var i0 = Builder.AddVertex(a with { Y = top }, outward, new Vector2(0f, 1f));
        var i1 = Builder.AddVertex(b with { Y = top }, outward, new Vector2(1f, 1f));
        Builder.Color = color.WithAlpha(color.A * alphaBottom);
        var i2 = Builder.AddVertex(b with { Y = bottom }, outward, new Vector2(1f, 0f));
        var i3 = Builder.AddVertex(a with { Y = bottom }, outward, new Vector2(0f, 0f));
        Builder.AddTriangleFacing(i0, i1, i2, outward);
        Builder.AddTriangleFacing(i0, i2, i3, outward);
        Builder.Color = color;
    }

    /// <summary>Dashes of a band: <paramref name="duty"/> of every <paramref name="period"/> is painted, centred in it.</summary>
    public void Dashes(RoadPath path, Band band, float period, float duty, float y, int slot, Color color)
    {
        var count = Math.Max(1, (int)MathF.Round(path.Length / period));
        var step = path.Length / count;
        for (var k = 0; k < count; k++)
        {
            var mid = (k + 0.5f) * step;
            Ribbon(path, mid - step * duty * 0.5f, mid + step * duty * 0.5f, band, y, slot, color);
        }
    }

    /// <summary>Raised blocks along a band, the colours alternating; their outer faces drop to the road body.</summary>
    public void Blocks(RoadPath path, Band band, float height, float blockLength, int slot, Color first, Color second)
    {
        var count = Math.Max(2, (int)MathF.Round(path.Length / blockLength));
        var step = path.Length / count;
        for (var k = 0; k < count; k++)
        {
            var color = k % 2 == 0 ? first : second;
            var s0 = k * step;
            var s1 = (k + 1) * step;
            Ribbon(path, s0, s1, band, height, slot, color);
            Wall(path, s0, s1, band.Inner0, band.Inner1, height, 0f, slot, color, 1f, 1f);
        }
    }

    /// <summary>A painted arrow head pointing along <paramref name="forward"/>, arms <paramref name="size"/> long.</summary>
    public void Chevron(Vector2 tip, Vector2 forward, float size, float thickness, float y, int slot, Color color)
    {
        Builder.With(color, slot);
        var f = Vector2.Normalize(forward);
        var r = RoadPath.RightOf(f);
        foreach (var side in stackalloc float[] { -1f, 1f })
        {
            var back = tip - f * size * 0.7f + r * side * size * 0.7f;
            var along = Vector2.Normalize(tip - back);
            var across = RoadPath.RightOf(along) * (thickness * 0.5f);
            Builder.Quad(P(back - across, y), P(back + across, y), P(tip + across, y), P(tip - across, y), Vector3.UnitY);
        }
    }

    public static Vector3 P(Vector2 p, float y) => new(p.X, y, p.Y);

    private static Vector3 At(Vector2 point, Vector2 right, float offset, float y) => P(point + right * offset, y);
}
