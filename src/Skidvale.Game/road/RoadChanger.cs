using Skidvale.Core;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>The visible road of a piece: takes the mesh and materials of the shape family current when it is laid.</summary>
public sealed class RoadChanger : Component
{
    public string roadShapeKey = "";
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public RoadSizeType roadSizeType;
    public RoadType roadType;
    public RTurnDir rTurnDir;

    protected override void Awake()
    {
        meshFilter = GetComponent<MeshFilter>();
        meshRenderer = GetComponent<MeshRenderer>();
    }

    protected override void OnEnable() => Init();

    /// <summary>Refreshes the shape key, the mesh and the materials.</summary>
    public void Init()
    {
        if (roadType == RoadType.Start) return;
        var manager = GameManager.Existing;
        if (manager == null) return;
        var shape = manager.RoadShape;
        roadShapeKey = ShapeKey(shape, roadSizeType, roadType, rTurnDir);
        var mesh = manager.FindRoadShapeMesh(shape, roadShapeKey);
        var materials = manager.FindRoadShapeMaterial(shape, roadShapeKey);
        if (meshFilter != null && mesh != null) meshFilter.Mesh = mesh;
        if (meshRenderer != null && materials != null) meshRenderer.Materials = materials;
    }

    /// <summary>"one_Big_Road_Curve", "two_Small_Road_RTurn_Right", …</summary>
    public static string ShapeKey(RoadShape shape, RoadSizeType size, RoadType type, RTurnDir dir) =>
        dir == RTurnDir.None ? $"{shape}_{size}_{type}" : $"{shape}_{size}_{type}_{dir}";
}
