/*
 * Draws text components from cached glyph quads. DrawText gets an entry from Layout, which runs
 * the shaper again only when an input has changed, then paints an optional shadow and the text
 * itself through the shared shader. Entries stay until SweepTextCache, run at the end of a world
 * draw, or ClearTextCache drops them.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Desktop.Text;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Color = Raylib_cs.Color;

namespace Skidvale.Desktop.Ui;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Keyed by object identity, so two texts with equal content keep separate layouts.
    /// </summary>
    private readonly Dictionary<Runtime.Ui.Text, TextLayoutEntry> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Runtime.Ui.Text> staleTexts = new();
    private long framesSinceSweep;

    private void DrawText(Runtime.Ui.Text text, RectTransform rt, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var color = ToRaylib(text.Color * text.Tint, alpha);
        if (color.A == 0) return;
        var place = new Placement(rt);
        if (!place.Visible) return;
        var r = rt.Rect;
        var entry = Layout(text, r.Size);
        var quads = entry.Quads;
        if (quads.Count == 0) return;
        // Lines are laid out inside the padding (see Layout).
        var topLeft = new Vector2(r.XMin + entry.Inset, r.YMax);
        // Design units per atlas texel: every face is made at the same texels per em.
        var unitsPerTexel = entry.Size / (float)FontFace.EmPixels;
        var outlineTexels = 0f;
        var outline = default(Color);
        if (text.OutlineColor is { } o && text.OutlineWidth > 0f)
        {
            outline = ToRaylib(o, alpha * (color.A / 255f));
            // The shader takes the outline in atlas texels, so the same design width becomes more
            // texels at a small font size than at a large one.
            outlineTexels = text.OutlineWidth / MathF.Max(1e-3f, unitsPerTexel);
        }
        if (text.ShadowColor is { } shadow)
        {
            // The shadow is of the whole outlined text.
            var c = ToRaylib(shadow, alpha * (color.A / 255f));
            textShader.Begin(c, outlineTexels);
            DrawGlyphs(place, quads, topLeft + new Vector2(text.ShadowOffset.X, text.ShadowOffset.Y), c);
            textShader.End();
        }
        // Drawn after the shadow so that the letters cover it. Without an outline the width passed
        // is zero.
        textShader.Begin(outline, outlineTexels);
        DrawGlyphs(place, quads, topLeft, color);
        textShader.End();
    }

    private static void DrawGlyphs(Placement place, List<GlyphQuad> quads, Vector2 topLeft, Color color)
    {
        for (var i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            // Quad positions run downwards from the box's top; local space runs up.
            place.Quad(q.Page, q.Source, topLeft + new Vector2(q.Position.X, -q.Position.Y), q.Size, color);
        }
    }

    private TextLayoutEntry Layout(Runtime.Ui.Text text, Vector2 box)
    {
        if (!layouts.TryGetValue(text, out var e)) layouts[text] = e = new TextLayoutEntry();
        var size = text.ResolvedFontSize;
        // Keeps at least one unit of inner width: a box 100 wide allows an inset of 49.5. A box
        // narrower than one unit would make it negative, so it drops to zero.
        var inset = MathF.Min(text.Inset, box.X * 0.5f - 0.5f);
        if (inset < 0f) inset = 0f;
        if (e.Matches(text, size, box, inset)) return e;
        // These inputs must stay in step with Matches: one that affects the layout but is missing
        // there would leave old glyphs on screen.
        e.Value = text.Value;
        e.FontName = text.Font?.Name;
        e.Size = size;
        e.LineSpacing = text.LineSpacing;
        e.Wrap = text.Wrap;
        e.Alignment = text.Alignment;
        e.Box = box;
        e.Inset = inset;
        var nfc = TextShaper.Nfc(text.Value);
        var chain = fonts.ChainFor(e.FontName, nfc);
        var inner = new Vector2(box.X - 2f * inset, box.Y);
        // Unwrapped text gets an unlimited width, but alignment still works within the inner box;
        // DrawText adds the inset back on the left.
        shaper.Layout(nfc, chain, size, text.LineSpacing, text.Wrap ? inner.X : float.PositiveInfinity, e.Quads, text.Alignment, inner);
        return e;
    }

    // Drops layouts of destroyed texts now and then, so scene changes do not leak them.
    private void SweepTextCache(World world)
    {
        // Runs on every 300th call, about five seconds at 60 draws a second.
        if (++framesSinceSweep < 300) return;
        framesSinceSweep = 0;
        staleTexts.Clear();
        foreach (var t in layouts.Keys) if (t.IsDestroyed || t.SceneObject.World != world) staleTexts.Add(t);
        foreach (var t in staleTexts) layouts.Remove(t);
    }

    private void ClearTextCache() => layouts.Clear();
}
