/*
 * Turns each frame's pointer state into calls on the handler components of scene objects.
 * ProcessInputImpl refreshes the shared pointer data and the hit list, then runs hover, press,
 * move, release and focus in that order. Press chooses the objects that own the press and the
 * drag; Move and Release act on those stored choices, even when the pointer has since left them.
 * FindReceiver picks one object by climbing the hierarchy, and Send calls the matching components
 * on it.
 */
using System.Numerics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// The constructor hands this same list to the pointer data, so it is refilled in place and not
    /// replaced.
    /// </summary>
    private readonly List<UiRaycastHit> pointerHits = new();
    private readonly PointerEventData pointer;
    private SceneObject? hovered;

    /// <summary>Distance in design units the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>True when an interface element that catches the pointer lies under it this frame.</summary>
    public bool IsPointerOverUi => pointerHits.Count > 0;

    /// <summary>What lies under the pointer this frame, front to back.</summary>
    public IReadOnlyList<UiRaycastHit> PointerHits => pointerHits;

    /// <summary>The pointer state handed to handlers.</summary>
    public PointerEventData Pointer => pointer;

    partial void ProcessInputImpl()
    {
        var input = world.Input;
        pointer.Position = input.PointerPosition;
        pointer.Delta = input.PointerDelta;
        Raycast(input.PointerPosition, pointerHits);
        var current = pointer.CurrentObject;

        UpdateHover(current);
        if (input.PointerDown) Press(current);
        // Move also runs on the release frame, so a last jump past the threshold still begins a
        // drag before Release ends it.
        if (input.PointerHeld || input.PointerUp) Move();
        if (input.PointerUp) Release(current);
        ProcessFocus();
    }

    private void UpdateHover(SceneObject? current)
    {
        var target = FindReceiver<IPointerEnterHandler>(current);
        // Moving between two children of one receiver resolves to the same target, so it gets no
        // exit and enter pair.
        if (target == hovered) return;
        if (hovered != null) Send<IPointerExitHandler>(hovered, static (h, e) => h.OnPointerExit(e));
        hovered = target;
        if (target != null) Send<IPointerEnterHandler>(target, static (h, e) => h.OnPointerEnter(e));
    }

    private void Press(SceneObject? current)
    {
        pointer.PressPosition = pointer.Position;
        pointer.RawPressedObject = current;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        // Reset before any handler of this press runs, so a handler that turns the threshold off
        // does so for this press alone.
        pointer.UseDragThreshold = true;

        var down = FindReceiver<IPointerDownHandler>(current);
        if (down != null) Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        // A down receiver takes the press ahead of a click receiver. If they are different
        // objects, the comparison in Release fails and no click is sent.
        pointer.PressedObject = down ?? FindReceiver<IPointerClickHandler>(current);

        pointer.DragObject = FindReceiver<IDragHandler>(current);
        if (pointer.DragObject != null)
            Send<IInitializePotentialDragHandler>(pointer.DragObject, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move()
    {
        var drag = pointer.DragObject;
        if (drag == null) return;
        if (!pointer.Dragging)
        {
            var moved = Vector2.Distance(pointer.Position, pointer.PressPosition);
            // With a threshold of 12, a press at (100, 100) held at (108, 106) has moved 10 and
            // waits; at (112, 109) it has moved 15 and the drag begins. With the threshold off,
            // any movement is enough.
            if (pointer.UseDragThreshold ? moved < DragThreshold : moved <= 0f) return;
            pointer.Dragging = true;
            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            // A drag owned by another object (a list around a button) takes the press: no click follows.
            if (pointer.PressedObject != null && pointer.PressedObject != drag)
            {
                Send<IPointerUpHandler>(pointer.PressedObject, static (h, e) => h.OnPointerUp(e));
                // Cleared so that Release does not send a second pointer up.
                pointer.PressedObject = null;
                pointer.EligibleForClick = false;
            }
        }
        if (pointer.Delta != Vector2.Zero) Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? current)
    {
        var pressed = pointer.PressedObject;
        if (pressed != null)
        {
            Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            // The click receiver under the release point must be the pressed object, so sliding
            // off a button cancels its click. A drag on the pressed object itself leaves the click
            // possible.
            if (pointer.EligibleForClick && FindReceiver<IPointerClickHandler>(current) == pressed)
                Send<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
        }
        if (pointer.Dragging && pointer.DragObject != null)
        {
            // The drop goes to what lies under the pointer, before the dragged object hears that
            // its drag ended.
            var drop = FindReceiver<IDropHandler>(current);
            if (drop != null) Send<IDropHandler>(drop, static (h, e) => h.OnDrop(e));
            Send<IEndDragHandler>(pointer.DragObject, static (h, e) => h.OnEndDrag(e));
        }
        // Cleared only after the calls above, so their handlers can still read the press and drag
        // state.
        pointer.PressedObject = null;
        pointer.RawPressedObject = null;
        pointer.DragObject = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    // The object itself or its nearest ancestor with an active receiver of T; none inside a non-interactable group.
    private static SceneObject? FindReceiver<T>(SceneObject? start) where T : class
    {
        if (start == null || !CanvasGroup.InteractableAt(start)) return null;
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class => Send(target, call, pointer);

    private static void Send<T>(SceneObject target, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        var comps = target.Components;
        // Several matching components on the object all get the call; the active check comes just
        // before each one, so a handler can switch off those after it.
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, data);
    }
}
