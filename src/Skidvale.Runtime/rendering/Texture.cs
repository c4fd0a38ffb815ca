/*
 * Holds a picture as bytes in row order, four per pixel, with a Version that MarkChanged raises.
 * SetPixel leaves Version alone, so a batch of writes needs just one MarkChanged at the end.
 */
namespace Skidvale.Runtime.Rendering;

public enum TextureFilter { Point, Bilinear }

/// <summary>An RGBA8 picture for materials (row 0 is the top); repeats outside 0..1.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        rgba ??= new byte[width * height * 4];
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture '{name}': expected {width * height * 4} bytes.");
        Name = name;
        Width = width;
        Height = height;
        // A given array is kept, not copied, so the caller's later writes show here.
        Pixels = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public int Version { get; private set; }

    public void SetPixel(int x, int y, Maths.Color c)
    {
        // At Width 4, pixel (1, 2) starts at byte (2 * 4 + 1) * 4 = 36.
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R); Pixels[i + 1] = ToByte(c.G); Pixels[i + 2] = ToByte(c.B); Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Call after writing pixels so backends upload again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Clamping first keeps the cast from overflowing.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Maths.MathX.Clamp01(v) * 255f);
}
