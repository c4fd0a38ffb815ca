using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Triangle mesh in the world's left-handed frame. Triangles wind so that cross(b − a, c − a) points out of
/// the surface (clockwise seen from outside). Each submesh is a run of indices drawn with the material of
/// the same slot. <see cref="Version"/> changes with every edit so backends re-upload.
/// </summary>
public sealed class Mesh
{
    private SubMesh[] subMeshes = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; } = [];

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Vertex colours; the material colour multiplies them.</summary>
    public Color[] Colors { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public int SubMeshCount => subMeshes.Length;

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public MeshBounds Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces the vertices; missing normals, UVs or colours become up, zero and white.</summary>
    public void SetVertices(Vector3[] positions, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        var n = positions.Length;
        if ((normals != null && normals.Length != n) || (uvs != null && uvs.Length != n) || (colors != null && colors.Length != n))
            throw new ArgumentException($"Mesh '{Name}': vertex arrays differ in length.");
        Positions = positions;
        Normals = normals ?? Fill(n, Vector3.UnitY);
        Uvs = uvs ?? new Vector2[n];
        Colors = colors ?? Fill(n, Color.White);
        RecalculateBounds();
        Version++;
    }

    /// <summary>Replaces the triangles; without submeshes the whole list is one submesh.</summary>
    public void SetIndices(int[] indices, SubMesh[]? parts = null)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': index count is not a multiple of 3.");
        for (var i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)Positions.Length)
                throw new ArgumentException($"Mesh '{Name}': index {indices[i]} outside {Positions.Length} vertices.");
        parts ??= [new SubMesh(0, indices.Length)];
        foreach (var s in parts)
            if (s.IndexStart < 0 || s.IndexCount < 0 || s.IndexCount % 3 != 0 || s.IndexStart % 3 != 0 || s.IndexStart + s.IndexCount > indices.Length)
                throw new ArgumentException($"Mesh '{Name}': submesh {s} outside {indices.Length} indices.");
        Indices = indices;
        subMeshes = parts;
        Version++;
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += n; normals[b] += n; normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0) { Bounds = default; return; }
        var min = Positions[0];
        var max = min;
        for (var i = 1; i < Positions.Length; i++)
        {
            min = Vector3.Min(min, Positions[i]);
            max = Vector3.Max(max, Positions[i]);
        }
        Bounds = new MeshBounds(min, max);
    }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged() { RecalculateBounds(); Version++; }

    private static T[] Fill<T>(int n, T value)
    {
        var a = new T[n];
        Array.Fill(a, value);
        return a;
    }

    public override string ToString() => $"Mesh({Name}, {VertexCount} vertices, {SubMeshCount} submeshes)";
}
