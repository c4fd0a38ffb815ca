using Skidvale.Runtime.Input;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>
/// The full-screen touch surface: one finger (the mouse button, or Space) becomes press, hold and release.
/// Buttons drawn above it take their own presses, so a tap on a button never reaches the van.
/// </summary>
public sealed class TouchScreen : Component, IPointerDownHandler, IPointerUpHandler, IFingerKeyOwner
{
    public UiEvent onTouchStart = new();
    public UiEvent onTouching = new();
    public UiEvent onTouchEnd = new();
    public bool isPointerUp = true;

    /// <summary>Space, Enter and the gamepad's south button hold the finger too, where the scene allows it.</summary>
    public bool acceptSpaceKey = true;

    /// <summary>The keys are the finger while nothing lies over the surface (a pause screen, a popup).</summary>
    public bool OwnsFingerKeys => acceptSpaceKey && World.Ui.IsReachable(SceneObject);

    protected override void OnEnable() => World.Ui.AddFingerKeyOwner(this);

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        if (!isPointerUp) return;
        isPointerUp = false;
        onTouchStart.Invoke();
    }

    public void Release()
    {
        isPointerUp = true;
        onTouchEnd.Invoke();
    }

    protected override void Update()
    {
        if (acceptSpaceKey)
        {
            var input = World.Input;
            if (input.FingerKeyDown && OwnsFingerKeys) Press();
            else if (input.FingerKeyUp && !isPointerUp) Release();
        }
        if (!isPointerUp) onTouching.Invoke();
    }

    // A surface hidden while held never hears the release; it must not come back still pressed.
    protected override void OnDisable()
    {
        World.Ui.RemoveFingerKeyOwner(this);
        isPointerUp = true;
    }
}
