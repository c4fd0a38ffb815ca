using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

/// <summary>Surface look of a mesh: a main colour and named colour, float and texture-offset properties.</summary>
public sealed partial class Material
{
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Vector2> offsets = new();

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Bumped on every change so backends can cache.</summary>
    public int Version { get; private set; }

    public void SetColor(string property, Color value) { colors[property] = value; Version++; }

    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color;

    public bool HasColor(string property) => colors.ContainsKey(property);

    public void SetFloat(string property, float value) { floats[property] = value; Version++; }

    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;

    public bool HasFloat(string property) => floats.ContainsKey(property);

    public void SetTextureOffset(string property, Vector2 offset) { offsets[property] = offset; Version++; }

    public Vector2 GetTextureOffset(string property) => offsets.TryGetValue(property, out var o) ? o : Vector2.Zero;

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name, Color);
        foreach (var kv in colors) m.colors[kv.Key] = kv.Value;
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        foreach (var kv in offsets) m.offsets[kv.Key] = kv.Value;
        return m;
    }

    public override string ToString() => $"Material({Name})";
}
