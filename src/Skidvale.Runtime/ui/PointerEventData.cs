using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>The one pointer's state as the interface handlers see it. One instance is reused every frame.</summary>
public sealed class PointerEventData
{
    private readonly List<UiRaycastHit> hits;

    internal PointerEventData(List<UiRaycastHit> hits) => this.hits = hits;

    /// <summary>Pointer position in design units (origin bottom-left, Y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press (its down or click receiver), if any.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The topmost object hit when the press began.</summary>
    public SceneObject? RawPressedObject { get; internal set; }

    /// <summary>The object receiving drag events of this press, if any.</summary>
    public SceneObject? DragObject { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag took the press away from its receiver: no click follows.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>When false the drag begins with the first movement (sliders set this).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The topmost object under the pointer now.</summary>
    public SceneObject? CurrentObject => hits.Count > 0 ? hits[0].SceneObject : null;

    /// <summary>Everything under the pointer now, front to back.</summary>
    public IReadOnlyList<UiRaycastHit> Hits => hits;
}
