using System.Globalization;

namespace Skidvale.Runtime.Platform;

public sealed partial class SettingsStore
{
    /// <summary>The int of <paramref name="key"/>; a whole float in range or an integer text also answers; else the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (ints.TryGetValue(key, out var i)) return i;
        if (floats.TryGetValue(key, out var f))
            return float.IsFinite(f) && MathF.Floor(f) == f && f >= int.MinValue && f <= int.MaxValue ? (int)f : defaultValue;
        if (texts.TryGetValue(key, out var t)
            && int.TryParse(t.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            return parsed;
        return defaultValue;
    }

    /// <summary>The float of <paramref name="key"/>; an int or a number text also answers; else the default.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (floats.TryGetValue(key, out var f)) return f;
        if (ints.TryGetValue(key, out var i)) return i;
        if (texts.TryGetValue(key, out var t)
            && float.TryParse(t.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
            return parsed;
        return defaultValue;
    }

    /// <summary>The text of <paramref name="key"/>; a number answers as its invariant text; else the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (texts.TryGetValue(key, out var t)) return t;
        if (ints.TryGetValue(key, out var i)) return i.ToString(CultureInfo.InvariantCulture);
        if (floats.TryGetValue(key, out var f)) return f.ToString("R", CultureInfo.InvariantCulture);
        return defaultValue;
    }
}
