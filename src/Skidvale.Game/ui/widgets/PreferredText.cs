using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>Keeps its text element exactly as wide as its content needs; the height stays.</summary>
public sealed class PreferredText : Component
{
    public Text? text;
    private float lastWidth = float.NaN;

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        Fit();
    }

    protected override void Update()
    {
        if (text != null && text.PreferredWidth != lastWidth) Fit();
    }

    private void Fit()
    {
        if (text == null) return;
        lastWidth = text.PreferredWidth;
        text.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, lastWidth);
    }
}
