using System.Numerics;
using Skidvale.Road;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

// A corner counts only when the van drifted in it and leaves it on the road: running straight through a corner's
// zone, or sliding off its edge, is a miss on its way to the crash, not a drift.
public sealed partial class CarDetector
{
    /// <summary>Below this the van's centre must find the road when it leaves a zone, or it left it falling.</summary>
    public const float RoadProbeDepth = 1.2f;

    private readonly List<Collider> zonesInside = new();
    private readonly HashSet<Collider> driftedZones = new();
    private Car? car;

    private void FollowCar(Car? van)
    {
        if (car != null) car.DriftStarted -= NoteDrift;
        car = van;
        if (car != null) car.DriftStarted += NoteDrift;
    }

    private void ForgetZones()
    {
        zonesInside.Clear();
        driftedZones.Clear();
    }

    private void EnterZone(Collider zone)
    {
        if (!zonesInside.Contains(zone)) zonesInside.Add(zone);
    }

    // The drift belongs to the zone of the piece that holds the drift point; where no zone holds it (a hand-laid
    // road), every zone the van is in.
    private void NoteDrift(Transform driftPoint)
    {
        var marked = false;
        foreach (var zone in zonesInside)
        {
            var piece = zone.Transform.Parent;
            if (piece == null || !driftPoint.IsChildOf(piece)) continue;
            driftedZones.Add(zone);
            marked = true;
        }
        if (!marked) foreach (var zone in zonesInside) driftedZones.Add(zone);
    }

    /// <summary>Leaving <paramref name="zone"/>: true when the van drifted in it and is still over the road.</summary>
    private bool LeaveZone(Collider zone)
    {
        zonesInside.Remove(zone);
        return driftedZones.Remove(zone) && OverRoad();
    }

    private bool OverRoad()
    {
        var from = Transform.Position + new Vector3(0f, 0.5f, 0f);
        return World.Physics.Raycast(from, -Vector3.UnitY, 0.5f + RoadProbeDepth, RoadManager.RoadLayerMask, out _,
            QueryTriggerInteraction.Ignore);
    }
}
