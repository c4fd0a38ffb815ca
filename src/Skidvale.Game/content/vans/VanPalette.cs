using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>The colours of one van, from hex values as painters pick them.</summary>
public sealed record VanPalette
{
    public required Color Paint { get; init; }
    /// <summary>Cabin colour; the paint when not two-tone.</summary>
    public Color? Upper { get; init; }
    public Color Trim { get; init; } = Hex("2B2E33");
    public Color Accent { get; init; } = Hex("FFFFFF");
    public Color Accent2 { get; init; } = Hex("FFFFFF");
    public Color Rim { get; init; } = Hex("C9CED6");
    public Color Tyre { get; init; } = Hex("25262A");
    public Color Glass { get; init; } = Hex("1B2633");
    public Color Lamp { get; init; } = Hex("FFF4D6");
    public Color Tail { get; init; } = Hex("E0312B");
    /// <summary>Colour of glowing details (neon edges, underglow, light bars).</summary>
    public Color Glow { get; init; } = Hex("FFE9A8");

    public Color Cabin => Upper ?? Paint;

    /// <summary>An sRGB hex colour such as "3FA7D6".</summary>
    public static Color Hex(string rgb)
    {
        Color.TryParseHex(rgb, out var c);
        return c;
    }
}
