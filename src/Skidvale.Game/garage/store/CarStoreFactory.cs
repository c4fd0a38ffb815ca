/*
 * Lays out the van store from the outside in: backdrop, panel, sheet, header, then a masked
 * scrolling list filled by BuildCard. PopupAnimation and CarStoreUI go on the root last, because
 * they take references to the finished parts. Click handlers are made before the component they
 * call, so they capture a local variable that is filled afterwards, both for the store and for
 * each card. BuildCard hands its texts, price buttons and lock plate to a Card, and the cards
 * reach CarStoreUI in level order.
 */
using System.Numerics;
using Skidvale.Content.Collection;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Garage;

/// <summary>
/// Builds the van store over the garage, closed: a sheet that slides up from below with its title, a close
/// button and a scrolling two-column list of the forty cards.
/// </summary>
public static class CarStoreFactory
{
    /// <summary>
    /// Two cards and the gap between them take 480 + 24 + 480 = 984, which fits the list's width of
    /// 1010. A wider card or a third column needs a wider viewport and sheet as well.
    /// </summary>
    public const float CardWidth = 480f;
    public const float CardHeight = 540f;
    public const float Gap = 24f;
    public const int Columns = 2;

    public static readonly Color SheetColor = Color.FromBytes(238, 234, 250);
    public static readonly Color CoinButton = Color.FromBytes(255, 166, 48);
    public static readonly Color GemButton = Color.FromBytes(236, 72, 142);
    public static readonly Color LockPlate = Color.FromBytes(150, 154, 178);
    private static readonly Color Ink = GeneralUiColors.CardInk;

    public static CarStoreUI Build(Transform parent)
    {
        var root = UiFactory.Fill(parent, "Car Store UI");
        // The backdrop fills the root and takes raycasts, so taps beside the sheet do not fall
        // through to the garage below.
        var dim = UiFactory.Image(UiFactory.Fill(root, "Car Store Black Board"), GeneralUiFactory.Night.WithAlpha(PopupAnimation.BackdropAlpha), raycast: true);
        // The panel rests at the popup's open position; the sheet hangs from its top edge just under the header.
        var panel = UiFactory.Rect(root, "Car Store Panel", new Vector2(1080, 2540));
        // Anchor and pivot are both at the top middle, so a change of height moves the bottom edge
        // and leaves the top where it is.
        var sheet = UiFactory.Rect(panel, "Car Store Sheet", new Vector2(1040, 1690), Vector2.Zero,
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        UiFactory.Image(UiFactory.Fill(sheet, "Car Store Sheet Back"), SheetColor, SpriteFactory.RoundedRect(56), raycast: true);

        var ribbon = UiFactory.Panel(sheet, "Car Store Ribbon", new Vector2(600, 130), GeneralUiColors.Accent, 65, new Vector2(0, -20));
        // Ties the ribbon to the sheet's top edge, so its offset of -20 is measured from there.
        ribbon.RectTransform.AnchorMin = ribbon.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        var title = UiFactory.Text(ribbon.Transform, "Text_StoreTitle", "Van Store", 76, Color.White, new Vector2(560, 116));
        title.Overflow = TextOverflow.ShrinkToFit;
        title.MinFontSize = 40;
        title.ShadowColor = new Color(0.45f, 0.16f, 0f, 0.4f);
        title.Padding = UiFactory.RibbonTitlePadding;

        // Captured by the close button and filled near the end of Build; a click before that does
        // nothing.
        CarStoreUI? store = null;
        var close = UiFactory.Button(sheet, "Car Store Close", "", new Vector2(110, 110), GeneralUiColors.AccentDark, () => store?.OnClick_Close(), new Vector2(-80, -85));
        // Measured from the sheet's top right corner, which puts the button 80 in and 85 down.
        close.SceneObject.RectTransform!.AnchorMin = close.SceneObject.RectTransform.AnchorMax = new Vector2(1f, 1f);
        UiFactory.Image(UiFactory.Rect(close.Transform, "Car Store Close Icon", new Vector2(60, 60)), Color.White, CollectionArt.Cross);

        var viewport = UiFactory.Rect(sheet, "Car Store Viewport", new Vector2(1010, 1500), new Vector2(0, 20),
            anchorMin: new Vector2(0.5f, 0f), anchorMax: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        // Fully transparent, yet it takes raycasts, so a drag that starts in a gap between cards
        // still has something to hit.
        UiFactory.Image(viewport, new Color(1f, 1f, 1f, 0f), raycast: true);
        // Cuts off the cards that reach beyond the viewport; the list is far taller than its 1500.
        viewport.SceneObject.AddComponent<RectMask>();
        // Division rounded up, so an odd last card still gets a row: 40 vans make 20 rows, 41
        // would make 21. The list is then 20 × 564 + 24 = 11304 high, with a gap above the first
        // row and below the last.
        var rows = (ConstValue.RorurBasicCount + Columns - 1) / Columns;
        var content = UiFactory.Rect(viewport, "Car Store List", new Vector2(1010, rows * (CardHeight + Gap) + Gap), Vector2.Zero,
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        viewport.SceneObject.AddComponent<ScrollView>(s => s.Content = content);

        var cards = new List<Card>(ConstValue.RorurBasicCount);
        for (var i = 0; i < ConstValue.RorurBasicCount; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Centres the columns on the list's middle, giving x of -252 and 252.
            var x = (column - (Columns - 1) / 2f) * (CardWidth + Gap);
            // Gives the card's centre, counted down from the list's top, hence the minus. For i =
            // 5 (level 6) the column is 1 and the row 2, so y = -(24 + 2 × 564 + 270) = -1422.
            var y = -(Gap + row * (CardHeight + Gap) + CardHeight / 2f);
            cards.Add(BuildCard(content, i + 1, new Vector2(x, y)));
        }

        var animation = root.SceneObject.AddComponent<PopupAnimation>(a =>
        {
            a.popupAniType = PopupAnimationType.Bottom;
            a.blackBoard = dim;
            a.panel = panel.SceneObject;
        });
        // The position is read from the component, so the animation has to be added first.
        panel.LocalPosition = animation.endBottomPos;
        store = root.SceneObject.AddComponent<CarStoreUI>(s =>
        {
            s.cardListRectTr = content;
            // Entry i holds level i + 1; keep this order when changing the loop.
            s.cardArray = cards;
            s.popupAnimation = animation;
            s.listTop = Vector2.Zero;
        });
        // Closed stores wait off screen; the popup animation raises the sheet each time it opens.
        dim.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return store;
    }

    /// <summary>
    /// Builds one card around its centre; the position is counted from the top middle of the list.
    /// </summary>
    private static Card BuildCard(RectTransform list, int level, Vector2 position)
    {
        var rect = UiFactory.Rect(list, "Card " + level, new Vector2(CardWidth, CardHeight), position,
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f));
        // The shadow is 16 larger than the card and 6 lower, so it shows past the edges, most of
        // all at the bottom.
        UiFactory.Image(UiFactory.Rect(rect, "Card Shadow", new Vector2(CardWidth + 16, CardHeight + 16), new Vector2(0, -6)), new Color(0.1f, 0.08f, 0.3f, 0.18f), SpriteFactory.Shadow(44, 12));
        UiFactory.Image(UiFactory.Fill(rect, "Card Back"), Color.White, SpriteFactory.RoundedRect(44));

        // Works out to (-176, 208) from the card's centre, its top left corner; written from the
        // card size, it follows a resize.
        var badge = UiFactory.Image(UiFactory.Rect(rect, "Card Level Badge", new Vector2(96, 96), new Vector2(-CardWidth / 2f + 64, CardHeight / 2f - 62)),
            GeneralUiColors.Accent, SpriteFactory.Circle(96));
        var number = UiFactory.Text(badge.Transform, "Card Level", level.ToString(), 54, Color.White, new Vector2(90, 80));
        number.Overflow = TextOverflow.ShrinkToFit;
        number.Wrap = false;

        var picture = UiFactory.Image(UiFactory.Rect(rect, "Card Van", new Vector2(400, 280), new Vector2(10, 70)), Color.White);
        // Keeps van pictures of other proportions from being stretched to the 400 by 280 frame.
        picture.PreserveAspect = true;

        var caption = UiFactory.Text(rect, "Text_Income", "Income", 36, new Color(0.36f, 0.33f, 0.45f), new Vector2(170, 50),
            new Vector2(-130, -105), TextAnchor.MiddleRight);
        caption.Overflow = TextOverflow.ShrinkToFit;
        caption.MinFontSize = 20;
        UiFactory.Image(UiFactory.Rect(rect, "Card Income Coin", new Vector2(48, 48), new Vector2(-14, -105)), Color.White, IconArt.Coin);
        var income = UiFactory.Text(rect, "Card Income", "0", Card.AmountFontSize, Ink, new Vector2(200, 56), new Vector2(120, -105), TextAnchor.MiddleLeft);
        Shrink(income);

        // The three handlers below capture this variable before the Card exists, as Build does
        // with the store.
        Card? card = null;
        var coinButton = PriceButton(rect, "Card Coin", CoinButton, IconArt.Coin, () => card?.OnClick_BuyRorurCoin(), out var coinPrice);
        var gemButton = PriceButton(rect, "Card Gem", GemButton, IconArt.Gem, () => card?.OnClick_BuyRorurGem(), out var gemPrice);
        // The coin, gem and video buttons and the lock plate share one size and one place, (0,
        // -200), so showing one means hiding the other three. Card receives all four for that
        // reason.
        var adButton = PriceButton(rect, "Card Video", GaragePopupArt.Video, EndScreenArt.Video, () => card?.OnClick_ShowAD(), out var free);
        free.SceneObject.Name = "Text_BuyFree";
        // PriceButton leaves its label blank. This one gets a fixed word, while the coin and gem
        // labels go to Card as buyCoin and buyGem.
        free.Value = "Free";

        var locker = UiFactory.Panel(rect, "Card Locker", new Vector2(420, 120), LockPlate, 60, new Vector2(0, -200));
        UiFactory.Image(UiFactory.Rect(locker.Transform, "Card Lock Icon", new Vector2(84, 84), new Vector2(-140, 4)), Color.White, CollectionArt.Lock);
        var locked = UiFactory.Text(locker.Transform, "Text_Locked", "Locked", 50, Color.White, new Vector2(260, 100), new Vector2(40, 0));
        Shrink(locked);

        card = rect.SceneObject.AddComponent<Card>(c =>
        {
            c.RorurNumber = level;
            c.number = number;
            c.rorur = picture;
            c.placeCoin = income;
            c.buyCoin = coinPrice;
            c.buyGem = gemPrice;
            c.coin = coinButton;
            c.gem = gemButton;
            c.ad = adButton;
            c.locker = locker.SceneObject;
        });
        // Called once the level and all references are set, and before the card joins the store's
        // list.
        card.InitActive();
        return card;
    }

    /// <summary>
    /// Returns the object to switch on and off, and passes the label out separately so the caller
    /// can set its text.
    /// </summary>
    private static SceneObject PriceButton(RectTransform card, string name, Color color, Sprite icon, Action onClick, out Text label)
    {
        var button = UiFactory.Button(card, name + " Button", "", new Vector2(420, 120), color, onClick, new Vector2(0, -200));
        UiFactory.Image(UiFactory.Rect(button.Transform, name + " Icon", new Vector2(78, 78), new Vector2(-140, 2)), Color.White, icon);
        // The icon was added after the button made its label, so the label is still child 0.
        // Adding anything ahead of it would break this.
        label = button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        // Narrowed and moved right to clear the icon: the label covers -90 to 170, while the icon
        // ends at -101.
        label.RectTransform.SizeDelta = new Vector2(260, 100);
        label.RectTransform.AnchoredPosition = new Vector2(40, 0);
        label.FontSize = Card.AmountFontSize;
        Shrink(label);
        return button.SceneObject;
    }

    /// <summary>
    /// Keeps a text on one line and lets it shrink to 24, so long amounts stay inside their box
    /// instead of wrapping.
    /// </summary>
    private static void Shrink(Text text)
    {
        text.Overflow = TextOverflow.ShrinkToFit;
        text.MinFontSize = 24;
        text.Wrap = false;
    }
}
