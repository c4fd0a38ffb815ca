using Raylib_cs;

namespace Skidvale.Desktop.Text;

/// <summary>
/// One-channel pages that distance-field glyphs are packed into as they are first drawn, shelf by shelf.
/// A language's screens only ever add the glyphs they show, so memory follows what is on screen.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;

    // Texels between cells, so filtering never reads a neighbour.
    private const int Gap = 1;

    private readonly List<Texture2D> pages = new();
    private int shelfX, shelfY, shelfHeight;

    public int PageCount => pages.Count;

    /// <summary>Bytes the pages take on the graphics card.</summary>
    public long Bytes => (long)pages.Count * PageSize * PageSize;

    /// <summary>Copies a field of <paramref name="width"/> × <paramref name="height"/> texels in; answers its page and rectangle.</summary>
    public (Texture2D Page, Rectangle Source) Add(byte[] field, int width, int height)
    {
        if (width > PageSize || height > PageSize) throw new ArgumentException($"A {width}×{height} glyph does not fit a page.");
        // Rows are copied whole, so keep widths a multiple of four for the upload's row alignment.
        var cellW = (width + 3) & ~3;
        if (cellW != width) field = Widen(field, width, height, cellW);
        if (pages.Count == 0) NewPage();
        if (shelfX + cellW > PageSize)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > PageSize) NewPage();
        var page = pages[^1];
        var rect = new Rectangle(shelfX, shelfY, cellW, height);
        fixed (byte* p = field) Raylib.UpdateTextureRec(page, rect, p);
        shelfX += cellW + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return (page, rect with { Width = width });
    }

    private void NewPage()
    {
        var blank = new byte[PageSize * PageSize];
        fixed (byte* p = blank)
        {
            var image = new Image { Data = p, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id == 0) throw new InvalidOperationException("No glyph page could be made on the graphics card.");
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            pages.Add(texture);
        }
        shelfX = shelfY = shelfHeight = 0;
    }

    private static byte[] Widen(byte[] field, int width, int height, int cellW)
    {
        var wide = new byte[cellW * height];
        for (var y = 0; y < height; y++) Array.Copy(field, y * width, wide, y * cellW, width);
        return wide;
    }

    public void Dispose()
    {
        foreach (var p in pages) Raylib.UnloadTexture(p);
        pages.Clear();
    }
}
