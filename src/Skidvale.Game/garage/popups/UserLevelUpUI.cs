/*
 * Offers the reward for the current user level and pays it into the profile. OnEnable reads the
 * level and its sheet row and fills the texts; the plain collect then calls Pay at once with 1,
 * the sponsored one with TripleFactor when the video answers. getReward and video.IsWaiting guard
 * both buttons, so whichever route pays first shuts out the other. After a failed video nothing is
 * paid and both buttons work again, because VideoRequest stops waiting before it passes the answer
 * on.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>
/// The level-up popup: opens when its object is activated after a user level-up and pays the new level's coins
/// and gems, or three times that after a sponsor break. It pays at most once per opening.
/// </summary>
public sealed class UserLevelUpUI : Component
{
    public const string GetClip = "ad_button_basic";
    public const string VideoClip = "ad_get_price";
    public const int TripleFactor = 3;
    /// <summary>Levels below this one each add a garage slot.</summary>
    public const int LastSlotLevel = 10;

    public bool getReward;
    public UserLevelSheetData? userLvSheetData;
    /// <summary>
    /// The sheet row's base amount until Pay overwrites it with the total paid; getGem behaves the
    /// same way.
    /// </summary>
    public long getCoin;
    public long getGem;
    public Text? level;
    public Text? coin;
    public Text? gem;
    public SceneObject? slot;
    public RewardUI? rewardUI;
    public PopupAnimation? popupAnimation;

    public readonly VideoRequest video = new();

    /// <summary>The new level shown.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// Releases the tutorial hold that OnEnable took, so the two calls must stay paired.
    /// </summary>
    protected override void OnDisable() => GeneralUI.Existing?.HoldTutorial(false);

    protected override void OnEnable()
    {
        GeneralUI.Existing?.HoldTutorial(true);
        video.NewOpening();
        getReward = false;
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        Level = profile.userLevel;
        // Level 9 still shows the slot object, level 10 does not.
        slot?.SetActive(Level < LastSlotLevel);
        // Without sheet data or a row for this level, both amounts fall back to 0 and the popup
        // still opens.
        userLvSheetData = manager.SheetData?.GetUserLevelSheetData(Level);
        getCoin = userLvSheetData?.userRewardCoin ?? 0;
        getGem = userLvSheetData?.userRewardGem ?? 0;
        if (level != null) level.Value = Level.ToString();
        if (coin != null) coin.Value = getCoin.ToString();
        if (gem != null) gem.Value = getGem.ToString();
    }

    public void OnClick_GetReward()
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, GetClip, false);
        // While the sponsor break decides, the plain collect would pay alongside it.
        if (getReward || video.IsWaiting) return;
        getReward = true;
        Pay(1);
        RewardUI.DoRewardAppear(RewardShowType.CoinGem, getCoin, getGem);
        popupAnimation?.OnClick_Close();
    }

    public void OnClick_GetThirdReward()
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, VideoClip, false);
        if (getReward || video.IsWaiting) return;
        video.Show(this, AdTimeing_Type.Levelup_IncreseCoin, ADKind.Rewarded_10sec_Type_ALL, OnTripleAnswer);
    }

    public void OnClick_PlayAudio(string name) => AudioManager.Instance.Play(AudioType.SoundEffect_Two, name, false);

    private void OnTripleAnswer(AdResult result)
    {
        if (getReward || result == AdResult.Fail) return;
        getReward = true;
        Pay(TripleFactor);
        RewardUI.DoRewardAppear(RewardShowType.CoinGem, getCoin, getGem);
        popupAnimation?.OnClick_Close();
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdRewardLevelup);
    }

    private void Pay(int multiple)
    {
        // Multiplied in place, so a second call would compound: 200 coins become 600 after a
        // triple, and the reward display that follows reads the same 600.
        getCoin = Saturating.Multiply(getCoin, multiple);
        getGem = Saturating.Multiply(getGem, multiple);
        var profile = GameManager.Instance.UserInfoData;
        profile.SetData(Profile.UserDataField.UserCoin, Saturating.Add(profile.userCoin, getCoin));
        profile.SetData(Profile.UserDataField.UserGem, Saturating.Add(profile.userGem, getGem));
        profile.SaveData();
        if (coin != null) coin.Value = getCoin.ToString();
        if (gem != null) gem.Value = getGem.ToString();
    }
}
