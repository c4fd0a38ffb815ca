/*
 * Scales colours darker or blends them towards white with alpha kept (a factor of 1.25 goes a
 * quarter of the way), and holds fixed colours parsed once from hex.
 */
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

internal static class Tint
{
    /// <summary>Darker (below 1) or lighter (above 1) version of a colour.</summary>
    public static Color Shade(Color c, float f) =>
        f <= 1f ? new Color(c.R * f, c.G * f, c.B * f, c.A) : Color.Lerp(c, Color.White with { A = c.A }, f - 1f);

    public static readonly Color Metal = VanPalette.Hex("4A4E55");
    public static readonly Color Chrome = VanPalette.Hex("D8DDE3");
    public static readonly Color Amber = VanPalette.Hex("FFA31A");
    public static readonly Color Plate = VanPalette.Hex("F2F2EA");
    public static readonly Color Black = VanPalette.Hex("1C1D20");
}
