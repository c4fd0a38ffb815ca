using Raylib_cs;

namespace Skidvale.Desktop.Text;

/// <summary>
/// One glyph of a face in the distance-field atlas, in atlas texels: its cell (spread border included), where
/// the cell's top-left sits from the pen on the face's ascender line, and the advance. Empty glyphs (spaces)
/// have no cell.
/// </summary>
public readonly record struct SdfGlyph(Texture2D Page, Rectangle Source, float Left, float Top, float Advance)
{
    public bool HasCell => Source.Width > 0f && Source.Height > 0f;
}
