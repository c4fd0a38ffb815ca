using Raylib_cs;
using Skidvale.Desktop.Rendering;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// What fills the bars beside the portrait picture in a wide window: the picture itself, shrunk to a few dozen
/// texels (so only its colours remain), eased towards each new frame over about half a second (so the bars stay
/// calm while the road swings), spread over the whole window and dimmed, with a soft shadow where the picture begins.
/// The picture is first composed into its own target, which is then shown unchanged.
/// </summary>
public sealed class BarBackdrop : IDisposable
{
    // The smallest step of the halving chain is about this wide.
    private const int SmallestWidth = 24;

    // Share of the new frame taken into the calm picture each frame.
    private const byte Ease = 18;

    private RenderTexture2D frame;
    private readonly List<RenderTexture2D> chain = new();
    private RenderTexture2D calm;
    private bool calmFilled;

    /// <summary>True when a picture of this viewport leaves bars wide enough to fill.</summary>
    public static bool Wanted(DesignViewport view, int width, int height) => view.Width + 8 < width || view.Height + 8 < height;

    /// <summary>Starts drawing the picture into its own target of the viewport's size.</summary>
    public void BeginPicture(DesignViewport view)
    {
        if (frame.Id == 0 || frame.Texture.Width != view.Width || frame.Texture.Height != view.Height) Resize(view.Width, view.Height);
        Raylib.BeginTextureMode(frame);
        Raylib.ClearBackground(Color.Black);
    }

    /// <summary>Ends the picture and eases the calm copy towards it.</summary>
    public void EndPicture()
    {
        Raylib.EndTextureMode();
        var source = frame.Texture;
        foreach (var step in chain)
        {
            Raylib.BeginTextureMode(step);
            Opaque(() => Copy(source, step.Texture.Width, step.Texture.Height, Color.White));
            Raylib.EndTextureMode();
            source = step.Texture;
        }
        Raylib.BeginTextureMode(calm);
        if (calmFilled) Copy(source, calm.Texture.Width, calm.Texture.Height, new Color((byte)255, (byte)255, (byte)255, Ease));
        else Opaque(() => Copy(source, calm.Texture.Width, calm.Texture.Height, Color.White));
        Raylib.EndTextureMode();
        calmFilled = true;
    }

    /// <summary>Draws the bars and the picture into the current target of the given size.</summary>
    public void Show(DesignViewport view, int width, int height)
    {
        // The calm copy covers the window, keeping its shape; its middle band shows beside the picture.
        var t = calm.Texture;
        var scale = MathF.Max(width / (float)t.Width, height / (float)t.Height);
        var w = t.Width * scale;
        var h = t.Height * scale;
        Opaque(() => Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle((width - w) * 0.5f, (height - h) * 0.5f, w, h),
            System.Numerics.Vector2.Zero, 0f, Color.White));
        Raylib.DrawRectangle(0, 0, width, height, new Color((byte)12, (byte)10, (byte)24, (byte)120));
        var shade = Math.Max(8, view.Width / 14);
        var dark = new Color((byte)0, (byte)0, (byte)0, (byte)110);
        var clear = new Color((byte)0, (byte)0, (byte)0, (byte)0);
        if (view.X > 0)
        {
            Raylib.DrawRectangleGradientH(view.X - shade, view.Y, shade, view.Height, clear, dark);
            Raylib.DrawRectangleGradientH(view.X + view.Width, view.Y, shade, view.Height, dark, clear);
        }
        if (view.Y > 0)
        {
            Raylib.DrawRectangleGradientV(view.X, view.Y - shade, view.Width, shade, clear, dark);
            Raylib.DrawRectangleGradientV(view.X, view.Y + view.Height, view.Width, shade, dark, clear);
        }
        var f = frame.Texture;
        Opaque(() => Raylib.DrawTexturePro(f, new Rectangle(0, 0, f.Width, -f.Height), new Rectangle(view.X, view.Y, view.Width, view.Height),
            System.Numerics.Vector2.Zero, 0f, Color.White));
    }

    // Drawn as it stands: blending would let the translucent parts of a composed picture (its alpha is not 1
    // where translucent interface lies) show what is behind through.
    private static void Opaque(Action draw)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Copy(Texture2D source, int width, int height, Color tint) =>
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, tint);

    private void Resize(int width, int height)
    {
        Release();
        frame = Make(width, height);
        var w = width;
        var h = height;
        while (w > SmallestWidth)
        {
            w = (w + 1) / 2;
            h = (h + 1) / 2;
            chain.Add(Make(w, h));
        }
        calm = Make(w, h);
        calmFilled = false;
    }

    private static RenderTexture2D Make(int width, int height)
    {
        var t = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    private void Release()
    {
        if (frame.Id != 0) Raylib.UnloadRenderTexture(frame);
        foreach (var c in chain) Raylib.UnloadRenderTexture(c);
        chain.Clear();
        if (calm.Id != 0) Raylib.UnloadRenderTexture(calm);
        frame = calm = default;
    }

    public void Dispose() => Release();
}
