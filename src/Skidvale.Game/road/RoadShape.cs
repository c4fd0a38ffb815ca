namespace Skidvale.Road;

/// <summary>The two shape families the road pieces draw with.</summary>
public enum RoadShape
{
    one = 0,
    two = 1,
}
