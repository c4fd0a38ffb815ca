using System.Collections;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tasks;

/// <summary>A running task. Yield it from another task to wait until it ends.</summary>
public sealed class TaskHandle
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal double resumeAt;
    internal long resumeFrame;

    internal TaskHandle(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }
}
