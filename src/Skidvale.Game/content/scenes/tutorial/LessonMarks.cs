/*
 * Builds the glowing guide marks and the chequered finish stripe of the tutorial road as flat
 * meshes made in code. Straight and Corner gather dashes and an arrow head in one MeshBuilder;
 * Marker then wraps the mesh, and for corners a ring, in an object whose LessonMarker makes it
 * pulse. Positions are in the parent's frame, and the Y passed in gives way to Lift. FinishStripe
 * uses the same quads but gets no LessonMarker, so it stays still.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes.Tutorial;

/// <summary>The lessons' road markings: glowing dashes along the line to drive, an arrow head, a ring at the turn's point, the finish stripe.</summary>
public static class LessonMarks
{
    /// <summary>
    /// LessonMarker keeps the same RGB in its own field and writes that to the material on every
    /// update, so a change made only here is soon overwritten.
    /// </summary>
    public static readonly Color Glow = Color.FromBytes(255, 138, 61);

    private const float Lift = 0.035f;
    private const float LineWidth = 0.34f;
    private const float DashLength = 0.42f;
    private const float GapLength = 0.22f;

    /// <summary>Dashes straight ahead (+z of <paramref name="parent"/>) from <paramref name="from"/> for <paramref name="length"/>.</summary>
    public static SceneObject Straight(SceneObject parent, Vector3 from, float length)
    {
        var b = new MeshBuilder();
        var step = DashLength + GapLength;
        // Only whole dashes are laid: a length of 7 gives 7 / 0.64 = 10.9, so 10 dashes, with the
        // arrow's base 6.4 past the start and its tip at 7.0. Below 0.64 only the arrow is left.
        var count = (int)(length / step);
        for (var i = 0; i < count; i++)
        {
            var z0 = from.Z + i * step;
            Flat(b, new Vector3(from.X - LineWidth * 0.5f, Lift, z0), new Vector3(from.X + LineWidth * 0.5f, Lift, z0 + DashLength));
        }
        Arrow(b, new Vector3(from.X, Lift, from.Z + count * step), Vector3.UnitZ);
        return Marker(parent, "Straight Mark", b.Build("mesh_tutorial_mark_straight"), null);
    }

    /// <summary>
    /// Dashes along the arc a well-timed drift takes round <paramref name="centre"/> (radius <paramref name="radius"/>,
    /// turning to side <paramref name="side"/> through <paramref name="sweep"/> degrees), with a ring at the centre.
    /// </summary>
    public static SceneObject Corner(SceneObject piece, Vector3 centre, float radius, float side, float sweep)
    {
        var b = new MeshBuilder();
        // Degrees run from +z towards +x. A right turn (side 1) starts at -90, to the left of the
        // centre, and after 90 degrees ends at 0, ahead of it; a left turn (side -1) mirrors this.
        var start = -90f * side;
        var arcLength = radius * sweep * MathF.PI / 180f;
        // The steps are stretched to fill the sweep exactly, so the arrow follows the last gap.
        // With radius 2 and 90 degrees the arc is 3.14 long: 4 steps of 22.5 degrees, about 14.8
        // of them lit.
        var count = Math.Max(3, (int)(arcLength / (DashLength + GapLength)));
        var perDash = sweep / count;
        var dash = perDash * DashLength / (DashLength + GapLength);
        var c = centre with { Y = Lift };
        for (var i = 0; i < count; i++)
        {
            var a = start + side * i * perDash;
            // In a left turn a dash runs towards smaller angles, so the two ends are sorted to
            // pass the lower one first.
            b.ArcStrip(c, radius - LineWidth * 0.5f, radius + LineWidth * 0.5f, Math.Min(a, a + side * dash), Math.Max(a, a + side * dash), 3);
        }
        var end = (start + side * sweep) * MathF.PI / 180f;
        var tip = c + new Vector3(MathF.Sin(end), 0f, MathF.Cos(end)) * radius;
        // The direction is the circle's tangent at the end angle: a right curve leaves towards +x,
        // a left one towards -x, a hairpin towards -z.
        Arrow(b, tip, side * new Vector3(MathF.Cos(end), 0f, -MathF.Sin(end)));
        var line = b.Build($"mesh_tutorial_mark_{(sweep > 90f ? "hairpin" : "curve")}_{(side > 0f ? "right" : "left")}");

        var rb = new MeshBuilder();
        rb.ArcStrip(Vector3.Zero, 0.34f, 0.5f, 0f, 360f, 28);
        rb.Disc(Vector3.Zero, 0.16f, Vector3.UnitY, 16);
        var marker = Marker(piece, "Corner Mark", line, rb.Build("mesh_tutorial_mark_ring"));
        // Child 1 is the ring because Marker adds the line first. The ring's mesh is centred on
        // its own origin and moved here, so that LessonMarker's scaling keeps it on the turn's
        // point.
        marker.Transform.GetChild(1).LocalPosition = c;
        return marker;
    }

    /// <summary>A chequered stripe across the asphalt at <paramref name="gate"/>'s origin.</summary>
    public static void FinishStripe(SceneObject gate)
    {
        var b = new MeshBuilder();
        const int columns = 8;
        var half = 1.3f;
        var square = 2f * half / columns;
        for (var row = 0; row < 2; row++)
        for (var col = 0; col < columns; col++)
        {
            // Chooses the material by its place in the list below, so it has to be set before the
            // quad is added. Squares are 2.6 / 8 = 0.325 wide, and the two rows meet at the gate's
            // origin.
            b.SubMesh = (row + col) % 2;
            var x0 = -half + col * square;
            var z0 = -square + row * square;
            Flat(b, new Vector3(x0, Lift, z0), new Vector3(x0 + square, Lift, z0 + square));
        }
        var stripe = new SceneObject(gate.World, "Finish Stripe");
        stripe.Transform.SetParent(gate.Transform, false);
        stripe.AddComponent<MeshFilter>(f => f.Mesh = b.Build("mesh_tutorial_finish_stripe"));
        stripe.AddComponent<MeshRenderer>(r => r.Materials = new List<Material>
        {
            new("m_tutorial_finish_light", Color.FromBytes(250, 250, 246)),
            new("m_tutorial_finish_dark", Color.FromBytes(40, 34, 52)),
        });
    }

    private static SceneObject Marker(SceneObject parent, string name, Mesh line, Mesh? ring)
    {
        // Line and ring share this material, so one colour change fades both; each marker gets its
        // own, and it is transparent because the pulse works through alpha.
        var glow = new Material("m_tutorial_glow_" + name.ToLowerInvariant().Replace(' ', '_'), Glow) { Unlit = true, Transparent = true };
        var marker = new SceneObject(parent.World, name);
        marker.Transform.SetParent(parent.Transform, false);
        Show(marker, "Line", line, glow);
        Transform? ringTransform = null;
        if (ring != null) ringTransform = Show(marker, "Ring", ring, glow).Transform;
        marker.AddComponent<LessonMarker>(m =>
        {
            m.glow = glow;
            m.ring = ringTransform;
        });
        return marker;
    }

    private static SceneObject Show(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.Materials = new List<Material> { material });
        return o;
    }

    /// <summary>
    /// Both corners need the same Y, since the other two take theirs from min.
    /// </summary>
    private static void Flat(MeshBuilder b, Vector3 min, Vector3 max) =>
        b.Quad(min, new Vector3(min.X, min.Y, max.Z), max, new Vector3(max.X, min.Y, min.Z), Vector3.UnitY);

    // A flat arrow head pointing along <paramref name="direction"/>, its base at <paramref name="at"/>.
    private static void Arrow(MeshBuilder b, Vector3 at, Vector3 direction)
    {
        // Expects a level direction of length 1, as it also scales the head: 0.6 long and 0.84
        // wide. For +z, across is +x.
        var across = new Vector3(direction.Z, 0f, -direction.X);
        var tip = b.AddVertex(at + direction * 0.6f, Vector3.UnitY, new Vector2(0.5f, 1f));
        var left = b.AddVertex(at - across * 0.42f, Vector3.UnitY, Vector2.Zero);
        var right = b.AddVertex(at + across * 0.42f, Vector3.UnitY, new Vector2(1f, 0f));
        b.AddTriangleFacing(tip, left, right, Vector3.UnitY);
    }
}
