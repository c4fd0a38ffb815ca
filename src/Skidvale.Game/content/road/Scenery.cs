/*
 * Builds the tree and cactus templates that stand beside the road. Both go through Plant, which
 * puts a shared mesh, a soft shadow and a rising animation under an inactive root. The meshes are
 * made once, on first use, and kept in static fields. Each template passes its materials in the
 * order of the slots its mesh builder fills, so the two have to change together.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>The plants beside the road: pines on little islands for family one, saguaros on sand for family two.</summary>
internal static class Scenery
{
    private static Mesh? treeMesh, cactusMesh;

    /// <summary>
    /// The base heights passed here and for the cactus lie 0.03 above the flat tops of the meshes
    /// (0.02 for the turf, 0.03 for the sand), so the shadow does not fight with the surface below
    /// it.
    /// </summary>
    public static Template Tree() => new(BackgroundObjectGenerator.TreeName, w => Plant(w, treeMesh ??= TreeMesh(), 0.05f,
        RoadMaterials.BackObject(RoadMaterials.Tree), RoadMaterials.Trunk));

    public static Template Cactus() => new(BackgroundObjectGenerator.CactusName, w => Plant(w, cactusMesh ??= CactusMesh(), 0.06f,
        RoadMaterials.BackObject(RoadMaterials.Cactus), RoadMaterials.Sand, RoadMaterials.Flower));

    // The plant's soft shadow lies on top of its base (at baseTop), a little toward the light's far side.
    private static SceneObject Plant(World w, Mesh mesh, float baseTop, params Material[] materials)
    {
        var root = new SceneObject(w, "BackObject");
        root.SetActive(false);
        var model = PieceParts.Child(root, "Model", Vector3.Zero);
        model.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        model.AddComponent<MeshRenderer>(r => r.Materials = new List<Material>(materials));
        // The shadow hangs on the model, not the root, so it rises and stretches together with the
        // plant.
        SoftShadow.Attach(w, model.Transform, new Vector2(0.95f, 0.95f), new Vector3(0.06f, baseTop, -0.06f));
        // Only the model is animated, so the position given to the root is left alone. Both plants
        // are 1.75 tall; at the start, scaled to 0.6 and lowered by 2.6, their tops are at -1.55,
        // well below the road. Width moves against height by half as much: a height of 1.12 gives
        // a width of 0.94, and 0.6 gives 1.2. Both tracks finish at the rest pose.
        var t = model.Transform;
        // Out of the ground with a little overshoot, then a settle of the scale.
        var rise = new AnimationClip(BackgroundObjectGenerator.RiseState, 0.75f)
            .Track(v => t.LocalPosition = new Vector3(0f, v, 0f), (0f, -2.6f), (0.38f, 0.12f), (0.55f, -0.04f), (0.75f, 0f))
            .Track(v => t.LocalScale = new Vector3(1f - (v - 1f) * 0.5f, v, 1f - (v - 1f) * 0.5f), (0f, 0.6f), (0.38f, 1.12f), (0.6f, 0.97f), (0.75f, 1f));
        var controller = new AnimatorController { DefaultState = BackgroundObjectGenerator.RiseState };
        controller.AddState(BackgroundObjectGenerator.RiseState, rise);
        root.AddComponent<Animator>(a => a.Controller = controller);
        return root;
    }

    // Slot 0 foliage and the island it stands on (themed), 1 the trunk.
    private static Mesh TreeMesh()
    {
        var b = new MeshBuilder();
        b.With(new Color(0.8f, 0.86f, 0.7f), 0).Cylinder(new Vector3(0f, -0.04f, 0f), 0.52f, 0.12f, Vector3.UnitY, 14);
        b.With(Color.White, 1).Cylinder(new Vector3(0f, 0.35f, 0f), 0.09f, 0.7f, Vector3.UnitY, 8, 0.06f);
        // Each tier is given as base height, radius and height, and starts below the top of the
        // one beneath: they span 0.45 to 1.2, 0.85 to 1.5 and 1.2 to 1.75. The trunk ends at 0.7,
        // hidden inside the lowest tier.
        var tiers = new (float y, float r, float h)[] { (0.45f, 0.5f, 0.75f), (0.85f, 0.4f, 0.65f), (1.2f, 0.28f, 0.55f) };
        for (var i = 0; i < tiers.Length; i++)
        {
            var (y, r, h) = tiers[i];
            b.With(i % 2 == 0 ? Color.White : new Color(0.88f, 0.95f, 0.86f), 0)
                .Cylinder(new Vector3(0f, y + h * 0.5f, 0f), r, h, Vector3.UnitY, 9, 0.02f);
        }
        // A little island of turf hangs below the road's level, as the road itself floats.
        b.SubMesh = 0;
        // The 14 sides, the radius of 0.52 and the height of -0.1 repeat the turf disc's segments,
        // radius and underside, so the hanging cone joins its rim. Change them together or a gap
        // opens.
        for (var i = 0; i < 14; i++)
        {
            var a0 = i * MathF.Tau / 14f;
            var a1 = (i + 1) * MathF.Tau / 14f;
            var p0 = new Vector3(MathF.Cos(a0) * 0.52f, -0.1f, MathF.Sin(a0) * 0.52f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.52f, -0.1f, MathF.Sin(a1) * 0.52f);
            var n = Vector3.Normalize(new Vector3(MathF.Cos((a0 + a1) * 0.5f), 0f, MathF.Sin((a0 + a1) * 0.5f)));
            b.Color = new Color(0.62f, 0.66f, 0.55f);
            var i0 = b.AddVertex(p0, n, Vector2.Zero);
            var i1 = b.AddVertex(p1, n, Vector2.UnitX);
            // A vertex takes the builder's current colour, so switching here shades each side from
            // a lighter rim to a darker tip.
            b.Color = new Color(0.4f, 0.42f, 0.36f);
            var i2 = b.AddVertex(new Vector3(0f, -1.1f, 0f), n, Vector2.One);
            b.AddTriangleFacing(i0, i1, i2, n);
        }
        return b.Build("mesh_back_object_tree");
    }

    // Slot 0 the cactus (themed), 1 its sand mound and pebbles, 2 a flower on top.
    private static Mesh CactusMesh()
    {
        var b = new MeshBuilder();
        b.With(Color.White, 1).Cylinder(new Vector3(0f, -0.02f, 0f), 0.5f, 0.1f, Vector3.UnitY, 14, 0.38f);
        b.With(new Color(0.82f, 0.78f, 0.72f), 1).Sphere(new Vector3(0.3f, 0.04f, 0.18f), 0.08f, 3, 6);
        b.With(new Color(0.75f, 0.7f, 0.64f), 1).Sphere(new Vector3(-0.26f, 0.03f, -0.22f), 0.06f, 3, 6);
        b.With(Color.White, 0).Cylinder(new Vector3(0f, 0.75f, 0f), 0.17f, 1.5f, Vector3.UnitY, 10);
        b.Sphere(new Vector3(0f, 1.5f, 0f), 0.17f, 5, 10);
        // Each arm runs from the trunk's axis out to its reach, then straight up, with a ball
        // closing the tip. The right one turns up at x 0.36 and y 0.6 and its ball sits at 1.05.
        // Starting at the axis hides the arm's open end inside the trunk.
        foreach (var (side, y, reach, up) in new[] { (1f, 0.6f, 0.36f, 0.45f), (-1f, 0.85f, 0.3f, 0.38f) })
        {
            b.With(new Color(0.92f, 0.96f, 0.9f), 0).Cylinder(new Vector3(side * reach * 0.5f, y, 0f), 0.1f, reach, Vector3.UnitX, 8);
            b.Cylinder(new Vector3(side * reach, y + up * 0.5f, 0f), 0.1f, up, Vector3.UnitY, 8);
            b.Sphere(new Vector3(side * reach, y + up, 0f), 0.1f, 4, 8);
        }
        // The rounded top of the trunk ends at 1.67, so a flower centred at 1.68 sits about half
        // sunk into it and does not float.
        b.With(Color.White, 2).Sphere(new Vector3(0.02f, 1.68f, 0f), 0.07f, 3, 6);
        return b.Build("mesh_back_object_cactus");
    }
}
