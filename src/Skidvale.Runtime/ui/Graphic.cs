using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Base of every drawn interface element: a colour and whether it catches the pointer.</summary>
public abstract partial class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the element is hit by the interface ray cast.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Press and hover feedback of a button, multiplied with <see cref="Color"/> when drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => SceneObject.RectTransform ?? throw new InvalidOperationException($"'{Name}' is not an interface object (ui: true).");

    /// <summary>Sets the alpha of <see cref="Color"/>, keeping its hue.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>The colour as drawn: colour × tint × the alpha of every canvas group above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaAt(SceneObject));
        }
    }
}
