/*
 * Checks that sliders and scroll views turn pointer movement into values and content offsets, and
 * that they hold up at extreme scales. Slider tests compare pointer x with the track's extent.
 * Scroll tests hang 2000 units of content from the top of a 400 unit view, so an anchored y of 0
 * is the top and 1600 the bottom; they drag or set a position, then run frames for the glide or
 * spring to play out.
 */
using System.Numerics;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class SliderScrollTests
{
    [Fact]
    public void Slider_follows_press_and_drag_along_its_track_and_reports_changes()
    {
        var f = new UiFixture();
        var track = f.Box("slider", null, new Vector2(400, 40)); // x 340..740
        var fill = f.Rect("fill", track.Transform, Vector2.Zero);
        fill.Stretch();
        var slider = track.SceneObject.AddComponent<Slider>(s => s.FillRect = fill);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // A press alone sets the value: (440 - 340) / 400 = 0.25. The next move gives (643 - 340)
        // / 400 = 0.7575.
        f.Host.PointerDown(new Vector2(440, 960)); f.Host.Frame();
        Assert.Equal(0.25f, slider.Value, 3);
        f.Host.PointerMove(new Vector2(643, 960)); f.Host.Frame(); // a small move still drags: no threshold
        Assert.Equal(0.7575f, slider.Value, 3);
        // Far past the track's right end and off it vertically, the drag still holds and the value
        // clamps to 1.
        f.Host.PointerMove(new Vector2(2000, 990)); f.Host.Frame();
        f.Host.PointerUp(); f.Host.Frame();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        // One report for each new value: 0.25, 0.7575 and 1. The release adds none.
        Assert.Equal(3, seen.Count);

        slider.MinValue = 0; slider.MaxValue = 10; slider.WholeNumbers = true;
        // 0.33 of the range 0..10 is 3.3, which WholeNumbers rounds to 3.
        slider.NormalizedValue = 0.33f;
        Assert.Equal(3f, slider.Value);
        // NaN is ignored and the old value stays.
        slider.Value = float.NaN;
        Assert.Equal(3f, slider.Value);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    // A list in a popup that opens from a tiny scale is put at its top, not thrown off by a nearly singular matrix.
    public void Scroll_view_goes_to_its_top_whatever_the_scale_it_is_shown_at(float scale)
    {
        var f = new UiFixture();
        var card = f.Rect("card", null, new Vector2(600, 600));
        card.LocalScale = new Vector3(scale, scale, 1f);
        var view = f.Box("view", card, new Vector2(400, 400));
        var content = f.Rect("content", view.Transform, new Vector2(400, 2000));
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = new Vector2(0f, 900f);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s => s.Content = content);
        // The content starts 900 units down its travel, so reaching 0 proves that the setter moved
        // it. Position 1 is the top and 0 the bottom, 2000 - 400 = 1600 units further.
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1600f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Scroll_view_drags_glides_and_springs_back_from_the_ends()
    {
        var f = new UiFixture();
        var view = f.Box("view", null, new Vector2(400, 400)); // y 760..1160
        view.SceneObject.AddComponent<RectMask>();
        var content = f.Rect("content", view.Transform, new Vector2(400, 2000));
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = view.SceneObject.AddComponent<ScrollView>(s => s.Content = content);

        // Drag up by 300 units over a few frames, then let go: it keeps gliding, then stops.
        f.Host.PointerDown(new Vector2(540, 800)); f.Host.Frame();
        for (var y = 850; y <= 1100; y += 50) { f.Host.PointerMove(new Vector2(540, y)); f.Host.Frame(); }
        // Six moves of 50 from y = 800 carry the content the full 300, including the move that
        // began the drag.
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
        f.Host.PointerUp(); f.Host.Frame();
        f.Host.Frames(5);
        Assert.True(content.AnchoredPosition.Y > 310f);
        f.Host.Frames(300);
        // Exact equality: the glide has to end at zero velocity, not merely fade towards it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // Pulled down past the top: follows less than the finger, then springs back to the top.
        content.AnchoredPosition = Vector2.Zero;
        f.Host.PointerDown(new Vector2(540, 1100)); f.Host.Frame();
        f.Host.PointerMove(new Vector2(540, 1000)); f.Host.Frame();
        f.Host.PointerMove(new Vector2(540, 900)); f.Host.Frame();
        var pulled = content.AnchoredPosition.Y;
        // The finger went down 200 units; a negative y means the content hangs below its top, by
        // less than that.
        Assert.InRange(pulled, -199f, -1f);
        f.Host.PointerUp();
        f.Host.Frames(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_scroll_view_scaled_to_nothing_leaves_its_content_where_it_is()
    {
        // A popup opens from scale zero: the list must still start at its top once it has popped open.
        var f = new UiFixture();
        var view = f.Box("view", null, new Vector2(400, 400));
        var content = f.Rect("content", view.Transform, new Vector2(400, 2000));
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        view.SceneObject.AddComponent<ScrollView>(s => s.Content = content);
        view.Transform.LocalScale = Vector3.Zero;
        // These frames update the scroll view while its matrix has no inverse. The exact
        // comparison at the end fails on any drift, and on NaN too.
        f.Host.Frames(20);
        view.Transform.LocalScale = Vector3.One;
        f.Host.Frames(20);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }
}
