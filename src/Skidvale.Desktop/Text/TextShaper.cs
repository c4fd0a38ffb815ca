using System.Numerics;
using System.Text;
using Skidvale.Runtime.Ui;

namespace Skidvale.Desktop.Text;

/// <summary>
/// Lays text out with real glyph metrics: each glyph advances by its own advance (zero for Thai and other
/// combining marks, which overlay the previous letter), lines break as <see cref="TextLineBreaker"/> says,
/// and glyphs from fallback faces share the line's baseline.
/// </summary>
public sealed class TextShaper : ITextMeasurer
{
    private readonly FontLibrary fonts;

    // Reused between layouts so that a text changing every frame (a counter) costs no garbage beyond its string.
    private readonly List<(int start, int end, float width)> lines = new();
    private readonly Func<int, int, float> advance;
    private readonly Action<int, int, float> addLine;
    private FontFace[] currentChain = Array.Empty<FontFace>();
    private float currentSize;

    public TextShaper(FontLibrary fonts)
    {
        this.fonts = fonts;
        advance = (cp, _) => Advance(currentChain, cp, currentSize);
        addLine = (s, e, w) => lines.Add((s, e, w));
    }

    public static string Nfc(string s) => s.IsNormalized(NormalizationForm.FormC) ? s : s.Normalize(NormalizationForm.FormC);

    public Vector2 Measure(string text, Font? font, float fontSize, float lineSpacing, float maxWidth)
    {
        text = Nfc(text);
        var chain = fonts.ChainFor(font?.Name, text);
        return Layout(text, chain, fontSize, lineSpacing, maxWidth, null, TextAnchor.UpperLeft, Vector2.Zero);
    }

    /// <summary>Line height in design units: the same share of the size for every face, so boxes authored
    /// headless fit on the desktop; each face's ascender-to-descender band is centred in it.</summary>
    public static float LineHeight(float size) => size * ApproximateTextMeasurer.LineHeight;

    /// <summary>Lays out <paramref name="text"/> (already NFC) into <paramref name="quads"/> when given; answers the block size.</summary>
    public Vector2 Layout(string text, FontFace[] chain, float size, float lineSpacing, float maxWidth,
        List<GlyphQuad>? quads, TextAnchor alignment, Vector2 box)
    {
        quads?.Clear();
        if (text.Length == 0) return Vector2.Zero;
        lines.Clear();
        currentChain = chain;
        currentSize = size;
        TextLineBreaker.Break(text, maxWidth, advance, addLine);
        var lineH = LineHeight(size);
        var ascent = chain.Length == 0 ? size : (lineH - (chain[0].AscentEm + chain[0].DescentEm) * size) * 0.5f + chain[0].AscentEm * size;
        var blockH = lineH * (1f + (lines.Count - 1) * lineSpacing);
        var widest = 0f;
        for (var li = 0; li < lines.Count; li++) widest = MathF.Max(widest, lines[li].width);
        if (quads == null) return new Vector2(widest, blockH);

        var col = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row == 0 ? 0f : row == 1 ? (box.Y - blockH) * 0.5f : box.Y - blockH;
        for (var li = 0; li < lines.Count; li++)
        {
            var (start, end, width) = lines[li];
            var x = col == 0 ? 0f : col == 1 ? (box.X - width) * 0.5f : box.X - width;
            var baseline = top + li * lineH * lineSpacing + ascent;
            var i = start;
            // Spaces that open a wrapped line are dropped, as the width left them out.
            if (li > 0 && start > 0 && text[start - 1] != '\n') while (i < end && text[i] == ' ') i++;
            var prevCp = 0;
            while (i < end)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var n);
                i += n;
                var cp = rune.Value;
                var lift = ThaiToneLift(prevCp, cp, i < end ? text[i] : '\0') * size;
                prevCp = cp;
                if (cp is '\r' or '\n') continue;
                if (!Find(chain, cp, out var face, out var g))
                {
                    if (cp > 0x20 && cp != 0x3000) fonts.ReportMissing(cp);
                    x += ApproximateTextMeasurer.Advance(cp, size);
                    continue;
                }
                var s = face.PixelToEm * size;
                if (g.HasCell)
                {
                    var glyphTop = baseline - face.AscentEm * size;
                    var pos = new Vector2(x + g.Left * s, glyphTop + g.Top * s - lift);
                    quads.Add(new GlyphQuad(g.Page, g.Source, pos, new Vector2(g.Source.Width * s, g.Source.Height * s)));
                }
                x += g.Advance * s;
            }
        }
        return new Vector2(widest, blockH);
    }

    // Without shaping a Thai tone mark sits where an upper vowel (or the ring of sara am) already is; lift it
    // above, as the font's mark stacking would. Answers the lift in ems.
    private static float ThaiToneLift(int prev, int cp, char next)
    {
        if (cp is < 0x0E48 or > 0x0E4C) return 0f;
        if (prev is 0x0E31 or >= 0x0E34 and <= 0x0E37 or 0x0E47 || next == '\u0E33') return 0.26f;
        return 0f;
    }

    private float Advance(FontFace[] chain, int cp, float size)
    {
        if (!Find(chain, cp, out var face, out var g)) return ApproximateTextMeasurer.Advance(cp, size);
        return g.Advance * face.PixelToEm * size;
    }

    private static bool Find(FontFace[] chain, int cp, out FontFace face, out SdfGlyph glyph)
    {
        for (var i = 0; i < chain.Length; i++)
            if (chain[i].TryGetGlyph(cp, out glyph)) { face = chain[i]; return true; }
        face = null!;
        glyph = default;
        return false;
    }
}
