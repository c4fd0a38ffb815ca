namespace Skidvale.Core;

/// <summary>One time-scale effect: how long it lasts (real seconds), its starting scale and its kind.</summary>
public struct TimeData
{
    /// <summary>Length in real (unscaled) seconds.</summary>
    public float time;

    /// <summary>The scale the effect starts at; for a freeze also how fast the scale rises per real second.</summary>
    public float speed;

    public TimeType type;

    public TimeData(float time, float speed, TimeType type)
    {
        this.time = time;
        this.speed = speed;
        this.type = type;
    }
}
