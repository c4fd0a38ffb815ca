using Skidvale.Runtime.Scene;

namespace Skidvale.Run;

/// <summary>Switches the viewer groups of one scene; the main interface's extra objects go with the main view.</summary>
public abstract class RootCameraAdapter : Component
{
    public List<SceneObject> extraObjectArray = new();

    public void ActiveExMainUI(bool isActive)
    {
        for (var i = 0; i < extraObjectArray.Count; i++) extraObjectArray[i]?.SetActive(isActive);
    }

    public abstract void ActiveGroup(CameraViewType type);
}
