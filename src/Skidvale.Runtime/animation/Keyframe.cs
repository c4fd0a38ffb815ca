namespace Skidvale.Runtime.Animation;

/// <summary>
/// One key of a <see cref="Curve"/>: a value at a time, with the slopes (value per second) arriving at and
/// leaving the key. An infinite tangent holds the value of the earlier key up to the next one (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
