using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Fills <paramref name="results"/> with every ray cast target under the design-unit point, front to back:
    /// higher canvases first, then later siblings before earlier ones, children before parents. Groups that do
    /// not block ray casts and clip rectangles that exclude the point hide their subtrees.
    /// </summary>
    public void Raycast(Vector2 point, List<UiRaycastHit> results)
    {
        results.Clear();
        if (orderDirty || orderHierarchyVersion != world.HierarchyVersion) RebuildOrder();
        for (var ci = drawOrder.Count - 1; ci >= 0; ci--)
        {
            var canvas = drawOrder[ci];
            if (!canvas.IsActiveAndEnabled) continue;
            // A nested canvas drawn by its own order still obeys the groups above it.
            var parent = canvas.Transform.Parent;
            if (parent != null && !CanvasGroup.BlocksRaycastsAt(parent.SceneObject)) continue;
            var start = results.Count;
            Collect(canvas.Transform, canvas, point, results);
            results.Reverse(start, results.Count - start);
        }
        for (var i = 0; i < results.Count; i++) results[i] = results[i] with { Depth = i };
    }

    /// <summary>The topmost target under the point whose object has the name, or null.</summary>
    public SceneObject? RaycastFirstNamed(Vector2 point, string name)
    {
        Raycast(point, scratchHits);
        for (var i = 0; i < scratchHits.Count; i++)
            if (scratchHits[i].SceneObject.Name == name) return scratchHits[i].SceneObject;
        return null;
    }

    private readonly List<UiRaycastHit> scratchHits = new();

    // Appends hits in draw order (back to front) for one canvas.
    private static void Collect(Transform t, Canvas canvas, Vector2 point, List<UiRaycastHit> results)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (t != canvas.Transform && IsSeparateCanvas(obj, canvas)) return;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return;
            if (c is RectMask m && !m.RectTransform.ContainsScreenPoint(point)) return;
        }
        if (t is RectTransform rt)
        {
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && rt.ContainsScreenPoint(point))
                    results.Add(new UiRaycastHit(g, canvas, 0));
        }
        var kids = t.Children;
        for (var i = 0; i < kids.Count; i++) Collect(kids[i], canvas, point, results);
    }
}
