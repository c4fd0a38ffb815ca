/*
 * Draws four box sprites on one shared geometry, so that they line up when shown together. Each
 * picture starts from a canvas with a ground shadow, adds the three visible faces with Cube, then
 * its own decoration, and ends in ToSprite. Later shapes go over earlier ones, so the order of
 * calls is the stacking order: faces, ribbon, emblem, bow. Origin, Side and Depth place
 * everything, and changing one of them moves the faces, ribbons and bows together, while the glows
 * and sparkles of the special box have positions of their own.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Vans;

/// <summary>
/// The four garage box pictures (items 46 … 49): a wooden crate from the timer, a video gift, a bought parcel
/// and the once-a-day special gift, each a three-quarter view of a box.
/// </summary>
public static class BoxPictures
{
    public const int Size = 192;
    /// <summary>
    /// The order must match CreateAll, and each painter picks its name by a fixed index, so an
    /// insertion means changing all of these together.
    /// </summary>
    public static readonly string[] Names = ["Box_Basic", "Box_AD", "Box_Buy", "Box_Special"];

    /// <summary>The four pictures; index = item − 46.</summary>
    public static List<Sprite> CreateAll() => [Basic(), Video(), Bought(), Special()];

    /// <summary>
    /// The front face's upper left corner, with y growing downward. The face covers x 38 to 138 and
    /// y 78 to 178.
    /// </summary>
    private static readonly Vector2 Origin = new(38, 78);
    private const float Side = 100f;
    /// <summary>
    /// The shift from a front corner to the back corner behind it, right and up. The box's far
    /// upper corner lands at (172, 52), so the box stays inside the 192 pixel picture.
    /// </summary>
    private static readonly Vector2 Depth = new(34, -26);

    private static Sprite Basic()
    {
        var c = Start();
        var wood = VanPalette.Hex("C98B4E");
        var dark = VanPalette.Hex("7A4A22");
        // The top is a lighter and the side a darker shade of the front colour, as if lit from
        // above.
        Cube(c, wood, Tint.Shade(wood, 1.15f), Tint.Shade(wood, 0.78f), dark);
        // Planks and a frame on the front face.
        var f = Front();
        // Three seams at y 103, 128 and 153 divide the face into four planks.
        for (var k = 1; k < 4; k++)
        {
            var y = f.Y + Side * k / 4f;
            c.Polygon([new(f.X + 4, y - 1), new(f.X + Side - 4, y - 1), new(f.X + Side - 4, y + 1), new(f.X + 4, y + 1)], Tint.Shade(wood, 0.7f));
        }
        Frame(c, f, dark);
        // A diagonal brace, symmetric about the face's centre; drawn after the frame, it lies over
        // two of its corners.
        c.Polygon([new(f.X + 10, f.Y + 14), new(f.X + 20, f.Y + 6), new(f.X + Side - 10, f.Y + Side - 14), new(f.X + Side - 20, f.Y + Side - 6)], dark);
        // Nail heads 10 pixels in from each corner, drawn last so the frame and brace do not hide
        // them.
        foreach (var v in new Vector2[] { new(10, 10), new(Side - 10, 10), new(10, Side - 10), new(Side - 10, Side - 10) })
            c.Disc(f + v, 3.2f, VanPalette.Hex("D9D9D9"), VanPalette.Hex("8C8C8C"));
        return c.ToSprite(Names[0]);
    }

    private static Sprite Video()
    {
        var c = Start();
        var body = VanPalette.Hex("3B8FE8");
        Cube(c, body, Tint.Shade(body, 1.2f), Tint.Shade(body, 0.75f), Tint.Shade(body, 0.45f));
        Ribbon(c, VanPalette.Hex("FFFFFF"));
        // Just below the middle of the face, at (88, 133), leaving the upper part to the bow.
        var f = Front() + new Vector2(Side * 0.5f, Side * 0.55f);
        c.Disc(f, 24, VanPalette.Hex("FF5A5F"), VanPalette.Hex("D93A3F"), VanPalette.Hex("FFFFFF"), 3f);
        // The points reach 7 pixels left but 12 right of the centre, which keeps the triangle's
        // centre of mass almost in the middle of the disc.
        c.Polygon([f + new Vector2(-7, -11), f + new Vector2(12, 0), f + new Vector2(-7, 11)], VanPalette.Hex("FFFFFF"));
        Bow(c, VanPalette.Hex("FFFFFF"));
        return c.ToSprite(Names[1]);
    }

    private static Sprite Bought()
    {
        var c = Start();
        var body = VanPalette.Hex("3FB37F");
        Cube(c, body, Tint.Shade(body, 1.2f), Tint.Shade(body, 0.75f), Tint.Shade(body, 0.45f));
        Ribbon(c, VanPalette.Hex("F6C443"));
        var f = Front() + new Vector2(Side * 0.5f, Side * 0.55f);
        c.Disc(f, 22, VanPalette.Hex("FFE27A"), VanPalette.Hex("E0A526"), VanPalette.Hex("B07A12"), 2.5f);
        c.Disc(f, 14, VanPalette.Hex("F2B833"), VanPalette.Hex("FFD75E"), VanPalette.Hex("C98E1C"), 1.5f);
        c.Polygon(Outline.Star(f, 9, 0.45f, 5), VanPalette.Hex("FFF4C2"));
        Bow(c, VanPalette.Hex("F6C443"));
        return c.ToSprite(Names[2]);
    }

    private static Sprite Special()
    {
        var c = Start();
        // Must come before Cube so that the glow shows only around the box.
        c.Glow(new Vector2(Size * 0.5f, Size * 0.52f), new Vector2(92, 86), VanPalette.Hex("FFD86B").WithAlpha(0.55f));
        var body = VanPalette.Hex("8E4FD8");
        Cube(c, body, Tint.Shade(body, 1.22f), Tint.Shade(body, 0.72f), Tint.Shade(body, 0.42f));
        Ribbon(c, VanPalette.Hex("FFCF4A"));
        var f = Front();
        for (var k = 0; k < 5; k++)
        {
            // The remainders scatter the stars irregularly but identically on every run: k = 2
            // gives 14 + 74 and 18 + 36, so (88, 54). Offsets stay within 14 to 89 across and 18
            // to 87 down, so stars of radius 6 keep inside the 100 pixel face.
            var at = f + new Vector2(14 + (k * 37) % 76, 18 + (k * 53) % 70);
            c.Polygon(Outline.Star(at, 6, 0.45f, 5), VanPalette.Hex("FFE89A"));
        }
        Bow(c, VanPalette.Hex("FFCF4A"));
        // Sparkles around the box as centre and radius, each with its own small glow beneath; they
        // come last and lie over everything else.
        foreach (var (at, r) in new (Vector2, float)[] { (new(24, 30), 10), (new(170, 24), 8), (new(176, 120), 11), (new(20, 150), 7) })
        {
            c.Glow(at, new Vector2(r * 1.6f), VanPalette.Hex("FFF1B8").WithAlpha(0.6f));
            c.Polygon(Outline.Star(at, r, 0.22f, 4), Color.White);
        }
        return c.ToSprite(Names[3]);
    }

    private static PictureCanvas Start()
    {
        var c = new PictureCanvas(Size, Size);
        // Half of Depth.X is added so that the shadow is centred under front and side together, at
        // x = 105, midway between 38 and 172.
        c.Glow(new Vector2(Origin.X + Side * 0.5f + Depth.X * 0.5f, Origin.Y + Side + 6), new Vector2(Side * 0.7f, 12), new Color(0, 0, 0, 0.3f));
        return c;
    }

    private static Vector2 Front() => Origin;

    /// <summary>
    /// The front goes last so that its outline is whole along the edges it shares with the side and
    /// top.
    /// </summary>
    private static void Cube(PictureCanvas c, Color front, Color top, Color side, Color edge)
    {
        var f = Origin;
        var s = Side;
        c.Polygon([f + new Vector2(s, 0), f + new Vector2(s, 0) + Depth, f + new Vector2(s, s) + Depth, f + new Vector2(s, s)], Tint.Shade(side, 1.05f), Tint.Shade(side, 0.9f), edge, 2f);
        c.Polygon([f, f + Depth, f + new Vector2(s, 0) + Depth, f + new Vector2(s, 0)], top, Tint.Shade(top, 0.94f), edge, 2f);
        c.Polygon([f, f + new Vector2(s, 0), f + new Vector2(s, s), f + new Vector2(0, s)], Tint.Shade(front, 1.08f), Tint.Shade(front, 0.9f), edge, 2f);
    }

    /// <summary>
    /// The four bars overlap in the corners, which does not show because they share one flat
    /// colour.
    /// </summary>
    private static void Frame(PictureCanvas c, Vector2 f, Color dark)
    {
        const float w = 7f;
        c.Polygon([f, f + new Vector2(Side, 0), f + new Vector2(Side, w), f + new Vector2(0, w)], dark);
        c.Polygon([f + new Vector2(0, Side - w), f + new Vector2(Side, Side - w), f + new Vector2(Side, Side), f + new Vector2(0, Side)], dark);
        c.Polygon([f, f + new Vector2(w, 0), f + new Vector2(w, Side), f + new Vector2(0, Side)], dark);
        c.Polygon([f + new Vector2(Side - w, 0), f + new Vector2(Side, 0), f + new Vector2(Side, Side), f + new Vector2(Side - w, Side)], dark);
    }

    /// <summary>A ribbon round the box: down the front, across the top and down the side.</summary>
    private static void Ribbon(PictureCanvas c, Color color)
    {
        var f = Origin;
        var s = Side;
        // Half the width: the front band is 18 pixels across, centred on the face.
        const float w = 9f;
        var edge = Tint.Shade(color, 0.75f);
        c.Polygon([f + new Vector2(s * 0.5f - w, 0), f + new Vector2(s * 0.5f + w, 0), f + new Vector2(s * 0.5f + w, s), f + new Vector2(s * 0.5f - w, s)], color, Tint.Shade(color, 0.88f), edge, 1f);
        // Halfway back on the top face. The band laid from left to right there crosses the
        // front-to-back one at (105, 65), the point where Bow ties its knot.
        var t = Depth * 0.5f;
        c.Polygon([f + new Vector2(s * 0.5f - w, 0), f + new Vector2(s * 0.5f + w, 0), f + new Vector2(s * 0.5f + w, 0) + Depth, f + new Vector2(s * 0.5f - w, 0) + Depth], Tint.Shade(color, 1.05f), edge, 1f);
        c.Polygon([f + t + new Vector2(0, -w * 0.6f), f + t + new Vector2(s, -w * 0.6f), f + t + new Vector2(s, w * 0.6f), f + t + new Vector2(0, w * 0.6f)], Tint.Shade(color, 1.05f), edge, 1f);
        c.Polygon([f + new Vector2(s, 0) + t + new Vector2(0, -w * 0.6f), f + new Vector2(s, s) + t + new Vector2(0, -w * 0.6f), f + new Vector2(s, s) + t + new Vector2(0, w * 0.6f), f + new Vector2(s, 0) + t + new Vector2(0, w * 0.6f)],
            Tint.Shade(color, 0.82f), edge, 1f);
    }

    /// <summary>
    /// Call it after Ribbon, so the knot covers the crossing of the bands. Within the bow, the knot
    /// disc follows the loops and lies over them.
    /// </summary>
    private static void Bow(PictureCanvas c, Color color)
    {
        var knot = Origin + new Vector2(Side * 0.5f, 0) + Depth * 0.5f;
        var edge = Tint.Shade(color, 0.7f);
        c.Polygon(Loop(knot, -1f), Tint.Shade(color, 1.05f), Tint.Shade(color, 0.85f), edge, 1.5f);
        c.Polygon(Loop(knot, 1f), Tint.Shade(color, 1.05f), Tint.Shade(color, 0.85f), edge, 1.5f);
        c.Disc(knot, 8, Tint.Shade(color, 1.1f), Tint.Shade(color, 0.85f), edge, 1.5f);
    }

    /// <summary>One loop of a bow, a teardrop leaning out to one side.</summary>
    private static List<Vector2> Loop(Vector2 knot, float side)
    {
        var pts = new List<Vector2>(24);
        for (var k = 0; k < 24; k++)
        {
            var a = MathF.Tau * k / 24f;
            // The radius is 1 wherever the cosine is zero or less and shrinks to 0.15 at a = 0.
            // Without the Max, the even power would pull in the opposite half as well.
            var r = 1f - 0.85f * MathF.Pow(MathF.Max(MathF.Cos(a), 0f), 6f);
            var v = new Vector2(MathF.Cos(a) * 26f * r + 26f, MathF.Sin(a) * 15f * r);
            // v.X is never negative, so side alone picks the direction: -1 puts the loop to the
            // right of the knot, 1 to the left. The loop is raised by 14, and the 0.3 term makes
            // it droop with distance: 40 pixels out, it hangs 12 lower.
            pts.Add(knot + new Vector2(-v.X * side, v.Y - 14f + v.X * 0.3f));
        }
        return pts;
    }
}
