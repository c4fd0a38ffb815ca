/*
 * Assembles the parts that the larger garage popups have in common from UiFactory pieces. Build
 * makes the frame and returns its parts, and the caller then fills the card with Amount rows and
 * Button calls. Later siblings draw over earlier ones, so the order of creation sets what covers
 * what. Positions are worked out from the given sizes, with offsets measured from the centre.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Garage;

/// <summary>The shared pieces of the garage's popups: backdrop, card with its ribbon title, amount rows and buttons.</summary>
public static class GaragePopupArt
{
    public static readonly Color Video = Color.FromBytes(64, 186, 110);
    public static readonly Color Plain = Color.FromBytes(120, 128, 160);

    public sealed record Frame(RectTransform Root, Image Backdrop, RectTransform Panel, RectTransform Card, PopupAnimation Animation);

    /// <summary>A centred popup: child 0 the dimming backdrop, child 1 the panel with its card; built closed.</summary>
    public static Frame Build(Transform parent, string name, Vector2 cardSize, string titleKey, string title, bool rays)
    {
        var root = UiFactory.Fill(parent, name);
        var dim = UiFactory.Image(UiFactory.Fill(root, name + " Black Board"), GeneralUiFactory.Night.WithAlpha(PopupAnimation.BackdropAlpha), raycast: true);
        // The panel is larger than its card to leave room around it: a card of 860 by 980 gets a
        // panel of 940 by 1200, raised by 40.
        var panel = UiFactory.Rect(root, name + " Panel", cardSize + new Vector2(80, 220), new Vector2(0, 40));
        // The glow is made before the shadow and the card, so it turns behind them and shows only
        // past the card's edges.
        if (rays)
        {
            var glow = UiFactory.Image(UiFactory.Rect(panel, name + " Glow", new Vector2(1000, 1000), new Vector2(0, cardSize.Y / 2f - 60)),
                new Color(1f, 0.95f, 0.7f, 0.55f), IconArt.Rays);
            glow.SceneObject.AddComponent<SpinUI>();
        }
        UiFactory.Image(UiFactory.Rect(panel, name + " Shadow", cardSize + new Vector2(40, 40), new Vector2(0, -20)), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 28));
        var card = UiFactory.Panel(panel, name + " Card", cardSize, GeneralUiColors.Card, 56).RectTransform;
        // Centred on the card's top edge, so half of the ribbon's 140 height stands above the
        // card. For a card 980 high that is Y 490.
        var ribbon = UiFactory.Panel(panel, name + " Ribbon", new Vector2(660, 140), GeneralUiColors.Accent, 70, new Vector2(0, cardSize.Y / 2f));
        var heading = UiFactory.Text(ribbon.Transform, titleKey, title, 80, Color.White, new Vector2(610, 120));
        heading.ShadowColor = new Color(0.45f, 0.16f, 0f, 0.4f);
        heading.Overflow = TextOverflow.ShrinkToFit;
        heading.MinFontSize = 40;
        heading.Padding = UiFactory.RibbonTitlePadding;
        var animation = root.SceneObject.AddComponent<PopupAnimation>(a =>
        {
            a.popupAniType = PopupAnimationType.Center;
            a.blackBoard = dim;
            a.panel = panel.SceneObject;
        });
        return new Frame(root, dim, panel, card, animation);
    }

    /// <summary>An icon with an amount to its right.</summary>
    public static Text Amount(RectTransform card, string name, Sprite icon, Vector2 position, float width, int fontSize)
    {
        var row = UiFactory.Rect(card, name, new Vector2(width, 150), position);
        // With a width of 380 the icon spans -180 to -50 and the text -30 to 180, which leaves a
        // gap of 20 between them and 10 at either end of the row.
        UiFactory.Image(UiFactory.Rect(row, name + " Icon", new Vector2(130, 130), new Vector2(-width / 2f + 75, 0)), Color.White, icon);
        var text = UiFactory.Text(row, name + " Count", "0", fontSize, GeneralUiColors.CardInk, new Vector2(width - 170, 140),
            new Vector2(75, 0), TextAnchor.MiddleLeft);
        text.Overflow = TextOverflow.ShrinkToFit;
        text.MinFontSize = 40;
        text.Wrap = false;
        return text;
    }

    /// <summary>A wide button; with <paramref name="video"/> it carries the sponsor-break badge at its left.</summary>
    public static Button Button(RectTransform card, string key, string english, Vector2 size, Vector2 position, Color color, bool video, Action onClick)
    {
        var button = UiFactory.Button(card, key + " Button", english, size, color, onClick, position, 66, labelName: key);
        // Relies on the label being the button's first child; the badge is added after this lookup
        // and comes behind it in the child order.
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 34;
        if (video)
        {
            UiFactory.Image(UiFactory.Rect(button.Transform, key + " Video Badge", new Vector2(96, 96), new Vector2(-size.X / 2f + 70, 0)), Color.White, EndScreenArt.Video);
            var rt = label.RectTransform;
            // Narrows the label and shifts it right to clear the badge. On a button 620 wide the
            // badge spans -288 to -192 and the label -180 to 260.
            rt.SizeDelta = new Vector2(size.X - 180, rt.SizeDelta.Y);
            rt.AnchoredPosition = new Vector2(40, 0);
        }
        return button;
    }
}
