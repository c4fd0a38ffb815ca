/*
 * Supplies the exact strings that AnalyticsUtility.FirebaseLog takes as event and parameter names,
 * so callers share one spelling instead of typing literals. Names that stand alone are used
 * directly as constants, while the numbered families also have a method that turns a number into
 * the matching constant. Continuous ranges go through a private array indexed by the number minus
 * its lowest value, and families with gaps go through a switch. A number without a name gives
 * null, which AnalyticsUtility.Emit drops without logging, so a caller may pass the result on
 * unchecked. Nothing here changes at run time, so no order of calls matters.
 */
namespace Skidvale.Services.Analytics;

/// <summary>Every analytics event and parameter name the game logs.</summary>
public static class AnalyticsEvent
{
    /// <summary>
    /// The value, not the constant's name, is what reaches the sink. Renaming a constant is
    /// harmless to the logged stream, but editing its text starts a different event. Being const,
    /// the text is also copied into any assembly that uses it, so such an assembly must be rebuilt
    /// after an edit.
    /// </summary>
    public const string SessionStart = "session_start";
    /// <summary>
    /// Spelling varies from here on between PascalCase, snake_case and mixtures such as
    /// "Tutorial_Start". Emit passes names through without normalising them, so the case and
    /// underscores must stay exactly as written.
    /// </summary>
    public const string PlayRacing = "PlayRacing";
    public const string SelectCar = "SelectCar";
    public const string NewRecord = "new_record";
    public const string TrackLevel = "TrackLevel";
    /// <summary>
    /// Kept apart from the numbered shutdown names: ShutdownTrackLv takes only a level number and
    /// cannot return this one, so the tutorial case has to use the constant directly.
    /// </summary>
    public const string ShutdownTrackTutorial = "shutdown_track_tutorial";
    public const string TutorialStart = "Tutorial_Start";
    public const string TutorialEnd = "Tutorial_End";
    public const string AppFirstOpen = "app_first_open";
    public const string PressLeaderboard = "press_leaderboard";
    /// <summary>
    /// One name without a level in it, next to the per-level "get_car_lv…" names further down.
    /// GetCarLv never returns this one.
    /// </summary>
    public const string GetCar = "GetCar";
    public const string UserLevel = "UserLevel";
    /// <summary>
    /// These four share the "success_dailymission_" prefix with the counted names near the end, but
    /// the number here belongs to the mission itself. SuccessDailyMissionTimes(5) gives
    /// "success_dailymission_5time", never "success_dailymission_play5".
    /// </summary>
    public const string SuccessDailymissionDriftScore50 = "success_dailymission_DriftScore50";
    public const string SuccessDailymissionTotalDrift300 = "success_dailymission_TotalDrift300";
    public const string SuccessDailymissionMerge10 = "success_dailymission_merge10";
    public const string SuccessDailymissionPlay5 = "success_dailymission_play5";
    public const string DailyMission = "DailyMission";
    /// <summary>
    /// The lower-case "ad_" names are separate strings from the upper-case "AD_" families below; a
    /// comparison that ignores case or matches on the prefix would mix the two groups.
    /// </summary>
    public const string AdBuyCarGem = "ad_buy_car_gem";
    public const string AdRewardGameover = "ad_reward_gameover";
    public const string AdRewardOffline = "ad_reward_offline";
    public const string AdRewardLevelup = "ad_reward_levelup";
    public const string AdBuyCarQuick = "ad_buy_car_quick";
    public const string AdBuyCarList = "ad_buy_car_list";
    public const string AdRewardBalloon = "ad_reward_balloon";
    public const string AdRewardMission = "ad_reward_mission";
    public const string Rewarded5sec = "Rewarded_5sec";
    public const string Rewarded10secTypeALL = "Rewarded_10sec_Type_ALL";
    public const string Rewarded10secTypePV = "Rewarded_10sec_Type_PV";
    public const string Rewarded15sec = "Rewarded_15sec";
    public const string Rewarded22sec = "Rewarded_22sec";
    public const string PlacementNone = "none";
    /// <summary>
    /// This group ends in the singular "request" and has its own set of endings, unlike the
    /// placement families below, which use "requests", "impressions", "cancel" and "none". A name
    /// built by joining a prefix and an ending would therefore miss, so use the constants.
    /// </summary>
    public const string ADRewardRequest = "AD_Reward_request";
    public const string ADRewardComplete = "AD_Reward_complete";
    public const string ADRewardFail = "AD_Reward_fail";
    /// <summary>
    /// The text is "donReady", exactly as the constant spells it; anything matching on this event
    /// must use the same letters.
    /// </summary>
    public const string ADRewardDonReady = "AD_Reward_donReady";
    public const string ADRewardShutdown = "AD_Reward_shutdown";
    /// <summary>
    /// From here to the mission group, each placement has four names with the same endings:
    /// requests, impressions, cancel and none. No lookup method covers them, so a new placement
    /// needs its four constants and callers that pick among them.
    /// </summary>
    public const string ADTutorialRequests = "AD_Tutorial_requests";
    public const string ADTutorialImpressions = "AD_Tutorial_impressions";
    public const string ADTutorialCancel = "AD_Tutorial_cancel";
    public const string ADTutorialNone = "AD_Tutorial_none";
    public const string ADRacingContinueRequests = "AD_racing_continue_requests";
    public const string ADRacingContinueImpressions = "AD_racing_continue_impressions";
    public const string ADRacingContinueCancel = "AD_racing_continue_cancel";
    public const string ADRacingContinueNone = "AD_racing_continue_none";
    public const string ADRacingFinishRequests = "AD_racing_finish_requests";
    public const string ADRacingFinishImpressions = "AD_racing_finish_impressions";
    public const string ADRacingFinishCancel = "AD_racing_finish_cancel";
    public const string ADRacingFinishNone = "AD_racing_finish_none";
    public const string ADGarageOfflineRequests = "AD_garage_offline_requests";
    public const string ADGarageOfflineImpressions = "AD_garage_offline_impressions";
    public const string ADGarageOfflineCancel = "AD_garage_offline_cancel";
    public const string ADGarageOfflineNone = "AD_garage_offline_none";
    public const string ADGarageLevelupRequests = "AD_garage_levelup_requests";
    public const string ADGarageLevelupImpressions = "AD_garage_levelup_impressions";
    public const string ADGarageLevelupCancel = "AD_garage_levelup_cancel";
    public const string ADGarageLevelupNone = "AD_garage_levelup_none";
    public const string ADGarageBuycarRequests = "AD_garage_buycar_requests";
    public const string ADGarageBuycarImpressions = "AD_garage_buycar_impressions";
    public const string ADGarageBuycarCancel = "AD_garage_buycar_cancel";
    public const string ADGarageBuycarNone = "AD_garage_buycar_none";
    /// <summary>
    /// Differs from the group above only by "inven_", so "AD_garage_buycar_requests" and
    /// "AD_garage_inven_buycar_requests" are counted as two separate events.
    /// </summary>
    public const string ADGarageInvenBuycarRequests = "AD_garage_inven_buycar_requests";
    public const string ADGarageInvenBuycarImpressions = "AD_garage_inven_buycar_impressions";
    public const string ADGarageInvenBuycarCancel = "AD_garage_inven_buycar_cancel";
    public const string ADGarageInvenBuycarNone = "AD_garage_inven_buycar_none";
    public const string ADGarageBoxcarRequests = "AD_garage_boxcar_requests";
    public const string ADGarageBoxcarImpressions = "AD_garage_boxcar_impressions";
    public const string ADGarageBoxcarCancel = "AD_garage_boxcar_cancel";
    public const string ADGarageBoxcarNone = "AD_garage_boxcar_none";
    public const string ADMissionRequests = "AD_mission_requests";
    public const string ADMissionImpressions = "AD_mission_impressions";
    public const string ADMissionCancel = "AD_mission_cancel";
    public const string ADMissionNone = "AD_mission_none";

    /// <summary>
    /// Parameter names rather than event names: they go in the paramName argument of FirebaseLog or
    /// into MakeParameter, and end up in AnalyticsParameter.Name beside the value.
    /// </summary>
    public const string ParamTime = "Time";
    public const string ParamNumber = "Number";
    public const string ParamFail = "Fail";
    public const string ParamShutdown = "Shutdown";
    public const string ParamReach = "Reach";

    /// <summary>
    /// Milestones with gaps, so SessionStartTimes maps them with a switch. It matches exact numbers
    /// and not thresholds: 5 gives "session_start_5times", while 6 gives null until the count
    /// reaches 10.
    /// </summary>
    public const string SessionStart3times = "session_start_3times";
    public const string SessionStart5times = "session_start_5times";
    public const string SessionStart10times = "session_start_10times";
    public const string SessionStart20times = "session_start_20times";
    public const string SessionStart30times = "session_start_30times";
    public const string SessionStart50times = "session_start_50times";
    public const string SessionStart100times = "session_start_100times";

    /// <summary>
    /// The run starts at 2 and must stay unbroken up to 45, because PlayCarLv finds a name by its
    /// position in playCarLvNames.
    /// </summary>
    public const string PlayCarLv2 = "play_car_lv2";
    public const string PlayCarLv3 = "play_car_lv3";
    public const string PlayCarLv4 = "play_car_lv4";
    public const string PlayCarLv5 = "play_car_lv5";
    public const string PlayCarLv6 = "play_car_lv6";
    public const string PlayCarLv7 = "play_car_lv7";
    public const string PlayCarLv8 = "play_car_lv8";
    public const string PlayCarLv9 = "play_car_lv9";
    public const string PlayCarLv10 = "play_car_lv10";
    public const string PlayCarLv11 = "play_car_lv11";
    public const string PlayCarLv12 = "play_car_lv12";
    public const string PlayCarLv13 = "play_car_lv13";
    public const string PlayCarLv14 = "play_car_lv14";
    public const string PlayCarLv15 = "play_car_lv15";
    public const string PlayCarLv16 = "play_car_lv16";
    public const string PlayCarLv17 = "play_car_lv17";
    public const string PlayCarLv18 = "play_car_lv18";
    public const string PlayCarLv19 = "play_car_lv19";
    public const string PlayCarLv20 = "play_car_lv20";
    public const string PlayCarLv21 = "play_car_lv21";
    public const string PlayCarLv22 = "play_car_lv22";
    public const string PlayCarLv23 = "play_car_lv23";
    public const string PlayCarLv24 = "play_car_lv24";
    public const string PlayCarLv25 = "play_car_lv25";
    public const string PlayCarLv26 = "play_car_lv26";
    public const string PlayCarLv27 = "play_car_lv27";
    public const string PlayCarLv28 = "play_car_lv28";
    public const string PlayCarLv29 = "play_car_lv29";
    public const string PlayCarLv30 = "play_car_lv30";
    public const string PlayCarLv31 = "play_car_lv31";
    public const string PlayCarLv32 = "play_car_lv32";
    public const string PlayCarLv33 = "play_car_lv33";
    public const string PlayCarLv34 = "play_car_lv34";
    public const string PlayCarLv35 = "play_car_lv35";
    public const string PlayCarLv36 = "play_car_lv36";
    public const string PlayCarLv37 = "play_car_lv37";
    public const string PlayCarLv38 = "play_car_lv38";
    public const string PlayCarLv39 = "play_car_lv39";
    public const string PlayCarLv40 = "play_car_lv40";
    public const string PlayCarLv41 = "play_car_lv41";
    public const string PlayCarLv42 = "play_car_lv42";
    public const string PlayCarLv43 = "play_car_lv43";
    public const string PlayCarLv44 = "play_car_lv44";
    public const string PlayCarLv45 = "play_car_lv45";

    /// <summary>
    /// Track levels count from 0, unlike the car levels, so here the level number is also the array
    /// index.
    /// </summary>
    public const string FailTrackLv0 = "fail_track_lv0";
    public const string FailTrackLv1 = "fail_track_lv1";
    public const string FailTrackLv2 = "fail_track_lv2";
    public const string FailTrackLv3 = "fail_track_lv3";
    public const string FailTrackLv4 = "fail_track_lv4";
    public const string FailTrackLv5 = "fail_track_lv5";
    public const string FailTrackLv6 = "fail_track_lv6";
    public const string FailTrackLv7 = "fail_track_lv7";
    public const string FailTrackLv8 = "fail_track_lv8";
    public const string FailTrackLv9 = "fail_track_lv9";
    public const string FailTrackLv10 = "fail_track_lv10";
    public const string FailTrackLv11 = "fail_track_lv11";

    /// <summary>
    /// Ends at level 9 while the fail names run to 11: for level 10, FailTrackLv gives
    /// "fail_track_lv10" and ShutdownTrackLv gives null.
    /// </summary>
    public const string ShutdownTrackLv0 = "shutdown_track_lv0";
    public const string ShutdownTrackLv1 = "shutdown_track_lv1";
    public const string ShutdownTrackLv2 = "shutdown_track_lv2";
    public const string ShutdownTrackLv3 = "shutdown_track_lv3";
    public const string ShutdownTrackLv4 = "shutdown_track_lv4";
    public const string ShutdownTrackLv5 = "shutdown_track_lv5";
    public const string ShutdownTrackLv6 = "shutdown_track_lv6";
    public const string ShutdownTrackLv7 = "shutdown_track_lv7";
    public const string ShutdownTrackLv8 = "shutdown_track_lv8";
    public const string ShutdownTrackLv9 = "shutdown_track_lv9";

    /// <summary>
    /// Starts at 2 like the play names but stops at 40, so for level 41 PlayCarLv still gives a
    /// name and GetCarLv gives null.
    /// </summary>
    public const string GetCarLv2 = "get_car_lv2";
    public const string GetCarLv3 = "get_car_lv3";
    public const string GetCarLv4 = "get_car_lv4";
    public const string GetCarLv5 = "get_car_lv5";
    public const string GetCarLv6 = "get_car_lv6";
    public const string GetCarLv7 = "get_car_lv7";
    public const string GetCarLv8 = "get_car_lv8";
    public const string GetCarLv9 = "get_car_lv9";
    public const string GetCarLv10 = "get_car_lv10";
    public const string GetCarLv11 = "get_car_lv11";
    public const string GetCarLv12 = "get_car_lv12";
    public const string GetCarLv13 = "get_car_lv13";
    public const string GetCarLv14 = "get_car_lv14";
    public const string GetCarLv15 = "get_car_lv15";
    public const string GetCarLv16 = "get_car_lv16";
    public const string GetCarLv17 = "get_car_lv17";
    public const string GetCarLv18 = "get_car_lv18";
    public const string GetCarLv19 = "get_car_lv19";
    public const string GetCarLv20 = "get_car_lv20";
    public const string GetCarLv21 = "get_car_lv21";
    public const string GetCarLv22 = "get_car_lv22";
    public const string GetCarLv23 = "get_car_lv23";
    public const string GetCarLv24 = "get_car_lv24";
    public const string GetCarLv25 = "get_car_lv25";
    public const string GetCarLv26 = "get_car_lv26";
    public const string GetCarLv27 = "get_car_lv27";
    public const string GetCarLv28 = "get_car_lv28";
    public const string GetCarLv29 = "get_car_lv29";
    public const string GetCarLv30 = "get_car_lv30";
    public const string GetCarLv31 = "get_car_lv31";
    public const string GetCarLv32 = "get_car_lv32";
    public const string GetCarLv33 = "get_car_lv33";
    public const string GetCarLv34 = "get_car_lv34";
    public const string GetCarLv35 = "get_car_lv35";
    public const string GetCarLv36 = "get_car_lv36";
    public const string GetCarLv37 = "get_car_lv37";
    public const string GetCarLv38 = "get_car_lv38";
    public const string GetCarLv39 = "get_car_lv39";
    public const string GetCarLv40 = "get_car_lv40";

    /// <summary>
    /// The same steps as the session milestones except for the last, which is 99 here and 100
    /// there; the two switches cannot share one list of numbers.
    /// </summary>
    public const string ReachUserLv3 = "reach_user_lv3";
    public const string ReachUserLv5 = "reach_user_lv5";
    public const string ReachUserLv10 = "reach_user_lv10";
    public const string ReachUserLv20 = "reach_user_lv20";
    public const string ReachUserLv30 = "reach_user_lv30";
    public const string ReachUserLv50 = "reach_user_lv50";
    public const string ReachUserLv99 = "reach_user_lv99";

    /// <summary>
    /// The ending is "time" for each count, without the plural "times" of the session names.
    /// </summary>
    public const string SuccessDailymission1time = "success_dailymission_1time";
    public const string SuccessDailymission3time = "success_dailymission_3time";
    public const string SuccessDailymission5time = "success_dailymission_5time";
    public const string SuccessDailymission7time = "success_dailymission_7time";
    public const string SuccessDailymission15time = "success_dailymission_15time";
    public const string SuccessDailymission21time = "success_dailymission_21time";

    /// <summary>The event for one of 3, 5, 10, 20, 30, 50, 100; null for other numbers.</summary>
    public static string? SessionStartTimes(int n) => n switch
    {
        3 => SessionStart3times,
        5 => SessionStart5times,
        10 => SessionStart10times,
        20 => SessionStart20times,
        30 => SessionStart30times,
        50 => SessionStart50times,
        100 => SessionStart100times,
        _ => null,
    };

    /// <summary>
    /// Position carries the meaning: entry i must be the name for level i + 2. Level 2 reads index
    /// 0 and level 45 reads index 43, the last of 44 entries. To add level 46, append its constant
    /// here and raise the bound in PlayCarLv together. Raising only the bound makes the lookup
    /// throw IndexOutOfRangeException in the caller, before Emit's catch can help, and a skipped
    /// entry shifts every later level to the wrong name.
    /// </summary>
    private static readonly string[] playCarLvNames = { PlayCarLv2, PlayCarLv3, PlayCarLv4, PlayCarLv5, PlayCarLv6, PlayCarLv7, PlayCarLv8, PlayCarLv9, PlayCarLv10, PlayCarLv11, PlayCarLv12, PlayCarLv13, PlayCarLv14, PlayCarLv15, PlayCarLv16, PlayCarLv17, PlayCarLv18, PlayCarLv19, PlayCarLv20, PlayCarLv21, PlayCarLv22, PlayCarLv23, PlayCarLv24, PlayCarLv25, PlayCarLv26, PlayCarLv27, PlayCarLv28, PlayCarLv29, PlayCarLv30, PlayCarLv31, PlayCarLv32, PlayCarLv33, PlayCarLv34, PlayCarLv35, PlayCarLv36, PlayCarLv37, PlayCarLv38, PlayCarLv39, PlayCarLv40, PlayCarLv41, PlayCarLv42, PlayCarLv43, PlayCarLv44, PlayCarLv45 };

    /// <summary>"play_car_lv2" … "play_car_lv45"; null outside 2..45.</summary>
    public static string? PlayCarLv(int n) => n >= 2 && n <= 45 ? playCarLvNames[n - 2] : null;

    /// <summary>
    /// Twelve entries for levels 0 to 11, with no shift between level and index. The upper bound in
    /// FailTrackLv repeats this length by hand, so change both together.
    /// </summary>
    private static readonly string[] failTrackLvNames = { FailTrackLv0, FailTrackLv1, FailTrackLv2, FailTrackLv3, FailTrackLv4, FailTrackLv5, FailTrackLv6, FailTrackLv7, FailTrackLv8, FailTrackLv9, FailTrackLv10, FailTrackLv11 };

    /// <summary>"fail_track_lv0" … "fail_track_lv11"; null outside 0..11.</summary>
    public static string? FailTrackLv(int n) => n >= 0 && n <= 11 ? failTrackLvNames[n - 0] : null;

    /// <summary>
    /// Ten entries for levels 0 to 9, tied to the bound in ShutdownTrackLv in the same way.
    /// </summary>
    private static readonly string[] shutdownTrackLvNames = { ShutdownTrackLv0, ShutdownTrackLv1, ShutdownTrackLv2, ShutdownTrackLv3, ShutdownTrackLv4, ShutdownTrackLv5, ShutdownTrackLv6, ShutdownTrackLv7, ShutdownTrackLv8, ShutdownTrackLv9 };

    /// <summary>"shutdown_track_lv0" … "shutdown_track_lv9"; null outside 0..9.</summary>
    public static string? ShutdownTrackLv(int n) => n >= 0 && n <= 9 ? shutdownTrackLvNames[n - 0] : null;

    /// <summary>
    /// Holds 39 entries, shifted by two like the play names: level 2 is index 0 and level 40 is
    /// index 38. The lookup hands back the constant itself, so no string is built per call.
    /// </summary>
    private static readonly string[] getCarLvNames = { GetCarLv2, GetCarLv3, GetCarLv4, GetCarLv5, GetCarLv6, GetCarLv7, GetCarLv8, GetCarLv9, GetCarLv10, GetCarLv11, GetCarLv12, GetCarLv13, GetCarLv14, GetCarLv15, GetCarLv16, GetCarLv17, GetCarLv18, GetCarLv19, GetCarLv20, GetCarLv21, GetCarLv22, GetCarLv23, GetCarLv24, GetCarLv25, GetCarLv26, GetCarLv27, GetCarLv28, GetCarLv29, GetCarLv30, GetCarLv31, GetCarLv32, GetCarLv33, GetCarLv34, GetCarLv35, GetCarLv36, GetCarLv37, GetCarLv38, GetCarLv39, GetCarLv40 };

    /// <summary>"get_car_lv2" … "get_car_lv40"; null outside 2..40.</summary>
    public static string? GetCarLv(int n) => n >= 2 && n <= 40 ? getCarLvNames[n - 2] : null;

    /// <summary>The event for one of 3, 5, 10, 20, 30, 50, 99; null for other numbers.</summary>
    public static string? ReachUserLv(int n) => n switch
    {
        3 => ReachUserLv3,
        5 => ReachUserLv5,
        10 => ReachUserLv10,
        20 => ReachUserLv20,
        30 => ReachUserLv30,
        50 => ReachUserLv50,
        99 => ReachUserLv99,
        _ => null,
    };

    /// <summary>The event for one of 1, 3, 5, 7, 15, 21; null for other numbers.</summary>
    public static string? SuccessDailyMissionTimes(int n) => n switch
    {
        1 => SuccessDailymission1time,
        3 => SuccessDailymission3time,
        5 => SuccessDailymission5time,
        7 => SuccessDailymission7time,
        15 => SuccessDailymission15time,
        21 => SuccessDailymission21time,
        _ => null,
    };
}
