using Raylib_cs;
using Skidvale.Desktop.Rendering;
using Skidvale.Runtime;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// One drawn frame of a world: the 3D picture, the interface over it and the interface's particles, drawn
/// straight at the pixel size of the target they go to (the window, letterboxed; or a design-sized picture).
/// In a window wider (or taller) than the portrait picture, <see cref="BarBackdrop"/> fills the bars.
/// </summary>
public static class DesignFrame
{
    /// <summary>Draws into the window, centred, and shows it.</summary>
    public static void Present(World world, SceneRenderer renderer, IDesignOverlay? overlay, BarBackdrop? bars = null)
    {
        Draw(world, renderer, overlay, bars);
        Raylib.EndDrawing();
    }

    /// <summary>Draws into the window, centred, leaving the frame open: <c>EndDrawing</c> shows it.</summary>
    public static void Draw(World world, SceneRenderer renderer, IDesignOverlay? overlay, BarBackdrop? bars = null)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var view = Prepare(world, renderer, overlay, bars, width, height);
        Raylib.BeginDrawing();
        Show(world, renderer, overlay, bars, view, width, height);
    }

    /// <summary>
    /// Draws the world once more and writes it as a picture: at the full design size, or, with
    /// <paramref name="windowSized"/>, exactly as the window shows it, bars included.
    /// </summary>
    public static bool Capture(World world, SceneRenderer renderer, IDesignOverlay? overlay, string path, BarBackdrop? bars = null, bool windowSized = false)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var width = windowSized ? Raylib.GetRenderWidth() : (int)DesignViewport.DesignWidth;
            var height = windowSized ? Raylib.GetRenderHeight() : (int)DesignViewport.DesignHeight;
            // The picture needs a few large buffers at once: first hand back what the managed heap holds unused, and
            // the window-sized 3D picture (it is drawn again at the picture's size).
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (!windowSized) renderer.ReleasePicture();
            var target = ColourTarget(width, height);
            if (target.Id == 0)
            {
                Log.Error($"Screenshot could not be drawn: no {width}×{height} render target.");
                return false;
            }
            var view = Prepare(world, renderer, overlay, windowSized ? bars : null, width, height);
            Raylib.BeginTextureMode(target);
            Show(world, renderer, overlay, windowSized ? bars : null, view, width, height);
            Raylib.EndTextureMode();
            // The 3D picture at this size has been drawn in: let it go before the pixels are read back.
            if (!windowSized) renderer.ReleasePicture();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.UnloadRenderTexture(target);
            // Render textures are stored bottom-up; and blending leaves partial alpha where translucent
            // interface lies, which the window ignores: the picture is what the window shows, opaque.
            bool ok;
            unsafe
            {
                if (image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data != null && full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    // Streamed straight from the read-back pixels: no flipped, converted or encoded copy of the whole picture.
                    PngWriter.Write(full, new ReadOnlySpan<byte>(image.Data, width * height * 4), width, height, bottomUp: true);
                    ok = true;
                }
                else
                {
                    Raylib.ImageFlipVertical(ref image);
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                    ok = Raylib.ExportImage(image, full);
                }
            }
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot saved: {full} ({width}×{height})");
            else Log.Error($"Screenshot could not be written: {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written: {e.Message}");
            return false;
        }
    }

    // A picture target with no depth buffer: the composed picture is flat (the 3D has its own target).
    private static RenderTexture2D ColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return target;
        Rlgl.EnableFramebuffer(target.Id);
        unsafe
        {
            target.Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return default;
        }
        return target;
    }

    // Everything drawn off screen before the target is begun: the 3D picture, and with bars the composed picture.
    private static DesignViewport Prepare(World world, SceneRenderer renderer, IDesignOverlay? overlay, BarBackdrop? bars, int width, int height)
    {
        var view = DesignViewport.Fit(width, height);
        renderer.Render(world, view.Width, view.Height);
        if (bars != null && BarBackdrop.Wanted(view, width, height))
        {
            bars.BeginPicture(view);
            Compose(world, renderer, overlay, view with { X = 0, Y = 0 });
            bars.EndPicture();
        }
        return view;
    }

    private static void Show(World world, SceneRenderer renderer, IDesignOverlay? overlay, BarBackdrop? bars, DesignViewport view, int width, int height)
    {
        if (bars != null && BarBackdrop.Wanted(view, width, height))
        {
            bars.Show(view, width, height);
            return;
        }
        // The picture covers its viewport, so only bars need clearing.
        if (view.Width < width || view.Height < height) Raylib.ClearBackground(Color.Black);
        Compose(world, renderer, overlay, view);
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
