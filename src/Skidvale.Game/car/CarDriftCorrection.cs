using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Tasks;
using Util_Coroutine;

namespace Skidvale.Cars;

/// <summary>
/// After a drift: straighten onto the nearest compass direction while the model swings back ("rebound") and the
/// van slides a little along the swinging model. The correction ends when the swing, on its way back, brings the
/// model in line; a van let go short of the way out slides outward meanwhile (about 0.03 units a degree at the
/// first level's speed), one held too long inward (about 0.05).
/// </summary>
public sealed class CarDriftCorrection : FsmState<Car>
{
    /// <summary>Forward, back, right, left; on a tie the later one wins.</summary>
    public static readonly Vector3[] directions = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    /// <summary>1 − cos of the largest angle between model and compass direction that ends the correction.</summary>
    public const float AlignedTolerance = 0.005f;

    /// <summary>How fast the body turns onto the compass direction: the share of the angle left, per second.</summary>
    public const float StraightenRate = 3f;

    /// <summary>How long the swing turns the model away from the van before it swings back.</summary>
    public const float SwingOutTime = 0.25f;

    private static readonly WaitSeconds quarterSecond = new(SwingOutTime);
    private static readonly WaitSeconds halfSecond = new(0.5f);

    public bool hasRebound;
    /// <summary>Seconds of the swing so far; the model coming in line ends the correction once it swings back.</summary>
    public float swingTime;
    public float currentReboundSpeed;
    public Vector3 correctDirection = Vector3.UnitZ;

    public override void Enter(Car target)
    {
        hasRebound = true;
        swingTime = SwingOutTime;
        SetCorrectDirection(target);
        target.TakeLane(correctDirection);
        if (Vector3.Dot(target.SwingForward, correctDirection) < 0f)
        {
            target.ChangeState(CarState.MoveForward);
            return;
        }
        currentReboundSpeed = target.CarData.ReboundSpeed;
        Rebound(target);
    }

    /// <summary>The compass direction nearest the van's heading.</summary>
    public void SetCorrectDirection(Car target)
    {
        correctDirection = NearestDirection(target.Forward, correctDirection);
    }

    public static Vector3 NearestDirection(Vector3 forward, Vector3 fallback)
    {
        var best = 0f;
        var chosen = fallback;
        for (var i = 0; i < directions.Length; i++)
        {
            var d = Vector3.Dot(directions[i], forward);
            if (d < best) continue;
            chosen = directions[i];
            best = d;
        }
        return chosen;
    }

    public void Rebound(Car target)
    {
        target.StopAllTasks();
        var model = target.RorurTransform;
        var side = target.TurnDirection;
        if (target.PreviousDirection == correctDirection)
        {
            // The drift did not carry the van onto a new direction: a short settle.
            target.StartTask(Tween.TweenTransform.RotationZ(model, side * 10f, 0f, 0.15f));
            target.StartTask(Tween.TweenTransform.RotationY(model, side * 10f, 0f, 0.15f));
            target.SwingYaw = side * CarSwing.Settle(0f);
            target.ChangeState(CarState.MoveForward);
            return;
        }
        // The swing's first quarter second turns the model away from the van, 30° ahead of it at once: a van
        // still short of the direction by about that much would read as lined up before any straightening.
        swingTime = 0f;
        target.SwingYaw = side * CarSwing.Rebound(0f);
        target.StartTask(Tween.TweenTransform.RotationZ(model, side * 30f, 0f, 0.5f));
        target.StartTask(Tween.TweenTransform.RotationY(model, side * 30f, side * 60f, 0.25f));
        target.StartTask(SwingBack(target, model, side));
        target.StartTask(SwingSettle(target, model, side));
    }

    private static IEnumerator SwingBack(Car target, Runtime.Scene.Transform model, float side)
    {
        yield return quarterSecond;
        target.StartTask(Tween.TweenTransform.RotationY(model, side * 60f, side * -20f, 0.25f));
    }

    private IEnumerator SwingSettle(Car target, Runtime.Scene.Transform model, float side)
    {
        yield return halfSecond;
        target.StartTask(Tween.TweenTransform.RotationY(model, side * -30f, 0f, 0.15f));
        hasRebound = false;
    }

    public override void Exit(Car target)
    {
        target.IsDrifting = false;
        var d = Vector3.Dot(target.SwingForward, target.PreviousDirection);
        target.PreviousDirection = correctDirection;
        if (d > 0.25f) return;
        target.SwingYaw = 0f;
        target.Rigidbody.AngularVelocity = Vector3.Zero;
        // Straight on the new direction; the model's swing still running ends in line with the van.
        target.RorurTransform.LocalRotation = Quaternion.Identity;
        var look = MathX.LookRotation(correctDirection);
        target.Transform.Rotation = look;
        target.Rigidbody.MoveRotation(look);
    }

    public override void HandleInput(Car target) { }

    public override void Update(Car target) { }

    public override void FixedUpdate(Car target)
    {
        var side = target.TurnDirection;
        target.SwingYaw = side * CarSwing.Rebound(swingTime);
        MoveForward(target);
        var body = target.Rigidbody;
        var step = target.Time.DeltaTime;
        body.MoveRotation(Quaternion.Slerp(body.Rotation, MathX.LookRotation(correctDirection), MathF.Min(StraightenRate * step, 1f)));
        swingTime += step;
        target.SwingYaw = side * CarSwing.Rebound(swingTime);
        if (swingTime < SwingOutTime || 1f - Vector3.Dot(target.SwingForward, correctDirection) > AlignedTolerance) return;
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = correctDirection * body.Velocity.Length();
        target.ChangeState(CarState.MoveForward);
    }

    public void MoveForward(Car target)
    {
        var body = target.Rigidbody;
        var data = target.CarData;
        var step = target.Time.DeltaTime;
        var p = body.Position + target.Forward * (data.Speed * step);
        if (!hasRebound) currentReboundSpeed = MathX.Lerp(currentReboundSpeed, 0f, 2f * step);
        // A fixed push per step, not per second, along the swinging model.
        body.MovePosition(target.EaseTowardLane(p + target.SwingForward * (currentReboundSpeed * data.ReboundDecrease), step));
    }
}
