using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Animation;

/// <summary>A code-authored clip: tracks of keyframed values and timed calls.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length));
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds; zero for a pose that holds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Track(Curve curve, Action<float> apply) { tracks.Add(new AnimationTrack(curve, apply)); return this; }

    /// <summary>
    /// Animates a value along keys (time, value): straight between two keys, smooth (Catmull-Rom) through inner
    /// keys, and at the ends along the first and last segment, so a looping spin keeps its speed across the loop.
    /// Pass a <see cref="Curve"/> for eased motion.
    /// </summary>
    public AnimationClip Track(Action<float> apply, params (float time, float value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var prev = keys[Math.Max(0, i - 1)];
            var next = keys[Math.Min(keys.Length - 1, i + 1)];
            var span = next.time - prev.time;
            var slope = span > 0f ? (next.value - prev.value) / span : 0f;
            frames[i] = new Keyframe(keys[i].time, keys[i].value, slope, slope);
        }
        return Track(new Curve(frames), apply);
    }

    /// <summary>Uniform local scale of a transform (X and Y; Z kept).</summary>
    public AnimationClip Scale(Transform target, params (float time, float value)[] keys) =>
        Track(v => target.LocalScale = new Vector3(v, v, target.LocalScale.Z), keys);

    /// <summary>Rotation about Z in degrees (interface elements spin in their plane).</summary>
    public AnimationClip RotationZ(Transform target, params (float time, float value)[] keys) =>
        Track(v => target.LocalEulerAngles = new Vector3(0f, 0f, v), keys);

    public AnimationClip AnchoredX(Ui.RectTransform target, params (float time, float value)[] keys) =>
        Track(v => target.AnchoredPosition = new Vector2(v, target.AnchoredPosition.Y), keys);

    public AnimationClip AnchoredY(Ui.RectTransform target, params (float time, float value)[] keys) =>
        Track(v => target.AnchoredPosition = new Vector2(target.AnchoredPosition.X, v), keys);

    public AnimationClip Alpha(Ui.Graphic target, params (float time, float value)[] keys) =>
        Track(v => target.Alpha = v, keys);

    public AnimationClip Alpha(Ui.CanvasGroup target, params (float time, float value)[] keys) =>
        Track(v => target.Alpha = v, keys);

    public AnimationClip Event(float time, Action action)
    {
        events.Add(new AnimationEvent(time, action));
        return this;
    }

    /// <summary>Applies every track at a time in seconds (clamped to the clip).</summary>
    public void Sample(float time)
    {
        var t = Math.Clamp(time, 0f, Length);
        for (var i = 0; i < tracks.Count; i++) tracks[i].Apply(tracks[i].Curve.Evaluate(t));
    }

    /// <summary>Fires the events with from &lt; time ≤ to (from &lt; 0 includes an event at 0).</summary>
    internal void FireEvents(float from, float to)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > from && e.Time <= to) e.Action();
        }
    }
}
