using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.General;

/// <summary>
/// The tutorial's button guard and focus frame: four dimmed blockers leave a hole over the element to press, so
/// only that element takes presses; the frame rings the focus element, and the pointing hand rests on the hole
/// or drags from it to a second element. Everything follows its element every frame, wherever it moves.
/// </summary>
public sealed class TutorialFocus : Component
{
    public const float HolePadding = 14f;
    public const float FramePadding = 22f;
    public const float DragPeriod = 1.8f;

    public RectTransform? top, bottom, left, right;
    public RectTransform? frame;
    public RectTransform? rotFinger;
    public RectTransform? originFinger;
    /// <summary>Step panels that move to the free side of the element they explain.</summary>
    public List<RectTransform> panels = new();

    public RectTransform? hole;
    public RectTransform? focus;
    public RectTransform? dragFrom;
    public RectTransform? dragTo;

    private float clock;

    /// <summary>True while the guard blocks presses.</summary>
    public bool IsGuarding => SceneObject.ActiveSelf && hole != null;

    public void Show(RectTransform? holeTarget, RectTransform? focusTarget)
    {
        hole = holeTarget;
        focus = focusTarget;
        SceneObject.SetActive(true);
        Follow();
    }

    public void PointDrag(RectTransform? from, RectTransform? to)
    {
        dragFrom = from;
        dragTo = to;
        clock = 0f;
        Follow();
    }

    public void Hide()
    {
        hole = focus = dragFrom = dragTo = null;
        SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        clock += Time.UnscaledDeltaTime;
        Follow();
    }

    private void Follow()
    {
        var canvas = SceneObject.RectTransform;
        if (canvas == null) return;
        var screen = Bounds(canvas);
        // No element to guard: the blockers cover everything.
        var h = hole != null && hole.SceneObject.ActiveInHierarchy ? Grow(Bounds(hole), HolePadding) : Rect.FromMinMax(screen.Center, screen.Center);
        Place(top, new Vector2(screen.XMin, h.YMax), screen.Max);
        Place(bottom, screen.Min, new Vector2(screen.XMax, h.YMin));
        Place(left, new Vector2(screen.XMin, h.YMin), new Vector2(h.XMin, h.YMax));
        Place(right, new Vector2(h.XMax, h.YMin), new Vector2(screen.XMax, h.YMax));
        if (frame != null && focus != null)
        {
            var f = Grow(Bounds(focus), FramePadding);
            Place(frame, f.Min, f.Max);
        }
        var tip = h.Center;
        if (rotFinger != null) rotFinger.Position = new Vector3(tip, 0f);
        if (originFinger != null)
        {
            var from = dragFrom != null ? Bounds(dragFrom).Center : tip;
            var to = dragTo != null ? Bounds(dragTo).Center : from;
            var t = (clock % DragPeriod) / DragPeriod;
            // Press, carry across, rest on the target, lift and start again.
            var carry = t < 0.15f ? 0f : t < 0.7f ? Smooth((t - 0.15f) / 0.55f) : 1f;
            originFinger.Position = new Vector3(Vector2.Lerp(from, to, carry), 0f);
            var lift = t < 0.1f ? 1f - t / 0.1f : t > 0.85f ? (t - 0.85f) / 0.15f : 0f;
            originFinger.LocalScale = new Vector3(1f + 0.12f * lift, 1f + 0.12f * lift, 1f);
        }
        // A step panel sits on the side of the screen away from the element it explains.
        var below = h.Center.Y > screen.Center.Y;
        foreach (var panel in panels)
        {
            var half = panel.SizeDelta.Y / 2f;
            var y = below ? h.YMin - 220f - half : h.YMax + 220f + half;
            y = Math.Clamp(y, screen.YMin + half + 40f, screen.YMax - half - 260f);
            panel.Position = new Vector3(screen.Center.X, y, 0f);
        }
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static Rect Bounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    private static void Place(RectTransform? rt, Vector2 min, Vector2 max)
    {
        if (rt == null) return;
        max = Vector2.Max(min, max);
        rt.SizeDelta = max - min;
        rt.Position = new Vector3((min + max) / 2f, 0f);
    }
}
