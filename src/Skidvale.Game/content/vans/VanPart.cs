using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>
/// One simple solid of a van (lamp, bumper, rack rail, board…) in model space. <see cref="Tilt"/> turns it
/// about the x axis (degrees, nose up positive), which keeps its side view a plain rotated outline. A fin's top
/// is <see cref="Taper"/> times its base long and sits at its rear end.
/// </summary>
public readonly record struct VanPart(PartShape Shape, Vector3 Center, Vector3 Size, Color Color, int Slot = VanSlot.Paint, float Tilt = 0f, float Taper = 1f)
{
    public static VanPart Box(Vector3 c, Vector3 s, Color color, int slot = VanSlot.Paint, float tilt = 0f) => new(PartShape.Box, c, s, color, slot, tilt);

    public static VanPart Rounded(Vector3 c, Vector3 s, Color color, int slot = VanSlot.Paint, float tilt = 0f) => new(PartShape.RoundedBox, c, s, color, slot, tilt);

    /// <summary>A thin fin standing on its base, swept back: the top is <paramref name="taper"/> of the base's length.</summary>
    public static VanPart Fin(Vector3 c, Vector3 s, float taper, Color color) => new(PartShape.Fin, c, s, color, Taper: taper);

    /// <summary>A cylinder along x, y or z; <paramref name="size"/> is (diameter, diameter, length) along its axis.</summary>
    public static VanPart Cylinder(PartShape axis, Vector3 c, float diameter, float length, Color color, int slot = VanSlot.Paint) =>
        new(axis, c, axis switch
        {
            PartShape.CylinderX => new Vector3(length, diameter, diameter),
            PartShape.CylinderY => new Vector3(diameter, length, diameter),
            _ => new Vector3(diameter, diameter, length),
        }, color, slot);

    public static VanPart Ball(Vector3 c, float diameter, Color color, int slot = VanSlot.Paint) => new(PartShape.Sphere, c, new Vector3(diameter), color, slot);

    /// <summary>The same part on the other side of the van.</summary>
    public VanPart Mirrored => this with { Center = new Vector3(-Center.X, Center.Y, Center.Z) };

    /// <summary>Outline of the part seen from the right side, in (z, y).</summary>
    public List<Vector2> SideOutline()
    {
        var c = new Vector2(Center.Z, Center.Y);
        switch (Shape)
        {
            case PartShape.CylinderX:
            case PartShape.Sphere:
                return Outline.Circle(c, Size.Y * 0.5f, 20);
            case PartShape.Fin:
            {
                var hz = Size.Z * 0.5f;
                var hy = Size.Y * 0.5f;
                return [c + new Vector2(-hz, -hy), c + new Vector2(hz, -hy), c + new Vector2(-hz + Size.Z * Taper, hy), c + new Vector2(-hz, hy)];
            }
            default:
            {
                var hz = Size.Z * 0.5f;
                var hy = Size.Y * 0.5f;
                var a = Tilt * MathF.PI / 180f;
                var cos = MathF.Cos(a);
                var sin = MathF.Sin(a);
                var r = new List<Vector2>(4);
                Span<Vector2> corners = [new(-hz, -hy), new(hz, -hy), new(hz, hy), new(-hz, hy)];
                foreach (var k in corners) r.Add(c + new Vector2(k.X * cos - k.Y * sin, k.X * sin + k.Y * cos));
                return r;
            }
        }
    }
}
