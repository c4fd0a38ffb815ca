using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>Interface input: ray cast under the pointer, button clicks, pointer receivers.</summary>
public sealed partial class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private bool orderDirty;
    private int activationCounter;

    internal UiSystem(World world)
    {
        this.world = world;
        pointer = new PointerEventData(pointerHits);
    }

    internal void ProcessInput() => ProcessInputImpl();

    partial void ProcessInputImpl();

    /// <summary>Canvases that draw by their own order, back to front (draw in this order).</summary>
    public IReadOnlyList<Canvas> DrawOrder
    {
        get
        {
            if (orderDirty || orderHierarchyVersion != world.HierarchyVersion) RebuildOrder();
            return drawOrder;
        }
    }

    internal void AddCanvas(Canvas c)
    {
        c.activationStamp = ++activationCounter;
        canvases.Add(c);
        orderDirty = true;
    }

    internal void RemoveCanvas(Canvas c)
    {
        canvases.Remove(c);
        orderDirty = true;
    }

    internal void MarkCanvasOrderDirty() => orderDirty = true;

    private int orderHierarchyVersion = -1;

    private void RebuildOrder()
    {
        drawOrder.Clear();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsDrawRoot) drawOrder.Add(canvases[i]);
        // Insertion sort: stable, no allocation, the list is short.
        for (var i = 1; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            var j = i - 1;
            while (j >= 0 && Compare(drawOrder[j], c) > 0) { drawOrder[j + 1] = drawOrder[j]; j--; }
            drawOrder[j + 1] = c;
        }
        orderDirty = false;
        orderHierarchyVersion = world.HierarchyVersion;
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.activationStamp.CompareTo(b.activationStamp);

    /// <summary>True when the object is a canvas drawn by its own order, so a walk of an outer canvas skips it.</summary>
    public static bool IsSeparateCanvas(SceneObject obj, Canvas walking)
    {
        var c = obj.GetComponent<Canvas>();
        return c != null && c != walking && c.OverrideSorting && c.IsActiveAndEnabled;
    }
}
