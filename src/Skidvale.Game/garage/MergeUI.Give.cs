namespace Skidvale.Garage;

public sealed partial class MergeUI
{
    /// <summary>Puts van <paramref name="n"/> into the first empty slot; with every slot taken the van is not kept.</summary>
    public void GiveRorur(int n) => GiveAt(FirstEmpty(), n, 0);

    public void GiveRorurAtIndex(int n, int i) => GiveAt(i, n, 0);

    /// <summary>Puts box <paramref name="b"/> holding van <paramref name="c"/> into the first empty slot, if there is one.</summary>
    public void GiveBox(int b, int c) => GiveAt(FirstEmpty(), b, c);

    private int FirstEmpty() => slotItemNumberList.IndexOf((int)InvenSlotItem.Default);

    private void GiveAt(int index, int item, int inBox)
    {
        if (index < 0 || index >= slotItemNumberList.Count) return;
        WriteSlot(index, item, inBox);
        Profile.SaveData();
        InventoryManager.DoInitSlotUI(false);
        if (index < slotList.Count) slotList[index].slotItem?.LiftUp(slotList[index].slotItemAfter);
    }
}
