using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Base of every drawn interface element: a colour and whether it catches the pointer.</summary>
public abstract partial class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the element is hit by the interface ray cast.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;
}
