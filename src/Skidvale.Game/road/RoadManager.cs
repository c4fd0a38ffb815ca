/*
 * Sets up the road and ties it to the run's events. Awake publishes the starting direction, then
 * lays the start piece and two straights, leaving the cursor on the last; OnEnable subscribes the
 * handlers and lays the first regular road and level-up stretch onward from there. In the tutorial
 * both return early, so no road is laid here and the road data, group and sensor stay unset. Later
 * laying continues from the same cursor and lists.
 */
using System.Numerics;
using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>
/// Lays the endless road piece by piece on a square grid ahead of the van: its own position is the cursor on the
/// cell of the last piece laid, its first child the sensor on the next cell. Pieces come from the run's pool.
/// </summary>
public sealed partial class RoadManager
{
    public const string RoadGroupName = "Road Group";
    public const string RegularListName = "Regular";
    public const string LevelUpListName = "LevelUp";

    /// <summary>The draws of the layout; tests and seeded runs replace it.</summary>
    public static Random Random = new();

    public RoadDirection levelDirection = RoadDirection.North;
    public RoadDirection currentDirection = RoadDirection.North;
    /// <summary>
    /// Size of the next piece to lay; its name begins the pool's template names, so a renamed value
    /// no longer matches them.
    /// </summary>
    public RoadSizeType roadSizeType = RoadSizeType.Big_Road;
    public List<Road> regularRoadList = new();
    public List<Road> levelUpRoadList = new();
    public List<SceneObject> gemList = new();
    public SceneObject? tailRoad;
    public SceneObject? tunnel;
    public List<LevelUpChecker> levelUpCheckerList = new();
    public Transform raySensor = null!;
    public int totalRoadTurnIdex;
    public int maximumRTurnRoadCount;
    public int myMaximumRTurnRoadCount;
    public Transform roadGroupTransform = null!;
    public RoadData RoadData = null!;
    /// <summary>
    /// True from the start checker until the end checker, so that a marker crossed twice counts
    /// once.
    /// </summary>
    public bool isLevelUping;
    public bool isTutorial;

    protected override void Awake()
    {
        LevelDirection = levelDirection;
        var manager = GameManager.Instance;
        // Code that uses RoadData, roadGroupTransform or raySensor must check this flag first, as
        // the return below skips setting them.
        isTutorial = GameSettings.ShowTutorialDriving == 0 || manager.IsPratice;
        if (isTutorial) return;

        RoadData = new RoadData(manager.SheetData!);
        beforeColorData = new ColorSheetData();
        currentColorData = new ColorSheetData();
        // Takes the scene's own group if there is one and otherwise makes it, so spawned pieces
        // have a parent either way.
        roadGroupTransform = World.Find(RoadGroupName)?.Transform ?? new SceneObject(World, RoadGroupName).Transform;
        manager.RoadShape = RoadShape.one;

        var start = Pool?.Spawn(RoadSizeType.Big_Road + " Start", roadGroupTransform, Transform.Position);
        AddToList(start, regularRoadList);
        for (var i = 0; i < 2; i++)
        {
            // The cursor moves before each spawn: from a start at z = 0 the straights land at 4
            // and 8, and the cursor stays at 8.
            Transform.Position += new Vector3(0f, 0f, 4f);
            AddToList(Pool?.Spawn(StraightName(RoadSizeType.Big_Road, RoadDirection.South, RoadDirection.North), roadGroupTransform, Transform.Position), regularRoadList);
        }
        gemList = new List<SceneObject>();
        // The sensor must be the first child and must be set before OnEnable begins laying.
        raySensor = Transform.GetChild(0);
    }

    protected override void OnEnable()
    {
        // Subscribed ahead of the tutorial check, so the tutorial hears these events too;
        // OnDisable undoes all four, because static events would otherwise go on calling this
        // manager.
        CarDetector.OnDownRoad += DownRoad;
        CarDetector.OnDespawnBackOb += DespawnBackgroundObject;
        InGameManager.OnGameOver += InitCoroutines;
        InGameManager.OnGameReset += ReSetRoad;
        if (isTutorial) return;
        RoadData.InitRoadData(InGameManager.RoadLevel);
        SpawnRegularRoad(true, RoadData.CurveRoadCount, RoadData.MinimumDirectRoadCount, RoadData.MaximumDirectRoadCount, RoadData.MaximumRTurnRoadCount);
        SpawnLevelUpRoad();
    }

    protected override void OnDisable()
    {
        CarDetector.OnDownRoad -= DownRoad;
        CarDetector.OnDespawnBackOb -= DespawnBackgroundObject;
        InGameManager.OnGameOver -= InitCoroutines;
        InGameManager.OnGameReset -= ReSetRoad;
    }

    protected override void Start() => InitChangeColor();

    private static ObjectPooling? Pool => InGameManager.ObjectPooling;

    /// <summary>
    /// A failed spawn or a piece without a Road is skipped silently, so a list can hold fewer
    /// entries than pieces asked for.
    /// </summary>
    private static void AddToList(SceneObject? piece, List<Road> list)
    {
        var road = piece?.GetComponent<Road>();
        if (road != null) list.Add(road);
    }

    /// <summary>Stops the level-up and colour tasks, whatever the kind of game over.</summary>
    public void InitCoroutines(GameOverType _type) => StopAllTasks();
}
