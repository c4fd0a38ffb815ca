/*
 * Supplies the road generator with named templates for road pieces, each pairing a name with a
 * function that builds the piece in a given world. OfSize and Between are lazy iterators that also
 * give a count with each template, while Start returns a single template. Nothing is built while
 * they are enumerated; the builder runs when the template is used. Straight and StartPiece work in
 * the same order: a root from PieceParts, then the mesh, the driving surface and the cell, all
 * hung on that root.
 */
using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>The piece templates the generator asks the pool for, built in code.</summary>
internal static partial class RoadPieces
{
    private static readonly RoadDirection[] Compass = { RoadDirection.South, RoadDirection.East, RoadDirection.North, RoadDirection.West };

    /// <summary>Every piece template of one size: straights, curves, U-turns, right-angle turns, level-up straights.</summary>
    public static IEnumerable<(Template template, int count)> OfSize(RoadSizeType size)
    {
        // Each access side yields eight templates, two straights and three shapes for each of two
        // turns, so one size gives 32. The lambdas capture loop variables that are fresh in each
        // pass, so every builder keeps its own directions.
        foreach (var access in Compass)
        {
            var exit = PieceParts.Inverse(access);
            yield return (new Template(RoadManager.StraightName(size, access, exit), w => Straight(w, size, access, exit, false)), 12);
            yield return (new Template(RoadManager.StraightName(size, access, exit) + RoadManager.LevelUpSuffix, w => Straight(w, size, access, exit, true)), 8);
            foreach (var turn in Compass)
            {
                // A turn must leave sideways: going back out of the access side is ruled out, and
                // going out of the opposite side is already the straight.
                if (turn == access || turn == exit) continue;
                // The names are the lookup keys and must stay distinct. For Big_Road, access South
                // and turn East they are "Big_Road South_East" for the curve, "Big_Road
                // South_South_East" for the U-turn and "Big_Road South_East_East" for the
                // right-angle turn. They are made from the enum members' names, so renaming a
                // member changes the keys.
                yield return (new Template($"{size} {access}_{turn}", w => Curve(w, size, access, turn)), 3);
                yield return (new Template($"{size} {access}_{access}_{turn}", w => UTurn(w, size, access, turn)), 2);
                yield return (new Template($"{size} {access}_{turn}_{turn}", w => RTurn(w, size, access, turn)), 2);
            }
        }
    }

    public static IEnumerable<(Template template, int count)> Between()
    {
        foreach (var access in Compass)
        {
            var exit = PieceParts.Inverse(access);
            yield return (new Template(RoadManager.StraightName(RoadSizeType.Between_Road, access, exit),
                w => Straight(w, RoadSizeType.Between_Road, access, exit, false)), 1);
        }
    }

    public static Template Start() => new(RoadSizeType.Big_Road + " Start", StartPiece);

    private static SceneObject Straight(World w, RoadSizeType size, RoadDirection access, RoadDirection exit, bool levelUp)
    {
        var type = levelUp ? RoadType.LevelUp : RoadType.Straight;
        // The generator treats a level-up straight as a straight; only its look differs.
        var root = PieceParts.Root(w, size, RoadType.Straight, access, exit);
        PieceParts.Mesh(root, size == RoadSizeType.Between_Road ? RoadSizeType.Between_Road : size, type, RTurnDir.None, Vector3.Zero, 0f);
        if (levelUp)
        {
            LevelUpDecor.Gate(root, size);
            LevelUpDecor.Lights(root, size);
        }
        // The length comes from the piece's own size, but a between piece borrows the big road's
        // outer width for its surface.
        var half = RoadDimensions.Half(size);
        var outer = size == RoadSizeType.Between_Road ? RoadDimensions.Outer(RoadSizeType.Big_Road) : RoadDimensions.Outer(size);
        // The extra 0.02 of length makes neighbouring surfaces overlap slightly instead of only
        // touching.
        PieceParts.Surface(root, Vector3.Zero, new Vector3(outer * 2f, 0.5f, half * 2f + 0.02f), 0f);
        PieceParts.Cell(root, Vector3.Zero, RoadDimensions.Cell(size));
        if (!levelUp && size != RoadSizeType.Between_Road)
        {
            // Plants just beyond the trim, inside the cell, so a parallel road next door stays clear of them.
            var x = RoadDimensions.Outer(size) + 0.42f * (size == RoadSizeType.Small_Road ? 0.8f : 1f);
            // The two slots are staggered along the piece, the left one behind the middle and the
            // right one ahead of it, so the plants do not stand in facing pairs.
            PieceParts.Slot(root, new Vector3(-x, 0f, -half * 0.3f), new Vector3(0f, 0f, half * 0.1f));
            PieceParts.Slot(root, new Vector3(x, 0f, half * 0.6f), new Vector3(0f, 0f, half * 0.5f));
        }
        return root;
    }

    private static SceneObject StartPiece(World w)
    {
        const RoadSizeType size = RoadSizeType.Big_Road;
        var root = PieceParts.Root(w, size, RoadType.Start, RoadDirection.South, RoadDirection.North);
        var mesh = PieceParts.Mesh(root, size, RoadType.Start, RTurnDir.None, Vector3.Zero, 0f);
        // The first road is always family one; the start piece keeps this mesh.
        var filter = mesh.GetComponent<Skidvale.Runtime.Rendering.MeshFilter>()!;
        var renderer = mesh.GetComponent<Skidvale.Runtime.Rendering.MeshRenderer>()!;
        filter.Mesh = RoadContent.MeshNamed(RoadChanger.ShapeKey(RoadShape.one, size, RoadType.Start, RTurnDir.None));
        var manager = Skidvale.Core.GameManager.Existing;
        var mats = manager?.FindRoadShapeMaterial(RoadShape.one, RoadChanger.ShapeKey(RoadShape.one, size, RoadType.Start, RTurnDir.None));
        // With no game manager yet, or a missing or empty material list, the piece falls back to
        // three family one materials, so it can be built before the manager exists.
        renderer.Materials = mats is { Count: > 0 }
            ? mats
            : new List<Skidvale.Runtime.Rendering.Material> { RoadMaterials.Road(RoadMaterials.OneLevel), RoadMaterials.Road(RoadMaterials.LineOne), RoadMaterials.Road(RoadMaterials.FogBody) };
        var half = RoadDimensions.Half(size);
        PieceParts.Surface(root, Vector3.Zero, new Vector3(RoadDimensions.Outer(size) * 2f, 0.5f, half * 2f), 0f);
        PieceParts.Cell(root, Vector3.Zero, RoadDimensions.Cell(size));
        return root;
    }
}
