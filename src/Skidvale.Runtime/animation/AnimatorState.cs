/*
 * Holds a state's clip, speed and outgoing transitions, which AddTransition appends in call order.
 */
namespace Skidvale.Runtime.Animation;

/// <summary>A named state playing one clip (or holding still without one).</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>
    /// The destination name is not checked here; the stored transition is returned so When or
    /// AfterExitTime can be chained.
    /// </summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
