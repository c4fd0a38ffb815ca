using Skidvale.Core;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content;

/// <summary>Where shipped content lives, and the asset lists the loading scene hands the game manager.</summary>
public static class GameContent
{
    /// <summary>The folder holding tables/ and fonts/; next to the program unless a host says otherwise.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string TablesFolder => Path.Combine(Root, "tables");

    public static string FontsFolder => Path.Combine(Root, "fonts");

    /// <summary>Every shipped font, by file name without extension.</summary>
    public static List<Font> Fonts()
    {
        var list = new List<Font>();
        if (!Directory.Exists(FontsFolder)) return list;
        foreach (var file in Directory.EnumerateFiles(FontsFolder).Order(StringComparer.Ordinal))
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is ".ttf" or ".otf") list.Add(new Font(Path.GetFileNameWithoutExtension(file)));
        }
        return list;
    }

    /// <summary>
    /// Gems per road level: the level-up reward rises by two a level and levels off at 40; the pickups on the
    /// level-up stretch grow from three to seven so later straights sparkle more.
    /// </summary>
    public static List<GetGemInfo> GemInfos()
    {
        var list = new List<GetGemInfo>(ConstValue.MaximumRoadLevel + 1);
        for (var level = 0; level <= ConstValue.MaximumRoadLevel; level++)
            list.Add(new GetGemInfo(level, Math.Min(40, 4 + level * 2), Math.Min(7, 3 + level / 3)));
        return list;
    }
}
