using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Builds procedural models part by part. Each part takes the current <see cref="Color"/>, material slot
/// (<see cref="SubMesh"/>) and transform; <see cref="Build"/> merges everything into one mesh with one submesh
/// per slot.
/// <code>var b = new MeshBuilder(); b.Color = red; b.Box(new(0, 0.5f, 0), new(1, 1, 2)); var mesh = b.Build("van");</code>
/// </summary>
public sealed partial class MeshBuilder
{
    public const int MaxSubMeshes = 8;

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int>[] triangles = new List<int>[MaxSubMeshes];
    private readonly Stack<Matrix4x4> transformStack = new();
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalMatrix = Matrix4x4.Identity;
    private bool mirrored;
    private int subMesh;

    public MeshBuilder()
    {
        for (var i = 0; i < MaxSubMeshes; i++) triangles[i] = new List<int>();
    }

    /// <summary>Vertex colour of the parts that follow.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Material slot of the parts that follow (0..7).</summary>
    public int SubMesh
    {
        get => subMesh;
        set
        {
            if ((uint)value >= MaxSubMeshes) throw new ArgumentOutOfRangeException(nameof(value));
            subMesh = value;
        }
    }

    /// <summary>Placement of the parts that follow (row-vector convention, like transforms).</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            Matrix4x4.Invert(value, out var inv);
            normalMatrix = Matrix4x4.Transpose(inv);
            mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int VertexCount => positions.Count;

    /// <summary>Places the following parts by <paramref name="local"/> inside the current transform.</summary>
    public void PushTransform(Matrix4x4 local)
    {
        transformStack.Push(transform);
        Transform = local * transform;
    }

    public void PushTransform(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        PushTransform(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public void PopTransform() => Transform = transformStack.Count > 0 ? transformStack.Pop() : Matrix4x4.Identity;

    /// <summary>Sets colour and slot in one call; answers this builder.</summary>
    public MeshBuilder With(Color color, int slot = 0)
    {
        Color = color;
        SubMesh = slot;
        return this;
    }

    /// <summary>Adds one vertex in part space; answers its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform));
        var n = Vector3.TransformNormal(normal, normalMatrix);
        normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(Color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle wound as the mesh convention asks (outward = cross(b − a, c − a)).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var list = triangles[subMesh];
        list.Add(a);
        if (mirrored) { list.Add(c); list.Add(b); }
        else { list.Add(b); list.Add(c); }
    }

    /// <summary>Adds a triangle, reversing it if needed so that it faces <paramref name="outward"/> (part space).</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var pa = positions[a];
        var n = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        if (n.LengthSquared() < 1e-14f) return;
        var worldOut = Vector3.TransformNormal(outward, normalMatrix);
        var list = triangles[subMesh];
        list.Add(a);
        if (Vector3.Dot(n, worldOut) >= 0f) { list.Add(b); list.Add(c); }
        else { list.Add(c); list.Add(b); }
    }

    /// <summary>Adds a flat quad a-b-c-d (in order round its edge) facing <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector2 uvScale = default)
    {
        var n = Vector3.Normalize(outward);
        if (uvScale == default) uvScale = Vector2.One;
        var i0 = AddVertex(a, n, new Vector2(0, 0));
        var i1 = AddVertex(b, n, new Vector2(uvScale.X, 0));
        var i2 = AddVertex(c, n, new Vector2(uvScale.X, uvScale.Y));
        var i3 = AddVertex(d, n, new Vector2(0, uvScale.Y));
        AddTriangleFacing(i0, i1, i2, n);
        AddTriangleFacing(i0, i2, i3, n);
    }

    /// <summary>Copies a mesh into the builder under the current transform; its submesh k goes to slot SubMesh + k; colours are tinted by <see cref="Color"/>.</summary>
    public void Merge(Mesh mesh)
    {
        var baseIndex = positions.Count;
        var tint = Color;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Color = mesh.Colors[i] * tint;
            AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
        }
        Color = tint;
        var slot = subMesh;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            SubMesh = Math.Min(slot + s, MaxSubMeshes - 1);
            var part = mesh.SubMeshes[s];
            for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
                AddTriangle(baseIndex + mesh.Indices[i], baseIndex + mesh.Indices[i + 1], baseIndex + mesh.Indices[i + 2]);
        }
        SubMesh = slot;
    }

    /// <summary>One mesh holding every part; submeshes run from slot 0 to the highest slot used.</summary>
    public Mesh Build(string name)
    {
        var used = 0;
        for (var i = 0; i < MaxSubMeshes; i++) if (triangles[i].Count > 0) used = i + 1;
        if (used == 0) used = 1;
        var total = 0;
        for (var i = 0; i < used; i++) total += triangles[i].Count;
        var indices = new int[total];
        var parts = new SubMesh[used];
        var at = 0;
        for (var i = 0; i < used; i++)
        {
            triangles[i].CopyTo(indices, at);
            parts[i] = new SubMesh(at, triangles[i].Count);
            at += triangles[i].Count;
        }
        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray());
        mesh.SetIndices(indices, parts);
        return mesh;
    }

    /// <summary>Empties the builder (colour, slot and transform are kept).</summary>
    public void Clear()
    {
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear();
        foreach (var t in triangles) t.Clear();
    }
}
