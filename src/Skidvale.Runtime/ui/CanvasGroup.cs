using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Fades and blocks a whole subtree of the interface.</summary>
public partial class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false nothing below reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false nothing below is hit by the interface ray cast.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
