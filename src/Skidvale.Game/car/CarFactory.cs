using System.Numerics;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// Builds the driven van and the dead zone for a driving scene.
/// <para>
/// The van: object "Car" (tag "Car", layer "Car") with its body, its solid box (bottom at the object's origin, so
/// the van stands on a road whose top is at y = 0), <see cref="CarFx"/> and <see cref="Car"/>; first child the
/// model anchor holding a copy of the selected van's template; children "CarDetector" (a small trigger at the
/// van's centre: the markers and zones of a corner are judged by where the van's centre passes) and
/// "CarChecker" (the scenery trigger, reaching just past the van's nose).
/// </para>
/// </summary>
public static class CarFactory
{
    public const string CarName = "Car";
    public const string CarTag = "Car";
    public const string ModelAnchorName = "Rorur Anchor";
    public const string DetectorName = "CarDetector";
    public const string CheckerName = "CarChecker";
    public const string DeadZoneName = "DeadZone";

    public const int CarLayer = 8;
    public const int WheelLayer = 9;

    /// <summary>
    /// Height of the dead zone's top, which is also the ground: level with the foot of the road's body, so the road
    /// stands on the land and a wreck comes to rest beside it, road and scenery in view.
    /// </summary>
    public const float DeadZoneHeight = -RoadBodyDepth - 0.02f;

    /// <summary>How far the road's body reaches below its surface.</summary>
    public const float RoadBodyDepth = 1.6f;

    /// <summary>Side of the square dead-zone plane; it follows the van, so it only has to fill the view.</summary>
    public const float DeadZoneSize = 400f;

    /// <summary>Restitution of the wreck and the dead zone: a few bounces before it comes to rest.</summary>
    public const float Bounciness = 0.3f;

    // Narrow across the van: how far off its lane a van may pass a corner's exit marker is then the marker's own
    // width, and that is what sets the window of a perfect release.
    public static readonly Vector3 DetectorSize = new(0.1f, 0.8f, 0.5f);
    // The scenery slots fill only once the van is on their piece, so the checker reaches just past the van's nose.
    public static readonly Vector3 CheckerSize = new(6f, 3f, 2.6f);
    public static readonly Vector3 CheckerCenter = new(0f, 1f, 0.3f);
    private static readonly Vector3 defaultBodySize = new(1.2f, 1f, 2.2f);

    /// <summary>The van at the start position under <paramref name="parent"/>, idle until the run starts.</summary>
    public static Car Build(World world, Transform? parent = null)
    {
        // Wheels that come off must not collide with the van they left.
        world.Physics.IgnoreLayerCollision(CarLayer, WheelLayer);
        var obj = new SceneObject(world, CarName) { Tag = CarTag, Layer = CarLayer };
        var t = obj.Transform;
        if (parent != null) t.SetParent(parent, false);
        t.Position = Car.StartPosition;
        t.Rotation = Quaternion.Identity;

        var anchor = new SceneObject(world, ModelAnchorName) { Layer = CarLayer };
        anchor.Transform.SetParent(t, false);

        var detector = new SceneObject(world, DetectorName) { Layer = CarLayer };
        detector.Transform.SetParent(t, false);
        detector.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = DetectorSize;
            b.Center = new Vector3(0f, DetectorSize.Y * 0.5f, 0f);
        });
        detector.AddComponent<CarDetector>();

        var checker = new SceneObject(world, CheckerName) { Tag = CarChecker.TagName, Layer = CarLayer };
        checker.Transform.SetParent(t, false);
        checker.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = CheckerSize;
            b.Center = CheckerCenter;
        });
        checker.AddComponent<CarChecker>();

        obj.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.05f;
            b.AngularDrag = 0.5f;
            b.UseGravity = false;
            b.Interpolate = true;
        });
        var box = obj.AddComponent<BoxCollider>(b =>
        {
            b.Bounciness = Bounciness;
            b.Friction = 0.6f;
            b.Size = defaultBodySize;
            b.Center = new Vector3(0f, defaultBodySize.Y * 0.5f, 0f);
        });
        obj.AddComponent<CarFx>();
        var car = obj.AddComponent<Car>(c => c.fxSkid_Base = SkidMark.Template);
        FitBody(box, car.RorurTransform);
        return car;
    }

    // The solid box round the model's meshes in the van's space, standing on the van's origin.
    private static void FitBody(BoxCollider box, Transform model)
    {
        var filters = model.SceneObject.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        var toVan = box.Transform.WorldToLocalMatrix;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        var any = false;
        foreach (var f in filters)
        {
            if (f.Mesh == null || f.Mesh.VertexCount == 0) continue;
            var b = f.Mesh.Bounds.Transformed(f.Transform.LocalToWorldMatrix * toVan);
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            any = true;
        }
        if (!any) return;
        var size = new Vector3(max.X - min.X, MathF.Max(0.2f, max.Y), max.Z - min.Z);
        box.Size = size;
        box.Center = new Vector3((min.X + max.X) * 0.5f, size.Y * 0.5f, (min.Z + max.Z) * 0.5f);
    }

    /// <summary>The dead-zone plane under the road, following the van.</summary>
    public static DeadZone BuildDeadZone(World world, Transform? parent = null, float height = DeadZoneHeight)
    {
        var obj = new SceneObject(world, DeadZoneName) { Layer = LayerMask.NameToLayer(DeadZone.LayerName) };
        var t = obj.Transform;
        if (parent != null) t.SetParent(parent, false);
        t.Position = new Vector3(Car.StartPosition.X, height, Car.StartPosition.Z);
        obj.AddComponent<MeshFilter>(f => f.Mesh = DeadZoneLook.Mesh(DeadZoneSize));
        obj.AddComponent<MeshRenderer>(r => r.Material = DeadZoneLook.Material());
        obj.AddComponent<BoxCollider>(b =>
        {
            b.Bounciness = Bounciness;
            b.Friction = 0.7f;
            b.Size = new Vector3(DeadZoneSize, 2f, DeadZoneSize);
            b.Center = new Vector3(0f, -1f, 0f);
        });
        // Kinematic: it moves every frame, and a moving static collider would rebuild the broadphase each step.
        obj.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return obj.AddComponent<DeadZone>();
    }
}
