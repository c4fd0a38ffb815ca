/*
 * Lays out the daily gift on a popup card: picture, two lines of text, then a claim area. That
 * area is built twice at the same spot, once as the button and once as the waiting group with its
 * timer, and nothing here chooses between them. The ShopUI component is added last, because it
 * takes references to both versions and to the timer text.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Progression;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>Builds the shop popup, closed: the free daily gift of five gems with its button, or its countdown once taken.</summary>
public static class ShopPanelFactory
{
    public static readonly Color Ribbon = Color.FromBytes(110, 120, 200);

    public static ShopUI Build(Transform parent)
    {
        var shell = PopupShell.Build(parent, "Shop UI", new Vector2(860, 860), "Text_ShopTitle", "Shop", Ribbon);
        var ct = shell.Card;
        var glow = UiFactory.Image(UiFactory.Rect(ct, "Shop Glow", new Vector2(440, 440), new Vector2(0, 150)), new Color(1f, 0.8f, 0.9f, 0.7f), IconArt.Rays);
        glow.SceneObject.AddComponent<SpinUI>();
        var disc = UiFactory.Image(UiFactory.Rect(ct, "Shop Gift", new Vector2(240, 240), new Vector2(0, 150)), IconArt.Rose, SpriteFactory.Circle(240));
        UiFactory.Image(UiFactory.Rect(disc.Transform, "Shop Gift Icon", new Vector2(160, 160), new Vector2(0, 6)), Color.White, MenuIconArt.Gift);

        var caption = UiFactory.Text(ct, "Text_FreeGift", "Daily gift", 64, GeneralUiColors.CardInk, new Vector2(760, 90), new Vector2(0, -20));
        caption.Overflow = TextOverflow.ShrinkToFit;
        var body = UiFactory.Text(ct, "Text_FreeGiftBody", "5 free gems every day!", 46, PopupShell.Soft, new Vector2(740, 80), new Vector2(0, -100));
        body.Overflow = TextOverflow.ShrinkToFit;
        body.MinFontSize = 26;

        // Declared ahead of the button because the click handler must capture a component that is
        // created only at the end. The lambda reads the variable when pressed, so it sees the
        // later assignment; a press before that does nothing.
        ShopUI? shop = null;
        var get = UiFactory.Button(ct, "Text_Get Shop Button", "Get", new Vector2(460, 140), MissionPanelFactory.Claim, () => shop?.OnClick_GetFreeAD(),
            new Vector2(0, -270), 64, labelName: "Text_Get");
        PopupShell.ShrinkLabel(get);
        // Looked up before the amount joins the button, so "5" cannot be the Text found. Narrowing
        // the label and moving it left by 70 makes room for the gem at 110 and the amount at 180.
        var getLabel = get.GetComponentInChildren<Text>(true)!.RectTransform;
        getLabel.SizeDelta = new Vector2(260, 120);
        getLabel.AnchoredPosition = new Vector2(-70, 0);
        UiFactory.Image(UiFactory.Rect(get.Transform, "Shop Get Gem", new Vector2(84, 84), new Vector2(110, 0)), Color.White, IconArt.Gem);
        // Fixed text that repeats the amount in the body line, so the two must change together.
        var five = UiFactory.Text(get.Transform, "Shop Get Amount", "5", 56, Color.White, new Vector2(70, 90), new Vector2(180, 0));
        five.ShadowColor = new Color(0f, 0f, 0f, 0.25f);

        var waiting = UiFactory.Rect(ct, "Shop Waiting", new Vector2(600, 200), new Vector2(0, -270));
        var next = UiFactory.Text(waiting, "Text_FreeGiftNext", "Next gift in", 44, PopupShell.Soft, new Vector2(600, 70), new Vector2(0, 45));
        next.Overflow = TextOverflow.ShrinkToFit;
        var timer = UiFactory.Text(waiting, "Shop Timer", "00:00:00", 80, GeneralUiColors.CardInk, new Vector2(600, 100), new Vector2(0, -35));
        timer.Wrap = false;

        shop = shell.Root.SceneObject.AddComponent<ShopUI>(s =>
        {
            s.getOn = get.SceneObject;
            s.waiting = waiting.SceneObject;
            s.watingTimer = timer;
        });
        return shop;
    }
}
