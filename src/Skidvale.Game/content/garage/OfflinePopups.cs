/*
 * Builds both offline-income popups under one root and returns their components, the large one
 * first. Each is an InterimOfflinePopup that differs only in the fields it is given: the large one
 * is a dimmed full-screen card whose Get button calls OnClick_Get, the small one has no button and
 * sets paysItself, with a slider to move. The component sits on an outer object and the view is a
 * child, so the view can be hidden while the component's own object stays active.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Garage;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Garage;

/// <summary>The two offline-income popups: a card with a Get button for long absences, a strip that slides in for short ones.</summary>
public static class OfflinePopups
{
    public static (InterimOfflinePopup Large, InterimOfflinePopup Small) Build(RectTransform root)
    {
        var large = UiFactory.Fill(root, "Offline Reward UI");
        var view = UiFactory.Fill(large, "Offline Reward View");
        // Dims the menu and takes the touches, so nothing behind the card can be pressed while the
        // view is shown.
        UiFactory.Image(UiFactory.Fill(view, "Offline Black Board"), GeneralUiFactory.Night.WithAlpha(0.82f), raycast: true);
        // Made before the shadow and card, so the spinning rays show only around their edges.
        var glow = UiFactory.Image(UiFactory.Rect(view, "Offline Glow", new Vector2(900, 900), new Vector2(0, 160)), new Color(1f, 1f, 1f, 0.5f), IconArt.Rays);
        glow.SceneObject.AddComponent<SpinUI>();
        UiFactory.Image(UiFactory.Rect(view, "Offline Shadow", new Vector2(860, 760), new Vector2(0, -30)), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 28));
        var card = UiFactory.Panel(view, "Offline Card", new Vector2(820, 720), GeneralUiColors.Card, 56, new Vector2(0, -10));
        // Centred on the card's top edge: the card's centre at -10 plus half its height, 360,
        // gives 350. Move or resize the card and this must follow.
        var ribbon = UiFactory.Panel(view, "Offline Ribbon", new Vector2(700, 140), GeneralUiColors.Accent, 70, new Vector2(0, 350));
        var title = UiFactory.Text(ribbon.Transform, "Text_OfflineTitle", "Welcome back!", 80, Color.White, new Vector2(650, 120));
        title.Overflow = TextOverflow.ShrinkToFit;
        title.ShadowColor = new Color(0.45f, 0.16f, 0f, 0.4f);
        var body = UiFactory.Text(card.Transform, "Text_OfflineBody", "Your vans kept earning while you were away.", 50, GeneralUiColors.CardInk,
            new Vector2(700, 170), new Vector2(0, 200));
        body.Overflow = TextOverflow.ShrinkToFit;
        UiFactory.Image(UiFactory.Rect(card.Transform, "Offline Coin", new Vector2(130, 130), new Vector2(-190, 20)), Color.White, IconArt.Coin);
        var amount = UiFactory.Text(card.Transform, "Offline Amount", "0", 90, GeneralUiColors.CardInk, new Vector2(420, 130), new Vector2(90, 20));
        // Kept to one line and shrunk instead, so a long sum stays clear of the coin, whose right
        // edge at -125 is 5 units from this box.
        amount.Wrap = false;
        amount.Overflow = TextOverflow.ShrinkToFit;
        // The button is made before the component it calls, so its handler captures this variable
        // and reads it at click time; it is assigned just below.
        InterimOfflinePopup? largePopup = null;
        UiFactory.Button(card.Transform, "Text_Get Button", "Get", new Vector2(480, 150), GeneralUiColors.Accent,
            () => largePopup?.OnClick_Get(), new Vector2(0, -220), 72, labelName: "Text_Get");
        largePopup = large.SceneObject.AddComponent<InterimOfflinePopup>(p =>
        {
            p.view = view.SceneObject;
            p.amount = amount;
        });

        // Anchored across the root's top edge: width 0 means the full width of the root, and with
        // the pivot at the top the offset of -240 puts its upper edge 240 units down.
        var small = UiFactory.Rect(root, "Offline Pop Up UI", new Vector2(0, 150), anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 1f));
        small.AnchoredPosition = new Vector2(0, -240);
        var strip = UiFactory.Rect(small, "Offline Strip", new Vector2(760, 150));
        var stripView = strip.SceneObject;
        // The strip stays in place as the view, and this child holds everything visible, so moving
        // it alone slides the whole popup.
        var slider = UiFactory.Rect(strip, "Offline Slider", new Vector2(760, 150));
        UiFactory.Image(slider, GeneralUiColors.Card, SpriteFactory.RoundedRect(60));
        var caption = UiFactory.Text(slider, "Text_OfflineSmall", "Earned while away", 44, GeneralUiColors.CardInk, new Vector2(400, 110), new Vector2(-150, 0));
        caption.Overflow = TextOverflow.ShrinkToFit;
        UiFactory.Image(UiFactory.Rect(slider, "Offline Small Coin", new Vector2(80, 80), new Vector2(110, 0)), Color.White, IconArt.Coin);
        // Caption, coin and amount share the 760-wide strip without overlap: -350 to 50, 70 to 150
        // and 160 to 360.
        var smallAmount = UiFactory.Text(slider, "Offline Small Amount", "0", 64, GeneralUiColors.AccentDark, new Vector2(200, 110), new Vector2(260, 0));
        smallAmount.Wrap = false;
        smallAmount.Overflow = TextOverflow.ShrinkToFit;
        var smallPopup = small.SceneObject.AddComponent<InterimOfflinePopup>(p =>
        {
            // Set only here: this popup has no button to collect with.
            p.paysItself = true;
            p.view = stripView;
            p.slider = slider;
            p.amount = smallAmount;
        });
        return (largePopup, smallPopup);
    }
}
