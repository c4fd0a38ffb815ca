namespace Skidvale.Runtime.Ui;

/// <summary>
/// A picture made in code: RGBA pixels (row 0 at the top) with an optional nine-slice border in pixels so
/// that rounded panels stretch without blurring their corners. Backends upload it once.
/// </summary>
public sealed partial class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Nine-slice border: left, bottom, right, top, in pixels; zero for a plain stretch.</summary>
    public System.Numerics.Vector4 Border { get; init; }

    /// <summary>Design units per sprite pixel when drawn sliced (1 = one pixel per unit).</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    public override string ToString() => $"Sprite({Name})";
}
