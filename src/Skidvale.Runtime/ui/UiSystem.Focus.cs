using System.Numerics;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

// Keyboard and gamepad focus: arrows, the d-pad or the stick move it between the buttons a tap could reach, Tab and
// Shift+Tab step through them in reading order, the finger keys press the focused one through the same pointer
// handlers a tap uses.
public sealed partial class UiSystem
{
    private const float FirstRepeat = 0.42f, Repeat = 0.14f;
    private readonly List<Button> buttons = new();
    private readonly List<Button> candidates = new();
    private readonly List<IFingerKeyOwner> fingerKeyOwners = new();
    private readonly PointerEventData keyPointer = new(new List<UiRaycastHit>());
    private Vector2 heldDirection;
    private float nextRepeatAt;
    private Button? pressing;
    private Vector2 lastPointer;

    /// <summary>The button the keys act on, or null.</summary>
    public Button? FocusedButton { get; private set; }

    /// <summary>True while the focus should be drawn: keys were used since the pointer last moved.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>True while a finger-key owner has the keys (a drive is on): the focus neither moves nor presses.</summary>
    public bool FingerKeysOwned
    {
        get
        {
            for (var i = 0; i < fingerKeyOwners.Count; i++)
                if (fingerKeyOwners[i].OwnsFingerKeys) return true;
            return false;
        }
    }

    internal void AddButton(Button b) => buttons.Add(b);

    internal void RemoveButton(Button b)
    {
        buttons.Remove(b);
        if (FocusedButton == b) FocusedButton = null;
        if (pressing == b) pressing = null;
    }

    public void AddFingerKeyOwner(IFingerKeyOwner owner)
    {
        if (!fingerKeyOwners.Contains(owner)) fingerKeyOwners.Add(owner);
    }

    public void RemoveFingerKeyOwner(IFingerKeyOwner owner) => fingerKeyOwners.Remove(owner);

    /// <summary>True when a tap at the object's centre would reach it (no popup or panel lies over it).</summary>
    public bool IsReachable(SceneObject obj)
    {
        if (obj.RectTransform is not { } rt) return false;
        Raycast(Centre(rt), scratchHits);
        var receiver = scratchHits.Count == 0 ? null : FindReceiver<IPointerClickHandler>(scratchHits[0].SceneObject)
            ?? FindReceiver<IPointerDownHandler>(scratchHits[0].SceneObject);
        return receiver == obj;
    }

    /// <summary>The buttons a tap could reach now, in reading order (top to bottom, then left to right).</summary>
    public IReadOnlyList<Button> FocusCandidates() => CollectCandidates();

    private List<Button> CollectCandidates()
    {
        candidates.Clear();
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.IsActiveAndEnabled && b.IsInteractable && b.Focusable && IsReachable(b.SceneObject)) candidates.Add(b);
        }
        candidates.Sort(static (a, b) =>
        {
            var ca = Centre(a.SceneObject.RectTransform!);
            var cb = Centre(b.SceneObject.RectTransform!);
            // Buttons within a short height of each other share a row.
            if (MathF.Abs(ca.Y - cb.Y) > 40f) return cb.Y.CompareTo(ca.Y);
            return ca.X.CompareTo(cb.X);
        });
        return candidates;
    }

    /// <summary>Puts the focus on a button (for example a screen's main button when it opens).</summary>
    public void Focus(Button? button) => FocusedButton = button;

    private static Vector2 Centre(RectTransform rt)
    {
        var r = rt.Rect;
        var p = Vector3.Transform(new Vector3(r.XMin + r.Width * 0.5f, r.YMin + r.Height * 0.5f, 0f), rt.LocalToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    private void ProcessFocus()
    {
        var input = world.Input;
        // A mouse that moves or presses takes over from the keys.
        if (input.PointerDown || Vector2.DistanceSquared(input.PointerPosition, lastPointer) > 16f) FocusVisible = false;
        lastPointer = input.PointerPosition;

        if (pressing != null && input.FingerKeyUp) Release();
        var step = NavigationStep(input);
        var tab = input.GetKeyDown(Key.Tab) ? (input.GetKey(Key.Shift) ? -1 : 1) : 0;
        // Nothing to do on a frame without keys and no focus shown: the checks below cast rays.
        if (step == Vector2.Zero && tab == 0 && !input.FingerKeyDown && !FocusVisible && pressing == null) return;
        if (FingerKeysOwned)
        {
            if (pressing != null) CancelPress();
            heldDirection = Vector2.Zero;
            return;
        }

        var list = CollectCandidates();
        if (FocusedButton != null && !list.Contains(FocusedButton))
        {
            // The focused button went away or lies under a new popup: the new screen's main button takes it.
            FocusedButton = null;
            if (pressing != null) CancelPress();
        }
        if (list.Count == 0) return;

        if (FocusedButton == null && (step != Vector2.Zero || tab != 0 || input.FingerKeyDown || FocusVisible))
        {
            FocusedButton = MainOf(list);
            // The first key only shows where the focus is, unless it is a press: a press on a fresh screen takes its main button.
            step = Vector2.Zero;
            tab = 0;
        }
        else if (tab != 0)
        {
            var i = list.IndexOf(FocusedButton!);
            FocusedButton = list[((i + tab) % list.Count + list.Count) % list.Count];
        }
        else if (step != Vector2.Zero)
        {
            FocusedButton = Nearest(list, FocusedButton!, step) ?? FocusedButton;
        }
        FocusVisible = true;
        if (input.FingerKeyDown && FocusedButton != null) Press(FocusedButton);
    }

    // Arrows act on the frame they go down, then repeat while held.
    private Vector2 NavigationStep(InputState input)
    {
        var held = input.NavigateHeld;
        var now = world.Clock.UnscaledTime;
        if (input.NavigateDown != Vector2.Zero)
        {
            heldDirection = held;
            nextRepeatAt = now + FirstRepeat;
            return input.NavigateDown;
        }
        if (held == Vector2.Zero || held != heldDirection) { heldDirection = held; return Vector2.Zero; }
        if (now < nextRepeatAt) return Vector2.Zero;
        nextRepeatAt = now + Repeat;
        return held;
    }

    // The marked main button, else the largest one short of a full-screen catcher, else the first.
    private static Button MainOf(IReadOnlyList<Button> list)
    {
        Button? largest = null;
        var largestArea = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsMainButton) return list[i];
            var size = list[i].SceneObject.RectTransform!.Size;
            var area = size.X * size.Y;
            if (area > largestArea && area < Canvas.ReferenceWidth * Canvas.ReferenceHeight * 0.5f) { largest = list[i]; largestArea = area; }
        }
        return largest ?? list[0];
    }

    // The closest button in the pressed direction, counting sideways distance double so a row is kept.
    private static Button? Nearest(IReadOnlyList<Button> list, Button from, Vector2 direction)
    {
        var dir = Vector2.Normalize(direction);
        var origin = Centre(from.SceneObject.RectTransform!);
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == from) continue;
            var d = Centre(b.SceneObject.RectTransform!) - origin;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            var side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (side > along * 2.5f) continue;
            var score = along + side * 2f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private void Press(Button b)
    {
        pressing = b;
        keyPointer.Position = keyPointer.PressPosition = Centre(b.SceneObject.RectTransform!);
        keyPointer.PressedObject = keyPointer.RawPressedObject = b.SceneObject;
        keyPointer.EligibleForClick = true;
        Send<IPointerDownHandler>(b.SceneObject, static (h, e) => h.OnPointerDown(e), keyPointer);
        // A key tapped inside one frame is already up again: the click follows on the next frame's release.
    }

    private void Release()
    {
        var b = pressing!;
        pressing = null;
        Send<IPointerUpHandler>(b.SceneObject, static (h, e) => h.OnPointerUp(e), keyPointer);
        if (!b.IsActiveAndEnabled || !b.IsInteractable || b != FocusedButton) { }
        else if (b.KeyPress != null) b.KeyPress();
        else Send<IPointerClickHandler>(b.SceneObject, static (h, e) => h.OnPointerClick(e), keyPointer);
        keyPointer.PressedObject = keyPointer.RawPressedObject = null;
    }

    private void CancelPress()
    {
        var b = pressing!;
        pressing = null;
        Send<IPointerUpHandler>(b.SceneObject, static (h, e) => h.OnPointerUp(e), keyPointer);
    }
}
