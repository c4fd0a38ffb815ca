using System.Numerics;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// A finger with a person's timing, for measuring how forgiving the road is. It presses at a fixed spot of the
/// corner, <see cref="PressMs"/> (plus a normal error of <see cref="PressSigmaMs"/>) of driving past the spot where
/// a press gives the ideal arc (<see cref="PressSpot"/>), whatever the van's offset from the lane; and it lets go <see cref="ReleaseMs"/> (plus a normal
/// error of <see cref="ReleaseSigmaMs"/>) after the moment the van faces the way out. Both moments are
/// continuous times, so they fall anywhere between two physics steps; the finger acts at the step that follows.
/// </summary>
public sealed class HumanDriver : StepFinger
{
    public float PressMs;
    public float PressSigmaMs;
    public float ReleaseMs;
    public float ReleaseSigmaMs;

    /// <summary>The driver's own draws: seeded apart from the road so both are reproducible.</summary>
    public Random Random = new(1);

    private bool holding;
    private Transform? donePoint;
    private Transform? pressPoint;
    private float pressAlong;
    private double releaseAt;

    /// <summary>Corners the driver has let go of.</summary>
    public int CornersDriven { get; private set; }

    protected override void NewRun()
    {
        holding = false;
        donePoint = pressPoint = null;
    }

    /// <summary>A standard normal draw (Box–Muller).</summary>
    public static double Gaussian(Random random)
    {
        var u = 1.0 - random.NextDouble();
        var v = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    protected override void Decide()
    {
        var van = Stepping;
        if (van == null || van.IsDestroyed || !InGameManager.IsPlaying) return;
        var now = (double)World.Clock.FixedTime;
        if (holding)
        {
            if (van.Target == null || now >= releaseAt) Release(van);
            else van.OnTouching();
            return;
        }
        var point = van.Target;
        if (point == null || point == donePoint) return;
        var heading = CarDriftCorrection.NearestDirection(CarDrift.Flat(van.Forward), van.PreviousDirection);
        if (pressPoint != point)
        {
            // One draw per corner: where along the road this finger goes down.
            pressPoint = point;
            pressAlong = van.CarData.Speed * (PressMs + PressSigmaMs * (float)Gaussian(Random)) * 0.001f;
        }
        var along = Vector3.Dot(CarDrift.Flat(van.Rigidbody.Position - PressSpot(point).Position), heading);
        if (along < pressAlong) return;
        Press(van, now);
    }

    private void Press(Car van, double now)
    {
        var exit = ExitOf(van.Target!) ?? Vector3.Zero;
        van.OnDriftStart();
        if (van.CurrentState != CarState.Drift) return;
        holding = true;
        var drift = (CarDrift)Car.stateArr[(int)CarState.Drift];
        var omega = CarDrift.AngularSpeed(van.CarData.DriftSpeed, drift.radius);
        var toGo = exit == Vector3.Zero ? 90f : CarDrift.DegreesToGo(van.Forward, exit, van.TurnDirection);
        var ideal = omega > 1e-4f ? toGo * MathF.PI / 180f / omega : 0f;
        releaseAt = now + ideal + (ReleaseMs + ReleaseSigmaMs * Gaussian(Random)) * 0.001;
    }

    private void Release(Car van)
    {
        holding = false;
        donePoint = van.Target ?? pressPoint;
        CornersDriven++;
        van.OnDriftEnd();
    }

    /// <summary>Where on the road a press gives the corner's ideal arc: the corner's own spot, else the drift point's line.</summary>
    public static Transform PressSpot(Transform driftPoint)
    {
        var corner = driftPoint.Parent;
        if (corner == null) return driftPoint;
        for (var i = corner.ChildCount - 1; i >= 0; i--)
        {
            var child = corner.GetChild(i);
            if (child.SceneObject.Name == PressSpotName) return child;
        }
        return driftPoint;
    }

    /// <summary>The name of a corner's child that marks where a press gives the ideal arc.</summary>
    public const string PressSpotName = "Press Spot";

    private static Vector3? ExitOf(Transform driftPoint)
    {
        var piece = driftPoint.SceneObject.GetComponentInParent<Skidvale.Road.Road>();
        var exit = piece == null ? Vector3.Zero : Skidvale.Road.RoadManager.DirectionVector(piece.exitDirection);
        return exit == Vector3.Zero ? null : exit;
    }
}
