using System.Numerics;
using Raylib_cs;
using Skidvale.Desktop.Rendering;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// The drive's reference: what a bare raylib program would do to draw the same frame's meshes — every active
/// mesh renderer's submeshes with the same lit shader, one DrawMesh each, under BeginMode3D, straight into the
/// window, nothing else (no sorting, culling, smoothing, effects or interface).
/// </summary>
internal sealed class BareDriveLoop : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshCache cache = new();

    public unsafe void Frame(World world)
    {
        var registry = world.Rendering();
        var cam = registry.MainCamera;
        Raylib.BeginDrawing();
        if (cam == null)
        {
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            return;
        }
        Raylib.ClearBackground(SceneRenderer.ToRl(cam.BackgroundColor));
        var camera = BareLoop.Setup(shader, registry, cam);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < registry.RendererCount; i++)
        {
            var r = registry.GetRenderer(i);
            if (r.Mesh is not { VertexCount: > 0 } mesh) continue;
            var gpu = cache.Get(mesh);
            var model = Matrix4x4.Transpose(RenderSpace.Mirror(r.Transform.LocalToWorldMatrix));
            for (var s = 0; s < gpu.Parts.Length; s++)
            {
                shader.Material.Maps[(int)MaterialMapIndex.Albedo].Color = SceneRenderer.ToRl(r.MaterialFor(s)?.Color ?? Skidvale.Runtime.Maths.Color.White);
                foreach (var chunk in gpu.Parts[s]) Raylib.DrawMesh(chunk, shader.Material, model);
            }
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        cache.EndFrame();
    }

    public void Dispose()
    {
        cache.Dispose();
        shader.Dispose();
    }
}
