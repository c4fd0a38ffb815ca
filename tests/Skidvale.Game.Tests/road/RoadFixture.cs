using System.Numerics;
using Skidvale.Content.Road;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Road;

/// <summary>
/// A headless game past start-up (road content in its lookups) with a bare driving scene: the run controller, the
/// road's pool and the generator with its sensor. No van.
/// </summary>
public sealed class RoadFixture : IDisposable
{
    private const int SceneIndex = 90;
    private readonly GameFixture game;

    public RoadFixture(int seed = 1, Action<World>? beforeRoad = null)
    {
        game = new GameFixture();
        game.Host.Frame();
        GameSettings.ShowTutorialDriving = 1;
        Load(seed, beforeRoad);
    }

    public World World => game.Host.World;

    public Skidvale.Runtime.Hosting.HeadlessHost Host => game.Host;

    public RoadManager Manager { get; private set; } = null!;

    public ObjectPooling Pool { get; private set; } = null!;

    /// <summary>Builds the scene afresh: a new generator with a new random source.</summary>
    public void Load(int seed, Action<World>? beforeRoad = null)
    {
        RoadManager.Random = new Random(seed);
        // Wheels that fly off and other picks draw from the shared source: seed it too, so a run never depends
        // on what earlier tests left in it.
        Skidvale.Data.RandomArray.Source = new Random(seed ^ 0x51ed);
        World.RegisterScene(new SceneDefinition(SceneIndex, "RoadTest", w =>
        {
            new SceneObject(w, RoadManager.RoadGroupName);
            Pool = new SceneObject(w, "Pool").AddComponent<ObjectPooling>(p => p.poolingObjects.AddRange(RoadContent.PoolEntries()));
            new SceneObject(w, "InGameManager").AddComponent<InGameManager>();
            beforeRoad?.Invoke(w);
            var road = new SceneObject(w, "RoadManager");
            road.SetActive(false);
            var sensor = new SceneObject(w, "Ray Sensor");
            sensor.Transform.SetParent(road.Transform, false);
            sensor.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
            Manager = road.AddComponent<RoadManager>();
            road.SetActive(true);
        }));
        World.LoadScene(SceneIndex, immediate: true);
    }

    /// <summary>The level-up sequence without waiting: start checker, then end checker, each task run to its end.</summary>
    public void LevelUp()
    {
        InGameManager.RoadLevel += 1;
        Manager.ChangeRoadShape();
        Drain(Manager.ControlReguralRoad());
        Drain(Manager.ControlLevelUpRoad());
    }

    public static void Drain(System.Collections.IEnumerator task)
    {
        while (task.MoveNext()) { }
    }

    /// <summary>Every laid piece of both stretches.</summary>
    public List<Skidvale.Road.Road> LivePieces()
    {
        var list = new List<Skidvale.Road.Road>(Manager.regularRoadList);
        list.AddRange(Manager.levelUpRoadList);
        return list;
    }

    private readonly Random sharedBefore = Skidvale.Data.RandomArray.Source;

    public void Dispose()
    {
        game.Dispose();
        Skidvale.Data.RandomArray.Source = sharedBefore;
    }
}
