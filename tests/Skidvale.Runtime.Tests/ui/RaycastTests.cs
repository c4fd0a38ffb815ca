/*
 * Checks which elements a screen point hits and in what order, front first. Names casts at a point
 * and reduces the hits to object names, so one array comparison covers both membership and order.
 * Most boxes overlap at (540, 960), the centre of the canvas; tests change sort orders, flags or
 * groups and cast again.
 */
using System.Numerics;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class RaycastTests
{
    private static string[] Names(UiFixture f, Vector2 p)
    {
        var hits = new List<UiRaycastHit>();
        f.World.Ui.Raycast(p, hits);
        return hits.Select(h => h.SceneObject.Name).ToArray();
    }

    [Fact]
    public void Hits_run_front_to_back_across_canvases_siblings_and_children()
    {
        var f = new UiFixture(sortOrder: 5);
        var back = f.Box("back", null, new Vector2(500, 500));
        f.Box("backChild", back.Transform, new Vector2(100, 100));
        f.Box("front", null, new Vector2(300, 300));
        var top = f.NewCanvas("Top", 10);
        f.Box("popup", top.Transform, new Vector2(200, 200));
        var low = f.NewCanvas("Low", -1);
        f.Box("floor", low.Transform, new Vector2(1080, 1920));

        // Canvas order decides first (10, 5, -1); within a canvas a later sibling comes before an
        // earlier one, and a child before its parent.
        Assert.Equal(new[] { "popup", "front", "backChild", "back", "floor" }, Names(f, new Vector2(540, 960)));

        top.SortOrder = -5;
        Assert.Equal(new[] { "front", "backChild", "back", "floor", "popup" }, Names(f, new Vector2(540, 960)));
        // x = 740 is inside back (290..790) but past the right edges of front (690), popup (640)
        // and backChild (590).
        Assert.Equal(new[] { "back", "floor" }, Names(f, new Vector2(540 + 200, 960)));
    }

    [Fact]
    public void Non_targets_inactive_objects_non_blocking_groups_and_clip_rects_are_skipped()
    {
        var f = new UiFixture();
        var group = f.Box("group", null, new Vector2(400, 400));
        var child = f.Box("child", group.Transform, new Vector2(100, 100));
        var label = f.Box("label", null, new Vector2(50, 50));
        label.RaycastTarget = false;
        var hidden = f.Box("hidden", null, new Vector2(50, 50));
        hidden.SceneObject.SetActive(false);

        var g = group.SceneObject.AddComponent<CanvasGroup>();
        g.BlocksRaycasts = false;
        Assert.Empty(Names(f, new Vector2(540, 960)));
        g.BlocksRaycasts = true;
        Assert.Equal(new[] { "child", "group" }, Names(f, new Vector2(540, 960)));

        // Clipped: the child sticks out of a masked viewport; outside the viewport it is not hit.
        var view = f.Box("view", null, new Vector2(100, 100), new Vector2(0, 400));
        view.SceneObject.AddComponent<RectMask>();
        f.Box("item", view.Transform, new Vector2(100, 300));
        Assert.Equal(new[] { "item", "view" }, Names(f, new Vector2(540, 1360)));
        // y = 1460 is still inside item (1210..1510) but above view, which ends at 1410.
        Assert.Empty(Names(f, new Vector2(540, 1360 + 100)));
    }

    [Fact]
    public void A_nested_canvas_with_its_own_order_sits_above_and_obeys_groups_above_it()
    {
        var f = new UiFixture();
        var panel = f.Box("panel", null, new Vector2(400, 400));
        var nested = f.Rect("nested", panel.Transform, new Vector2(200, 200));
        nested.SceneObject.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortOrder = 3; });
        f.Box("inNested", nested, new Vector2(100, 100));
        f.Box("cover", null, new Vector2(400, 400));

        // inNested leads because its canvas sorts at 3 against the root's 0, although panel is an
        // earlier sibling than cover. nested has no Image and gives no hit.
        Assert.Equal(new[] { "inNested", "cover", "panel" }, Names(f, new Vector2(540, 960)));
        // The group's effect crosses the nested canvas boundary, so inNested drops out together
        // with panel.
        panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal(new[] { "cover" }, Names(f, new Vector2(540, 960)));
    }
}
