using System.Numerics;
using Skidvale.Road;

namespace Skidvale.Content.Road;

/// <summary>
/// Where a corner puts its drift point, volumes and "Perfect" markers, in the corner's entry frame (entering
/// from −z heading +z, turning right; left turns mirror x).
/// <para>
/// A drift circles the van round a centre beside it at its distance r from the drift point, turning at
/// (drift speed − r) rad/s. At level 0 the van runs at 9 u/s with drift speed 7; the drift speed reaches about
/// 9.45 by the top levels. A curve's ideal arc is centred on its inner corner, half a cell (2, small 1.5) from the
/// lane centre, so a press as the van crosses the entry edge rides the lane's own arc: 5 rad/s, 10 u/s, a quarter
/// turn in 0.31 s. A right-angle turn's arc is centred on the asphalt's inner corner (1.3, small 1.0) and starts
/// that far before the pivot: 5.7 rad/s, a sharper flick. Their drift points are placed by <see cref="DriftPoint"/>.
/// A U-turn is one half circle round the hairpin's centre (0.63 s at level 0).
/// </para>
/// <para>
/// The drift-point volume begins <see cref="Lead"/> past the ideal arc's start: the van's body (about 2.2 long)
/// reaches it half a van early and the press takes a step or two to act, so a finger held from before the corner
/// starts the arc close to the ideal radius. Past the exit the volume runs on <see cref="Overrun"/>, so a finger
/// held too long keeps turning to about 145° and the correction then sends the van off to the side; a release
/// before 45° sends it straight on off the corner. The two markers sit on the ideal arc's apex and on the exit
/// lane's centre line, narrow, 3/8 of a cell past the exit: a centred press released within about 40 ms of the van
/// lining up passes both.
/// </para>
/// </summary>
internal readonly record struct CornerGeometry(float Cell)
{
    /// <summary>The corner group's child where a press on the lane's centre gives the ideal arc.</summary>
    public const string PressSpotName = Skidvale.Cars.HumanDriver.PressSpotName;

    /// <summary>
    /// The drift point of a quarter turn whose ideal arc has radius <paramref name="r"/> and starts r before the
    /// pivot's line: r/2 inside the entry lane and just behind the exit lane's centre line, so that the ideal press
    /// (r from it) still gives that arc, while a press s early or late only moves the exit by about 0.13 s (a
    /// point on the inner corner moved it by the whole s). A van more than r/2 off its lane toward the inside
    /// would turn the wrong way; the lane easing keeps it far from that.
    /// </summary>
    public static Vector3 DriftPoint(float r)
    {
        var inside = 0.5f * r;
        return new Vector3(inside, 0f, -(r - MathF.Sqrt(r * r - inside * inside)));
    }

    public static CornerGeometry Of(RoadSizeType size) => new(RoadDimensions.Cell(size));

    public float Half => Cell * 0.5f;

    private float Scale => Cell / 4f;

    /// <summary>How far past the drift point's line (toward the exit) the volume's entry face lies.</summary>
    public float Lead => 0.85f * Scale;

    /// <summary>How far the volume runs on past the exit edge.</summary>
    public float Overrun => 0.4f * Cell;

    /// <summary>Margin of the scoring zone around the drift-point volume.</summary>
    public float ZoneMargin => 0.25f;

    /// <summary>
    /// How far past the exit edge the exit marker stands: still inside the scoring zone, where a release off the
    /// ideal moment has carried the van farthest off its lane before the lane easing brings it back.
    /// </summary>
    public float ExitMarker => 0.375f * Cell;

    /// <summary>Half the exit marker's width across the lane: a perfect release (about ±40 ms) passes within it.</summary>
    public float ExitMarkerHalfWidth => 0.12f;
}
