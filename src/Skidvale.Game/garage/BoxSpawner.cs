using System.Collections;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Runtime.Scene;

namespace Skidvale.Garage;

/// <summary>
/// Hands boxes to the board, one a frame at most: waiting special boxes first, then waiting video boxes, then a
/// basic box each time the timer runs out, its van drawn from the merge-level row.
/// </summary>
public sealed class BoxSpawner : Component
{
    /// <summary>Seconds between two basic boxes.</summary>
    public const float BasicBoxSeconds = 20f;

    public float time;
    public float spawnTime = BasicBoxSeconds;
    public int[] basicBoxRorurNumbers = new int[4];
    public int[] basicBoxPercentages = new int[4];

    public static DateTime TimeToGetSpBox { get; set; } = DateTime.MinValue;
    public static bool IsGetSpBoxToday { get; set; }

    protected override void Awake()
    {
        time = 0f;
        TimeToGetSpBox = GameSettings.TimeToGetSpBox;
        if (TimeToGetSpBox != DateTime.MinValue) IsGetSpBoxToday = World.UtcClock.UtcNow - TimeToGetSpBox < TimeSpan.FromDays(1);
    }

    protected override void OnEnable()
    {
        // Nothing is delivered before the board's first redraw has counted the empty slots.
        InventoryManager.IsFullSlot = true;
        StartTask(Deliver());
    }

    protected override void OnDisable() => StopAllTasks();

    private IEnumerator Deliver()
    {
        while (true)
        {
            Step();
            yield return null;
        }
    }

    /// <summary>One frame of deliveries.</summary>
    public void Step()
    {
        // While the new-van view hides the board nobody places boxes: they wait rather than being dropped.
        if (InventoryManager.IsFullSlot || GameSettings.ShowTutorialMerge != 1 || !MergeUI.IsListening) return;
        var profile = GameManager.Instance.UserInfoData;
        if (profile.myWaitingSpBox.Count > 0)
        {
            MergeUI.DoGiveBoxItem((int)InvenSlotItem.Box_Special, 0);
            profile.SetData(UserDataField.InvenWaitingSpBox, false);
            profile.SaveData();
            return;
        }
        if (profile.myWaitingAdBox.Count > 0)
        {
            var van = profile.myWaitingAdBox[^1];
            MergeUI.DoGiveBoxItem((int)InvenSlotItem.Box_AD, van);
            profile.SetData(UserDataField.InvenWaitingAdBox, false);
            profile.SaveData();
            return;
        }
        if (time < spawnTime)
        {
            time += World.Clock.DeltaTime;
            return;
        }
        time = 0f;
        var sheet = GameManager.Instance.SheetData;
        if (sheet == null) return;
        var row = sheet.GetUserMergeLevelSheetData(profile.userMergeLevel);
        basicBoxRorurNumbers = row.GiveRorurNums;
        basicBoxPercentages = row.GiveRorurPercents;
        MergeUI.DoGiveBoxItem((int)InvenSlotItem.Box_Basic, RandomArray.GetRandInArray(basicBoxRorurNumbers, basicBoxPercentages));
    }
}
