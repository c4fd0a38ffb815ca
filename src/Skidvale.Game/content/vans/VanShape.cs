/*
 * Computes the side outlines of a van once, in the constructor, for meshes and pictures to build
 * on. The build steps depend on each other: the edge positions come first, then hull and cabin,
 * then the windows cut from the cabin and the decal panels cut from the hull. The small line
 * methods give points on the windscreen, rear screen, nose and bonnet straight from the design,
 * without the rounding of the corners. In the outlines X holds z (forward) and Y holds height.
 */
using System.Numerics;

namespace Skidvale.Content.Vans;

/// <summary>
/// The side profiles of a van worked out from its <see cref="VanDesign"/>, in the side plane (z, y): hull with
/// wheel arches, cabin, optional cargo box, side windows, windscreen lines and the panels that carry decals.
/// </summary>
public sealed class VanShape
{
    public const float HullBevel = 0.045f;
    public const float CabinBevel = 0.05f;
    /// <summary>
    /// Space between tyre and arch. BuildHull, IsArchEdge and BuildHullPanels each add it to the
    /// wheel radius, so they must keep using the same value for arch edges to be recognised and
    /// panels to clear them.
    /// </summary>
    public const float ArchGap = 0.035f;

    public VanShape(VanDesign design)
    {
        Design = design;
        Rear = -design.Length * 0.5f;
        Front = design.Length * 0.5f;
        CabinFront = Front - design.NoseLength;
        // With a cargo box the cabin starts 0.03 ahead of the box front, and CabinRearGap plays no
        // part here.
        CabinRear = design.BoxFront is float bf ? bf + 0.03f : Rear + design.CabinRearGap;
        // Slightly below the belt line, so cabin and box overlap the hull and no gap shows between
        // them.
        CabinBottom = design.Belt - 0.03f;
        // Axle height plus arch radius: r + (r + ArchGap). A wheel radius of 0.35 gives 0.735.
        ArchTop = design.WheelRadius * 2f + ArchGap;
        Hull = BuildHull();
        Cabin = BuildCabin();
        Box = design.BoxFront is float front ? BuildBox(front) : null;
        Windows = BuildWindows();
        HullPanels = BuildHullPanels();
        BoxPanel = Box == null ? null : Outline.ConvexHull(Outline.Inset(Box, 0.06f));
    }

    public VanDesign Design { get; }
    public float Rear { get; }
    public float Front { get; }
    public float CabinFront { get; }
    public float CabinRear { get; }
    public float CabinBottom { get; }
    public float ArchTop { get; }

    /// <summary>Lower hull, counter-clockwise, with the wheel arches cut out.</summary>
    public List<Vector2> Hull { get; }
    public List<Vector2> Cabin { get; }
    public List<Vector2>? Box { get; }
    public List<List<Vector2>> Windows { get; }

    /// <summary>The flat hull side round the wheel arches, as convex pieces that tile it: where decals go.</summary>
    public List<List<Vector2>> HullPanels { get; }
    public List<Vector2>? BoxPanel { get; }

    /// <summary>The big flat side that carries the livery: the cargo box when there is one.</summary>
    public List<List<Vector2>> MainPanels => BoxPanel != null ? [BoxPanel] : HullPanels;

    /// <summary>Height of the windscreen glass, bottom and top.</summary>
    public float GlassBottom => Design.Belt + 0.05f;
    /// <summary>
    /// Stays at least 0.07 below the roof, and lower under a rounder one: a roof radius of 0.2
    /// leaves 0.12.
    /// </summary>
    public float GlassTop => Design.Roof - MathF.Max(0.07f, Design.RoofRadius * 0.6f);

    /// <summary>z of the windscreen line at height y.</summary>
    public float WindscreenZ(float y) => CabinFront - Design.Rake * (y - CabinBottom) / (Design.Roof - CabinBottom);

    /// <summary>z of the rear window line at height y.</summary>
    public float RearScreenZ(float y) => CabinRear + Design.RearRake * (y - CabinBottom) / (Design.Roof - CabinBottom);

    /// <summary>z of the nose face at height y (between the underside and the bonnet).</summary>
    public float NoseZ(float y)
    {
        var top = Design.Belt - Design.NoseDrop;
        // 0 at the underside, 1 at the nose's top edge, held there beyond both ends. The 0.01
        // floor prevents a division by zero. With a clearance of 0.2 and a top of 0.8, y = 0.5
        // gives half the lean.
        var t = Math.Clamp((y - Design.Clearance) / MathF.Max(top - Design.Clearance, 0.01f), 0f, 1f);
        return Front - Design.NoseLean * t;
    }

    /// <summary>Height of the bonnet's top at z (nose to windscreen).</summary>
    public float BonnetY(float z)
    {
        var run = MathF.Max(Design.NoseLength - Design.NoseLean, 0.01f);
        // 0 at the leaned-back nose edge, 1 at the foot of the windscreen, so the height climbs
        // from belt minus drop up to the belt.
        var t = Math.Clamp((Front - Design.NoseLean - z) / run, 0f, 1f);
        return Design.Belt - Design.NoseDrop * (1f - t);
    }

    /// <summary>Whether the edge from a to b runs round a wheel arch.</summary>
    public bool IsArchEdge(Vector2 a, Vector2 b)
    {
        var ra = Design.WheelRadius + ArchGap;
        foreach (var axle in Design.Axles)
        {
            var c = new Vector2(axle, Design.WheelRadius);
            // Both ends must lie on the same arch, so the underside edge between two separate
            // arches does not count.
            if (MathF.Abs(Vector2.Distance(a, c) - ra) < 0.02f && MathF.Abs(Vector2.Distance(b, c) - ra) < 0.02f) return true;
        }
        var axles = Design.Axles;
        if (axles.Length == 3)
        {
            // The flat top joining the twin rear arches.
            var top = Design.WheelRadius + ra;
            // This edge needs its own test, since its ends lie on different arches. The indexes
            // rely on the design listing its axles front to rear.
            if (MathF.Abs(a.Y - top) < 0.01f && MathF.Abs(b.Y - top) < 0.01f && a.X <= axles[1] + 0.01f && a.X >= axles[2] - 0.01f) return true;
        }
        return false;
    }

    private List<List<Vector2>> BuildHullPanels()
    {
        var s = Design;
        var low = s.Clearance + HullBevel + 0.03f;
        var top = s.Belt - 0.03f;
        // The convex hull fills the arches in again; the layers below cut them back out as convex
        // pieces.
        var side = Outline.ConvexHull(Outline.ClipY(Outline.Inset(Hull, HullBevel + 0.012f), low, top));
        var pieces = new List<List<Vector2>>();
        if (side.Count < 3) return pieces;
        // Below the arch tops the side is cut into layers; each layer leaves out the arches' width at that height.
        var archTop = ArchTop + HullBevel + 0.015f;
        // Same centre as the hull's arch, but 0.06 wider, to stay clear of the bevel round its
        // edge.
        var ra = s.WheelRadius + ArchGap + HullBevel + 0.015f;
        const int layers = 6;
        var axles = (float[])s.Axles.Clone();
        Array.Sort(axles);
        for (var k = 0; k <= layers; k++)
        {
            // Six equal layers reach up to the arch tops; the last round (k = 6) adds one
            // full-width layer from there to the belt.
            var ya = k == layers ? archTop : low + (archTop - low) * k / layers;
            var yb = k == layers ? top : low + (archTop - low) * (k + 1) / layers;
            if (yb <= ya) continue;
            // Sweeps from rear to front and fills the space between arches, which is why the axles
            // are sorted. Starting and ending 1 past the van is harmless, as AddPiece clips to the
            // side.
            var z = Rear - 1f;
            foreach (var a in axles)
            {
                // Takes the height in the layer closest to the axle, where the arch is widest, so
                // no piece cuts into it. With radius 0.35 and ra 0.445, a layer from 0.5 to 0.6
                // uses 0.15 and leaves out about 0.419 to each side.
                var near = Math.Clamp(s.WheelRadius, ya, yb) - s.WheelRadius;
                var half = k == layers ? 0f : MathF.Sqrt(MathF.Max(ra * ra - near * near, 0f));
                if (half <= 0f) continue;
                AddPiece(pieces, side, z, a - half, ya, yb);
                z = MathF.Max(z, a + half);
            }
            AddPiece(pieces, side, z, Front + 1f, ya, yb);
        }
        return pieces;
    }

    private static void AddPiece(List<List<Vector2>> pieces, List<Vector2> side, float z0, float z1, float y0, float y1)
    {
        // Also drops the negative widths that arise where two arches overlap.
        if (z1 - z0 < 0.01f) return;
        var piece = Outline.ClipConvex(Outline.Rect(z0, y0, z1, y1), side);
        if (piece.Count >= 3 && Outline.Area(piece) > 1e-5f) pieces.Add(piece);
    }

    private List<Vector2> BuildHull()
    {
        var s = Design;
        var cl = s.Clearance;
        // Each point carries its corner radius for Outline.Round. The path follows the underside
        // from rear to front, then returns along the top.
        var pts = new List<(Vector2, float)> { (new Vector2(Rear, cl), s.TailRadius * 0.8f) };
        var axles = (float[])s.Axles.Clone();
        Array.Sort(axles);
        var ra = s.WheelRadius + ArchGap;
        var dy = cl - s.WheelRadius;
        // Half the arch's width where it meets the underside: radius 0.35 and clearance 0.2 give
        // √(0.385² − 0.15²) ≈ 0.355.
        var w = MathF.Sqrt(MathF.Max(ra * ra - dy * dy, 0f));
        // The full turn makes the angle fall from about 203° to −23° in that example, which leads
        // over the top of the wheel and not beneath it. This needs the clearance to be below the
        // axle height.
        var rearAngle = MathF.Atan2(dy, -w) + MathF.Tau;
        var frontAngle = MathF.Atan2(dy, w);
        for (var i = 0; i < axles.Length; i++)
        {
            // Arches this close would leave a thin strip or overlap. The first then stops at its
            // top and the next starts at its own, so a flat edge joins them.
            var twinWithNext = i + 1 < axles.Length && axles[i + 1] - axles[i] < ra * 2.2f;
            var twinWithPrev = i > 0 && axles[i] - axles[i - 1] < ra * 2.2f;
            var from = twinWithPrev ? MathF.PI / 2f : rearAngle;
            var to = twinWithNext ? MathF.PI / 2f : frontAngle;
            const int steps = 8;
            for (var k = 0; k <= steps; k++)
            {
                var a = from + (to - from) * k / steps;
                pts.Add((new Vector2(axles[i] + ra * MathF.Cos(a), s.WheelRadius + ra * MathF.Sin(a)), 0f));
            }
        }
        pts.Add((new Vector2(Front, cl), s.NoseRadius * 0.7f));
        var noseTop = s.Belt - s.NoseDrop;
        var longNose = s.NoseLength - s.NoseLean > 0.12f;
        var ledge = s.NoseLength - s.NoseLean;
        // A short ledge limits the rounding to 0.8 of its length, so a ledge of 0.1 gets 0.08; a
        // tiny one stays almost sharp.
        pts.Add((new Vector2(Front - s.NoseLean, noseTop), longNose ? s.NoseRadius : ledge > 0.04f ? ledge * 0.8f : 0.01f));
        if (longNose) pts.Add((new Vector2(CabinFront, s.Belt), 0.03f));
        // Rounded only where the tail is a clear ledge behind the cabin or carries a box;
        // otherwise the corner stays square beneath the cabin.
        pts.Add((new Vector2(Rear, s.Belt), s.CabinRearGap > 0.12f || s.BoxFront != null ? s.TailRadius : 0f));
        return Outline.Ccw(Outline.Round(pts));
    }

    private List<Vector2> BuildCabin()
    {
        var s = Design;
        var r = s.RoofRadius;
        List<(Vector2, float)> pts =
        [
            (new Vector2(CabinRear, CabinBottom), 0f),
            (new Vector2(CabinFront, CabinBottom), 0f),
            (new Vector2(CabinFront - s.Rake, s.Roof), r),
            (new Vector2(CabinRear + s.RearRake, s.Roof), s.BoxFront != null ? 0.02f : r),
        ];
        return Outline.Ccw(Outline.Round(pts, r > 0.2f ? 5 : 3));
    }

    private List<Vector2> BuildBox(float front)
    {
        var s = Design;
        List<(Vector2, float)> pts =
        [
            (new Vector2(Rear, CabinBottom), 0f),
            (new Vector2(front, CabinBottom), 0f),
            (new Vector2(front, s.BoxTop), 0.05f),
            (new Vector2(Rear, s.BoxTop), 0.05f),
        ];
        return Outline.Ccw(Outline.Round(pts, 2));
    }

    private List<List<Vector2>> BuildWindows()
    {
        var s = Design;
        // Insetting past the bevel keeps the glass on the flat part of the cabin side. Too low a
        // cabin leaves no glass, and the list stays empty.
        var glass = Outline.ClipY(Outline.Inset(Cabin, CabinBevel + 0.04f), GlassBottom, GlassTop);
        var result = new List<List<Vector2>>();
        if (glass.Count < 3) return result;
        float z0 = float.MaxValue, z1 = float.MinValue;
        foreach (var p in glass) { z0 = MathF.Min(z0, p.X); z1 = MathF.Max(z1, p.X); }
        var start = z0 + (z1 - z0) * s.GlassRearFraction;
        const float pillar = 0.035f;
        // Panes end one pillar short of each cut, so the two outer cuts lie that much outside the
        // glass. For glass from 0 to 2 starting at 0 with a pillar at 0.5, the panes are 0–0.965
        // and 1.035–2.
        var cuts = new List<float> { start - pillar };
        foreach (var f in s.Pillars)
        {
            var z = z0 + (z1 - z0) * f;
            // A cut any closer would leave a sliver at most 0.045 wide. Cuts are not sorted, so
            // the design must list its pillars from rear to front.
            if (z > start + 0.08f) cuts.Add(z);
        }
        cuts.Add(z1 + pillar);
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var pane = Outline.ClipZ(glass, cuts[i] + pillar, cuts[i + 1] - pillar);
            if (pane.Count >= 3 && Outline.Area(pane) > 0.004f) result.Add(pane);
        }
        return result;
    }
}
