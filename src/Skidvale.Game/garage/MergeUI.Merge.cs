/*
 * Runs one merge on the board from start to finish. MergeSequence moves the two item views
 * together, writes the raised level to the end slot and empties the start slot, redraws, plays
 * MergeFx and then hands over to MergeResults. That pays the experience and, for a level made for
 * the first time, records it and shows it. IsMerge is true from the start of the sequence until
 * CheckUserLvUp clears it, and KeyPressAt ignores presses in between, so a path that ends a merge
 * has to reach CheckUserLvUp.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime;
using Skidvale.Runtime.Rendering;
using Skidvale.Services.Analytics;
using Skidvale.Services.Games;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Util_Coroutine;

namespace Skidvale.Garage;

public sealed partial class MergeUI
{
    public const string MergeClip = "ad_button_merge";
    public const string UserLevelUpClip = "ad_user_lv_up";
    /// <summary>
    /// Each view moves this far from the meeting point, one to each side, so at the widest they
    /// stand 600 apart. Out and back together take about 0.1 s.
    /// </summary>
    public const float MergeSpread = 300f;
    public const float MergeApartTime = 0.08f;
    public const float MergeTogetherTime = 0.02f;
    public const float MergeFxTime = 0.2f;

    private IEnumerator MergeSequence(Slot s, Slot e)
    {
        GeneralUI.Existing?.OnTutorialChangeState(Tutorial_MergeType.Step3);
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, MergeClip, false);
        IsMerge = true;
        mergeSuccessCount++;
        // Read before the lists are written, because the start slot is zeroed below. Two vans of
        // level 4 leave 5 in the end slot and 0 in the start slot.
        var level = slotItemNumberList[s.SlotIndex];
        // Slots are children of the board, so the end slot's local position is already in board
        // space. Both views are moved onto the board and meet 70 above that slot.
        var p = e.Transform.LocalPosition + mergetemPos;
        s.InitMerge(Transform, p);
        e.InitMerge(Transform, p);
        if (s.slotItem?.rectTr is { } sr && e.slotItem?.rectTr is { } er)
        {
            var apartS = Tween.TweenRectTransform.Position(sr, p + new Vector3(MergeSpread, 0f, 0f), MergeApartTime);
            var apartE = Tween.TweenRectTransform.Position(er, p - new Vector3(MergeSpread, 0f, 0f), MergeApartTime);
            // One tween runs as its own task while the sequence waits on the other, so both views
            // move at once. The loop after it covers the case where the started task ends last.
            var a = StartTask(apartS);
            yield return apartE;
            while (a.IsRunning) yield return null;
            var back = StartTask(Tween.TweenRectTransform.Position(sr, p, MergeTogetherTime));
            yield return Tween.TweenRectTransform.Position(er, p, MergeTogetherTime);
            while (back.IsRunning) yield return null;
        }

        // Until here only the views have moved and the lists still hold both vans. The writes come
        // before the redraw because it takes each slot's number from the lists; WriteSlot does not
        // save, so the profile is saved later, in MergeResults.
        WriteSlot(e.SlotIndex, level + 1, 0);
        WriteSlot(s.SlotIndex, 0, 0);
        InventoryManager.DoInitSlotUI(false);
        DragEndSlot = e;
        PutBack(s);
        PutBack(e);
        var merged = e;
        merged.slotItem?.Pop();
        yield return MergeFx(merged);
        MergeResults(level, merged);
    }

    private void MergeResults(int level, Slot merged)
    {
        var manager = GameManager.Instance;
        var profile = Profile;
        var sheet = manager.SheetData!;
        // The experience comes from the row of the level that was used up, not of the one made:
        // two vans of level 4 pay row 4. The addition saturates instead of wrapping round.
        profile.SetData(UserDataField.UserExperience, Saturating.Add(profile.userExperience, sheet.GetRorurSheetData(level).rorurMergeExp));
        profile.SaveData();
        if (manager.MissionToday == MissionType.MergeCount) OneDayMission.AddValue(profile, 1);
        UserInfoUI.Init(UserInfoUI_Field.None);

        var made = level + 1;
        // Level 1 sits at index RorurBonusCount, after that many earlier entries, and level 2 one
        // further on.
        var stateIndex = made + ConstValue.RorurBonusCount - 1;
        if (profile.myRorurStateArray[stateIndex] == (int)InvenRorurState.No_Merged)
        {
            InventoryManager.CurrentMergeLevel = made;
            // The highest level only ever rises here, and the buy button is redrawn only when it
            // does.
            if (profile.userMergeLevel < made)
            {
                profile.SetData(UserDataField.UserMergeLevel, made);
                InventoryManager.DoInitButtonUI();
            }
            profile.SetData(UserDataField.InvenRorurState, stateIndex, (int)InvenRorurState.Merged);
            InventoryManager.DoMoveRorurUI(stateIndex);
            AddSpecialBoxFor(made);
            FirebaseLog_GetCar(made);
            GoogleManager.Instance.UnlockAchievement_RollcartCollect(made);
            profile.SaveData();
            // Inactive objects count too, since the view may be closed at this moment. On this
            // path IsMerge stays true after the return, until the level check runs.
            if (World.FindObjectOfType<UnlockManager>(includeInactive: true) != null)
            {
                // The new-van view runs the level check when it closes.
                CameraAdapterInventory.DoActiveViewer(CameraViewType.InvenUnlock);
                UnlockManager.DoUnlock(true, made);
                return;
            }
            // Without a new-van view the board celebrates on the spot and carries on at once.
            NewVanCelebrated?.Invoke(made, merged);
            CheckUserLvUp();
            return;
        }
        if (manager.debugMode) Log.Info("\n=== Merge Success Count = " + mergeSuccessCount);
        CheckUserLvUp();
    }

    /// <summary>Raised when a van is made for the first time and no new-van view is there to show it.</summary>
    public static event Action<int, Slot>? NewVanCelebrated;

    /// <summary>Odd new levels from 9 on earn one waiting special box, unless one was taken today or one stands in a slot.</summary>
    private void AddSpecialBoxFor(int made)
    {
        // Levels 9, 11 and 13 pass this test, while 8 and 10 do not. Nothing is placed in a slot
        // here; only a waiting flag is set, so earning a box twice still leaves one waiting.
        if (made < 9 || made % 2 == 0 || BoxSpawner.IsGetSpBoxToday) return;
        if (slotItemNumberList.Contains((int)InvenSlotItem.Box_Special)) return;
        Profile.SetData(UserDataField.InvenWaitingSpBox, true, 0);
        Profile.SaveData();
    }

    /// <summary>
    /// Level 1 and levels above RorurBasicCount are not logged. A level without an event name of
    /// its own still sends the general event.
    /// </summary>
    private static void FirebaseLog_GetCar(int made)
    {
        if (made < 2 || made > ConstValue.RorurBasicCount) return;
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.GetCar, AnalyticsEvent.ParamNumber, made);
        if (AnalyticsEvent.GetCarLv(made) is { } name) AnalyticsUtility.FirebaseLog(name);
    }

    /// <summary>Raises the user level by one when the experience reaches the current level's row; always ends the merging state.</summary>
    public void CheckUserLvUp()
    {
        var profile = Profile;
        var sheet = GameManager.Instance.SheetData;
        if (sheet != null)
        {
            // This row belongs to the level before the raise. Experience is compared and not
            // spent, so a surplus that covers two levels gives the second one at the next check.
            userLvSheetData = sheet.GetUserLevelSheetData(profile.userLevel);
            if (profile.userExperience >= userLvSheetData.userExperience)
            {
                profile.SetData(UserDataField.UserLevel, profile.userLevel + 1);
                profile.SaveData();
                AudioManager.Existing?.Play(AudioType.SoundEffect_One, UserLevelUpClip, false);
                InventoryManager.DoUserLevelUp();
                userLvUpUI?.SetActive(true);
                var reached = profile.userLevel;
                if (AnalyticsEvent.ReachUserLv(reached) is { } name)
                {
                    AnalyticsUtility.FirebaseLog(AnalyticsEvent.UserLevel, AnalyticsEvent.ParamReach, reached);
                    AnalyticsUtility.FirebaseLog(name);
                }
            }
        }
        // Outside the sheet test, so the board is released even when there is no sheet data.
        IsMerge = false;
    }

    /// <summary>Plays the board's merge effect over a slot (sparks fly on after it ends).</summary>
    public void PlayMergeFx(Slot slot) => StartTask(MergeFx(slot));

    private IEnumerator MergeFx(Slot slot)
    {
        // The effect object is borrowed from its holder and hangs under the slot while it plays.
        // If the holder is empty, as when another run has its only child, just the sparks play.
        var fx = fxTrasnform is { ChildCount: > 0 } root ? root.GetChild(0) : null;
        if (fx != null)
        {
            fx.SetParent(slot.Transform, false);
            fx.LocalPosition = new Vector3(0f, 50f, 0f);
            fx.SceneObject.SetActive(true);
            fx.SceneObject.GetComponent<ParticleEffect>()?.Play();
            fx.SceneObject.GetComponent<MergeFlash>()?.Flash();
        }
        if (mergeSparks != null)
        {
            mergeSparks.Transform.Position = slot.Transform.Position + new Vector3(0f, 50f, 0f);
            mergeSparks.Play();
            mergeSparks.SceneObject.GetComponent<MergeFlash>()?.Flash();
        }
        TurnOffSlotCarpet_All();
        yield return YieldInstructionCache.WaitForSeconds(MergeFxTime);
        if (fx != null && fxTrasnform != null)
        {
            fx.SceneObject.GetComponent<ParticleEffect>()?.Stop();
            fx.SetParent(fxTrasnform, false);
            fx.SceneObject.SetActive(false);
        }
    }
}
