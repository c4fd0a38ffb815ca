using System.Numerics;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;

namespace Util_Coroutine;

/// <summary>
/// Frame-stepped tweens: each member returns a task that changes one property of one target from its start
/// value to an end value over <c>time</c> seconds of game time, along a curve (the ease-in-out
/// <see cref="defaultCurve"/> when none is given). Run it with <c>StartTask</c> on the component that owns
/// it; its first step runs in the starting frame, and it stops when that component becomes inactive.
/// </summary>
public static partial class Tween
{
    /// <summary>Ease-in-out from (0, 0) to (1, 1) with flat ends: 3t² − 2t³.</summary>
    public static readonly Curve defaultCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    // Written as a(1 − f) + b·f so that f = 1 lands exactly on b and f = 0 exactly on a; a part that does not
    // change (the colour under an alpha fade) is never touched by rounding.
    internal static float Lerp(float a, float b, float f) => a == b ? a : a * (1f - f) + b * f;

    internal static Vector2 Lerp(Vector2 a, Vector2 b, float f) => new(Lerp(a.X, b.X, f), Lerp(a.Y, b.Y, f));

    internal static Vector3 Lerp(Vector3 a, Vector3 b, float f) => new(Lerp(a.X, b.X, f), Lerp(a.Y, b.Y, f), Lerp(a.Z, b.Z, f));

    internal static Color Lerp(Color a, Color b, float f) => new(Lerp(a.R, b.R, f), Lerp(a.G, b.G, f), Lerp(a.B, b.B, f), Lerp(a.A, b.A, f));

    /// <summary>Normalised quaternion interpolation along the shorter way, exact at both ends.</summary>
    internal static Quaternion Lerp(Quaternion a, Quaternion b, float f) =>
        f <= 0f ? a : f >= 1f ? b : Quaternion.Lerp(a, b, f);

    /// <summary>An integer between two others, cut toward zero; exact for the whole int range.</summary>
    internal static int Lerp(int a, int b, float f) => (int)(a + ((double)b - a) * f);
}
