using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Runtime;

namespace Skidvale.Profile;

public sealed partial class UserInfoData
{
    /// <summary>Whether the profile file exists (a folder in its place counts: it is moved aside and the previous copy recovered on load).</summary>
    public static bool IsExistInfoData()
    {
        var path = JsonData<UserInfoData>.PathOf(DataName);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>The stored profile with its lists, dates and numbers made whole, or null when none can be read.</summary>
    public static UserInfoData? LoadData(SheetData sheetData) => LoadData(StorePrices(sheetData), CurrentUtc(), UserLevelCount(sheetData));

    /// <summary>As <see cref="LoadData(SheetData)"/>, with the store price of each van level given directly.</summary>
    public static UserInfoData? LoadData(Func<int, long> rorurCoinOfLevel) => LoadData(rorurCoinOfLevel, CurrentUtc(), int.MaxValue);

    private static UserInfoData? LoadData(Func<int, long> rorurCoinOfLevel, DateTime utcNow, int userLevelCount)
    {
        var loaded = JsonData<UserInfoData>.LoadDataToJson(DataName);
        loaded?.Repair(rorurCoinOfLevel, utcNow, userLevelCount);
        return loaded;
    }

    private static int UserLevelCount(SheetData sheetData) => Math.Max(1, sheetData.UserLevelSheet.dataArray.Count);

    // Set while the game manager drives this record's saves from its frames; other records write through.
    private ProfileSaver? saver;

    /// <summary>
    /// Records that the profile changed. The game's live record is written at most once a second from the game
    /// manager's frames and at once at scene changes, pauses and quit; any other record is written now.
    /// </summary>
    public void SaveData()
    {
        deleted = false;
        if (saver is { } coalesced) coalesced.MarkDirty();
        else JsonData<UserInfoData>.SaveDataToJson(DataName, this);
    }

    /// <summary>Writes a pending save now and waits for it; answers whether the file holds the record.</summary>
    public bool FlushSave() => saver?.Flush() ?? true;

    /// <summary>True while a change has not reached the file yet.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsSavePending => saver?.Pending ?? false;

    /// <summary>From now on <see cref="SaveData"/> only marks the record; <paramref name="saveFailed"/> hears once when the disk refuses.</summary>
    internal void CoalesceSaves(Action? saveFailed)
    {
        saver = new ProfileSaver(() => JsonData<UserInfoData>.ToText(this));
        if (saveFailed != null) saver.SaveFailed += saveFailed;
    }

    /// <summary>Called every frame by the game manager with unscaled seconds.</summary>
    internal void TickSave(double unscaledNow) => saver?.Tick(unscaledNow);

    /// <summary>Quit: writes the record once more and lets every later save write through.</summary>
    internal void EndCoalescing()
    {
        saver?.Flush(always: !deleted);
        saver = null;
    }

    // Set by DeleteData until the next change: quit must not write a profile deleted on purpose back.
    private bool deleted;

    /// <summary>Removes the profile file; a disk error is logged and the record in memory is untouched.</summary>
    public void DeleteData()
    {
        // A save still waiting must not bring the deleted profile back.
        saver?.Cancel();
        deleted = true;
        try
        {
            JsonData<UserInfoData>.DeleteData(DataName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("UserInfoDataDelete Error => " + e.Message);
        }
    }

    /// <summary>
    /// Start-up: loads the stored profile into this record, or on a first start (no file, or a file that cannot be
    /// read) prices the store from the van table and saves a new profile. Answers whether this is a first start
    /// and sets the game manager's <c>IsInitPlay</c> to it.
    /// </summary>
    public bool InitData(SheetData sheetData) => InitData(StorePrices(sheetData), UserLevelCount(sheetData));

    /// <summary>As <see cref="InitData(SheetData)"/>, with the store price of each van level given directly.</summary>
    public bool InitData(Func<int, long> rorurCoinOfLevel) => InitData(rorurCoinOfLevel, int.MaxValue);

    private bool InitData(Func<int, long> rorurCoinOfLevel, int userLevelCount)
    {
        var existed = IsExistInfoData();
        var stored = existed ? LoadData(rorurCoinOfLevel, createdUtc, userLevelCount) : null;
        var firstStart = stored is null;
        if (stored is not null)
        {
            CopyFrom(stored);
        }
        else
        {
            if (existed) Log.Warn("UserInfoData: the stored profile could not be read; starting a new one");
            for (var i = 0; i < RorurStateCount; i++) myRorurStateArray[i] = NewRorurState(i);
            for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
                myRorurCoinArray[level - 1] = rorurCoinOfLevel(level);
            SaveData();
        }
        if (GameManager.Existing is { } manager) manager.IsInitPlay = firstStart;
        return firstStart;
    }

    // A new store prices each van level at the design table's price of that van.
    private static Func<int, long> StorePrices(SheetData sheetData) => level => sheetData.GetRorurSheetData(level).rorurCoin;

    /// <summary>Makes the five bonus vans selectable; start-up does this on every start.</summary>
    public void MarkBonusVansAvailable()
    {
        for (var i = 0; i < ConstValue.RorurBonusCount; i++) myRorurStateArray[i] = StateBonusAvailable;
    }

    private void CopyFrom(UserInfoData other)
    {
        userLevel = other.userLevel;
        userExperience = other.userExperience;
        userMergeLevel = other.userMergeLevel;
        userCoin = other.userCoin;
        userGem = other.userGem;
        userBestDrift = other.userBestDrift;
        userSelectedRorurNumber = other.userSelectedRorurNumber;
        myRorurStateArray = other.myRorurStateArray;
        myRorurCoinArray = other.myRorurCoinArray;
        mySlotItemArray = other.mySlotItemArray;
        mySlotItemInBoxArray = other.mySlotItemInBoxArray;
        myWaitingAdBox = other.myWaitingAdBox;
        myWaitingSpBox = other.myWaitingSpBox;
        missionTypeInt = other.missionTypeInt;
        missionGetTime = other.missionGetTime;
        missionAchiveArray = other.missionAchiveArray;
        missionRewardGetTime = other.missionRewardGetTime;
        vipGetTime = other.vipGetTime;
        vipGetRewardStep = other.vipGetRewardStep;
        freeRewardGetTime = other.freeRewardGetTime;
    }
}
