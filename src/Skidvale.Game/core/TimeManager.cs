using Skidvale.Runtime.Time;

namespace Skidvale.Core;

/// <summary>
/// The one writer of the time scale and the physics step length: pause and resume, and a queue of timed
/// effects that slow the game and bring it back to normal speed. Advanced once per physics step.
/// </summary>
public sealed class TimeManager
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private readonly GameClock clock;
    private double lastStepTime;

    /// <summary>Pending effects; the head is the running one.</summary>
    public readonly Queue<TimeData> timeDatas = new();

    /// <summary>Progress of the head effect, 0 to 1.</summary>
    public float currentTime;

    public TimeManager(GameClock clock)
    {
        this.clock = clock;
        lastStepTime = clock.PreciseUnscaledTime;
    }

    /// <summary>True while the pause screen is up; the running effect then holds still. Set by the game manager.</summary>
    public Func<bool> IsPausing { get; set; } = static () => false;

    /// <summary>Time scale 0 when pausing, 1 when resuming; the queue and the step length stay as they are.</summary>
    public void SetPause(bool isPause)
    {
        clock.TimeScale = isPause ? 0f : 1f;
        // The paused stretch is not real time the running effect has used up.
        lastStepTime = clock.PreciseUnscaledTime;
    }

    /// <summary>Queues an effect and (re)starts the head effect from its beginning.</summary>
    public void SetTimeData(TimeData data)
    {
        timeDatas.Enqueue(data);
        Init(false);
    }

    /// <summary>Normal speed when <paramref name="isClear"/>, else the head effect's starting scale; progress 0.</summary>
    public void Init(bool isClear)
    {
        if (isClear || timeDatas.Count == 0)
        {
            clock.TimeScale = 1f;
            clock.FixedDeltaTime = DefaultFixedDeltaTime;
        }
        else
        {
            var speed = timeDatas.Peek().speed;
            clock.TimeScale = speed;
            clock.FixedDeltaTime = DefaultFixedDeltaTime * speed;
        }
        currentTime = 0f;
        lastStepTime = clock.PreciseUnscaledTime;
    }

    /// <summary>Advances the head effect by the real time since the previous step.</summary>
    public void Update()
    {
        var now = clock.PreciseUnscaledTime;
        var elapsed = (float)(now - lastStepTime);
        lastStepTime = now;
        if (timeDatas.Count == 0 || IsPausing()) return;

        var head = timeDatas.Peek();
        // An effect of no length is over at its first step.
        currentTime += head.time > 0f ? elapsed / head.time : 1f;
        if (head.type == TimeType.Slow)
        {
            var p = Math.Clamp(currentTime, 0f, 1f);
            clock.TimeScale = head.speed + (1f - head.speed) * p;
        }
        else clock.TimeScale += elapsed * head.speed;

        if (currentTime >= 1f) Next();
    }

    /// <summary>Drops the head effect; starts the next one, or returns to normal speed when none is left.</summary>
    public void Next()
    {
        if (timeDatas.Count > 0) timeDatas.Dequeue();
        Init(timeDatas.Count == 0);
    }
}
