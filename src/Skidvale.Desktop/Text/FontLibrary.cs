using System.Text;
using Skidvale.Runtime;

namespace Skidvale.Desktop.Text;

/// <summary>
/// Every font under the content's fonts folder (glyphs are made as texts first need them), and the rules for which
/// face draws a code point: the text's own font first, then the others (Latin, Thai, then the CJK faces in the
/// order the text's script suggests).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly List<FontFace> faces = new();
    private readonly Dictionary<string, FontFace[]> chains = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<int> reportedMissing = new();
    private readonly GlyphAtlas atlas = new();

    public FontLibrary(string fontsFolder, string? tablesFolder, IEnumerable<string>? extraTexts = null)
    {
        var tableChars = ContentCodepoints.FromTables(tablesFolder);
        if (extraTexts != null) foreach (var t in extraTexts) ContentCodepoints.AddText(tableChars, t);
        var wanted = ContentCodepoints.Basics();
        wanted.UnionWith(tableChars);
        var files = Directory.Exists(fontsFolder)
            ? Directory.EnumerateFiles(fontsFolder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).OrderBy(f => f, StringComparer.Ordinal).ToList()
            : new List<string>();
        foreach (var file in files)
        {
            try
            {
                var data = File.ReadAllBytes(file);
                var info = FontFileInfo.Read(data);
                var useful = false;
                foreach (var cp in wanted) if (info.Has(cp)) { useful = true; break; }
                if (useful) faces.Add(new FontFace(Path.GetFileNameWithoutExtension(file), data, info, atlas));
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                Log.Warn($"Font {Path.GetFileName(file)} skipped: {e.Message}");
            }
        }
        if (faces.Count == 0) Log.Warn($"No usable fonts in {fontsFolder}; texts are not drawn.");
        var uncovered = new List<int>();
        foreach (var cp in tableChars)
        {
            if (cp == ' ' || cp == 0x3000) continue;
            var found = false;
            foreach (var f in faces) if (f.Has(cp)) { found = true; break; }
            if (!found) uncovered.Add(cp);
        }
        if (uncovered.Count > 0) Log.Warn($"No font has {uncovered.Count} characters the tables use: {Describe(uncovered)}");
        else if (faces.Count > 0) Log.Info($"Fonts: {faces.Count} faces, {wanted.Count} characters, all covered.");
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>The distance-field pages every face draws its glyphs into.</summary>
    public GlyphAtlas Atlas => atlas;

    /// <summary>The faces to try, in order, for a text in the named font (null: chosen by the text's script).</summary>
    public FontFace[] ChainFor(string? fontName, string text)
    {
        if (fontName == null)
        {
            var script = ScriptKey(text);
            var slot = script switch { "JP" => 1, "KR" => 2, "SC" => 3, _ => 0 };
            return scriptChains[slot] ??= BuildChain(null, script);
        }
        if (chains.TryGetValue(fontName, out var chain)) return chain;
        chain = BuildChain(fontName, "");
        chains[fontName] = chain;
        return chain;
    }

    private readonly FontFace[]?[] scriptChains = new FontFace[]?[4];

    private FontFace[] BuildChain(string? fontName, string cjk)
    {
        var order = new List<FontFace>();
        if (fontName != null)
        {
            foreach (var f in faces) if (string.Equals(f.Name, fontName, StringComparison.OrdinalIgnoreCase)) order.Add(f);
            if (order.Count == 0 && faces.Count > 0) Log.Warn($"Font '{fontName}' is not among the loaded fonts; using the others.");
        }
        foreach (var f in faces.OrderBy(f => Rank(f.Name, cjk))) if (!order.Contains(f)) order.Add(f);
        return order.ToArray();
    }

    /// <summary>Logs (once per code point) a character no face can draw.</summary>
    public void ReportMissing(int cp)
    {
        if (reportedMissing.Add(cp)) Log.Warn($"No font has U+{cp:X4} '{char.ConvertFromUtf32(cp)}'.");
    }

    // Which CJK face suits a text without a named font: kana means Japanese, Hangul Korean, other Han Chinese.
    private static string ScriptKey(string text)
    {
        var han = false;
        foreach (var r in text.EnumerateRunes())
        {
            var c = r.Value;
            if (c is >= 0x3040 and <= 0x30FF) return "JP";
            if (c is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F) return "KR";
            if (c is >= 0x4E00 and <= 0x9FFF) han = true;
        }
        return han ? "SC" : "";
    }

    private static int Rank(string name, string cjk)
    {
        var n = name.ToUpperInvariant();
        if (cjk.Length > 0 && n.Contains(cjk)) return 0;
        if (n.Contains("CJK") || n.Contains("JP") || n.Contains("KR") || n.Contains("SC") || n.Contains("TC") || n.Contains("HK"))
            return n.Contains("JP") ? 4 : n.Contains("SC") ? 5 : n.Contains("TC") ? 6 : n.Contains("KR") ? 7 : 8;
        if (n.Contains("THAI")) return 3;
        // Latin faces first (a regular one before a bold one), so digits and signs keep one look.
        return n.Contains("BOLD") ? 2 : 1;
    }

    private static string Describe(List<int> cps)
    {
        var sb = new StringBuilder();
        foreach (var cp in cps.Take(40)) sb.Append(char.ConvertFromUtf32(cp)).Append("(U+").Append(cp.ToString("X4")).Append(") ");
        if (cps.Count > 40) sb.Append("…");
        return sb.ToString().TrimEnd();
    }

    public void Dispose()
    {
        atlas.Dispose();
        faces.Clear();
        chains.Clear();
        Array.Clear(scriptChains);
    }
}
