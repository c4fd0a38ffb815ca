namespace Skidvale.Runtime.Rendering;

/// <summary>A run of triangle indices drawn with one material (material slot = submesh index).</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount)
{
    public int TriangleCount => IndexCount / 3;
}
