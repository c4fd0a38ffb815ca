/*
 * Builds the templates for what is laid on or around the road pieces: tunnel, end cap, level-up
 * trigger and gem. Each builder makes a root, switches it off before adding its parts and returns
 * it still inactive, so whoever places it has to switch it on. Tunnel and gem meshes are generated
 * in code on first use and kept in static fields, so later copies share them. The material lists
 * must follow the slot numbers used by the mesh builders.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>The tunnel, the end cap, the level-up checkers and the gem.</summary>
internal static class RoadProps
{
    /// <summary>
    /// Holds one mesh per road size, since the portal's width and scale depend on it. The meshes
    /// are shared by all tunnels of that size, so changing one changes them all.
    /// </summary>
    private static readonly Dictionary<RoadSizeType, Mesh> tunnelMeshes = new();
    private static Mesh? gemMesh, gemGlowMesh;

    public static Template Tunnel(RoadSizeType size) => new(size + " Tunnel", w =>
    {
        var root = new SceneObject(w, "Tunnel");
        root.SetActive(false);
        var mesh = PieceParts.Child(root, "Mesh", Vector3.Zero);
        if (!tunnelMeshes.TryGetValue(size, out var m)) tunnelMeshes[size] = m = TunnelMesh(size);
        mesh.AddComponent<MeshFilter>(f => f.Mesh = m);
        // The order is the mesh's slot order: 0 the portal's body, 1 its lining, 2 the hazard
        // bands, 3 the lamps. Reordering either side alone swaps the looks.
        mesh.AddComponent<MeshRenderer>(r => r.Materials = new List<Material>
            { RoadMaterials.TunnelBody, RoadMaterials.TunnelInner, RoadMaterials.Road(RoadMaterials.LineThree), RoadMaterials.TunnelLight });
        return root;
    });

    /// <summary>The end cap: its mesh follows the family current when it is laid.</summary>
    public static Template Tail(RoadSizeType size) => new(size + " Tail", w =>
    {
        var root = new SceneObject(w, "Tail");
        root.SetActive(false);
        PieceParts.Mesh(root, size, RoadType.Tail, RTurnDir.None, Vector3.Zero, 0f);
        return root;
    });

    /// <summary>
    /// A slab across the road, laid ahead of the piece it is placed on (the generator turns it to the heading): the
    /// van's body only reaches it once it has left the last corner's volumes, so the level-up never cuts a drift.
    /// </summary>
    public static Template Checker(RoadSizeType size, LevelUpCheckerType type) =>
        new(size + (type == LevelUpCheckerType.Start ? " LevelUpChecker_Start" : " LevelUpChecker_End"), w =>
        {
            var root = new SceneObject(w, "LevelUpChecker");
            root.SetActive(false);
            // The entry edge lies at -Half in the piece's frame, which is why Half is subtracted.
            // With a Half of 2 and an Overrun of 1, for example, face is 1.5.
            var g = CornerGeometry.Of(size);
            // From the piece's entry edge: the corner volume's overrun, a van's length, a little margin.
            var face = g.Overrun + 2.5f - g.Half;
            root.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                // Half the slab's depth of 0.4 is added, so its near side lies exactly at face and
                // not its middle. The slab also reaches 0.3 past the road's outer edge on both
                // sides.
                b.Center = new Vector3(0f, 0f, face + 0.2f);
                b.Size = new Vector3(2f * RoadDimensions.Outer(size) + 0.6f, 2.4f, 0.4f);
            });
            root.AddComponent<LevelUpChecker>(c => c.type = type);
            return root;
        });

    public static Template Gem() => new(RoadManager.GemName, w =>
    {
        var root = new SceneObject(w, "Gem");
        root.SetActive(false);
        root.AddComponent<BoxCollider>(b =>
        {
            // The trigger sits on the root, not on the animated model, so its reach stays fixed
            // from 0.1 to 1.0 in height while the gem bobs.
            b.IsTrigger = true;
            b.Center = new Vector3(0f, 0.55f, 0f);
            b.Size = new Vector3(0.7f, 0.9f, 0.7f);
        });
        root.AddComponent<ContactDispear>();
        var model = PieceParts.Child(root, "Model", new Vector3(0f, 0.55f, 0f));
        model.AddComponent<MeshFilter>(f => f.Mesh = gemMesh ??= GemMesh());
        model.AddComponent<MeshRenderer>(r => r.Material = RoadMaterials.Gem);
        var glow = PieceParts.Child(root, "Glow", new Vector3(0f, 0.55f, 0f));
        glow.AddComponent<MeshFilter>(f => f.Mesh = gemGlowMesh ??= GlowMesh());
        glow.AddComponent<MeshRenderer>(r => r.Material = RoadMaterials.GemGlow);
        // The clip's tracks write straight to this gem's own transform, so each gem needs its own
        // clip and controller, unlike the shared meshes. The position track sets the whole local
        // position, so its 0.55 must match the height given to the model above. Both tracks end
        // where they began (360 degrees equals 0, and the bob returns to 0), so the loop has no
        // jump.
        var t = model.Transform;
        var clip = new AnimationClip("Gem Spin", 2f, loop: true)
            .Track(v => t.LocalRotation = MathX.Euler(0f, v, 0f), (0f, 0f), (2f, 360f))
            .Track(v => t.LocalPosition = new Vector3(0f, 0.55f + v, 0f), (0f, 0f), (0.5f, 0.08f), (1f, 0f), (1.5f, -0.08f), (2f, 0f));
        var controller = new AnimatorController { DefaultState = "Spin" };
        controller.AddState("Spin", clip);
        root.AddComponent<Animator>(a => a.Controller = controller);
        return root;
    });

    private static Mesh GemMesh()
    {
        var b = new MeshBuilder();
        const int sides = 6;
        const float r = 0.24f, top = 0.14f, crown = 0.2f, pavilion = -0.26f;
        // Each side adds a sloping crown face, a triangle down to the bottom point and a wedge of
        // the flat top. Vertices are added anew for each face with that face's normal, which keeps
        // the facets hard-edged. The two tints alternate, so the number of sides must be even or
        // two white sides would meet at the seam.
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * r, 0f, MathF.Sin(a0) * r);
            var p1 = new Vector3(MathF.Cos(a1) * r, 0f, MathF.Sin(a1) * r);
            var t0 = new Vector3(MathF.Cos(a0) * top, crown, MathF.Sin(a0) * top);
            var t1 = new Vector3(MathF.Cos(a1) * top, crown, MathF.Sin(a1) * top);
            var mid = Vector3.Normalize((p0 + p1) * 0.5f);
            b.Color = i % 2 == 0 ? Color.White : new Color(0.8f, 0.92f, 1f);
            b.Quad(p0, p1, t1, t0, Vector3.Normalize(mid + Vector3.UnitY * 0.6f));
            var bottom = new Vector3(0f, pavilion, 0f);
            var n = Vector3.Normalize(mid - Vector3.UnitY * 0.8f);
            var i0 = b.AddVertex(p0, n, Vector2.Zero);
            var i1 = b.AddVertex(p1, n, Vector2.UnitX);
            var i2 = b.AddVertex(bottom, n, Vector2.One);
            b.AddTriangleFacing(i0, i1, i2, n);
            var c0 = b.AddVertex(t0, Vector3.UnitY, Vector2.Zero);
            var c1 = b.AddVertex(t1, Vector3.UnitY, Vector2.UnitX);
            var c2 = b.AddVertex(new Vector3(0f, crown, 0f), Vector3.UnitY, Vector2.One);
            b.AddTriangleFacing(c0, c1, c2, Vector3.UnitY);
        }
        return b.Build("mesh_gem");
    }

    private static Mesh GlowMesh()
    {
        var b = new MeshBuilder();
        // The glow does not bob with the gem, so it has to be large enough for the whole movement:
        // the gem's tip reaches 0.26 down and the bob adds 0.08, which makes 0.34 against a radius
        // of 0.36.
        b.Sphere(Vector3.Zero, 0.36f, 6, 12);
        return b.Build("mesh_gem_glow");
    }

    // A portal standing across the road: thick walls, a rounded opening, a darker inside, hazard bands and lamps.
    private static Mesh TunnelMesh(RoadSizeType size)
    {
        var b = new MeshBuilder();
        var k = size == RoadSizeType.Small_Road ? 0.8f : 1f;
        var inner = RoadDimensions.Outer(size) + 0.35f;
        var outer = inner + 0.45f * k;
        var spring = 1.25f * k;
        var height = spring + inner + 0.3f * k;
        var depth = 3f * k;
        foreach (var s in new[] { -1f, 1f })
        {
            // Half of the portal's face, mirrored by s: up the outer side, across the top to the
            // middle, down to the arch's crown, then along the arch to the pillar's foot. The loop
            // steps 9 degrees at a time from the crown and leaves out 0 and 90 degrees, because
            // the crown and the spring point are added by hand.
            var outline = new List<Vector2> { new(s * outer, 0f), new(s * outer, height), new(0f, height), new(0f, spring + inner) };
            for (var i = 1; i < 10; i++)
            {
                var a = i * MathF.PI / 20f;
                outline.Add(new Vector2(s * inner * MathF.Sin(a), spring + inner * MathF.Cos(a)));
            }
            outline.Add(new Vector2(s * inner, spring));
            outline.Add(new Vector2(s * inner, 0f));
            // Extrude the portal's face (x, height) along the road: the builder's height axis becomes z.
            b.PushTransform(Matrix4x4.CreateRotationX(-MathF.PI / 2f));
            // The rotation also flips the sign along the road, which makes no difference because
            // the extrusion runs equally far both ways.
            b.With(Color.White, 0).ExtrudePolygon(outline.ToArray(), -depth * 0.5f, depth * 0.5f);
            b.PopTransform();
            // Hazard band on both faces of the portal's pillars.
            foreach (var z in new[] { -depth * 0.5f - 0.01f, depth * 0.5f + 0.01f })
                for (var i = 0; i < 4; i++)
                {
                    // Each band is a slanted strip 0.18k high that climbs another 0.18k from the
                    // inner to the outer edge. At full scale the four start at 0.15, 0.53, 0.91
                    // and 1.29. They stand 0.01 off the face so the two surfaces do not flicker.
                    var y0 = 0.15f + i * 0.38f * k;
                    b.With(Color.White, 2).Quad(new Vector3(s * inner, y0, z), new Vector3(s * outer, y0 + 0.18f * k, z),
                        new Vector3(s * outer, y0 + 0.36f * k, z), new Vector3(s * inner, y0 + 0.18f * k, z), new Vector3(0f, 0f, MathF.Sign(z)));
                }
        }
        // The inside darkens toward the middle; a row of warm lamps runs along the ceiling.
        b.With(new Color(1f, 1f, 1f), 1);
        // Ten strips of 18 degrees cover the half circle above the spring line. The colour and
        // slot 1 set just above stay in force here and for the two side walls below. The lining is
        // drawn at 0.985 of the opening's radius to keep it clear of the portal's own inner
        // surface, and its normals point into the tunnel.
        for (var i = 0; i < 10; i++)
        {
            var a0 = -MathF.PI / 2f + i * MathF.PI / 10f;
            var a1 = a0 + MathF.PI / 10f;
            Vector3 P(float a, float z) => new(inner * 0.985f * MathF.Sin(a), spring + inner * 0.985f * MathF.Cos(a), z);
            b.Quad(P(a0, -depth * 0.5f), P(a1, -depth * 0.5f), P(a1, depth * 0.5f), P(a0, depth * 0.5f),
                -Vector3.Normalize(new Vector3(MathF.Sin((a0 + a1) * 0.5f), MathF.Cos((a0 + a1) * 0.5f), 0f)));
        }
        foreach (var s in new[] { -1f, 1f })
            b.Quad(new Vector3(s * inner * 0.985f, 0f, -depth * 0.5f), new Vector3(s * inner * 0.985f, spring, -depth * 0.5f),
                new Vector3(s * inner * 0.985f, spring, depth * 0.5f), new Vector3(s * inner * 0.985f, 0f, depth * 0.5f), new Vector3(-s, 0f, 0f));
        for (var i = 0; i < 3; i++)
            b.With(Color.White, 3).Box(new Vector3(0f, spring + inner - 0.05f, -depth * 0.33f + i * depth * 0.33f), new Vector3(0.5f * k, 0.06f, 0.22f));
        return b.Build($"mesh_tunnel_{size}");
    }
}
