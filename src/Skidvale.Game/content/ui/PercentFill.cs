using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Ui;

/// <summary>Fills an image by the number at the start of a text such as "42%".</summary>
public sealed class PercentFill : Component
{
    public Text? source;

    protected override void LateUpdate()
    {
        var image = GetComponent<Image>();
        if (source == null || image == null) return;
        var s = source.Value.AsSpan();
        var n = 0;
        while (n < s.Length && char.IsAsciiDigit(s[n])) n++;
        if (n > 0 && int.TryParse(s[..n], out var value)) image.FillAmount = Math.Clamp(value / 100f, 0f, 1f);
    }
}
