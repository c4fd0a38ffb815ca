namespace Skidvale.Road;

/// <summary>Compass headings on the road grid: South −z, East +x, North +z, West −x.</summary>
public enum RoadDirection
{
    South = 0,
    East = 1,
    North = 2,
    West = 3,
    Default = 4,
}
