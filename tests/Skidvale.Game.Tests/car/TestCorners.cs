using System.Numerics;
using Skidvale.Cars;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Cars;

/// <summary>
/// A hand-laid road of 4-unit cells for driver tests: straights and right-angle corners from the start northward,
/// each corner with a zone that hands the van its drift point (the crossing of the centre lines moved 0.5 toward
/// the inside) while the van's centre is in it.
/// </summary>
public static class TestCorners
{
    public const float Cell = 4f;
    public const float InsideOffset = 0.5f;

    /// <summary>Sets and clears the van's drift point, as the corner checkers of the road do.</summary>
    public sealed class PointZone : Component
    {
        public Transform point = null!;
        public int key;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.SceneObject.Tag != CarFactory.CarTag) return;
            var car = other.SceneObject.GetComponent<Car>()!;
            car.Target = point;
            car.TargetKey = key;
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.SceneObject.Tag != CarFactory.CarTag) return;
            var car = other.SceneObject.GetComponent<Car>()!;
            if (car.TargetKey == key) car.Target = null;
        }
    }

    /// <summary>Lays the road: <paramref name="straights"/> cells before each corner, turning by <paramref name="turns"/> (+1 right, −1 left).</summary>
    public static void Lay(World world, int straights, params int[] turns)
    {
        var pos = new Vector2(0f, 0f); // centre of the cell the cursor is in (x, z)
        var dir = new Vector2(0f, 1f);
        var key = 1;
        Cell0(world, pos);
        foreach (var turn in turns)
        {
            for (var i = 0; i < straights; i++) { pos += dir * Cell; Cell0(world, pos); }
            pos += dir * Cell;
            Cell0(world, pos);
            var right = new Vector2(dir.Y, -dir.X);
            var side = turn > 0 ? right : -right;
            var crossing = new Vector3(pos.X, 0f, pos.Y);
            var point = new SceneObject(world, "Drift Point").Transform;
            point.Position = crossing + new Vector3(side.X, 0f, side.Y) * InsideOffset;
            // The zone: from a cell before the crossing to 1.4 cells past it on the way out.
            var zone = new SceneObject(world, "Point Zone");
            var back = new Vector3(-dir.X, 0f, -dir.Y) * (Cell * 0.5f);
            var outWay = new Vector3(side.X, 0f, side.Y) * (Cell * 1.4f);
            var min = Vector3.Min(crossing + back, crossing + outWay) - new Vector3(Cell * 0.5f, 0f, Cell * 0.5f);
            var max = Vector3.Max(crossing + back, crossing + outWay) + new Vector3(Cell * 0.5f, 0f, Cell * 0.5f);
            zone.Transform.Position = (min + max) * 0.5f + new Vector3(0f, 0.5f, 0f);
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(max.X - min.X, 1f, max.Z - min.Z); });
            var k = key++;
            zone.AddComponent<PointZone>(z => { z.point = point; z.key = k; });
            dir = side;
        }
        for (var i = 0; i < 12; i++) { pos += dir * Cell; Cell0(world, pos); }
    }

    private static void Cell0(World world, Vector2 centre)
    {
        var o = new SceneObject(world, "Cell") { Layer = LayerMask.Road };
        o.Transform.Position = new Vector3(centre.X, -0.5f, centre.Y);
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(Cell, 1f, Cell));
    }
}
