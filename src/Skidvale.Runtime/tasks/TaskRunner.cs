using System.Collections;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tasks;

/// <summary>
/// Runs tasks written as iterators. A task's first step runs when it is started; later steps run once per
/// frame after the frame callbacks, when what it waits on is done.
/// </summary>
public sealed class TaskRunner
{
    private readonly World world;
    private readonly List<TaskHandle> tasks = new();
    private bool resuming;

    internal TaskRunner(World world) => this.world = world;

    public int RunningCount { get { var n = 0; foreach (var t in tasks) if (t.IsRunning) n++; return n; } }

    public TaskHandle Start(Component? owner, IEnumerator routine)
    {
        var handle = new TaskHandle(owner, routine);
        if (owner != null && !owner.CanRunTasks)
        {
            Log.Warn($"Task not started: '{owner.SceneObject.Name}' is inactive.");
            handle.Stop();
            return handle;
        }
        tasks.Add(handle);
        Step(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < tasks.Count; i++)
            if (tasks[i].Owner == owner) tasks[i].Stop();
    }

    internal void Resume()
    {
        resuming = true;
        var count = tasks.Count; // tasks started during this pass wait for the next frame
        for (var i = 0; i < count; i++)
        {
            var t = tasks[i];
            if (!t.IsRunning || !Ready(t)) continue;
            Step(t);
        }
        resuming = false;
    }

    internal void Compact()
    {
        if (resuming) return;
        tasks.RemoveAll(static t => !t.IsRunning);
    }

    private bool Ready(TaskHandle t)
    {
        switch (t.waitingOn)
        {
            case null: return world.Clock.FrameCount >= t.resumeFrame;
            // Every wait lasts at least until the next frame, so a loop of short waits never spins in one frame.
            case WaitSeconds: return world.Clock.FrameCount >= t.resumeFrame && world.Clock.PreciseTime >= t.resumeAt - TimeTolerance;
            case WaitRealtimeSeconds: return world.Clock.FrameCount >= t.resumeFrame && world.Clock.PreciseUnscaledTime >= t.resumeAt - TimeTolerance;
            case WaitUntil w: return world.Clock.FrameCount >= t.resumeFrame && Holds(t, w);
            case TaskHandle other: return !other.IsRunning;
            default: return true;
        }
    }

    // Frame times are floats: 50 frames of 0.02 s fall a hair short of 1 s and must still count as 1 s.
    private const double TimeTolerance = 1e-5;

    private static bool Holds(TaskHandle t, WaitUntil w)
    {
        try { return w.Condition(); }
        catch (Exception e)
        {
            Log.Error($"Wait condition of '{t.Owner?.SceneObject.Name ?? "world"}' failed: {e}");
            t.Stop();
            return false;
        }
    }

    private void Step(TaskHandle t)
    {
        while (t.IsRunning)
        {
            if (t.stack.Count == 0) { t.IsRunning = false; return; }
            var top = t.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Task of '{t.Owner?.SceneObject.Name ?? "world"}' failed: {e}");
                t.Stop();
                return;
            }
            if (!t.IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                t.stack.Pop();
                if (t.stack.Count == 0) { t.IsRunning = false; return; }
                continue; // the parent iterator carries on in the same frame
            }
            var y = top.Current;
            t.waitingOn = null;
            t.resumeFrame = world.Clock.NextFrame;
            switch (y)
            {
                case null:
                    return;
                case WaitSeconds ws:
                    t.waitingOn = ws;
                    t.resumeAt = world.Clock.PreciseTime + ws.Duration;
                    return;
                case WaitRealtimeSeconds wr:
                    t.waitingOn = wr;
                    t.resumeAt = world.Clock.PreciseUnscaledTime + wr.Duration;
                    return;
                case WaitUntil wu:
                    t.waitingOn = wu;
                    return;
                case TaskHandle other:
                    if (!other.IsRunning) continue;
                    t.waitingOn = other;
                    return;
                case IEnumerator nested:
                    t.stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }
}
