/*
 * Builds the add-ons fixed to the back, sides, nose and underside of a van, plus the ladder and
 * spoiler that reach its roof. The methods read the design and the measured shape, then append
 * parts to the shared list; they never read that list, so their order does not affect placement.
 * Ladder and Spoiler also need the RoofSpan for the roof's height or extent. Awning and Hatch both
 * take their z range from HatchSpan, which keeps the awning over the serving window.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

internal static partial class VanGearParts
{
    private static void Ladder(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var s = shape.Design;
        // Up the back, offset to the right, and along the roof.
        var x = s.HalfWidth - 0.2f;
        var z = shape.Rear - 0.03f;
        var bottom = s.Clearance + 0.3f;
        var top = r.Top + 0.06f;
        var h = top - bottom;
        foreach (var dx in new[] { -0.09f, 0.09f })
        {
            parts.Add(VanPart.Box(new Vector3(x + dx, bottom + h * 0.5f, z), new Vector3(0.025f, h, 0.025f), Tint.Chrome));
            // The rail runs from 0.075 behind the roof span to 0.075 past 60% of its length, so
            // its rear end reaches back towards the uprights.
            parts.Add(VanPart.Box(new Vector3(x + dx, top, r.Rear + r.Length * 0.3f), new Vector3(0.025f, 0.025f, r.Length * 0.6f + 0.15f), Tint.Chrome));
        }
        // Spacing is about 0.12, with at least three gaps. A height of 1.0 gives 8 gaps, and the
        // inclusive loop below then places 9 rungs 0.125 apart.
        var rungs = Math.Max(3, (int)(h / 0.12f));
        for (var k = 0; k <= rungs; k++)
            parts.Add(VanPart.Box(new Vector3(x, bottom + h * k / rungs, z), new Vector3(0.2f, 0.02f, 0.02f), Tint.Chrome));
        for (var k = 0; k < 4; k++)
            parts.Add(VanPart.Box(new Vector3(x, top, r.Rear + 0.05f + k * r.Length * 0.18f), new Vector3(0.2f, 0.02f, 0.02f), Tint.Chrome));
    }

    private static void Spoiler(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var s = shape.Design;
        var p = s.Palette;
        // A raked rear puts the roof's edge RearRake ahead of the cabin's foot, so that lean is
        // added; a cargo box is measured from the hull's rear instead.
        var z = shape.Box != null ? shape.Rear + 0.12f : shape.CabinRear + s.RearRake + 0.1f;
        var w = s.CabinHalfWidth * 2f;
        VanDetails.Pair(parts, VanPart.Box(new Vector3(w * 0.35f, r.Top + 0.06f, z), new Vector3(0.04f, 0.12f, 0.08f), p.Trim));
        parts.Add(VanPart.Box(new Vector3(0, r.Top + 0.13f, z - 0.04f), new Vector3(w + 0.04f, 0.035f, 0.26f), p.Accent, tilt: 8f));
        // The end plates sit at the wing's tips: for w = 1.12 the wing is 1.16 wide and the plates
        // are at 0.58 on either side.
        VanDetails.Pair(parts, VanPart.Box(new Vector3(w * 0.5f + 0.02f, r.Top + 0.12f, z - 0.05f), new Vector3(0.02f, 0.1f, 0.28f), p.Trim));
    }

    private static void Fins(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var p = s.Palette;
        // Tail fins rise from the shoulders beside the cabin and sweep back past the tail.
        var x = s.HalfWidth - MathF.Min(s.CabinInset, 0.06f) * 0.5f;
        var len = 0.55f;
        var h = 0.17f;
        var z = shape.Rear + len * 0.5f - 0.04f;
        // The fin's base is sunk 0.01 below the belt so no gap shows, and its tail ends 0.04
        // behind the hull.
        VanDetails.Pair(parts, VanPart.Fin(new Vector3(x, s.Belt + h * 0.5f - 0.01f, z), new Vector3(0.035f, h, len), 0.3f, p.Accent));
        VanDetails.Pair(parts, VanPart.Box(new Vector3(x, s.Belt + h - 0.03f, shape.Rear - 0.035f), new Vector3(0.04f, 0.05f, 0.03f), p.Tail, VanSlot.Glow));
    }

    private static void Snorkel(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var x = s.HalfWidth + 0.035f;
        var z = shape.CabinFront - 0.04f;
        var top = s.Roof - 0.02f;
        var bottom = s.Belt - 0.15f;
        // The centre is 0.035 outside the hull and the pipe 0.07 thick, so it just touches the
        // side. Belt 0.76 and roof 1.42 give a pipe from 0.61 to 1.40.
        parts.Add(VanPart.Cylinder(PartShape.CylinderY, new Vector3(x, (top + bottom) * 0.5f, z), 0.07f, top - bottom, Tint.Black));
        parts.Add(VanPart.Rounded(new Vector3(x, top + 0.02f, z + 0.04f), new Vector3(0.08f, 0.08f, 0.14f), Tint.Black));
    }

    private static void SpareWheel(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var p = s.Palette;
        // The second value keeps the tyre's lowest point at least 0.18 above the clearance, which
        // clears the rear bumper's top at 0.115.
        var y = MathF.Max(s.Belt - 0.02f, s.Clearance + s.WheelRadius + 0.18f);
        var z = shape.Rear - 0.09f;
        // Left of centre, away from the ladder on the right, since a van can carry both.
        var x = -s.HalfWidth * 0.35f;
        parts.Add(VanPart.Cylinder(PartShape.CylinderZ, new Vector3(x, y, z), s.WheelRadius * 2f, s.WheelWidth * 0.9f, p.Tyre));
        // Tyre, rim and cap are equally thick, so each smaller disc is moved 0.015 further back to
        // show in front of the larger one.
        parts.Add(VanPart.Cylinder(PartShape.CylinderZ, new Vector3(x, y, z - 0.015f), s.WheelRadius * 1.2f, s.WheelWidth * 0.9f, p.Rim));
        parts.Add(VanPart.Cylinder(PartShape.CylinderZ, new Vector3(x, y, z - 0.03f), s.WheelRadius * 0.9f, s.WheelWidth * 0.9f, p.Accent));
    }

    private static void BullBar(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var z = shape.Front + 0.12f;
        // LampHeight is never less than 0.2 above the clearance, so the uprights are at least 0.2
        // tall.
        var top = VanDetails.LampHeight(shape) + 0.02f;
        var bottom = s.Clearance + 0.02f;
        foreach (var x in new[] { -0.28f, 0.28f })
            parts.Add(VanPart.Box(new Vector3(x, (top + bottom) * 0.5f, z), new Vector3(0.045f, top - bottom, 0.045f), Tint.Black));
        parts.Add(VanPart.Box(new Vector3(0, top, z), new Vector3(0.62f, 0.045f, 0.045f), Tint.Black));
        parts.Add(VanPart.Box(new Vector3(0, (top + bottom) * 0.5f, z), new Vector3(s.Width * 0.95f, 0.045f, 0.045f), Tint.Black));
        VanDetails.Pair(parts, VanPart.Cylinder(PartShape.CylinderZ, new Vector3(0.2f, top + 0.06f, z), 0.1f, 0.05f, s.Palette.Glow, VanSlot.Glow));
    }

    private static void SideSkirts(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var axles = s.Axles;
        var front = axles[0] - s.WheelRadius - 0.06f;
        // Relies on Axles being ordered front to rear. With axles at 0.86 and -0.84 and radius
        // 0.24, the skirt runs from -0.54 to 0.56.
        var rear = axles[^1] + s.WheelRadius + 0.06f;
        VanDetails.Pair(parts, VanPart.Box(new Vector3(s.HalfWidth + 0.01f, s.Clearance + 0.03f, (front + rear) * 0.5f), new Vector3(0.04f, 0.08f, front - rear), s.Palette.Trim));
    }

    private static void Awning(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var p = s.Palette;
        var (z0, z1) = HatchSpan(shape);
        var y = (shape.Box != null ? s.BoxTop : s.Roof) - 0.06f;
        var n = 6;
        // The canopy overhangs the window by 0.08 at both ends. The strips below are 0.002 longer
        // than their share, so neighbours overlap slightly and leave no seam.
        var len = z1 - z0 + 0.16f;
        for (var k = 0; k < n; k++)
        {
            var z = z0 - 0.08f + len * (k + 0.5f) / n;
            parts.Add(VanPart.Box(new Vector3(s.HalfWidth + 0.13f, y - 0.04f, z), new Vector3(0.28f, 0.02f, len / n + 0.002f), k % 2 == 0 ? p.Accent : p.Accent2));
            // The hanging edge repeats its strip's colour choice so the stripes run on over the
            // fold.
            parts.Add(VanPart.Box(new Vector3(s.HalfWidth + 0.27f, y - 0.09f, z), new Vector3(0.02f, 0.1f, len / n + 0.002f), k % 2 == 0 ? p.Accent : p.Accent2));
        }
    }

    private static void Hatch(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var (z0, z1) = HatchSpan(shape);
        var bottom = s.Belt + 0.06f;
        // The opening needs a roof or box top more than 0.22 above the belt, or its height would
        // drop to zero or below.
        var top = (shape.Box != null ? s.BoxTop : s.Roof) - 0.16f;
        parts.Add(VanPart.Box(new Vector3(s.HalfWidth + 0.006f, (bottom + top) * 0.5f, (z0 + z1) * 0.5f), new Vector3(0.012f, top - bottom, z1 - z0), VanPalette.Hex("3B2A20")));
        parts.Add(VanPart.Box(new Vector3(s.HalfWidth + 0.01f, (bottom + top) * 0.5f + 0.05f, (z0 + z1) * 0.5f), new Vector3(0.01f, 0.05f, z1 - z0 - 0.1f), s.Palette.Glow, VanSlot.Glow));
        parts.Add(VanPart.Box(new Vector3(s.HalfWidth + 0.06f, bottom, (z0 + z1) * 0.5f), new Vector3(0.12f, 0.03f, z1 - z0 + 0.06f), Tint.Chrome));
    }

    /// <summary>The serving window's z range: on the cargo box, or behind the cab.</summary>
    private static (float, float) HatchSpan(VanShape shape)
    {
        // BoxFront set means a separate cargo box, and the window must stay on it: a front at 0.34
        // ends the span at 0.19. The box has to be longer than 0.4 for the range to stay positive.
        if (shape.Design.BoxFront is float bf) return (shape.Rear + 0.25f, bf - 0.15f);
        return (shape.Rear + 0.3f, shape.Rear + 0.3f + shape.Design.Length * 0.38f);
    }

    private static void Underglow(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        // The strip hangs just below the hull, slightly inside its edge, and covers the middle
        // half of the length: 1.2 on a 2.4 van.
        VanDetails.Pair(parts, VanPart.Box(new Vector3(s.HalfWidth - 0.04f, s.Clearance - 0.015f, 0), new Vector3(0.03f, 0.02f, s.Length * 0.5f), s.Palette.Glow, VanSlot.Glow));
    }
}
