namespace Skidvale.Core;

/// <summary>
/// A finite-state machine over an owner of type <typeparamref name="T"/>. The owner calls
/// <see cref="Update"/> once per frame, <see cref="FixedUpdate"/> once per physics step and, when it needs
/// it, <see cref="LateUpdate"/> after the frame updates. Idle (no state) until <see cref="Init"/>.
/// </summary>
public class StateMachine<T>
{
    public T target = default!;
    public FsmState<T>? currentState;
    public FsmState<T>? previousState;

    /// <summary>Stores the owner and switches to the first state (its Enter runs; no previous state).</summary>
    public void Init(T initTarget, FsmState<T> initState)
    {
        target = initTarget;
        ChangeState(initState);
    }

    /// <summary>
    /// Leaves the active state for <paramref name="newState"/> (nothing leaves the machine idle). The new
    /// state is already active while its Enter runs, so an Enter that switches again moves on from there.
    /// </summary>
    public void ChangeState(FsmState<T>? newState)
    {
        if (ReferenceEquals(newState, currentState)) return;
        var leaving = currentState;
        previousState = leaving;
        leaving?.Exit(target);
        currentState = newState;
        newState?.Enter(target);
    }

    /// <summary>Switches back to the previous state; the state left becomes the previous one.</summary>
    public void StateRevert()
    {
        if (previousState != null) ChangeState(previousState);
    }

    /// <summary>Runs the state's Update, then HandleInput on whichever state is active after it.</summary>
    public void Update()
    {
        currentState?.Update(target);
        currentState?.HandleInput(target);
    }

    public void FixedUpdate() => currentState?.FixedUpdate(target);

    public void LateUpdate() => currentState?.LateUpate(target);
}
