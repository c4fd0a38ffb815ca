using System.Numerics;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// A progress bar's fill as a rounded capsule that grows from the left edge of its track: a stretched fill would
/// squash the capsule's round ends. The image's fill amount keeps the share for whoever reads it.
/// </summary>
public static class BarFill
{
    public static void Set(Image? fill, float amount)
    {
        if (fill == null) return;
        amount = Math.Clamp(float.IsFinite(amount) ? amount : 0f, 0f, 1f);
        fill.FillAmount = amount;
        var rect = fill.RectTransform;
        if (rect.Parent is not RectTransform track) return;
        var size = track.Rect.Size;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        // Never narrower than tall, so a little progress still shows as a round dot.
        rect.SizeDelta = new Vector2(amount <= 0f ? 0f : MathF.Max(size.Y, amount * size.X), size.Y);
        fill.Enabled = amount > 0f;
    }
}
