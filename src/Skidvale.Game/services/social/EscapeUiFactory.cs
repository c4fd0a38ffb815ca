using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Services.Social;

/// <summary>
/// Builds the exit confirmation over a screen, closed: a dimming backdrop (a tap on it stays), and a card with
/// the title, the reminder that the vans keep earning, and the Stay and Quit buttons. Texts are named by their keys.
/// </summary>
public static class EscapeUiFactory
{
    public const string TitleKey = "Text_ExitTitle";
    public const string BodyKey = "Text_ExitBody";
    public const string QuitKey = "Text_ExitQuit";
    public const string StayKey = "Text_ExitStay";

    private static readonly Color QuitColor = Color.FromBytes(92, 84, 140);

    public static EscapeUI Build(Transform parent)
    {
        var root = UiFactory.Fill(parent, "Escape UI");
        EscapeUI? escape = null;
        var dim = UiFactory.Image(UiFactory.Fill(root, "Escape Black Board"), GeneralUiFactory.Night.WithAlpha(PopupAnimation.BackdropAlpha), raycast: true);
        dim.SceneObject.AddComponent<Button>(b => b.PressedScale = 1f).OnClick.AddListener(() => escape?.OnClick_Close());

        var panel = UiFactory.Rect(root, "Escape Panel", new Vector2(860, 900), new Vector2(0, 40));
        var glow = UiFactory.Image(UiFactory.Rect(panel, "Escape Glow", new Vector2(620, 620), new Vector2(0, 330)), new Color(1f, 1f, 1f, 0.45f), IconArt.Rays);
        glow.SceneObject.AddComponent<SpinUI>();
        UiFactory.Image(UiFactory.Rect(panel, "Escape Shadow", new Vector2(860, 700), new Vector2(0, -40)), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 28));
        var card = UiFactory.Panel(panel, "Escape Card", new Vector2(820, 660), GeneralUiColors.Card, 56, new Vector2(0, -20));
        // A raycast target, so a tap on the card itself does not fall through to the backdrop.
        card.RaycastTarget = true;
        UiFactory.Image(UiFactory.Rect(panel, "Escape Coin", new Vector2(220, 220), new Vector2(0, 330)), Color.White, IconArt.Coin);

        var ct = card.Transform;
        var title = UiFactory.Text(ct, TitleKey, "Leaving already?", 76, GeneralUiColors.CardInk, new Vector2(740, 120), new Vector2(0, 150));
        title.Overflow = TextOverflow.ShrinkToFit;
        var body = UiFactory.Text(ct, BodyKey, "Your vans will keep earning coins while you're away.", 50,
            Color.FromBytes(110, 92, 100), new Vector2(700, 180), new Vector2(0, 10));
        body.Overflow = TextOverflow.ShrinkToFit;
        body.MinFontSize = 30;

        var quit = UiFactory.Button(ct, QuitKey + " Button", "Quit", new Vector2(330, 140), QuitColor, () => escape?.OnClick_Escape(),
            new Vector2(-185, -200), 60, labelName: QuitKey);
        var stay = UiFactory.Button(ct, StayKey + " Button", "Stay", new Vector2(330, 140), GeneralUiColors.Accent, () => escape?.OnClick_Close(),
            new Vector2(185, -200), 60, labelName: StayKey);
        // Staying is the safe answer for a stray key.
        stay.IsMainButton = true;
        ShrinkLabel(quit);
        ShrinkLabel(stay);
        UiFactory.SameLabelSize(quit, stay);

        // Closed from the start: the popup opens itself each time it is shown.
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupAnimation>(p =>
        {
            p.popupAniType = PopupAnimationType.Center;
            p.blackBoard = dim;
            p.panel = panel.SceneObject;
        });
        escape = root.SceneObject.AddComponent<EscapeUI>(e => e.popupAnimation = popup);
        return escape;
    }

    private static void ShrinkLabel(Button button)
    {
        var label = button.GetComponentInChildren<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 30;
    }
}
