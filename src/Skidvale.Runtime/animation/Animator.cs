using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: named parameters (trigger, bool, int, float) drive
/// transitions between states whose clips are sampled every frame. Steps after the frame callbacks and tasks, on
/// game time (so it holds still at time scale 0) unless <see cref="UseUnscaledTime"/>. A trigger stays set until
/// a transition uses it.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorState? current;
    private float stateTime;
    private bool sampleDue;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            current = null;
            if (value == null) return;
            value.Validate();
            foreach (var p in value.Parameters) values[p.Key] = p.Value.value;
            if (value.DefaultState != null) Enter(value.States[value.DefaultState], 0f);
        }
    }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => stateTime;

    /// <summary>Played share of the current clip (may pass 1; loops count up).</summary>
    public float NormalizedTime => current?.Clip is { Length: > 0f } c ? stateTime / c.Length : 1f;

    public bool IsInState(string name) => current != null && current.Name == name;

    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)Get(name);

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => Get(name);

    /// <summary>Jumps to a state at a normalised time, applying its pose at once.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (controller == null || !controller.States.TryGetValue(state, out var s))
            throw new ArgumentException($"Animator on '{Name}' has no state '{state}'.", nameof(state));
        var length = s.Clip?.Length ?? 0f;
        Enter(s, normalizedTime * length);
        SampleNow();
    }

    /// <summary>Advances by a number of seconds (what each frame does with its delta time).</summary>
    public void Step(float seconds)
    {
        if (current == null || controller == null) return;
        if (sampleDue) SampleNow();
        var before = stateTime;
        stateTime += seconds * Speed * current.Speed;
        var clip = current.Clip;
        if (clip != null && stateTime != before) FireEvents(clip, before, stateTime);
        for (var hops = 0; hops < 8 && TryTransition(); hops++) { }
        SampleNow();
    }

    protected internal override void LateUpdate() => Step(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected internal override void OnEnable()
    {
        if (current != null) sampleDue = true;
    }

    private void Enter(AnimatorState state, float time)
    {
        current = state;
        stateTime = time;
        sampleDue = true;
        if (state.Clip != null && time == 0f) state.Clip.FireEvents(-1f, 0f);
    }

    private void SampleNow()
    {
        sampleDue = false;
        var clip = current?.Clip;
        if (clip == null) return;
        clip.Sample(clip.Loop && clip.Length > 0f ? Wrap(stateTime, clip.Length) : stateTime);
    }

    private static float Wrap(float t, float length)
    {
        var w = t % length;
        // The last frame of a whole loop shows the end pose, not the start.
        return w == 0f && t > 0f ? length : w;
    }

    private static void FireEvents(AnimationClip clip, float from, float to)
    {
        if (!clip.Loop || clip.Length <= 0f) { clip.FireEvents(from, Math.Min(to, clip.Length)); return; }
        var loops = 0;
        while (from < to && loops++ < 16)
        {
            var start = MathF.Floor(from / clip.Length) * clip.Length;
            var end = Math.Min(to, start + clip.Length);
            clip.FireEvents(from - start, end - start);
            if (end - start >= clip.Length) clip.FireEvents(-1f, 0f);
            from = end;
        }
    }

    private void Set(string name, float value, AnimatorParameterType type)
    {
        if (controller == null || !controller.Parameters.TryGetValue(name, out var def))
        {
            Log.Warn($"Animator on '{Name}' has no parameter '{name}'.");
            return;
        }
        if (def.type != type && !(def.type == AnimatorParameterType.Float && type == AnimatorParameterType.Int))
        {
            Log.Warn($"Animator parameter '{name}' is a {def.type}, not a {type}.");
            return;
        }
        values[name] = value;
    }

    private float Get(string name) => values.TryGetValue(name, out var v) ? v : 0f;
}
