using System.Numerics;
using Raylib_cs;

namespace Skidvale.Desktop.Rendering;

/// <summary>
/// The 3D picture's own target and the pass that shows it smoothed. A software rasteriser pays dearly for
/// multisampling; drawing once at the window's size and smoothing edges afterwards costs a fraction of it.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly Shader shader;
    private readonly int texelLoc, sizeLoc;
    private RenderTexture2D picture;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(null, EdgeSmoothingSource.Fragment);
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
        sizeLoc = Raylib.GetShaderLocation(shader, "size");
    }

    public bool IsValid => shader.Id > 0 && Raylib.IsShaderValid(shader);

    public int Width => picture.Texture.Width;

    public int Height => picture.Texture.Height;

    /// <summary>Starts drawing into the picture, (re)made at this size.</summary>
    public void Begin(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (picture.Id == 0 || picture.Texture.Width != width || picture.Texture.Height != height)
        {
            if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(picture);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Frees the picture (the next <see cref="Begin"/> makes it again).</summary>
    public void Release()
    {
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        picture = default;
    }

    /// <summary>Draws the picture into a rectangle of the current target (pixels, y down).</summary>
    public void Show(Rectangle destination)
    {
        if (picture.Id == 0) return;
        var w = picture.Texture.Width;
        var h = picture.Texture.Height;
        Raylib.SetShaderValue(shader, texelLoc, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, sizeLoc, new Int2(w, h), ShaderUniformDataType.IVec2);
        Raylib.BeginShaderMode(shader);
        // The picture covers its rectangle: nothing under it needs reading back or blending in.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up: a negative source height flips them upright.
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, w, -h), destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    private readonly record struct Int2(int X, int Y);

    public void Dispose()
    {
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        picture = default;
        Raylib.UnloadShader(shader);
    }
}
