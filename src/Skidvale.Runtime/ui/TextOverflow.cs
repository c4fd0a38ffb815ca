namespace Skidvale.Runtime.Ui;

/// <summary>How a text that is larger than its rectangle is shown.</summary>
public enum TextOverflow
{
    /// <summary>Drawn beyond the rectangle.</summary>
    Overflow,

    /// <summary>The size shrinks (down to the minimum) until the text fits.</summary>
    ShrinkToFit,
}
