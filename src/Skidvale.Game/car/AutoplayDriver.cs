using System.Numerics;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// A finger that plays by itself through the van's own press, hold and release handlers: it holds while the van
/// has a drift point and does not yet face the way out of the corner, and lets go once it does. It presses where the
/// arc ends on the way out's centre line: a quarter turn carries the van r ahead and r across (r its distance to the
/// drift point), so it presses once r reaches the distance to the exit line through the piece's centre; a hairpin
/// carries it 2r across, so there it presses once 2r is down to the distance to the far lane. Without a piece to
/// read it presses within <see cref="PressRadius"/>.
/// </summary>
public sealed class AutoplayDriver : StepFinger
{
    /// <summary>Degrees from the way out at which the driver lets go (a step of the arc can turn about 6°).</summary>
    public const float ReleaseTolerance = 4f;

    /// <summary>A quarter of a right-angle corner's turn; a hairpin's quarter is twice as much.</summary>
    public const float QuarterOfACorner = 22.5f;

    /// <summary>Distance from the drift point at which the driver presses.</summary>
    public const float PressRadius = 3f;

    public DriverStyle Style = DriverStyle.Autoplay;

    /// <summary>
    /// How far off the <see cref="DriverStyle.ReleasesEarly"/> and <see cref="DriverStyle.ReleasesLate"/> drivers let go,
    /// in degrees of a right-angle corner (doubled on a hairpin).
    /// </summary>
    public float MistimeDegrees = QuarterOfACorner;

    private bool holding;
    // A corner may hand the same drift point from more than one volume: it is done once, by the point.
    private Transform? holdPoint;
    private Transform? donePoint;
    private float side;
    private float rightAngles = 1f;
    private Vector3 exitDirection;
    private Transform? approachPoint;
    private float approachRadius;

    /// <summary>True while the driver's finger is down.</summary>
    public bool IsHolding => holding;

    /// <summary>Corners the driver has let go of.</summary>
    public int CornersDriven { get; private set; }

    // A continue lays a fresh road from the pool: the corner last driven may come round again.
    protected override void NewRun()
    {
        holding = false;
        holdPoint = donePoint = approachPoint = null;
    }

    protected override void Decide()
    {
        var van = Stepping;
        if (van == null || van.IsDestroyed) return;
        if (Style == DriverStyle.NeverTouches || !InGameManager.IsPlaying)
        {
            if (holding) Release(van);
            return;
        }
        if (holding)
        {
            // Out of the corner's volumes the drift has ended by itself: lift the finger with it.
            if (van.Target == null) { Release(van); return; }
            van.OnTouching();
            if (CarDrift.DegreesToGo(van.Forward, exitDirection, side) <= ReleaseTolerance + Mistime()) Release(van);
            return;
        }
        if (van.Target == null || van.Target == donePoint) return;
        if (ReadyToPress(van, van.Target)) Press(van);
    }

    // How much sooner (positive) or later (negative) than the autoplay this driver lets go, in degrees of turn.
    private float Mistime() => Style switch
    {
        DriverStyle.ReleasesEarly => MistimeDegrees * rightAngles,
        DriverStyle.ReleasesLate => -MistimeDegrees * rightAngles,
        _ => 0f,
    };

    private void Press(Car van)
    {
        var heading = CarDriftCorrection.NearestDirection(CarDrift.Flat(van.Forward), van.PreviousDirection);
        side = CarDrift.SideOf(van.Rigidbody.Position, van.Right, van.Target!.Position);
        exitDirection = ExitOf(van.Target) ?? QuarterTurn(heading, side);
        rightAngles = Vector3.Dot(exitDirection, heading) < -0.5f ? 2f : 1f;
        holdPoint = van.Target;
        holding = true;
        van.OnDriftStart();
    }

    private void Release(Car van)
    {
        holding = false;
        donePoint = holdPoint;
        CornersDriven++;
        van.OnDriftEnd();
    }

    private bool ReadyToPress(Car van, Transform point)
    {
        var p = van.Rigidbody.Position;
        var r = CarDrift.ArcRadius(p, point.Position);
        if (approachPoint != point) { approachPoint = point; approachRadius = float.MaxValue; }
        var closing = r < approachRadius;
        approachRadius = r;
        var piece = point.SceneObject.GetComponentInParent<Skidvale.Road.Road>();
        if (piece == null) return r <= PressRadius;
        var heading = CarDriftCorrection.NearestDirection(CarDrift.Flat(van.Forward), van.PreviousDirection);
        var toCentre = CarDrift.Flat(piece.Transform.Position - p);
        if (piece.roadType == RoadType.UTurn)
        {
            var across = MathF.Abs(Vector3.Dot(toCentre, new Vector3(heading.Z, 0f, -heading.X)));
            return 2f * r <= across || !closing;
        }
        return r >= Vector3.Dot(toCentre, heading);
    }

    // The way out of the piece the drift point belongs to (a hairpin turns the van right round).
    private static Vector3? ExitOf(Transform driftPoint)
    {
        var piece = driftPoint.SceneObject.GetComponentInParent<Skidvale.Road.Road>();
        var exit = piece == null ? Vector3.Zero : RoadManager.DirectionVector(piece.exitDirection);
        return exit == Vector3.Zero ? null : exit;
    }

    // A quarter turn clockwise (right) or anticlockwise (left) seen from above.
    private static Vector3 QuarterTurn(Vector3 heading, float side) =>
        side == Turn.Right ? new Vector3(heading.Z, 0f, -heading.X) : new Vector3(-heading.Z, 0f, heading.X);
}
