using System.Numerics;
using Skidvale.Desktop.Rendering;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// How the window's pointer maps back to design units: through the very rectangle the frame is drawn into (whole
/// render pixels, per-axis scale), after taking the pointer from screen to render pixels, which differ on
/// high-density displays.
/// </summary>
public readonly record struct Letterbox(DesignViewport View, Vector2 PixelsPerScreenUnit)
{
    public static Letterbox Fit(float screenWidth, float screenHeight, int renderWidth, int renderHeight) =>
        new(DesignViewport.Fit(renderWidth, renderHeight),
            new Vector2(screenWidth > 0f ? renderWidth / screenWidth : 1f, screenHeight > 0f ? renderHeight / screenHeight : 1f));

    /// <summary>A pointer at a screen point (origin top-left, y down) in design units (origin bottom-left, y up).</summary>
    public Vector2 ToDesign(Vector2 screen)
    {
        var px = screen * PixelsPerScreenUnit;
        var x = (px.X - View.X) * DesignViewport.DesignWidth / View.Width;
        var yDown = (px.Y - View.Y) * DesignViewport.DesignHeight / View.Height;
        return new Vector2(x, DesignViewport.DesignHeight - yDown);
    }
}
