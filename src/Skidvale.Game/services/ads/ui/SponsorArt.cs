/*
 * Paints the sponsor pictures' foreground pieces in code and keeps each finished sprite for reuse.
 * Each member passes a key and a paint function to one shared cache, so painting happens on the
 * first request for that key and later requests get the same sprite back. A painting is a stack of
 * fills on a pixel canvas with y growing downwards. A fill covers the points where its shape
 * function is negative, so subtracting a number grows the shape by that many pixels, and a later
 * fill covers an earlier one. Shapes that take a body colour carry it in their key.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;
using static Skidvale.Services.Ads.Ui.SponsorPainter;

namespace Skidvale.Services.Ads.Ui;

/// <summary>The moving pieces of the sponsor pictures, painted once on first use.</summary>
internal static class SponsorArt
{
    /// <summary>
    /// Holds sprites for the life of the process, with no removal. Being a plain Dictionary, it
    /// needs its callers to stay on one thread.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The key must name everything that changes the picture: two paintings sharing a key would
    /// both show whichever was asked for first. That is why the vans append the colour's hex form.
    /// </summary>
    private static Sprite Cached(string key, Func<Sprite> paint)
    {
        // The sprite is stored after paint returns, so a paint that throws leaves no entry and the
        // next request tries again.
        if (!cache.TryGetValue(key, out var s)) cache[key] = s = paint();
        return s;
    }

    /// <summary>A van seen from the side, 300 × 170, facing right; the wheels are drawn apart so they can turn.</summary>
    public static Sprite Van(Color body) => Cached("van:" + body.ToHex(), () =>
    {
        var p = new SponsorPainter(300, 170);
        var dark = Color.Lerp(body, Color.Black, 0.28f);
        var light = Color.Lerp(body, Color.White, 0.3f);
        // The shell is an inset outline grown outwards, which rounds every corner by the same amount.
        Vector2[] shell = { new(26, 42), new(190, 42), new(272, 98), new(276, 136), new(22, 136) };
        // The outline spans x 22 to 276 and y 42 to 136, so growing it by 16 gives 6 to 292 and 26
        // to 152, still inside the 300 × 170 canvas. The next fill grows it by 12, which leaves a
        // 4 pixel dark rim.
        p.Fill(q => Polygon(q, shell) - 16f, dark);
        p.Fill(q => Polygon(q, shell) - 12f, q => Color.Lerp(light, body, MathX.Clamp01((q.Y - 26f) / 70f)));
        // Windows: one long side window and the sloping windscreen.
        p.Fill(q => Box(q, new(30, 42), new(170, 88), 12), Color.FromBytes(206, 236, 255));
        Vector2[] screen = { new(186, 42), new(204, 42), new(262, 88), new(186, 88) };
        p.Fill(q => Polygon(q, screen) - 4f, Color.FromBytes(186, 226, 255));
        p.Fill(q => Segment(q, new(44, 50), new(70, 50), 4f), new Color(1f, 1f, 1f, 0.7f));
        p.Fill(q => Box(q, new(8, 104), new(292, 116), 4), new Color(1f, 1f, 1f, 0.9f));
        p.Fill(q => Segment(q, new(178, 40), new(178, 140), 2f), new Color(0f, 0f, 0f, 0.18f));
        p.Fill(q => Circle(q, new(280, 124), 9f), Color.FromBytes(255, 236, 140));
        p.Fill(q => Box(q, new(8, 118), new(18, 136), 3), Color.FromBytes(230, 60, 60));
        // Wheel arches.
        p.Fill(q => Circle(q, new(76, 150), 38f), Color.FromBytes(40, 34, 56));
        // The arch centres (76, 150) and (226, 150) fix where the scene must hang the separate
        // tyres; move one and the wheel offsets in SponsorArtScene must follow.
        p.Fill(q => Circle(q, new(226, 150), 38f), Color.FromBytes(40, 34, 56));
        return p.ToSprite("sponsor_van_" + body.ToHex());
    });

    /// <summary>A van seen from above, 64 × 100, nose up.</summary>
    public static Sprite TopVan(Color body) => Cached("topvan:" + body.ToHex(), () =>
    {
        var p = new SponsorPainter(64, 100);
        // The shadow reaches y 96 and the body y 92, so a 4 pixel strip shows behind the tail.
        p.Fill(q => Box(q, new(6, 6), new(58, 96), 14), new Color(0f, 0f, 0f, 0.25f));
        p.Fill(q => Box(q, new(4, 2), new(60, 92), 14), body);
        p.Fill(q => Box(q, new(10, 14), new(54, 32), 7), Color.FromBytes(196, 232, 255));
        p.Fill(q => Box(q, new(12, 40), new(52, 82), 8), Color.Lerp(body, Color.White, 0.25f));
        p.Fill(q => Circle(q, new(14, 6), 4f), Color.FromBytes(255, 240, 160));
        p.Fill(q => Circle(q, new(50, 6), 4f), Color.FromBytes(255, 240, 160));
        return p.ToSprite("sponsor_topvan_" + body.ToHex());
    });

    /// <summary>A cut gem, 260 × 230: a bright crown over a deeper pavilion.</summary>
    public static Sprite Gem => Cached("gem", () =>
    {
        var p = new SponsorPainter(260, 230);
        Vector2 tl = new(66, 22), tr = new(194, 22), gl = new(12, 84), gr = new(248, 84), tip = new(130, 218);
        Vector2 c1 = new(108, 84), c2 = new(152, 84);
        // Three crown facets, then three pavilion facets, each left to right. Neighbours share
        // corner points, so moving a named point reshapes each facet that uses it.
        var facets = new (Vector2[] Pts, Color Col)[]
        {
            (new[] { tl, new Vector2(108, 22), c1, gl }, Color.FromBytes(150, 240, 255)),
            (new[] { new Vector2(108, 22), new Vector2(152, 22), c2, c1 }, Color.FromBytes(214, 252, 255)),
            (new[] { new Vector2(152, 22), tr, gr, c2 }, Color.FromBytes(110, 214, 250)),
            (new[] { gl, c1, tip }, Color.FromBytes(60, 170, 240)),
            (new[] { c1, c2, tip }, Color.FromBytes(100, 206, 255)),
            (new[] { c2, gr, tip }, Color.FromBytes(34, 128, 214)),
        };
        // Growing each facet by 0.6 pixels makes neighbours overlap, so no hairline of background
        // shows along a shared edge.
        foreach (var (pts, col) in facets) p.Fill(q => Polygon(q, pts) - 0.6f, col);
        p.Fill(q => Segment(q, new(82, 34), new(100, 34), 5f), new Color(1f, 1f, 1f, 0.85f));
        p.Fill(q => Segment(q, new(40, 92), new(118, 186), 3f), new Color(1f, 1f, 1f, 0.35f));
        return p.ToSprite("sponsor_gem");
    });

    /// <summary>A white four-pointed sparkle, 128 × 128, tinted by its image.</summary>
    public static Sprite Sparkle => Cached("sparkle", () =>
    {
        var p = new SponsorPainter(128, 128);
        p.Glow(new Vector2(64, 64), 40f, new Color(1f, 1f, 1f, 0.6f));
        p.Fill(q => SponsorPainter.Sparkle(q, new Vector2(64, 64), 62f), Color.White);
        return p.ToSprite("sponsor_sparkle");
    });

    /// <summary>A white glow fading from the centre to the edge, 256 × 256.</summary>
    public static Sprite Glow => Cached("glow", () =>
    {
        var p = new SponsorPainter(256, 256);
        p.Glow(new Vector2(128, 128), 128f, Color.White);
        return p.ToSprite("sponsor_glow");
    });

    /// <summary>A puffy white cloud, 220 × 110.</summary>
    public static Sprite Cloud => Cached("cloud", () =>
    {
        var p = new SponsorPainter(220, 110);
        // The smallest of several distances is the distance to their union, so three circles and a
        // rounded box fill as one shape with no visible overlaps.
        p.Fill(q => MathF.Min(MathF.Min(Circle(q, new(70, 62), 40f), Circle(q, new(122, 48), 44f)),
            MathF.Min(Circle(q, new(166, 68), 34f), Box(q, new(30, 62), new(196, 102), 20))), Color.White);
        return p.ToSprite("sponsor_cloud");
    });
}
