/*
 * Raises one balloon at a time from the UI pool and turns its watched video into boxes. Tick
 * repeats Step while the component is enabled; Step counts time and spawns, and DespawnBalloon
 * returns the object to the pool so that the next can come. Other code asks for the removal
 * through the static DoDespawnBalloon, whose event reaches the enabled component. Reward is static
 * and does not remove the balloon itself.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;

namespace Skidvale.Garage;

/// <summary>
/// Lets a balloon float over the garage menu from time to time; its video pays four video boxes, those that do not
/// fit now waiting for free slots.
/// </summary>
public sealed class BalloonSpawner : Component
{
    public const string BalloonTemplate = "Balloon";
    /// <summary>Seconds between a balloon leaving and the next one coming.</summary>
    public const float BalloonSeconds = 90f;

    public float time;
    public float spawnTime = BalloonSeconds;
    public SceneObject? balloon;
    public Transform? spawnTr;

    /// <summary>
    /// Static mirror of balloon for code without a reference; Step and DespawnBalloon change both
    /// together.
    /// </summary>
    public static bool ExistBalloon { get; private set; }

    public static event Action? OnDespawnBalloon;

    public static void DoDespawnBalloon() => OnDespawnBalloon?.Invoke();

    public static readonly string[] BalloonAdPlacements = [ADKind.Rewarded_10sec_Type_PV];
    public static readonly int[] BalloonAdWeights = [100];

    protected override void Awake()
    {
        time = 0f;
        spawnTr ??= World.FindObjectOfType<Run.MenuUI>(includeInactive: true)?.Transform;
        ExistBalloon = false;
    }

    protected override void OnEnable()
    {
        DespawnBalloon();
        StartTask(Tick());
        OnDespawnBalloon += DespawnBalloon;
    }

    protected override void OnDisable()
    {
        // The event is static, so without this it would keep holding and calling a disabled
        // component.
        OnDespawnBalloon -= DespawnBalloon;
        StopAllTasks();
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            Step();
            yield return null;
        }
    }

    public void Step()
    {
        var profile = GameManager.Instance.UserInfoData;
        // These conditions pause the clock without resetting it: with 60 of 90 seconds counted,
        // the remaining 30 run once they clear. More than three empty slots means all four boxes
        // would fit at the moment of spawning.
        if (profile.myWaitingAdBox.Count > 0 || balloon != null || InventoryManager.EmptySlotCount <= 3) return;
        if (time < spawnTime)
        {
            time += World.Clock.DeltaTime;
            return;
        }
        // Reset before spawning, so a failed spawn waits a full spawnTime instead of retrying at
        // the next step.
        time = 0f;
        var obj = InventoryManager.ObjectPoolingUI?.Spawn(BalloonTemplate);
        if (obj == null || spawnTr == null) return;
        ExistBalloon = true;
        balloon = obj;
        obj.Name = BalloonTemplate;
        obj.Transform.SetParent(spawnTr, false);
        obj.Transform.LocalPosition = new Vector3(0f, Runtime.Ui.Canvas.ReferenceHeight * 0.6f, 0f);
    }

    public void DespawnBalloon()
    {
        ExistBalloon = false;
        if (balloon == null) return;
        InventoryManager.ObjectPoolingUI?.Despawn(balloon);
        balloon = null;
    }

    /// <summary>The balloon's video pays four video boxes of the merge level's best basic van.</summary>
    public static void Reward(AdResult result)
    {
        AdsUtility.IsShowingAd = false;
        if (result == AdResult.Fail) return;
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        var sheet = manager.SheetData;
        if (sheet == null) return;
        var van = sheet.GetUserMergeLevelSheetData(profile.userMergeLevel).giveRorur1Num;
        // Read once, so both shares come from one count: 1 empty slot gives 1 box now and queues
        // 3; 6 empty slots give 4 and queue none.
        var empty = InventoryManager.EmptySlotCount;
        var now = Math.Min(empty, ConstValue.AdBoxToGiveCount);
        if (empty < ConstValue.AdBoxToGiveCount)
        {
            for (var i = 0; i < ConstValue.AdBoxToGiveCount - empty; i++) profile.SetData(UserDataField.InvenWaitingAdBox, true, van);
            profile.SaveData();
        }
        for (var i = 0; i < now; i++) MergeUI.DoGiveBoxItem((int)InvenSlotItem.Box_AD, van);
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdRewardBalloon);
    }
}
