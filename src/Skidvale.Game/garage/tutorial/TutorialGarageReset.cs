using Skidvale.Runtime.Scene;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>When the merge tutorial puts the garage back to a first visit, the board and the showcase show it at once.</summary>
public sealed class TutorialGarageReset : Component
{
    public MergeUI? merge;

    protected override void OnEnable() => TutorialStart.OnGarageReset += Redraw;

    protected override void OnDisable() => TutorialStart.OnGarageReset -= Redraw;

    private void Redraw()
    {
        World.FindObjectOfType<InventoryManager>()?.ChangeSlotInfo();
        var profile = Core.GameManager.Instance.UserInfoData;
        InventoryManager.DoMoveRorurUI(ShowcasePositions.PositionOf(profile.userSelectedRorurNumber));
    }
}
