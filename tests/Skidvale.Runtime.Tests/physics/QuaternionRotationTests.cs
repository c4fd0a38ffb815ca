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
            if (i % 2 == 0) q = Quaternion.Normalize(q);
            var v = new Vector3(Next(scale), Next(scale), Next(scale));
            var expected = Vector3.Transform(v, q);
            var actual = QuaternionRotation.Rotate(v, q);
            Assert.True(Same(expected.X, actual.X) && Same(expected.Y, actual.Y) && Same(expected.Z, actual.Z),
                $"{v} by {q}: {expected} against {actual}");
        }
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
