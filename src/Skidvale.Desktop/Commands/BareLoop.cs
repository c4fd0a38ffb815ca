/*
 * Redraws a bench scene with plain raylib calls, as a yardstick for frame times. The constructor
 * does all the reading of the world: it walks the renderers once, gets their GPU meshes from its
 * own cache and keeps matrices, colours, camera and texts in arrays. Frame only replays those
 * arrays, so later changes in the world do not show. Setup is static because BareDriveLoop calls
 * it too, there once per frame because its camera moves.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Desktop.Hosting;
using Skidvale.Desktop.Rendering;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// The bench's reference: the same GPU meshes and shader drawn straight with raylib (precomputed matrices,
/// one DrawMesh per mesh, BeginMode3D) and the texts with DrawTextEx, straight into the window.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshCache cache = new();
    private readonly Raylib_cs.Mesh[] meshes;
    private readonly Matrix4x4[] transforms;
    private readonly Color[] colors;
    private readonly Camera3D camera;
    private readonly Color background;
    private readonly string[] texts;
    private readonly Vector2[] textPositions;

    public BareLoop(World world)
    {
        var registry = world.Rendering();
        var n = registry.RendererCount;
        meshes = new Raylib_cs.Mesh[n];
        transforms = new Matrix4x4[n];
        colors = new Color[n];
        for (var i = 0; i < n; i++)
        {
            var r = registry.GetRenderer(i);
            // Only the first chunk of the first submesh is kept, so the comparison holds for
            // scenes whose meshes fit in one chunk and use one material. Each renderer must have a
            // mesh and a material here; BareDriveLoop handles the general case.
            meshes[i] = cache.Get(r.Mesh!).Parts[0][0];
            // System.Numerics keeps the translation in the fourth row, while raylib reads it from
            // the fourth column, hence the transpose after mirroring.
            transforms[i] = Matrix4x4.Transpose(RenderSpace.Mirror(r.Transform.LocalToWorldMatrix));
            colors[i] = SceneRenderer.ToRl(r.Material!.Color);
        }
        var cam = registry.MainCamera!;
        camera = Setup(shader, registry, cam);
        background = SceneRenderer.ToRl(cam.BackgroundColor);
        texts = new string[RenderBench.TextCount];
        textPositions = new Vector2[RenderBench.TextCount];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = BenchScene.BenchText(i);
            var p = BenchScene.BenchTextPosition(i);
            // Text positions count up from the bottom of the design area, but raylib draws down
            // from a text's top-left corner. Subtracting the font size of 34 as well puts the
            // line's lower edge at p.Y: text 0, at height 40, gets its top at DesignHeight - 74.
            textPositions[i] = new Vector2(p.X, DesktopHost.DesignHeight - p.Y - 34);
        }
    }

    /// <summary>What a bare program sets once for its frame: the camera and the shader's light, fog and plain-colour uniforms.</summary>
    internal static Camera3D Setup(LitShader shader, RenderRegistry registry, Camera cam)
    {
        var pos = RenderSpace.Mirror(cam.Transform.Position);
        var settings = registry.Settings;
        // Without a main light the light uniforms are left as they were.
        if (registry.MainLight is { } light)
        {
            shader.SetLightDirection(RenderSpace.Mirror(light.Direction));
            shader.Set(shader.LightColor, new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity);
        }
        shader.Set(shader.AmbientSky, new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B));
        shader.Set(shader.AmbientGround, new Vector3(settings.AmbientGroundColor.R, settings.AmbientGroundColor.G, settings.AmbientGroundColor.B));
        shader.Set(shader.ViewPos, pos);
        shader.SetFogRange(settings.FogStart, settings.FogEnd);
        // The fog takes the background's colour, so far meshes fade into the cleared window; the
        // fourth component switches it, 1 for on and 0 for off.
        shader.Set(shader.FogColor, new Vector4(cam.BackgroundColor.R, cam.BackgroundColor.G, cam.BackgroundColor.B, settings.Fog ? 1f : 0f));
        shader.Set(shader.RimStrength, settings.RimStrength);
        shader.Set(shader.Unlit, 0f);
        shader.Set(shader.UvTransform, new Vector4(0, 0, 1, 1));
        shader.Set(shader.Textured, 0);
        // Raylib wants a point to look at, not a direction, so the forward vector is added to the
        // position.
        return new Camera3D(pos, pos + RenderSpace.Mirror(cam.Transform.Forward), RenderSpace.Mirror(cam.Transform.Up), cam.FieldOfView, CameraProjection.Perspective);
    }

    public unsafe void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < meshes.Length; i++)
        {
            // All meshes share one material, so its colour must be set before each DrawMesh.
            shader.Material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
            Raylib.DrawMesh(meshes[i], shader.Material, transforms[i]);
        }
        Raylib.EndMode3D();
        // The texts at the window's scale, as a plain 2D camera draws them.
        var view = DesignViewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // Camera2D has a single zoom, so the vertical scale serves both axes.
        Raylib.BeginMode2D(new Camera2D(new Vector2(view.X, view.Y), Vector2.Zero, 0f, view.Scale.Y));
        var font = Raylib.GetFontDefault();
        for (var i = 0; i < texts.Length; i++) Raylib.DrawTextEx(font, texts[i], textPositions[i], 34, 3, Color.White);
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        cache.Dispose();
        shader.Dispose();
    }
}
