namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Part of one submesh small enough for 16-bit indices: <see cref="Vertices"/> are indices into the source
/// mesh, <see cref="Indices"/> index into <see cref="Vertices"/>, already in mirrored (GPU) winding.
/// </summary>
public sealed record MeshChunk(int[] Vertices, ushort[] Indices)
{
    public const int MaxVertices = 65535;

    /// <summary>Splits a submesh into chunks of at most <paramref name="maxVertices"/> vertices, whole triangles each.</summary>
    public static List<MeshChunk> Split(Mesh mesh, int subMesh, int maxVertices = MaxVertices)
    {
        maxVertices = Math.Clamp(maxVertices, 3, MaxVertices);
        var chunks = new List<MeshChunk>();
        var remap = new Dictionary<int, ushort>();
        var verts = new List<int>();
        var indices = new List<ushort>();
        var part = mesh.SubMeshes[subMesh];
        for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
        {
            var (a, b, c) = RenderSpace.MirrorTriangle(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var fresh = (remap.ContainsKey(a) ? 0 : 1) + (remap.ContainsKey(b) ? 0 : 1) + (remap.ContainsKey(c) ? 0 : 1);
            if (verts.Count + fresh > maxVertices)
            {
                chunks.Add(new MeshChunk(verts.ToArray(), indices.ToArray()));
                remap.Clear(); verts.Clear(); indices.Clear();
            }
            indices.Add(Map(a, remap, verts));
            indices.Add(Map(b, remap, verts));
            indices.Add(Map(c, remap, verts));
        }
        if (indices.Count > 0) chunks.Add(new MeshChunk(verts.ToArray(), indices.ToArray()));
        return chunks;
    }

    private static ushort Map(int vertex, Dictionary<int, ushort> remap, List<int> verts)
    {
        if (remap.TryGetValue(vertex, out var v)) return v;
        v = (ushort)verts.Count;
        remap[vertex] = v;
        verts.Add(vertex);
        return v;
    }
}
