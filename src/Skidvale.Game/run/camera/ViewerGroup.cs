using Skidvale.Runtime.Scene;

namespace Skidvale.Run;

/// <summary>A camera, a light and an interface canvas that are switched on and off together.</summary>
public sealed class ViewerGroup
{
    public SceneObject? camera;
    public SceneObject? light;
    public SceneObject? canvas;

    public void SetActive(bool isActive)
    {
        camera?.SetActive(isActive);
        light?.SetActive(isActive);
        canvas?.SetActive(isActive);
    }
}
