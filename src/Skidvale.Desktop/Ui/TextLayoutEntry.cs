/*
 * Keeps the glyph quads of one text beside the inputs that produced them, so the renderer lays the
 * text out again only when Matches finds a difference.
 */
using System.Numerics;
using Skidvale.Desktop.Text;
using Skidvale.Runtime.Ui;

namespace Skidvale.Desktop.Ui;

/// <summary>A text's glyphs as last laid out, and what they were laid out from.</summary>
internal sealed class TextLayoutEntry
{
    public readonly List<GlyphQuad> Quads = new();
    public string? Value;
    public string? FontName;
    /// <summary>
    /// Minus one fails Matches for a new entry at any size from zero up.
    /// </summary>
    public int Size = -1;
    public float LineSpacing;
    public bool Wrap;
    public TextAnchor Alignment;
    public Vector2 Box;
    public float Inset;

    public bool Matches(Runtime.Ui.Text t, int size, Vector2 box, float inset) =>
        string.Equals(Value, t.Value, StringComparison.Ordinal) && FontName == t.Font?.Name && Size == size && LineSpacing == t.LineSpacing
        && Wrap == t.Wrap && Alignment == t.Alignment && Box == box && Inset == inset;
}
