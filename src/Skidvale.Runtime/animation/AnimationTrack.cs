namespace Skidvale.Runtime.Animation;

/// <summary>One animated value: a curve over the clip's seconds, applied through a setter.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(Curve curve, Action<float> apply)
    {
        Curve = curve;
        Apply = apply;
    }

    public Curve Curve { get; }

    public Action<float> Apply { get; }
}
