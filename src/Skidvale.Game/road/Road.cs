using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>
/// The root of every road piece: its kind and size, the turn index the generator gives it, and the sink out of
/// sight a few seconds after the van has passed.
/// </summary>
public sealed class Road : Component
{
    public const float initPosY = 0f;
    public const float downPosY = -4f;

    public float downSpeed = 2f;
    public RoadSizeType roadSizeType;
    public RoadType roadType = RoadType.Straight;
    public RoadDirection accessDirection = RoadDirection.Default;
    public RoadDirection exitDirection = RoadDirection.Default;
    public float time;
    public DriftPointChecker[]? driftPointCheckerArray;
    public BackgroundObjectGenerator[] backObGeneratorArray = [];

    private static readonly List<DriftPointChecker> checkerScratch = new();

    // The drift judge reads a corner's turn index through this hook; set before any piece exists.
    static Road() => Cars.CarDetector.TurnIndexOfPiece = static piece => piece.SceneObject.GetComponent<Road>()?.TurnIndex;

    public int TurnIndex { get; set; } = -1;

    public bool IsContactCar { get; set; }

    public bool OnDown { get; set; }

    /// <summary>Waiting time, counted at <see cref="downSpeed"/>, before a marked piece sinks.</summary>
    public float DownDelayTime => roadType switch
    {
        RoadType.UTurn => 5.5f,
        RoadType.RTurn => 7f,
        _ => 4.5f,
    };

    protected override void Awake()
    {
        TurnIndex = -1;
        backObGeneratorArray = SceneObject.GetComponentsInChildren<BackgroundObjectGenerator>(includeInactive: true).ToArray();
        foreach (var g in backObGeneratorArray) g.Road = this;
    }

    protected override void OnEnable()
    {
        time = 0f;
        IsContactCar = false;
        OnDown = false;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = initPosY };
    }

    protected override void OnDisable() => driftPointCheckerArray = null;

    protected override void FixedUpdate()
    {
        if (!InGameManager.IsPlaying || !OnDown) return;
        if (time < DownDelayTime)
        {
            time += Time.DeltaTime * downSpeed;
            return;
        }
        var p = Transform.LocalPosition;
        if (p.Y > downPosY) Transform.LocalPosition = p with { Y = p.Y - Time.DeltaTime };
    }

    /// <summary>Numbers the piece's drift-point checkers in hierarchy order (turn pieces only).</summary>
    public void AddCheckerOriginNumber()
    {
        if (roadType == RoadType.Straight) return;
        checkerScratch.Clear();
        SceneObject.GetComponentsInChildren(includeInactive: true, checkerScratch);
        driftPointCheckerArray = checkerScratch.ToArray();
        foreach (var c in driftPointCheckerArray) c.SetDriftNumber();
    }

    /// <summary>Gives the piece's trees or cacti back to the pool.</summary>
    public void DespawnBackObGenerators()
    {
        foreach (var g in backObGeneratorArray) g.DespawnBackgroundObject();
    }
}
