/*
 * Stores one array of slot positions for each board size and offers them by key; the board uses
 * the user level, capped at 9, as that key.
 */
using System.Numerics;

namespace Skidvale.Garage;

/// <summary>The nine slot layouts, for 4 to 12 slots; key k holds the layout of k + 3 slots.</summary>
public sealed class SlotPosition
{
    public Vector3[] slotPosArray4 = [];
    public Vector3[] slotPosArray5 = [];
    public Vector3[] slotPosArray6 = [];
    public Vector3[] slotPosArray7 = [];
    public Vector3[] slotPosArray8 = [];
    public Vector3[] slotPosArray9 = [];
    public Vector3[] slotPosArray10 = [];
    public Vector3[] slotPosArray11 = [];
    public Vector3[] slotPosArray12 = [];

    /// <summary>
    /// Level 3 gives six slots. The dictionary refers to the arrays present at the call, so a field
    /// replaced later is not seen through it.
    /// </summary>
    public Dictionary<int, Vector3[]> SlotPositionByKey() => new()
    {
        [1] = slotPosArray4, [2] = slotPosArray5, [3] = slotPosArray6, [4] = slotPosArray7, [5] = slotPosArray8,
        [6] = slotPosArray9, [7] = slotPosArray10, [8] = slotPosArray11, [9] = slotPosArray12,
    };
}
