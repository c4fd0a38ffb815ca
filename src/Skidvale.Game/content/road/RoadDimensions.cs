using Skidvale.Road;

namespace Skidvale.Content.Road;

/// <summary>
/// Sizes of the road on its grid. A big cell is 4 units and a small one 3; the asphalt takes the middle of the cell
/// and the trim (kerbs or sandy shoulders) its edges, so that a neighbouring column's road never touches it.
/// </summary>
internal static class RoadDimensions
{
    public static float Cell(RoadSizeType size) => size == RoadSizeType.Small_Road ? 3f : 4f;

    public static float Half(RoadSizeType size) => Cell(size) * 0.5f;

    /// <summary>Half the asphalt's width.</summary>
    public static float Asphalt(RoadSizeType size) => size == RoadSizeType.Small_Road ? 1.0f : 1.3f;

    /// <summary>Half the width to the outer edge of the trim; the driving surface's collider reaches this far.</summary>
    public static float Outer(RoadSizeType size) => size == RoadSizeType.Small_Road ? 1.2f : 1.55f;

    /// <summary>How deep the road's body reaches below the surface before it has faded out.</summary>
    public const float BodyDepth = 1.6f;

    public const float KerbHeight = 0.06f;
}
