/*
 * Returns a new value with one component replaced and leaves its input alone, so the caller has to
 * assign the result back, as the single-axis position and scale tweens do each frame.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Util_Coroutine;

/// <summary>Pure helpers that replace one part of a colour, rotation or vector.</summary>
public static class CoroutineChangeValue
{
    public static Color ChangeAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>The rotation rebuilt from its Euler angles with X replaced (degrees).</summary>
    public static Quaternion ChangeX(Quaternion rotation, float angle)
    {
        // Euler angles are not unique: the Y and Z kept here are those ToEuler picks for this
        // rotation, which may differ from the angles it was built from.
        var e = MathX.ToEuler(rotation);
        return MathX.Euler(angle, e.Y, e.Z);
    }

    public static Quaternion ChangeY(Quaternion rotation, float angle)
    {
        var e = MathX.ToEuler(rotation);
        return MathX.Euler(e.X, angle, e.Z);
    }

    public static Quaternion ChangeZ(Quaternion rotation, float angle)
    {
        var e = MathX.ToEuler(rotation);
        return MathX.Euler(e.X, e.Y, angle);
    }

    public static Vector3 ChangeX(Vector3 position, float value) => new(value, position.Y, position.Z);

    public static Vector3 ChangeY(Vector3 position, float value) => new(position.X, value, position.Z);

    public static Vector2 ChangeX(Vector2 position, float value) => new(value, position.Y);

    public static Vector2 ChangeY(Vector2 position, float value) => new(position.X, value);
}
