using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>One element under a point; hit lists run front to back.</summary>
public readonly record struct UiRaycastHit(Graphic Graphic, Canvas Canvas, int Depth)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
