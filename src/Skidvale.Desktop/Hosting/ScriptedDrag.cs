using System.Globalization;
using System.Numerics;

namespace Skidvale.Desktop.Hosting;

/// <summary>A drag the host plays in by itself: pressed at one design point at a second, carried to another and let go.</summary>
public readonly record struct ScriptedDrag(Vector2 From, Vector2 To, float At)
{
    /// <summary>Seconds the finger rests on the start before moving (long enough for the press to lift the van).</summary>
    public const float Rest = 0.1f;

    /// <summary>Seconds the carry takes from start to end.</summary>
    public const float Carry = 0.6f;

    public float End => At + Rest + Carry;

    /// <summary>Where the finger is at <paramref name="t"/> seconds: resting, then carried at an even pace.</summary>
    public Vector2 PositionAt(float t) => Vector2.Lerp(From, To, Math.Clamp((t - At - Rest) / Carry, 0f, 1f));

    /// <summary>Parses "X1,Y1>X2,Y2@SECONDS", e.g. "380,600>700,600@4.5"; false for anything else.</summary>
    public static bool TryParse(string? text, out ScriptedDrag drag)
    {
        drag = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var at = text.Split('@');
        if (at.Length != 2) return false;
        var ends = at[0].Split('>');
        if (ends.Length != 2 || !TryPoint(ends[0], out var from) || !TryPoint(ends[1], out var to)) return false;
        if (!float.TryParse(at[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !(t >= 0f) || !float.IsFinite(t)) return false;
        drag = new ScriptedDrag(from, to, t);
        return true;
    }

    private static bool TryPoint(string text, out Vector2 point)
    {
        point = default;
        var xy = text.Split(',');
        if (xy.Length != 2) return false;
        var inv = CultureInfo.InvariantCulture;
        if (!float.TryParse(xy[0], NumberStyles.Float, inv, out var x) || !float.TryParse(xy[1], NumberStyles.Float, inv, out var y)) return false;
        if (!float.IsFinite(x) || !float.IsFinite(y)) return false;
        point = new Vector2(x, y);
        return true;
    }
}
