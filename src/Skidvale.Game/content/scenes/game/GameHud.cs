/*
 * Builds the in-run display on one canvas: a touch surface, the score, the perfect label, the
 * level-up banner and the pause button. Build makes the parts in drawing order, then adds InGameUI
 * to the canvas object and hands it the references it works with. BuildBanner returns an Animator
 * whose states follow a single bool, InGameUI.LevelUpFlag, so showing and hiding the banner comes
 * down to setting that flag. Clips and click handlers capture the objects built here, so each
 * object has to exist before the clip or handler that touches it runs.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Run;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes.Game;

/// <summary>The heads-up display of the driving scene: score, perfect label, level-up banner and the touch surface.</summary>
public static class GameHud
{
    /// <summary>
    /// Also outlines the title in GameMenu, so a change here shows there too.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(34, 28, 52);
    public static readonly Color Gold = Color.FromBytes(255, 212, 72);
    /// <summary>
    /// Fills the level-up ribbon and also the title band of GameOverPanel's card.
    /// </summary>
    public static readonly Color Sunset = Color.FromBytes(255, 122, 64);
    public static readonly Color Berry = Color.FromBytes(236, 64, 122);

    /// <summary>
    /// The default order of 10 is below GameMenu's 20 and GameOverPanel's 30; keep that ranking if
    /// one of them changes.
    /// </summary>
    public static InGameUI Build(World world, int sortOrder = 10)
    {
        var canvas = UiFactory.Canvas(world, "InGame Canvas", sortOrder);
        var root = canvas.RectTransform;

        // The surface lies under everything else of the display, so buttons above it keep their presses.
        var surface = UiFactory.Image(UiFactory.Fill(root, "Touch Screen"), Color.Clear, raycast: true);
        var touch = surface.SceneObject.AddComponent<TouchScreen>();

        // Anchored to the top edge but pivoted at its centre, so the 330 high panel spans from 35
        // to 365 below that edge.
        var scorePanel = UiFactory.Rect(root, "Score Panel", new Vector2(700, 330), new Vector2(0, -200),
            anchorMin: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 0.5f));
        var caption = UiFactory.Text(scorePanel, "Text_DriftLabel", "DRIFTS", 52, Color.White, new Vector2(600, 80), new Vector2(0, 120));
        Outline(caption, Ink, 5f);
        var score = UiFactory.Text(scorePanel, "Drift Score", "0", 190, Color.White, new Vector2(700, 230), new Vector2(0, -40));
        Outline(score, Ink, 10f);
        score.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        score.ShadowOffset = new Vector2(0f, -10f);

        var perfect = UiFactory.Text(root, "Text_Perfect", "PERFECT!", 130, Gold, new Vector2(1000, 190), new Vector2(0, -300));
        Outline(perfect, Berry, 10f);
        perfect.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        perfect.ShadowOffset = new Vector2(0f, -8f);
        perfect.Overflow = TextOverflow.ShrinkToFit;
        // Stays active but fully transparent, so nothing shows until its alpha is raised.
        perfect.Alpha = 0f;

        var animator = BuildBanner(root);
        // The button is needed to fill in InGameUI, and its handler needs InGameUI. The lambda
        // captures the variable, not its present null, and reads it only on a press, after the
        // assignment below.
        InGameUI? hud = null;
        var pause = BuildPauseButton(root, () => hud!.OnClick_Pause());

        hud = canvas.SceneObject.AddComponent<InGameUI>(u =>
        {
            u.pauseButton = pause;
            u.levelUpAni = animator;
            u.scorePanel = scorePanel.SceneObject;
            u.touchScreen = touch.SceneObject;
            u.drift = score;
            u.driftGradePerfect = perfect;
        });
        return hud;
    }

    /// <summary>A round button in the top-right corner with the two bars of a pause sign.</summary>
    private static SceneObject BuildPauseButton(RectTransform root, Action onClick)
    {
        // The centre sits 115 in from the top and right edges; with a half size of 75 that leaves
        // a margin of 40.
        var rect = UiFactory.Rect(root, "Pause Button", new Vector2(150, 150), new Vector2(-115, -115),
            anchorMin: Vector2.One, pivot: new Vector2(0.5f, 0.5f));
        // The disc takes the presses and carries the Button, while the method returns the parent
        // object, so switching that off hides disc, ring and bars together.
        var disc = UiFactory.Image(rect, new Color(0.13f, 0.10f, 0.22f, 0.45f), SpriteFactory.Circle(150), raycast: true);
        UiFactory.Image(UiFactory.Rect(rect, "Pause Ring", new Vector2(150, 150)), new Color(1f, 1f, 1f, 0.85f), SpriteFactory.Ring(150, 8));
        UiFactory.Panel(rect, "Pause Bar Left", new Vector2(24, 66), Color.White, 10, new Vector2(-19, 0));
        UiFactory.Panel(rect, "Pause Bar Right", new Vector2(24, 66), Color.White, 10, new Vector2(19, 0));
        var button = disc.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return rect.SceneObject;
    }

    private static void Outline(Text text, Color color, float width)
    {
        text.OutlineColor = color;
        text.OutlineWidth = width;
    }

    /// <summary>A ribbon that slides in from the left with a little overshoot, sparkles, and leaves to the right.</summary>
    private static Animator BuildBanner(RectTransform root)
    {
        // Low in the picture, over the road already driven: the score and the van with the road ahead stay clear,
        // and it sits under the perfect label, which a level-up often follows at once.
        var holder = UiFactory.Rect(root, "LevelUp Banner", new Vector2(1080, 300), new Vector2(0, -590));
        var ribbon = UiFactory.Panel(holder, "LevelUp Image", new Vector2(940, 230), Sunset, 60);
        UiFactory.Panel(ribbon.Transform, "LevelUp Edge", new Vector2(940, 40), Berry, 20, new Vector2(0, -95));
        UiFactory.Image(UiFactory.Rect(ribbon.Transform, "LevelUp Shine", new Vector2(880, 70), new Vector2(0, 62)),
            new Color(1f, 1f, 1f, 0.22f), SpriteFactory.Pill(70));
        var label = UiFactory.Text(ribbon.Transform, "Text_LevelUp", "LEVEL UP!", 120, Color.White, new Vector2(880, 200));
        Outline(label, Ink, 9f);
        label.Overflow = TextOverflow.ShrinkToFit;
        var rect = ribbon.RectTransform;
        // Same place as the Hidden clip holds. The ribbon is 940 wide, so its right edge is at
        // -930, well outside the holder's left edge at -540.
        rect.AnchoredPosition = new Vector2(-1400, 0);
        // Only the ribbon is switched off. The Animator and LevelUpUI sit on the holder, which
        // stays active and can bring the ribbon back.
        ribbon.SceneObject.SetActive(false);

        var sparkle = new SceneObject(root.SceneObject.World, "LevelUp Fx", ui: true);
        // Parented to the holder rather than the ribbon, so the burst neither slides, scales nor
        // switches off with it.
        sparkle.RectTransform!.SetParent(holder, false);
        var fx = sparkle.AddComponent<ParticleEffect>(p => Skidvale.Content.Effects.InterfaceBursts.Sparkle(p, Gold, 46, 0.6f, 120f, new MinMaxFloat(500f, 1100f), new MinMaxFloat(18f, 42f), new MinMaxFloat(0.6f, 1.1f), 2.5f));
        // Has to be added before the clips, because Enter binds its LevelUpFxPlay as an event.
        var banner = holder.SceneObject.AddComponent<LevelUpUI>(l =>
        {
            l.levelImg = ribbon.SceneObject;
            l.levelUpFx = fx;
        });

        // Tracks carry floats, so the active state is a curve read against 0.5; here it stays at 0
        // and keeps the ribbon off.
        var hidden = new AnimationClip("Hidden", 0.1f, loop: true)
            .Track(v => ribbon.SceneObject.SetActive(v > 0.5f), (0f, 0f), (0.1f, 0f))
            .AnchoredX(rect, (0f, -1400f), (0.1f, -1400f));
        // Runs 60 past the centre at 0.3 s, back to -20, then rests at 0. The scale peaks and the
        // sparkle fires at that same 0.3 s, so retime the three together.
        var enter = new AnimationClip("Enter", 0.55f)
            .Track(v => ribbon.SceneObject.SetActive(v > 0.5f), (0f, 1f), (0.55f, 1f))
            .AnchoredX(rect, (0f, -1400f), (0.3f, 60f), (0.42f, -20f), (0.55f, 0f))
            .Scale(rect, (0f, 0.8f), (0.3f, 1.12f), (0.45f, 0.96f), (0.55f, 1f))
            .Event(0.3f, banner.LevelUpFxPlay);
        // Starts and ends at x 0 and scale 1, which matches the end of Enter and lets the loop
        // repeat without a jump.
        var stay = new AnimationClip("Stay", 0.8f, loop: true)
            .AnchoredX(rect, (0f, 0f), (0.8f, 0f))
            .Scale(rect, (0f, 1f), (0.4f, 1.05f), (0.8f, 1f));
        // Draws back 40 to the left before shooting out to the right. The active curve holds 1
        // until 0.34 s, so the ribbon goes off only when it is practically at 1400.
        var leave = new AnimationClip("Leave", 0.35f)
            .AnchoredX(rect, (0f, 0f), (0.1f, -40f), (0.35f, 1400f))
            .Track(v => ribbon.SceneObject.SetActive(v > 0.5f), (0f, 1f), (0.34f, 1f), (0.35f, 0f));

        // Raising the flag starts Hidden to Enter, and lowering it is acted on only in Stay. A
        // flag dropped during Enter therefore still lets the entrance finish before the banner
        // leaves.
        var controller = new AnimatorController().Parameter(InGameUI.LevelUpFlag, AnimatorParameterType.Bool);
        controller.AddState("Hidden", hidden).AddTransition("Enter").WhenBool(InGameUI.LevelUpFlag, true);
        controller.AddState("Enter", enter).AddTransition("Stay").AfterExitTime();
        var stayState = controller.AddState("Stay", stay);
        stayState.AddTransition("Leave").WhenBool(InGameUI.LevelUpFlag, false);
        controller.AddState("Leave", leave).AddTransition("Hidden").AfterExitTime();
        controller.DefaultState = "Hidden";
        return holder.SceneObject.AddComponent<Animator>(a => a.Controller = controller);
    }
}
