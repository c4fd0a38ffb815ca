using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Scene;
using Util_Coroutine;

namespace Skidvale.Ui.Widgets;

/// <summary>A quick up-down nudge of an element around the local position it had when created.</summary>
public sealed class HapticAnimation : Component
{
    public readonly Vector3 movePos = new(0f, 10f, 0f);
    public Transform? tr;
    public Vector3 pos;

    protected override void Awake()
    {
        tr = Transform;
        pos = tr.LocalPosition;
    }

    /// <summary>One shake; stopping the component leaves the element where the shake had got to.</summary>
    public void PlayHaptic()
    {
        if (IsActiveAndEnabled) StartTask(Shake());
    }

    private IEnumerator Shake()
    {
        var t = tr!;
        yield return Tween.TweenTransform.LocalPosition(t, pos + movePos, 0.03f);
        yield return Tween.TweenTransform.LocalPosition(t, pos - movePos, 0.06f);
        yield return Tween.TweenTransform.LocalPosition(t, pos + movePos, 0.06f);
        yield return Tween.TweenTransform.LocalPosition(t, pos, 0.03f);
    }
}
