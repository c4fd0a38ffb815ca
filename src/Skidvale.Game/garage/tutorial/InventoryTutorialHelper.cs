using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.General;

/// <summary>
/// What the merge tutorial points at in the garage: the quick-buy button, the first slot (given by the board
/// when it builds its slots), the frame round the first two slots and the showcase's select button.
/// </summary>
public sealed class InventoryTutorialHelper : Component
{
    private static InventoryTutorialHelper? instance;

    public RectTransform? buyBtn;
    public RectTransform? slotBtn;
    public RectTransform? focusingTrans;
    public RectTransform? carSelectBtn;

    /// <summary>Where the drag of the merge step ends: the second slot.</summary>
    public RectTransform? dragTarget;

    /// <summary>The first helper made in the current world, while it lives.</summary>
    public static InventoryTutorialHelper? Instance =>
        instance != null && !instance.IsDestroyed && instance.World == World.Current ? instance : null;

    protected override void Awake()
    {
        if (Instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
