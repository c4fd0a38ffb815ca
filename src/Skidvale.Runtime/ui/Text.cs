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
    public string Value { get; set; } = "";

    public Font? Font { get; set; }

    /// <summary>Size in design units (the height of a line is about 1.2 × this).</summary>
    public int FontSize { get; set; } = 40;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wrap lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    public Maths.Color? OutlineColor { get; set; }
}
