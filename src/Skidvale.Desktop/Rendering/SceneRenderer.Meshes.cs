/*
 * Draws the meshes a camera can see, opaque parts first and transparent ones over them. DrawMeshes
 * culls the renderers, sorts their submeshes into the two lists and sets blending and depth state
 * around each pass; DrawPart turns one material into shader values and draws its chunks. The lists
 * are fields so their storage is reused from call to call.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Rendering;
using RtColor = Skidvale.Runtime.Maths.Color;
using Material = Skidvale.Runtime.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Skidvale.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<TransparentPart> transparent = new();
    private readonly List<OpaquePart> opaque = new();
    private RtColor frameFog;
    private bool frameFogOn;
    /// <summary>
    /// These repeat what the shader last received, so DrawPart can skip equal values. Code that
    /// sets one of these uniforms elsewhere must update its copy too, or a needed change will be
    /// skipped.
    /// </summary>
    private Vector4 lastFog, lastUv;
    private float lastUnlit;
    private int lastTextured;

    /// <summary>
    /// Distance is squared here, which sorts the same and saves a root.
    /// </summary>
    private readonly record struct TransparentPart(MeshRenderer Renderer, int SubMesh, float Distance);

    // An opaque submesh waiting its turn; Key is the far side of its bounding sphere from the eye.
    private readonly record struct OpaquePart(RlMesh[] Chunks, Material Material, Matrix4x4 Model, float Key);

    // Comparisons, not comparers: List.Sort wraps a comparer in a new delegate on every call.
    private static readonly Comparison<TransparentPart> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private static readonly Comparison<OpaquePart> NearestFirst = static (a, b) => a.Key.CompareTo(b.Key);

    private void DrawMeshes(RenderRegistry registry, Camera camera)
    {
        transparent.Clear();
        opaque.Clear();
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
            if (!frustum.Visible(mesh.Bounds, world, out var centre, out var radius)) continue;
            // Asked for only after culling, so an unseen mesh is not uploaded and its cached copy
            // can age out.
            var gpu = meshes.Get(mesh);
            Matrix4x4 model = default;
            var haveModel = false;
            // A ground with its centre 5 away and radius 100 gets 105 and is drawn after a crate
            // at 20 with radius 1, which gets 21.
            var key = Vector3.Distance(centre, camPos) + radius;
            for (var s = 0; s < gpu.Parts.Length; s++)
            {
                var material = r.MaterialFor(s) ?? fallbackMaterial;
                if (material.IsTransparent)
                {
                    transparent.Add(new TransparentPart(r, s, Vector3.DistanceSquared(centre, camPos)));
                    continue;
                }
                // System.Numerics keeps translation in the last row and raylib in the last column,
                // hence the transpose. It is done once per renderer, and only if it has an opaque
                // part.
                if (!haveModel) { model = Matrix4x4.Transpose(RenderSpace.Mirror(world)); haveModel = true; }
                opaque.Add(new OpaquePart(gpu.Parts[s], material, model, key));
            }
        }
        // Near to far, so the depth test turns hidden pixels away before they are shaded; a ground that
        // reaches past everything comes last.
        opaque.Sort(NearestFirst);
        // Opaque parts replace what is behind them: without blending the rasteriser need not read it back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var o in opaque) DrawPart(o.Chunks, o.Material, o.Model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (transparent.Count == 0) return;
        transparent.Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        // Transparent parts are hidden by opaque ones in front but write no depth, so they do not
        // hide each other where they cross.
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
        // A material's own fog colour wins over the frame's; alpha carries only whether fog is on.
        var fog = material.FogColor ?? frameFog;
        var fogVec = new Vector4(fog.R, fog.G, fog.B, frameFogOn ? 1f : 0f);
        if (fogVec != lastFog) { shader.Set(shader.FogColor, fogVec); lastFog = fogVec; }
        var unlit = material.Unlit ? 1f : 0f;
        if (unlit != lastUnlit) { shader.Set(shader.Unlit, unlit); lastUnlit = unlit; }
        var off = material.MainTextureOffset;
        var scale = material.MainTextureScale;
        var uv = new Vector4(off.X, off.Y, scale.X, scale.Y);
        if (uv != lastUv) { shader.Set(shader.UvTransform, uv); lastUv = uv; }

        // The map array is shared by all parts drawn here, so colour and texture are written for
        // each one; otherwise the previous part's would remain.
        ref var map = ref shader.Material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = ToRl(material.Color);
        var textured = material.MainTexture != null ? 1 : 0;
        if (textured != lastTextured) { shader.Set(shader.Textured, textured); lastTextured = textured; }
        map.Texture = material.MainTexture != null ? textures.Get(material.MainTexture) : DefaultTexture;
        // A large submesh comes as several chunks, and DrawCalls counts each of them.
        for (var c = 0; c < chunks.Length; c++)
        {
            Raylib.DrawMesh(chunks[c], shader.Material, model);
            DrawCalls++;
            Triangles += chunks[c].TriangleCount;
        }
    }

    /// <summary>
    /// Describes raylib's built-in white pixel by its id; nothing is loaded, so nothing has to be
    /// freed.
    /// </summary>
    private Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
