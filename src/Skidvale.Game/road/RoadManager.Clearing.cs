using System.Numerics;
using Skidvale.Run;

namespace Skidvale.Road;

public sealed partial class RoadManager
{
    /// <summary>Marks the pieces up to the corner with this turn index to sink; an unknown index marks them all.</summary>
    public void DownRoad(int _roadTurnIndex)
    {
        for (var i = 0; i < regularRoadList.Count; i++)
        {
            var road = regularRoadList[i];
            road.OnDown = true;
            if (road.TurnIndex == _roadTurnIndex) break;
        }
    }

    /// <summary>Clears the trees and cacti of pieces older than two corners behind the van.</summary>
    public void DespawnBackgroundObject()
    {
        for (var i = 0; i < regularRoadList.Count; i++)
        {
            var road = regularRoadList[i];
            if (road.TurnIndex + 2 == InGameManager.TotalDrift) break;
            road.DespawnBackObGenerators();
        }
    }

    public void DespawnRegularRoad()
    {
        var pool = Pool;
        foreach (var road in regularRoadList)
        {
            road.TurnIndex = -1;
            road.DespawnBackObGenerators();
            pool?.Despawn(road.SceneObject);
        }
        DespawnRoadTrail();
        DespawnTunnel();
        regularRoadList.Clear();
    }

    public void DespawnLevelUpRoad()
    {
        var pool = Pool;
        foreach (var road in levelUpRoadList)
        {
            road.DespawnBackObGenerators();
            pool?.Despawn(road.SceneObject);
        }
        levelUpRoadList.Clear();
        foreach (var checker in levelUpCheckerList) pool?.Despawn(checker.SceneObject);
        levelUpCheckerList.Clear();
    }

    public void DespawnGem()
    {
        foreach (var gem in gemList) Pool?.Despawn(gem);
        gemList.Clear();
    }

    public void DespawnRoadTrail()
    {
        if (tailRoad == null) return;
        Pool?.Despawn(tailRoad);
        tailRoad = null;
    }

    public void DespawnTunnel()
    {
        if (tunnel == null) return;
        Pool?.Despawn(tunnel);
        tunnel = null;
    }

    /// <summary>Rebuilds the road from the origin heading north for a continue; the size stays as it is.</summary>
    public void ReSetRoad()
    {
        // The driving tutorial brings its own road; there is nothing of ours to rebuild.
        if (isTutorial) return;
        Transform.Position = Vector3.Zero;
        levelDirection = currentDirection = RoadDirection.North;
        LevelDirection = levelDirection;
        InitRaySensorPosition(currentDirection);
        DespawnGem();
        DespawnRegularRoad();
        DespawnLevelUpRoad();
        SpawnInitRoad(InGameManager.RoadLevel > RoadData.sizeDownLevel ? 6 : 4);
        SpawnRegularRoad(true, RoadData.CurveRoadCount, RoadData.MinimumDirectRoadCount, RoadData.MaximumDirectRoadCount, RoadData.MaximumRTurnRoadCount);
        SpawnLevelUpRoad();
    }
}
