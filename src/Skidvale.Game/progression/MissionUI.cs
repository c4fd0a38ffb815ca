using System.Globalization;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Ui.Audio;
using Skidvale.Ui.Widgets;

namespace Skidvale.Progression;

/// <summary>
/// The daily-mission panel of the menus: today's line with its bar, and once the mission is complete the reward,
/// once a UTC day, plain or three-fold after a sponsor break; after it a countdown to the next day.
/// </summary>
public sealed partial class MissionUI : Component
{
    public const string GetClip = "ad_button_basic";
    public const string PriceClip = "ad_get_price";
    public const double CoinMultiplier = 1.33;
    public const int AdMultiple = 3;
    public static readonly string[] AdPlacements = { "Rewarded_10sec_Type_ALL" };
    public static readonly int[] AdWeights = { 100 };

    public MissionState missionState;
    public DateTime tomorrowMidnightTime;
    public DateTime missionRewardGetTime;
    public TimeSpan inteverTimeSpan;
    public bool isAchive;
    public int addRewardGem;
    public double multiplyRewardCoin = CoinMultiplier;
    public int increaseDailyMissionCount;

    public Text? missionContent;
    public Text? fill;
    public Image? fillBar;
    public SceneObject? boxOpen;
    public SceneObject? boxClose;
    public SceneObject? getOn;
    public SceneObject? getOnAd;
    public SceneObject? getOff;
    public Text? watingTimer;
    /// <summary>The caption and timer shown while waiting for the next day.</summary>
    public SceneObject? waiting;
    public RewardUI? rewardUI;
    public SceneObject? boxFx;
    /// <summary>Shown instead of the hint when today's mission advances in the other scene: the way there.</summary>
    public SceneObject? toGarage;
    public SceneObject? toRoad;

    private int shownSeconds = -1;

    private static UserInfoData? Profile => GameManager.Existing?.UserInfoData;

    protected override void OnEnable()
    {
        var manager = GameManager.Instance;
        FormattedText.SetMission(missionContent, manager.MissionToday, manager.MissionTodayValue);
        if (GameSettings.TryGetCounter(ConstValue.SettingsKeys.IncreaseDailyMissionCount, out var count)) increaseDailyMissionCount = count;
        addRewardGem = manager.SheetData?.GetOneDayMissionSheet(manager.MissionToday)?.getGem ?? 0;
        multiplyRewardCoin = CoinMultiplier;
        OneDayMission.OnProgressChanged += Init;
        LanguageManager.OnRefreshed += OnLanguage;
        Init();
    }

    protected override void OnDisable()
    {
        OneDayMission.OnProgressChanged -= Init;
        LanguageManager.OnRefreshed -= OnLanguage;
    }

    private void OnLanguage()
    {
        var manager = GameManager.Instance;
        FormattedText.SetMission(missionContent, manager.MissionToday, manager.MissionTodayValue);
    }

    /// <summary>Recomputes the state from the profile and shows it; run on activation, after progress and after a reward.</summary>
    public void Init()
    {
        var profile = Profile;
        if (profile == null) return;
        var now = World.UtcClock.UtcNow;
        missionRewardGetTime = UtcTime.ParseOr(profile.missionRewardGetTime, DateTime.MinValue);
        tomorrowMidnightTime = NextDay(missionRewardGetTime);

        var progress = OneDayMission.Progress(profile);
        var target = GameManager.Instance.MissionTodayValue;
        BarFill.Set(fillBar, target > 0 ? (float)progress / target : 0f);
        if (fill != null) fill.Value = progress.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);

        if (target > 0 && progress >= target && !isAchive)
        {
            missionState = MissionState.Achievement;
            isAchive = true;
            CountCompletion(profile);
        }
        else if (progress < target || target <= 0)
        {
            missionState = MissionState.Achieving;
            isAchive = false;
        }
        if (isAchive && !OneDayMission.IsNewDay(missionRewardGetTime, now))
        {
            missionState = MissionState.Waiting;
            isAchive = false;
        }
        Show();
    }

    // The next reward opens when the UTC date changes, so the countdown runs to the midnight after the last reward.
    public static DateTime NextDay(DateTime rewardTime) =>
        rewardTime == DateTime.MinValue ? DateTime.MinValue : UtcTime.ToUtc(rewardTime).Date.AddDays(1);

    private void Show()
    {
        boxOpen?.SetActive(isAchive);
        getOn?.SetActive(isAchive);
        getOnAd?.SetActive(isAchive);
        boxFx?.SetActive(isAchive);
        boxClose?.SetActive(!isAchive);
        var elsewhere = missionState == MissionState.Achieving ? AdvancesElsewhere(GameManager.Instance.MissionToday, SceneLoader.CurrentScene) : null;
        getOff?.SetActive(missionState == MissionState.Achieving && elsewhere == null);
        toGarage?.SetActive(elsewhere == SceneType.Inventory);
        toRoad?.SetActive(elsewhere == SceneType.Game);
        waiting?.SetActive(missionState == MissionState.Waiting);
        shownSeconds = -1;
        if (missionState == MissionState.Waiting) Countdown();
    }

    protected override void Update()
    {
        if (missionState == MissionState.Waiting) Countdown();
    }

    private void Countdown()
    {
        inteverTimeSpan = tomorrowMidnightTime - World.UtcClock.UtcNow;
        if (inteverTimeSpan <= TimeSpan.Zero)
        {
            // The day changed while the panel was open: the reward of a completed mission can be taken again.
            Init();
            return;
        }
        var seconds = (int)Math.Ceiling(inteverTimeSpan.TotalSeconds);
        if (seconds == shownSeconds || watingTimer == null) return;
        shownSeconds = seconds;
        watingTimer.Value = FormatCountdown(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The scene where a mission of <paramref name="kind"/> advances when it cannot advance in <paramref name="scene"/>; null when it can.</summary>
    public static SceneType? AdvancesElsewhere(MissionType kind, SceneType scene) => (kind, scene) switch
    {
        (MissionType.MergeCount, SceneType.Game) => SceneType.Inventory,
        (not MissionType.MergeCount, SceneType.Inventory) => SceneType.Game,
        _ => null,
    };

    /// <summary>Hours, minutes and seconds, two digits each.</summary>
    public static string FormatCountdown(TimeSpan span) => span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public void OnClick_PlayAudio(string name) => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, name, false);

    /// <summary>The plain claim button.</summary>
    public void OnClick_Get()
    {
        OnClick_PlayAudio(GetClip);
        var profile = Profile;
        if (!isAchive || profile == null || !OneDayMission.CheckGetReward(profile)) return;
        SetUserCoinGem(1);
        Init();
    }

    /// <summary>The three-fold claim after a sponsor break.</summary>
    public void OnClick_GetAD()
    {
        if (!isAchive || AdsUtility.IsShowingAd) return;
        AdsUtility.ShowAd(AdTimeing_Type.Mession_IncreseCoin, AdPlacements, AdWeights, OnAdResult);
    }

    private void OnAdResult(AdResult result)
    {
        AdsUtility.IsShowingAd = false;
        if (result == AdResult.Fail) return;
        OnClick_PlayAudio(PriceClip);
        var profile = Profile;
        if (IsDestroyed || !isAchive || profile == null || !OneDayMission.CheckGetReward(profile)) return;
        SetUserCoinGem(AdMultiple);
        Init();
        Services.Analytics.AnalyticsUtility.FirebaseLog(Services.Analytics.AnalyticsEvent.AdRewardMission);
    }

    /// <summary>Pays <paramref name="multiple"/> times the reward: 1.33 seconds of garage income in coins, and the day's gems.</summary>
    public void SetUserCoinGem(int multiple)
    {
        var profile = Profile;
        if (profile == null) return;
        var coins = RewardCoins(GameManager.Instance.IncreaseCoinBySeconds, multiplyRewardCoin, multiple);
        var gems = (long)multiple * addRewardGem;
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, coins));
        profile.SetData(UserDataField.UserGem, Saturating.Add(profile.userGem, gems));
        profile.SaveData();
        RewardUI.DoRewardAppear(RewardShowType.CoinGem, coins, gems);
    }

    public static long RewardCoins(double incomePerSecond, double multiplier, int multiple) =>
        Saturating.ToLong(incomePerSecond * multiplier * multiple);
}
