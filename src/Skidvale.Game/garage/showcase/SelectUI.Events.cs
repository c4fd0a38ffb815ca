namespace Skidvale.Garage;

// The showcase follows the garage: its order at garage start, and the position a first-time merge moves it to.
public sealed partial class SelectUI
{
    protected override void OnEnable()
    {
        InventoryManager.OnMoveRorurUI += MoveRorurUI;
        InventoryManager.ShowcaseReady = InitRorur;
    }

    protected override void OnDisable()
    {
        InventoryManager.OnMoveRorurUI -= MoveRorurUI;
        if (InventoryManager.ShowcaseReady == InitRorur) InventoryManager.ShowcaseReady = null;
    }
}
