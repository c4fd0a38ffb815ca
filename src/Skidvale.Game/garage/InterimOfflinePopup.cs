/*
 * Works out the income for a time away and adds it to the profile in one of two ways. SetSeconds
 * sets getCoin, fills in the text and shows the view. With paysItself false the coins wait for
 * OnClick_Get; otherwise Strip runs the slide, calls Pay and hides the view. Both ways meet in
 * Pay, which adds getCoin, saves and then refreshes the coin display.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Util_Coroutine;

namespace Skidvale.Garage;

/// <summary>
/// Pays the garage's income for the time away. The card waits for the player's Get; the strip slides in at the top,
/// pays by itself and slides out. Shown only when the amount is not 0.
/// </summary>
public sealed class InterimOfflinePopup : Component, IOfflineIncomePopup
{
    public const int AmountFontSize = 90;
    public const float StripHold = 1.6f;
    public const float StripSlide = 0.3f;

    /// <summary>True for the strip that pays by itself.</summary>
    public bool paysItself;
    public SceneObject? view;
    public RectTransform? slider;
    public Text? amount;
    public long getCoin;
    private bool paid;

    protected override void Awake() => view?.SetActive(false);

    protected override void OnDisable()
    {
        StopAllTasks();
        // A stopped Strip never reaches its own closing step, so the view has to be hidden here.
        view?.SetActive(false);
    }

    public void SetSeconds(int seconds)
    {
        getCoin = Saturating.ToLong(GameManager.Instance.IncreaseCoinBySeconds * seconds);
        // Returns before paid or the view is touched, so zero income leaves the popup as it was.
        if (getCoin == 0) return;
        paid = false;
        if (amount != null)
        {
            amount.Value = UnitConvert.GetString(getCoin);
            amount.FontSize = AmountFontSize;
            LanguageManager.Existing?.SetUnitText(amount, UnitConvert.GetType(getCoin));
        }
        view?.SetActive(true);
        if (paysItself) StartTask(Strip());
    }

    public bool IsShowing => view != null && view.ActiveSelf;

    public void OnClick_Get()
    {
        // Pay sets paid, so a second click on the card returns here.
        if (paid || !IsShowing) return;
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, RewardUI.GetClip, false);
        Pay();
        view?.SetActive(false);
    }

    private void Pay()
    {
        paid = true;
        var profile = GameManager.Instance.UserInfoData;
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, getCoin));
        profile.SaveData();
        UserInfoUI.Init(UserInfoUI_Field.Coin);
    }

    private IEnumerator Strip()
    {
        if (slider != null)
        {
            // Y = 0 is the resting place and height plus 40 the hidden one: a strip 120 high
            // starts at 160, slides to 0 and returns to 160.
            var shown = slider.AnchoredPosition with { Y = 0f };
            slider.AnchoredPosition = shown with { Y = slider.SizeDelta.Y + 40f };
            yield return Tween.TweenRectTransform.Position(slider, shown, StripSlide);
            yield return YieldInstructionCache.WaitForSeconds(StripHold);
            Pay();
            yield return Tween.TweenRectTransform.Position(slider, shown with { Y = slider.SizeDelta.Y + 40f }, StripSlide);
        }
        else Pay();
        view?.SetActive(false);
    }
}
