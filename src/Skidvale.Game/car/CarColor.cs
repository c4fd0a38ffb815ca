using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>Turns a showcase van model black (still locked) or back to its own colours.</summary>
public sealed class CarColor : Component
{
    public List<Material> materialList = new();
    private readonly List<Color> ownColors = new();

    protected override void Awake()
    {
        materialList = new List<Material>();
        ownColors.Clear();
        // Each model gets its own copies: the van templates share their materials.
        var own = SceneObject.GetComponent<MeshRenderer>();
        if (own != null)
        {
            own.Materials = Copies(own.Materials);
            materialList.AddRange(own.Materials);
        }
        foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r != own) r.Materials = Copies(r.Materials);
            if (r.Material != null) materialList.Add(r.Materials[0]);
        }
        foreach (var m in materialList) ownColors.Add(m.Color);
        SetBlack(false);
    }

    private static List<Material> Copies(List<Material> materials)
    {
        var list = new List<Material>(materials.Count);
        foreach (var m in materials) list.Add(m.Clone());
        return list;
    }

    /// <summary>Black silhouette, or the model's own colours (the colours it was made with).</summary>
    public void SetBlack(bool _isBlack)
    {
        for (var i = 0; i < materialList.Count; i++) materialList[i].Color = _isBlack ? Color.Black : ownColors[i];
    }
}
