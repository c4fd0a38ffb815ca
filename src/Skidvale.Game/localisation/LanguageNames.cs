using Skidvale.Runtime.Platform;

namespace Skidvale.Localisation;

/// <summary>Language texts (stored choices, device names, the command line) to device-language values.</summary>
public static class LanguageNames
{
    /// <summary>
    /// A language name in any case, or the number of a value; anything else (empty, unknown, a list such as
    /// "Korean, Thai", an undefined number) is the first value, Afrikaans, which reads the English columns.
    /// </summary>
    public static SystemLanguage Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains(',')) return default;
        // Enum parsing also takes numbers; a number outside the list names nothing.
        return Enum.TryParse<SystemLanguage>(text.Trim(), ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : default;
    }

    /// <summary>
    /// A language given on the command line: a name ("Korean") or a locale code ("ko", "zh-TW", "pt_BR");
    /// null when it names no language.
    /// </summary>
    public static SystemLanguage? ParseOverride(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parsed = Parse(text);
        if (parsed != default || text.Trim().Equals(nameof(SystemLanguage.Afrikaans), StringComparison.OrdinalIgnoreCase))
            return parsed;
        var name = DeviceLanguage.FromLocale(text);
        return name == DeviceLanguage.Unknown ? null : Parse(name);
    }
}
