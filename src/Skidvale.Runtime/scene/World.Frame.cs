namespace Skidvale.Runtime.Scene;

public sealed partial class World
{
    /// <summary>
    /// When false (the default) a frame, physics or start callback that throws is logged and the frame goes on
    /// with the other components, so one faulty component never stops the game. Test hosts set it to let the
    /// exception through.
    /// </summary>
    public bool RethrowCallbackErrors { get; set; }

    private static void ReportCallbackError(Component c, string callback, Exception e) =>
        Log.Error($"{callback} of {c.GetType().Name} on '{c.owner?.Name}' failed: {e}");

    /// <summary>Most physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds, in the documented order.</summary>
    public void Frame(float unscaledDeltaTime)
    {
        var previous = Current;
        Current = this;
        try
        {
            Clock.BeginFrame(unscaledDeltaTime);
            RunPendingStarts();

            // 1. Physics steps from the accumulator.
            Clock.physicsAccumulator += Clock.DeltaTime;
            var steps = 0;
            while (Clock.FixedDeltaTime > 0f && Clock.physicsAccumulator >= Clock.FixedDeltaTime - 1e-6f)
            {
                if (steps == MaxPhysicsStepsPerFrame) { Clock.physicsAccumulator = 0f; break; }
                Clock.physicsAccumulator -= Clock.FixedDeltaTime;
                steps++;
                Clock.inFixedStep = true;
                Physics.BeforeStep();
                // Components that join during a pass wait for the next one.
                var fixedCount = fixedUpdates.Count;
                for (var i = 0; i < fixedCount; i++)
                {
                    var c = fixedUpdates[i];
                    if (c == null || !c.active) continue;
                    try { c.FixedUpdate(); }
                    catch (Exception e) when (!RethrowCallbackErrors) { ReportCallbackError(c, nameof(Component.FixedUpdate), e); }
                }
                Physics.Step(Clock.FixedDeltaTime);
                Clock.inFixedStep = false;
                Clock.fixedTime += Clock.FixedDeltaTime;
            }
            if (Clock.TimeScale <= 0f) Clock.physicsAccumulator = 0f;
            else if (Clock.FixedDeltaTime > 0f) Physics.Interpolate(Clock.physicsAccumulator / Clock.FixedDeltaTime);

            // 2. Input and the interface.
            Input.BeginFrame();
            Ui.ProcessInput();
            RunPendingStarts();

            // 3. Frame callbacks.
            var updateCount = updates.Count;
            for (var i = 0; i < updateCount; i++)
            {
                var c = updates[i];
                if (c == null || !c.active) continue;
                try { c.Update(); }
                catch (Exception e) when (!RethrowCallbackErrors) { ReportCallbackError(c, nameof(Component.Update), e); }
            }

            // 4. Tasks.
            Tasks.Resume();

            // 5. Late frame callbacks.
            var lateCount = lateUpdates.Count;
            for (var i = 0; i < lateCount; i++)
            {
                var c = lateUpdates[i];
                if (c == null || !c.active) continue;
                try { c.LateUpdate(); }
                catch (Exception e) when (!RethrowCallbackErrors) { ReportCallbackError(c, nameof(Component.LateUpdate), e); }
            }

            // 6. Deferred destruction and scene change.
            ProcessDestroyQueue();
            ApplyPendingScene();
            updates.Compact();
            fixedUpdates.Compact();
            lateUpdates.Compact();
            Tasks.Compact();
            Input.EndFrame();
            Clock.EndFrame();
        }
        finally { Current = previous ?? this; }
    }
}
