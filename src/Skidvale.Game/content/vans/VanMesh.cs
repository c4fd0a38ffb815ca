/*
 * Assembles one body mesh from a van's shape, its decals and its parts. Body adds the hull, cabin
 * and box as solids, then glass, decals, stripes, neon tubes and parts, all into a single
 * MeshBuilder. The builder's SubMesh and Color stay in force until changed, so each step that
 * leaves the paint slot sets it back before returning, and RacingStripes relies on that. Flat
 * decoration is lifted slightly off the surface it lies on. Both long sides get the same panes and
 * decals, mirrored in x.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Vans;

/// <summary>Builds the body mesh of a van (everything but the wheels) in three material slots.</summary>
internal static partial class VanMesh
{
    /// <summary>
    /// Without this gap, decals and glass would share a plane with the body and flicker. Decals
    /// multiplies it by the layer plus one, so layer 0 floats at 0.004 and layer 3 at 0.016.
    /// </summary>
    private const float DecalLift = 0.004f;

    public static Mesh Body(VanShape shape, List<VanDecal> decals, List<VanPart> parts)
    {
        var s = shape.Design;
        var p = s.Palette;
        var b = new MeshBuilder();
        b.SubMesh = VanSlot.Paint;

        var underside = Tint.Shade(p.Trim, 0.7f);
        var well = Tint.Black;
        var hull = shape.Hull;
        ProfileSolid.Add(b, hull, s.HalfWidth, VanShape.HullBevel, p.Paint, i =>
        {
            var a = hull[i];
            var c = hull[(i + 1) % hull.Count];
            // Tested before the normal, because arch edges can face downwards too and must come
            // out black, not in the underside colour.
            if (shape.IsArchEdge(a, c)) return well;
            // Below -0.7 means the edge faces within about 45 degrees of straight down.
            return Outline.EdgeNormal(hull, i).Y < -0.7f ? underside : null;
        });
        ProfileSolid.Add(b, shape.Cabin, s.CabinHalfWidth, VanShape.CabinBevel, CabinColor(s));
        if (shape.Box is { } box) ProfileSolid.Add(b, box, BoxHalfWidth(s), 0.04f, p.Cabin);

        Glass(b, shape);
        Decals(b, shape, decals);
        if ((s.Gear & VanGear.RacingStripes) != 0) RacingStripes(b, shape);
        if (s.Livery == Livery.Neon) NeonEdges(b, shape);
        foreach (var part in parts) AddPart(b, part);
        return b.Build($"Rorur_{s.Number} Body");
    }

    /// <summary>A box truck's cab wears the paint and its box the upper colour; other vans are two-tone at the belt.</summary>
    public static Color CabinColor(VanDesign s) => s.BoxFront != null ? s.Palette.Paint : s.Palette.Cabin;

    /// <summary>
    /// Sets the box sides 0.015 outside the hull. The solid and the decals marked OnBox both use
    /// this value, so they must keep sharing it.
    /// </summary>
    public static float BoxHalfWidth(VanDesign s) => s.HalfWidth + 0.015f;

    private static void Glass(MeshBuilder b, VanShape shape)
    {
        var s = shape.Design;
        b.SubMesh = VanSlot.Glass;
        b.Color = s.Palette.Glass;
        var x = s.CabinHalfWidth + DecalLift;
        foreach (var pane in shape.Windows)
        {
            ProfileSolid.Cap(b, pane, x, Vector3.UnitX);
            ProfileSolid.Cap(b, pane, -x, -Vector3.UnitX);
        }

        // Windscreen and rear window lie on the raked faces, lifted off them along their normals.
        var gx = s.CabinHalfWidth - VanShape.CabinBevel - 0.05f;
        var y0 = shape.GlassBottom;
        var y1 = shape.GlassTop;
        var rise = s.Roof - shape.CabinBottom;
        // Rake is how far the windscreen leans back over the cabin's rise, so (rise, Rake) is at
        // right angles to it. A rise of 0.8 and a Rake of 0.6 give (0.8, 0.6), pointing forward
        // and up. The rear uses the same rule with the sign of rise turned.
        var front = ProfileSolid.To3(Vector2.Normalize(new Vector2(rise, s.Rake)));
        var f0 = new Vector3(0, y0, shape.WindscreenZ(y0)) + front * DecalLift;
        var f1 = new Vector3(0, y1, shape.WindscreenZ(y1)) + front * DecalLift;
        b.Quad(f0 - Vector3.UnitX * gx, f0 + Vector3.UnitX * gx, f1 + Vector3.UnitX * (gx - 0.03f), f1 - Vector3.UnitX * (gx - 0.03f), front);
        // A box truck gets no rear window. The slot is reset here as well, so both ways out leave
        // the builder on paint.
        if (shape.Box != null) { b.SubMesh = VanSlot.Paint; return; }
        var back = ProfileSolid.To3(Vector2.Normalize(new Vector2(-rise, s.RearRake)));
        // Keeps the rear glass at least 0.08 above the belt, even where the side glass starts
        // lower.
        var ry0 = MathF.Max(y0, s.Belt + 0.08f);
        var r0 = new Vector3(0, ry0, shape.RearScreenZ(ry0)) + back * DecalLift;
        var r1 = new Vector3(0, y1, shape.RearScreenZ(y1)) + back * DecalLift;
        var rw = gx - 0.06f;
        b.Quad(r0 - Vector3.UnitX * rw, r0 + Vector3.UnitX * rw, r1 + Vector3.UnitX * rw, r1 - Vector3.UnitX * rw, back);
        b.SubMesh = VanSlot.Paint;
    }

    private static void Decals(MeshBuilder b, VanShape shape, List<VanDecal> decals)
    {
        var s = shape.Design;
        foreach (var d in decals)
        {
            b.SubMesh = d.Glow ? VanSlot.Glow : VanSlot.Paint;
            b.Color = d.Color;
            // The base offset is that of the surface beneath, box or hull; using the hull's for a
            // box decal would bury it, as the box is wider.
            var x = (d.OnBox ? BoxHalfWidth(s) : s.HalfWidth) + DecalLift * (1 + d.Layer);
            ProfileSolid.Cap(b, d.Shape, x, Vector3.UnitX);
            ProfileSolid.Cap(b, d.Shape, -x, -Vector3.UnitX);
        }
        b.SubMesh = VanSlot.Paint;
    }

    /// <summary>Two stripes over the bonnet, roof and tail, following the profile tops.</summary>
    private static void RacingStripes(MeshBuilder b, VanShape shape)
    {
        var s = shape.Design;
        b.Color = s.Palette.Accent;
        // Each stripe is 0.1 wide and centred 0.09 from the middle, which leaves 0.08 of paint
        // between them.
        foreach (var x in new[] { 0.09f, -0.09f })
        {
            // The limits are the upward part of an edge's normal: 0.5 takes hull edges up to 60
            // degrees from level, 0.85 takes cabin edges up to about 32. A windscreen with a
            // normal of (0.8, 0.6) is therefore left free.
            WrapStripe(b, shape.Hull, x - 0.05f, x + 0.05f, 0.5f);
            WrapStripe(b, shape.Cabin, x - 0.05f, x + 0.05f, 0.85f);
        }
    }

    private static void WrapStripe(MeshBuilder b, List<Vector2> outline, float x0, float x1, float minUp)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            var n = Outline.EdgeNormal(outline, i);
            if (n.Y < minUp) continue;
            // Each edge is lifted along its own normal, so the stripe stays parallel to the body
            // on slopes as well.
            var lift = n * DecalLift;
            var a = outline[i] + lift;
            var c = outline[(i + 1) % outline.Count] + lift;
            b.Quad(ProfileSolid.V(x0, a), ProfileSolid.V(x1, a), ProfileSolid.V(x1, c), ProfileSolid.V(x0, c), ProfileSolid.To3(n));
        }
    }

    /// <summary>Glowing tubes along the roof edges and the sills.</summary>
    private static void NeonEdges(MeshBuilder b, VanShape shape)
    {
        var s = shape.Design;
        b.SubMesh = VanSlot.Glow;
        b.Color = s.Palette.Glow;
        // The tubes run along the roof's bevelled edges, where the roof is flat.
        var round = MathF.Min(s.RoofRadius, 0.25f);
        // The same flat stretch of roof that RoofSpan works out for vans without a box; change the
        // two together.
        var roofZ0 = shape.CabinRear + s.RearRake + round;
        var roofZ1 = shape.CabinFront - s.Rake - round;
        // Half the bevel inwards and downwards puts the tube's centre on the middle of the
        // bevelled edge.
        var edge = VanShape.CabinBevel * 0.5f;
        foreach (var sx in new[] { -1f, 1f })
        {
            b.Box(new Vector3(sx * (s.CabinHalfWidth - edge), s.Roof - edge, (roofZ0 + roofZ1) * 0.5f), new Vector3(0.03f, 0.03f, roofZ1 - roofZ0));
            b.Box(new Vector3(sx * (s.HalfWidth + 0.005f), s.Clearance + 0.02f, 0), new Vector3(0.02f, 0.025f, s.Length * 0.9f));
        }
        b.SubMesh = VanSlot.Paint;
    }

    private static void AddPart(MeshBuilder b, VanPart part)
    {
        b.SubMesh = part.Slot;
        b.Color = part.Color;
        var tilt = part.Tilt * MathF.PI / 180f;
        // Vectors are multiplied from the left, so the part turns about its own centre first and
        // is then moved. With the sign turned, a positive Tilt raises the front end: 2 degrees on
        // a ski lifts its nose.
        b.PushTransform(Matrix4x4.CreateRotationX(-tilt) * Matrix4x4.CreateTranslation(part.Center));
        var size = part.Size;
        switch (part.Shape)
        {
            case PartShape.Box:
                b.Box(Vector3.Zero, size);
                break;
            case PartShape.RoundedBox:
                // The radius is 30 percent of the shortest side, so it stays below half of any
                // side and the rounding never meets in the middle.
                b.RoundedBox(Vector3.Zero, size, MathF.Min(MathF.Min(size.X, size.Y), size.Z) * 0.3f, 1);
                break;
            case PartShape.CylinderX:
                // Length is read along the axis and diameter from another side: X cylinders take
                // it from size.Y, the other two from size.X.
                b.Cylinder(Vector3.Zero, size.Y * 0.5f, size.X, Vector3.UnitX, Segments(size.Y));
                break;
            case PartShape.CylinderY:
                b.Cylinder(Vector3.Zero, size.X * 0.5f, size.Y, Vector3.UnitY, Segments(size.X));
                break;
            case PartShape.CylinderZ:
                b.Cylinder(Vector3.Zero, size.X * 0.5f, size.Z, Vector3.UnitZ, Segments(size.X));
                break;
            case PartShape.Fin:
                // The shift makes up for the lost depth at the rear. With size.Z at 0.4 and Taper
                // 0.5 the narrow end is 0.2 deep and moved by -0.1, so both ends have their rear
                // edge at -0.2.
                b.TaperedBox(Vector3.Zero, size, new Vector2(size.X, size.Z * part.Taper), new Vector2(0, -size.Z * (1f - part.Taper) * 0.5f));
                break;
            case PartShape.Sphere:
                var seg = Segments(size.X);
                // Uses half as many rings as segments: 14 gives 7, 10 gives 5 and 6 gives 3.
                b.Sphere(Vector3.Zero, size.X * 0.5f, Math.Max(3, seg / 2), seg);
                break;
        }
        // Must match the push above, or the next part would inherit this one's place and tilt.
        b.PopTransform();
        b.SubMesh = VanSlot.Paint;
    }

    /// <summary>Round parts get more sides the bigger they are.</summary>
    private static int Segments(float diameter) => diameter < 0.08f ? 6 : diameter < 0.2f ? 10 : 14;
}
