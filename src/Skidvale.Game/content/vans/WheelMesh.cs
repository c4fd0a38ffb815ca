/*
 * Builds the tyre and hub meshes around the origin with x as the axle, so a wheel spins by turning
 * about x. Both are symmetric in width and carry the same detail on each face, which lets one pair
 * of meshes serve left and right wheels. Sizes are fractions of the design's wheel radius and
 * width, and Track gives the sideways distance at which the wheels are placed.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Vans;

/// <summary>The two meshes of a wheel, both turning about x through the origin: the tyre, and the rim with its spokes.</summary>
internal static class WheelMesh
{
    private const int Segments = 16;

    public static Mesh Tyre(VanDesign s)
    {
        var b = new MeshBuilder { Color = s.Palette.Tyre };
        var r = s.WheelRadius;
        var w = s.WheelWidth;
        var x = Vector3.UnitX;
        b.Cylinder(Vector3.Zero, r, w * 0.74f, x, Segments, caps: false);
        var shoulder = w * 0.13f;
        // Tread (0.74) and two shoulders (0.13 each) add up to the full width. At width 0.2 each
        // shoulder is 0.026 wide, centred at 0.087, and ends at 0.1, where the disc closes it.
        var offset = w * 0.37f + shoulder * 0.5f;
        b.Cylinder(x * offset, r, shoulder, x, Segments, r * 0.88f, caps: false);
        // The radii swap because the axis still points along +x: here the narrow end comes first.
        b.Cylinder(-x * offset, r * 0.88f, shoulder, x, Segments, r, caps: false);
        b.Color = Tint.Shade(s.Palette.Tyre, 0.8f);
        b.Disc(x * (w * 0.5f), r * 0.88f, x, Segments);
        b.Disc(-x * (w * 0.5f), r * 0.88f, -x, Segments);
        return b.Build($"Rorur_{s.Number} Tyre");
    }

    public static Mesh Hub(VanDesign s)
    {
        var b = new MeshBuilder { Color = s.Palette.Rim };
        var r = s.WheelRadius;
        var w = s.WheelWidth;
        var x = Vector3.UnitX;
        b.Cylinder(Vector3.Zero, r * 0.62f, w * 1.02f, x, Segments);
        // Half the rim's width of 1.02, so the spokes sit on its end faces, just outside the
        // tyre's sides.
        var face = w * 0.51f;
        var spoke = Tint.Shade(s.Palette.Rim, 0.62f);
        b.Color = spoke;
        for (var side = -1; side <= 1; side += 2)
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.Tau / 5f;
                var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
                // Rotation applies first, then the move outwards, so each spoke lies along its own
                // direction. It spans 0.11 to 0.57 of the radius, inside the rim's 0.62.
                b.PushTransform(Matrix4x4.CreateRotationX(a) * Matrix4x4.CreateTranslation(x * (side * face) + dir * (r * 0.34f)));
                b.Box(Vector3.Zero, new Vector3(0.012f, r * 0.46f, r * 0.1f));
                b.PopTransform();
            }
        b.Color = Tint.Shade(s.Palette.Rim, 1.25f);
        // Wider than the rim, so the cap stands out on both sides and covers the spokes' inner
        // ends.
        b.Cylinder(Vector3.Zero, r * 0.2f, w * 1.12f, x, 10);
        return b.Build($"Rorur_{s.Number} Hub");
    }

    /// <summary>Centre of a wheel across the width: the tyre stands a little proud of the body side.</summary>
    public static float Track(VanDesign s) => s.HalfWidth - s.WheelWidth * 0.5f + 0.03f;
}
