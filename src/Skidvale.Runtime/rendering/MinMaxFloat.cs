namespace Skidvale.Runtime.Rendering;

/// <summary>A constant, or a value drawn uniformly between two bounds.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public MinMaxFloat(float constant) : this(constant, constant) { }

    public static implicit operator MinMaxFloat(float constant) => new(constant);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
