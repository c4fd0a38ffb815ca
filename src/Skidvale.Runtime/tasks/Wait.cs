namespace Skidvale.Runtime.Tasks;

/// <summary>Things a task may yield besides <c>null</c> (next frame), another task, or a nested iterator.</summary>
public abstract class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealtimeSeconds RealtimeSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

/// <summary>Waits this many seconds of game time. Holds no per-task state, so one instance can be shared.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
}

/// <summary>Waits this many real seconds, ignoring the time scale.</summary>
public sealed class WaitRealtimeSeconds : Wait
{
    public WaitRealtimeSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
}

/// <summary>Resumes in the first later frame in which the condition holds (checked once per frame, after the frame callbacks).</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
