/*
 * Decides when the animator leaves its current state and carries out the change. Step calls
 * TryTransition up to eight times per advance, so one frame can cross several states. Any-state
 * transitions are tried before the state's own, each list in the order added, and the first that
 * Ready accepts goes to Take. Step makes sure controller and current are set beforehand.
 */
namespace Skidvale.Runtime.Animation;

public sealed partial class Animator
{
    private bool TryTransition()
    {
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == current!.Name) continue;
            if (Ready(t)) { Take(t); return true; }
        }
        var own = current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Ready(own[i])) { Take(own[i]); return true; }
        return false;
    }

    private bool Ready(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && t.ExitTime == null) return false;
        // NormalizedTime is 1 for a state without a clip of some length, so an exit time up to 1
        // passes at once there.
        if (t.ExitTime is float exit && NormalizedTime < exit) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = values.TryGetValue(c.Parameter, out var x) ? x : 0f;
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        // Triggers are used up by the transition that reads them.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var p = conditions[i].Parameter;
            if (controller!.Parameters.TryGetValue(p, out var def) && def.type == AnimatorParameterType.Trigger) values[p] = 0f;
        }
        // Carry the overshoot past an exit time into the next state so timing does not drift.
        var carry = 0f;
        // Must be worked out before Enter replaces current and stateTime. With a 2-second clip,
        // exit 0.75 and stateTime 1.6, carry is 0.1, and a next state of speed 2 starts at 0.2.
        if (t.ExitTime is float exit && current!.Clip is { Length: > 0f } clip)
            carry = Math.Max(0f, stateTime - exit * clip.Length);
        Enter(controller!.States[t.Destination], 0f);
        if (carry > 0f && current!.Clip != null)
        {
            var c = current.Clip;
            var before = stateTime;
            stateTime = carry * current.Speed;
            // Enter has already fired events at 0; the lower bound is exclusive, so they do not
            // repeat.
            FireEvents(c, before, stateTime);
        }
    }
}
