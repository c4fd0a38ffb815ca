namespace Skidvale.Runtime.Time;

/// <summary>
/// Game time of one world. Frame time is capped at <see cref="MaxDeltaTime"/> real seconds and then scaled by
/// <see cref="TimeScale"/>. Inside a physics step <see cref="DeltaTime"/> answers the step length.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    internal float physicsAccumulator;
    internal bool inFixedStep;
    internal float fixedTime;
    private float frameDelta;

    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>0 stops game time; 1 is normal speed.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds of this frame, or the step length inside a physics step.</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public float FixedTime => fixedTime;

    public bool InFixedStep => inFixedStep;

    /// <summary>Number of the frame being run, from 0.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float unscaled)
    {
        if (!(unscaled >= 0f)) unscaled = 0f;
        if (unscaled > MaxDeltaTime) unscaled = MaxDeltaTime;
        UnscaledDeltaTime = unscaled;
        frameDelta = unscaled * MathF.Max(0f, TimeScale);
        Time += frameDelta;
        UnscaledTime += unscaled;
    }

    internal void EndFrame() => FrameCount++;
}
