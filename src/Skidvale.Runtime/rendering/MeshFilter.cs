using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>Holds the mesh its object shows; several objects may share one mesh.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
