using System.Text;

namespace Skidvale.Desktop.Text;

/// <summary>The code points the game can show: every character of the content tables plus the basics.</summary>
public static class ContentCodepoints
{
    private static readonly (int from, int to)[] Always =
    {
        (0x20, 0x7E),     // ASCII
        (0xA0, 0x17F),    // Latin-1 and Latin Extended-A: western and central European languages
        (0x1EA0, 0x1EF9), // Vietnamese precomposed letters
        (0x400, 0x45F),   // Russian and its neighbours
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x20A9, 0x20AC), // won, dong, euro
        (0x3000, 0x3003), (0x300C, 0x3011), // CJK space and punctuation, corner and lenticular brackets
        (0xFF01, 0xFF1F), // full-width punctuation and digits
    };

    private static readonly int[] AlsoSingles = { 0x00D7, 0x2122, 0x00B0, 0x2190, 0x2192, 0x2191, 0x2193, 0x25B2, 0x25BC, 0x2605, 0x2606, 0x221E, 0x0E3F, 0x30FB, 0xFF5E };

    /// <summary>The basic ranges every face is asked for when it has them.</summary>
    public static HashSet<int> Basics()
    {
        var set = new HashSet<int>();
        foreach (var (from, to) in Always) for (var c = from; c <= to; c++) set.Add(c);
        foreach (var c in AlsoSingles) set.Add(c);
        return set;
    }

    /// <summary>All characters of the *.csv files in <paramref name="tablesFolder"/>, NFC.</summary>
    public static HashSet<int> FromTables(string? tablesFolder)
    {
        var set = new HashSet<int>();
        if (tablesFolder != null && Directory.Exists(tablesFolder))
            foreach (var file in Directory.EnumerateFiles(tablesFolder, "*.csv"))
                AddText(set, File.ReadAllText(file, Encoding.UTF8));
        set.Remove('\r');
        set.Remove('\n');
        set.Remove('\t');
        set.Remove(0xFEFF);
        return set;
    }

    public static void AddText(HashSet<int> set, string text)
    {
        var nfc = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        foreach (var r in nfc.EnumerateRunes()) if (r.Value >= 0x20) set.Add(r.Value);
    }
}
