/*
 * Draws one van level of the store and handles the taps that buy it with coins, gems or a video.
 * The store hands over a level and an offer through InitCardData, and InitUI draws from those two
 * fields, the profile and the van table. Each buy handler goes on only if the card still has the
 * matching offer and a slot is free. The coin and gem handlers then check the balance, hand over
 * the box, take the payment and save, while the video handler delivers later, from its callback.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Skidvale.Services.Analytics;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>One van level in the store: its picture, income and prices, and the one way it can be had now.</summary>
public sealed class Card : Component
{
    public const string BuyClip = "ad_button_buy_car";
    public const int AmountFontSize = 52;

    /// <summary>
    /// Counts from 1; 0 means InitCardData has not run yet, and InitUI then draws nothing.
    /// </summary>
    public int RorurNumber;
    public CardType CardType;

    public Text? number;
    public Image? rorur;
    public Text? placeCoin;
    public Text? buyCoin;
    public Text? buyGem;
    public SceneObject? coin;
    public SceneObject? gem;
    public SceneObject? ad;
    public SceneObject? locker;

    public readonly VideoRequest video = new();

    /// <summary>
    /// The event is static, so a card that did not unsubscribe in OnDisable would stay referenced
    /// and go on redrawing after the store closed.
    /// </summary>
    protected override void OnEnable() => CarStoreUI.OnInitCardUI += InitUI;

    protected override void OnDisable() => CarStoreUI.OnInitCardUI -= InitUI;

    public void InitCardData(int level, CardType type)
    {
        RorurNumber = level;
        CardType = type;
        InitUI();
    }

    /// <summary>Redraws the card from the profile and the van table.</summary>
    public void InitUI()
    {
        var manager = GameManager.Instance;
        var sheet = manager.SheetData;
        // Without a level, Price would index the array at -1.
        if (RorurNumber < 1 || sheet == null) return;
        var row = sheet.GetRorurSheetData(RorurNumber);
        if (number != null) number.Value = RorurNumber.ToString();
        if (rorur != null) rorur.Sprite = manager.FindRorurUI(RorurNumber);
        AmountText.Write(placeCoin, row.rorurPlaceIncreaseCoin / 3, AmountFontSize);
        // The coin price is read from the profile because it grows with purchases, whereas the gem
        // price below is fixed by the table.
        AmountText.Write(buyCoin, Price(manager.UserInfoData), AmountFontSize);
        AmountText.Write(buyGem, row.rorurGem, AmountFontSize);
        coin?.SetActive(CardType == CardType.Coin);
        gem?.SetActive(CardType == CardType.Gem);
        ad?.SetActive(CardType == CardType.Ad);
        locker?.SetActive(CardType is CardType.Lock_Show or CardType.Lock_NotShow);
        if (rorur != null) rorur.Color = CardType == CardType.Lock_NotShow ? Color.Black : Color.White;
    }

    /// <summary>The closed store's card: own colours, no overlay.</summary>
    public void InitActive()
    {
        if (rorur != null) rorur.Color = Color.White;
        coin?.SetActive(false);
        gem?.SetActive(false);
        ad?.SetActive(false);
        locker?.SetActive(false);
    }

    /// <summary>
    /// Levels start at 1 and the array at 0, so van 3 reads index 2.
    /// </summary>
    private long Price(UserInfoData profile) => profile.myRorurCoinArray[RorurNumber - 1];

    public void OnClick_BuyRorurCoin()
    {
        PlayBuy();
        if (CardType != CardType.Coin) return;
        if (CarStoreUI.IsFullSlot())
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_SlotFull);
            return;
        }
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        // Read once before GrowPrices, which raises the stored value; a later call would return
        // the next price. With 500 coins and a price of 120, 380 remain, and a balance equal to
        // the price is enough.
        var price = Price(profile);
        if (profile.userCoin < price)
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_LackCoin);
            return;
        }
        CarStoreUI.GiveBox(CarStoreUI.BoxBuy, RorurNumber);
        profile.SetData(UserDataField.UserCoin, profile.userCoin - price);
        // Raises the price of every basic level, not just this one, and leaves saving to the
        // SaveData call that follows.
        StoreOffer.GrowPrices(profile, manager.SheetData!);
        profile.SaveData();
        // Other enabled cards must redraw too, since their prices have also changed.
        CarStoreUI.DoInitCardUI();
        CarStoreUI.InitButtons();
        UserInfoUI.Init(UserInfoUI_Field.Coin);
        InitUI();
    }

    public void OnClick_BuyRorurGem()
    {
        PlayBuy();
        if (CardType != CardType.Gem) return;
        if (CarStoreUI.IsFullSlot())
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_SlotFull);
            return;
        }
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        var price = manager.SheetData!.GetRorurSheetData(RorurNumber).rorurGem;
        if (profile.userGem < price)
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_LackGem);
            return;
        }
        AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdBuyCarGem);
        CarStoreUI.GiveBox(CarStoreUI.BoxBuy, RorurNumber);
        profile.SetData(UserDataField.UserGem, profile.userGem - price);
        profile.SaveData();
        CarStoreUI.InitButtons();
        UserInfoUI.Init(UserInfoUI_Field.Gem);
    }

    public void OnClick_ShowAD()
    {
        PlayBuy();
        if (CardType != CardType.Ad || video.IsWaiting) return;
        if (CarStoreUI.IsFullSlot())
        {
            GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_SlotFull);
            return;
        }
        // Copied because the callback runs once the video reports its result, and InitCardData may
        // have given the card another level by then.
        var level = RorurNumber;
        video.Show(this, AdTimeing_Type.Inventory_CarlistBuyCar, ADKind.Rewarded_10sec_Type_ALL, result =>
        {
            // Only Fail withholds the box; any other result grants it.
            if (result == AdResult.Fail) return;
            CarStoreUI.GiveVideoBox(level);
            AnalyticsUtility.FirebaseLog(AnalyticsEvent.AdBuyCarList);
        });
    }

    public void OnClick_PlayAudio(string name) => AudioManager.Instance.Play(AudioType.SoundEffect_Two, name, false);

    private static void PlayBuy() => AudioManager.Instance.Play(AudioType.SoundEffect_One, BuyClip, false);
}
