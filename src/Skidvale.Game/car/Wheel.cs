using System.Numerics;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>One wheel of the driven van: it spins, draws skid marks with two alternating trails and can come off.</summary>
public sealed class Wheel
{
    /// <summary>Degrees turned per frame.</summary>
    public const float wheelRotateSpeed = 25f;

    public const string SkidParentName = "Skid Parent";
    public const string SkidGroupName = "Skid Group";

    /// <summary>Trails under it move with the van.</summary>
    public static Transform? SkidParent;

    /// <summary>Trails under it stay where they were drawn.</summary>
    public static Transform? SkidGroup;

    public bool IsWrecked;
    public float directionValue;
    public Vector3 startPosition;
    public Quaternion startRotation;
    public Transform model;
    public TrailEffect? previousSkid;
    public TrailEffect? currentSkid;
    /// <summary>What the wreck added to the wheel's object; taken off again by a continue.</summary>
    public Rigidbody? wreckBody;
    public BoxCollider? wreckCollider;

    public Wheel(WheelController controller, Transform model, Template? skidPrefab)
    {
        this.model = model;
        startPosition = model.LocalPosition;
        startRotation = model.LocalRotation;
        IsWrecked = false;
        directionValue = Vector3.Dot(controller.Transform.Forward, model.Forward) >= 0f ? 1f : -1f;
        var world = model.SceneObject.World;
        var skidParent = Live(SkidParent, world) ?? (SkidParent = new SceneObject(world, SkidParentName).Transform);
        skidParent.SetParent(controller.Transform.Parent, false);
        Place(skidParent);
        var skidGroup = Live(SkidGroup, world) ?? (SkidGroup = new SceneObject(world, SkidGroupName).Transform);
        skidGroup.SetParent(null, false);
        Place(skidGroup);
        if (skidPrefab != null)
        {
            previousSkid = MakeSkid(skidPrefab, world, skidGroup);
            currentSkid = MakeSkid(skidPrefab, world, skidGroup);
            if (previousSkid != null)
            {
                previousSkid.Transform.Position = GroundPoint();
                previousSkid.Transform.LocalScale = Vector3.One;
            }
        }
        HideSkid();
    }

    // The class-wide objects belong to one scene: a new scene (or world) makes its own.
    private static Transform? Live(Transform? t, World world) =>
        t != null && !t.SceneObject.IsDestroyed && t.SceneObject.World == world ? t : null;

    private static void Place(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    private static TrailEffect? MakeSkid(Template prefab, World world, Transform parent)
    {
        var copy = prefab.Instantiate(world, parent);
        return copy.GetComponentInChildren<TrailEffect>(includeInactive: true);
    }

    // Marks lie on the road under the wheel, not at its hub: the van's own base height.
    private Vector3 GroundPoint()
    {
        var p = model.Position;
        var car = model.Parent?.Parent?.Parent;
        if (car != null) p.Y = car.Position.Y;
        return p;
    }

    /// <summary>The per-frame spin about the wheel's own x axis.</summary>
    public void Update()
    {
        if (IsWrecked) return;
        model.Rotate(new Vector3(directionValue * wheelRotateSpeed, 0f, 0f));
    }

    /// <summary>Drift starts: the spare trail starts following the wheel; the last mark stays.</summary>
    public void ShowSkid()
    {
        if (currentSkid == null || SkidParent == null) return;
        var t = currentSkid.Transform;
        t.SetParent(SkidParent, true);
        t.Position = GroundPoint();
        currentSkid.Clear();
        (previousSkid, currentSkid) = (currentSkid, previousSkid);
    }

    /// <summary>Drift ends: the following trail is left on the road.</summary>
    public void HideSkid()
    {
        if (previousSkid == null || SkidGroup == null) return;
        previousSkid.Transform.SetParent(SkidGroup, true);
    }

    /// <summary>The wheel comes off: its own body, thrown up and along with the wreck, spinning.</summary>
    public void Wreck(Random random)
    {
        if (IsWrecked) return;
        var carBody = model.Parent?.Parent?.Parent?.SceneObject.GetComponent<Rigidbody>();
        var v = carBody?.Velocity ?? Vector3.Zero;
        var obj = model.SceneObject;
        obj.Layer = CarFactory.WheelLayer;
        var box = wreckCollider = obj.AddComponent<BoxCollider>();
        FitToMesh(box, model);
        box.Bounciness = 0.3f;
        var body = wreckBody = obj.AddComponent<Rigidbody>(b => b.AngularDrag = 0.3f);
        // A push over one step: up and along the wreck's motion, spinning.
        body.AddForce((v + new Vector3(0f, 5f, 0f)) * 35f);
        body.AddTorque(RandomInUnitSphere(random) * 10f);
        IsWrecked = true;
    }

    private static void FitToMesh(BoxCollider box, Transform wheel)
    {
        var mesh = wheel.SceneObject.GetComponent<MeshFilter>()?.Mesh;
        if (mesh != null && mesh.VertexCount > 0)
        {
            box.Center = mesh.Bounds.Center;
            box.Size = mesh.Bounds.Size;
            return;
        }
        box.Size = new Vector3(0.25f, 0.6f, 0.6f);
    }

    private static Vector3 RandomInUnitSphere(Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>Back on the van: not wrecked, at its pose from creation.</summary>
    public void ReSet(Transform wheelModel)
    {
        var obj = wheelModel.SceneObject;
        if (wreckBody != null) obj.RemoveComponent(wreckBody);
        if (wreckCollider != null) obj.RemoveComponent(wreckCollider);
        wreckBody = null;
        wreckCollider = null;
        IsWrecked = false;
        wheelModel.LocalPosition = startPosition;
        wheelModel.LocalRotation = startRotation;
    }
}
