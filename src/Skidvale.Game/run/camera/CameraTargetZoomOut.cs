/*
 * Leaves the camera untouched and waits for OnTargetFollow, which Follow answers by changing to
 * the FollowTarget state.
 */
using Skidvale.Core;

namespace Skidvale.Run;

/// <summary>The menu: the camera keeps its scene pose until a run starts.</summary>
public sealed class CameraTargetZoomOut : FsmState<CameraController>
{
    public override void Enter(CameraController target) => target.OnTargetFollow += Follow;

    /// <summary>
    /// Takes off the handler Enter added, so the event cannot force this transition from another
    /// state.
    /// </summary>
    public override void Exit(CameraController target) => target.OnTargetFollow -= Follow;

    public override void HandleInput(CameraController target) { }

    public override void Update(CameraController target) { }

    public override void FixedUpdate(CameraController target) { }

    private static void Follow(CameraController controller) => controller.ChangeState(GameCameraState.FollowTarget);
}
