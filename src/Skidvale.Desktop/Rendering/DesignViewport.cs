using System.Numerics;

namespace Skidvale.Desktop.Rendering;

/// <summary>
/// Where the 1080 × 1920 design lands in the current render target, in whole pixels (origin top-left, y down),
/// and how many pixels one design unit takes. Drawing straight at the target's own size keeps the fill cost
/// at what the window shows.
/// </summary>
public readonly record struct DesignViewport(int X, int Y, int Width, int Height)
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    /// <summary>The design scaled to fit a target of this size, centred, bars on the long sides.</summary>
    public static DesignViewport Fit(int targetWidth, int targetHeight)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(targetWidth / DesignWidth, targetHeight / DesignHeight));
        var w = Math.Clamp((int)MathF.Round(DesignWidth * scale), 1, Math.Max(1, targetWidth));
        var h = Math.Clamp((int)MathF.Round(DesignHeight * scale), 1, Math.Max(1, targetHeight));
        return new DesignViewport((targetWidth - w) / 2, (targetHeight - h) / 2, w, h);
    }

    /// <summary>A target of exactly the design's size.</summary>
    public static DesignViewport Design => new(0, 0, (int)DesignWidth, (int)DesignHeight);

    /// <summary>Target pixels per design unit.</summary>
    public Vector2 Scale => new(Width / DesignWidth, Height / DesignHeight);

    /// <summary>A design point (origin top-left, y down) in target pixels.</summary>
    public Vector2 ToTarget(Vector2 design) => new(X + design.X * Width / DesignWidth, Y + design.Y * Height / DesignHeight);
}
