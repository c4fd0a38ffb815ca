/*
 * Parses just enough of a font file, big-endian throughout, to tell which code points have a glyph
 * and how tall the face is. Read is the way to get an instance: it checks the header, locates
 * three tables, fills the metrics, then calls ReadCmap, which picks one character map and hands it
 * to the reader for its format. Those readers fill the code point set that Has answers from.
 * FontLibrary uses it to choose faces, and FontFace to size glyphs and skip unmapped ones.
 */
using System.Buffers.Binary;

namespace Skidvale.Desktop.Text;

/// <summary>
/// What the renderer needs from a .ttf/.otf file before handing it to raylib: the code points it maps to glyphs
/// (so only those are requested and fallback is exact) and its vertical metrics.
/// </summary>
public sealed class FontFileInfo
{
    private readonly HashSet<int> codepoints = new();

    private FontFileInfo() { }

    public int UnitsPerEm { get; private set; } = 1000;

    public int Ascender { get; private set; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; private set; }

    public int LineGap { get; private set; }

    public IReadOnlySet<int> Codepoints => codepoints;

    /// <summary>PostScript outlines (.otf), as opposed to TrueType ones.</summary>
    public bool IsCff { get; private set; }

    public bool Has(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Reads the tables; throws <see cref="InvalidDataException"/> for anything that is not a single-face font.</summary>
    public static FontFileInfo Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("Too short for a font file.");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366) throw new InvalidDataException("A font collection (.ttc); split it into single faces first.");
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) throw new InvalidDataException("Not a TrueType/OpenType font.");
        var info = new FontFileInfo { IsCff = tag == 0x4F54544F };
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        // Offsets count from the start of the file; -1 marks a table not found yet.
        int cmap = -1, hhea = -1, head = -1;
        for (var i = 0; i < numTables; i++)
        {
            // Directory records are 16 bytes each and follow the 12-byte header. The name is four
            // ASCII letters read as one number, so 0x636D6170 is "cmap".
            var rec = data.Slice(12 + i * 16, 16);
            var t = BinaryPrimitives.ReadUInt32BigEndian(rec);
            var off = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            if (t == 0x636D6170) cmap = off;
            else if (t == 0x68686561) hhea = off;
            else if (t == 0x68656164) head = off;
        }
        if (cmap < 0 || hhea < 0 || head < 0) throw new InvalidDataException("Font lacks cmap, hhea or head.");
        // FontFace divides by this value, so a stored 0 becomes 16 instead.
        info.UnitsPerEm = Math.Max(16, (int)BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]));
        info.Ascender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        info.Descender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        info.LineGap = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 8)..]);
        info.ReadCmap(data, cmap);
        return info;
    }

    private void ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        int best = -1, bestRank = -1;
        for (var i = 0; i < n; i++)
        {
            var rec = data[(cmap + 4 + i * 8)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(data[sub..]);
            // Full-repertoire tables (format 12) first, then the BMP ones.
            var rank = format == 12 && (platform == 3 && encoding == 10 || platform == 0) ? 2
                : format == 4 && (platform == 3 && encoding is 1 or 10 || platform == 0) ? 1 : -1;
            // Only a strictly higher rank replaces the choice, so the first of equals wins, and
            // unsupported subtables (-1) are never picked.
            if (rank > bestRank) { best = sub; bestRank = rank; }
        }
        if (best < 0) throw new InvalidDataException("Font has no Unicode cmap.");
        if (bestRank == 2) ReadFormat12(data, best); else ReadFormat4(data, best);
    }

    private void ReadFormat4(ReadOnlySpan<byte> data, int sub)
    {
        // Twice the segment count, hence also the byte length of each parallel array below. Three
        // segments give 6: ends at sub + 14, starts at sub + 22 (after two padding bytes), deltas
        // at sub + 28, ranges at sub + 34.
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(data[(sub + 6)..]);
        var ends = sub + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var ranges = deltas + segX2;
        for (var s = 0; s < segX2 / 2; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(data[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(data[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data[(ranges + s * 2)..]);
            // Stopping at 0xFFFF keeps the table's closing segment out of the set.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65536: code point 10 with delta -20 gives 65526.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset is in bytes from this segment's own slot in the ranges array: s =
                    // 1, offset 4 and the fourth code point give ranges + 2 + 4 + 6.
                    var at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > data.Length) continue;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
                    // Zero means no glyph and must stay zero; adding the delta would make the code
                    // point look mapped.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> data, int sub)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(sub + 12)..]);
        for (var g = 0; g < groups; g++)
        {
            var rec = data[(sub + 16 + g * 12)..];
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(rec);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            // A group maps consecutive code points to consecutive glyphs, so one starting at glyph
            // 0 loses only its first code point. The 0x10FFFF limit bounds the loop when a group's
            // end is beyond Unicode.
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (uint)(c - start) != 0) codepoints.Add(c);
        }
    }
}
