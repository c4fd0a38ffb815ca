using System.Numerics;

namespace Skidvale.Runtime.Ui;

/// <summary>Measures laid-out text; the desktop installs one with real font metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and the total height, wrapping at <paramref name="maxWidth"/>
    /// (positive infinity: only at line breaks).</summary>
    Vector2 Measure(string text, Font? font, float fontSize, float lineSpacing, float maxWidth);
}
