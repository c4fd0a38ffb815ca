/*
 * Passes lift states to the animator on the tile's image; Init has to find that animator first, as
 * PlayAniLift does nothing without one.
 */
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Garage;

/// <summary>The floor tile under a slot; its animator plays the three lift states.</summary>
public sealed class SlotCarpet : Component
{
    public const string ObjectName = "Slot Carpet";
    public const string LiftState = "LiftState";

    public Image? carpet;
    public Animator? carpetAni;

    /// <summary>
    /// References already found are kept, so calling this again on a pooled tile is harmless.
    /// </summary>
    public void Init()
    {
        if (carpet == null && Transform.ChildCount > 0) carpet = Transform.GetChild(0).SceneObject.GetComponent<Image>();
        carpetAni ??= carpet?.SceneObject.GetComponent<Animator>();
    }

    public void PlayAniLift(SlotCarpetAniType type) => carpetAni?.SetInteger(LiftState, (int)type);
}
