using System.Numerics;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// The plane under the road that travels with the van: a van that misses the road falls onto it and crashes;
/// every later impact of the wreck shows sparks. Its pattern scrolls against its motion so it seems to stay put.
/// </summary>
public sealed class DeadZone : Component
{
    public const string LayerName = "DeadZone";

    public float height;
    /// <summary>Impacts so far + 1; sizes the sparks. Not reset by a continue.</summary>
    public int deadContectStep;
    public Vector2 speed;
    public MeshRenderer? deadZoneMeshRenderer;
    public Car? car;

    protected override void Awake()
    {
        height = Transform.Position.Y;
        deadContectStep = 1;
        speed = new Vector2(0.1f, 0.5f);
        deadZoneMeshRenderer = SceneObject.GetComponent<MeshRenderer>();
        car = World.FindObjectOfType<Car>();
        SceneObject.Layer = LayerMask.NameToLayer(LayerName);
    }

    protected override void Update()
    {
        // A van built after the plane is found on the first frame it exists.
        car ??= World.FindObjectOfType<Car>();
        if (car == null || car.IsDestroyed) return;
        var p = car.Transform.Position;
        deadZoneMeshRenderer?.Material?.SetTextureOffset(Material.MainTexProperty, new Vector2(p.X * -speed.X, p.Z * -speed.Y));
        Transform.Position = new Vector3(p.X, height, p.Z);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var van = collision.SceneObject;
        if (van.Tag != CarFactory.CarTag) return;
        var hit = van.GetComponent<Car>() ?? car;
        if (hit == null) return;
        hit.Dead();
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : van.Transform.Position;
        hit.CarFx?.SetActiveRandomSizeFx(hit.CarFx.fxHitList, point, deadContectStep);
        deadContectStep++;
    }
}
