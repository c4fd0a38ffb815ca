using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// Root of an interface tree, laid out in the 1080 × 1920 design screen. Canvases draw in ascending
/// <see cref="SortOrder"/> (equal orders in the order they became active); within one, later siblings are on top.
/// A canvas below another canvas is part of it unless it <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    private int sortOrder;
    private bool overrideSorting;

    public int SortOrder { get => sortOrder; set { sortOrder = value; World.Ui.MarkCanvasOrderDirty(); } }

    /// <summary>A nested canvas with this set draws (and is hit) by its own sort order instead of its parent's.</summary>
    public bool OverrideSorting { get => overrideSorting; set { overrideSorting = value; World.Ui.MarkCanvasOrderDirty(); } }

    public RectTransform RectTransform => SceneObject.RectTransform ?? throw new InvalidOperationException($"Canvas '{Name}' needs an interface object (ui: true).");

    /// <summary>True when this canvas draws by its own order (a root canvas or an overriding nested one).</summary>
    public bool IsDrawRoot => overrideSorting || ParentCanvas == null;

    /// <summary>The nearest canvas above this one.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    internal int activationStamp;

    protected internal override void Awake()
    {
        // A top-level canvas is the design screen itself.
        var rt = RectTransform;
        if (rt.Parent is not Ui.RectTransform) rt.Stretch();
    }

    internal override void OnRegister() => World.Ui.AddCanvas(this);

    internal override void OnUnregister() => World.Ui.RemoveCanvas(this);
}
