using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

public sealed partial class CarDetector
{
    /// <summary>Reads the turn index of the piece that owns a drift zone; the road connects it.</summary>
    public static Func<Transform, int?>? TurnIndexOfPiece;

    private static bool TryTurnIndex(Transform piece, out int turnIndex)
    {
        var index = TurnIndexOfPiece?.Invoke(piece);
        turnIndex = index ?? 0;
        return index.HasValue;
    }
}
