using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Physics;

namespace Skidvale.Cars;

/// <summary>
/// The van's judging volume: counts the "Perfect" markers of a corner and scores the drift when the van leaves the
/// corner's "Drift" zone, when it drifted there. Live from each run start to its game over.
/// </summary>
public sealed partial class CarDetector
{
    public const string PerfectTag = "Perfect";
    public const string DriftTag = "Drift";

    /// <summary>Markers that make a drift perfect: exactly this many, no more.</summary>
    public const int PerfectMarkers = 2;

    /// <summary>From the third drift of a level on, old scenery may go.</summary>
    public const int DespawnFromLevelDrift = 3;

    public Collider? detectorCollider;

    protected override void Awake() => detectorCollider ??= SceneObject.GetComponent<Collider>();

    protected override void OnEnable()
    {
        NumberToPerfectDrift = 0;
        ForgetZones();
        FollowCar(SceneObject.GetComponentInParent<Car>());
        InGameManager.OnGameStart += Enabled;
        InGameManager.OnGameOver += Disabled;
    }

    protected override void OnDisable()
    {
        FollowCar(null);
        InGameManager.OnGameStart -= Enabled;
        InGameManager.OnGameOver -= Disabled;
    }

    public new void Enabled()
    {
        // A continue lays a fresh road: the zones of the old one are gone.
        ForgetZones();
        FollowCar(SceneObject.GetComponentInParent<Car>());
        if (detectorCollider != null) detectorCollider.Enabled = true;
    }

    public void Disabled(GameOverType type)
    {
        if (detectorCollider != null) detectorCollider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!InGameManager.IsPlaying) return;
        var tag = other.SceneObject.Tag;
        if (tag == PerfectTag) NumberToPerfectDrift++;
        else if (tag == DriftTag) EnterZone(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!InGameManager.IsPlaying || other.SceneObject.Tag != DriftTag) return;
        if (LeaveZone(other)) ScoreDrift(other);
    }

    private static void ScoreDrift(Collider zone)
    {
        var parent = zone.Transform.Parent;
        if (parent != null && TryTurnIndex(parent, out var turnIndex)) DoDownRoad(turnIndex);
        InGameManager.TotalDrift++;
        InGameManager.LevelDrift++;
        if (NumberToPerfectDrift == PerfectMarkers)
        {
            DoDriftEnd(true);
            InGameManager.Perfect++;
        }
        else DoDriftEnd(false);
        NumberToPerfectDrift = 0;
        if (InGameManager.LevelDrift >= DespawnFromLevelDrift) DoDespawnBackOb();
        var manager = GameManager.Instance;
        if (manager.MissionToday == MissionType.DriftTotalCount && manager.UserInfoData != null)
            OneDayMission.AddValue(manager.UserInfoData, 1);
    }
}
