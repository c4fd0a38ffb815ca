using Skidvale.Core;

namespace Skidvale.Cars;

/// <summary>Standing at the start until the run begins.</summary>
public sealed class CarIdle : FsmState<Car>
{
    public override void Enter(Car target) { }

    public override void Exit(Car target) { }

    public override void HandleInput(Car target) { }

    public override void Update(Car target) { }

    public override void FixedUpdate(Car target) { }
}
