using System.Numerics;
using Skidvale.Garage;

namespace Skidvale.Content.Garage;

/// <summary>
/// Where the slots stand on the board for 4 to 12 slots, and where the sell icon and the buy buttons sit. Slots are
/// laid in rows of two or three around the board's centre; rows are 184 units apart, columns 330.
/// </summary>
public static class GarageLayouts
{
    public const float ColumnPitch = 330f;
    public const float RowPitch = 184f;

    /// <summary>Row lengths from the top row down, for each slot count.</summary>
    public static readonly Dictionary<int, int[]> Rows = new()
    {
        [4] = [2, 2],
        [5] = [2, 3],
        [6] = [3, 3],
        [7] = [2, 3, 2],
        [8] = [3, 2, 3],
        [9] = [3, 3, 3],
        [10] = [2, 3, 3, 2],
        [11] = [3, 3, 3, 2],
        [12] = [3, 3, 3, 3],
    };

    public static Vector3[] Layout(int count)
    {
        var rows = Rows[count];
        var result = new List<Vector3>(count);
        for (var r = 0; r < rows.Length; r++)
        {
            var y = ((rows.Length - 1) / 2f - r) * RowPitch;
            for (var c = 0; c < rows[r]; c++)
                result.Add(new Vector3((c - (rows[r] - 1) / 2f) * ColumnPitch, y, 0f));
        }
        return result.ToArray();
    }

    public static SlotPosition Slots() => new()
    {
        slotPosArray4 = Layout(4), slotPosArray5 = Layout(5), slotPosArray6 = Layout(6),
        slotPosArray7 = Layout(7), slotPosArray8 = Layout(8), slotPosArray9 = Layout(9),
        slotPosArray10 = Layout(10), slotPosArray11 = Layout(11), slotPosArray12 = Layout(12),
    };

    /// <summary>Sell icon, quick, video and store buttons: without the video button, and with it.</summary>
    public static ButtonPosition Buttons() => new()
    {
        buttonPosArrayBase = [new(-380, 0), new(0, 0), new(0, -600), new(370, 0)],
        buttonPosArrayAdd = [new(-420, 0), new(-120, 0), new(165, 0), new(405, 0)],
    };
}
