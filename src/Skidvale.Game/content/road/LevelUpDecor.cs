/*
 * Adds roadside props to a piece as children of its root. Gate, Lights and CornerBoards each ask
 * MeshFor for a mesh, which is built on first use and then shared, and pass it to Show with a list
 * of materials. The order of that list must match the submesh numbers used in the mesh builder: 0
 * for the pole, 1 for the accent, 2 for the lamps or arrows. Positions start from
 * RoadDimensions.Outer, so posts and boards stand clear of the trim.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>Roadside dressing: the level-up gate and boost lights, and the warning boards of right-angle turns.</summary>
internal static class LevelUpDecor
{
    /// <summary>
    /// Keyed by size and kind: 0 gate, 1 lights, 2 right-turn board, 3 left-turn board. A new prop
    /// needs its own kind, or it would be handed another prop's mesh.
    /// </summary>
    private static readonly Dictionary<(RoadSizeType, int), Mesh> meshes = new();

    /// <summary>The first level-up straight's look: a gate with lamps over the road (the piece's second child).</summary>
    public static void Gate(SceneObject root, RoadSizeType size)
    {
        var gate = PieceParts.Child(root, "Gate", Vector3.Zero);
        Show(gate, MeshFor(size, 0, GateMesh), RoadMaterials.Pole, RoadMaterials.Road(RoadMaterials.LineThree), RoadMaterials.Lamp);
        // Sits on the gate's own child, since GatePop scales its transform; on the root it would
        // shrink the whole piece.
        gate.AddComponent<GatePop>();
    }

    /// <summary>The other level-up straights' look: a pair of boost lamps (the piece's third child).</summary>
    public static void Lights(SceneObject root, RoadSizeType size) =>
        Show(PieceParts.Child(root, "Lights", Vector3.Zero), MeshFor(size, 1, LightsMesh),
            RoadMaterials.Pole, RoadMaterials.Road(RoadMaterials.LineThree), RoadMaterials.Lamp);

    /// <summary>Two chevron boards on a right-angle turn's outer corner; they topple away when the van hits them.</summary>
    public static void CornerBoards(SceneObject root, RoadSizeType size, float side)
    {
        var o = RoadDimensions.Outer(size);
        var k = size == RoadSizeType.Small_Road ? 0.8f : 1f;
        // The turn's side is captured by the builder, which runs only on a cache miss, so each
        // side needs its own kind to keep its arrows pointing the right way.
        var mesh = MeshFor(size, side > 0f ? 2 : 3, s => BoardMesh(s, side));
        foreach (var x in new[] { -0.45f * k, 0.45f * k })
        {
            var board = PieceParts.Child(root, "Corner Board", new Vector3(side * x, 0f, o + 0.32f));
            Show(board, mesh, RoadMaterials.Pole, RoadMaterials.Road(RoadMaterials.LineThree), RoadMaterials.Road(RoadMaterials.LineOne));
            // A trigger, so the van drives through instead of being stopped. Centre 0.5 and height
            // 1 make it reach from the ground to just above the big board's top at 0.96.
            board.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Center = new Vector3(0f, 0.5f, 0f);
                b.Size = new Vector3(0.8f * k, 1f, 0.5f);
            });
            board.AddComponent<DownObject>(d =>
            {
                d.downPosY = -3f;
                d.downDelayTime = 0.15f;
            });
        }
    }

    private static void Show(SceneObject o, Mesh mesh, params Material[] materials)
    {
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.Materials = new List<Material>(materials));
    }

    private static Mesh MeshFor(RoadSizeType size, int kind, Func<RoadSizeType, Mesh> build)
    {
        if (!meshes.TryGetValue((size, kind), out var mesh)) meshes[(size, kind)] = mesh = build(size);
        return mesh;
    }

    private static Mesh GateMesh(RoadSizeType size)
    {
        var b = new MeshBuilder();
        // On a big road this is 1.55 + 0.25 = 1.8; the 0.4 wide post bases then start at 1.6, just
        // outside the trim.
        var x = RoadDimensions.Outer(size) + 0.25f;
        var k = size == RoadSizeType.Small_Road ? 0.85f : 1f;
        var height = 2.5f * k;
        foreach (var s in new[] { -1f, 1f })
        {
            b.With(Color.White, 0).RoundedBox(new Vector3(s * x, height * 0.5f, 0f), new Vector3(0.32f, height, 0.32f), 0.06f);
            b.With(Color.White, 1).Box(new Vector3(s * x, 0.35f, 0f), new Vector3(0.4f, 0.7f, 0.4f));
        }
        // The banner: accent beam with a run of lamps along its face.
        b.With(Color.White, 1).RoundedBox(new Vector3(0f, height - 0.15f, 0f), new Vector3(2f * x + 0.5f, 0.55f, 0.34f), 0.08f);
        var lamps = 7;
        for (var i = 0; i < lamps; i++)
        {
            // The half step centres each lamp in one of seven equal spans: with x = 1.8 they run
            // from about -1.54 to 1.54, the fourth at 0.
            var lx = -x + 2f * x * (i + 0.5f) / lamps;
            b.With(Color.White, 2).Sphere(new Vector3(lx, height - 0.15f, -0.19f), 0.09f * k, 4, 8);
        }
        return b.Build($"mesh_levelup_gate_{size}");
    }

    private static Mesh LightsMesh(RoadSizeType size)
    {
        var b = new MeshBuilder();
        var x = RoadDimensions.Outer(size) + 0.22f;
        var k = size == RoadSizeType.Small_Road ? 0.85f : 1f;
        foreach (var s in new[] { -1f, 1f })
        {
            b.With(Color.White, 0).Cylinder(new Vector3(s * x, 0.7f * k, 0f), 0.06f, 1.4f * k, Vector3.UnitY, 8);
            b.With(Color.White, 1).Box(new Vector3(s * x, 0.1f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
            // The lamp's underside, at 1.29k, lies below the pole's top at 1.4k, so no gap shows
            // between them.
            b.With(Color.White, 2).Sphere(new Vector3(s * x, 1.45f * k, 0f), 0.16f * k, 5, 10);
        }
        return b.Build($"mesh_levelup_lights_{size}");
    }

    private static Mesh BoardMesh(RoadSizeType size, float side)
    {
        var b = new MeshBuilder();
        var k = size == RoadSizeType.Small_Road ? 0.8f : 1f;
        b.With(Color.White, 0).Cylinder(new Vector3(0f, 0.3f, 0f), 0.04f, 0.6f, Vector3.UnitY, 6);
        b.With(Color.White, 1).Box(new Vector3(0f, 0.75f * k, 0f), new Vector3(0.75f * k, 0.42f * k, 0.05f));
        // A white arrow head on the face the van sees, pointing the way of the turn.
        b.SubMesh = 2;
        var y = 0.75f * k;
        // Just in front of the board's face at -0.025, so the arrows do not flicker against it.
        var z = -0.03f;
        for (var i = 0; i < 2; i++)
        {
            // For a right turn at full size the tips fall at 0.02 and 0.22, with the backs 0.14
            // behind them; a side of -1 mirrors both arrows.
            var tipX = side * (0.12f + i * 0.2f - 0.1f) * k;
            var backX = tipX - side * 0.14f * k;
            b.Quad(new Vector3(backX, y + 0.15f * k, z), new Vector3(backX + side * 0.07f * k, y + 0.15f * k, z),
                new Vector3(tipX + side * 0.07f * k, y, z), new Vector3(tipX, y, z), -Vector3.UnitZ);
            b.Quad(new Vector3(tipX, y, z), new Vector3(tipX + side * 0.07f * k, y, z),
                new Vector3(backX + side * 0.07f * k, y - 0.15f * k, z), new Vector3(backX, y - 0.15f * k, z), -Vector3.UnitZ);
        }
        return b.Build($"mesh_corner_board_{size}_{(side > 0f ? "right" : "left")}");
    }
}
