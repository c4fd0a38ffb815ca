/*
 * Lists the camera states; CameraTargetZoomOut passes FollowTarget to
 * CameraController.ChangeState.
 */
namespace Skidvale.Run;

public enum GameCameraState
{
    TargetZoomOut = 0,
    FollowTarget = 1,
    GameOver = 2,
}
