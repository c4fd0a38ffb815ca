using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using RlColor = Raylib_cs.Color;
using RtColor = Skidvale.Runtime.Maths.Color;
using Material = Skidvale.Runtime.Rendering.Material;

namespace Skidvale.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D content into a picture of the window's pixel size: every active camera in depth order,
/// its mesh renderers through the lit shader, then trails and particles; the picture is then shown with its
/// edges smoothed. The world's left-handed frame is mirrored into OpenGL's (see <see cref="RenderSpace"/>),
/// so the picture is not flipped.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly LitShader shader;
    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly Texture2D softSprite;
    private readonly EdgeSmoothing picture;
    private readonly List<Camera> cameras = new();
    private readonly Material fallbackMaterial = new("Default", RtColor.White);
    private int width, height;

    public SceneRenderer()
    {
        shader = new LitShader();
        if (!shader.IsValid) throw new InvalidOperationException("The lit shader did not compile (OpenGL 3.3 is needed).");
        softSprite = SoftSprite.Create();
        picture = new EdgeSmoothing();
    }

    /// <summary>Meshes now uploaded.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>Draws calls of the last frame (mesh chunks).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent in the last frame's mesh draw calls.</summary>
    public long Triangles { get; private set; }

    /// <summary>
    /// Draws the world seen by its cameras into the renderer's own picture of this pixel size. Call it while
    /// no other target is bound (before BeginDrawing, or before a capture's BeginTextureMode).
    /// </summary>
    public void Render(World world, int targetWidth, int targetHeight)
    {
        width = Math.Max(1, targetWidth);
        height = Math.Max(1, targetHeight);
        DrawCalls = 0;
        Triangles = 0;
        var registry = world.Rendering();
        SortCameras(registry);
        picture.Begin(width, height);
        if (cameras.Count == 0) Raylib.ClearBackground(RlColor.Black);
        for (var i = 0; i < cameras.Count; i++) DrawCamera(registry, cameras[i]);
        picture.End();
        meshes.EndFrame();
    }

    /// <summary>Frees the 3D picture's target until the next <see cref="Render"/> (a one-off picture at another size is done with it).</summary>
    public void ReleasePicture() => picture.Release();

    /// <summary>Shows the last rendered picture in the viewport of the current target, its edges smoothed.</summary>
    public void Show(DesignViewport view) => picture.Show(new Rectangle(view.X, view.Y, view.Width, view.Height));

    private void SortCameras(RenderRegistry registry)
    {
        cameras.Clear();
        for (var i = 0; i < registry.CameraCount; i++)
        {
            var c = registry.GetCamera(i);
            var at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > c.Depth) at--;
            cameras.Insert(at, c);
        }
    }

    private void DrawCamera(RenderRegistry registry, Camera camera)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor) Raylib.ClearBackground(ToRl(camera.BackgroundColor));
        else if (camera.ClearFlags == CameraClearFlags.DepthOnly)
        {
            // A clear honours the colour write mask: with colour masked off only depth is cleared.
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix((float)width / height);
        // raylib's matrix structs hold the column-vector form: the transpose of System.Numerics'.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        SetFrameUniforms(registry, camera);
        DrawMeshes(registry, camera);
        DrawEffects(registry, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void SetFrameUniforms(RenderRegistry registry, Camera camera)
    {
        var settings = registry.Settings;
        var light = registry.MainLight;
        var lightDir = light != null ? RenderSpace.Mirror(light.Direction) : Vector3.Normalize(new Vector3(0.3f, -1f, -0.4f));
        var lightColor = light != null ? ToVec3(light.Color) * light.Intensity : Vector3.Zero;
        shader.SetLightDirection(lightDir);
        shader.Set(shader.LightColor, lightColor);
        shader.Set(shader.AmbientSky, ToVec3(settings.AmbientColor));
        shader.Set(shader.AmbientGround, ToVec3(settings.AmbientGroundColor));
        shader.Set(shader.ViewPos, RenderSpace.Mirror(camera.Transform.Position));
        shader.SetFogRange(settings.FogStart, settings.FogEnd);
        shader.Set(shader.RimStrength, settings.RimStrength);
        frameFog = settings.ResolveFogColor(camera);
        frameFogOn = settings.Fog;
        lastFog = new Vector4(-1f);
        lastUnlit = -1f;
        lastTextured = -1;
        lastUv = new Vector4(float.NaN);
    }

    internal static RlColor ToRl(RtColor c) => new(
        (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.A, 0f, 1f) * 255f));

    private static Vector3 ToVec3(RtColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        Raylib.UnloadTexture(softSprite);
        picture.Dispose();
        shader.Dispose();
    }
}
