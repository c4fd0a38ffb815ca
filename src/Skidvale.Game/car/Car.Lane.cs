using System.Numerics;
using Skidvale.Content.Road;
using Skidvale.Road;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

public sealed partial class Car
{
    /// <summary>How quickly the van eases back onto its lane's centre line, per second of the offset left.</summary>
    public const float LaneEaseRate = 4f;

    /// <summary>The fastest the easing moves the van across its lane, in units a second.</summary>
    public const float LaneEaseMaxSpeed = 2.5f;

    /// <summary>A point on the centre line of the lane the van drives, and its direction (zero: no lane known).</summary>
    public Vector3 laneOrigin;
    public Vector3 laneDirection;
    /// <summary>Farthest from the centre line the easing still acts: beyond it the van has left the road.</summary>
    public float laneReach;

    private Vector3 cornerLaneOrigin, cornerLaneDirection;
    private float cornerLaneReach;

    /// <summary>The lane of a fresh road: the start straights run north through the van.</summary>
    public void SetStartLane(Vector3 position) => SetLane(position, Vector3.UnitZ, RoadDimensions.Asphalt(RoadSizeType.Big_Road));

    public void SetLane(Vector3 origin, Vector3 direction, float reach)
    {
        laneOrigin = origin;
        laneDirection = direction;
        laneReach = reach;
    }

    /// <summary>On a drift's start: remembers the way out of the corner the drift point belongs to.</summary>
    public void NoteCornerLane(Transform? driftPoint)
    {
        var piece = driftPoint?.SceneObject.GetComponentInParent<Skidvale.Road.Road>();
        cornerLaneDirection = piece == null ? Vector3.Zero : RoadManager.DirectionVector(piece.exitDirection);
        cornerLaneOrigin = piece?.Transform.Position ?? Vector3.Zero;
        cornerLaneReach = piece == null ? 0f : RoadDimensions.Outer(piece.roadSizeType);
    }

    /// <summary>
    /// On the correction's start: a van straightened onto its corner's way out takes that lane; one that kept its
    /// direction keeps its lane; one sent any other way has none (it is leaving the road).
    /// </summary>
    public void TakeLane(Vector3 direction)
    {
        if (cornerLaneDirection != Vector3.Zero && Vector3.Dot(direction, cornerLaneDirection) > 0.99f)
            SetLane(cornerLaneOrigin, cornerLaneDirection, cornerLaneReach);
        else if (Vector3.Dot(direction, laneDirection) <= 0.99f)
            laneDirection = Vector3.Zero;
    }

    /// <summary>
    /// Where the van goes this step once eased toward its lane's centre line: a mistimed corner does not carry its
    /// offset into the next one. Only on the road: a van past the lane's edge or below the road is left to fall.
    /// </summary>
    public Vector3 EaseTowardLane(Vector3 next, float step)
    {
        if (laneDirection == Vector3.Zero || next.Y < -0.05f) return next;
        var across = new Vector3(laneDirection.Z, 0f, -laneDirection.X);
        var offset = Vector3.Dot(next - laneOrigin, across);
        if (MathF.Abs(offset) > laneReach) return next;
        var move = offset * (1f - MathF.Exp(-LaneEaseRate * step));
        var most = LaneEaseMaxSpeed * step;
        if (move > most) move = most;
        else if (move < -most) move = -most;
        return next - across * move;
    }
}
