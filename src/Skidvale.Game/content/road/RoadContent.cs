using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Road;

/// <summary>
/// Entry points of the road's content: the loading scene fills the asset lists with <see cref="Fill"/>; the game
/// scene puts <see cref="PoolEntries"/> on its pool.
/// </summary>
public static class RoadContent
{
    private static readonly Lazy<List<Mesh>> meshes = new(RoadMeshes.BuildAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The 32 road meshes, built once per process (on a worker thread while the logo shows).</summary>
    public static IReadOnlyList<Mesh> Meshes => meshes.Value;

    /// <summary>Adds the road meshes, the nine road materials and the two background-object materials.</summary>
    public static void Fill(ResourcesCaching r)
    {
        r.roadMeshArray.AddRange(Meshes);
        r.roadMaterialArray.AddRange(RoadMaterials.CreateRoad());
        r.backObjectMaterialArray.AddRange(RoadMaterials.CreateBackObjects());
    }

    /// <summary>Every template the road asks its pool for, with the copies to prepare.</summary>
    public static List<ObjectPoolClass> PoolEntries()
    {
        var list = new List<ObjectPoolClass> { new(RoadPieces.Start(), 1) };
        foreach (var size in new[] { RoadSizeType.Big_Road, RoadSizeType.Small_Road })
        {
            foreach (var (template, count) in RoadPieces.OfSize(size)) list.Add(new ObjectPoolClass(template, count));
            list.Add(new ObjectPoolClass(RoadProps.Tunnel(size), 1));
            list.Add(new ObjectPoolClass(RoadProps.Tail(size), 1));
            list.Add(new ObjectPoolClass(RoadProps.Checker(size, LevelUpCheckerType.Start), 1));
            list.Add(new ObjectPoolClass(RoadProps.Checker(size, LevelUpCheckerType.End), 1));
        }
        foreach (var (template, count) in RoadPieces.Between()) list.Add(new ObjectPoolClass(template, count));
        list.Add(new ObjectPoolClass(RoadProps.Gem(), 8));
        list.Add(new ObjectPoolClass(Scenery.Tree(), 16));
        list.Add(new ObjectPoolClass(Scenery.Cactus(), 16));
        return list;
    }

    internal static Mesh? MeshNamed(string shapeKey)
    {
        // Shape keys name their mesh: one_Big_Road_RTurn_Left → mesh_one_big_road_rturn_left.
        var name = "mesh_" + shapeKey.ToLowerInvariant();
        foreach (var m in Meshes) if (m.Name == name) return m;
        return null;
    }
}
