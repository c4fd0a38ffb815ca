using System.Text;
using Skidvale.Runtime;

namespace Skidvale.Desktop.Text;

/// <summary>
/// Every font under the content's fonts folder, loaded with the glyphs the tables need, and the rules for which
/// face draws a code point: the text's own font first, then the others (Latin, Thai, then the CJK faces in the
/// order the text's script suggests).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly List<FontFace> faces = new();
    private readonly Dictionary<string, FontFace[]> chains = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<int> reportedMissing = new();

    public FontLibrary(string fontsFolder, string? tablesFolder, IEnumerable<string>? extraTexts = null)
    {
        this.fontsFolder = fontsFolder;
        prepared = extraTexts == null ? TakePreload(fontsFolder, tablesFolder) : Prepare(fontsFolder, tablesFolder, extraTexts);
        var p = prepared;
        for (var i = 0; i < p.Files.Length; i++) pending.Add((p.Paths[i], p.Files[i]));
        // The faces plain text needs are waited for; the large CJK faces join as they finish (see Update), unless
        // the caller wants every face now.
        var all = extraTexts != null;
        JoinFinished(waitFor: path => all || Rank(Path.GetFileNameWithoutExtension(path), "") < 4);
    }

    private readonly string fontsFolder;
    private readonly Prepared prepared;
    private readonly List<(string Path, Task<PreparedFile> Work)> pending = new();
    private bool reported;

    /// <summary>Bumped whenever a face joins, so layouts made without it can be made again.</summary>
    public int Version { get; private set; }

    /// <summary>True until every face has joined.</summary>
    public bool Loading => pending.Count > 0;

    /// <summary>Adds the faces whose rasterising has finished since the last call; answers whether any joined.</summary>
    public bool Update() => pending.Count > 0 && JoinFinished(waitFor: null);

    // With a condition: the faces it names, waiting for them. Without: one finished face (each upload is a
    // large texture, so they are spread over frames).
    private bool JoinFinished(Func<string, bool>? waitFor)
    {
        var joined = false;
        for (var i = 0; i < pending.Count; i++)
        {
            var (path, work) = pending[i];
            if (waitFor != null ? !waitFor(path) : !work.IsCompleted) continue;
            Join(work.GetAwaiter().GetResult());
            pending.RemoveAt(i--);
            joined = true;
            if (waitFor == null) break;
        }
        if (joined)
        {
            chains.Clear();
            Array.Clear(scriptChains);
            Version++;
        }
        if (pending.Count == 0 && !reported) ReportCoverage();
        return joined;
    }

    private void Join(PreparedFile file)
    {
        try
        {
            if (file.Error != null) throw file.Error;
            if (file.Request.Length == 0) return;
            var face = new FontFace(file.Name, file.Info!, file.Request, file.Atlas);
            if (face.Texture.Width > 4096 || face.Texture.Height > 4096)
                Log.Warn($"Font {face.Name}: atlas {face.Texture.Width}×{face.Texture.Height} for {face.GlyphCount} glyphs.");
            if (face.Missing.Count > 0)
                Log.Warn($"Font {face.Name}: {face.Missing.Count} glyphs missing from the atlas: {Describe(face.Missing)}");
            faces.Add(face);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Warn($"Font {Path.GetFileName(file.Path)} skipped: {e.Message}");
        }
    }

    private void ReportCoverage()
    {
        reported = true;
        if (faces.Count == 0) Log.Warn($"No usable fonts in {fontsFolder}; texts are not drawn.");
        var (tableChars, wantedCount, _, _) = prepared;
        var uncovered = new List<int>();
        foreach (var cp in tableChars)
        {
            if (cp == ' ' || cp == 0x3000) continue;
            var found = false;
            foreach (var f in faces) if (f.TryGetGlyph(cp, out _)) { found = true; break; }
            if (!found) uncovered.Add(cp);
        }
        if (uncovered.Count > 0) Log.Warn($"No font has {uncovered.Count} characters the tables use: {Describe(uncovered)}");
        else if (faces.Count > 0) Log.Info($"Fonts: {faces.Count} faces, {wantedCount} characters, all covered.");
    }

    private sealed record PreparedFile(string Path, string Name, FontFileInfo? Info, int[] Request, FontAtlas? Atlas, Exception? Error);

    private sealed record Prepared(HashSet<int> TableChars, int WantedCount, string[] Paths, Task<PreparedFile>[] Files);

    private static readonly object preloadGate = new();
    private static (string Fonts, string? Tables, Task<Prepared> Work)? preload;

    /// <summary>
    /// Starts reading and rasterising the fonts on worker threads, before the window exists; the next library
    /// made for the same folders takes the result instead of doing the work itself.
    /// </summary>
    public static void Preload(string fontsFolder, string? tablesFolder)
    {
        lock (preloadGate)
            preload ??= (fontsFolder, tablesFolder, Task.Run(() => Prepare(fontsFolder, tablesFolder, null)));
    }

    private static Prepared TakePreload(string fontsFolder, string? tablesFolder)
    {
        Task<Prepared>? work = null;
        lock (preloadGate)
        {
            if (preload is { } p && p.Fonts == fontsFolder && p.Tables == tablesFolder) work = p.Work;
            preload = null;
        }
        return work != null ? work.GetAwaiter().GetResult() : Prepare(fontsFolder, tablesFolder, null);
    }

    // The code points come first (every face needs them), then the faces one after another on one worker, those
    // plain text needs first: the window opening beside it keeps the other cores.
    private static Prepared Prepare(string fontsFolder, string? tablesFolder, IEnumerable<string>? extraTexts)
    {
        var tableChars = ContentCodepoints.FromTables(tablesFolder);
        if (extraTexts != null) foreach (var t in extraTexts) ContentCodepoints.AddText(tableChars, t);
        var wanted = ContentCodepoints.Basics();
        wanted.UnionWith(tableChars);
        var paths = Directory.Exists(fontsFolder)
            ? Directory.EnumerateFiles(fontsFolder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).OrderBy(f => f, StringComparer.Ordinal).ToArray()
            : [];
        var sources = paths.Select(_ => new TaskCompletionSource<PreparedFile>(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        var order = Enumerable.Range(0, paths.Length).OrderBy(i => Rank(Path.GetFileNameWithoutExtension(paths[i]), "")).ToArray();
        var worker = new Thread(() => { foreach (var i in order) sources[i].SetResult(PrepareFile(paths[i], wanted)); })
        {
            IsBackground = true,
            Name = "Font rasteriser",
        };
        worker.Start();
        return new Prepared(tableChars, wanted.Count, paths, sources.Select(x => x.Task).ToArray());
    }

    private static PreparedFile PrepareFile(string path, HashSet<int> wanted)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            var data = File.ReadAllBytes(path);
            var info = FontFileInfo.Read(data);
            var request = FontFace.SortedRequest(wanted.Where(info.Has));
            var atlas = request.Length > 0 ? FontAtlas.Rasterise(data, BaseSizeFor(request.Length), request) : null;
            return new PreparedFile(path, name, info, request, atlas, null);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return new PreparedFile(path, name, null, [], null, e);
        }
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>
    /// The atlas pixel size for a face with this many glyphs: as large as keeps raylib's square atlas within
    /// 4096 pixels (it sizes the atlas at 1.4 × the root of the glyph area, rounded up to a power of two).
    /// </summary>
    public static int BaseSizeFor(int glyphCount)
    {
        // A glyph cell is about 0.72 of the atlas size plus 8 pixels of padding.
        var side = 4096f / 1.5f / MathF.Sqrt(Math.Max(1, glyphCount));
        return Math.Clamp((int)((side - 8f) / 0.72f), 36, 80);
    }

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
        // A face still rasterising is left to the process's end; a finished one that never joined is freed.
        foreach (var (_, work) in pending)
            if (work.IsCompletedSuccessfully) work.Result.Atlas?.Free();
        pending.Clear();
        foreach (var f in faces) f.Dispose();
        faces.Clear();
        chains.Clear();
        Array.Clear(scriptChains);
    }
}
