using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// A viewport showing part of a larger content rectangle, dragged with the pointer: inertia after release and
/// elastic ends. Put a <see cref="RectMask"/> on the viewport to clip. Runs on real time.
/// </summary>
public class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 pointerStart, contentStart, previousPosition;
    private Vector2 velocity;
    private bool dragging;
    private RectTransform? viewport;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get => viewport ?? SceneObject.RectTransform; set => viewport = value; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the spring takes to pull an overscrolled end back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    /// <summary>0 at the bottom of the content, 1 at its top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return 0f;
            var range = content.Height - view.Height;
            return range <= 0f ? (view.YMin > content.YMin ? 1f : 0f) : (view.YMin - content.YMin) / range;
        }
        set
        {
            if (Content == null || !Bounds(out var view, out var content)) return;
            var range = content.Height - view.Height;
            if (range <= 0f) return;
            var target = view.YMin - Math.Clamp(value, 0f, 1f) * range;
            Content.AnchoredPosition += new Vector2(0f, target - content.YMin);
            velocity = Vector2.Zero;
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || Viewport == null || !Viewport.ScreenPointToLocal(e.PressPosition, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content == null || !Viewport!.ScreenPointToLocal(e.Position, out var local)) return;
        var delta = local - pointerStart;
        var pos = contentStart + delta;
        var offset = Offset(pos - Content.AnchoredPosition);
        pos += offset;
        if (Movement == ScrollMovement.Elastic && Bounds(out var view, out _))
        {
            // Rubber band: the further past the end, the less the content follows the finger.
            if (offset.X != 0f) pos.X -= Rubber(offset.X, view.Width);
            if (offset.Y != 0f) pos.Y -= Rubber(offset.Y, view.Height);
        }
        SetContent(pos);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var pos = Content.AnchoredPosition;
        if (!dragging)
        {
            var offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                for (var axis = 0; axis < 2; axis++)
                {
                    var off = axis == 0 ? offset.X : offset.Y;
                    var v = axis == 0 ? velocity.X : velocity.Y;
                    var p = axis == 0 ? pos.X : pos.Y;
                    if (Movement == ScrollMovement.Elastic && off != 0f)
                        p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    else if (Inertia)
                    {
                        v *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(v) < 1f) v = 0f;
                        p += v * dt;
                    }
                    else v = 0f;
                    if (axis == 0) { pos.X = p; velocity.X = v; } else { pos.Y = p; velocity.Y = v; }
                }
                if (Movement == ScrollMovement.Clamped) pos += Offset(pos - Content.AnchoredPosition);
                SetContent(pos);
            }
        }
        else if (Inertia)
        {
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, fresh, Math.Min(1f, dt * 10f));
        }
        previousPosition = Content.AnchoredPosition;
    }

    private void SetContent(Vector2 pos)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) pos.X = current.X;
        if (!Vertical) pos.Y = current.Y;
        if (pos != current) Content.AnchoredPosition = pos;
    }

    // How far the content must move (after moving by delta) to bring its ends back to the viewport's.
    private Vector2 Offset(Vector2 delta)
    {
        if (!Bounds(out var view, out var content)) return Vector2.Zero;
        var min = content.Min + delta;
        var max = content.Max + delta;
        var off = Vector2.Zero;
        if (Horizontal) off.X = AxisOffset(min.X, max.X, view.XMin, view.XMax, Content!.Pivot.X);
        if (Vertical) off.Y = AxisOffset(min.Y, max.Y, view.YMin, view.YMax, Content!.Pivot.Y);
        return off;
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        var size = max - min;
        var viewSize = viewMax - viewMin;
        if (size < viewSize)
        {
            // Short content behaves as if it filled the viewport around its pivot.
            var grow = viewSize - size;
            min -= grow * pivot;
            max += grow * (1f - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    // Viewport and content rectangles in the viewport's local space.
    private bool Bounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var vp = Viewport;
        if (Content == null || vp == null) return false;
        view = vp.Rect;
        // A content placed straight in its viewport is measured in the viewport's own units, so a popup that opens
        // from a tiny scale does not throw the list to a wrong place through a nearly singular matrix.
        if (Content.Parent == vp && Content.LocalRotation == Quaternion.Identity && Content.LocalScale == Vector3.One)
        {
            var r = Content.Rect;
            var at = new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y);
            content = new Rect(r.XMin + at.X, r.YMin + at.Y, r.Width, r.Height);
            return true;
        }
        Span<Vector3> c = stackalloc Vector3[4];
        // A viewport scaled to nothing (a popup before it pops open) has no meaningful ends to spring back to.
        vp.GetWorldCorners(c);
        if (Vector3.Distance(c[0], c[2]) < 1f) return false;
        Content.GetWorldCorners(c);
        if (!vp.ScreenPointToLocal(new Vector2(c[0].X, c[0].Y), out var a) || !vp.ScreenPointToLocal(new Vector2(c[2].X, c[2].Y), out var b)) return false;
        content = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }

    private static float Rubber(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if ((target - current > 0f) == (result > target)) { result = target; velocity = 0f; }
        return result;
    }
}
