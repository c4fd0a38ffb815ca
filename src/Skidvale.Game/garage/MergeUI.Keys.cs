using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Garage;

// The board with keys or a gamepad: the key focus walks over the slots and the sell icon, a press lifts the van
// under it, the lifted van follows the focus, and the next press drops it there. Both presses go through the same
// lift and drop the pointer uses, so a move, a swap, a merge, a sale or an opened box (a press and a second press on
// the same box) all happen exactly as they do with the finger.
public sealed partial class MergeUI
{
    private Vector2? keyCarry;

    /// <summary>True while a van lifted with the keys is being carried.</summary>
    public bool IsKeyCarrying => keyCarry != null;

    private void MakeKeyTarget(Transform target)
    {
        if (target.SceneObject.GetComponent<Button>() != null) return;
        target.SceneObject.AddComponent<Button>(b =>
        {
            // The slot shows its own lift and glow; the button only gives the keys a place to land.
            b.PressedScale = 1f;
            b.HighlightedTint = b.PressedTint = b.NormalTint;
            b.KeyPress = () => KeyPressAt(Centre(target));
        });
    }

    private void MakeKeyTargets()
    {
        foreach (var slot in slotList) MakeKeyTarget(slot.Transform);
        if (sellrectTr != null) MakeKeyTarget(sellrectTr);
    }

    /// <summary>A key press on the board at a design point: lifts what lies there, or drops what is carried.</summary>
    public void KeyPressAt(Vector2 point)
    {
        if (IsMerge) return;
        if (keyCarry == null)
        {
            Press(point);
            if (DragStartSlot is { HasItem: true }) keyCarry = point;
            else TurnOffSlotCarpet_All();
            return;
        }
        keyCarry = null;
        Release(point);
    }

    // Called every frame: the carried van glides after the focus; a mouse press takes over from the keys.
    private void FollowKeys()
    {
        if (keyCarry == null) return;
        if (World.Input.PointerDown || DragStartSlot is not { HasItem: true })
        {
            keyCarry = null;
            return;
        }
        if (World.Ui.FocusedButton?.KeyPress != null && World.Ui.FocusedButton.SceneObject.RectTransform is { } rt) keyCarry = Centre(rt);
        Hold(keyCarry.Value);
    }

    private static Vector2 Centre(Transform t)
    {
        if (t is not RectTransform rt) return new Vector2(t.Position.X, t.Position.Y);
        var r = rt.Rect;
        var p = Vector3.Transform(new Vector3(r.XMin + r.Width * 0.5f, r.YMin + r.Height * 0.5f, 0f), rt.LocalToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }
}
