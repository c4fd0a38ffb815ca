/*
 * Assembles the continue offer in code and wires it to ContinueUI, which then runs the countdown
 * and the fades. Build creates the backdrop with the title and both buttons below it, then the
 * prompt, and adds ContinueUI last because it needs references to them. The buttons start with an
 * empty action and get their real listeners once that component exists. The prompt is a separate
 * branch under the root, with its own TapToStart component, so that it can show while the offer is
 * hidden.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>
/// Builds the continue offer under a canvas: a dimmed backdrop, the title with the countdown ring, the continue
/// and no-thanks buttons, and the tap-to-start prompt shown after a continue. Hidden until a continue game over.
/// </summary>
public static class ContinueScreen
{
    public const int SortOrder = 35;

    /// <param name="playAction">What the tap-to-start prompt starts; the menu's play action when not given.</param>
    public static ContinueUI Build(Transform canvasRoot, Action? playAction = null)
    {
        var root = UiFactory.Fill(canvasRoot, "Continue Screen");
        var obj = root.SceneObject;
        obj.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortOrder = SortOrder; });

        var backdrop = UiFactory.Image(UiFactory.Fill(root, "Continue Background"), new Color(0.07f, 0.05f, 0.17f, 0.78f), raycast: true);
        // ContinueUI fades the offer through this group's alpha and turns its raycast blocking on
        // only while the offer is up; the title and both buttons hang below it.
        var background = backdrop.SceneObject.AddComponent<CanvasGroup>();
        var b = backdrop.Transform;

        var titleRect = UiFactory.Rect(b, "Continue Title Panel", new Vector2(900, 900), new Vector2(0, 260));
        // One group for the title, disc, sweep, ring and count, so the title panel's alpha covers
        // them together.
        var titleGroup = titleRect.SceneObject.AddComponent<CanvasGroup>();
        var title = ResultScreen.Label(titleRect, "Text_ContinueTitle", "Continue?", 110, Color.White, new Vector2(860, 160), new Vector2(0, 360));
        ResultScreen.Outline(title, ResultScreen.Ink, 8f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        title.ShadowOffset = new Vector2(0f, -8f);

        UiFactory.Image(UiFactory.Rect(titleRect, "Continue Disc", new Vector2(400, 400), new Vector2(0, -40)), new Color(1f, 1f, 1f, 0.08f),
            SpriteFactory.Circle(400));
        var sweep = UiFactory.Image(UiFactory.Rect(titleRect, "Continue Sweep", new Vector2(500, 500), new Vector2(0, -40)),
            new Color(1f, 0.83f, 0.28f, 0.9f), SpriteFactory.Ring(500, 10));
        // A radial fill lets ContinueUI drain the ring through FillAmount, from 1 to 0 over five
        // pictures of 0.75 s, 3.75 s in all.
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        // Starts on the first countdown picture, so the array must hold at least one; ContinueUI
        // swaps the sprite as the count runs.
        var ring = UiFactory.Image(UiFactory.Rect(titleRect, "Continue Countdown", new Vector2(440, 440), new Vector2(0, -40)),
            Color.White, EndScreenArt.Countdown[0]);
        // The text matches the first of ContinueUI's count labels, which replace it from picture
        // to picture.
        var count = ResultScreen.Label(titleRect, "Continue Count", "5", 200, Color.White, new Vector2(300, 240), new Vector2(0, -40));
        ResultScreen.Outline(count, ResultScreen.Ink, 8f);

        var continueButton = UiFactory.Button(b, "Continue Button", "Continue", new Vector2(720, 200), ResultScreen.Orange, NoAction,
            new Vector2(0, -390), fontSize: 76, labelName: "Text_Continue");
        continueButton.IsMainButton = true;
        var continueGroup = continueButton.SceneObject.AddComponent<CanvasGroup>();
        // Relies on the button's label being its first child and carrying a Text; the video icon
        // is added only afterwards.
        var continueLabel = continueButton.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        continueLabel.Overflow = TextOverflow.ShrinkToFit;
        // Makes room for the video icon: 520 wide and centred on 50, the label spans -210 to 310,
        // while the icon, 100 wide and centred on -260, spans -310 to -210.
        continueLabel.RectTransform.SizeDelta = new Vector2(520, 160);
        continueLabel.RectTransform.AnchoredPosition = new Vector2(50, 0);
        ResultScreen.Outline(continueLabel, new Color(0f, 0f, 0f, 0.22f), 4f);
        UiFactory.Image(UiFactory.Rect(continueButton.Transform, "Continue Video", new Vector2(100, 100), new Vector2(-260, 0)), Color.White,
            EndScreenArt.Video);

        var noThanks = UiFactory.Button(b, "No Thanks Button", "No, thanks", new Vector2(480, 120), new Color(1f, 1f, 1f, 0.16f), NoAction,
            new Vector2(0, -620), fontSize: 52, labelName: "Text_NoThanks");
        var noThanksGroup = noThanks.SceneObject.AddComponent<CanvasGroup>();
        var noThanksLabel = noThanks.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        noThanksLabel.Overflow = TextOverflow.ShrinkToFit;

        // Hangs from the root and not from the backdrop, whose alpha ContinueUI.InitUI sets to 0
        // just before the prompt is switched on.
        var prompt = BuildPrompt(root, playAction);

        // The fields are set in the callback because ContinueUI's Awake runs InitUI, which uses
        // the prompt, background, panels and ring without null checks.
        var ui = obj.AddComponent<ContinueUI>(u =>
        {
            u.tapToStart = prompt;
            u.background = background;
            u.fillContinue = ring;
            u.fillSprits = EndScreenArt.Countdown;
            u.titlePanel = new PanelUI(titleGroup, title);
            u.continuePanel = new PanelUI(continueGroup, continueLabel);
            u.noThanksPanel = new PanelUI(noThanksGroup, noThanksLabel);
            u.countText = count;
            u.sweep = sweep;
        });
        // Added after the component exists; both handlers return at once unless an offer is open.
        continueButton.OnClick.AddListener(ui.OnClick_Continue);
        noThanks.OnClick.AddListener(ui.OnClick_NoThanks);
        return ui;
    }

    /// <summary>
    /// Builds the prompt's surface, ring, dot and labelled band, and returns the object that
    /// ContinueUI switches on and off.
    /// </summary>
    private static SceneObject BuildPrompt(RectTransform root, Action? playAction)
    {
        // A fully clear image that still takes raycasts, so a press anywhere on the screen reaches
        // TapToStart on the same object.
        var surface = UiFactory.Image(UiFactory.Fill(root, "Tap To Start"), Color.Clear, raycast: true);
        var t = surface.Transform;
        var ring = UiFactory.Image(UiFactory.Rect(t, "Tap To Start Ring", new Vector2(220, 220), new Vector2(0, -420)),
            Color.White, SpriteFactory.Ring(220, 12));
        UiFactory.Image(UiFactory.Rect(t, "Tap To Start Dot", new Vector2(90, 90), new Vector2(0, -420)), new Color(1f, 1f, 1f, 0.85f),
            SpriteFactory.Circle(90));
        var band = UiFactory.Image(UiFactory.Rect(t, "Tap To Start Band", new Vector2(1080, 170), new Vector2(0, -200)),
            new Color(0.07f, 0.05f, 0.17f, 0.45f));
        var label = ResultScreen.Label(band.Transform, "Text_TapToStart", "Tap to start", 96, Color.White, new Vector2(980, 150), Vector2.Zero);
        ResultScreen.Outline(label, ResultScreen.Ink, 7f);
        surface.SceneObject.AddComponent<TapToStart>(p =>
        {
            p.label = label;
            p.ring = ring;
            // When this is null, TapToStart falls back to its StartRun.
            p.onTap = playAction;
        });
        return surface.SceneObject;
    }

    /// <summary>
    /// Stands in the button calls because ContinueUI, whose methods the clicks need, is created
    /// after the buttons.
    /// </summary>
    private static void NoAction() { }
}
