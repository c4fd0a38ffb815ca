/*
 * Animates the opening and closing of a popup made of an optional backdrop and an optional panel.
 * Activating the object runs OnEnable, which starts Open; OnClick_Close stops this component's
 * tasks, starts the closing tweens and a timer, and the timer's Hide deactivates the object so
 * that the next activation opens it again. The backdrop fade and the centre pop run as tasks of
 * GeneralUI.Instance, while the bottom slide runs inside Open.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Util_Coroutine;

namespace Skidvale.Ui.General;

/// <summary>
/// Opens its popup whenever the popup's object becomes active (a dimming backdrop fades in, the panel pops or
/// slides in) and closes it with <see cref="OnClick_Close"/>.
/// </summary>
public sealed class PopupAnimation : Component
{
    public const float BackdropAlpha = 0.7f;
    public const float OpenFade = 0.5f;
    public const float CenterPopDelay = 0.3f;
    public const float CloseTime = 0.2f;

    public PopupAnimationType popupAniType;
    public Image? blackBoard;
    public SceneObject? panel;

    /// <summary>
    /// Both the start of the opening slide and the target of the closing one.
    /// </summary>
    public readonly Vector3 initBottomPos = new(0f, -3040f, 0f);
    public readonly Vector3 endBottomPos = new(0f, -551f, 0f);

    private static readonly Vector3 Squash = new(0.9f, 0.9f, 1f);
    private static readonly Vector3 Stretch = new(1.05f, 1.05f, 1f);

    /// <summary>True from a close until the popup hides.</summary>
    public bool IsClosing { get; private set; }

    protected override void OnEnable()
    {
        IsClosing = false;
        blackBoard?.SceneObject.SetActive(true);
        panel?.SetActive(true);
        StartTask(Open());
    }

    private IEnumerator Open()
    {
        var layer = GeneralUI.Instance;
        if (blackBoard != null)
        {
            // ImageAlpha starts from the current alpha, so it has to be cleared first.
            blackBoard.Alpha = 0f;
            layer.StartTask(Tween.TweenUI.ImageAlpha(blackBoard, BackdropAlpha, OpenFade));
        }
        if (panel == null) yield break;
        var tr = panel.Transform;
        if (popupAniType == PopupAnimationType.Center)
        {
            // Zero scale keeps the panel unseen for the 0.3 s delay. It then jumps to full size,
            // because the next tween starts from the current scale, and goes to 0.9, 1.05 and back
            // to 1 in 0.1 + 0.2 + 0.2 s, 0.8 s in all.
            tr.LocalScale = Vector3.Zero;
            yield return YieldInstructionCache.WaitForSeconds(CenterPopDelay);
            tr.LocalScale = Vector3.One;
            yield return layer.StartTask(Tween.TweenTransform.LocalScale(tr, Squash, 0.1f));
            yield return layer.StartTask(Tween.TweenTransform.LocalScale(tr, Stretch, 0.2f));
            yield return layer.StartTask(Tween.TweenTransform.LocalScale(tr, Vector3.One, 0.2f));
        }
        else
        {
            tr.LocalPosition = initBottomPos;
            yield return Tween.TweenTransform.LocalPosition(tr, endBottomPos, OpenFade);
        }
    }

    /// <summary>Fades the backdrop, sends a bottom panel back down, and hides the popup after 0.2 seconds.</summary>
    public void OnClick_Close()
    {
        if (!IsActiveAndEnabled) return;
        // Also drops a pending Hide, so a second call while closing starts the 0.2 s again.
        StopAllTasks();
        IsClosing = true;
        if (blackBoard != null) StartTask(Tween.TweenUI.ImageAlpha(blackBoard, 0f, CloseTime));
        if (popupAniType == PopupAnimationType.Bottom && panel != null)
            StartTask(Tween.TweenTransform.LocalPosition(panel.Transform, initBottomPos, CloseTime));
        StartTask(CoroutineCallback.WaitThenCallback(CloseTime, Hide));
    }

    private void Hide()
    {
        IsClosing = false;
        blackBoard?.SceneObject.SetActive(false);
        panel?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
