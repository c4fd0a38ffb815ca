/*
 * Chooses the outlines of a van's livery and cuts them to its side panels. Decals measures the
 * bounds of the main panels, fills a raw list from the livery's case, then passes each entry
 * through Clip, which adds one decal for every panel the shape covers. DoorSeams comes last and
 * clips against the hull panels instead. The resulting list can go to VanMesh.Body, which puts
 * each decal on both sides of the van.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>The decals of each livery, clipped to the side panel they are painted on.</summary>
internal static partial class VanLivery
{
    public static List<VanDecal> Decals(VanShape shape)
    {
        var s = shape.Design;
        var p = s.Palette;
        var panels = shape.MainPanels;
        var onBox = shape.BoxPanel != null;
        // The bounds enclose all the panels together, so a raw shape may cross gaps between them;
        // Clip removes what falls there.
        Bounds(panels, out var z0, out var y0, out var z1, out var y1);
        var raw = new List<VanDecal>();
        var h = y1 - y0;
        var mid = (y0 + y1) * 0.5f;
        // Most shapes are placed by fractions of the panel height, so they scale with the van. A
        // livery without a case adds nothing and leaves only the door seams.
        switch (s.Livery)
        {
            case Livery.BeltStripe:
                // Measured down from the top edge: with h at 0.5 the stripe runs from 0.2 to 0.1
                // below it.
                raw.Add(new(Outline.Rect(z0, y1 - h * 0.4f, z1, y1 - h * 0.2f), p.Accent));
                break;
            case Livery.TwinStripe:
                raw.Add(new(Outline.Rect(z0, y1 - h * 0.26f, z1, y1 - h * 0.12f), p.Accent));
                raw.Add(new(Outline.Rect(z0, y1 - h * 0.38f, z1, y1 - h * 0.31f), p.Accent2));
                break;
            case Livery.SideFlash:
                raw.Add(new([new(z0, y0), new(z0 + (z1 - z0) * 0.25f, y0), new(z1, y1 - h * 0.25f), new(z1, y1 - h * 0.05f)], p.Accent));
                // These points run clockwise, while those above run the other way. Clip passes
                // every outline through Outline.Ccw, so a case may list its points in either
                // direction.
                raw.Add(new([new(z0, y0 + h * 0.35f), new(z0, y0 + h * 0.5f), new(z1, y1), new(z1, y1 - h * 0.02f)], p.Accent2, Layer: 1));
                break;
            case Livery.Checker:
                Checker(raw, z0, z1, y1 - h * 0.42f, h * 0.15f, p.Accent, p.Accent2);
                break;
            case Livery.Dots:
                Dots(raw, s.Number, z0, y0, z1, y1, p.Accent, p.Accent2);
                break;
            case Livery.Waves:
                // The wave's base lies 0.1 below the panel, so clipping gives it the panel's own
                // lower edge.
                raw.Add(new(Wave(z0, z1, y0 - 0.1f, y0 + h * 0.45f, h * 0.12f, 3.5f, 0f), p.Accent));
                raw.Add(new(WaveLine(z0, z1, y0 + h * 0.62f, h * 0.1f, 0.025f, 3.5f, 1.2f), p.Accent2, Layer: 1));
                break;
            case Livery.Chevrons:
                Chevrons(raw, z0, z1, y0, y1, p.Accent, p.Accent2);
                break;
            case Livery.Flames:
                Flames(raw, z0, z1, y0, y1, p.Accent, p.Accent2);
                break;
            case Livery.Stars:
                raw.Add(new(Outline.Rect(z0, mid - h * 0.05f, z1, mid + h * 0.05f), p.Accent2));
                StarField(raw, s.Number, z0, y0, z1, y1, p.Accent, p.Glow);
                break;
            case Livery.Pinstripe:
                raw.Add(new(Outline.Rect(z0, y1 - h * 0.16f, z1, y1 - h * 0.1f), p.Accent));
                raw.Add(new(Outline.Rect(z0, y1 - h * 0.3f, z1, y1 - h * 0.27f), p.Accent));
                break;
            case Livery.Aurora:
                raw.Add(new(WaveLine(z0, z1, y0 + h * 0.3f, h * 0.14f, h * 0.16f, 2.2f, 0f), p.Accent));
                raw.Add(new(WaveLine(z0, z1, y0 + h * 0.52f, h * 0.14f, h * 0.1f, 2.2f, 0.9f), p.Accent2, Layer: 1));
                // The three ribbons narrow towards the top and rise by one layer each, so where
                // their waves meet the upper one covers the lower.
                raw.Add(new(WaveLine(z0, z1, y0 + h * 0.7f, h * 0.1f, h * 0.06f, 2.2f, 1.8f), p.Glow, Glow: true, Layer: 2));
                break;
            case Livery.Streak:
                raw.Add(new([new(z0, mid + h * 0.02f), new(z1 - 0.1f, mid - h * 0.22f), new(z1, mid - h * 0.05f), new(z1 - 0.1f, mid + h * 0.24f)], p.Accent));
                raw.Add(new([new(z0, mid + h * 0.3f), new(z1 - 0.2f, mid + h * 0.34f), new(z1 - 0.2f, mid + h * 0.4f)], p.Accent2, Layer: 1));
                break;
            case Livery.Ring:
            {
                var c = new Vector2(z0 + (z1 - z0) * 0.55f, mid);
                var r = h * 0.46f;
                raw.Add(new(Outline.Circle(c, r, 28), p.Accent));
                // The hole is a disc in the paint colour, not a cut. Its centre is 0.16r forward
                // and its radius 0.78r, which leaves a crescent 0.38r thick at the rear and 0.06r
                // at the front.
                raw.Add(new(Outline.Circle(c + new Vector2(r * 0.16f, 0), r * 0.78f, 28), p.Paint, Layer: 1));
                raw.Add(new(Outline.Rect(z0, mid - h * 0.04f, z1, mid + h * 0.04f), p.Accent2, Layer: 2));
                break;
            }
            case Livery.Neon:
                raw.Add(new(Outline.Rect(z0, y1 - 0.03f, z1, y1), p.Glow, Glow: true));
                raw.Add(new(Outline.Rect(z0, y0, z1, y0 + 0.025f), p.Accent, Glow: true));
                // None of the three shapes sets a Layer, so they must not overlap. The slash
                // therefore begins at y0 + 0.025 and ends at y1 - 0.03, exactly where the two
                // strips stop.
                raw.Add(new([new(z0 + (z1 - z0) * 0.3f, y0 + 0.025f), new(z0 + (z1 - z0) * 0.36f, y0 + 0.025f), new(z0 + (z1 - z0) * 0.5f, y1 - 0.03f), new(z0 + (z1 - z0) * 0.44f, y1 - 0.03f)], p.Accent2, Glow: true));
                break;
            case Livery.CandyStripes:
                CandyStripes(raw, z0, z1, y0, y1, p.Accent, p.Accent2);
                break;
        }
        var result = new List<VanDecal>(raw.Count + 4);
        // OnBox is set here for every livery decal, so the cases need not do it; VanMesh picks the
        // sideways offset from it. The door seams are added afterwards because they belong to the
        // hull.
        foreach (var d in raw) Clip(d with { OnBox = onBox }, panels, result);
        DoorSeams(shape, result);
        return result;
    }

    private static void Clip(VanDecal d, List<List<Vector2>> panels, List<VanDecal> into)
    {
        // Works on a copy of the points, so the list held by the decal is left as it was.
        var shape = Outline.Ccw(new List<Vector2>(d.Shape));
        foreach (var panel in panels)
        {
            var clipped = Outline.ClipConvex(shape, panel);
            // Drops panels the shape misses or barely touches. The limit equals a square of about
            // 0.003 a side, too small to see.
            if (clipped.Count >= 3 && Outline.Area(clipped) > 1e-5f) into.Add(d with { Shape = clipped });
        }
    }

    /// <summary>Thin darker lines where the doors meet, on the hull below the windows.</summary>
    private static void DoorSeams(VanShape shape, List<VanDecal> into)
    {
        var s = shape.Design;
        // The count test protects the ^2 index below, which needs at least two windows.
        if (shape.Windows.Count < 2 || s.IsBonus) return;
        var seam = Tint.Shade(s.Palette.Paint, 0.72f);
        // Depends on the order of Windows: the seam goes just ahead of the front edge of the last
        // pane but one. If that edge is at 0.90, the strip runs from 0.928 to 0.942.
        var pane = shape.Windows[^2];
        var z = float.MinValue;
        foreach (var v in pane) z = MathF.Max(z, v.X);
        z += 0.035f;
        // Starts at height 0 and lets the hull panels cut the lower end. Layer 3 puts it above the
        // livery's lower layers.
        Clip(new VanDecal(Outline.Rect(z - 0.007f, 0f, z + 0.007f, s.Belt), seam, Layer: 3), shape.HullPanels, into);
    }

    /// <summary>
    /// An empty list leaves the minimums at MaxValue and the maximums at MinValue, so callers must
    /// pass at least one piece with points.
    /// </summary>
    public static void Bounds(List<List<Vector2>> pieces, out float z0, out float y0, out float z1, out float y1)
    {
        z0 = y0 = float.MaxValue;
        z1 = y1 = float.MinValue;
        foreach (var p in pieces)
        {
            Bounds(p, out var a, out var b, out var c, out var d);
            z0 = MathF.Min(z0, a); y0 = MathF.Min(y0, b); z1 = MathF.Max(z1, c); y1 = MathF.Max(y1, d);
        }
    }

    public static void Bounds(List<Vector2> p, out float z0, out float y0, out float z1, out float y1)
    {
        z0 = y0 = float.MaxValue;
        z1 = y1 = float.MinValue;
        foreach (var v in p)
        {
            z0 = MathF.Min(z0, v.X); z1 = MathF.Max(z1, v.X);
            y0 = MathF.Min(y0, v.Y); y1 = MathF.Max(y1, v.Y);
        }
    }
}
