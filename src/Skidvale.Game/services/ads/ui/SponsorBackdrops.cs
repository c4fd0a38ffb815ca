/*
 * Paints the still background behind each sponsor picture, once per kind, and keeps the sprite.
 * For fills the whole canvas with the spot's sky gradient, adds the scene for its kind and cuts
 * the rounded corners last. Scenes are built from distance functions in pixels with y down, where
 * a negative value means inside. The drift road's geometry is public because SponsorArtMotion
 * drives its van along the same line that is painted here, so both follow a change to it.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;
using static Skidvale.Services.Ads.Ui.SponsorPainter;

namespace Skidvale.Services.Ads.Ui;

/// <summary>The still background of each sponsor picture, 840 × 600 with rounded corners.</summary>
internal static class SponsorBackdrops
{
    /// <summary>
    /// SponsorArtScene.At and the overlay's 840 × 600 art rectangle depend on this size; the
    /// overlay writes it as plain numbers, so change both.
    /// </summary>
    public const int Width = 840, Height = 600, Radius = 44;

    /// <summary>Centre line of the drift picture's road (pixels from the top-left): up, round a corner, right.</summary>
    public static readonly Vector2 DriftStart = new(250, 600), DriftCornerCentre = new(460, 330);
    /// <summary>
    /// The radius must equal 460 - 250 = 210, the gap between the corner's centre and the upward
    /// straight; otherwise the arc and the straight do not meet.
    /// </summary>
    public const float DriftCornerRadius = 210f, DriftRoadHalfWidth = 76f;

    /// <summary>
    /// Keyed by kind alone, so spots of one kind share the first painted picture, sky colours
    /// included.
    /// </summary>
    private static readonly Dictionary<SponsorSpotKind, Sprite> cache = new();

    public static Sprite For(SponsorSpot spot)
    {
        if (cache.TryGetValue(spot.Kind, out var s)) return s;
        var p = new SponsorPainter(Width, Height);
        // A constant -1 counts as inside everywhere, so this covers the full canvas.
        p.Fill(_ => -1f, q => Color.Lerp(spot.SkyTop, spot.SkyBottom, q.Y / Height));
        switch (spot.Kind)
        {
            case SponsorSpotKind.BouncingVan: PaintCountryRoad(p, spot); break;
            case SponsorSpotKind.DriftTip: PaintCorner(p); break;
            case SponsorSpotKind.MergeTip: PaintGarage(p); break;
            case SponsorSpotKind.GemSparkle: PaintVault(p); break;
        }
        // Clipping comes after the scene so that hills, road and floor lose their corners along
        // with the sky.
        p.Clip(q => Box(q, Vector2.Zero, new Vector2(Width, Height), Radius));
        return cache[spot.Kind] = p.ToSprite("sponsor_backdrop_" + spot.Kind);
    }

    private static void PaintCountryRoad(SponsorPainter p, SponsorSpot spot)
    {
        p.Glow(new Vector2(640, 150), 230f, new Color(1f, 0.97f, 0.8f, 0.55f));
        p.Fill(q => Circle(q, new Vector2(640, 150), 66f), Color.FromBytes(255, 244, 200));
        var far = Color.Lerp(spot.SkyBottom, Color.FromBytes(120, 70, 130), 0.55f);
        var near = Color.Lerp(spot.SkyBottom, Color.FromBytes(86, 50, 110), 0.7f);
        // Wave height minus q.Y is negative below the wave, so the fill runs from the ridge to the
        // bottom edge. The nearer hills and the road then cover its lower part.
        p.Fill(q => 360f + 34f * MathF.Sin(q.X / 95f) + 14f * MathF.Sin(q.X / 31f + 2f) - q.Y, far);
        p.Fill(q => 410f + 26f * MathF.Sin(q.X / 140f + 1.3f) - q.Y, near);
        p.Fill(q => 456f - q.Y, Color.FromBytes(62, 54, 88));
        p.Fill(q => MathF.Abs(q.Y - 458f) - 6f, Color.FromBytes(255, 226, 200));
        p.Fill(q => MathF.Abs(q.Y - 596f) - 5f, Color.FromBytes(255, 226, 200));
    }

    private static void PaintCorner(SponsorPainter p)
    {
        // Tufts of darker grass, then the road, its kerbs and the two markers of a perfect drift.
        for (var i = 0; i < 26; i++)
        {
            var c = new Vector2(Hash(i, 1) * Width, Hash(i, 2) * Height);
            // c is new on each turn but i is shared by the whole loop, so this relies on Fill
            // evaluating the function before it returns. The radius falls between 10 and 24.
            p.Fill(q => Circle(q, c, 10f + 14f * Hash(i, 3)), new Color(0.1f, 0.35f, 0.18f, 0.18f));
        }
        // The pale band is painted 10 pixels wider than the road and then covered by it, which
        // leaves a kerb on both sides.
        p.Fill(q => Road(q) - DriftRoadHalfWidth - 10f, Color.FromBytes(250, 250, 255));
        p.Fill(q => Road(q) - DriftRoadHalfWidth, Color.FromBytes(74, 72, 92));
        p.Fill(q => MathF.Abs(Road(q) - (DriftRoadHalfWidth - 12f)) - 2.5f, new Color(1f, 1f, 1f, 0.55f));
        var inner = DriftCornerCentre + new Vector2(40, 60);
        p.Fill(q => Circle(q, inner, 46f), Color.FromBytes(44, 130, 70));
        p.Fill(q => Circle(q, inner + new Vector2(-12, -14), 22f), Color.FromBytes(70, 170, 96));
        // The two markers a perfect drift passes, on the racing line through the corner.
        foreach (var deg in new[] { 207f, 243f })
        {
            // The corner runs from 180° to 270°, so 207° and 243° lie 30% and 70% of the way
            // round. On the centre line's radius, both sit directly in the van's path.
            var a = deg * MathF.PI / 180f;
            var c = DriftCornerCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * DriftCornerRadius;
            p.Fill(q => Circle(q, c, 24f), new Color(1f, 0.84f, 0.25f, 0.3f));
            p.Fill(q => SponsorPainter.Sparkle(q, c, 22f), Color.FromBytes(255, 214, 64));
        }
    }

    /// <summary>Distance from the drift road's centre line.</summary>
    public static float Road(Vector2 q)
    {
        var c = DriftCornerCentre;
        var up = Segment(q, DriftStart, new Vector2(DriftStart.X, c.Y), 0f);
        // The end lies 40 pixels beyond the right edge, which keeps the road's rounded end out of
        // sight.
        var right = Segment(q, new Vector2(c.X, c.Y - DriftCornerRadius), new Vector2(Width + 40, c.Y - DriftCornerRadius), 0f);
        // The nearest part wins. At (311.5, 181.5), midway round the corner, the straights are
        // about 161 pixels away, well outside the road; the arc below brings the distance to about
        // 0.
        var d = MathF.Min(up, right);
        // The quarter circle joining them lies up and to the left of the centre.
        if (q.X <= c.X && q.Y <= c.Y) d = MathF.Min(d, MathF.Abs(Vector2.Distance(q, c) - DriftCornerRadius));
        return d;
    }

    private static void PaintGarage(SponsorPainter p)
    {
        p.Fill(q => 380f - q.Y, q => Color.Lerp(Color.FromBytes(70, 78, 190), Color.FromBytes(54, 58, 150), (q.Y - 380f) / 220f));
        p.Fill(q => MathF.Abs(q.Y - 382f) - 4f, new Color(1f, 1f, 1f, 0.35f));
        for (var i = 0; i < 3; i++)
        {
            var x = 150f + i * 270f;
            p.Fill(q => Box(q, new Vector2(x - 110, 420), new Vector2(x + 110, 560), 26), new Color(1f, 1f, 1f, 0.16f));
            // The absolute value of a distance is small on both sides of the outline, so
            // subtracting 3 draws a 6 pixel line along the box's edge.
            p.Fill(q => MathF.Abs(Box(q, new Vector2(x - 110, 420), new Vector2(x + 110, 560), 26)) - 3f, new Color(1f, 1f, 1f, 0.45f));
        }
        for (var i = 0; i < 5; i++)
        {
            var x = 90f + i * 165f;
            p.Fill(q => Box(q, new Vector2(x, 60), new Vector2(x + 110, 200), 14), new Color(1f, 1f, 1f, 0.1f));
        }
    }

    private static void PaintVault(SponsorPainter p)
    {
        var c = new Vector2(Width / 2f, Height / 2f + 10f);
        p.Fill(q =>
        {
            var d = q - c;
            // The absolute sine of six times the angle reaches zero 12 times in a turn, giving 12
            // beams where it is below 0.35. Multiplying by 30 does not move their edges, it just
            // makes the value change faster across them.
            var beam = MathF.Abs(MathF.Sin(MathF.Atan2(d.Y, d.X) * 6f));
            return (beam - 0.35f) * 30f;
        }, new Color(1f, 1f, 1f, 0.07f));
        p.Glow(c, 300f, new Color(0.75f, 0.55f, 1f, 0.5f));
        for (var i = 0; i < 40; i++)
        {
            var s = new Vector2(Hash(i, 7) * Width, Hash(i, 8) * Height);
            p.Fill(q => Circle(q, s, 1.5f + 2.5f * Hash(i, 9)), new Color(1f, 1f, 1f, 0.35f + 0.5f * Hash(i, 10)));
        }
    }

    // A fixed scatter, so the picture is the same on every run.
    private static float Hash(int i, int salt)
    {
        // The products overflow int on purpose of mixing and must wrap; in a checked context they
        // would throw. Masking to 16 bits and dividing by 65535 gives 0 to 1 inclusive. A
        // different salt gives the same index an unrelated value, so x, y and size do not line up.
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
