using System.Numerics;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Physics;

namespace Skidvale.Cars;

/// <summary>
/// The crash: the van jumps forward and flips, then tumbles to rest under the physics. The jump is short, so the
/// wreck comes to rest near the road it left, in view of the crash close-up, not far out on empty land.
/// </summary>
public sealed class CarDead : FsmState<Car>
{
    /// <summary>The wreck has come to rest and this was reported.</summary>
    public bool isBroken;

    public const float JumpUp = 5.5f;
    public const float JumpForward = 3f;
    public const float FlipTurn = 11f;

    /// <summary>Share of its run-off speed along the ground the van keeps through the impact.</summary>
    public const float ImpactKeep = 0.4f;

    public override void Enter(Car target)
    {
        isBroken = false;
        var body = target.Rigidbody;
        var v = body.Velocity;
        body.Velocity = new Vector3(v.X * ImpactKeep, v.Y, v.Z * ImpactKeep);
        body.AddForce(target.Up * JumpUp + target.Forward * JumpForward, ForceMode.VelocityChange);
        body.AddTorque(target.Right * FlipTurn, ForceMode.VelocityChange);
    }

    public override void Exit(Car target) { }

    public override void HandleInput(Car target) { }

    public override void Update(Car target)
    {
        if (isBroken) return;
        if (target.Rigidbody.Velocity.Length() >= 0.00001f) return;
        // At rest during a continue's reset the camera must not zoom in on the old wreck.
        if (!InGameManager.IsReSetting) InGameManager.DoCarBroken();
        isBroken = true;
    }

    public override void FixedUpdate(Car target) { }
}
