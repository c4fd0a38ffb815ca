namespace Skidvale.Road;

/// <summary>Piece sizes; the names are part of the template names ("Big_Road South_North").</summary>
public enum RoadSizeType
{
    Big_Road = 0,
    Small_Road = 1,
    Between_Road = 2,
}
