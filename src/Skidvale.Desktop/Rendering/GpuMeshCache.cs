using Raylib_cs;
using Skidvale.Runtime.Rendering;
using RlMesh = Raylib_cs.Mesh;
using RtMesh = Skidvale.Runtime.Rendering.Mesh;

namespace Skidvale.Desktop.Rendering;

/// <summary>
/// Uploads runtime meshes once per version, mirrored into the GPU's right-handed frame (z negated, triangles
/// reversed). Indices are 16-bit, so a submesh that uses more vertices is split into chunks. Meshes not drawn
/// for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const long EvictAfterFrames = 600;
    private readonly Dictionary<RtMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<RtMesh> evict = new();
    private long frame;

    public int Count => meshes.Count;

    public GpuMesh Get(RtMesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version) { gpu.LastUsedFrame = frame; return gpu; }
            Unload(gpu);
        }
        gpu = Upload(mesh);
        gpu.LastUsedFrame = frame;
        meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>Once per displayed frame: releases meshes nobody drew for about ten seconds.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var kv in meshes)
            if (frame - kv.Value.LastUsedFrame > EvictAfterFrames) evict.Add(kv.Key);
        foreach (var m in evict)
        {
            Unload(meshes[m]);
            meshes.Remove(m);
        }
        evict.Clear();
    }

    private static GpuMesh Upload(RtMesh mesh)
    {
        var parts = new RlMesh[mesh.SubMeshCount][];
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var chunks = MeshChunk.Split(mesh, s);
            parts[s] = new RlMesh[chunks.Count];
            for (var c = 0; c < chunks.Count; c++) parts[s][c] = Build(mesh, chunks[c]);
        }
        return new GpuMesh(mesh.Version, parts);
    }

    private static RlMesh Build(RtMesh src, MeshChunk chunk)
    {
        var verts = chunk.Vertices;
        var indices = chunk.Indices;
        var n = verts.Length;
        // raylib frees these with its own allocator when the mesh is unloaded.
        var m = new RlMesh
        {
            VertexCount = n,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < n; i++)
        {
            var v = verts[i];
            var p = src.Positions[v];
            var nn = src.Normals[v];
            var uv = src.Uvs[v];
            var c = src.Colors[v];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = -p.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = -nn.Z;
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
            m.Colors[i * 4] = ToByte(c.R); m.Colors[i * 4 + 1] = ToByte(c.G); m.Colors[i * 4 + 2] = ToByte(c.B); m.Colors[i * 4 + 3] = ToByte(c.A);
        }
        for (var i = 0; i < indices.Length; i++) m.Indices[i] = indices[i];
        Raylib.UploadMesh(ref m, false);
        // Drawing reads the GPU buffers (and only checks that indices exist), and the runtime mesh keeps the
        // source: the vertex arrays need no third copy in memory.
        Raylib.MemFree(m.Vertices); m.Vertices = null;
        Raylib.MemFree(m.Normals); m.Normals = null;
        Raylib.MemFree(m.TexCoords); m.TexCoords = null;
        Raylib.MemFree(m.Colors); m.Colors = null;
        return m;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static void Unload(GpuMesh gpu)
    {
        foreach (var chunks in gpu.Parts)
            foreach (var c in chunks) Raylib.UnloadMesh(c);
    }

    public void Dispose()
    {
        foreach (var g in meshes.Values) Unload(g);
        meshes.Clear();
    }
}
