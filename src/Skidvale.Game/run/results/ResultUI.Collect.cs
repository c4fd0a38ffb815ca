/*
 * Pays out the run's coins and gems from the result screen, then leaves for the inventory scene.
 * CoinOneBtn pays at once, while CoinFiveBtn shows an ad first and pays in OnCoinFiveResult unless
 * the ad failed. Both start ShowFx, which saves the profile before it animates and, in its coin
 * branches, loads the next scene. The paid flag is shared with the quit handler, so whichever path
 * sets it first is the one that pays.
 */
using System.Collections;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Run;

public sealed partial class ResultUI
{
    public const float TrailStagger = 0.075f;

    private static readonly string[] coinFivePlacements = { ADKind.Rewarded_15sec };
    private static readonly int[] coinFiveWeights = { 100 };

    /// <summary>
    /// True from the ad request until its result arrives; both collect buttons return early
    /// meanwhile.
    /// </summary>
    private bool requestingVideo;

    public void CoinOneBtn()
    {
        if (paid || requestingVideo) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, "ad_get_price", false);
        SetCollectTouchable(false);
        paid = true;
        // The gem and coin tasks run side by side. Only the coin task changes scene, so it starts
        // even when there are no gems.
        if (GetGem != 0) StartTask(ShowFx(Goods.Gem));
        StartTask(ShowFx(Goods.Coin));
    }

    public void CoinFiveBtn()
    {
        if (paid || requestingVideo) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, "ad_get_price", false);
        // No second request and no plain collect while the sponsor break decides.
        SetCollectTouchable(false);
        requestingVideo = true;
        AdsUtility.ShowAd(AdTimeing_Type.Racing_IncreseCoin, coinFivePlacements, coinFiveWeights, OnCoinFiveResult);
    }

    private void OnCoinFiveResult(AdResult result)
    {
        AdsUtility.IsShowingAd = false;
        requestingVideo = false;
        // Quitting while the ad is up pays the plain collect and sets paid, so a result arriving
        // after that must not pay again.
        if (paid || IsDestroyed) return;
        // Only Fail reopens the buttons for another try; any other result pays five-fold.
        if (result == AdResult.Fail)
        {
            SetCollectTouchable(true);
            return;
        }
        SetCollectTouchable(false);
        paid = true;
        if (GetGem != 0) StartTask(ShowFx(Goods.Gem));
        StartTask(ShowFx(Goods.Coin5));
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdRewardGameover);
    }

    private void SetCollectTouchable(bool touchable)
    {
        // A panel that never opened (no ×5 without a level-up) stays closed.
        if (coinFivePanel.canvasGroup.Alpha > 0f || !touchable) coinFivePanel.SetTouchable(touchable);
        coinOnePanel.SetTouchable(touchable);
    }

    public void PlayAgainBtn()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, "ad_button_basic", false);
        playAgainPanel.SetTouchable(false);
        SceneLoader.Load(SceneType.Game);
    }

    public void GotoInven()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, "ad_button_basic", false);
        playAgainPanel.SetTouchable(false);
        AudioManager.Existing?.SetMixer(AudioType.BackgroundMusic, InGameManager.HighPassLow);
        SceneLoader.Load(SceneType.Inventory);
    }

    /// <summary>Pays first, then flies the icons to the header and counts it up.</summary>
    private IEnumerator ShowFx(Goods goods)
    {
        var profile = GameManager.Instance.UserInfoData;
        switch (goods)
        {
            case Goods.Gem:
                profile.SetData(UserDataField.UserGem, Saturating.Add(profile.userGem, GetGem));
                profile.SaveData();
                yield return Fly(gemICon, gemTrails);
                yield return HeaderCount(UserInfoUI_Field.Gem);
                yield break;
            case Goods.Coin:
                profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, GetCoin));
                profile.SaveData();
                yield return Fly(coinOneICon, coinTrails);
                yield return HeaderCount(UserInfoUI_Field.Coin);
                // The coin branch waits 1.2 + 0.45 + 0.25 = 1.9 seconds before leaving, so the gem
                // header, refreshed after 1.55, updates before the scene changes.
                yield return YieldInstructionCache.WaitForSeconds(0.25f);
                GotoInven();
                yield break;
            case Goods.Coin5:
                // GetCoin already includes the bonuses applied in Init, so 40 coins here credit
                // 200, matching the amount on the five-fold panel.
                profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, Saturating.Multiply(GetCoin, 5)));
                profile.SaveData();
                yield return Fly(coinFiveICon, coinTrails);
                yield return HeaderCount(UserInfoUI_Field.Coin);
                yield return YieldInstructionCache.WaitForSeconds(0.25f);
                // Leaves directly instead of through GotoInven, so no button click sounds here.
                AudioManager.Existing?.SetMixer(AudioType.BackgroundMusic, InGameManager.HighPassLow);
                SceneLoader.Load(SceneType.Inventory);
                yield break;
        }
    }

    private IEnumerator Fly(Image icon, List<TrailUI> trails)
    {
        StartTask(ScaleUpDown(icon.RectTransform, 1f));
        for (var i = 0; i < trails.Count; i++)
        {
            trails[i].SetPos(icon);
            // Seven coin trails get 0 to 0.45, five gem trails 0 to 0.3.
            trails[i].Move(i * TrailStagger);
        }
        // Ends without waiting for the trails; the pause that opens HeaderCount gives them time.
        yield break;
    }

    private static IEnumerator HeaderCount(UserInfoUI_Field field)
    {
        yield return YieldInstructionCache.WaitForSeconds(1.2f);
        AudioManager.Existing?.Play(AudioType.SoundEffect_Three, "ad_get_price_count", false);
        yield return YieldInstructionCache.WaitForSeconds(field == UserInfoUI_Field.Coin ? 0.45f : 0.35f);
        // Refreshes the header only now, though the profile was credited before the icons flew.
        UserInfoUI.Init(field);
    }
}
