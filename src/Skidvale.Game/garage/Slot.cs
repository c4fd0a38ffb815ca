using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Garage;

/// <summary>
/// One garage slot: its item view and the shadow shown under it, the level badge, the floor carpet with its
/// highlight, and the income tick that pays a standing van every three seconds.
/// </summary>
public sealed class Slot : Component
{
    public const string ObjectName = "Slot";

    public Item? slotItem;
    public Item? slotItemAfter;
    public Text? slotItemNumber;
    public int SlotIndex;
    public bool HasItem;
    public Transform? SlotItemTr;
    public Transform? SlotItemNumTr;
    public SlotCarpet? SlotCarpet;
    public HilightUI? Hilight;
    public float time;
    public float spawnTime = Core.ConstValue.IncCoinSpawnTime;
    public RiseIncCoinText? riseIncCoinText;

    /// <summary>Where the income text starts rising (the slot itself when unset).</summary>
    public Transform? coinAnchor;

    protected override void Awake()
    {
        var tr = Transform;
        if (SlotItemTr == null && tr.ChildCount > 0) SlotItemTr = tr.GetChild(0);
        if (SlotItemNumTr == null && tr.ChildCount > 1) SlotItemNumTr = tr.GetChild(1);
        if (riseIncCoinText == null && tr.ChildCount > 2) riseIncCoinText = tr.GetChild(2).SceneObject.GetComponent<RiseIncCoinText>();
        riseIncCoinText?.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => time = 0f;

    public bool IsRorur() => slotItem != null && SlotItems.IsRorur(slotItem.ItemNumber);

    protected override void Update()
    {
        if (slotItem == null) return;
        if (!IsRorur())
        {
            time = 0f;
            return;
        }
        if (time < spawnTime)
        {
            time += World.Clock.DeltaTime;
            return;
        }
        if (riseIncCoinText != null)
        {
            riseIncCoinText.RiseIncCoin(slotItem.ItemNumber, coinAnchor ?? Transform);
        }
        time = 0f;
    }

    /// <summary>Lifts the item view to <paramref name="parent"/> at the world point (true), or returns it to a holder at a local point (false).</summary>
    public void SetHilightSlotItem(bool _isHilight, Transform parent, Vector3 position)
    {
        if (slotItem == null) return;
        var from = slotItem.Transform.Position;
        slotItem.ActiveRaycastRorurImage(!_isHilight);
        slotItem.Transform.SetParent(parent, false);
        slotItem.SetLifted(_isHilight);
        // The van's floor shadow and its badge stay home while it is carried.
        slotItemAfter?.SceneObject.SetActive(!_isHilight && HasItem);
        if (_isHilight)
        {
            SlotItemNumTr?.SceneObject.SetActive(false);
            slotItem.Transform.Position = position;
            slotItem.Transform.SetAsLastSibling();
        }
        else
        {
            ShowRorurNumber();
            slotItem.Transform.LocalPosition = position;
            slotItem.GlideFrom(from);
        }
    }

    /// <summary>Shows the level badge on a van, hides it otherwise.</summary>
    public void ShowRorurNumber()
    {
        var show = slotItem != null && SlotItems.IsRorur(slotItem.ItemNumber);
        SlotItemNumTr?.SceneObject.SetActive(show);
        if (show && slotItemNumber != null) slotItemNumber.Value = slotItem!.ItemNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void InitMerge(Transform parent, Vector3 position)
    {
        if (slotItem == null) return;
        slotItem.Transform.SetParent(parent, false);
        slotItem.Transform.LocalPosition = position;
    }
}
