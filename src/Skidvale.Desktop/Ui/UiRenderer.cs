using System.Numerics;
using Raylib_cs;
using Skidvale.Desktop.Rendering;
using Skidvale.Desktop.Text;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Color = Raylib_cs.Color;
using Transform = Skidvale.Runtime.Scene.Transform;
using Image = Skidvale.Runtime.Ui.Image;
using Rect = Skidvale.Runtime.Ui.Rect;

namespace Skidvale.Desktop.Ui;

/// <summary>
/// Draws every active canvas of a world into the current render target in design pixels (1080 × 1920).
/// Create after the window is open (it uploads fonts); it installs the real text measurer.
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    private readonly SpriteTextures sprites = new();
    private readonly Stack<Rect> clips = new();
    private readonly FontLibrary fonts;
    private readonly TextShaper shaper;
    private readonly TextShader textShader = new();
    private Texture2D white;
    private DesignViewport view = DesignViewport.Design;

    private static readonly Rect DesignRect = new(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <param name="contentRoot">The folder holding <c>fonts/</c> and <c>tables/</c>.</param>
    public UiRenderer(string contentRoot) : this(Path.Combine(contentRoot, "fonts"), Path.Combine(contentRoot, "tables"), null) { }

    /// <summary>Loads fonts from a folder; <paramref name="extraTexts"/> adds characters beyond the tables (samples).</summary>
    public UiRenderer(string fontsFolder, string? tablesFolder, IEnumerable<string>? extraTexts)
    {
        fonts = new FontLibrary(fontsFolder, tablesFolder, extraTexts);
        shaper = new TextShaper(fonts);
        Runtime.Ui.Text.Measurer = shaper;
        var img = Raylib.GenImageColor(4, 4, Color.White);
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
    }

    /// <summary>Finds the content folder next to the program (or in its parents, for runs from the source tree).</summary>
    public static string FindContentRoot()
    {
        string? withTables = null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (HasFonts(Path.Combine(c, "fonts"))) return c;
            if (withTables == null && Directory.Exists(Path.Combine(c, "tables"))) withTables = c;
        }
        return withTables ?? Path.Combine(AppContext.BaseDirectory, "content");
    }

    private static bool HasFonts(string folder) =>
        Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any(f =>
            f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    public FontLibrary Fonts => fonts;

    /// <summary>Draws into a target of exactly the design's size.</summary>
    public void Draw(World world) => Draw(world, DesignViewport.Design);

    /// <summary>Draws in design units (the caller sets the transform into the viewport) and clips to the viewport.</summary>
    public void Draw(World world, DesignViewport view)
    {
        this.view = view;
        clips.Clear();
        // Nothing reaches the bars around the design, as when it was drawn into its own picture.
        ApplyClip(DesignRect);
        var order = world.Ui.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var canvas = order[i];
            if (!canvas.IsActiveAndEnabled) continue;
            // A nested canvas drawn by its own order still fades with the groups above it.
            var parent = canvas.Transform.Parent;
            DrawTree(canvas.Transform, canvas, parent == null ? 1f : CanvasGroup.AlphaAt(parent.SceneObject));
        }
        ApplyClip(DesignRect);
        DrawFocus(world);
        Raylib.EndScissorMode();
        SweepTextCache(world);
        sprites.EndFrame();
    }

    private void DrawTree(Transform t, Canvas canvas, float alpha)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (t != canvas.Transform && UiSystem.IsSeparateCanvas(obj, canvas)) return;
        var comps = obj.Components;
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) alpha *= Math.Clamp(g.Alpha, 0f, 1f);
            else if (c is RectMask m) mask = m;
        }
        if (alpha <= 0.002f) return;
        if (mask != null && !PushClip(mask.WorldRect)) return;
        if (t is RectTransform rt)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (!comps[i].IsActiveAndEnabled) continue;
                if (comps[i] is Image image) DrawImage(image, rt, alpha);
                else if (comps[i] is Runtime.Ui.Text text) DrawText(text, rt, alpha);
            }
        }
        var kids = t.Children;
        for (var i = 0; i < kids.Count; i++) DrawTree(kids[i], canvas, alpha);
        if (mask != null) PopClip();
    }

    private bool PushClip(Rect world)
    {
        var r = (clips.Count > 0 ? clips.Peek() : DesignRect).Intersect(world);
        if (r.Width <= 0f || r.Height <= 0f) return false;
        clips.Push(r);
        ApplyClip(r);
        return true;
    }

    private void PopClip()
    {
        clips.Pop();
        ApplyClip(clips.Count > 0 ? clips.Peek() : DesignRect);
    }

    // Scissors work in target pixels: the design rectangle (y up) goes through the viewport.
    private void ApplyClip(Rect r)
    {
        var topLeft = view.ToTarget(new Vector2(r.XMin, Canvas.ReferenceHeight - r.YMax));
        var bottomRight = view.ToTarget(new Vector2(r.XMax, Canvas.ReferenceHeight - r.YMin));
        var x = (int)MathF.Floor(topLeft.X);
        var yTop = (int)MathF.Floor(topLeft.Y);
        Raylib.BeginScissorMode(x, yTop, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - yTop));
    }

    internal static Color ToRaylib(Runtime.Maths.Color c, float alpha)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Color(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    }

    public void Dispose()
    {
        ClearTextCache();
        sprites.Dispose();
        fonts.Dispose();
        textShader.Dispose();
        if (white.Id != 0) Raylib.UnloadTexture(white);
        white = default;
        if (ReferenceEquals(Runtime.Ui.Text.Measurer, shaper)) Runtime.Ui.Text.Measurer = ApproximateTextMeasurer.Instance;
    }
}
