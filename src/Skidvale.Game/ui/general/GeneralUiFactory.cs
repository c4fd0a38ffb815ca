/*
 * Assembles the application-wide canvas in one call: tutorial layer, pause screen, alert banner,
 * then the GeneralUI component that ties them together. BuildPause and BuildAlert return plain
 * holders of references, and Build passes these to GeneralUI. The component is added last because
 * its Awake needs them, and Awake also records the new layer as the live instance.
 * GeneralUI.Instance calls Build only when it finds no live layer.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Ui.General;

/// <summary>Builds the general layer: its own canvas above every scene, the alert banner and the pause screen.</summary>
public static class GeneralUiFactory
{
    /// <summary>Above the scenes' canvases and popups.</summary>
    public const int SortOrder = 900;

    public static readonly Color Ink = Color.FromBytes(28, 30, 58);
    /// <summary>
    /// Also the base of the tutorial's veil and dimming layers, each with its own alpha.
    /// </summary>
    public static readonly Color Night = Color.FromBytes(14, 16, 40);

    public static GeneralUI Build(World world)
    {
        var canvas = UiFactory.Canvas(world, GeneralUI.ObjectName, SortOrder);
        var root = canvas.RectTransform;
        // The tutorial overlays lie under the pause screen and the alert banner.
        var tutorial = UiFactory.Fill(root, "Tutorial Layer");
        var pause = BuildPause(root);
        var info = BuildAlert(root);
        // The diagnostic screenshot key lives on this layer, which outlives every scene.
        canvas.SceneObject.AddComponent<ScreenShot>();
        KeyHintLine.Build(root);
        // The fields are filled inside the callback since Awake creates the Alert only if
        // alertInfo is already set; assigned after AddComponent returns, the banner would never
        // appear.
        return canvas.SceneObject.AddComponent<GeneralUI>(g =>
        {
            g.alertInfo = info;
            g.pausePanel = pause;
            GeneralTutorialFactory.Build(tutorial, g);
        });
    }

    private static GeneralPopUp BuildPause(RectTransform root)
    {
        var panelRect = UiFactory.Fill(root, "Pause Panel");
        UiFactory.Image(panelRect, Night.WithAlpha(0.94f), raycast: true);
        // The whole screen is the button, so a pressed scale of 1 keeps it from shrinking under
        // the tap.
        var button = panelRect.SceneObject.AddComponent<Button>(b => b.PressedScale = 1f);
        // The GeneralUI component does not exist yet while this panel is built, so the handler
        // looks it up at press time.
        button.OnClick.AddListener(static () => GeneralUI.Existing?.OnClick_Resume());

        UiFactory.Image(UiFactory.Rect(panelRect, "Pause Icon", new Vector2(220, 220), new Vector2(0, 280)), Color.White, IconArt.PauseBadge);
        // The English words here stay only until PauseActive finds a language manager and replaces
        // them.
        var title = UiFactory.Text(panelRect, "Pause Title", "PAUSED", 120, Color.White, new Vector2(1000, 180), new Vector2(0, 40));
        title.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        title.ShadowOffset = new Vector2(0f, -6f);
        title.Overflow = TextOverflow.ShrinkToFit;
        var tapBack = UiFactory.Panel(panelRect, "Pause Tap Back", new Vector2(720, 120), GeneralUiColors.Accent, 60, new Vector2(0, -150));
        var tap = UiFactory.Text(tapBack.Transform, "Pause Tap", "Tap to continue", 64, Color.White, new Vector2(660, 110));
        tap.ShadowColor = new Color(0.45f, 0.16f, 0f, 0.35f);
        tap.Overflow = TextOverflow.ShrinkToFit;
        tapBack.SceneObject.AddComponent<BreathingAlpha>(b => b.low = 0.7f);
        tap.SceneObject.AddComponent<AlphaFollower>(a => a.source = tapBack);
        panelRect.SceneObject.SetActive(false);
        return new GeneralPopUp { panel = panelRect.SceneObject, texts = { title, tap } };
    }

    private static AlertInfo BuildAlert(RectTransform root)
    {
        // The holder fixes where the banner rests (just under the header); the window slides inside it.
        var holder = UiFactory.Rect(root, "Alert Holder", new Vector2(960, 150), new Vector2(0, -330),
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f));
        // Zero is the resting place Alert slides to. At startY 280 the window is centred 330 - 280
        // = 50 below the top edge and still partly in view, so the fade is what hides it.
        var window = UiFactory.Rect(holder, "Alert Window", new Vector2(960, 150));
        var background = UiFactory.Image(UiFactory.Fill(window, "Alert Background"), Ink, SpriteFactory.RoundedRect(52));
        var badge = UiFactory.Image(UiFactory.Rect(background.Transform, "Alert Badge", new Vector2(96, 96), new Vector2(-400, 0)),
            Color.White, IconArt.AlertBadge);
        // Alert fades only the background and the text, so the badge copies the background's alpha
        // to fade with them.
        badge.SceneObject.AddComponent<AlphaFollower>(f => f.source = background);
        var text = UiFactory.Text(window, "Alert Text", "", 56, Color.White, new Vector2(780, 130), new Vector2(50, 0));
        text.Overflow = TextOverflow.ShrinkToFit;
        text.MinFontSize = 30;
        return new AlertInfo
        {
            appearTime = 0.25f,
            disappearTime = 0.3f,
            waitTime = 0.35f,
            startY = 280f,
            endY = 280f,
            window = window,
            background = background,
            alertText = text,
            // Quick in, gentle settle; the leave speeds up as it goes.
            appearCurve = new Curve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f)),
            disappearCurve = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 0f)),
        };
    }
}
