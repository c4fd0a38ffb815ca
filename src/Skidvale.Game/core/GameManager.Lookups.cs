/*
 * Checks the loaded tables against the loaded assets, then indexes them for lookup by name or road
 * level. Initialize calls ValidateContent first and BuildLookups later; until then the
 * dictionaries are empty. Road lookups take two hops, from a shape key to a sheet row and from the
 * names in that row to a mesh or materials. Vans and boxes are instead read from resourcesCaching
 * by position, effects and audio by scanning for a name.
 */
using Skidvale.Data;
using Skidvale.Road;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Core;

public sealed partial class GameManager
{
    public Dictionary<string, RoadShapeSheetData> roadOneShapeByKey = new();
    public Dictionary<string, RoadShapeSheetData> roadTwoShapeByKey = new();
    public Dictionary<string, Mesh> roadMeshByKey = new();
    public Dictionary<string, Material> roadMaterialByKey = new();
    public Dictionary<string, Material> backObjectMaterialByKey = new();
    public Dictionary<int, GetGemInfo> getGemInfoByKey = new();

    /// <summary>The road-shape family the pieces draw now.</summary>
    public RoadShape RoadShape;

    // Before anything reads a table: a faulty one must stop start-up with its message, not crash a reader later.
    private void ValidateContent(SheetData sheet)
    {
        var r = resourcesCaching;
        TableValidator.ValidateTables(sheet);
        // An empty asset list skips its check, so a start without loaded fonts or road assets is
        // not stopped by names it cannot resolve.
        if (r.fontArray.Count > 0) TableValidator.ValidateFonts(sheet, r.fontArray.Select(f => f.Name).ToHashSet());
        if (r.roadMeshArray.Count > 0 || r.roadMaterialArray.Count > 0)
            TableValidator.ValidateRoadShapeAssets(sheet.RoadShapeSheet, r.roadMeshArray.Select(m => m.Name).ToHashSet(),
                r.roadMaterialArray.Select(m => m.Name).ToHashSet());
    }

    private void BuildLookups(SheetData sheet)
    {
        var r = resourcesCaching;
        var rows = sheet.RoadShapeSheet.dataArray;
        roadOneShapeByKey = new Dictionary<string, RoadShapeSheetData>();
        roadTwoShapeByKey = new Dictionary<string, RoadShapeSheetData>();
        // Family membership comes from row position alone: rows before ShapeFamilySize go to
        // family one, the rest to family two, so reordering the sheet can move shapes between
        // families. A key may occur once in each family, but twice in one stops start-up.
        for (var i = 0; i < rows.Count; i++)
            AddUnique(i < TableValidator.ShapeFamilySize ? roadOneShapeByKey : roadTwoShapeByKey, rows[i].roadShapeKey, rows[i], "RoadShapeSheet");

        roadMeshByKey = ByName(r.roadMeshArray, m => m.Name, "road meshes");
        roadMaterialByKey = ByName(r.roadMaterialArray, m => m.Name, "road materials");
        backObjectMaterialByKey = ByName(r.backObjectMaterialArray, m => m.Name, "background materials");
        getGemInfoByKey = new Dictionary<int, GetGemInfo>();
        foreach (var g in getGemInfoArray) AddUnique(getGemInfoByKey, g.roadLevel, g, "gem rewards");
    }

    private static Dictionary<string, T> ByName<T>(List<T> items, Func<T, string> name, string list)
    {
        var map = new Dictionary<string, T>();
        foreach (var item in items) AddUnique(map, name(item), item, list);
        return map;
    }

    private static void AddUnique<TKey, T>(Dictionary<TKey, T> map, TKey key, T value, string list) where TKey : notnull
    {
        // Two authored entries under one name would make every lookup ambiguous: stop start-up.
        if (!map.TryAdd(key, value)) throw new InvalidOperationException($"{list}: the name '{key}' is used twice.");
    }

    private Dictionary<string, RoadShapeSheetData> Family(RoadShape shape) => shape == RoadShape.one ? roadOneShapeByKey : roadTwoShapeByKey;

    public Mesh? FindRoadShapeMesh(RoadShape shape, string key) =>
        Family(shape).TryGetValue(key, out var row) && roadMeshByKey.TryGetValue(row.roadFillterName, out var mesh) ? mesh : null;

    public List<Material>? FindRoadShapeMaterial(RoadShape shape, string key)
    {
        if (!Family(shape).TryGetValue(key, out var row)) return null;
        var names = new[] { row.roadMaterial0, row.roadMaterial1, row.roadMaterial2, row.roadMaterial3 };
        var list = new List<Material>(row.roadMaterialCount);
        // Reads at most the four named columns. A name without a loaded material is skipped, not
        // left as a gap: with three names and the second missing, the list has two entries and the
        // third material sits at index 1.
        for (var i = 0; i < row.roadMaterialCount && i < names.Length; i++)
            if (roadMaterialByKey.TryGetValue(names[i], out var m)) list.Add(m);
        return list;
    }

    public Material? FindRoadMaterial(string name) => roadMaterialByKey.GetValueOrDefault(name);

    public Material? FindBackObjectMaterial(string name) => backObjectMaterialByKey.GetValueOrDefault(name);

    /// <summary>
    /// Van numbers start at 1 and list positions at 0, so van 1 is entry 0; number 0 or one past
    /// the list throws.
    /// </summary>
    public Template FindRorur(int number) => resourcesCaching.rorurArray[number - 1];

    public Sprite FindRorurUI(int number) => resourcesCaching.rorurUIArray[number - 1];

    /// <summary>
    /// Box item 46 is entry 0 and item 49 is entry 3.
    /// </summary>
    public Sprite FindBoxUI(int item) => resourcesCaching.boxUIArray[item - 46];

    /// <summary>
    /// A level without an entry yields zero gems and zero pickups, so callers need no check for a
    /// missing level.
    /// </summary>
    public GetGemInfo FindGetGemInfo(int roadLevel) =>
        getGemInfoByKey.TryGetValue(roadLevel, out var info) ? info : new GetGemInfo(roadLevel, 0, 0);

    public Template? FindRorurFx(string name) => FirstNamed(resourcesCaching.rorurFxArray, name);

    public Template? FindFx(string name) => FirstNamed(resourcesCaching.fxArray, name);

    public AudioClip? FindAudioClip(string name)
    {
        foreach (var c in resourcesCaching.audioClipArray) if (c.Name == name) return c;
        return null;
    }

    public MixerGroup? FindAudioMixerGroup(string name)
    {
        foreach (var g in resourcesCaching.audioMixerGroupArray) if (g.Name == name) return g;
        return null;
    }

    /// <summary>
    /// The first match wins, because nothing here rejects two templates with one name; the
    /// comparison is case-sensitive.
    /// </summary>
    private static Template? FirstNamed(List<Template> list, string name)
    {
        foreach (var t in list) if (t.Name == name) return t;
        return null;
    }
}
