/*
 * Renders a sample interface off screen, reports the managed memory its redraws allocate and saves
 * the picture. Run opens a hidden window first, since the renderer uploads textures and fonts,
 * then builds the world, draws it once to fill the caches and redraws it 60 times under
 * measurement. Build assembles the canvas from the Box and Label helpers, touching sliced, filled,
 * radial, clipped, rotated, outlined and shadowed drawing. It needs only a world, so it can be
 * called without Run.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Image = Skidvale.Runtime.Ui.Image;
using RColor = Raylib_cs.Color;
using UColor = Skidvale.Runtime.Maths.Color;
using Transform = Skidvale.Runtime.Scene.Transform;

namespace Skidvale.Desktop.Ui;

/// <summary>
/// Opens a window, draws a sample canvas (panels, fills, a list, texts in every script the game ships) into a
/// 1080 × 1920 target and saves it as a PNG: a quick look at the interface renderer without the game.
/// </summary>
public static class UiSelfTest
{
    /// <summary>
    /// Run also passes these strings to the renderer as extra texts, so their characters are
    /// available even if the tables lack them.
    /// </summary>
    public static readonly string[] Samples =
    {
        "Perfect drift! Garage · Ünïcödé 0123456789",
        "완벽한 드리프트! 차고로 이동",
        "パーフェクトドリフト！ガレージへ",
        "完美漂移！前往车库",
        "ดริฟต์สมบูรณ์แบบ! ไปที่โรงรถ น้ำ",
        // Decomposed on purpose: drawn after NFC it must match the precomposed letters.
        "Trôi hoàn hảo! Tie\u0302\u0301ng Vie\u0323\u0302t",
        "Идеальный дрифт! В гараж",
    };

    /// <summary>
    /// Mixes Japanese and Chinese, which have hardly any spaces, with English, so line breaks of
    /// both kinds can be seen.
    /// </summary>
    private const string Paragraph = "長い文章を折り返して表示します。这是一段需要自动换行的较长中文文本。 A long English line wraps at spaces.";

    /// <summary>Draws the sample and writes <paramref name="pngPath"/>; answers 0 on success.</summary>
    public static int Run(string pngPath, string? fontsFolder = null, string? tablesFolder = null)
    {
        // With both variables empty it stops with code 2 before opening a window. Code 1 means
        // that the PNG could not be written.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("No display: run under xvfb-run.");
            return 2;
        }
        var content = UiRenderer.FindContentRoot();
        fontsFolder ??= Path.Combine(content, "fonts");
        tablesFolder ??= Path.Combine(content, "tables");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "Skidvale interface self-test");
        try
        {
            var target = Raylib.LoadRenderTexture((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight);
            // Disposed at the end of the try block, before the finally closes the window: its
            // textures must be released while the graphics context still exists.
            using var renderer = new UiRenderer(fontsFolder, tablesFolder, Samples.Append(Paragraph));
            var world = new World();
            World.Current = world;
            Build(world);
            world.Frame(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new RColor(30, 34, 48, 255));
            renderer.Draw(world);
            Raylib.EndTextureMode();
            Raylib.EndDrawing();
            // Steady state must not allocate: draw again and count what the draws cost.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // With the first draw this makes 61, short of the 120-frame sprite check and the
            // 300-draw text sweep, so neither is part of the measurement.
            for (var i = 0; i < 60; i++)
            {
                world.Frame(1f / 60f);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new RColor(30, 34, 48, 255));
                renderer.Draw(world);
                Raylib.EndTextureMode();
            }
            // Whole-number division: a total under 60 bytes prints as 0.
            Console.WriteLine($"Interface frame and draw: {(GC.GetAllocatedBytesForCurrentThread() - before) / 60} bytes allocated per frame.");
            var img = Raylib.LoadImageFromTexture(target.Texture);
            // A render texture is stored bottom row first, so without the flip the PNG would be
            // upside down.
            Raylib.ImageFlipVertical(ref img);
            var ok = Raylib.ExportImage(img, pngPath);
            Raylib.UnloadImage(img);
            Raylib.UnloadRenderTexture(target);
            return ok ? 0 : 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The sample canvas; also useful to look at the renderer inside the game's window.</summary>
    public static void Build(World world)
    {
        // Children are drawn in order and after their parent, so the order of creation below
        // decides what covers what: the background comes first and the shadow before its card.
        var canvas = new SceneObject(world, "Self-test canvas", ui: true).AddComponent<Canvas>();
        var root = canvas.Transform;
        var bg = Box(world, root, "Background", Vector2.Zero, Vector2.Zero, SpriteFactory.Gradient(new UColor(0.10f, 0.12f, 0.20f), new UColor(0.22f, 0.36f, 0.58f)));
        bg.RectTransform.Stretch();

        // A card with a soft shadow, a title pill and the language samples.
        var shadow = Box(world, root, "Shadow", new Vector2(0, 250), new Vector2(1000, 1080), SpriteFactory.Shadow(40, 40), ImageType.Sliced);
        shadow.Color = new UColor(0, 0, 0, 0.45f);
        // Added to the position Box has already set. The shadow is 60 units larger than the card
        // both ways; with centred pivots, moving it down 14 leaves 16 showing above and 44 below.
        shadow.RectTransform.AnchoredPosition += new Vector2(0, -14);
        var card = Box(world, root, "Card", new Vector2(0, 250), new Vector2(940, 1020), SpriteFactory.RoundedRect(40), ImageType.Sliced);
        card.Color = new UColor(0.97f, 0.97f, 0.99f);
        var title = Box(world, card.Transform, "Title", new Vector2(0, 440), new Vector2(600, 96), SpriteFactory.Pill(96), ImageType.Sliced);
        title.Color = new UColor(1f, 0.55f, 0.15f);
        Label(world, title.Transform, "Skidvale", 56, Vector2.Zero, new Vector2(560, 90), UColor.White, outline: new UColor(0.6f, 0.25f, 0f));
        // Seven rows step down from 320 to -352. An eighth would land at -464, on top of the
        // paragraph at -440.
        for (var i = 0; i < Samples.Length; i++)
        {
            var t = Label(world, card.Transform, Samples[i], 46, new Vector2(0, 320 - i * 112), new Vector2(880, 100), new UColor(0.12f, 0.13f, 0.2f));
            // Long samples get a smaller font instead of running past the 880-unit box; the
            // renderer draws with the resolved size.
            t.Overflow = TextOverflow.ShrinkToFit;
        }
        var para = Label(world, card.Transform, Paragraph, 34, new Vector2(0, -440), new Vector2(860, 120), new UColor(0.3f, 0.3f, 0.4f));
        para.Alignment = TextAnchor.UpperLeft;

        // Bars and dials: horizontal fill, radial fill on a ring, a slider with its knob.
        var barBack = Box(world, root, "Bar", new Vector2(-180, -420), new Vector2(560, 44), SpriteFactory.Pill(44), ImageType.Sliced);
        barBack.Color = new UColor(0, 0, 0, 0.35f);
        // The fill method stays at its default here. A horizontal fill of 0.68 shows 380.8 of the
        // 560 units and cuts the gradient there instead of squeezing it.
        var bar = Box(world, barBack.Transform, "Fill", Vector2.Zero, new Vector2(560, 44), SpriteFactory.Gradient(new UColor(0.2f, 0.8f, 0.4f), new UColor(0.9f, 0.95f, 0.3f), vertical: false), ImageType.Filled);
        bar.FillAmount = 0.68f;
        var ring = Box(world, root, "Ring", new Vector2(360, -420), new Vector2(200, 200), SpriteFactory.Ring(200, 24), ImageType.Filled);
        // Goes through the triangle fan: 0.7 is a clockwise sweep of 252 degrees from the top.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.7f;
        ring.Color = new UColor(1f, 0.8f, 0.2f);
        Label(world, ring.Transform, "70%", 48, Vector2.Zero, new Vector2(180, 80), UColor.White, shadow: true);

        var slider = Box(world, root, "Slider", new Vector2(-180, -540), new Vector2(560, 20), SpriteFactory.Pill(20), ImageType.Sliced);
        slider.Color = new UColor(1, 1, 1, 0.3f);
        var fill = Box(world, slider.Transform, "Fill", Vector2.Zero, Vector2.Zero, SpriteFactory.Pill(20), ImageType.Sliced);
        fill.RectTransform.Stretch();
        fill.Color = new UColor(0.35f, 0.7f, 1f);
        // Has no image and draws nothing itself; it only gives the knob a parent that spans the
        // slider.
        var area = new SceneObject(world, "Handle Area", ui: true).RectTransform!;
        area.SetParent(slider.Transform, false);
        area.Stretch();
        var knob = Box(world, area, "Handle", Vector2.Zero, new Vector2(56, 56), SpriteFactory.Circle(56));
        // Both rectangles are linked in the callback before Value is set on the returned slider,
        // so they are already known when the value arrives.
        slider.SceneObject.AddComponent<Slider>(s => { s.FillRect = fill.RectTransform; s.HandleRect = knob.RectTransform; }).Value = 0.4f;

        // A clipped list and a rotated, scaled badge.
        var view = Box(world, root, "List", new Vector2(-250, -760), new Vector2(500, 260), SpriteFactory.RoundedRect(24), ImageType.Sliced);
        view.Color = new UColor(0, 0, 0, 0.3f);
        // The mask clips its own object and its children. With centred pivots the list spans 130
        // to -130: the third row, at -110, is cut at the bottom, and the fourth, at -210, lies
        // wholly outside.
        view.SceneObject.AddComponent<RectMask>();
        for (var i = 0; i < 4; i++)
        {
            var row = Box(world, view.Transform, "Row", new Vector2(0, 90 - i * 100), new Vector2(460, 84), SpriteFactory.RoundedRect(20), ImageType.Sliced);
            // Dividing by 3 rather than 4 lets the last row reach the end colour exactly.
            row.Color = UColor.Lerp(new UColor(0.95f, 0.4f, 0.4f), new UColor(0.4f, 0.5f, 0.95f), i / 3f);
            Label(world, row.Transform, $"Van {i + 1} — Lv.{(i + 1) * 5}", 40, Vector2.Zero, new Vector2(420, 80), UColor.White);
        }
        var badge = Box(world, root, "Badge", new Vector2(270, -760), new Vector2(300, 120), SpriteFactory.Pill(120), ImageType.Sliced);
        badge.Color = new UColor(0.9f, 0.2f, 0.45f);
        // Twelve degrees counter-clockwise in the Y-up design, about the Z axis. The label is a
        // child, so it turns and grows with the badge.
        badge.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        badge.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        Label(world, badge.Transform, "NEW!", 60, Vector2.Zero, new Vector2(280, 110), UColor.White, outline: new UColor(0.4f, 0f, 0.15f));
    }

    /// <summary>
    /// Creates an image object under a parent, placed relative to it. A null sprite draws as a
    /// plain coloured rectangle, and a sliced type has an effect only if the sprite has borders.
    /// </summary>
    private static Image Box(World world, Transform parent, string name, Vector2 pos, Vector2 size, Sprite? sprite, ImageType type = ImageType.Simple)
    {
        var obj = new SceneObject(world, name, ui: true);
        obj.Transform.SetParent(parent, false);
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return obj.AddComponent<Image>(i => { i.Sprite = sprite; i.Type = type; });
    }

    /// <summary>
    /// Creates a text object the same way. A null outline leaves the text without one; when a
    /// colour is given, the width, like the shadow's offset, stays at the component's default.
    /// </summary>
    private static Runtime.Ui.Text Label(World world, Transform parent, string value, int size, Vector2 pos, Vector2 box, UColor color,
        UColor? outline = null, bool shadow = false)
    {
        var obj = new SceneObject(world, "Text", ui: true);
        obj.Transform.SetParent(parent, false);
        obj.RectTransform!.SizeDelta = box;
        obj.RectTransform.AnchoredPosition = pos;
        return obj.AddComponent<Runtime.Ui.Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.OutlineColor = outline;
            if (shadow) t.ShadowColor = new UColor(0, 0, 0, 0.5f);
            t.RaycastTarget = false;
        });
    }
}
