using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// Records where its object has been (world space) and draws a ribbon through those points. Each point lives
/// <see cref="Time"/> seconds of game time, fading along <see cref="ColorOverAge"/>; width runs from
/// <see cref="StartWidth"/> at the object to <see cref="EndWidth"/> at the oldest point. Points already laid
/// stay where they are when the object moves or changes parent. Storage is a ring of <see cref="MaxPoints"/>.
/// </summary>
public sealed class TrailEffect : Component, ISlotted
{
    private TrailPoint[] points = new TrailPoint[256];
    private int head, count;
    private Vector3 lastLaid;
    private bool hasLastLaid;
    private RenderRegistry? registry;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Seconds a point stays (hides the component's clock; the trail reads <c>World.Clock</c>).</summary>
    public new float Time { get; set; } = 5f;

    /// <summary>A new point is laid once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; } = 0.2f;

    /// <summary>Optional width multiplier from the newest (0) to the oldest point (1).</summary>
    public FloatCurve? WidthOverLength { get; set; }

    /// <summary>Colour by a point's age (0 new, 1 about to vanish).</summary>
    public Gradient ColorOverAge { get; set; } = Gradient.FadeOut(Color.White);

    public TrailAlignment Alignment { get; set; } = TrailAlignment.View;

    /// <summary>While false no points are laid; existing ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Lifts flat ribbons off the surface they lie on, against z-fighting.</summary>
    public float SurfaceOffset { get; set; } = 0.01f;

    public int MaxPoints
    {
        get => points.Length;
        set
        {
            value = Math.Max(2, value);
            if (value == points.Length) return;
            var copy = new TrailPoint[value];
            var keep = Math.Min(count, value);
            for (var i = 0; i < keep; i++) copy[i] = GetPoint(count - keep + i);
            points = copy;
            head = 0;
            count = keep;
        }
    }

    /// <summary>Recorded points, oldest first (the live head at the object is not included).</summary>
    public int PointCount => count;

    public TrailPoint GetPoint(int index) => points[(head + index) % points.Length];

    /// <summary>The object's current position, drawn as the newest end while emitting.</summary>
    public bool HasLiveHead => Emitting && count > 0;

    public Vector3 HeadPosition => Transform.Position;

    /// <summary>Removes every point.</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
        hasLastLaid = false;
    }

    /// <summary>Width at a point, by its place along the trail (0 newest, 1 oldest).</summary>
    public float WidthAt(float along) =>
        (StartWidth + (EndWidth - StartWidth) * along) * (WidthOverLength?.Evaluate(along) ?? 1f);

    /// <summary>Colour of a point laid at game time <paramref name="laid"/>.</summary>
    public Color ColorAt(float laid) => ColorOverAge.Evaluate(Time > 0f ? (World.Clock.Time - laid) / Time : 1f);

    /// <summary>Drops expired points and lays a new one if the object moved (the frame loop does this itself).</summary>
    public void Record()
    {
        var now = World.Clock.Time;
        while (count > 0 && now - points[head].Time >= Time)
        {
            head = (head + 1) % points.Length;
            count--;
        }
        if (count == 0) head = 0;
        if (!Emitting) return;
        var pos = Transform.Position;
        // Measured from the last point laid even once it has expired, so a resting object lays nothing new.
        if (hasLastLaid && Vector3.DistanceSquared(lastLaid, pos) < MinVertexDistance * MinVertexDistance) return;
        lastLaid = pos;
        hasLastLaid = true;
        if (count == points.Length)
        {
            head = (head + 1) % points.Length;
            count--;
        }
        points[(head + count) % points.Length] = new TrailPoint(pos, Transform.Up, now);
        count++;
    }

    protected internal override void LateUpdate() => Record();

    internal override void OnRegister()
    {
        registry = RenderRegistry.For(World);
        registry.Add(this);
    }

    internal override void OnUnregister() => registry?.Remove(this);
}
