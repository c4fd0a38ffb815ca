/*
 * Paints two sprites pixel by pixel into RGBA byte arrays, each on first use and then kept by its
 * Lazy. Both painters measure a pixel's distance to a shape, turn it into an edge weight with
 * Coverage, blend the layers in order from back to front, and store the result with Put. The badge
 * also needs its skid marks as curves, so BuildSkid makes the point lists and DistanceField turns
 * them into one distance per pixel before the pixel loop starts.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Ui;

/// <summary>The studio badge and the loading tyre, drawn once into sprites with anti-aliased edges.</summary>
public static class LogoArt
{
    // Drawn on a worker thread at start-up; the loading screen waits for whichever is not done yet.
    private static readonly Lazy<Sprite> badge = new(() => DrawBadge(512), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Sprite> tyre = new(() => DrawTyre(160), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A warm round badge crossed by a pair of skid marks.</summary>
    public static Sprite Badge => badge.Value;

    /// <summary>A tyre seen from the side: dark rubber, tread notches and a bright hub.</summary>
    public static Sprite Tyre => tyre.Value;

    /// <summary>
    /// The skid path scales with size, while the margin, ring and mark widths are plain pixels.
    /// </summary>
    private static Sprite DrawBadge(int size)
    {
        var px = new byte[size * size * 4];
        var c = size / 2f;
        var top = Color.FromBytes(255, 170, 64);
        var bottom = Color.FromBytes(232, 69, 44);
        // reach must exceed the mark's half-width plus the half pixel of soft edge. Marks end at
        // 13.5, so 14 is enough; widening them below means raising it here.
        var skidDistance = DistanceField(BuildSkid(size), size, reach: 14f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var r = Vector2.Distance(p, new Vector2(c, c));
            // Pixels outside the disc are skipped and stay at zero, which is fully transparent.
            var disc = Coverage(r - (c - 8f));
            if (disc <= 0f) continue;
            var col = Color.Lerp(top, bottom, y / (float)size);
            // Soft highlight toward the upper left.
            var hl = MathX.Clamp01(1f - Vector2.Distance(p, new Vector2(c * 0.7f, c * 0.6f)) / (c * 0.9f));
            col = Color.Lerp(col, Color.White, hl * 0.22f);
            // A band 14 pixels wide centred on radius c - 40, which is 216 for a 512 badge.
            var ring = Coverage(MathF.Abs(r - (c - 40f)) - 7f);
            col = Color.Lerp(col, new Color(1f, 0.97f, 0.9f), ring);
            var mark = Coverage(skidDistance[y * size + x] - 13f);
            col = Color.Lerp(col, new Color(0.16f, 0.1f, 0.12f), mark * 0.88f);
            Put(px, (y * size + x) * 4, col, disc);
        }
        return new Sprite("logo_badge", size, size, px);
    }

    /// <summary>
    /// Samples one cubic Bezier curve twice, shifted 30 units to either side of it, to give two
    /// parallel tracks. Coordinates are laid out for a 512 picture and scaled by s.
    /// </summary>
    private static List<Vector2[]> BuildSkid(int size)
    {
        var s = size / 512f;
        var paths = new List<Vector2[]>();
        foreach (var offset in new[] { -30f, 30f })
        {
            var pts = new Vector2[48];
            for (var i = 0; i < pts.Length; i++)
            {
                // Dividing by the count less one makes t reach exactly 1, so the last point sits
                // at the curve's end.
                var t = i / (pts.Length - 1f);
                // An S-bend from lower left to upper right, like a van swinging through two corners.
                var a = new Vector2(110, 400) * s; var b = new Vector2(150, 190) * s;
                var cc = new Vector2(360, 330) * s; var d = new Vector2(402, 116) * s;
                var u = 1f - t;
                var q = u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * cc + t * t * t * d;
                // The curve's derivative gives its direction; turned a quarter circle below, it
                // becomes the sideways shift that keeps the tracks evenly apart through the bends.
                var tangent = Vector2.Normalize(3 * u * u * (b - a) + 6 * u * t * (cc - b) + 3 * t * t * (d - cc));
                pts[i] = q + new Vector2(-tangent.Y, tangent.X) * offset * s;
            }
            paths.Add(pts);
        }
        return paths;
    }

    private static Sprite DrawTyre(int size)
    {
        var px = new byte[size * size * 4];
        var c = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f - c, y + 0.5f - c);
            var r = p.Length();
            var outer = Coverage(r - (c - 3f));
            if (outer <= 0f) continue;
            var angle = MathF.Atan2(p.Y, p.X);
            // The cosine peaks 12 times per turn, giving 12 notches, limited to the outer 16
            // pixels.
            var notch = MathF.Cos(angle * 12f) > 0.55f && r > c - 16f ? 1f : 0f;
            var col = Color.Lerp(new Color(0.13f, 0.13f, 0.16f), new Color(0.24f, 0.24f, 0.28f), notch);
            var rim = Coverage(r - c * 0.5f);
            col = Color.Lerp(col, new Color(0.85f, 0.87f, 0.92f), rim);
            // The sine is zero every 72 degrees, which makes five spokes. At the angle's jump from
            // pi to -pi its absolute value is 1, so no spoke is split there.
            var spoke = MathF.Abs(MathF.Sin(angle * 2.5f)) < 0.18f && r < c * 0.5f ? 1f : 0f;
            col = Color.Lerp(col, new Color(0.55f, 0.58f, 0.66f), spoke);
            // Blended after the spokes so that it covers the point where they meet.
            var hub = Coverage(r - c * 0.14f);
            col = Color.Lerp(col, Color.FromBytes(255, 150, 60), hub);
            Put(px, (y * size + x) * 4, col, outer);
        }
        return new Sprite("loading_tyre", size, size, px);
    }

    /// <summary>
    /// Distances are negative inside a shape. Anything at -0.5 or less counts fully, 0.5 or more
    /// not at all, and the edge itself gives 0.5, so edges blend over one pixel.
    /// </summary>
    private static float Coverage(float signedDistance) => MathX.Clamp01(0.5f - signedDistance);

    /// <summary>
    /// Distance from each pixel centre to the nearest of the paths, exact within <paramref name="reach"/> of them
    /// (farther pixels keep a large value): each segment only visits the pixels around it.
    /// </summary>
    private static float[] DistanceField(List<Vector2[]> paths, int size, float reach)
    {
        var field = new float[size * size];
        // Pixels that no segment visits keep this value, for which Coverage returns 0.
        Array.Fill(field, float.MaxValue);
        foreach (var pts in paths)
            for (var i = 0; i + 1 < pts.Length; i++)
            {
                var a = pts[i];
                var ab = pts[i + 1] - a;
                // The segment's bounding box, grown by reach and cut to the picture. A segment
                // wholly outside yields an empty range and its loops do not run.
                var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, pts[i + 1].X) - reach));
                var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, pts[i + 1].X) + reach));
                var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, pts[i + 1].Y) - reach));
                var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, pts[i + 1].Y) + reach));
                var len2 = ab.LengthSquared();
                for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Clamping to the segment gives the stroke round ends and closes the joints
                    // between segments. Neighbouring points must differ, since len2 is the
                    // divisor.
                    var t = MathX.Clamp01(Vector2.Dot(p - a, ab) / len2);
                    var d = Vector2.Distance(p, a + ab * t);
                    ref var cell = ref field[y * size + x];
                    // Keeping the minimum merges segments and both paths, so overlaps are not
                    // darkened twice.
                    if (d < cell) cell = d;
                }
            }
        return field;
    }

    /// <summary>
    /// i is a byte offset, four per pixel. Adding 0.5 before the cast rounds instead of truncating:
    /// 0.5 becomes 128. Clamping first keeps the cast within a byte.
    /// </summary>
    private static void Put(byte[] px, int i, Color c, float alpha)
    {
        px[i] = (byte)(MathX.Clamp01(c.R) * 255f + 0.5f);
        px[i + 1] = (byte)(MathX.Clamp01(c.G) * 255f + 0.5f);
        px[i + 2] = (byte)(MathX.Clamp01(c.B) * 255f + 0.5f);
        px[i + 3] = (byte)(MathX.Clamp01(alpha) * 255f + 0.5f);
    }
}
