/*
 * Draws a handful of coloured icons by stacking signed-distance shapes in an IconPainter, later
 * layers covering earlier ones. Each property reads a Lazy, so a picture is painted on first use
 * and the same Sprite is handed out afterwards. In the distance functions, subtracting a number
 * grows a shape by that many pixels and adding one shrinks it, while the absolute value minus a
 * half-width turns an outline into a ring. Offsets with negative y move up, because y runs down
 * from the top row.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// The small pictures of the header, the reward popup and the alerts, drawn once in code: a gold coin, a rose
/// gem, the level star, the alert and pause badges and a sunburst glow.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// The number is the side of the square in pixels. Most measures in the draw methods are shares
    /// of it, but some rims and offsets are fixed pixel counts and do not scale.
    /// </summary>
    private static readonly Lazy<Sprite> coin = new(() => DrawCoin(128));
    private static readonly Lazy<Sprite> gem = new(() => DrawGem(128));
    private static readonly Lazy<Sprite> star = new(() => DrawStar(160));
    private static readonly Lazy<Sprite> alert = new(() => DrawAlertBadge(96));
    private static readonly Lazy<Sprite> pause = new(() => DrawPauseBadge(220));
    private static readonly Lazy<Sprite> rays = new(() => DrawRays(512));

    public static Sprite Coin => coin.Value;
    public static Sprite Gem => gem.Value;
    public static Sprite LevelStar => star.Value;
    public static Sprite AlertBadge => alert.Value;
    public static Sprite PauseBadge => pause.Value;
    public static Sprite Rays => rays.Value;

    public static readonly Color Gold = Color.FromBytes(255, 196, 58);
    public static readonly Color Rose = Color.FromBytes(255, 79, 146);
    public static readonly Color Orange = Color.FromBytes(255, 138, 61);

    private static Sprite DrawCoin(int s)
    {
        var p = new IconPainter(s);
        var c = new Vector2(s / 2f);
        // At a side of 128 the centre is 64 and r is 61. The rim then reaches down to y 126 and
        // the face above it to 122, which leaves a 4 pixel crescent of rim at the bottom and none
        // at the top.
        var r = s / 2f - 3f;
        // Dark rim underneath, offset down a little for thickness.
        p.Fill(q => IconPainter.Circle(q, c + new Vector2(0, 3), r - 2f), Color.FromBytes(178, 96, 18));
        p.Fill(q => IconPainter.Circle(q, c, r - 3f), p.Vertical(Color.FromBytes(255, 214, 92), Color.FromBytes(236, 142, 28)));
        // Raised face inside a groove.
        p.Fill(q => MathF.Abs(IconPainter.Circle(q, c, r * 0.74f)) - 2.5f, Color.FromBytes(206, 118, 20, 220));
        // Covers the inner part of the groove ring. With r at 61 the ring spans radii 42.6 to 47.6
        // and this disc ends at 43.9, so under 4 pixels of groove stay visible.
        p.Fill(q => IconPainter.Circle(q, c, r * 0.72f), p.Vertical(Color.FromBytes(255, 228, 120), Color.FromBytes(250, 170, 40)));
        var starPts = IconPainter.Star(c + new Vector2(0, 1), r * 0.5f, r * 0.22f);
        var starShadow = IconPainter.Star(c + new Vector2(0, 4), r * 0.5f, r * 0.22f);
        // The shadow star lies 3 pixels lower than the bright one and has to be painted first, so
        // that only its lower edges show.
        p.Fill(q => IconPainter.Polygon(q, starShadow) - 1f, Color.FromBytes(196, 110, 18, 200));
        p.Fill(q => IconPainter.Polygon(q, starPts) - 1f, Color.FromBytes(255, 248, 206));
        Shine(p, c + new Vector2(-r * 0.32f, -r * 0.42f), new Vector2(r * 0.42f, r * 0.2f), 0.55f);
        return p.ToSprite("icon_coin");
    }

    private static Sprite DrawGem(int s)
    {
        var p = new IconPainter(s);
        var k = s / 128f;
        // Gem corners are written on a 128 unit grid and scaled by k, so the shape keeps its
        // proportions at another size.
        Vector2 P(float x, float y) => new(x * k, y * k);
        var outline = new[] { P(36, 22), P(92, 22), P(120, 52), P(64, 118), P(8, 52) };
        var dark = Color.FromBytes(160, 24, 84);
        // The dark base reaches 2.5 units past the outline. It supplies both the border and the
        // seams between the facets laid over it.
        p.Fill(q => IconPainter.Polygon(q, outline) - 2.5f * k, dark);
        // Facets: crown (three) above the girdle, pavilion (four) below it, each its own shade.
        Facet(p, new[] { P(36, 22), P(92, 22), P(80, 52), P(48, 52) }, Color.FromBytes(255, 150, 196));
        Facet(p, new[] { P(36, 22), P(48, 52), P(8, 52) }, Color.FromBytes(255, 112, 170));
        Facet(p, new[] { P(92, 22), P(120, 52), P(80, 52) }, Color.FromBytes(236, 60, 132));
        Facet(p, new[] { P(8, 52), P(48, 52), P(64, 118) }, Color.FromBytes(242, 72, 144));
        Facet(p, new[] { P(48, 52), P(80, 52), P(64, 118) }, Color.FromBytes(255, 96, 160));
        Facet(p, new[] { P(80, 52), P(120, 52), P(64, 118) }, Color.FromBytes(206, 36, 108));
        Shine(p, P(46, 34), new Vector2(12 * k, 6 * k), 0.7f);
        Sparkle(p, P(100, 30), 9 * k);
        return p.ToSprite("icon_gem");
    }

    /// <summary>
    /// Shrinking each facet by 0.6 pixels gives a pixel centred on a shared edge no cover from
    /// either neighbour, so the dark base shows through as a thin seam.
    /// </summary>
    private static void Facet(IconPainter p, Vector2[] pts, Color color) => p.Fill(q => IconPainter.Polygon(q, pts) + 0.6f, color);

    private static Sprite DrawStar(int s)
    {
        var p = new IconPainter(s);
        // A five-pointed star reaches less far below its centre than above it, so the centre is
        // moved down. At a side of 160 the rim then leaves about 11 pixels free at both top and
        // bottom.
        var c = new Vector2(s / 2f, s / 2f + s * 0.04f);
        var outer = s * 0.47f;
        const float round = 7f;
        // The corners are built short by the rounding radius because the fill grows the polygon by
        // the same amount; the rounded tip ends at the full outer radius.
        var back = IconPainter.Star(c + new Vector2(0, 4), outer - round, (outer - round) * 0.52f);
        var rim = IconPainter.Star(c, outer - round, (outer - round) * 0.52f);
        p.Fill(q => IconPainter.Polygon(q, back) - round, Color.FromBytes(170, 66, 24));
        p.Fill(q => IconPainter.Polygon(q, rim) - round, Color.FromBytes(214, 92, 30));
        var face = IconPainter.Star(c, outer - round - 7f, (outer - round - 7f) * 0.52f);
        // Grown by 6 rather than 7 from a star 7 smaller, the face ends 8 pixels inside the rim's
        // tips. The blend runs over the star's own height, 16 to 144 at a side of 160, instead of
        // the whole picture.
        p.Fill(q => IconPainter.Polygon(q, face) - round + 1f, p.Vertical(Color.FromBytes(255, 214, 84), Color.FromBytes(255, 140, 52), s * 0.1f, s * 0.9f));
        Shine(p, c + new Vector2(-outer * 0.22f, -outer * 0.42f), new Vector2(outer * 0.26f, outer * 0.12f), 0.45f);
        return p.ToSprite("icon_level_star");
    }

    private static Sprite DrawAlertBadge(int s)
    {
        var p = new IconPainter(s);
        var c = new Vector2(s / 2f);
        p.Fill(q => IconPainter.Circle(q, c, s / 2f - 2f), p.Vertical(Color.FromBytes(255, 170, 80), Color.FromBytes(240, 104, 40)));
        // The corner radius equals the half-width, which turns the box into a bar with round ends.
        // At a side of 96 it stops about 7 pixels above the dot.
        p.Fill(q => IconPainter.Box(q, c + new Vector2(0, -s * 0.09f), new Vector2(s * 0.07f, s * 0.2f), s * 0.07f), Color.White);
        p.Fill(q => IconPainter.Circle(q, c + new Vector2(0, s * 0.26f), s * 0.075f), Color.White);
        return p.ToSprite("icon_alert");
    }

    private static Sprite DrawPauseBadge(int s)
    {
        var p = new IconPainter(s);
        var c = new Vector2(s / 2f);
        p.Fill(q => IconPainter.Circle(q, c, s / 2f - 2f), new Color(1f, 1f, 1f, 0.16f));
        // A white ring 10 pixels wide, whose outer edge lies 1 pixel inside the faint disc.
        p.Fill(q => MathF.Abs(IconPainter.Circle(q, c, s / 2f - 8f)) - 5f, Color.White);
        var half = new Vector2(s * 0.065f, s * 0.2f);
        p.Fill(q => IconPainter.Box(q, c - new Vector2(s * 0.11f, 0), half, s * 0.05f), Color.White);
        p.Fill(q => IconPainter.Box(q, c + new Vector2(s * 0.11f, 0), half, s * 0.05f), Color.White);
        return p.ToSprite("icon_pause");
    }

    /// <summary>Soft warm rays from the centre, fading outward: the glow behind a reward.</summary>
    private static Sprite DrawRays(int s)
    {
        var p = new IconPainter(s);
        var c = new Vector2(s / 2f);
        p.Fill(q =>
        {
            var d = q - c;
            var angle = MathF.Atan2(d.Y, d.X);
            // Twelve wedges: negative inside a wedge, scaled to pixels at this radius for a clean edge.
            var wedge = MathF.Abs(MathF.Sin(angle * 6f)) - 0.45f;
            return wedge * MathF.Max(d.Length(), 1f) * 0.5f;
        }, q =>
        {
            var t = MathX.Clamp01(Vector2.Distance(q, c) / (s / 2f));
            // Squaring makes the fade quick at first: a quarter of the opacity is left halfway out
            // and none at the picture's edge, so the rays are not cut off by the border.
            return new Color(1f, 0.93f, 0.62f, (1f - t) * (1f - t));
        });
        // A second glow fills the middle, where the rays are too narrow to read. Its alpha reaches
        // zero at its own radius, so no ring shows.
        p.Fill(q => IconPainter.Circle(q, c, s * 0.3f), q =>
        {
            var t = MathX.Clamp01(Vector2.Distance(q, c) / (s * 0.3f));
            return new Color(1f, 0.97f, 0.8f, 0.55f * (1f - t));
        });
        return p.ToSprite("icon_rays");
    }

    // A soft white oval that makes a surface read as polished.
    private static void Shine(IconPainter p, Vector2 centre, Vector2 radii, float strength) =>
        p.Fill(q => IconPainter.Ellipse(q, centre, radii), q =>
        {
            // Dividing by the radii turns the oval into a unit circle, so t is 0 at the centre and
            // 1 on the edge. Halfway out three quarters of the strength remains.
            var t = MathX.Clamp01(Vector2.Distance((q - centre) / radii, Vector2.Zero));
            return new Color(1f, 1f, 1f, strength * (1f - t * t));
        });

    // A four-pointed glint.
    private static void Sparkle(IconPainter p, Vector2 centre, float size)
    {
        var pts = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            // Even corners are the long points, starting straight up and then every 90 degrees;
            // the short ones between them pull the sides in.
            var r = i % 2 == 0 ? size : size * 0.22f;
            var a = -MathF.PI / 2f + i * MathF.PI / 4f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        p.Fill(q => IconPainter.Polygon(q, pts), Color.White);
    }
}
