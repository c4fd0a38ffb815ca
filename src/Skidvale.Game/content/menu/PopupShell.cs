/*
 * Builds the frame the menu popups share, plus two small helpers for buttons. Build lays backdrop,
 * shadow, card, ribbon, title and close button under one root, hides that root, and only then adds
 * the PopupAnimation that closes it. Callers put their content in the returned Card and their own
 * component on Root. RoundButton and ShrinkLabel work without a popup and keep no state; the
 * settings rows and the rating screen call on them.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>
/// The frame every menu popup shares, closed: a dimming backdrop (a tap on it closes), a card with a title ribbon
/// and a round close button. The popup opens with its animation each time its root is shown.
/// </summary>
public static class PopupShell
{
    public const string ClickClip = "ad_button_basic";
    public static readonly Color CloseColor = Color.FromBytes(232, 84, 92);
    public static readonly Color Soft = Color.FromBytes(110, 92, 100);

    public sealed record Shell(RectTransform Root, RectTransform Card, PopupAnimation Popup, Text Title);

    public static Shell Build(Transform parent, string name, Vector2 cardSize, string titleKey, string englishTitle,
        Color ribbonColor, float yOffset = 0f)
    {
        var root = UiFactory.Fill(parent, name);
        // Close is handed to the backdrop and the round button before the animation exists, so it
        // captures this variable and reads it at the tap. It must be assigned before the popup is
        // shown, or a tap would only play the sound.
        PopupAnimation? popup = null;
        void Close()
        {
            // With no audio manager the sound is skipped and the popup still closes.
            AudioManager.Existing?.Play(AudioType.SoundEffect_Two, ClickClip, false);
            popup?.OnClick_Close();
        }
        var dim = UiFactory.Image(UiFactory.Fill(root, name + " Black Board"), GeneralUiFactory.Night.WithAlpha(PopupAnimation.BackdropAlpha), raycast: true);
        dim.SceneObject.AddComponent<Button>(b => b.PressedScale = 1f).OnClick.AddListener(Close);

        // The panel is 120 taller than the card, and the card sits 60 below its centre. Both
        // therefore end at the same bottom edge, and the spare 120 lies above the card, where the
        // ribbon sticks out.
        var panel = UiFactory.Rect(root, name + " Panel", cardSize + new Vector2(0, 120), new Vector2(0, yOffset));
        UiFactory.Image(UiFactory.Rect(panel, name + " Shadow", cardSize + new Vector2(40, 40), new Vector2(0, -70)), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 28));
        var card = UiFactory.Panel(panel, name + " Card", cardSize, GeneralUiColors.Card, 56, new Vector2(0, -60));
        // A tap on the card itself must not reach the backdrop behind it.
        card.RaycastTarget = true;

        // Centred on the card's top edge: a card 860 high has it at 430 - 60 = 370. The width
        // stops at 660, and a card under 780 wide gets 60 free on each side. The title keeps 50
        // less than the ribbon in both cases.
        var ribbon = UiFactory.Panel(panel, name + " Ribbon", new Vector2(MathF.Min(660f, cardSize.X - 120f), 130), ribbonColor, 65,
            new Vector2(0, cardSize.Y / 2f - 60f + 0f));
        var title = UiFactory.Text(ribbon.Transform, titleKey, englishTitle, 70, Color.White, new Vector2(MathF.Min(610f, cardSize.X - 170f), 110));
        title.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        title.Overflow = TextOverflow.ShrinkToFit;
        title.MinFontSize = 34;
        title.Padding = UiFactory.RibbonTitlePadding;

        var close = UiFactory.Button(panel, name + " Close", "", new Vector2(110, 110), CloseColor, Close,
            new Vector2(cardSize.X / 2f - 30f, cardSize.Y / 2f - 90f));
        var disc = close.SceneObject.GetComponent<Image>()!;
        disc.Sprite = SpriteFactory.Circle(110);
        disc.Type = ImageType.Simple;
        UiFactory.Image(UiFactory.Rect(close.Transform, name + " Close Icon", new Vector2(60, 60)), Color.White, MenuIconArt.Close);

        // Hidden before the animation is added, so the component joins a closed popup and first
        // opens when the root is shown.
        root.SceneObject.SetActive(false);
        popup = root.SceneObject.AddComponent<PopupAnimation>(p =>
        {
            p.popupAniType = PopupAnimationType.Center;
            p.blackBoard = dim;
            p.panel = panel.SceneObject;
        });
        return new Shell(root, card.RectTransform, popup, title);
    }

    /// <summary>A round button with a white pictogram and a caption under it (the menu's side buttons), in one group.</summary>
    public static RectTransform RoundButton(Transform parent, string key, string english, Sprite icon, Color color, Vector2 position,
        Action onClick, float size = 150f, bool caption = true)
    {
        // The group moves 30 down and its contents 30 up, so the disc's centre lands exactly on
        // position and the spare height falls below it, where the caption goes.
        var group = UiFactory.Rect(parent, key + " Round", new Vector2(size + 90, size + 110), position + new Vector2(0, -30f));
        var at = new Vector2(0, 30f);
        UiFactory.Image(UiFactory.Rect(group, key + " Round Shadow", new Vector2(size + 24, size + 24), at + new Vector2(0, -10)),
            new Color(0f, 0f, 0f, 0.25f), SpriteFactory.Shadow((int)(size / 2), 14));
        var button = UiFactory.Button(group, key + " Round Button", "", new Vector2(size, size), color, onClick, at);
        var disc = button.SceneObject.GetComponent<Image>()!;
        disc.Sprite = SpriteFactory.Circle((int)size);
        disc.Type = ImageType.Simple;
        UiFactory.Image(UiFactory.Rect(button.Transform, key + " Icon", new Vector2(size * 0.56f, size * 0.56f)), Color.White, icon);
        if (!caption) return group;
        // SettingsRows.AddRoundButtons looks this caption up under key to restyle it, so the two
        // must agree on the name.
        var label = UiFactory.Text(group, key, english, 40, Color.White, new Vector2(size + 90, 56), at + new Vector2(0, -size / 2f - 34f));
        label.OutlineColor = new Color(0.1f, 0.1f, 0.2f, 0.8f);
        label.OutlineWidth = 4f;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 24;
        return group;
    }

    /// <summary>Shrinks a button's label to fit its box.</summary>
    public static void ShrinkLabel(Button button, int minSize = 28)
    {
        // The button must hold a Text: without one the next line throws.
        var label = button.GetComponentInChildren<Text>(true)!;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = minSize;
        label.Wrap = false;
    }
}
