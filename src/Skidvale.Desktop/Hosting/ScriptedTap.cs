using System.Globalization;
using System.Numerics;
using Skidvale.Runtime.Input;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// A tap the host plays in by itself: a point in design units, or a press of the back key, and the second it
/// happens.
/// </summary>
public readonly record struct ScriptedTap(Vector2 Position, float At, Key? Key = null)
{
    /// <summary>Parses "X,Y@SECONDS" (e.g. "540,600@4.5") or "back@SECONDS"; false for anything else.</summary>
    public static bool TryParse(string? text, out ScriptedTap tap)
    {
        tap = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var at = text.Split('@');
        if (at.Length != 2) return false;
        var inv = CultureInfo.InvariantCulture;
        if (!float.TryParse(at[1], NumberStyles.Float, inv, out var t) || !(t >= 0f) || !float.IsFinite(t)) return false;
        if (string.Equals(at[0].Trim(), "back", StringComparison.OrdinalIgnoreCase))
        {
            tap = new ScriptedTap(Vector2.Zero, t, Runtime.Input.Key.Back);
            return true;
        }
        var xy = at[0].Split(',');
        if (xy.Length != 2) return false;
        if (!float.TryParse(xy[0], NumberStyles.Float, inv, out var x) || !float.TryParse(xy[1], NumberStyles.Float, inv, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            return false;
        tap = new ScriptedTap(new Vector2(x, y), t);
        return true;
    }
}
