namespace Skidvale.Desktop.Rendering;

/// <summary>A runtime mesh as uploaded: per submesh, one or more raylib meshes (16-bit indices each).</summary>
internal sealed class GpuMesh
{
    public GpuMesh(int version, Raylib_cs.Mesh[][] parts)
    {
        Version = version;
        Parts = parts;
    }

    public int Version { get; }

    /// <summary>Parts[submesh] = the chunks drawn with that submesh's material.</summary>
    public Raylib_cs.Mesh[][] Parts { get; }

    public long LastUsedFrame { get; set; }
}
