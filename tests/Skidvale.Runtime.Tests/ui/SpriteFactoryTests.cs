using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class SpriteFactoryTests
{
    private static byte AlphaAt(Sprite s, int x, int y) => s.Pixels[(y * s.Width + x) * 4 + 3];

    [Fact]
    public void Rounded_rect_is_cached_sliced_and_anti_aliased_at_the_corner()
    {
        var s = SpriteFactory.RoundedRect(20);
        Assert.Same(s, SpriteFactory.RoundedRect(20));
        Assert.Equal(s.Width, (int)(s.Border.X * 2) + 2);
        Assert.Equal(0, AlphaAt(s, 0, 0));                       // outside the corner
        Assert.Equal(255, AlphaAt(s, s.Width / 2, s.Height / 2)); // inside
        // Along the diagonal the edge goes through partial coverage rather than a hard step.
        var row = Enumerable.Range(0, s.Width / 2).Select(i => AlphaAt(s, i, 8)).ToArray();
        Assert.Equal(row.OrderBy(a => a), row);
        Assert.Contains(row, a => a is > 0 and < 255);
        Assert.Equal(255, row[^1]);
    }

    [Fact]
    public void Ring_is_hollow_and_gradient_runs_bottom_to_top()
    {
        var ring = SpriteFactory.Ring(64, 8);
        Assert.Equal(0, AlphaAt(ring, 32, 32));
        Assert.Equal(255, AlphaAt(ring, 32, 3));
        var g = SpriteFactory.Gradient(Color.Black, Color.White);
        Assert.Equal(255, g.Pixels[0]);                    // top row is the "to" colour
        Assert.Equal(0, g.Pixels[(g.Height - 1) * 4]);     // bottom row the "from" colour
    }
}
