/*
 * Paints shapes into a float pixel buffer and converts it to bytes once a sprite is asked for.
 * Polygons and discs work out a signed distance per pixel, negative inside, which becomes edge
 * coverage and a fill or stroke colour; glows skip that step and use their own falloff. Both
 * routes end in the same source-over blend, so call order is layer order: later shapes cover
 * earlier ones.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Vans;

/// <summary>
/// A small software painter for interface pictures: filled polygons and discs with anti-aliased edges (from the
/// signed distance to the outline), vertical gradients, outlines and soft glows, composited over a transparent
/// background. Pixel coordinates run right and down.
/// </summary>
public sealed class PictureCanvas
{
    /// <summary>
    /// Four floats per pixel (R, G, B, A), row by row from the top. Colour is not premultiplied by
    /// alpha, and the zeroed array is the transparent background.
    /// </summary>
    private readonly float[] px;

    public PictureCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills a polygon with a gradient from <paramref name="top"/> to <paramref name="bottom"/> and an optional outline.</summary>
    public void Polygon(IReadOnlyList<Vector2> pts, Color top, Color bottom, Color? stroke = null, float strokeWidth = 1.5f)
    {
        if (pts.Count < 3) return;
        Bounds(pts, out var min, out var max);
        var pad = strokeWidth + 1.5f;
        // Clamping to the canvas keeps the unchecked index in Blend within its row; a shape wholly
        // outside gives an empty loop.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X - pad));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y - pad));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X + pad));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y + pad));
        // At least 1, so a flat polygon does not divide by zero in the gradient.
        var span = MathF.Max(max.Y - min.Y, 1f);
        for (var y = y0; y <= y1; y++)
        {
            var t = Math.Clamp((y + 0.5f - min.Y) / span, 0f, 1f);
            var fill = Color.Lerp(top, bottom, t);
            for (var x = x0; x <= x1; x++)
            {
                // Distances are sampled at the pixel's centre, hence the half offsets.
                var d = SignedDistance(pts, new Vector2(x + 0.5f, y + 0.5f));
                Shade(x, y, d, fill, stroke, strokeWidth);
            }
        }
    }

    public void Polygon(IReadOnlyList<Vector2> pts, Color color, Color? stroke = null, float strokeWidth = 1.5f) =>
        Polygon(pts, color, color, stroke, strokeWidth);

    public void Disc(Vector2 c, float r, Color top, Color bottom, Color? stroke = null, float strokeWidth = 1.5f)
    {
        var pad = strokeWidth + 1.5f;
        var x0 = Math.Max(0, (int)MathF.Floor(c.X - r - pad));
        var y0 = Math.Max(0, (int)MathF.Floor(c.Y - r - pad));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(c.X + r + pad));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(c.Y + r + pad));
        for (var y = y0; y <= y1; y++)
        {
            var fill = Color.Lerp(top, bottom, Math.Clamp((y + 0.5f - (c.Y - r)) / MathF.Max(2f * r, 1f), 0f, 1f));
            for (var x = x0; x <= x1; x++)
                Shade(x, y, Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) - r, fill, stroke, strokeWidth);
        }
    }

    /// <summary>A soft elliptical glow or shadow, strongest in the middle.</summary>
    public void Glow(Vector2 c, Vector2 radius, Color color)
    {
        var x0 = Math.Max(0, (int)(c.X - radius.X));
        var y0 = Math.Max(0, (int)(c.Y - radius.Y));
        var x1 = Math.Min(Width - 1, (int)(c.X + radius.X) + 1);
        var y1 = Math.Min(Height - 1, (int)(c.Y + radius.Y) + 1);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                // Dividing by the radii turns the ellipse into a unit circle, so f runs from 1 in
                // the middle to 0 at the rim.
                var q = (new Vector2(x + 0.5f, y + 0.5f) - c) / radius;
                var f = 1f - q.Length();
                if (f <= 0f) continue;
                Blend(x, y, color, color.A * MathX.SmoothStep01(f));
            }
    }

    /// <summary>
    /// Clamps and rounds each channel into a new byte array, so painting on afterwards leaves the
    /// sprite unchanged.
    /// </summary>
    public Sprite ToSprite(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)MathF.Round(MathX.Clamp01(px[i]) * 255f);
        return new Sprite(name, Width, Height, bytes);
    }

    private void Shade(int x, int y, float d, Color fill, Color? stroke, float strokeWidth)
    {
        // The edge ramp is one pixel wide: d = -0.5 is fully covered, 0 half and 0.5 not at all.
        var coverage = Math.Clamp(0.5f - d, 0f, 1f);
        if (coverage <= 0f) return;
        var c = fill;
        if (stroke is Color s)
        {
            // Fill shows only deeper than the stroke width inside the edge.
            var inner = Math.Clamp(-d - strokeWidth + 0.5f, 0f, 1f);
            // The stroke lies wholly inside the outline. With a width of 1.5, d = -1 is pure
            // stroke, -1.5 an even mix and -2 pure fill.
            c = Color.Lerp(s, fill, inner);
        }
        Blend(x, y, c, c.A * coverage);
    }

    /// <summary>
    /// Source-over blending, where a replaces the colour's own alpha. Dividing by the resulting
    /// alpha keeps stored colour unpremultiplied: a = 0.5 on an empty pixel stores the full colour
    /// with alpha 0.5.
    /// </summary>
    private void Blend(int x, int y, Color c, float a)
    {
        var i = (y * Width + x) * 4;
        var da = px[i + 3];
        var oa = a + da * (1f - a);
        // Avoids dividing by zero when both layers are transparent.
        if (oa <= 1e-6f) return;
        px[i] = (c.R * a + px[i] * da * (1f - a)) / oa;
        px[i + 1] = (c.G * a + px[i + 1] * da * (1f - a)) / oa;
        px[i + 2] = (c.B * a + px[i + 2] * da * (1f - a)) / oa;
        px[i + 3] = oa;
    }

    /// <summary>
    /// Takes the nearest point over all edges, in squared lengths until one final root. The sign
    /// comes from even-odd crossings, so winding direction does not matter.
    /// </summary>
    private static float SignedDistance(IReadOnlyList<Vector2> p, Vector2 q)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
        {
            var a = p[j];
            var b = p[i];
            var e = b - a;
            var w = q - a;
            var len = e.LengthSquared();
            var t = len > 1e-12f ? Math.Clamp(Vector2.Dot(w, e) / len, 0f, 1f) : 0f;
            best = MathF.Min(best, (w - e * t).LengthSquared());
            // One strict and one inclusive side count a shared corner once, and skip level edges,
            // so e.Y is never zero in the division.
            if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < a.X + (q.Y - a.Y) * e.X / e.Y) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static void Bounds(IReadOnlyList<Vector2> p, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var v in p) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
    }
}
