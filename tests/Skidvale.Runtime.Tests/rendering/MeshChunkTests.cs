/*
 * Checks that MeshChunk.Split cuts a submesh into pieces small enough for 16-bit indices without
 * losing, reordering or breaking up triangles. A large field of planes is split under two limits,
 * and the pieces are then walked beside the source indices.
 */
using System.Numerics;
using Skidvale.Runtime.Rendering;

namespace Skidvale.Runtime.Tests.Rendering;

public class MeshChunkTests
{
    // 16-bit indices overflow past 65,535 vertices; a big mesh must come out in several chunks that
    // together hold every triangle, each wound for the mirrored GPU frame.
    [Theory]
    [InlineData(65535)]
    [InlineData(1000)]
    public void Big_submeshes_split_into_whole_triangles_within_the_limit(int limit)
    {
        var b = new MeshBuilder();
        for (var x = 0; x < 150; x++)
            for (var z = 0; z < 150; z++)
                b.Plane(new Vector3(x, 0, z), 1f, 1f);
        b.SubMesh = 1;
        b.Box(Vector3.Zero, Vector3.One);
        var mesh = b.Build("field");
        Assert.True(mesh.VertexCount > 65535);

        var chunks = MeshChunk.Split(mesh, 0, limit);
        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.InRange(c.Vertices.Length, 3, limit));
        Assert.Equal(mesh.SubMeshes[0].IndexCount, chunks.Sum(c => c.Indices.Length));

        // Runs on across the chunks without a reset, so the triangles must keep their source order
        // from one chunk to the next.
        var k = mesh.SubMeshes[0].IndexStart;
        foreach (var c in chunks)
            for (var i = 0; i < c.Indices.Length; i += 3, k += 3)
            {
                // A chunk index selects an entry in Vertices, which holds the vertex number in the
                // full mesh. The second and third corners are swapped to suit the mirrored frame.
                Assert.Equal(mesh.Indices[k], c.Vertices[c.Indices[i]]);
                Assert.Equal(mesh.Indices[k + 2], c.Vertices[c.Indices[i + 1]]);
                Assert.Equal(mesh.Indices[k + 1], c.Vertices[c.Indices[i + 2]]);
            }

        // The box in submesh 1 is small enough for one chunk under either limit.
        Assert.Single(MeshChunk.Split(mesh, 1, limit));
    }
}
