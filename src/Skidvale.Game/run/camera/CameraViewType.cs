namespace Skidvale.Run;

/// <summary>Viewer groups the camera adapters switch between.</summary>
public enum CameraViewType
{
    Default = 0,
    GameMenu = 1,
    InvenMenu = 3,
    InvenUnlock = 5,
}
