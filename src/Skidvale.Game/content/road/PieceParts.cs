using System.Numerics;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>The building blocks every piece template shares: root, mesh, surface, cell probes, slots.</summary>
internal static class PieceParts
{
    public const string DriftTag = "Drift";
    public const string PerfectTag = "Perfect";

    /// <summary>Yaw of a heading: a positive angle turns north toward east.</summary>
    public static float Yaw(RoadDirection heading) => heading switch
    {
        RoadDirection.East => 90f,
        RoadDirection.South => 180f,
        RoadDirection.West => 270f,
        _ => 0f,
    };

    public static RoadDirection Inverse(RoadDirection d) => d switch
    {
        RoadDirection.South => RoadDirection.North,
        RoadDirection.North => RoadDirection.South,
        RoadDirection.East => RoadDirection.West,
        RoadDirection.West => RoadDirection.East,
        _ => d,
    };

    /// <summary>+1 when <paramref name="exit"/> lies to the right of <paramref name="heading"/>, −1 to the left.</summary>
    public static float Side(RoadDirection heading, RoadDirection exit) => ((int)exit - (int)heading + 4) % 4 == 1 ? -1f : 1f;

    /// <summary>The piece's root: the <see cref="Road"/> and the yaw that turns its canonical (northbound) frame onto its entry.</summary>
    public static SceneObject Root(World w, RoadSizeType size, RoadType type, RoadDirection access, RoadDirection exit)
    {
        var root = new SceneObject(w, "Road");
        // Built asleep: every component wakes when the pool first hands the piece out, seeing the whole tree.
        root.SetActive(false);
        root.Transform.Rotation = MathX.Euler(0f, Yaw(Inverse(access)), 0f);
        root.AddComponent<Skidvale.Road.Road>(r =>
        {
            r.roadSizeType = size;
            r.roadType = type;
            r.accessDirection = access;
            r.exitDirection = exit;
        });
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, int layer = 0)
    {
        var o = new SceneObject(parent.World, name) { Layer = layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>The visible road: takes its family's mesh whenever the piece is laid.</summary>
    public static SceneObject Mesh(SceneObject root, RoadSizeType size, RoadType type, RTurnDir dir, Vector3 offset, float yaw)
    {
        var o = Child(root, "Mesh", offset);
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var key = RoadChanger.ShapeKey(RoadShape.one, size, type, dir);
        var manager = GameManager.Existing;
        o.AddComponent<MeshFilter>(f => f.Mesh = manager?.FindRoadShapeMesh(manager.RoadShape, RoadChanger.ShapeKey(manager.RoadShape, size, type, dir))
            ?? RoadContent.MeshNamed(key));
        o.AddComponent<MeshRenderer>(r =>
        {
            var mats = manager?.FindRoadShapeMaterial(manager.RoadShape, RoadChanger.ShapeKey(manager.RoadShape, size, type, dir));
            if (mats != null && mats.Count > 0) r.Materials = mats;
        });
        o.AddComponent<RoadChanger>(c =>
        {
            c.roadSizeType = size;
            c.roadType = type;
            c.rTurnDir = dir;
        });
        return o;
    }

    /// <summary>A solid box of the driving surface (top at height 0) that tells the piece when the van is on it.</summary>
    public static void Surface(SceneObject parent, Vector3 centre, Vector3 size, float yaw)
    {
        var o = Child(parent, "Surface", centre with { Y = -size.Y * 0.5f }, LayerMask.Road);
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        o.AddComponent<BoxCollider>(b => b.Size = size);
        o.AddComponent<RoadChecker>();
    }

    /// <summary>
    /// The cell probe the layout's one-cell rays see: a road-layer trigger filling the cell around the cursor
    /// height, so a ray from a neighbouring cell's centre always meets it.
    /// </summary>
    public static void Cell(SceneObject parent, Vector3 centre, float cell)
    {
        var o = Child(parent, "Cell", centre, LayerMask.Road);
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(cell - 0.1f, 0.8f, cell - 0.1f);
        });
    }

    /// <summary>A trigger volume, tagged, given by its corners in the parent's frame.</summary>
    public static SceneObject Volume(SceneObject parent, string name, string tag, Vector3 min, Vector3 max)
    {
        var o = Child(parent, name, (min + max) * 0.5f);
        o.Tag = tag;
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = max - min;
        });
        return o;
    }

    /// <summary>A "Perfect" marker; the van's judging volume is a thin slice at its centre, so a marker accepts a centre within about its own half size (+0.05 across the van).</summary>
    public static void Perfect(SceneObject parent, Vector3 at, Vector3? halfSize = null)
    {
        var half = halfSize ?? new Vector3(0.45f, 0.6f, 0.45f);
        Volume(parent, "Perfect", PerfectTag, at - half + new Vector3(0f, 0.5f, 0f), at + half + new Vector3(0f, 0.5f, 0f));
    }

    /// <summary>
    /// A background-object slot: the plant stands at <paramref name="spot"/> (on the road's level); the slot's
    /// volume lies over the road at <paramref name="trigger"/>, where the van's checker passes it.
    /// </summary>
    public static void Slot(SceneObject parent, Vector3 spot, Vector3 trigger, float size = 1.4f)
    {
        var o = Child(parent, "BackObject Slot", spot + new Vector3(0f, 1.4f, 0f));
        o.Transform.LocalRotation = MathX.Euler(0f, (spot.X * 37f + spot.Z * 53f) % 360f, 0f);
        var local = Vector3.Transform(trigger - spot - new Vector3(0f, 1.4f, 0f), Quaternion.Inverse(o.Transform.LocalRotation));
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Center = local + new Vector3(0f, 0.6f, 0f);
            b.Size = new Vector3(size, 1.6f, size);
        });
        o.AddComponent<BackgroundObjectGenerator>();
    }

    /// <summary>Boxes along an arc (degrees from +x toward +z) covering a band of the road.</summary>
    public static void ArcSurface(SceneObject parent, Vector2 centre, float radius, float halfWidth, float from, float to, int segments)
    {
        var step = (to - from) / segments;
        var outer = radius + halfWidth;
        var length = 2f * outer * MathF.Sin(MathF.Abs(step) * MathF.PI / 360f) + 0.06f;
        for (var i = 0; i < segments; i++)
        {
            var a = (from + step * (i + 0.5f)) * MathF.PI / 180f;
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            // The box's local z runs along the tangent: yaw from +z toward +x.
            var tangent = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            var yaw = MathF.Atan2(tangent.X, tangent.Y) * 180f / MathF.PI;
            Surface(parent, new Vector3(p.X, 0f, p.Y), new Vector3(halfWidth * 2f, 0.5f, length), yaw);
        }
    }
}
