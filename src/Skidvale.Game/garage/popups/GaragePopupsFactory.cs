/*
 * Puts together the level-up popup, the offline reward popup and the small offline pill, and
 * returns each one's component with its texts already wired in. The two large popups share one
 * course: take a frame from GaragePopupArt, fill the card, add the buttons, close the frame,
 * attach the component and switch the root off. The pill has no frame, backdrop or buttons, so it
 * skips the closing step and only its own rect is switched off.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Garage;

/// <summary>
/// Builds the garage's three reward popups over its screen, all closed. Build them before the reward popup so
/// that the reward they open draws above them.
/// </summary>
public static class GaragePopupsFactory
{
    public static UserLevelUpUI BuildLevelUp(Transform parent)
    {
        var f = GaragePopupArt.Build(parent, "User Level Up UI", new Vector2(860, 980), "Text_LevelUpTitle", "Level up!", rays: true);
        var card = f.Card;
        UiFactory.Image(UiFactory.Rect(card, "Level Up Star", new Vector2(300, 300), new Vector2(0, 230)), Color.White, IconArt.LevelStar);
        var level = UiFactory.Text(card, "Level Up Number", "2", 110, Color.White, new Vector2(220, 140), new Vector2(0, 215));
        level.OutlineColor = Color.FromBytes(196, 110, 18);
        level.OutlineWidth = 6f;
        level.Overflow = TextOverflow.ShrinkToFit;
        level.Wrap = false;
        // Two rows of 380 at -190 and 190 meet in the middle of the card and leave 50 free on each
        // side of its 860 width.
        var coin = GaragePopupArt.Amount(card, "Level Up Coin", IconArt.Coin, new Vector2(-190, 10), 380, 80);
        var gem = GaragePopupArt.Amount(card, "Level Up Gem", IconArt.Gem, new Vector2(190, 10), 380, 80);

        var slot = UiFactory.Panel(card, "Level Up Slot", new Vector2(560, 90), Color.FromBytes(255, 236, 204), 45, new Vector2(0, -110));
        var hint = UiFactory.Text(slot.Transform, "Text_LevelUpSlot", "+1 garage slot!", 50, GeneralUiColors.AccentDark, new Vector2(520, 80));
        hint.Overflow = TextOverflow.ShrinkToFit;
        hint.MinFontSize = 28;

        // The buttons are built before the component exists, so their handlers capture this
        // variable and read it when tapped. It is assigned further down, and the null check covers
        // the time before that.
        UserLevelUpUI? popup = null;
        // The wide button spans -310 to -170 and the plain one below it -450 to -340, inside a
        // card that ends at -490. A taller button or another row means moving these together.
        GaragePopupArt.Button(card, "Text_GetTriple", "Get ×3", new Vector2(620, 140), new Vector2(0, -240), GaragePopupArt.Video, true,
            () => popup?.OnClick_GetThirdReward());
        GaragePopupArt.Button(card, "Text_Get", "Get", new Vector2(420, 110), new Vector2(0, -395), GaragePopupArt.Plain, false,
            () => popup?.OnClick_GetReward());

        // Backdrop and panel are switched off one by one, apart from the root. Activating the root
        // later does not bring them back, so whatever opens the popup must switch them on as well.
        Close(f);
        popup = f.Root.SceneObject.AddComponent<UserLevelUpUI>(u =>
        {
            u.level = level;
            u.coin = coin;
            u.gem = gem;
            u.slot = slot.SceneObject;
            u.popupAnimation = f.Animation;
        });
        // Comes last, once the component has its references.
        f.Root.SceneObject.SetActive(false);
        return popup;
    }

    public static OfflineRewardUI BuildOfflineReward(Transform parent)
    {
        var f = GaragePopupArt.Build(parent, "Offline Reward UI", new Vector2(860, 980), "Text_OfflineTitle", "Welcome back!", rays: false);
        var card = f.Card;
        var body = UiFactory.Text(card, "Text_OfflineBody", "Your vans kept earning while you were away.", 52, GeneralUiColors.CardInk,
            new Vector2(740, 170), new Vector2(0, 250));
        body.Overflow = TextOverflow.ShrinkToFit;
        body.MinFontSize = 30;
        // Made before the coin so that the turning rays lie behind it; at 380 against 200 they
        // show all round.
        UiFactory.Image(UiFactory.Rect(card, "Offline Coin Glow", new Vector2(380, 380), new Vector2(0, 40)), new Color(1f, 0.85f, 0.4f, 0.5f), IconArt.Rays)
            .SceneObject.AddComponent<SpinUI>();
        UiFactory.Image(UiFactory.Rect(card, "Offline Coin Icon", new Vector2(200, 200), new Vector2(0, 50)), Color.White, IconArt.Coin);
        var amount = UiFactory.Text(card, "Offline Amount", "0", OfflineRewardUI.AmountFontSize, GeneralUiColors.CardInk, new Vector2(700, 120), new Vector2(0, -110));
        amount.Overflow = TextOverflow.ShrinkToFit;
        amount.Wrap = false;

        // Captured by the two handlers below and filled in after them, as in BuildLevelUp.
        OfflineRewardUI? popup = null;
        GaragePopupArt.Button(card, "Text_GetDouble", "Get ×2", new Vector2(620, 140), new Vector2(0, -250), GaragePopupArt.Video, true,
            () => popup?.OnClick_GetTwiceReward());
        GaragePopupArt.Button(card, "Text_Get", "Get", new Vector2(420, 110), new Vector2(0, -385), GaragePopupArt.Plain, false,
            () => popup?.OnClick_GetReward());

        Close(f);
        popup = f.Root.SceneObject.AddComponent<OfflineRewardUI>(o =>
        {
            o.offlineReward = amount;
            o.popupAnimation = f.Animation;
        });
        f.Root.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>The small popup: a pill that hangs from the top edge under the header while it pays.</summary>
    public static OfflinePopUpUI BuildOfflinePopUp(Transform parent)
    {
        // Anchor and pivot are both at the top centre, so the pill's top edge rests 260 below the
        // parent's top and its bottom edge at 430. The holder keeps that place, and the inner
        // rect's own position is measured from it, with zero as the resting point.
        var holder = UiFactory.Rect(parent, "Offline Pop Up Holder", new Vector2(760, 170), new Vector2(0, -260),
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var rect = UiFactory.Rect(holder, "Offline Pop Up UI", new Vector2(760, 170), anchorMin: new Vector2(0.5f, 1f),
            anchorMax: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        UiFactory.Image(UiFactory.Rect(rect, "Offline Pop Up Shadow", new Vector2(790, 200), new Vector2(0, -8)), GeneralUiColors.Shadow, SpriteFactory.Shadow(60, 20));
        UiFactory.Image(UiFactory.Fill(rect, "Offline Pop Up Back"), GeneralUiFactory.Ink, SpriteFactory.RoundedRect(70));
        UiFactory.Image(UiFactory.Rect(rect, "Offline Pop Up Coin", new Vector2(120, 120), new Vector2(-290, 0)), Color.White, IconArt.Coin);
        // Caption and amount have the same width and X, so their left edges line up at -210, 20 to
        // the right of the coin.
        var caption = UiFactory.Text(rect, "Text_OfflineSmall", "Earned while away", 40, new Color(1f, 1f, 1f, 0.75f), new Vector2(520, 56),
            new Vector2(50, 40), TextAnchor.MiddleLeft);
        caption.Overflow = TextOverflow.ShrinkToFit;
        caption.MinFontSize = 24;
        var amount = UiFactory.Text(rect, "Offline Pop Up Amount", "0", OfflinePopUpUI.AmountFontSize, IconArt.Gold, new Vector2(520, 100),
            new Vector2(50, -25), TextAnchor.MiddleLeft);
        amount.Overflow = TextOverflow.ShrinkToFit;
        amount.Wrap = false;
        // The component gets the inner rect, not the holder, and sits on that same object.
        var popup = rect.SceneObject.AddComponent<OfflinePopUpUI>(o =>
        {
            o.popupRectTr = rect;
            o.offlineReward = amount;
        });
        // Hides the shadow, back, coin and texts together, as they are all children of this rect.
        // The holder stays active but has no image of its own.
        rect.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Switches off the frame's two direct children and leaves the root to the caller, which still
    /// has a component to add to it.
    /// </summary>
    private static void Close(GaragePopupArt.Frame f)
    {
        f.Backdrop.SceneObject.SetActive(false);
        f.Panel.SceneObject.SetActive(false);
    }
}
