using Skidvale.Cars;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>A corner's volume: while the van is inside, it drifts round the drift point, its parent's second child.</summary>
public sealed class DriftPointChecker : Component
{
    public Transform? driftPointTr;
    public int driftPointNumber;

    protected override void Awake()
    {
        var parent = Transform.Parent;
        driftPointTr = parent != null && parent.ChildCount > 1 ? parent.GetChild(1) : null;
    }

    /// <summary>Takes the next run-wide drift-point number.</summary>
    public void SetDriftNumber()
    {
        InGameManager.DriftPointNumber += 1;
        driftPointNumber = InGameManager.DriftPointNumber;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Car")) return;
        var car = other.SceneObject.GetComponentInParent<Car>();
        if (car == null) return;
        car.Target = driftPointTr;
        car.TargetKey = driftPointNumber;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.SceneObject.CompareTag("Car")) return;
        var car = other.SceneObject.GetComponentInParent<Car>();
        // Where two corners overlap, leaving the older one keeps the newer one's point.
        if (car != null && car.TargetKey == driftPointNumber) car.Target = null;
    }
}
