using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Rendering;
using RtColor = Skidvale.Runtime.Maths.Color;
using Material = Skidvale.Runtime.Rendering.Material;

namespace Skidvale.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<TransparentPart> transparent = new();
    private RtColor frameFog;
    private bool frameFogOn;
    private Vector4 lastFog, lastUv;
    private float lastUnlit;

    private readonly record struct TransparentPart(MeshRenderer Renderer, int SubMesh, float Distance);

    private sealed class FarthestFirst : IComparer<TransparentPart>
    {
        public static readonly FarthestFirst Instance = new();

        public int Compare(TransparentPart a, TransparentPart b) => b.Distance.CompareTo(a.Distance);
    }

    private void DrawMeshes(RenderRegistry registry, Camera camera)
    {
        transparent.Clear();
        var cam = camera.Transform;
        var camPos = cam.Position;
        var frustum = new Frustum(camera, (float)width / height);
        for (var i = 0; i < registry.RendererCount; i++)
        {
            var r = registry.GetRenderer(i);
            if ((camera.CullingMask & (1 << r.SceneObject.Layer)) == 0) continue;
            var mesh = r.Mesh;
            if (mesh == null || mesh.VertexCount == 0) continue;
            var world = r.Transform.LocalToWorldMatrix;
            if (!frustum.Visible(mesh.Bounds, world, out var centre)) continue;
            var gpu = meshes.Get(mesh);
            Matrix4x4 model = default;
            var haveModel = false;
            for (var s = 0; s < gpu.Parts.Length; s++)
            {
                var material = r.MaterialFor(s) ?? fallbackMaterial;
                if (material.IsTransparent)
                {
                    transparent.Add(new TransparentPart(r, s, Vector3.DistanceSquared(centre, camPos)));
                    continue;
                }
                if (!haveModel) { model = Matrix4x4.Transpose(RenderSpace.Mirror(world)); haveModel = true; }
                DrawPart(gpu.Parts[s], material, model);
            }
        }
        if (transparent.Count == 0) return;
        transparent.Sort(FarthestFirst.Instance);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var t in transparent)
        {
            var gpu = meshes.Get(t.Renderer.Mesh!);
            var model = Matrix4x4.Transpose(RenderSpace.Mirror(t.Renderer.Transform.LocalToWorldMatrix));
            DrawPart(gpu.Parts[t.SubMesh], t.Renderer.MaterialFor(t.SubMesh) ?? fallbackMaterial, model);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawPart(Raylib_cs.Mesh[] chunks, Material material, Matrix4x4 model)
    {
        if (chunks.Length == 0) return;
        var fog = material.FogColor ?? frameFog;
        var fogVec = new Vector4(fog.R, fog.G, fog.B, frameFogOn ? 1f : 0f);
        if (fogVec != lastFog) { shader.Set(shader.FogColor, fogVec); lastFog = fogVec; }
        var unlit = material.Unlit ? 1f : 0f;
        if (unlit != lastUnlit) { shader.Set(shader.Unlit, unlit); lastUnlit = unlit; }
        var off = material.MainTextureOffset;
        var scale = material.MainTextureScale;
        var uv = new Vector4(off.X, off.Y, scale.X, scale.Y);
        if (uv != lastUv) { shader.Set(shader.UvTransform, uv); lastUv = uv; }

        ref var map = ref shader.Material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = ToRl(material.Color);
        map.Texture = material.MainTexture != null ? textures.Get(material.MainTexture) : DefaultTexture;
        for (var c = 0; c < chunks.Length; c++)
        {
            Raylib.DrawMesh(chunks[c], shader.Material, model);
            DrawCalls++;
        }
    }

    private Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
