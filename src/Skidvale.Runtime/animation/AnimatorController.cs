namespace Skidvale.Runtime.Animation;

/// <summary>The state machine an <see cref="Animator"/> runs: parameters, states and transitions.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (AnimatorParameterType type, float value)> parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> anyState = new();

    /// <summary>The state entered first (the first added unless set).</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    internal IReadOnlyDictionary<string, (AnimatorParameterType type, float value)> Parameters => parameters;

    /// <summary>Transitions checked from every state before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        parameters[name] = (type, defaultValue);
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (states.ContainsKey(name)) throw new ArgumentException($"State '{name}' exists already.", nameof(name));
        var s = new AnimatorState(name, clip);
        states.Add(name, s);
        DefaultState ??= name;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        anyState.Add(t);
        return t;
    }

    /// <summary>Checks that every transition leads to a state and every condition names a parameter.</summary>
    public void Validate()
    {
        void Check(AnimatorTransition t)
        {
            if (!states.ContainsKey(t.Destination)) throw new InvalidOperationException($"Transition to unknown state '{t.Destination}'.");
            foreach (var c in t.Conditions)
                if (!parameters.ContainsKey(c.Parameter)) throw new InvalidOperationException($"Condition on unknown parameter '{c.Parameter}'.");
        }
        foreach (var t in anyState) Check(t);
        foreach (var s in states.Values) foreach (var t in s.Transitions) Check(t);
    }
}
