using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Garage;

/// <summary>The van in use on the garage's turntable: its picture follows every change of the van shown.</summary>
public sealed class ShowcaseStand : Component
{
    public Image? picture;

    protected override void OnEnable()
    {
        InventoryManager.OnInitRorurUI += Show;
        var manager = GameManager.Existing;
        if (manager?.UserInfoData != null) Show(SelectType.Use, manager.UserInfoData.userSelectedRorurNumber);
    }

    protected override void OnDisable() => InventoryManager.OnInitRorurUI -= Show;

    private void Show(SelectType type, int number)
    {
        if (picture == null || number < 1 || number > Profile.UserInfoData.RorurStateCount) return;
        picture.Sprite = GameManager.Instance.FindRorurUI(number);
    }
}
