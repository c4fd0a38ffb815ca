/*
 * Static events carry garage changes to listeners, and the Do methods let other classes raise
 * them, since C# lets only the declaring class invoke an event. A raise without subscribers does
 * nothing. The events outlive scene components, so subscribers must detach, as InventoryManager
 * does in OnDisable.
 */
namespace Skidvale.Garage;

public sealed partial class InventoryManager
{
    public delegate void InitSlotUI(bool _isInitSlot);
    public delegate void InitRorurUI(SelectType _selectType, int _showRorurNumber);
    public delegate void MoveRorurUI(int _selectedRorurIndex);

    public static event Action? OnUserLevelUp;
    public static event InitSlotUI? OnInitSlotUI;
    public static event Action? OnInitButtonUI;
    public static event InitRorurUI? OnInitRorurUI;
    public static event MoveRorurUI? OnMoveRorurUI;

    public static void DoUserLevelUp() => OnUserLevelUp?.Invoke();

    public static void DoInitSlotUI(bool _isInitSlot) => OnInitSlotUI?.Invoke(_isInitSlot);

    public static void DoInitButtonUI() => OnInitButtonUI?.Invoke();

    public static void DoInitRorurUI(SelectType _selectType, int _showRorurNumber) => OnInitRorurUI?.Invoke(_selectType, _showRorurNumber);

    public static void DoMoveRorurUI(int _selectedRorurIndex) => OnMoveRorurUI?.Invoke(_selectedRorurIndex);
}
