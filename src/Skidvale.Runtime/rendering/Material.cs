using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Surface look of a mesh: a main colour (also the colour property "_Color") and named colour, float and
/// texture-offset properties. "_FogColor" gives the material its own fog colour; "_MainTex" is the main
/// texture's offset and scale.
/// </summary>
public sealed partial class Material
{
    public const string ColorProperty = "_Color";
    public const string FogColorProperty = "_FogColor";
    public const string MainTexProperty = "_MainTex";

    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Vector2> offsets = new();
    private readonly Dictionary<string, Vector2> scales = new();
    private Color color;
    private Color? fogColor;
    private Vector2 mainOffset;
    private Vector2 mainScale = Vector2.One;

    public Material(string name, Color color)
    {
        Name = name;
        this.color = color;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => color;
        set { color = value; Version++; }
    }

    /// <summary>Bumped on every change so backends can cache.</summary>
    public int Version { get; private set; }

    /// <summary>Picture multiplied with the colour; null draws the colour alone.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Drawn without lighting (lamps, glows, sky cards).</summary>
    public bool Unlit { get; set; }

    /// <summary>Alpha-blended; also true whenever the colour's alpha is below 1.</summary>
    public bool Transparent { get; set; }

    public bool IsTransparent => Transparent || color.A < 0.999f;

    /// <summary>The material's own fog colour, when "_FogColor" has been set.</summary>
    public Color? FogColor => fogColor;

    public Vector2 MainTextureOffset => mainOffset;

    public Vector2 MainTextureScale => mainScale;

    public void SetColor(string property, Color value)
    {
        if (property == ColorProperty) { Color = value; return; }
        if (property == FogColorProperty) fogColor = value;
        colors[property] = value;
        Version++;
    }

    public Color GetColor(string property) =>
        property == ColorProperty ? color : colors.TryGetValue(property, out var c) ? c : color;

    public bool HasColor(string property) => property == ColorProperty || colors.ContainsKey(property);

    public void SetFloat(string property, float value) { floats[property] = value; Version++; }

    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;

    public bool HasFloat(string property) => floats.ContainsKey(property);

    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == MainTexProperty) mainOffset = offset;
        offsets[property] = offset;
        Version++;
    }

    public Vector2 GetTextureOffset(string property) => offsets.TryGetValue(property, out var o) ? o : Vector2.Zero;

    public void SetTextureScale(string property, Vector2 scale)
    {
        if (property == MainTexProperty) mainScale = scale;
        scales[property] = scale;
        Version++;
    }

    public Vector2 GetTextureScale(string property) => scales.TryGetValue(property, out var s) ? s : Vector2.One;

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name, color)
        {
            MainTexture = MainTexture,
            Unlit = Unlit,
            Transparent = Transparent,
            fogColor = fogColor,
            mainOffset = mainOffset,
            mainScale = mainScale,
        };
        foreach (var kv in colors) m.colors[kv.Key] = kv.Value;
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        foreach (var kv in offsets) m.offsets[kv.Key] = kv.Value;
        foreach (var kv in scales) m.scales[kv.Key] = kv.Value;
        return m;
    }

    public override string ToString() => $"Material({Name})";
}
