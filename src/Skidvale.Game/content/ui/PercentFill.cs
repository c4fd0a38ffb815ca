using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Ui;

/// <summary>
/// Grows a bar by the number at the start of a text such as "42%", and rolls a follower along its end.
/// The bar's rectangle keeps its left edge (pivot x = 0), so its rounded ends stay round at every width.
/// </summary>
public sealed class PercentFill : Component
{
    public Text? source;
    public float fullWidth = 720f;
    public float minWidth = 36f;
    public RectTransform? follower;

    protected override void LateUpdate()
    {
        var rect = SceneObject.RectTransform;
        if (source == null || rect == null) return;
        var s = source.Value.AsSpan();
        var n = 0;
        while (n < s.Length && char.IsAsciiDigit(s[n])) n++;
        if (n == 0 || !int.TryParse(s[..n], out var value)) return;
        var p = Math.Clamp(value / 100f, 0f, 1f);
        var width = minWidth + (fullWidth - minWidth) * p;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        if (follower != null) follower.AnchoredPosition = new Vector2(-fullWidth / 2f + width - minWidth / 2f, follower.AnchoredPosition.Y);
    }
}
