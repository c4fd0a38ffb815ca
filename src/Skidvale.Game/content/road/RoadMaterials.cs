using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Road;

/// <summary>
/// The shared road and scenery materials. The colour themes recolour them by name, so every piece and plant of a
/// family changes at once; the starting colours are the first theme's.
/// </summary>
public static class RoadMaterials
{
    public const string OneBasic = "m_one_road_basic";
    public const string OneLevel = "m_one_road_level";
    public const string TwoBasic = "m_two_road_basic";
    public const string TwoLevel = "m_two_road_level";
    public const string LineOne = "m_common_road_line_one";
    public const string LineTwo = "m_common_road_line_two";
    public const string LineThree = "m_common_road_line_three";
    public const string FogBody = "m_common_road_fog_body";
    public const string FogLine = "m_common_road_fog_line";
    public const string Tree = "m_back_object_tree";
    public const string Cactus = "m_back_object_cactus";

    /// <summary>The nine road materials.</summary>
    public static List<Material> CreateRoad()
    {
        var sky = Hex("#A6DDF0");
        return new List<Material>
        {
            new(OneBasic, Hex("#5C6675")),
            new(OneLevel, Hex("#5B5B5B")),
            new(TwoBasic, Hex("#6E5A4B")),
            new(TwoLevel, Hex("#484848")),
            new(LineOne, Hex("#FFFFFF")),
            new(LineTwo, Hex("#FFD45E")),
            new(LineThree, Hex("#FF6B6B")),
            // The body and the end cap fade out by vertex alpha into the ground, which shows the sky colour.
            Fogged(new Material(FogBody, Hex("#5C6675")) { Transparent = true }, sky),
            Fogged(new Material(FogLine, Hex("#FFFFFF")) { Transparent = true }, sky),
        };
    }

    /// <summary>The two background-object materials.</summary>
    public static List<Material> CreateBackObjects() => new()
    {
        new Material(Tree, Hex("#3E9E4F")),
        new Material(Cactus, Hex("#4F8A4B")),
    };

    /// <summary>A road material from the game manager's lookup, or a fresh one when the lookups are not built.</summary>
    internal static Material Road(string name)
    {
        var found = GameManager.Existing?.FindRoadMaterial(name);
        if (found != null) return found;
        foreach (var m in CreateRoad()) if (m.Name == name) return m;
        throw new ArgumentException($"No road material '{name}'.", nameof(name));
    }

    internal static Material BackObject(string name)
    {
        var found = GameManager.Existing?.FindBackObjectMaterial(name);
        if (found != null) return found;
        foreach (var m in CreateBackObjects()) if (m.Name == name) return m;
        throw new ArgumentException($"No background material '{name}'.", nameof(name));
    }

    // Fixed materials of props that keep their look through every theme.
    internal static readonly Material Trunk = new("m_back_object_trunk", Hex("#7A5234"));
    internal static readonly Material Sand = new("m_back_object_sand", Hex("#E9CF98"));
    internal static readonly Material Stone = new("m_back_object_stone", Hex("#B9A58C"));
    internal static readonly Material Flower = new("m_back_object_flower", Hex("#FF7AA8"));
    internal static readonly Material TunnelBody = new("m_tunnel_body", Hex("#B3A894"));
    internal static readonly Material TunnelInner = new("m_tunnel_inner", Hex("#5E5A57"));
    internal static readonly Material TunnelLight = new("m_tunnel_light", Hex("#FFE7A8")) { Unlit = true };
    internal static readonly Material Gem = new("m_gem", Hex("#FF4F92"));
    internal static readonly Material GemGlow = new("m_gem_glow", new Color(1f, 0.62f, 0.8f, 0.45f)) { Unlit = true, Transparent = true };
    internal static readonly Material Pole = new("m_road_pole", Hex("#E8E8EC"));
    internal static readonly Material Lamp = new("m_road_lamp", Hex("#FFF2B3")) { Unlit = true };

    internal static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;

    private static Material Fogged(Material m, Color fog)
    {
        m.SetColor(Material.FogColorProperty, fog);
        return m;
    }
}
