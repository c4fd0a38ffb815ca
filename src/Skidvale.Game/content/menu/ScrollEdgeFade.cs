using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Menu;

/// <summary>
/// A soft fade over the foot of a scrolled list while more of it lies below, so a row cut by the edge reads as
/// "scroll on", not as a broken screen; it clears as the list reaches its end.
/// </summary>
public sealed class ScrollEdgeFade : Component
{
    /// <summary>The share of the list's travel over which the fade clears at the end.</summary>
    public const float ClearOver = 0.08f;

    public ScrollView? scroll;
    public Image? fade;

    protected override void LateUpdate()
    {
        if (scroll == null || fade == null) return;
        // 0 at the list's end, 1 at its top; a list that fits is at its end.
        var toGo = scroll.VerticalNormalizedPosition;
        fade.Alpha = Math.Clamp(toGo / ClearOver, 0f, 1f);
    }
}
