/*
 * Holds the showcase's shared colours, parsed from text once when the class is first used. The
 * track and the van put them into mesh vertices under white materials, so many colours can share
 * one material. The scene takes its camera background from here, and the panel its title colour.
 */
using Skidvale.Runtime.Maths;

namespace Skidvale.Desktop.Showcase;

/// <summary>Colours of the showcase picture.</summary>
internal static class ShowcasePalette
{
    public static readonly Color Sky = Hex("#9FD9F2");
    public static readonly Color Ground = Hex("#9CCF6E");
    public static readonly Color Asphalt = Hex("#4B505B");
    public static readonly Color Kerb = Hex("#F2F2F2");
    public static readonly Color KerbRed = Hex("#E5554F");
    public static readonly Color Line = Hex("#FFE07A");
    public static readonly Color Paint = Hex("#FF8A3D");
    public static readonly Color Roof = Hex("#FFF4E6");
    public static readonly Color Glass = Hex("#2B3A55");
    public static readonly Color Trim = Hex("#3A3D45");
    public static readonly Color Tyre = Hex("#26272B");
    public static readonly Color Rim = Hex("#D9DCE1");
    public static readonly Color Hub = Hex("#8E949E");
    public static readonly Color HeadLight = Hex("#FFF6D8");
    public static readonly Color TailLight = Hex("#FF3B30");
    public static readonly Color Leaves = Hex("#4FAE5B");
    public static readonly Color LeavesDark = Hex("#3C8F4A");
    public static readonly Color Trunk = Hex("#8A5A3B");
    public static readonly Color Rock = Hex("#B8B2A7");

    /// <summary>
    /// Text that does not parse gives white instead of an exception, so a mistyped entry shows up
    /// as a white surface in the picture.
    /// </summary>
    public static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;
}
