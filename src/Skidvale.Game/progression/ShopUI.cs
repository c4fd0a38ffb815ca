using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;

namespace Skidvale.Progression;

/// <summary>
/// The shop panel's free gift: 5 gems once a UTC day. Once taken, the button rests and a countdown runs to the
/// next UTC day, when the gift is there again.
/// </summary>
public sealed class ShopUI : Component
{
    public const long FreeGem = 5;
    public const string PriceClip = "ad_get_price";

    public bool isGetFreeReward;
    public DateTime freeRewardGetTime;
    public DateTime tomorrowMidnightTime;
    public TimeSpan inteverTimeSpan;
    public Text? watingTimer;
    public RewardUI? rewardUI;
    /// <summary>The gift button, shown while the gift can be taken.</summary>
    public SceneObject? getOn;
    /// <summary>The caption and countdown, shown once the gift is taken.</summary>
    public SceneObject? waiting;

    private int shownSeconds = -1;

    protected override void OnEnable() => Init();

    public void Init()
    {
        var profile = GameManager.Existing?.UserInfoData;
        if (profile == null) return;
        freeRewardGetTime = UtcTime.ParseOr(profile.freeRewardGetTime, DateTime.MinValue);
        tomorrowMidnightTime = MissionUI.NextDay(freeRewardGetTime);
        isGetFreeReward = freeRewardGetTime != DateTime.MinValue && !OneDayMission.IsNewDay(freeRewardGetTime, World.UtcClock.UtcNow);
        getOn?.SetActive(!isGetFreeReward);
        waiting?.SetActive(isGetFreeReward);
        shownSeconds = -1;
        if (isGetFreeReward) Countdown();
    }

    /// <summary>The gift button; does nothing once today's gift is taken.</summary>
    public void OnClick_GetFreeAD()
    {
        if (isGetFreeReward) return;
        var profile = GameManager.Existing?.UserInfoData;
        if (profile == null) return;
        OnClick_PlayAudio(PriceClip);
        profile.SetData(UserDataField.FreeRewardGetTime, UtcTime.Format(World.UtcClock.UtcNow));
        profile.SetData(UserDataField.UserGem, Saturating.Add(profile.userGem, FreeGem));
        profile.SaveData();
        RewardUI.DoRewardAppear(RewardShowType.Gem, FreeGem);
        Init();
    }

    public void OnClick_PlayAudio(string name) => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, name, false);

    protected override void Update()
    {
        if (isGetFreeReward) Countdown();
    }

    private void Countdown()
    {
        inteverTimeSpan = tomorrowMidnightTime - World.UtcClock.UtcNow;
        if (inteverTimeSpan <= TimeSpan.Zero)
        {
            // Midnight passed with the panel open: the next gift is ready.
            Init();
            return;
        }
        var seconds = (int)Math.Ceiling(inteverTimeSpan.TotalSeconds);
        if (seconds == shownSeconds || watingTimer == null) return;
        shownSeconds = seconds;
        watingTimer.Value = MissionUI.FormatCountdown(TimeSpan.FromSeconds(seconds));
    }
}
