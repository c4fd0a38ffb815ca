/*
 * Lays out the merge board and its button row in design units and connects both to one MergeUI.
 * Build runs first: it creates the board, its merge effects and the MergeUI component, which it
 * returns. BuildButtons then needs that instance, because the click handlers are bound to it and
 * the sell and buy widgets are stored in its fields. Until the second call has run, those fields
 * have not been filled in here.
 */
using System.Numerics;
using Skidvale.Content.Effects;
using Skidvale.Content.Ui;
using Skidvale.Garage;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Garage;

/// <summary>Builds the merge board (carpet layer, slots' parent, merge effect) and the row of buy buttons under it.</summary>
public static class GarageBoard
{
    /// <summary>Centre of the board, from the screen's centre.</summary>
    public static readonly Vector2 Centre = new(0, -265);
    /// <summary>
    /// Centre of the button row, from the screen's centre. The row is 240 high, so its top edge is
    /// at -755 + 120 = -635, while the board's bottom edge is at -265 - 390 = -655: the two rects
    /// overlap by 20 units.
    /// </summary>
    public static readonly Vector2 ButtonRow = new(0, -755);

    /// <summary>
    /// Creates the board's hierarchy under the given root and returns the MergeUI that BuildButtons
    /// must be given.
    /// </summary>
    public static MergeUI Build(RectTransform root)
    {
        var boardRoot = UiFactory.Rect(root, "Merge Board Root", new Vector2(1040, 780), Centre);
        // Child 0 is the board's floor, child 1 the carpet layer under the slots (the board finds it there).
        UiFactory.Rect(boardRoot, "Board Floor", new Vector2(1040, 780));
        UiFactory.Rect(boardRoot, "Carpet Layer", new Vector2(1040, 780));
        // The MergeUI sits on this third child, so the carpet layer is its sibling and not its
        // child. Adding or reordering children of the root shifts the indices the board relies on.
        var board = UiFactory.Rect(boardRoot, "Merge Board", new Vector2(1040, 780));
        var fxRoot = UiFactory.Rect(board, "Fx", new Vector2(10, 10));
        var fx = UiFactory.Rect(fxRoot, "Merge Fx", new Vector2(300, 300));
        // Alpha 0 keeps the picture invisible until something raises it.
        UiFactory.Image(fx, new Color(1f, 0.97f, 0.8f, 0f), GarageArt.Flash);
        fx.SceneObject.AddComponent<MergeFlash>();
        fx.SceneObject.AddComponent<ParticleEffect>(p =>
            InterfaceBursts.Sparkle(p, IconArt.Gold, 14, 0.2f, 30f, new MinMaxFloat(500f, 900f), new MinMaxFloat(16f, 30f), new MinMaxFloat(0.15f, 0.2f), 4f));
        fx.SceneObject.SetActive(false);
        // The lasting part of a merge: a ring of light that swells past the slot and a shower of golden sparks.
        var sparksRect = UiFactory.Rect(fxRoot, "Merge Sparks", new Vector2(360, 360));
        UiFactory.Image(sparksRect, new Color(1f, 0.93f, 0.6f, 0f), GarageArt.RingGlow);
        // This object stays active, unlike the flash above. Nothing shows at first, because its
        // image has alpha 0 and Sparkle turns PlayOnAwake off.
        sparksRect.SceneObject.AddComponent<MergeFlash>(f =>
        {
            f.flashTime = 0.45f;
            f.peakScale = 1.5f;
        });
        // All 40 sparks start at time zero and live at most 0.7 s, the same as the duration, so
        // the last one is gone as the effect ends. Keep the two values in step when changing
        // either; the short flash above pairs 0.2 with 0.2 likewise.
        var sparks = sparksRect.SceneObject.AddComponent<ParticleEffect>(p =>
            InterfaceBursts.Sparkle(p, Color.FromBytes(255, 214, 90), 40, 0.7f, 50f, new MinMaxFloat(320f, 760f), new MinMaxFloat(18f, 40f), new MinMaxFloat(0.4f, 0.7f), 3f));

        // Added after the sparks because its setup callback stores a reference to them, along with
        // the slot and button positions from GarageLayouts.
        var merge = board.SceneObject.AddComponent<MergeUI>(m =>
        {
            m.slotPosition = GarageLayouts.Slots();
            m.buttonPosition = GarageLayouts.Buttons();
            m.mergeSparks = sparks;
        });
        return merge;
    }

    /// <summary>The sell icon and the quick, video and store buttons, wired to the board.</summary>
    public static RectTransform BuildButtons(RectTransform root, MergeUI merge)
    {
        var row = UiFactory.Rect(root, "Buy Buttons", new Vector2(1080, 240), ButtonRow);

        // Takes its object name from MergeUI's constant, so the two stay in agreement if the name
        // changes.
        var sell = UiFactory.Rect(row, MergeUI.SellName, new Vector2(170, 170));
        UiFactory.Image(sell, Color.White, SpriteFactory.Circle(170), raycast: true);
        // The ring picture's bright line has a radius of 200 / 2 - 14 = 86, so at this size it
        // runs along the rim of the 170-wide disc (radius 85). Resize both together.
        var sellGlow = UiFactory.Rect(sell, "Sell Glow", new Vector2(200, 200));
        UiFactory.Image(sellGlow, Color.Clear, GarageArt.RingGlow);
        // Looks up the glow's Image, so it must come after the line that adds it. The glow starts
        // fully clear.
        var sellHilight = sell.SceneObject.AddComponent<HilightUI>(h => h.hilightImage = sellGlow.SceneObject.GetComponent<Image>());
        UiFactory.Image(UiFactory.Rect(sell, "Sell Icon", new Vector2(120, 120), new Vector2(0, 10)), Color.White, GarageArt.SellIcon);
        // As wide as the disc is at the label, so long words shrink inside it rather than spill over its rim.
        var sellLabel = UiFactory.Text(sell, "Text_Sell", "Sell", 44, GarageArt.SellRed, new Vector2(132, 50), new Vector2(0, -58));
        sellLabel.Overflow = TextOverflow.ShrinkToFit;
        sellLabel.MinFontSize = 22;
        SellTint(sell);

        // Button returns the inner button rect, so the picture, price and coin are parented to the
        // button and move with it.
        var quick = Button(row, "Quick Buy", new Vector2(300, 190), GarageArt.Buy, merge.OnClick_BuyQuick);
        var quickPicture = Picture(quick, new Vector2(210, 158), new Vector2(0, 26));
        var price = UiFactory.Text(quick, "Quick Price", "60", 80, Color.White, new Vector2(200, 64), new Vector2(26, -58));
        price.OutlineColor = Color.FromBytes(28, 110, 60);
        price.OutlineWidth = 3f;
        price.Overflow = TextOverflow.ShrinkToFit;
        price.MinFontSize = 30;
        price.Wrap = false;
        UiFactory.Image(UiFactory.Rect(quick, "Quick Coin", new Vector2(56, 56), new Vector2(-100, -58)), Color.White, IconArt.Coin);

        var video = Button(row, "Video Buy", new Vector2(210, 190), GarageArt.Video, merge.OnClick_BuyAD);
        var videoPicture = Picture(video, new Vector2(170, 128), new Vector2(0, 26));
        // The video mark is a corner badge, so the label has the whole width for longer words.
        UiFactory.Image(UiFactory.Rect(video, "Video Icon", new Vector2(56, 56), new Vector2(-70, 62)), Color.White, GarageArt.VideoIcon);
        var free = UiFactory.Text(video, "Text_BuyFree", "Free", 48, Color.White, new Vector2(186, 56), new Vector2(0, -56));
        free.Overflow = TextOverflow.ShrinkToFit;
        free.MinFontSize = 22;
        // Hides the holder rather than the button, so the shadow disappears too. The video button
        // therefore starts out hidden.
        Holder(video).SceneObject.SetActive(false);

        var store = Button(row, "Store", new Vector2(170, 190), GarageArt.Store, merge.OnClick_BuyPanel);
        UiFactory.Image(UiFactory.Rect(store, "Store Icon", new Vector2(110, 110), new Vector2(0, 22)), Color.White, GarageArt.StoreIcon);
        var storeLabel = UiFactory.Text(store, "Text_Store", "Vans", 52, Color.White, new Vector2(160, 56), new Vector2(0, -60));
        storeLabel.Overflow = TextOverflow.ShrinkToFit;
        storeLabel.MinFontSize = 22;

        merge.sell = sellHilight;
        merge.sellrectTr = sell;
        // Each entry gets the holder, not the button, so moving it carries the shadow along. The
        // video entry sets no Text, and the store entry sets neither Text nor Image, since their
        // labels and the store icon are fixed here.
        merge.buyButtonQuick = new BuyButton { RectTr = Holder(quick), Text = price, Image = quickPicture };
        merge.buyButtonAD = new BuyButton { RectTr = Holder(video), Image = videoPicture };
        merge.buyButtonPanel = new BuyButton { RectTr = Holder(store) };
        return row;
    }

    /// <summary>
    /// Valid only for a rect returned by Button, whose direct parent is the holder. Putting another
    /// layer between them would make this return the wrong rect.
    /// </summary>
    private static RectTransform Holder(RectTransform button) => (RectTransform)button.Parent!;

    /// <summary>
    /// Replaces the disc's white with a faint pink. The Image must already be on the rect, since
    /// the lookup result is used without a null check.
    /// </summary>
    private static void SellTint(RectTransform sell) => sell.SceneObject.GetComponent<Image>()!.Color = Color.FromBytes(255, 238, 238);

    // A holder that the layout moves, with the button's soft shadow under the button itself.
    private static RectTransform Button(RectTransform row, string name, Vector2 size, Color color, Action onClick)
    {
        var holder = UiFactory.Rect(row, name + " Holder", size);
        // Created before the button so that it draws beneath it. It is 30 units larger each way
        // and 10 lower: a 300 x 190 button gets a 330 x 220 shadow.
        UiFactory.Image(UiFactory.Rect(holder, name + " Shadow", size + new Vector2(30, 30), new Vector2(0, -10)),
            new Color(0.05f, 0.02f, 0.15f, 0.35f), SpriteFactory.Shadow(44, 16));
        var button = UiFactory.Button(holder, name, "", size, color, onClick);
        var rect = button.SceneObject.RectTransform!;
        // A pale band over the upper half. For a height of 190 it is about 80 high and centred
        // 47.5 above the middle, so it spans roughly 8 to 87 and stays inside the top edge at 95.
        UiFactory.Image(UiFactory.Rect(rect, name + " Shine", new Vector2(size.X - 24, size.Y * 0.42f), new Vector2(0, size.Y * 0.25f)),
            new Color(1f, 1f, 1f, 0.16f), SpriteFactory.RoundedRect(36));
        return rect;
    }

    /// <summary>
    /// Adds an image with no sprite yet; the caller hands it to the MergeUI through a BuyButton.
    /// Preserving the aspect keeps a picture of other proportions from being stretched to the box.
    /// </summary>
    private static Image Picture(RectTransform button, Vector2 size, Vector2 position)
    {
        var image = UiFactory.Image(UiFactory.Rect(button, "Picture", size, position), Color.White);
        image.PreserveAspect = true;
        return image;
    }
}
