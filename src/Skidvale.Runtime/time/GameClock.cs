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
    public float TimeScale { get => timeScale; set => timeScale = value >= 0f ? value : 0f; }

    private float timeScale = 1f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds of this frame, or the step length inside a physics step.</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    private double time, unscaledTime;

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)time;

    public float UnscaledTime => (float)unscaledTime;

    /// <summary><see cref="Time"/> summed in double, so differences stay exact in long sessions.</summary>
    public double PreciseTime => time;

    /// <summary><see cref="UnscaledTime"/> summed in double.</summary>
    public double PreciseUnscaledTime => unscaledTime;

    public float FixedTime => fixedTime;

    public bool InFixedStep => inFixedStep;

    /// <summary>Number of the frame being run, from 0.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float unscaled)
    {
        if (!(unscaled >= 0f)) unscaled = 0f;
        if (unscaled > MaxDeltaTime) unscaled = MaxDeltaTime;
        UnscaledDeltaTime = unscaled;
        InFrame = true;
        frameDelta = unscaled * MathF.Max(0f, TimeScale);
        time += frameDelta;
        unscaledTime += unscaled;
    }

    internal void EndFrame() { FrameCount++; InFrame = false; }

    internal bool InFrame { get; private set; }

    /// <summary>The frame a task waiting one frame resumes in: the next one, or the coming one between frames.</summary>
    internal long NextFrame => InFrame ? FrameCount + 1 : FrameCount;
}
