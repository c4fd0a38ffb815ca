/*
 * Checks that an element's drawn alpha is its own alpha times that of each enabled CanvasGroup on
 * it and above it.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class CanvasGroupTests
{
    [Fact]
    public void Alpha_multiplies_down_the_tree_and_ignores_disabled_groups()
    {
        var f = new UiFixture();
        var outer = f.Box("outer", null, new Vector2(400, 400));
        var inner = f.Box("inner", outer.Transform, new Vector2(100, 100));
        inner.Color = new Color(1, 0, 0, 0.8f);
        var g1 = outer.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        inner.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        // 0.8 x 0.5 x 0.5 = 0.2. With the outer group off, its factor drops out and 0.8 x 0.5 =
        // 0.4 is left.
        Assert.Equal(0.2f, inner.DrawColor.A, 4);
        Assert.Equal(0.5f, outer.DrawColor.A, 4);
        g1.Enabled = false;
        Assert.Equal(0.4f, inner.DrawColor.A, 4);
    }
}
