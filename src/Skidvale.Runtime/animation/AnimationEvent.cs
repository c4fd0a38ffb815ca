namespace Skidvale.Runtime.Animation;

/// <summary>A call made when playback passes a moment of a clip.</summary>
public readonly record struct AnimationEvent(float Time, Action Action);
