/*
 * Tells the kinds of road piece apart, each with a fixed number.
 */
namespace Skidvale.Road;

public enum RoadType
{
    Straight = 0,
    Curve = 1,
    UTurn = 2,
    RTurn = 3,
    Start = 4,
    LevelUp = 5,
    Tail = 6,
    Default = 7,
}
