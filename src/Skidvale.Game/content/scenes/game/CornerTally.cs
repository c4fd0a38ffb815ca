using Skidvale.Cars;
using Skidvale.Road;

namespace Skidvale.Content.Scenes.Game;

/// <summary>
/// Counts the corners a run enters, by road size, from the drift points the van is handed; a crash is charged to
/// the last corner entered, so a corner counts as survived once the van has reached the next one.
/// </summary>
public sealed class CornerTally
{
    // A corner may hand its point from more than one volume: corners are told apart by the point itself.
    private Skidvale.Runtime.Scene.Transform? lastPoint;
    private RoadSizeType lastSize = RoadSizeType.Big_Road;

    public int Entered { get; private set; }
    public int BigEntered { get; private set; }
    public int SmallEntered { get; private set; }
    public int BigCrashes { get; private set; }
    public int SmallCrashes { get; private set; }

    /// <summary>A fingerprint of the corners' drift points in the order they came: the same road gives the same value.</summary>
    public uint Road { get; private set; } = 2166136261u;

    /// <summary>Corners behind the van that did not end the run (the last one entered is crashed or still being driven).</summary>
    public int Survived => Math.Max(0, Entered - 1);

    public void Watch(Car car)
    {
        var point = car.Target;
        if (point == null || point == lastPoint) return;
        lastPoint = point;
        var piece = point.SceneObject.GetComponentInParent<Skidvale.Road.Road>();
        lastSize = piece?.roadSizeType ?? RoadSizeType.Big_Road;
        Entered++;
        var at = point.Position;
        Mix((int)MathF.Round(at.X * 100f));
        Mix((int)MathF.Round(at.Z * 100f));
        if (lastSize == RoadSizeType.Small_Road) SmallEntered++;
        else BigEntered++;
    }

    private void Mix(int value)
    {
        unchecked
        {
            for (var i = 0; i < 4; i++) Road = (Road ^ (byte)(value >> (8 * i))) * 16777619u;
        }
    }

    public void Crashed()
    {
        if (Entered == 0) return;
        if (lastSize == RoadSizeType.Small_Road) SmallCrashes++;
        else BigCrashes++;
    }
}
