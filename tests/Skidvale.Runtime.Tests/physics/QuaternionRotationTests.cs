/*
 * Compares two fast math paths of the physics solver with their slower references, bit for bit,
 * over many random inputs. The seeds are fixed, so a failing input comes up again on the next run.
 */
using System.Numerics;
using Skidvale.Runtime.Physics;

namespace Skidvale.Runtime.Tests.Physics;

public class QuaternionRotationTests
{
    // The solver's rotation must agree with the library's to the bit, or simulated runs drift apart from the
    // ones the game was tuned on.
    [Theory]
    [InlineData(1e-4)]
    [InlineData(1.0)]
    [InlineData(500.0)]
    public void Rotation_matches_the_library_to_the_bit(double scale)
    {
        var random = new Random(11);
        float Next(double s) => (float)((random.NextDouble() * 2 - 1) * s);
        for (var i = 0; i < 20_000; i++)
        {
            var q = new Quaternion(Next(1), Next(1), Next(1), Next(1));
            // Half of the quaternions are left unnormalized, so the two must agree for any length,
            // not just for pure rotations.
            if (i % 2 == 0) q = Quaternion.Normalize(q);
            var v = new Vector3(Next(scale), Next(scale), Next(scale));
            var expected = Vector3.Transform(v, q);
            var actual = QuaternionRotation.Rotate(v, q);
            Assert.True(Same(expected.X, actual.X) && Same(expected.Y, actual.Y) && Same(expected.Z, actual.Z),
                $"{v} by {q}: {expected} against {actual}");
        }
    }

    [Fact]
    public void The_solvers_inverse_inertia_matches_the_stepwise_one_to_the_bit()
    {
        var random = new Random(5);
        float Next(double s) => (float)((random.NextDouble() * 2 - 1) * s);
        var body = new Rigidbody();
        for (var i = 0; i < 2_000; i++)
        {
            body.orientation = Quaternion.Normalize(new Quaternion(Next(1), Next(1), Next(1), Next(1)));
            body.invInertiaLocal = new Vector3(MathF.Abs(Next(30)), MathF.Abs(Next(30)), MathF.Abs(Next(30)));
            // Must come after both fields are set: SolveInvInertia takes no orientation and relies
            // on what is prepared here, while ApplyInvInertia is handed the orientation on each
            // call. One preparation then serves ten vectors.
            body.PrepareSolve();
            for (var k = 0; k < 10; k++)
            {
                var v = new Vector3(Next(20), Next(20), Next(20));
                var expected = body.ApplyInvInertia(body.orientation, v);
                var actual = body.SolveInvInertia(v);
                Assert.True(Same(expected.X, actual.X) && Same(expected.Y, actual.Y) && Same(expected.Z, actual.Z),
                    $"{v} at {body.orientation}: {expected} against {actual}");
            }
        }
    }

    /// <summary>
    /// Comparing bits is stricter than ==: 0 and -0 count as different, while two NaNs with the
    /// same bits count as equal.
    /// </summary>
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
