/*
 * Cuts one mesh into separate meshes by walking each submesh's index range and copying across the
 * vertices it meets. A vertex used by two submeshes is copied into both, and submesh numbers past
 * the mesh's own count still yield a mesh, so the result has one entry per requested number.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Content.Vans;

internal static class MeshSplit
{
    /// <summary>One mesh per submesh, each holding only the vertices it uses (empty submeshes give empty meshes).</summary>
    public static Mesh[] BySubMesh(Mesh mesh, int count, string[] names)
    {
        var result = new Mesh[count];
        for (var s = 0; s < count; s++)
        {
            // Maps old vertex numbers to new ones in order of first use, so shared corners stay
            // shared: indices 7, 9, 7 become 0, 1, 0.
            var remap = new Dictionary<int, int>();
            var pos = new List<Vector3>();
            var nor = new List<Vector3>();
            var uv = new List<Vector2>();
            var col = new List<Color>();
            var idx = new List<int>();
            if (s < mesh.SubMeshCount)
            {
                var part = mesh.SubMeshes[s];
                for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i++)
                {
                    var v = mesh.Indices[i];
                    if (!remap.TryGetValue(v, out var to))
                    {
                        to = pos.Count;
                        remap[v] = to;
                        pos.Add(mesh.Positions[v]); nor.Add(mesh.Normals[v]); uv.Add(mesh.Uvs[v]); col.Add(mesh.Colors[v]);
                    }
                    idx.Add(to);
                }
            }
            var m = new Mesh(names[s]);
            m.SetVertices(pos.ToArray(), nor.ToArray(), uv.ToArray(), col.ToArray());
            m.SetIndices(idx.ToArray());
            result[s] = m;
        }
        return result;
    }
}
