/*
 * Draws vans as flat side views, painting from back to front on one canvas per van. Draw works out
 * the profiles, parts and decals, then Fit measures them and returns a View, the mapping from
 * model units to pixels that the drawing helpers share. Later shapes cover earlier ones, so the
 * order of calls in Draw decides what stays visible. CreateAll runs Draw for the whole catalogue
 * in parallel, and each call makes its own shape, part lists and canvas.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Vans;

/// <summary>
/// Side-view pictures of the vans for the garage slots, store cards and showcase, drawn from the same profiles,
/// decals and parts as the 3D models, facing right.
/// </summary>
public static class VanPictures
{
    public const int Width = 256;
    public const int Height = 192;
    /// <summary>
    /// Pixel row of model height 0. Rows count downwards, so 18 pixels stay free below it for the
    /// shadow.
    /// </summary>
    private const float Ground = Height - 18f;

    /// <summary>The 45 pictures; index = number − 1.</summary>
    public static List<Sprite> CreateAll()
    {
        var sprites = new Sprite[VanCatalog.Count];
        // Each call writes only its own slot, so the index stays number − 1 whatever order the
        // threads finish in.
        Parallel.For(0, sprites.Length, i => sprites[i] = Draw(VanCatalog.Get(i + 1)));
        return [.. sprites];
    }

    public static Sprite Draw(VanDesign design)
    {
        var shape = new VanShape(design);
        var parts = new List<VanPart>();
        VanDetails.Add(shape, parts);
        VanGearParts.Add(shape, parts);
        var decals = VanLivery.Decals(shape);
        var view = Fit(shape, parts);
        var c = new PictureCanvas(Width, Height);
        var p = design.Palette;

        c.Glow(new Vector2(view.X(0), Ground + 2f), new Vector2(design.Length * 0.5f * view.Scale + 18f, 9f), new Color(0, 0, 0, 0.32f));
        if ((design.Gear & VanGear.Underglow) != 0)
            c.Glow(new Vector2(view.X(0), Ground), new Vector2(design.Length * 0.5f * view.Scale + 10f, 8f), p.Glow.WithAlpha(0.8f));

        // Parts on the far side show where the body does not hide them.
        foreach (var part in parts)
            if (part.Center.X < -0.05f) DrawPart(c, view, part, 0.7f);

        // Box and cabin reach 0.03 below the belt line; painting the hull after them hides that
        // overlap.
        if (shape.Box is { } box) Body(c, view, box, p.Cabin);
        Body(c, view, shape.Cabin, VanMesh.CabinColor(design));
        Body(c, view, shape.Hull, p.Paint);
        foreach (var pane in shape.Windows) Window(c, view, pane, p.Glass);

        decals.Sort((a, b) => a.Layer.CompareTo(b.Layer));
        foreach (var d in decals)
        {
            var col = d.Glow ? Tint.Shade(d.Color, 1.15f) : d.Color;
            c.Polygon(view.Map(d.Shape), Tint.Shade(col, 1.08f), Tint.Shade(col, 0.92f));
        }

        var near = new List<VanPart>();
        foreach (var part in parts)
            if (part.Center.X >= -0.05f) near.Add(part);
        // The viewer is on the +x side, so ascending x paints the closest parts last. Parts up to
        // 0.05 beyond the middle line count as near too and are not dimmed.
        near.Sort((a, b) => a.Center.X.CompareTo(b.Center.X));
        foreach (var part in near) DrawPart(c, view, part, 1f);

        // Wheels go over the hull and the near parts, so anything that overlaps a wheel is hidden
        // by it.
        foreach (var z in design.Axles) Wheel(c, view, design, z);
        if (design.IsBonus) Sparkles(c, p.Glow);
        return c.ToSprite(VanModels.TemplateName(design.Number));
    }

    private static void Body(PictureCanvas c, View view, List<Vector2> outline, Color paint) =>
        c.Polygon(view.Map(outline), Tint.Shade(paint, 1.14f), Tint.Shade(paint, 0.86f), Tint.Shade(paint, 0.5f), 1.6f);

    private static void Window(PictureCanvas c, View view, List<Vector2> pane, Color glass)
    {
        c.Polygon(view.Map(pane), Tint.Shade(glass, 1.45f), Tint.Shade(glass, 0.9f), Tint.Shade(glass, 0.6f), 1f);
        // A light streak across the glass.
        VanLivery.Bounds(pane, out var z0, out var y0, out var z1, out var y1);
        // The streak leans forward and keeps its width. On a pane from z = 0 to 1 it runs from
        // 0.39–0.55 at the bottom to 0.614–0.774 at the top, and is then clipped to the pane,
        // which may leave nothing to draw.
        var w = (z1 - z0) * 0.16f;
        var mid = z0 + (z1 - z0) * 0.55f;
        var streak = Outline.ClipConvex(Outline.Ccw([new(mid - w, y0), new(mid, y0), new(mid + w * 1.4f, y1), new(mid + w * 0.4f, y1)]), Outline.Ccw([.. pane]));
        if (streak.Count >= 3) c.Polygon(view.Map(streak), Color.White.WithAlpha(0.16f));
    }

    private static void DrawPart(PictureCanvas c, View view, VanPart part, float dim)
    {
        // Glowing parts ignore the dimming and get no dark stroke, so they look equally lit on
        // both sides of the van.
        var col = part.Slot == VanSlot.Glow ? Tint.Shade(part.Color, 1.1f) : Tint.Shade(part.Color, dim);
        var outline = view.Map(part.SideOutline());
        var stroke = part.Slot == VanSlot.Glow ? (Color?)null : Tint.Shade(col, 0.55f);
        if (part.Slot == VanSlot.Glow)
        {
            var mid = Vector2.Zero;
            foreach (var v in outline) mid += v;
            mid /= outline.Count;
            // The halo is centred on the mean of the outline's points and reaches 6 pixels past
            // half the part's size. It has to come before the polygon, which is painted on top of
            // it.
            c.Glow(mid, new Vector2(part.Size.Z, part.Size.Y) * view.Scale * 0.5f + new Vector2(6f), part.Color.WithAlpha(0.45f));
        }
        c.Polygon(outline, Tint.Shade(col, 1.1f), Tint.Shade(col, 0.9f), stroke, 1f);
    }

    private static void Wheel(PictureCanvas c, View view, VanDesign s, float z)
    {
        var centre = view.Point(new Vector2(z, s.WheelRadius));
        var r = s.WheelRadius * view.Scale;
        c.Disc(centre, r, Tint.Shade(s.Palette.Tyre, 1.3f), Tint.Shade(s.Palette.Tyre, 0.85f), Tint.Shade(s.Palette.Tyre, 0.5f), 1.4f);
        c.Disc(centre, r * 0.64f, Tint.Shade(s.Palette.Rim, 1.15f), Tint.Shade(s.Palette.Rim, 0.8f), Tint.Shade(s.Palette.Rim, 0.5f), 1.2f);
        var spoke = Tint.Shade(s.Palette.Rim, 0.6f);
        for (var k = 0; k < 5; k++)
        {
            // Spokes are 72° apart, and the first points straight up because rows count downwards.
            // Each runs from 0.14 to 0.56 of the radius: the inner end goes under the cap (0.2)
            // and the outer end stays inside the rim (0.64).
            var a = k * MathF.Tau / 5f - MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * (r * 0.06f);
            var p0 = centre + dir * (r * 0.14f);
            var p1 = centre + dir * (r * 0.56f);
            c.Polygon([p0 - side, p1 - side, p1 + side, p0 + side], spoke);
        }
        c.Disc(centre, r * 0.2f, Tint.Shade(s.Palette.Rim, 1.3f), Tint.Shade(s.Palette.Rim, 0.9f), Tint.Shade(s.Palette.Rim, 0.5f), 1f);
    }

    private static void Sparkles(PictureCanvas c, Color glow)
    {
        // Fixed canvas pixels, not model positions, so the sparkles stay put whatever the scale.
        // Each position pairs with the size at the same index.
        Vector2[] at = [new(22, 28), new(232, 22), new(214, 58), new(40, 70)];
        float[] size = [9f, 12f, 6f, 5f];
        for (var i = 0; i < at.Length; i++)
        {
            c.Glow(at[i], new Vector2(size[i] * 1.4f), glow.WithAlpha(0.55f));
            c.Polygon(Outline.Star(at[i], size[i], 0.22f, 4), Color.White, glow);
        }
    }

    private static View Fit(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        float z0 = shape.Rear, z1 = shape.Front, top = MathF.Max(s.Roof, shape.Box != null ? s.BoxTop : 0f);
        foreach (var part in parts)
            foreach (var v in part.SideOutline())
            {
                // Parts can stick out past the body or above the roof, so their outlines widen the
                // range too.
                z0 = MathF.Min(z0, v.X);
                z1 = MathF.Max(z1, v.X);
                top = MathF.Max(top, v.Y);
            }
        // Leaves 10 pixels at each side and 14 above, with at most 96 pixels per unit. A van 4
        // long and 2 high gets min(236 / 4, 160 / 2) = 59, and its middle lands at x = 128.
        var scale = MathF.Min(MathF.Min((Width - 20f) / (z1 - z0), (Ground - 14f) / top), 96f);
        var offset = Width * 0.5f - (z0 + z1) * 0.5f * scale;
        return new View(scale, offset);
    }

    /// <summary>Model (z, y) to picture pixels.</summary>
    private readonly record struct View(float Scale, float Offset)
    {
        public float X(float z) => Offset + z * Scale;

        public Vector2 Point(Vector2 zy) => new(Offset + zy.X * Scale, Ground - zy.Y * Scale);

        public List<Vector2> Map(List<Vector2> pts)
        {
            var r = new List<Vector2>(pts.Count);
            foreach (var v in pts) r.Add(Point(v));
            return r;
        }
    }
}
