namespace Skidvale.Core;

/// <summary>
/// One state of a <see cref="StateMachine{T}"/>. The owner arrives as an argument with every call, so one
/// state object per kind serves any number of owners.
/// </summary>
public abstract class FsmState<T>
{
    /// <summary>The machine switched to this state.</summary>
    public abstract void Enter(T target);

    /// <summary>The machine switches away from this state.</summary>
    public abstract void Exit(T target);

    /// <summary>Once per frame, after <see cref="Update"/>.</summary>
    public abstract void HandleInput(T target);

    /// <summary>Once per frame.</summary>
    public abstract void Update(T target);

    /// <summary>Once per physics step.</summary>
    public abstract void FixedUpdate(T target);

    /// <summary>Once per frame after all frame updates; does nothing unless a state needs it.</summary>
    public virtual void LateUpate(T target) { }
}
