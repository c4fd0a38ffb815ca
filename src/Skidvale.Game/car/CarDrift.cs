using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Util_Coroutine;

namespace Skidvale.Cars;

/// <summary>
/// The drift: the van swings on a circle round a centre beside it while the finger is held.
/// <para>
/// Geometry the corners are laid for. When the finger goes down at van position P (heading h) with the corner's
/// drift point D, the arc radius is r = |flat(P − D)| (<see cref="ArcRadius"/>). The centre lies beside the van,
/// perpendicular to h on the side of D, at distance r, so the arc starts tangent to h. The van turns at
/// (DriftSpeed − r) radians a second (<see cref="AngularSpeed"/>): tighter corners turn faster, r = DriftSpeed
/// stands still and a larger r runs backwards. After a quarter turn the van has moved r ahead and r sideways.
/// </para>
/// <para>
/// Hence a drift point at the crossing of the entry and exit centre lines, moved a little (e) toward the inside of
/// the turn, puts the van back on the exit centre line wherever the finger goes down: pressing s before the
/// crossing gives r = √(s² + e²) and an exit line missed by only r − s, about e²/2s (<see cref="ExitLineOffset"/>).
/// The side of the turn is the side the point lies on, so a van off the centre line toward the inside by more than
/// e turns the wrong way: a quarter of a cell keeps that for real mistakes.
/// </para>
/// <para>
/// The corner's zone (where the van has the point) must not hand it to a van more than <see cref="MaxPressRadius"/>
/// from it (the van's solid box reaches 1.1 ahead of its centre, the point the radius is measured from), and must
/// reach about that far past the crossing on the way out, or a drift pressed early ends before the quarter turn.
/// </para>
/// </summary>
public sealed class CarDrift : FsmState<Car>
{
    /// <summary>Farthest press that still turns briskly on the first road level (drift speed 7).</summary>
    public const float MaxPressRadius = 5f;

    public float radius;
    /// <summary>Angle of the van on the arc, in the ground plane from +x toward +z.</summary>
    public float radian;
    public Vector3 targetPosition;
    public Vector3 previousPosition;
    /// <summary>Seconds of step time since the drift began; the model's swing into the slide follows it.</summary>
    public float driftTime;

    /// <summary>The arc radius of a drift started at <paramref name="vanPosition"/> round <paramref name="driftPoint"/>.</summary>
    public static float ArcRadius(Vector3 vanPosition, Vector3 driftPoint) => (Flat(vanPosition) - Flat(driftPoint)).Length();

    /// <summary>Radians a second the van turns on an arc of <paramref name="radius"/>.</summary>
    public static float AngularSpeed(float driftSpeed, float radius) => driftSpeed - radius;

    /// <summary>How far past the exit centre line a full quarter turn ends when pressed <paramref name="distanceBefore"/> before the crossing.</summary>
    public static float ExitLineOffset(float distanceBefore, float insideOffset) =>
        MathF.Sqrt(distanceBefore * distanceBefore + insideOffset * insideOffset) - distanceBefore;

    /// <summary>Right (drift point to the right or straight ahead) or left.</summary>
    public static float SideOf(Vector3 vanPosition, Vector3 vanRight, Vector3 driftPoint)
    {
        var toPoint = Flat(driftPoint) - Flat(vanPosition);
        if (toPoint.LengthSquared() < 1e-12f) return Turn.Right;
        return Vector3.Dot(vanRight, Vector3.Normalize(toPoint)) >= 0f ? Turn.Right : Turn.Left;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Degrees a van heading along <paramref name="forward"/> still has to turn, in the drift's sense
    /// (<paramref name="side"/>), to face <paramref name="exit"/>; negative once past it, 0 without a heading.
    /// </summary>
    public static float DegreesToGo(Vector3 forward, Vector3 exit, float side)
    {
        var heading = Flat(forward);
        if (heading.LengthSquared() < 1e-8f || exit == Vector3.Zero) return 0f;
        var left = side * MathX.SignedAngle(Vector3.Normalize(heading), exit, Vector3.UnitY);
        // Straight behind reads as ±180: in the drift's sense it is half a turn still to go.
        return left < -135f ? left + 360f : left;
    }

    public override void Enter(Car target)
    {
        target.StopAllTasks();
        var position = target.Rigidbody.Position;
        var p = Flat(position);
        var d = Flat(target.Target!.Position);
        radius = (p - d).Length();
        var right = target.Right;
        target.TurnDirection = SideOf(position, right, d);
        targetPosition = Flat(position + right * (target.TurnDirection * radius));
        var fromCentre = p - targetPosition;
        radian = MathF.Atan2(fromCentre.Z, fromCentre.X);
        previousPosition = position;
        driftTime = 0f;
        target.SwingYaw = 0f;
        target.NoteCornerLane(target.Target);
        var model = target.RorurTransform;
        var side = target.TurnDirection;
        target.StartTask(Tween.TweenTransform.RotationZ(model, 0f, side * 30f, 0.5f));
        target.StartTask(Tween.TweenTransform.RotationY(model, 0f, side * 30f, 0.5f));
        target.IsDrifting = true;
        target.RaiseDriftStarted(target.Target!);
    }

    public override void Exit(Car target)
    {
        if (target.IsDrifting) target.Rigidbody.AngularVelocity = Vector3.Zero;
    }

    public override void HandleInput(Car target)
    {
        if (target.Target == null) target.ChangeState(CarState.DriftCorrection);
    }

    public override void Update(Car target) { }

    public override void FixedUpdate(Car target)
    {
        if (target.Target == null)
        {
            // Out of the zone: the correction takes this very step, as it does when the frame loop saw it first,
            // so the van never stands still for a step whatever the frame rate.
            target.ChangeState(CarState.DriftCorrection);
            var now = target.StateMachine.currentState;
            if (now != null && now != this) now.FixedUpdate(target);
            return;
        }
        var next = Drift(target);
        RotateCar(target, next);
        driftTime += target.Time.DeltaTime;
        target.SwingYaw = target.TurnDirection * CarSwing.Drift(driftTime);
    }

    private Vector3 Drift(Car target)
    {
        radian -= AngularSpeed(target.CarData.DriftSpeed, radius) * target.Time.DeltaTime * target.TurnDirection;
        var next = targetPosition + new Vector3(MathF.Cos(radian), 0f, MathF.Sin(radian)) * radius;
        target.Rigidbody.MovePosition(next);
        return next;
    }

    // The van faces the way it moved this step.
    private void RotateCar(Car target, Vector3 next)
    {
        var moved = Flat(next - previousPosition);
        if (moved.LengthSquared() > 1e-12f)
            target.Rigidbody.MoveRotation(MathX.LookRotation(Vector3.Normalize(moved)));
        previousPosition = next;
    }
}
