/*
 * Plays the van store inside the real garage: which offer a card makes at a given merge level, and
 * what a coin, gem or video buy does to coins, gems, prices and slots. The nested Store starts the
 * game, opens the store and wraps the taps. A bought van arrives as a box, held in two arrays that
 * share the slot index: one has the kind of box, the other the van inside. A last small class
 * checks that the new-van view takes part in translation.
 */
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Services.Ads;
using Skidvale.Ui.General;

namespace Skidvale.Game.Tests.Garage;

public sealed class CarStoreTests
{
    private sealed class Store : IDisposable
    {
        public readonly RealGarageFixture Game;
        public CarStoreUI Ui = null!;

        /// <summary>
        /// The merge level goes in through the fixture's set-up callback, before the store is
        /// opened. With Instant ads a video reward is there right after the tap; with Normal a
        /// sponsor break has to run its time first.
        /// </summary>
        public Store(int mergeLevel, AdsAvailability ads = AdsAvailability.Instant)
        {
            Game = new RealGarageFixture(p => p.SetData(UserDataField.UserMergeLevel, mergeLevel), ads);
            Ui = Game.Find<CarStoreUI>();
            // The garage's store button opens it.
            Game.Board.OnClick_BuyPanel();
            Game.Host.Seconds(0.6f);
        }

        public UserInfoData Profile => Game.Profile;

        public string Alert => GeneralUI.Instance.alertInfo!.alertText!.Value;

        public void Buy(int level, string button)
        {
            // Brings the card into view before the tap; the button is then looked up by name under
            // that card, as the names repeat from card to card.
            Ui.ScrollTo(level);
            Game.TapNamed(Ui.CardOf(level)!.SceneObject, button);
        }

        public void FillGarage()
        {
            // Fills slots up to SlotMaxCount, whatever the player has open. The profile is written
            // directly, so the board has to be redrawn to match.
            for (var i = 0; i < ConstValue.SlotMaxCount; i++) Profile.SetData(UserDataField.InvenSlotItem, i, 1);
            Game.Redraw();
        }

        public void Dispose() => Game.Dispose();
    }

    // One letter per level 1..40: C coins, A video, G gems, L locked but shown, H hidden behind a silhouette.
    [Theory]
    [InlineData(1, "CHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHH")]
    [InlineData(3, "CGLHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHH")]
    [InlineData(5, "CGGLLHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHH")]
    [InlineData(6, "CAGGLLHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHH")]
    [InlineData(7, "CCAGGLLHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHHH")]
    [InlineData(12, "CCCCCCCAGGLLHHHHHHHHHHHHHHHHHHHHHHHHHHHH")]
    [InlineData(40, "CCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCAGGLL")]
    public void Opening_the_store_offers_each_level_by_the_merge_level(int mergeLevel, string expected)
    {
        using var s = new Store(mergeLevel);
        // Turns the cards into one letter each, in level order. At merge level 12 that is coins
        // for 1 to 7, video for 8, gems for 9 and 10, locked for 11 and 12, and hidden from 13 on.
        var shown = string.Concat(s.Ui.cardArray.Select(c => c.CardType switch
        {
            CardType.Coin => 'C',
            CardType.Ad => 'A',
            CardType.Gem => 'G',
            CardType.Lock_Show => 'L',
            _ => 'H',
        }));
        Assert.Equal(expected, shown);
        foreach (var card in s.Ui.cardArray)
        {
            // Exactly the overlay of its type is up, and only a hidden level is a silhouette.
            Assert.Equal(card.CardType == CardType.Coin, card.coin!.ActiveSelf);
            Assert.Equal(card.CardType == CardType.Gem, card.gem!.ActiveSelf);
            Assert.Equal(card.CardType == CardType.Ad, card.ad!.ActiveSelf);
            // Relies on the order of the enum: both locked types must come after the coin, video
            // and gem types.
            Assert.Equal(card.CardType >= CardType.Lock_Show, card.locker!.ActiveSelf);
            // A silhouette is told by a red part of exactly zero, so a van on any other card must
            // have some red in its tint.
            Assert.Equal(card.CardType == CardType.Lock_NotShow, card.rorur!.Color.R == 0f);
        }
    }

    [Fact]
    public void A_coin_buy_spends_the_price_puts_a_bought_box_in_the_first_empty_slot_and_raises_every_price()
    {
        using var s = new Store(12);
        var sheet = s.Game.Manager.SheetData!;
        // Occupies slot 0, so the box must land in slot 1 to prove that the first empty slot is
        // used.
        s.Profile.SetData(UserDataField.InvenSlotItem, 0, 3);
        s.Game.Redraw();
        var card = s.Ui.CardOf(2)!;
        // Index 1 holds the price of level 2. The profile gets exactly this amount, so a correct
        // buy leaves zero.
        var price = s.Profile.myRorurCoinArray[1];
        var before = s.Profile.myRorurCoinArray.ToArray();
        s.Profile.SetData(UserDataField.UserCoin, price);
        var gemsShown = card.buyGem!.Value;

        s.Buy(2, "Card Coin Button");
        Assert.Equal(0, s.Profile.userCoin);
        Assert.Equal((CarStoreUI.BoxBuy, 2), (s.Profile.mySlotItemArray[1], s.Profile.mySlotItemInBoxArray[1]));
        // Buying level 2 raises all 40 prices, each by the increase in its own sheet row.
        for (var level = 1; level <= 40; level++)
            Assert.Equal(before[level - 1] + sheet.GetRorurSheetData(level).rorurBuyIncreaseCoin, s.Profile.myRorurCoinArray[level - 1]);
        Assert.Equal(s.Profile.myRorurCoinArray[1], s.Game.Stored.myRorurCoinArray[1]);
        // The open list shows the new coin prices; gem prices do not move.
        Assert.Equal(Skidvale.Data.UnitConvert.GetString(s.Profile.myRorurCoinArray[0]), s.Ui.CardOf(1)!.buyCoin!.Value.TrimEnd('K', 'M', 'B', ' '));
        Assert.Equal(gemsShown, card.buyGem.Value);

        // Without the coins, nothing is spent or given.
        s.Buy(2, "Card Coin Button");
        // The first buy left no coins, so the same tap is refused and slot 2 stays empty.
        Assert.Equal("Not enough coins!", s.Alert);
        Assert.Equal(0, s.Profile.mySlotItemArray[2]);
    }

    [Fact]
    public void A_gem_buy_spends_gems_only_and_a_video_gives_a_video_box()
    {
        using var s = new Store(12);
        var sheet = s.Game.Manager.SheetData!;
        var prices = s.Profile.myRorurCoinArray.ToArray();
        var gems = sheet.GetRorurSheetData(9).rorurGem;
        // Five gems over the price: they must remain after the first buy, and they are too few for
        // the second.
        s.Profile.SetData(UserDataField.UserGem, (long)gems + 5);
        s.Buy(9, "Card Gem Button");
        Assert.Equal(5, s.Profile.userGem);
        Assert.Equal((CarStoreUI.BoxBuy, 9), (s.Profile.mySlotItemArray[0], s.Profile.mySlotItemInBoxArray[0]));
        // Only coin buys move the coin prices; gems and videos must leave them as they were.
        Assert.Equal(prices, s.Profile.myRorurCoinArray);

        s.Buy(9, "Card Gem Button");
        Assert.Equal("Not enough gems!", s.Alert);

        // Level 8 is the video card at merge level 12. The refused gem buy used no slot, so this
        // box goes to slot 1, marked BoxAd instead of BoxBuy.
        s.Buy(8, "Card Video Button");
        Assert.Equal((CarStoreUI.BoxAd, 8), (s.Profile.mySlotItemArray[1], s.Profile.mySlotItemInBoxArray[1]));
        Assert.Equal(prices, s.Profile.myRorurCoinArray);
    }

    [Fact]
    public void A_full_garage_refuses_all_three_buys_before_anything_is_spent()
    {
        // Normal ads keep a started break in SponsorBreaks.Current, so the null check at the end
        // shows that no video began.
        using var s = new Store(12, AdsAvailability.Normal);
        s.FillGarage();
        s.Profile.SetData(UserDataField.UserCoin, 1_000_000_000L);
        s.Profile.SetData(UserDataField.UserGem, 1_000_000L);
        var prices = s.Profile.myRorurCoinArray.ToArray();
        // One level for each way to pay at merge level 12, with coins and gems in plenty so that
        // only the full garage can refuse.
        foreach (var (level, button) in new[] { (1, "Card Coin Button"), (9, "Card Gem Button"), (8, "Card Video Button") })
        {
            s.Buy(level, button);
            Assert.Equal("Your garage is full!", s.Alert);
        }
        Assert.Null(SponsorBreaks.Current);
        Assert.Equal(1_000_000_000L, s.Profile.userCoin);
        Assert.Equal(1_000_000L, s.Profile.userGem);
        Assert.Equal(prices, s.Profile.myRorurCoinArray);
    }

    [Fact]
    public void A_video_van_earned_while_the_garage_filled_up_waits_for_a_free_slot()
    {
        using var s = new Store(12, AdsAvailability.Normal);
        s.Buy(8, "Card Video Button");
        Assert.NotNull(SponsorBreaks.Current);
        // The garage had room when the video was started and is filled while it runs. After 11
        // seconds the break is over, and the van's number is kept in myWaitingAdBox.
        s.FillGarage();
        s.Game.Host.Seconds(11f);
        Assert.Equal(new[] { 8 }, s.Profile.myWaitingAdBox);
    }
}

public sealed class GarageTextsTests
{
    [Fact]
    public void The_new_van_views_texts_are_translated_with_the_garage()
    {
        // Its canvas is apart from the garage's: its title and button must still follow the language.
        using var g = new RealGarageFixture();
        var container = g.Find<Skidvale.Localisation.LanguageContainer>();
        var unlock = g.Find<UnlockManager>();
        // The container's textArray must include the view's texts, found here by scene object
        // name.
        Assert.Contains(container.textArray, t => t.SceneObject.Name == "Text_NewVanTitle");
        Assert.Contains(container.textArray, t => t.SceneObject.Name == "Text_NewVanGet");
        Assert.NotNull(unlock.getButton);
    }
}
