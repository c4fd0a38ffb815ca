/*
 * Appends a van's standard fittings to the part list it is given, placing them by small offsets
 * from the hull, nose and cabin measurements in VanShape, so they move along when a design
 * changes. Add does this in one pass and keeps no state of its own. LampHeight and Pair also serve
 * the add-on builders: the bull bar takes its height from LampHeight, and mirrored add-ons go
 * through Pair, so a change to either reaches beyond this class.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>The fittings every van has: lamps, bumpers, grille, plates, mirrors, handles and exhausts.</summary>
internal static class VanDetails
{
    public static void Add(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var p = s.Palette;
        var hw = s.HalfWidth;
        var chrome = (s.Gear & VanGear.Chrome) != 0;
        var trim = chrome ? Tint.Chrome : p.Trim;

        // Lamps sit high on the nose face.
        var lampY = LampHeight(shape);
        var lampZ = shape.NoseZ(lampY) + 0.006f;
        var lampX = hw - (s.RoundLamps ? 0.16f : 0.19f);
        if (s.RoundLamps)
        {
            Pair(parts, VanPart.Cylinder(PartShape.CylinderZ, new Vector3(lampX, lampY, lampZ), 0.17f, 0.03f, trim));
            // The lens is as deep as its rim but sits 0.012 further out; at the same z their front
            // faces would coincide.
            Pair(parts, VanPart.Cylinder(PartShape.CylinderZ, new Vector3(lampX, lampY, lampZ + 0.012f), 0.13f, 0.03f, p.Lamp, VanSlot.Glow));
        }
        else
        {
            Pair(parts, VanPart.Box(new Vector3(lampX, lampY, lampZ), new Vector3(0.22f, 0.1f, 0.03f), trim));
            Pair(parts, VanPart.Box(new Vector3(lampX, lampY, lampZ + 0.012f), new Vector3(0.18f, 0.07f, 0.03f), p.Lamp, VanSlot.Glow));
        }
        Pair(parts, VanPart.Box(new Vector3(hw - 0.045f, lampY - 0.01f, shape.NoseZ(lampY) + 0.004f), new Vector3(0.05f, 0.05f, 0.03f), Tint.Amber, VanSlot.Glow));

        // Grille between the lamps.
        var grilleW = MathF.Max(lampX * 2f - 0.26f, 0.2f);
        var grilleY = lampY - 0.03f;
        parts.Add(VanPart.Box(new Vector3(0, grilleY, shape.NoseZ(grilleY) + 0.004f), new Vector3(grilleW, 0.1f, 0.03f), chrome ? Tint.Chrome : Tint.Shade(p.Trim, 0.8f)));
        for (var k = 0; k < 3; k++)
        {
            // The nose face can lean, so a bar asks NoseZ for its own height instead of reusing
            // the grille's z.
            var y = grilleY - 0.03f + k * 0.03f;
            parts.Add(VanPart.Box(new Vector3(0, y, shape.NoseZ(y) + 0.014f), new Vector3(grilleW - 0.04f, 0.012f, 0.02f), Tint.Black));
        }

        // Bumpers and plates.
        var bumperY = s.Clearance + 0.055f;
        parts.Add(VanPart.Rounded(new Vector3(0, bumperY, s.Length * 0.5f + 0.02f), new Vector3(s.Width + 0.03f, 0.12f, 0.1f), trim));
        parts.Add(VanPart.Rounded(new Vector3(0, bumperY, -s.Length * 0.5f - 0.02f), new Vector3(s.Width + 0.03f, 0.12f, 0.1f), trim));
        parts.Add(VanPart.Box(new Vector3(0, bumperY + 0.005f, s.Length * 0.5f + 0.075f), new Vector3(0.26f, 0.065f, 0.012f), Tint.Plate));
        // The lower height wins: belt 0.57 and clearance 0.12 give 0.41 and 0.36, so the plate
        // sits at 0.36.
        var plateY = MathF.Min(s.Belt - 0.16f, s.Clearance + 0.24f);
        parts.Add(VanPart.Box(new Vector3(0, plateY, -s.Length * 0.5f - 0.006f), new Vector3(0.26f, 0.065f, 0.012f), Tint.Plate));

        // Tail lights: tall strips at the rear corners.
        var tailTop = shape.Box != null ? s.Belt + 0.1f : s.Belt - 0.04f;
        // The bumper's top is 0.06 above bumperY, so taking off 0.08 keeps the strip 0.02 clear of
        // it. Belt 0.64 and clearance 0.16 without a box would allow 0.305, which the cap cuts to
        // 0.24.
        var tailH = MathF.Min(0.24f, tailTop - bumperY - 0.08f);
        var tailC = tailTop - tailH * 0.5f;
        Pair(parts, VanPart.Box(new Vector3(hw - 0.07f, tailC, -s.Length * 0.5f - 0.006f), new Vector3(0.1f, tailH, 0.03f), p.Tail, VanSlot.Glow));
        Pair(parts, VanPart.Box(new Vector3(hw - 0.07f, tailC - tailH * 0.5f + 0.03f, -s.Length * 0.5f - 0.016f), new Vector3(0.1f, 0.05f, 0.02f), Tint.Amber, VanSlot.Glow));

        // Mirrors on short stalks at the windscreen pillar.
        var mirrorZ = shape.CabinFront - 0.06f;
        var mirrorY = s.Belt + 0.1f;
        var chw = s.CabinHalfWidth;
        Pair(parts, VanPart.Box(new Vector3(chw + 0.035f, mirrorY - 0.02f, mirrorZ), new Vector3(0.07f, 0.025f, 0.03f), Tint.Black));
        Pair(parts, VanPart.Rounded(new Vector3(chw + 0.085f, mirrorY, mirrorZ), new Vector3(0.05f, 0.1f, 0.07f), VanMesh.CabinColor(s)));

        // Door handles just under the sill.
        var handleY = s.Belt - 0.08f;
        // Where the wheel arch reaches too close to the sill there is no room for a handle, so
        // none is added.
        if (handleY > shape.ArchTop + 0.03f)
            Pair(parts, VanPart.Box(new Vector3(hw + 0.008f, handleY, MathF.Max(shape.CabinFront - 0.34f, shape.Rear + 0.3f)), new Vector3(0.014f, 0.025f, 0.09f), trim));

        // Exhaust on the left rear, or twin pipes.
        var exY = s.Clearance + 0.035f;
        foreach (var x in ExhaustXs(s))
            parts.Add(VanPart.Cylinder(PartShape.CylinderZ, new Vector3(x, exY, -s.Length * 0.5f - 0.04f), 0.065f, 0.14f, Tint.Metal));
    }

    /// <summary>Height of the headlights.</summary>
    public static float LampHeight(VanShape shape)
    {
        var s = shape.Design;
        var noseTop = s.Belt - s.NoseDrop;
        // The floor holds the lamps up on low noses: belt 0.57, drop 0.19 and clearance 0.12 give
        // 0.28 against 0.32, so 0.32 is used.
        return MathF.Max(noseTop - 0.1f, s.Clearance + 0.2f);
    }

    /// <summary>Where the exhaust pipes end across the width.</summary>
    public static float[] ExhaustXs(VanDesign s) =>
        (s.Gear & VanGear.TwinExhaust) != 0 ? [-s.HalfWidth * 0.55f, s.HalfWidth * 0.55f] : [-s.HalfWidth * 0.55f];

    /// <summary>
    /// Callers describe the +x side only. A part centred on x = 0 should be added directly, or it
    /// would be listed twice.
    /// </summary>
    public static void Pair(List<VanPart> parts, VanPart right)
    {
        parts.Add(right);
        parts.Add(right.Mirrored);
    }
}
