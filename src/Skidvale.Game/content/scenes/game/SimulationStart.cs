using Skidvale.Cars;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes.Game;

/// <summary>Sets a freshly opened driving scene up for a simulated run: its finger and its first road level.</summary>
public static class SimulationStart
{
    public static void Prepare(World world, DriveConditions how, int seed)
    {
        var car = world.FindObjectOfType<Car>();
        var autoplay = world.FindObjectOfType<AutoplayDriver>(includeInactive: true);
        if (how.Human && autoplay != null)
        {
            autoplay.Enabled = false;
            autoplay.SceneObject.AddComponent<HumanDriver>(d =>
            {
                d.car = car;
                d.PressMs = how.PressMs;
                d.PressSigmaMs = how.PressSigmaMs;
                d.ReleaseMs = how.ReleaseMs;
                d.ReleaseSigmaMs = how.ReleaseSigmaMs;
                d.Random = new Random(unchecked(seed * 31 + 7));
            });
        }
        if (how.StartLevel > 0) StartAt(world, car, how.StartLevel);
    }

    // The road a continue lays at that level: from the origin, small cells once past the narrowing.
    private static void StartAt(World world, Car? car, int level)
    {
        var road = world.FindObjectOfType<RoadManager>();
        if (road == null || road.isTutorial) return;
        InGameManager.RoadLevel = level;
        road.roadSizeType = level > road.RoadData.sizeDownLevel ? RoadSizeType.Small_Road : RoadSizeType.Big_Road;
        road.RoadData.InitRoadData(level);
        road.ReSetRoad();
        if (car == null) return;
        car.ReSet();
        car.CarData?.InitCarData(level);
    }
}
