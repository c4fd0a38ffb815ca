/*
 * Sells vans from the board's buttons: one for coins, one for watching a video, and one that opens
 * a panel. InitBuyButton picks the vans on offer from the player's merge level and draws the
 * buttons, and the click handlers then use whatever it last picked. A coin purchase goes through
 * slot check, coin check, gift, charge, price rise and save before the screens are told. A video
 * purchase checks for room first and gives its van only from the ad's callback.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

public sealed partial class MergeUI
{
    public const string BuyClip = "ad_button_buy_car";
    public const int QuickFontSize = 80;
    /// <summary>The video button is there from this merge level on.</summary>
    public const int VideoBuyMergeLevel = 7;

    public int quickBuyRorurNumber = 1;
    public int adRewardRorurNumber = 1;
    /// <summary>
    /// Van numbers and their percentages are handed to the draw as a pair, so both arrays must come
    /// from the same sheet row.
    /// </summary>
    public int[] quickBuyRorurNumbers = new int[6];
    public int[] quickBuyPercentages = new int[6];
    public BuyButton buyButtonQuick = new();
    public BuyButton buyButtonAD = new();
    public BuyButton buyButtonPanel = new();
    public ButtonPosition buttonPosition = new();

    public static readonly string[] BuyAdPlacements = [ADKind.Rewarded_10sec_Type_ALL];
    public static readonly int[] BuyAdWeights = [100];

    public void InitBuyButton()
    {
        // Both offers start at van 1, which is what they remain below merge level 7. Without sheet
        // data the method stops here with those offers and leaves the buttons as they were drawn.
        quickBuyRorurNumber = 1;
        adRewardRorurNumber = 1;
        var profile = Profile;
        var sheet = GameManager.Instance.SheetData;
        if (sheet == null) return;
        if (profile.userMergeLevel > VideoBuyMergeLevel - 1)
        {
            var row = sheet.GetUserMergeLevelSheetData(profile.userMergeLevel);
            quickBuyRorurNumbers = row.QuickRorurNums;
            quickBuyPercentages = row.QuickRorurPercents;
            // The offer is drawn again on every call, so the picture and price below have to be
            // set after this line.
            quickBuyRorurNumber = RandomArray.GetRandInArray(quickBuyRorurNumbers, quickBuyPercentages);
            // The video offer trails the merge level by four: level 7 offers van 3, level 10
            // offers van 6.
            adRewardRorurNumber = profile.userMergeLevel - 4;
            Place(buttonPosition.buttonPosArrayAdd);
            buyButtonAD.RectTr?.SceneObject.SetActive(true);
        }
        else Place(buttonPosition.buttonPosArrayBase);

        var manager = GameManager.Instance;
        if (buyButtonQuick.Image != null) buyButtonQuick.Image.Sprite = manager.FindRorurUI(quickBuyRorurNumber);
        if (buyButtonAD.Image != null) buyButtonAD.Image.Sprite = manager.FindRorurUI(adRewardRorurNumber);
        if (buyButtonQuick.Text is { } label)
        {
            // The digits and the unit are taken from the same price, so the label and its unit
            // text cannot disagree.
            var price = QuickPrice();
            label.Value = UnitConvert.GetString(price);
            label.FontSize = QuickFontSize;
            LanguageManager.Existing?.SetUnitText(label, UnitConvert.GetType(price));
        }
    }

    private void Place(Vector2[] positions)
    {
        // The order is sell icon, quick buy, video buy, panel. An array with fewer than four
        // positions leaves the whole layout alone rather than moving part of it.
        if (positions.Length < 4) return;
        if (sellrectTr != null) sellrectTr.AnchoredPosition = positions[0];
        if (buyButtonQuick.RectTr != null) buyButtonQuick.RectTr.AnchoredPosition = positions[1];
        if (buyButtonAD.RectTr != null) buyButtonAD.RectTr.AnchoredPosition = positions[2];
        if (buyButtonPanel.RectTr != null) buyButtonPanel.RectTr.AnchoredPosition = positions[3];
    }

    /// <summary>Current coin price of the van the quick-buy button offers.</summary>
    public long QuickPrice() => Profile.myRorurCoinArray[Math.Clamp(quickBuyRorurNumber, 1, ConstValue.RorurBasicCount) - 1];

    public void OnClick_BuyQuick()
    {
        GeneralUI.Existing?.OnTutorialChangeState(Tutorial_MergeType.Step1);
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, BuyClip, false);
        // A full board is reported before a lack of coins, so a player with neither room nor money
        // sees only the slot alert.
        if (InventoryManager.IsFullSlot)
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_SlotFull);
            return;
        }
        var profile = Profile;
        // Read once, before RaisePrices changes the stored price, so the amount checked is the
        // amount charged. Having exactly the price is enough to buy.
        var price = QuickPrice();
        if (profile.userCoin < price)
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_LackCoin);
            return;
        }
        DoGiveRorurItem(quickBuyRorurNumber);
        profile.SetData(UserDataField.UserCoin, profile.userCoin - price);
        RaisePrices(profile);
        profile.SaveData();
        // Raised after the price rise, so listeners that redraw the buttons read the new price.
        InventoryManager.DoInitButtonUI();
        UserInfoUI.Init(UserInfoUI_Field.Coin);
    }

    /// <summary>Every van's coin price grows by its own rise after a coin purchase.</summary>
    public static void RaisePrices(UserInfoData profile)
    {
        var sheet = GameManager.Instance.SheetData;
        if (sheet == null) return;
        for (var level = 1; level <= ConstValue.RorurBasicCount; level++)
        {
            // Van n keeps its price at index n - 1. The addition saturates, so a price at the top
            // of its range stays there instead of wrapping to a negative one.
            var grown = Saturating.Add(profile.myRorurCoinArray[level - 1], sheet.GetRorurSheetData(level).rorurBuyIncreaseCoin);
            profile.SetData(UserDataField.InvenRorurCoin, level - 1, grown);
        }
    }

    public void OnClick_BuyAD()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, BuyClip, false);
        if (InventoryManager.IsFullSlot)
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_SlotFull);
            return;
        }
        // Copied before the ad starts, because InitBuyButton may change the field before the
        // callback runs and the player should get the van that was on offer.
        var van = adRewardRorurNumber;
        AdsUtility.ShowAd(AdTimeing_Type.Inventory_BuyCar, BuyAdPlacements, BuyAdWeights, result =>
        {
            AdsUtility.IsShowingAd = false;
            // Only Fail withholds the van; every other result pays it out and logs the purchase.
            if (result == AdResult.Fail) return;
            DoGiveRorurItem(van);
            AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdBuyCarQuick);
        });
    }

    public void OnClick_BuyPanel()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_One, BuyClip, false);
        if (buyButtonPanel.Panel != null) buyButtonPanel.Panel.SetActive(true);
        // Until the van store is in, the button says so rather than doing nothing.
        else GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_ComingSoon);
    }
}
