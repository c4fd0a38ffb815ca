using Skidvale.Localisation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// Keeps a translated label at most <see cref="max"/> units tall: a key shared with a bigger button elsewhere brings
/// that button's size with its translation.
/// </summary>
public sealed class FontSizeCap : Component
{
    public int max = 46;

    private Text? text;

    protected override void OnEnable()
    {
        text ??= GetComponent<Text>();
        LanguageManager.OnRefreshed += Cap;
        Cap();
    }

    protected override void OnDisable() => LanguageManager.OnRefreshed -= Cap;

    private void Cap()
    {
        if (text != null && text.FontSize > max) text.FontSize = max;
    }
}
