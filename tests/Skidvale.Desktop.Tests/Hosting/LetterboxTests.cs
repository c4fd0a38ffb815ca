using System.Numerics;
using Skidvale.Desktop.Hosting;
using Skidvale.Desktop.Rendering;

namespace Skidvale.Desktop.Tests.Hosting;

public sealed class LetterboxTests
{
    public static TheoryData<int, int, float> Windows => new()
    {
        { 540, 960, 1f },     // the default window, exactly half the design
        { 541, 961, 1f },     // one pixel off: the drawn rectangle rounds
        { 1280, 1024, 1f },   // bars left and right
        { 1080, 2400, 1f },   // bars above and below
        { 777, 1333, 1f },
        { 1200, 1800, 2f },   // a dense display: twice the render pixels per screen unit
    };

    // The fault this guards: a pointer mapped through a different rectangle than the one drawn lands a pixel or more
    // beside what the player sees under it; on a slot's edge that is the neighbour.
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_design_point_drawn_under_a_pixel_is_the_one_the_pointer_there_reads(int screenW, int screenH, float density)
    {
        var renderW = (int)(screenW * density);
        var renderH = (int)(screenH * density);
        var box = Letterbox.Fit(screenW, screenH, renderW, renderH);
        var view = DesignViewport.Fit(renderW, renderH);
        foreach (var design in new[] { new Vector2(0, 0), new Vector2(540, 960), new Vector2(1080, 1920), new Vector2(123.5f, 1777.25f), new Vector2(1000, 40) })
        {
            // Where the renderer draws this point (its target is top-down), seen as a screen position.
            var drawn = view.ToTarget(new Vector2(design.X, DesignViewport.DesignHeight - design.Y)) / density;
            var read = box.ToDesign(drawn);
            Assert.InRange(Vector2.Distance(design, read), 0f, 1e-3f);
        }
    }

    [Fact]
    public void A_pointer_in_a_bar_reads_outside_the_design()
    {
        var box = Letterbox.Fit(1280, 1024, 1280, 1024);
        var left = box.ToDesign(new Vector2(5, 500));
        Assert.True(left.X < 0f);
        var inside = box.ToDesign(new Vector2(640, 512));
        Assert.InRange(inside.X, 539.5f, 540.5f);
        Assert.InRange(inside.Y, 959.5f, 960.5f);
    }
}
