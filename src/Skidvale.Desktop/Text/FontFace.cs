using Raylib_cs;

namespace Skidvale.Desktop.Text;

/// <summary>One loaded font file: a raylib atlas of the code points the game needs that the file has.</summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphs = new();
    private Font font;

    public FontFace(string name, byte[] data, FontFileInfo info, IReadOnlyCollection<int> wanted, int baseSize)
        : this(name, info, SortedRequest(wanted), atlas: null, data, baseSize) { }

    /// <summary>A face from an atlas rasterised beforehand (see <see cref="FontAtlas.Rasterise"/>); uploads it here.</summary>
    public FontFace(string name, FontFileInfo info, int[] request, FontAtlas? atlas)
        : this(name, info, request, atlas, null, 0) { }

    private FontFace(string name, FontFileInfo info, int[] request, FontAtlas? atlas, byte[]? data, int baseSize)
    {
        Name = name;
        Info = info;
        atlas ??= data != null ? FontAtlas.Rasterise(data, baseSize, request) : null;
        if (atlas == null) throw new InvalidDataException($"raylib could not load the font '{name}'.");
        font = atlas.Upload();
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw new InvalidDataException($"raylib could not load the font '{name}'.");
        }
        for (var i = 0; i < font.GlyphCount; i++) glyphs[font.Glyphs[i].Value] = i;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        // Design units per atlas pixel, per unit of font size: raylib sizes the atlas by ascender-to-descender height.
        PixelToEm = (info.Ascender - info.Descender) / (float)info.UnitsPerEm / font.BaseSize;
        Missing = new List<int>();
        foreach (var cp in request)
        {
            if (!glyphs.TryGetValue(cp, out var gi)) { Missing.Add(cp); continue; }
            // The atlas packer can drop glyphs when it runs out of room: a visible glyph with an empty rectangle.
            if (!char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF)) && font.Recs[gi].Width <= 0 && font.Glyphs[gi].AdvanceX > 0
                && !Skidvale.Runtime.Ui.TextScript.IsCombining(cp) && cp > 0x20)
                Missing.Add(cp);
        }
    }

    /// <summary>The wanted code points in ascending order, as a face requests them.</summary>
    public static int[] SortedRequest(IEnumerable<int> wanted)
    {
        var request = wanted.ToArray();
        Array.Sort(request);
        return request;
    }

    public string Name { get; }

    public FontFileInfo Info { get; }

    public Texture2D Texture => font.Texture;

    public int BaseSize => font.BaseSize;

    public int Padding => font.GlyphPadding;

    public int GlyphCount => font.GlyphCount;

    /// <summary>Requested code points that did not get a usable glyph.</summary>
    public List<int> Missing { get; }

    /// <summary>Multiply atlas pixels by this and the font size to get design units.</summary>
    public float PixelToEm { get; }

    public float AscentEm => Info.Ascender / (float)Info.UnitsPerEm;

    public float DescentEm => -Info.Descender / (float)Info.UnitsPerEm;

    public bool TryGetGlyph(int cp, out int index) => glyphs.TryGetValue(cp, out index);

    public GlyphInfo Glyph(int index) => font.Glyphs[index];

    public Rectangle Rec(int index) => font.Recs[index];

    public void Dispose()
    {
        if (font.Texture.Id == 0) return;
        Raylib.UnloadFont(font);
        font = default;
    }
}
