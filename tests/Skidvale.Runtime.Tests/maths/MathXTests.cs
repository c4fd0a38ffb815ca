/*
 * Checks the conversions between Euler angles, quaternions and look directions. Rotations are
 * compared by the angle between them, because different angle triples can describe the same
 * rotation and q and -q turn a vector alike. Vectors are compared by distance.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Tests.Maths;

public class MathXTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    private static float AngleBetween(Quaternion a, Quaternion b) => MathX.Angle(a, b);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 90f, 5f)]
    [InlineData(45f, 270f, 180f)]
    [InlineData(300f, 135f, 90f)]
    [InlineData(89f, 10f, 20f)]
    [InlineData(0f, 359.5f, 0f)]
    public void ToEuler_inverts_Euler(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var e = MathX.ToEuler(q);
        Assert.True(AngleBetween(q, MathX.Euler(e)) < 0.01f, $"{e}");
        // Outside the gimbal pole the angles come back as given (0..360).
        if (x < 80f || x > 280f) Near(new Vector3(x, y, z), e, 1e-2f);
    }

    /// <summary>
    /// With X at 90 or 270 degrees, Y and Z turn about the same line, so the given angles can't be
    /// recovered one by one. The test therefore compares the rebuilt rotation instead of the
    /// angles.
    /// </summary>
    [Theory]
    [InlineData(90f, -90f, 0f)]
    [InlineData(270f, 40f, 30f)]
    public void ToEuler_at_the_pole_still_rebuilds_the_rotation(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        Assert.True(AngleBetween(q, MathX.Euler(MathX.ToEuler(q))) < 0.05f);
    }

    /// <summary>
    /// The last row tells the order apart: X takes up (+Y) to +Z, then Y takes that to +X. With Y
    /// first, up would stay put and end at +Z.
    /// </summary>
    [Theory]
    // A positive Y angle turns north (+Z) toward east (+X); a positive X angle tips forward down.
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    // Z first, then X, then Y: the roll does not move the forward axis.
    [InlineData(0f, 90f, 90f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    public void Euler_turns_axes_in_the_left_handed_convention(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), MathX.Rotate(MathX.Euler(x, y, z), new Vector3(vx, vy, vz)));

    /// <summary>
    /// The forward check alone would accept any roll, so the second check compares the full
    /// rotation. The third row isn't of unit length, and the last two point along the up axis,
    /// where up gives no heading; the expected Y angle is then 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(-1f, 0f, 1f, 0f, 315f, 0f)]
    [InlineData(0f, -1f, 0f, 90f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 270f, 0f, 0f)]
    public void LookRotation_points_forward_with_up_kept_up(float fx, float fy, float fz, float ex, float ey, float ez)
    {
        var q = MathX.LookRotation(new Vector3(fx, fy, fz));
        Near(Vector3.Normalize(new Vector3(fx, fy, fz)), MathX.Rotate(q, Vector3.UnitZ));
        Assert.True(AngleBetween(MathX.Euler(ex, ey, ez), q) < 0.01f, $"{MathX.ToEuler(q)}");
    }
}
