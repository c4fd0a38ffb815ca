using System.Numerics;

namespace Skidvale.Desktop.Hosting;

/// <summary>Where the design surface sits inside the window, and how window pixels map back to design units.</summary>
public readonly record struct Letterbox(float X, float Y, float Scale, Vector2 Design)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, Vector2 design)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(windowWidth / design.X, windowHeight / design.Y));
        return new Letterbox((windowWidth - design.X * scale) * 0.5f, (windowHeight - design.Y * scale) * 0.5f, scale, design);
    }

    public float Width => Design.X * Scale;

    public float Height => Design.Y * Scale;

    /// <summary>Window pixel (origin top-left, y down) to design units (origin bottom-left, y up).</summary>
    public Vector2 ToDesign(Vector2 window) => new((window.X - X) / Scale, Design.Y - (window.Y - Y) / Scale);
}
