/*
 * Holds no data of its own: the van passed in supplies the body, speed and step time, and only the
 * physics step does any work.
 */
using Skidvale.Core;

namespace Skidvale.Cars;

/// <summary>Straight ahead at the level's speed.</summary>
public sealed class CarMoveForward : FsmState<Car>
{
    public override void Enter(Car target) { }

    public override void Exit(Car target) { }

    public override void HandleInput(Car target) { }

    public override void Update(Car target) { }

    public override void FixedUpdate(Car target)
    {
        var body = target.Rigidbody;
        var step = target.Time.DeltaTime;
        // At speed 10 and a 0.02 s step the van advances 0.2 units, before easing toward the lane.
        body.MovePosition(target.EaseTowardLane(body.Position + target.Forward * (target.CarData.Speed * step), step));
    }
}
