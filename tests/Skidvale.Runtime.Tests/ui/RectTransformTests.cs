/*
 * Pins down how anchors, pivot, offsets, scale and parenting turn into world positions on a 1080
 * by 1920 canvas. Tests build rectangles with UiFixture, change layout properties or parents, then
 * read positions, sizes or corners, or test a point. World units equal design units here, with the
 * origin at the bottom left, so expected values can be worked out by hand from the canvas centre
 * (540, 960).
 */
using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class RectTransformTests
{
    [Fact]
    public void Canvas_covers_the_design_screen_and_children_sit_at_design_units()
    {
        var f = new UiFixture();
        var corners = new Vector3[4];
        f.Canvas.RectTransform.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right.
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(1080, 1920, 0), corners[2]);

        var box = f.Rect("b", null, new Vector2(200, 100), new Vector2(10, 20));
        // The centre (540, 960) plus (10, 20) gives (550, 980); taking off half of 200 by 100
        // gives the corner (450, 930).
        Assert.Equal(new Vector3(550, 980, 0), box.Position);
        box.GetWorldCorners(corners);
        Assert.Equal(new Vector3(450, 930, 0), corners[0]);
    }

    /// <summary>
    /// In the top bar row both anchors have y = 1, so the height is SizeDelta's 200 alone, and the
    /// pivot at y = 1 hangs the bar from 1920 down to 1720. In the stretch row the anchors span the
    /// whole canvas, and the negative SizeDelta shrinks it to 1040 by 1900.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta → expected world bottom-left and size
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1040f, 1900f)] // stretch with insets
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 200f, 0f, 1720f, 1080f, 200f)]    // top bar
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -30f, 30f, 100f, 50f, 950f, 30f, 100f, 50f)]    // bottom-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 100f, 540f, 960f, 100f, 100f)] // pivot at corner
    public void Anchors_pivot_and_offsets_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY,
        float pivX, float pivY, float posX, float posY, float sdX, float sdY, float minX, float minY, float w, float h)
    {
        var f = new UiFixture();
        var rt = f.Rect("r", null, Vector2.Zero);
        rt.AnchorMin = new(aminX, aminY);
        rt.AnchorMax = new(amaxX, amaxY);
        rt.Pivot = new(pivX, pivY);
        rt.SizeDelta = new(sdX, sdY);
        rt.AnchoredPosition = new(posX, posY);
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        Assert.Equal(minX, c[0].X, 3);
        Assert.Equal(minY, c[0].Y, 3);
        Assert.Equal(w, c[2].X - c[0].X, 3);
        Assert.Equal(h, c[2].Y - c[0].Y, 3);
    }

    [Fact]
    public void Nested_stretch_follows_parent_resize_and_keeps_anchored_position()
    {
        var f = new UiFixture();
        var panel = f.Rect("panel", null, new Vector2(400, 300));
        var fill = f.Rect("fill", panel, Vector2.Zero);
        fill.Stretch();
        fill.OffsetMin = new Vector2(10, 10);
        fill.OffsetMax = new Vector2(-10, -10);
        var corner = f.Rect("corner", panel, new Vector2(20, 20), new Vector2(-5, -5));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;

        // The panel grows about its centred pivot, so its right edge goes from 740 to 840. fill
        // becomes 600 - 20 wide, and corner keeps its -5 from the edge, landing at 835.
        panel.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 600);

        Assert.Equal(new Vector2(580, 280), fill.Size);
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
        Assert.Equal(540 + 300 - 5, corner.Position.X, 3);
    }

    [Fact]
    public void Scale_and_rotation_apply_to_children_and_hit_tests()
    {
        var f = new UiFixture();
        var parent = f.Rect("p", null, new Vector2(100, 100));
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = f.Rect("c", parent, new Vector2(10, 10), new Vector2(20, 0));
        // The parent's scale doubles the offset of 20 to 40 and the half size of 5 to 10, so the
        // child covers x 570..590 and y 950..970.
        Assert.Equal(new Vector3(580, 960, 0), child.Position);
        Assert.True(child.ContainsScreenPoint(new Vector2(589, 969)));
        Assert.False(child.ContainsScreenPoint(new Vector2(591, 960)));

        // A quarter turn anticlockwise takes the scaled offset (40, 0) to (0, 40).
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(540, child.Position.X, 3);
        Assert.Equal(1000, child.Position.Y, 3);
        parent.LocalScale = Vector3.Zero;
        // At zero scale the child collapses onto this very point, and it still must not count as
        // hit.
        Assert.False(child.ContainsScreenPoint(new Vector2(540, 960)));
    }

    [Fact]
    public void SetParent_keeps_world_place_or_local_layout()
    {
        var f = new UiFixture();
        var a = f.Rect("a", null, new Vector2(200, 200), new Vector2(-300, 0));
        var b = f.Rect("b", null, new Vector2(200, 200), new Vector2(300, 0));
        var item = f.Rect("item", a, new Vector2(50, 50), new Vector2(10, 0));

        item.SetParent(b, true);
        Assert.Equal(new Vector3(250, 960, 0), item.Position);
        // World x = 250 measured from b's centre at 840 is -590.
        Assert.Equal(new Vector2(-590, 0), item.AnchoredPosition);

        // Passing false keeps the stored offset and lets the world position change instead.
        item.SetParent(a, false);
        Assert.Equal(new Vector2(-590, 0), item.AnchoredPosition);

        // A fresh element handed to a parent without keeping its world place sits at the parent's anchor.
        var fresh = new SceneObject(f.World, "fresh", ui: true).RectTransform!;
        fresh.SetParent(b, false);
        Assert.Equal(Vector2.Zero, fresh.AnchoredPosition);
        Assert.Equal(b.Position, fresh.Position);
    }
}
