/*
 * Brings the manager from a bare object to a playable state. AwakeServices runs from Awake and
 * sets up game time and vibration; the loading screen later calls Initialize, which loads and
 * checks the tables, opens the profile, settles the income rate, builds the lookups and measures
 * the time away. Later steps read the sheet and profile set by earlier ones, so their order
 * matters. An exception in Initialize reaches LoadingManager, which shows it and stops the start.
 */
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime;
using Skidvale.Runtime.Platform;
using Skidvale.Services.Ads;
using Skidvale.Services.Games;

namespace Skidvale.Core;

public sealed partial class GameManager
{
    public ResourcesCaching resourcesCaching = new();
    public List<GetGemInfo> getGemInfoArray = new();

    public SheetData? SheetData { get; private set; }
    public UserInfoData UserInfoData { get; private set; } = null!;
    public TimeManager TimeManager { get; private set; } = null!;

    public MissionType MissionToday;
    public int MissionTodayValue;

    partial void AwakeServices()
    {
        TimeManager = new TimeManager(World.Clock) { IsPausing = () => IsPausing };
        AcceptVibration = GameSettings.ParseBool(SettingsStore.Current.GetString(ConstValue.SettingsKeys.Haptic, "true"), true);
    }

    /// <summary>The start-up sequence; the loading screen calls it once.</summary>
    public void Initialize()
    {
        var sheet = resourcesCaching.sheetData ??= TableLoader.LoadAll(resourcesCaching.tablesFolder);
        ValidateContent(sheet);
        // Set only after validation passes: OnApplicationQuit takes a null SheetData to mean that
        // nothing was played and records nothing.
        SheetData = sheet;

        UserInfoData = new UserInfoData(World.UtcClock.UtcNow);
        UserInfoData.CoalesceSaves(OnSaveFailed);
        UserInfoData.InitData(sheet);
        UserInfoData.MarkBonusVansAvailable();
        UserInfoData.SaveData();

        // Must follow InitData, because the fallback reads the profile's slots.
        IncreaseCoinBySeconds = TrustedIncome(GameSettings.IncreaseCoin, sheet, UserInfoData);
        LanguageManager.Instance.Init();
        AdsUtility.Init();
        ScreenType = GetScreenType();

        BuildLookups(sheet);

        var now = World.UtcClock.UtcNow;
        QuitTime = GameSettings.GetTimeAtOfflineQuit(now);
        GameTime = QuitTime;
        QuitTime_Offline = SpanSince(QuitTime, now);
        // A new launch has no pause behind it, so this span starts at zero and GetTimeInOffline
        // returns the quit span.
        PauseTime = now;
        PauseTime_Offline = TimeSpan.Zero;

        GoogleManager.Instance.LoginGoogle();
        OneDayMission.Load(UserInfoData);
        Log.Info($"\n=== start-up done: {(IsInitPlay ? "first start" : "profile loaded")}, away {QuitTime_Offline:g}");
    }

    /// <summary>The garage's income per second for slot vans of these levels: 0.3 of their summed tick income.</summary>
    public static double IncomeOfSlots(SheetData sheet, IEnumerable<int> slotItems)
    {
        long sum = 0;
        var vans = 0;
        foreach (var item in slotItems)
        {
            // Only ordinary vans earn: items 1, 3 and 46 count as two vans, and with tick incomes
            // of 10 and 20 the result is 30 * 0.3 = 9.
            if (item is < 1 or > ConstValue.RorurBasicCount) continue;
            vans++;
            sum = Saturating.Add(sum, sheet.GetRorurSheetData(item).rorurPlaceIncreaseCoin);
        }
        return vans > 0 ? sum * 0.3 : 0d;
    }

    // The stored rate pays offline income before the garage recomputes it, so a hand-edited or broken value
    // (negative, infinite, far beyond twelve of the best vans) must not be paid: the profile's slots give the rate.
    private static double TrustedIncome(double stored, SheetData sheet, UserInfoData profile)
    {
        var best = 0L;
        for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
            best = Math.Max(best, sheet.GetRorurSheetData(level).rorurPlaceIncreaseCoin);
        // The limit is a garage with the best van in all twelve slots. With a best tick income of
        // 1000 it is 1000 * 0.3 * 12 + 1 = 3601; the extra 1 keeps that garage's own rate of 3600
        // inside despite rounding.
        var ceiling = best * 0.3 * ConstValue.SlotMaxCount + 1;
        if (double.IsFinite(stored) && stored >= 0 && stored <= ceiling) return stored;
        var recomputed = IncomeOfSlots(sheet, profile.mySlotItemArray);
        Log.Warn($"GameManager: the stored income rate {stored} is outside 0..{ceiling:0}; using {recomputed} from the garage's vans");
        return recomputed;
    }
}
