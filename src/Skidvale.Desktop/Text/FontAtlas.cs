using Raylib_cs;

namespace Skidvale.Desktop.Text;

/// <summary>
/// A face's glyphs rasterised into an atlas image in main memory: the part of loading a font that needs no
/// graphics context, so it runs on a worker thread while the window opens.
/// </summary>
public sealed unsafe class FontAtlas
{
    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, int padding, Image image)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        BaseSize = baseSize;
        Padding = padding;
        Image = image;
    }

    internal GlyphInfo* Glyphs { get; }

    internal Rectangle* Recs { get; }

    public int Count { get; }

    public int BaseSize { get; }

    public int Padding { get; }

    internal Image Image { get; }

    /// <summary>Rasterises the requested code points (sorted) at <paramref name="baseSize"/> pixels; null when raylib cannot read the file.</summary>
    public static FontAtlas? Rasterise(byte[] data, int baseSize, int[] codepoints)
    {
        // The same steps and padding as raylib's own loader, minus the texture upload.
        const int padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, baseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, padding, 0);
        // Text is drawn smaller than the atlas: its mipmaps are made here too, not by the graphics driver.
        Raylib.ImageMipmaps(ref image);
        // The atlas is all the drawing needs: the glyphs' own images would be a second copy of it.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontAtlas(glyphs, recs, codepoints.Length, baseSize, padding, image);
    }

    /// <summary>Frees an atlas that will never be uploaded.</summary>
    internal void Free()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.UnloadImage(Image);
        Raylib.MemFree(Recs);
    }

    /// <summary>Uploads the atlas (on the thread that owns the graphics context) and answers the font; the image is freed.</summary>
    internal Font Upload()
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Glyphs = Glyphs,
            Recs = Recs,
            Texture = Raylib.LoadTextureFromImage(Image),
        };
        Raylib.UnloadImage(Image);
        return font;
    }
}
