namespace Skidvale.Runtime.Scene;

public sealed partial class World
{
    /// <summary>True between a host's pause notice and the matching resume.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; hosts close the window when they see it.</summary>
    public bool QuitRequested => quitRequested;

    // Written by a signal handler's thread too.
    private volatile bool quitRequested;

    /// <summary>Host: the application was suspended or resumed. Tells every active component.</summary>
    public void NotifyApplicationPause(bool paused)
    {
        if (ApplicationPaused == paused) return;
        ApplicationPaused = paused;
        Broadcast(c => c.OnApplicationPause(paused));
    }

    /// <summary>Host: the application is quitting. Tells every active component once.</summary>
    public void NotifyApplicationQuit()
    {
        if (quitNotified) return;
        quitNotified = true;
        Broadcast(static c => c.OnApplicationQuit());
    }

    /// <summary>Game or host (any thread): asks the host to quit at the end of this frame.</summary>
    public void RequestQuit() => quitRequested = true;

    private bool quitNotified;

    private void Broadcast(Action<Component> call)
    {
        var previous = Current;
        Current = this;
        try
        {
            var snapshot = new List<Component>();
            foreach (var o in allObjects)
                if (!o.IsDestroyed && o.ActiveInHierarchy)
                    foreach (var c in o.components)
                        if (c.IsActiveAndEnabled) snapshot.Add(c);
            foreach (var c in snapshot) if (c.IsActiveAndEnabled) call(c);
        }
        finally { Current = previous; }
    }
}
