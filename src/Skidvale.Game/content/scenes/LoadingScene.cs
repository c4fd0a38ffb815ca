using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes;

/// <summary>
/// The first scene: the application-wide services and the loading screen. The logo on its warm back fades out
/// while the dark loading screen (road bar, tyre, label) fades in beneath it, so the logo is seen once.
/// </summary>
public static class LoadingScene
{
    public static readonly Color Night = Color.FromBytes(24, 30, 56);
    public static readonly Color Dusk = Color.FromBytes(58, 46, 98);

    public static void Build(World world)
    {
        var cam = new SceneObject(world, "Loading Camera");
        cam.AddComponent<Camera>(c => c.BackgroundColor = Night);

        // A window draws the logo first: the managers come with the content, a few frames later.
        var drawFirst = SkidvaleGame.Options.DrawWhileLoading;
        if (!drawFirst) Services.Build(world);

        var canvas = UiFactory.Canvas(world, "Loading Canvas");
        var root = canvas.RectTransform;
        UiFactory.Image(UiFactory.Fill(root, "Loading Background"), Color.White, SpriteFactory.Gradient(Night, Dusk));

        var screen = UiFactory.Fill(root, "Loading Screen");
        // Children in the order the loading manager expects: background, logo, percentage.
        UiFactory.Image(UiFactory.Fill(screen, "Logo Back"), Color.White,
            SpriteFactory.Gradient(Color.FromBytes(255, 244, 228), Color.FromBytes(255, 226, 196)));

        var logo = UiFactory.Image(UiFactory.Rect(screen, "Logo", new Vector2(520, 520), new Vector2(0, 160)), Color.White, LogoArt.Badge);
        var title = UiFactory.Text(logo.Transform, "Logo Title", "SKIDVALE", 132, Color.FromBytes(60, 36, 40), new Vector2(1000, 170), new Vector2(0, -380));
        title.SceneObject.AddComponent<AlphaFollower>(f => f.source = logo);

        // The percentage shows where the title was, once the logo has faded.
        var percent = UiFactory.Text(screen, "Loading Percent", "0%", 110, Color.White, new Vector2(700, 150), new Vector2(0, -220));
        percent.ShadowColor = new Color(0f, 0f, 0f, 0.35f);

        var (animator, van) = BuildLoadingAnimation(screen, percent);
        var label = UiFactory.Text(animator.Transform, "Text_Loading", "Loading...", 60, new Color(1f, 1f, 1f, 0.85f), new Vector2(760, 90), new Vector2(0, -160));
        label.RaycastTarget = false;

        // White on near-black over the whole screen, wrapped in a wide box: a start-up fault must be readable at once.
        var failurePanel = UiFactory.Image(UiFactory.Fill(screen, "Startup Failure Panel"), Color.FromBytes(16, 18, 30), raycast: true);
        var failure = UiFactory.Text(failurePanel.Transform, "Startup Failure", "", 52, Color.White, new Vector2(940, 1300), new Vector2(0, 120));
        failure.Overflow = TextOverflow.ShrinkToFit;
        failure.MinFontSize = 28;
        var close = UiFactory.Button(failurePanel.Transform, "Startup Failure Close", "Close", new Vector2(420, 140), Color.FromBytes(232, 96, 60),
            () => world.RequestQuit(), new Vector2(0, -700));
        failurePanel.SceneObject.SetActive(false);

        screen.SceneObject.AddComponent<LoadingManager>(m =>
        {
            m.loadingAni = animator;
            m.loadingGroup = animator.GetComponent<CanvasGroup>();
            m.failureText = failure;
            m.failurePanel = failurePanel.SceneObject;
            m.failureCloseLabel = close.Transform.GetChild(0).SceneObject.GetComponent<Text>();
            m.loadingLabel = label;
            m.heroVan = van;
            m.beginContent = static () =>
            {
                StartupContent.Begin();
                var r = GameManager.Existing?.resourcesCaching;
                if (r?.sheetData == null) StartupContent.BeginTables(r?.tablesFolder ?? GameContent.TablesFolder);
            };
            m.contentProgress = static () => StartupContent.Progress;
            m.completeContent =
            [
                () => { if (drawFirst) Services.Build(world); },
                static () =>
                {
                    var r = GameManager.Instance.resourcesCaching;
                    r.sheetData ??= StartupContent.Tables(r.tablesFolder);
                },
                static () => Services.FillResources(),
                () => Services.BuildGeneralUi(world),
            ];
        });
    }

    /// <summary>The player's van over a road bar that fills with the percentage, a tyre rolling along it from "LoadingStart".</summary>
    private static (Animator Animator, Image Van) BuildLoadingAnimation(RectTransform screen, Text percent)
    {
        var group = UiFactory.Rect(screen, "Loading Animation", new Vector2(760, 260), new Vector2(0, -420));
        group.SceneObject.AddComponent<CanvasGroup>();
        // The player's van takes the badge's place as the two screens cross (its picture arrives with the content).
        var van = UiFactory.Image(UiFactory.Rect(group, "Loading Van", new Vector2(480, 360), new Vector2(0, 580)), Color.White, null);
        van.SceneObject.SetActive(false);
        var bar = UiFactory.Image(UiFactory.Rect(group, "Loading Road", new Vector2(720, 36), new Vector2(0, -70)),
            new Color(1f, 1f, 1f, 0.18f), SpriteFactory.Pill(36));
        var fillRect = UiFactory.Rect(bar.Transform, "Loading Road Fill", new Vector2(36, 36), new Vector2(-360, 0), pivot: new Vector2(0f, 0.5f));
        UiFactory.Image(fillRect, Color.FromBytes(255, 150, 60), SpriteFactory.Pill(36));

        var tyre = UiFactory.Image(UiFactory.Rect(group, "Loading Tyre", new Vector2(120, 120), new Vector2(-342, 40)), Color.White, LogoArt.Tyre);
        var tyreRect = tyre.RectTransform;
        fillRect.SceneObject.AddComponent<PercentFill>(p => { p.source = percent; p.follower = tyreRect; });
        var rolling = new AnimationClip("Rolling", 0.9f, loop: true)
            .RotationZ(tyreRect, (0f, 0f), (0.9f, -360f))
            .AnchoredY(tyreRect, (0f, 40f), (0.45f, 48f), (0.9f, 40f));
        var idle = new AnimationClip("Idle", 0.5f, loop: true).Scale(tyreRect, (0f, 0.9f), (0.5f, 0.9f));

        var controller = new AnimatorController().Parameter("LoadingStart", AnimatorParameterType.Trigger);
        controller.AddState("Idle", idle).AddTransition("Loading").When("LoadingStart");
        controller.AddState("Loading", rolling);
        controller.DefaultState = "Idle";
        return (group.SceneObject.AddComponent<Animator>(a => a.Controller = controller), van);
    }
}
