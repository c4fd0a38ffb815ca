using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>On the driving surface: the first touch of the van marks the piece as driven and starts its fall.</summary>
public sealed class RoadChecker : Component
{
    public Road? road;

    protected override void Awake() => road = SceneObject.GetComponentInParent<Road>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (road == null || !collision.Collider.SceneObject.CompareTag("Car")) return;
        road.IsContactCar = true;
        road.OnDown = true;
    }
}
