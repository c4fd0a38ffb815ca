/*
 * Drives simulated pointer input through a headless host and checks which objects receive which
 * events. Tests build boxes with UiFixture, whose default layout puts a box's centre at (540, 960)
 * plus its offset, then act by screen coordinates and run frames before asserting. Button results
 * are read from click counters and IsPressed, while Recorder keeps the event order as strings so
 * that a whole gesture can be compared at once.
 */
using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class PointerEventTests
{
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public readonly List<string> Log = new();
        public Vector2 DragTotal;
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        /// <summary>
        /// Runs of drag events collapse into one entry, so expected logs don't depend on how many
        /// moves a test makes. Reading Log[^1] throws on an empty list, so an entry such as "begin"
        /// must come first. DragTotal still sums each delta.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Log[^1] != "drag") Log.Add("drag"); DragTotal += e.Delta; }
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
        public void OnDrop(PointerEventData e) => Log.Add("drop");
    }

    [Fact]
    public void Button_clicks_only_when_pressed_and_released_over_itself()
    {
        var f = new UiFixture();
        var a = f.Box("a", null, new Vector2(200, 200), new Vector2(-300, 0)).SceneObject.AddComponent<Button>();
        var b = f.Box("b", null, new Vector2(200, 200), new Vector2(300, 0)).SceneObject.AddComponent<Button>();
        int clicksA = 0, clicksB = 0;
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);
        var pa = new Vector2(240, 960);
        var pb = new Vector2(840, 960);

        f.Host.Tap(pa);
        Assert.Equal(1, clicksA);

        // Pressed on a and released over b: neither button counts it, so the totals stay at the
        // one click from the tap.
        f.Host.PointerDown(pa); f.Host.Frame();
        Assert.True(a.IsPressed);
        f.Host.PointerMove(pb); f.Host.Frame();
        f.Host.PointerUp(); f.Host.Frame();
        Assert.Equal((1, 0), (clicksA, clicksB));
        Assert.False(a.IsPressed);

        a.Interactable = false;
        f.Host.Tap(pa);
        // The group sits on b's own object, and its Interactable flag blocks the button although
        // b.Interactable is untouched.
        b.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        f.Host.Tap(pb);
        Assert.Equal((1, 0), (clicksA, clicksB));
    }

    [Fact]
    public void Press_feedback_tints_and_punches_then_settles_even_at_time_scale_zero()
    {
        var f = new UiFixture();
        var img = f.Box("b", null, new Vector2(200, 200));
        var button = img.SceneObject.AddComponent<Button>();
        // With game time stopped, the feedback can move over these frames only if it doesn't run
        // on scaled time.
        f.World.Clock.TimeScale = 0f;
        f.Host.PointerDown(new Vector2(540, 960));
        f.Host.Frames(20);
        Assert.True(img.Tint.R < 0.85f);
        Assert.True(img.Transform.LocalScale.X < 0.97f);
        f.Host.PointerUp();
        f.Host.Frames(60);
        Assert.Equal(button.HighlightedTint.R, img.Tint.R, 3); // still hovered
        Assert.Equal(Vector3.One, img.Transform.LocalScale);
    }

    [Fact]
    public void Drag_sends_down_begin_drag_drop_end_and_up_to_the_pressed_object()
    {
        var f = new UiFixture();
        var item = f.Box("item", null, new Vector2(100, 100)).SceneObject.AddComponent<Recorder>();
        var target = f.Box("target", null, new Vector2(100, 100), new Vector2(0, 300)).SceneObject.AddComponent<Recorder>();

        f.Host.PointerDown(new Vector2(540, 960)); f.Host.Frame();
        f.Host.PointerMove(new Vector2(540, 965)); f.Host.Frame(); // under the threshold: still a press
        Assert.Equal(new[] { "down" }, item.Log);
        f.Host.PointerMove(new Vector2(540, 1100)); f.Host.Frame();
        f.Host.PointerMove(new Vector2(540, 1260)); f.Host.Frame();
        f.Host.PointerUp(); f.Host.Frame();

        Assert.Equal(new[] { "down", "begin", "drag", "up", "end" }, item.Log);
        // The move from 965 to 1100 starts the drag. The deltas 135 and 160 sum to 295, so the 5
        // units moved under the threshold are not included.
        Assert.Equal(new Vector2(0, 295), item.DragTotal);
        Assert.Equal(new[] { "drop" }, target.Log);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_list_cancels_the_child_buttons_click()
    {
        var f = new UiFixture();
        var list = f.Box("list", null, new Vector2(600, 600)).SceneObject.AddComponent<Recorder>();
        var button = f.Box("card", list.Transform, new Vector2(200, 200)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        f.Host.PointerDown(new Vector2(540, 960)); f.Host.Frame();
        // Forty units pass the threshold and the drag goes to the list, which cancels the press.
        // Returning to the start point before release must not bring the click back.
        f.Host.PointerMove(new Vector2(540, 1000)); f.Host.Frame();
        Assert.False(button.IsPressed);
        f.Host.PointerMove(new Vector2(540, 960)); f.Host.Frame();
        f.Host.PointerUp(); f.Host.Frame();
        Assert.Equal(0, clicks);
        // The button took the press, so the list logs no "down" or "up", yet it gets the drop made
        // over its card.
        Assert.Equal(new[] { "begin", "drag", "drop", "end" }, list.Log);
    }

    [Fact]
    public void Pointer_over_interface_and_the_touch_surface_hit_list()
    {
        var f = new UiFixture();
        f.Box("panel", null, new Vector2(100, 100));
        f.Host.PointerMove(new Vector2(540, 960)); f.Host.Frame();
        Assert.True(f.World.Ui.IsPointerOverUi);
        Assert.Equal("panel", f.World.Ui.Pointer.CurrentObject?.Name);
        // (10, 10) lies outside the panel (490..590 by 910..1010), and the bare canvas there does
        // not count as interface.
        f.Host.PointerMove(new Vector2(10, 10)); f.Host.Frame();
        Assert.False(f.World.Ui.IsPointerOverUi);
    }
}
