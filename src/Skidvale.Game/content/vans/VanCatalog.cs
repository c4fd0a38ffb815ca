using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>
/// The 45 vans: levels 1 … 40 rise from a round little runabout through delivery vans, campers, food trucks and
/// expedition rigs to sleek legends; 41 … 45 are the bonus vans. Wheel counts match the van table.
/// </summary>
public static partial class VanCatalog
{
    public const int Count = 45;

    private static readonly VanDesign[] all = Build();

    public static VanDesign Get(int number) => all[number - 1];

    public static IReadOnlyList<VanDesign> All => all;

    private static VanDesign[] Build()
    {
        var list = new List<VanDesign>(Count);
        list.AddRange(City());
        list.AddRange(Work());
        list.AddRange(Rugged());
        list.AddRange(Legends());
        list.AddRange(Bonus());
        for (var i = 0; i < list.Count; i++)
            if (list[i].Number != i + 1) throw new InvalidOperationException($"Van {list[i].Number} is listed at place {i + 1}.");
        return list.ToArray();
    }

    private static Color H(string hex) => VanPalette.Hex(hex);

    private static VanPalette Pal(string paint, string? upper = null, string accent = "FFFFFF", string accent2 = "FFFFFF",
        string trim = "2B2E33", string rim = "C9CED6", string? glow = null, string glass = "1B2633") => new()
    {
        Paint = H(paint),
        Upper = upper == null ? null : H(upper),
        Accent = H(accent),
        Accent2 = H(accent2),
        Trim = H(trim),
        Rim = H(rim),
        Glow = glow == null ? H("FFE9A8") : H(glow),
        Glass = H(glass),
    };
}
