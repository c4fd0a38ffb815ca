using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Util_Coroutine;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// An icon that flies from where it is put, out along two offsets and then onto its target (a coin or gem
/// flying from the result screen into the header). Hidden until it flies and once it has landed.
/// </summary>
public sealed class TrailUI : Component
{
    public const float FirstLeg = 0.4f;
    public const float SecondLeg = 0.6f;
    public const float LastLeg = 0.4f;

    public RectTransform? myRectTr;
    public Vector3 oneMovePos;
    public Vector3 twoMovePos;
    public RectTransform? target;
    public Curve? startAniCurve;
    public Curve? endAniCurve;

    protected override void Awake()
    {
        myRectTr ??= SceneObject.RectTransform;
        SceneObject.SetActive(false);
    }

    /// <summary>Puts the trail where <paramref name="icon"/> is on screen.</summary>
    public void SetPos(Image icon)
    {
        if (myRectTr != null) myRectTr.Position = icon.Transform.Position;
    }

    /// <summary>Shows the trail and flies it after <paramref name="waitingTime"/> seconds of game time.</summary>
    public void Move(float waitingTime)
    {
        SceneObject.SetActive(true);
        StartTask(Flight(waitingTime));
    }

    private IEnumerator Flight(float waitingTime)
    {
        yield return YieldInstructionCache.WaitForSeconds(waitingTime);
        var rt = myRectTr;
        if (rt == null) yield break;
        // The legs run on the general layer, so a screen change under the icon does not freeze it mid-air.
        var layer = GeneralUI.Instance;
        yield return layer.StartTask(Tween.TweenRectTransform.Position(rt, Here(rt) + Flat(twoMovePos), FirstLeg, startAniCurve));
        yield return layer.StartTask(Tween.TweenRectTransform.Position(rt, Here(rt) + Flat(oneMovePos), SecondLeg, startAniCurve));
        if (target != null) yield return layer.StartTask(Tween.TweenRectTransform.Position(rt, AnchoredAt(rt, target.Position), LastLeg, endAniCurve));
        SceneObject.SetActive(false);
    }

    private static Vector2 Here(RectTransform rt) => rt.AnchoredPosition;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // The anchored position that puts the trail on a world point (the target may sit under another parent).
    private static Vector2 AnchoredAt(RectTransform rt, Vector3 world)
    {
        var local = rt.Parent != null ? rt.Parent.InverseTransformPoint(world) : world;
        var anchorRef = new Vector2(rt.LocalPosition.X, rt.LocalPosition.Y) - rt.AnchoredPosition;
        return new Vector2(local.X, local.Y) - anchorRef;
    }
}
