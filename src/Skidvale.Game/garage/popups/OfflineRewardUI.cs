using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>
/// The large offline-income popup: what the garage earned while the game was away, taken once, or twice over
/// after a sponsor break. It opens only for an amount that is not 0, and pays at most once per opening.
/// </summary>
public sealed class OfflineRewardUI : Component, IOfflineIncomePopup
{
    public const string GetClip = "ad_button_basic";
    public const string VideoClip = "ad_get_price";
    public const int AmountFontSize = 80;
    public const int DoubleFactor = 2;

    public bool getReward;
    public long getCoin;
    public Text? offlineReward;
    public RewardUI? rewardUI;
    public PopupAnimation? popupAnimation;

    public readonly VideoRequest video = new();

    /// <summary>Prices <paramref name="seconds"/> at the garage's income rate and opens when that is not 0.</summary>
    public void SetSeconds(int seconds)
    {
        getCoin = Saturating.ToLong(GameManager.Instance.IncreaseCoinBySeconds * seconds);
        AmountText.Write(offlineReward, getCoin, AmountFontSize);
        if (getCoin == 0) return;
        // Reopening an open popup starts a new opening: its earlier amount was never taken and is replaced.
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        video.NewOpening();
        getReward = false;
    }

    public void OnClick_GetReward()
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, GetClip, false);
        if (getReward || video.IsWaiting) return;
        Pay(1);
        RewardUI.DoRewardAppear(RewardShowType.Coin, getCoin);
        popupAnimation?.OnClick_Close();
    }

    public void OnClick_GetTwiceReward()
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, VideoClip, false);
        if (getReward || video.IsWaiting) return;
        video.Show(this, AdTimeing_Type.Offline_IncreseCoin, ADKind.Rewarded_10sec_Type_PV, OnDoubleAnswer);
    }

    public void OnClick_PlayAudio(string name) => AudioManager.Instance.Play(AudioType.SoundEffect_Two, name, false);

    private void OnDoubleAnswer(AdResult result)
    {
        if (getReward || result == AdResult.Fail) return;
        Pay(DoubleFactor);
        RewardUI.DoRewardAppear(RewardShowType.Coin, getCoin);
        popupAnimation?.OnClick_Close();
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdRewardOffline);
    }

    private void Pay(int multiple)
    {
        getCoin = Saturating.Multiply(getCoin, multiple);
        var profile = GameManager.Instance.UserInfoData;
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, getCoin));
        profile.SaveData();
        getReward = true;
        AmountText.Write(offlineReward, getCoin, AmountFontSize);
    }
}
