using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh with one material per submesh (the last material repeats
/// when there are fewer). Drawn only while enabled and its object is active in the scene.
/// </summary>
public sealed class MeshRenderer : Component, ISlotted
{
    private List<Material> materials = new();
    private MeshFilter? filter;
    private RenderRegistry? registry;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Materials by submesh; assigning shares the given list.</summary>
    public List<Material> Materials
    {
        get => materials;
        set => materials = value ?? new List<Material>();
    }

    /// <summary>The first material; setting it replaces the whole list with that one.</summary>
    public Material? Material
    {
        get => materials.Count > 0 ? materials[0] : null;
        set
        {
            materials = new List<Material>();
            if (value != null) materials.Add(value);
        }
    }

    /// <summary>The mesh to draw (from the object's mesh filter).</summary>
    public Mesh? Mesh => (filter ??= SceneObject.GetComponent<MeshFilter>())?.Mesh;

    public Material? MaterialFor(int subMesh)
    {
        if (materials.Count == 0) return null;
        return materials[subMesh < materials.Count ? subMesh : materials.Count - 1];
    }

    internal override void OnRegister()
    {
        registry = RenderRegistry.For(World);
        registry.Add(this);
    }

    internal override void OnUnregister() => registry?.Remove(this);
}
