using Raylib_cs;
using Skidvale.Desktop.Rendering;
using Skidvale.Runtime;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// One drawn frame of a world: the 3D picture, the interface over it and the interface's particles, drawn
/// straight at the pixel size of the target they go to (the window, letterboxed; or a design-sized picture).
/// </summary>
public static class DesignFrame
{
    /// <summary>Draws into the window, centred on black bars, and shows it.</summary>
    public static void Present(World world, SceneRenderer renderer, IDesignOverlay? overlay)
    {
        Draw(world, renderer, overlay);
        Raylib.EndDrawing();
    }

    /// <summary>Draws into the window, centred on black bars, leaving the frame open: <c>EndDrawing</c> shows it.</summary>
    public static void Draw(World world, SceneRenderer renderer, IDesignOverlay? overlay)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var view = DesignViewport.Fit(width, height);
        renderer.Render(world, view.Width, view.Height);
        Raylib.BeginDrawing();
        // The picture covers its viewport, so only bars need clearing.
        if (view.Width < width || view.Height < height) Raylib.ClearBackground(Color.Black);
        Compose(world, renderer, overlay, view);
    }

    /// <summary>Draws the world once more at the full design size and writes it as a picture.</summary>
    public static bool Capture(World world, SceneRenderer renderer, IDesignOverlay? overlay, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var view = DesignViewport.Design;
            var target = Raylib.LoadRenderTexture(view.Width, view.Height);
            if (target.Id == 0)
            {
                Log.Error($"Screenshot could not be drawn: no {view.Width}×{view.Height} render target.");
                return false;
            }
            renderer.Render(world, view.Width, view.Height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            Compose(world, renderer, overlay, view);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.UnloadRenderTexture(target);
            // Render textures are stored bottom-up; and blending leaves partial alpha where translucent
            // interface lies, which the window ignores: the picture is what the window shows, opaque.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot saved: {full}");
            else Log.Error($"Screenshot could not be written: {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written: {e.Message}");
            return false;
        }
    }

    // The last rendered 3D picture, then the interface in design units over it.
    private static void Compose(World world, SceneRenderer renderer, IDesignOverlay? overlay, DesignViewport view)
    {
        renderer.Show(view);
        var saved = DesignSpace.Begin(view);
        overlay?.Draw(world, view);
        renderer.DrawInterfaceEffects(world);
        DesignSpace.End(saved);
    }
}
