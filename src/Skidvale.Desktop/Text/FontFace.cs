using Raylib_cs;
using Skidvale.Runtime.Ui;

namespace Skidvale.Desktop.Text;

/// <summary>
/// One font file whose glyphs become distance fields the first time they are asked for. Every face is
/// rasterised at the same pixels per em, so glyphs of fallback faces share one scale and one outline width.
/// </summary>
public sealed unsafe class FontFace
{
    /// <summary>Atlas texels per em: enough detail for a number filling the screen, small enough for the atlas.</summary>
    public const int EmPixels = 64;

    /// <summary>Texels the field reaches on each side of an edge: the widest outline it can draw.</summary>
    public const int Spread = 12;

    private readonly byte[] data;
    private readonly GlyphAtlas atlas;
    private readonly Dictionary<int, SdfGlyph?> glyphs = new();
    private readonly int rasterSize;

    public FontFace(string name, byte[] data, FontFileInfo info, GlyphAtlas atlas)
    {
        Name = name;
        Info = info;
        this.data = data;
        this.atlas = atlas;
        // raylib sizes glyphs by the ascender-to-descender height; pick it so one em is EmPixels.
        var heightEm = (info.Ascender - info.Descender) / (float)info.UnitsPerEm;
        rasterSize = Math.Max(8, (int)MathF.Round(EmPixels * heightEm));
        PixelToEm = heightEm / rasterSize;
    }

    public string Name { get; }

    public FontFileInfo Info { get; }

    /// <summary>Multiply atlas texels by this and the font size to get design units.</summary>
    public float PixelToEm { get; }

    public float AscentEm => Info.Ascender / (float)Info.UnitsPerEm;

    public float DescentEm => -Info.Descender / (float)Info.UnitsPerEm;

    /// <summary>Glyphs made so far (for the memory figures).</summary>
    public int GlyphCount => glyphs.Count;

    /// <summary>Whether the file maps the code point to a glyph.</summary>
    public bool Has(int cp) => Info.Has(cp);

    /// <summary>The glyph of a code point the file has, made on first use; false when the file cannot draw it.</summary>
    public bool TryGetGlyph(int cp, out SdfGlyph glyph)
    {
        if (!glyphs.TryGetValue(cp, out var made))
        {
            made = Info.Has(cp) ? Make(cp) : null;
            glyphs[cp] = made;
        }
        glyph = made.GetValueOrDefault();
        return made.HasValue;
    }

    private SdfGlyph? Make(int cp)
    {
        GlyphInfo* g;
        fixed (byte* p = data) g = Raylib.LoadFontData(p, data.Length, rasterSize, &cp, 1, FontType.Default);
        if (g == null) return null;
        try
        {
            var image = g->Image;
            var advance = (float)g->AdvanceX;
            var blank = image.Data == null || image.Width <= 0 || image.Height <= 0 || cp is ' ' or 0x3000;
            if (blank)
                // A visible letter without ink means the rasteriser failed on it; let another face draw it.
                return cp > 0x20 && cp != 0x3000 && !char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF)) && !TextScript.IsCombining(cp) && advance > 0
                    ? null
                    : new SdfGlyph(default, default, 0f, 0f, advance);
            var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            var field = SdfGenerator.FromCoverage(coverage, image.Width, image.Height, Spread);
            var (page, source) = atlas.Add(field, image.Width + 2 * Spread, image.Height + 2 * Spread);
            return new SdfGlyph(page, source, g->OffsetX - Spread, g->OffsetY - Spread, advance);
        }
        finally
        {
            Raylib.UnloadFontData(g, 1);
        }
    }
}
