using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Util_Coroutine;

namespace Skidvale.Garage;

/// <summary>
/// The picture of one slot's content. The item's own rectangle carries its place and the drop-in bounce; its
/// picture child carries the lift (scale) and the ease back into the slot, so the two never fight.
/// </summary>
public sealed class Item : Component
{
    /// <summary>Seconds a released item takes to glide back into its holder.</summary>
    public const float ReturnTime = 0.14f;
    public const float LiftScale = 1.14f;

    public RectTransform? rectTr;
    public Image? itemImage;
    public int ItemNumber;
    public int ItemNumberInBox;

    /// <summary>A soft shadow under the picture that shows while the item is carried above the board.</summary>
    public Image? liftShadow;

    private float popLeft;
    private Vector2 returnFrom;
    private float returnLeft;
    private bool lifted;

    protected override void Awake()
    {
        rectTr ??= SceneObject.RectTransform;
        if (itemImage == null && Transform.ChildCount > 0) itemImage = Transform.GetChild(0).SceneObject.GetComponent<Image>();
        ActiveRaycastRorurImage(false);
    }

    protected override void OnDisable()
    {
        StopAllTasks();
        returnLeft = 0f;
        popLeft = 0f;
        lifted = false;
        if (itemImage != null) { itemImage.Transform.LocalPosition = Vector3.Zero; itemImage.Transform.LocalScale = Vector3.One; }
    }

    /// <summary>Takes the van or box picture for <see cref="ItemNumber"/>; other numbers keep the picture.</summary>
    public void Init()
    {
        if (itemImage == null) return;
        var manager = GameManager.Instance;
        if (ItemNumber >= 1 && ItemNumber < (int)InvenSlotItem.Box_Basic) itemImage.Sprite = manager.FindRorurUI(ItemNumber);
        else if (SlotItems.IsBox(ItemNumber)) itemImage.Sprite = manager.FindBoxUI(ItemNumber);
    }

    public void ActiveRaycastRorurImage(bool active)
    {
        if (itemImage != null) itemImage.RaycastTarget = active;
    }

    /// <summary>Raised above everything while carried, back to rest size once it lands.</summary>
    public void SetLifted(bool isLifted)
    {
        lifted = isLifted;
        // A van picked up while it still drops in is the finger's now: the bounce would fight the carry.
        if (isLifted) StopAllTasks();
    }

    public const float PopTime = 0.42f;

    /// <summary>A fresh van swells out of the merge and settles with a wobble.</summary>
    public void Pop() => popLeft = PopTime;

    // 1 → 1.35 → 0.9 → 1.06 → 1 along the pop.
    private static float PopScale(float t)
    {
        ReadOnlySpan<float> keys = [1f, 1.35f, 0.9f, 1.06f, 1f];
        var x = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        var i = Math.Min((int)x, keys.Length - 2);
        var f = x - i;
        f = f * f * (3f - 2f * f);
        return keys[i] + (keys[i + 1] - keys[i]) * f;
    }

    /// <summary>The picture starts at <paramref name="worldFrom"/> and glides to the item's place.</summary>
    public void GlideFrom(Vector3 worldFrom)
    {
        if (itemImage == null || rectTr == null) return;
        var local = rectTr.InverseTransformPoint(worldFrom);
        returnFrom = new Vector2(local.X, local.Y);
        returnLeft = returnFrom.LengthSquared() > 1f ? ReturnTime : 0f;
        Place();
    }

    protected override void Update()
    {
        if (itemImage == null) return;
        var pic = itemImage.Transform;
        var target = lifted ? LiftScale : 1f;
        var s = pic.LocalScale.X;
        if (popLeft > 0f)
        {
            popLeft = Math.Max(0f, popLeft - World.Clock.DeltaTime);
            s = PopScale(1f - popLeft / PopTime);
        }
        // Exponential approach: quick at first, never overshooting.
        else s += (target - s) * Math.Min(1f, World.Clock.DeltaTime * 18f);
        pic.LocalScale = new Vector3(s, s, 1f);
        if (liftShadow != null)
        {
            // The higher it is carried, the softer and further down its shadow.
            var k = Math.Clamp((s - 1f) / (LiftScale - 1f), 0f, 1f);
            liftShadow.Alpha = 0.35f * k;
            liftShadow.Transform.LocalPosition = pic.LocalPosition + new Vector3(0f, -70f - 18f * k, 0f);
        }
        if (returnLeft > 0f)
        {
            returnLeft = Math.Max(0f, returnLeft - World.Clock.DeltaTime);
            Place();
        }
    }

    private void Place()
    {
        if (itemImage == null) return;
        var t = 1f - returnLeft / ReturnTime;
        // Ease out: fast off the finger, soft into the slot.
        var k = 1f - (1f - t) * (1f - t) * (1f - t);
        var p = returnFrom * (1f - k);
        itemImage.Transform.LocalPosition = new Vector3(p, 0f);
    }

    /// <summary>The drop-in bounce; <paramref name="shadow"/> shows once it has settled.</summary>
    public void LiftUp(Item? shadow)
    {
        StopAllTasks();
        if (SceneObject.ActiveInHierarchy)
        {
            StartTask(Bounce(shadow));
            return;
        }
        // Not on screen (its slot is hidden): it simply lands.
        if (rectTr != null) rectTr.AnchoredPosition = new Vector2(rectTr.AnchoredPosition.X, 0f);
        shadow?.SceneObject.SetActive(true);
    }

    private IEnumerator Bounce(Item? shadow)
    {
        if (rectTr == null) yield break;
        rectTr.AnchoredPosition = new Vector2(rectTr.AnchoredPosition.X, 30f);
        SceneObject.SetActive(true);
        yield return Tween.TweenRectTransform.PositionY(rectTr, -40f, 0f, 0.1f);
        yield return Tween.TweenRectTransform.PositionY(rectTr, 0f, -15f, 0.05f);
        yield return Tween.TweenRectTransform.PositionY(rectTr, -15f, 0f, 0.05f);
        yield return Tween.TweenRectTransform.PositionY(rectTr, 0f, -5f, 0.0625f);
        yield return Tween.TweenRectTransform.PositionY(rectTr, -5f, 0f, 0.0625f);
        if (!lifted) shadow?.SceneObject.SetActive(true);
    }
}
