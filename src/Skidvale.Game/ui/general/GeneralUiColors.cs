using Skidvale.Runtime.Maths;

namespace Skidvale.Ui.General;

/// <summary>The shared palette of the general layer and the popups built on it.</summary>
public static class GeneralUiColors
{
    public static readonly Color Accent = Color.FromBytes(255, 138, 61);
    public static readonly Color AccentDark = Color.FromBytes(214, 92, 30);
    public static readonly Color Card = Color.FromBytes(255, 252, 246);
    public static readonly Color CardInk = Color.FromBytes(60, 36, 40);
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.15f, 0.35f);
}
