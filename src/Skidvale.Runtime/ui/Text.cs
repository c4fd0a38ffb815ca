using System.Numerics;

namespace Skidvale.Runtime.Ui;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text in one font and size, laid out in its rectangle.</summary>
public partial class Text : Graphic
{
    /// <summary>Measures every text's preferred size; the desktop replaces it with real font metrics.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    public string Value { get; set; } = "";

    public Font? Font { get; set; }

    /// <summary>Size in design units (the height of a line is about 1.2 × this).</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>
    /// Every text is drawn this much larger (a player's choice of larger text); texts that shrink to fit still fit.
    /// </summary>
    public static float SizeScale { get; set; } = 1f;

    /// <summary>The size asked for with <see cref="SizeScale"/> applied.</summary>
    public int ScaledFontSize => SizeScale == 1f ? FontSize : (int)MathF.Round(FontSize * SizeScale);

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wrap lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    public Maths.Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in design units, when <see cref="OutlineColor"/> is set.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>A drop shadow drawn under the text, when set.</summary>
    public Maths.Color? ShadowColor { get; set; }

    /// <summary>Shadow offset in design units (Y up: negative is below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Smallest size <see cref="TextOverflow.ShrinkToFit"/> goes down to.</summary>
    public int MinFontSize { get; set; } = 16;
}
