using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>An interface rectangle: anchors and pivot in 0..1 of the parent, position and size in design units.</summary>
public partial class RectTransform : Transform
{
    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}
