/*
 * Draws a pulsing two-tone outline around the focused button, or nothing when focus is hidden or
 * the button has no rectangle. Draw calls it after the canvases, with the clip set back to the
 * whole design, so masks do not cut the ring.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Color = Raylib_cs.Color;

namespace Skidvale.Desktop.Ui;

// The key focus: a breathing ring around the focused button, drawn over everything while keys are in use.
public sealed partial class UiRenderer
{
    private static readonly Color FocusInk = new(255, 205, 60, 255);
    private static readonly Color FocusShade = new(28, 30, 58, 200);
    private readonly Vector3[] focusCorners = new Vector3[4];

    private void DrawFocus(World world)
    {
        var ui = world.Ui;
        if (!ui.FocusVisible || ui.FocusedButton is not { } button || button.SceneObject.RectTransform is not { } rt) return;
        rt.GetWorldCorners(focusCorners);
        // An upright box around the four world corners, so a rotated button gets a larger,
        // unrotated ring.
        float xMin = float.MaxValue, xMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
        foreach (var c in focusCorners)
        {
            xMin = MathF.Min(xMin, c.X); xMax = MathF.Max(xMax, c.X);
            yMin = MathF.Min(yMin, c.Y); yMax = MathF.Max(yMax, c.Y);
        }
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Raylib.GetTime() * 5f);
        var pad = 12f + 4f * pulse;
        // Design units run up from the bottom; the picture runs down from the top.
        var box = new Rectangle(xMin - pad, Canvas.ReferenceHeight - yMax - pad, xMax - xMin + pad * 2f, yMax - yMin + pad * 2f);
        // Raylib's corner radius is half the shorter side times roundness, so this holds it at 45
        // units: a side of 200 gives 0.45. Sides under 100 meet the 0.9 cap.
        var roundness = MathF.Min(0.9f, 90f / MathF.Max(1f, MathF.Min(box.Width, box.Height)));
        var outer = new Rectangle(box.X - 5f, box.Y - 5f, box.Width + 10f, box.Height + 10f);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 12, 6f, FocusShade);
        var ink = FocusInk;
        ink.A = (byte)(190 + 65 * pulse);
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, 12, 10f, ink);
    }
}
