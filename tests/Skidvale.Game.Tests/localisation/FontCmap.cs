/*
 * Collects the characters a font can draw, so that table texts can be checked against it. Read
 * finds the cmap table through the font's table directory, then hands each subtable to the reader
 * for its format, and both readers add to one shared set. Subtables in other formats are skipped,
 * and numbers are read as big-endian throughout.
 */
using System.Buffers.Binary;

namespace Skidvale.Game.Tests.Localisation;

// The code points a TrueType/OpenType file maps to glyphs, read from its cmap table (formats 4 and 12).
internal static class FontCmap
{
    public static HashSet<int> Read(string path)
    {
        var data = File.ReadAllBytes(path);
        var tableCount = U16(data, 4);
        var cmap = -1;
        for (var i = 0; i < tableCount; i++)
        {
            // Directory records are 16 bytes long and start at byte 12, so record 2 is at 44. The
            // tag comes first, the table's offset 8 bytes in.
            var record = 12 + i * 16;
            if (data[record] == 'c' && data[record + 1] == 'm' && data[record + 2] == 'a' && data[record + 3] == 'p')
                cmap = (int)U32(data, record + 8);
        }
        if (cmap < 0) throw new InvalidDataException($"{path} has no cmap table.");

        var points = new HashSet<int>();
        var subtables = U16(data, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            // Encoding records take 8 bytes each after a 4-byte header, and their offsets count
            // from the start of cmap.
            var offset = cmap + (int)U32(data, cmap + 4 + i * 8 + 4);
            switch (U16(data, offset))
            {
                case 4: ReadFormat4(data, offset, points); break;
                case 12: ReadFormat12(data, offset, points); break;
            }
        }
        return points;
    }

    private static void ReadFormat4(byte[] data, int at, HashSet<int> points)
    {
        // The file stores twice the segment count.
        var segments = U16(data, at + 6) / 2;
        var ends = at + 14;
        // The extra 2 skips a padding field between the two arrays.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            int delta = (short)U16(data, deltas + s * 2), rangeOffset = U16(data, rangeOffsets + s * 2);
            // 0xFFFF only marks the closing segment.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65536: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the position of its own entry, not from the start of
                    // the array.
                    var glyphAt = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(data, glyphAt);
                    // Zero means no glyph and must stay zero, so delta is not added.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) points.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] data, int at, HashSet<int> points)
    {
        var groups = U32(data, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + g * 12;
            uint start = U32(data, group), end = U32(data, group + 4), glyph = U32(data, group + 8);
            // Glyph numbers rise in step with the characters.
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0) points.Add((int)c);
            }
        }
    }

    private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
