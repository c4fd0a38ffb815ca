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
        SheetData = sheet;

        UserInfoData = new UserInfoData(World.UtcClock.UtcNow);
        UserInfoData.CoalesceSaves(OnSaveFailed);
        UserInfoData.InitData(level => sheet.GetRorurSheetData(level).rorurCoin);
        UserInfoData.MarkBonusVansAvailable();
        UserInfoData.SaveData();

        IncreaseCoinBySeconds = GameSettings.IncreaseCoin;
        LanguageManager.Instance.Init();
        AdsUtility.Init();
        ScreenType = GetScreenType();

        BuildLookups(sheet);

        var now = World.UtcClock.UtcNow;
        QuitTime = GameSettings.GetTimeAtOfflineQuit(now);
        GameTime = QuitTime;
        QuitTime_Offline = SpanSince(QuitTime, now);
        PauseTime = now;
        PauseTime_Offline = TimeSpan.Zero;

        GoogleManager.Instance.LoginGoogle();
        OneDayMission.Load(UserInfoData);
        Log.Info($"\n=== start-up done: {(IsInitPlay ? "first start" : "profile loaded")}, away {QuitTime_Offline:g}");
    }
}
