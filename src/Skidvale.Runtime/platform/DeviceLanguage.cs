using System.Globalization;

namespace Skidvale.Runtime.Platform;

/// <summary>
/// The operating system's interface language as the language name the game uses ("English", "Korean",
/// "Chinese" for traditional script, "ChineseSimplified", "Dutch", ...; "Unknown" when it names no language).
/// </summary>
public static class DeviceLanguage
{
    public const string Unknown = "Unknown";
    public const string Fallback = "English";

    private static readonly char[] EncodingMarks = { '.', '@' };
    private static readonly string[] UnixVariables = { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" };

    // ISO 639 codes to names; also the older codes some systems still report (iw, in, no).
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English", ["ko"] = "Korean", ["ja"] = "Japanese", ["fr"] = "French", ["de"] = "German",
        ["es"] = "Spanish", ["it"] = "Italian", ["pt"] = "Portuguese", ["ru"] = "Russian", ["tr"] = "Turkish",
        ["vi"] = "Vietnamese", ["th"] = "Thai",
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["et"] = "Estonian",
        ["fo"] = "Faroese", ["fi"] = "Finnish", ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew",
        ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian", ["in"] = "Indonesian",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian",
        ["pl"] = "Polish", ["ro"] = "Romanian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian",
        ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["sv"] = "Swedish", ["uk"] = "Ukrainian",
        ["hi"] = "Hindi", ["ms"] = "Malay", ["fa"] = "Persian", ["fil"] = "Filipino",
    };

    /// <summary>The device language now: the Unix locale variables, else the current interface culture.</summary>
    public static string Detect()
    {
        if (!OperatingSystem.IsWindows())
        {
            var name = FromUnixEnvironment(Environment.GetEnvironmentVariable);
            if (name is not null) return name;
        }
        var culture = CultureInfo.CurrentUICulture.Name;
        return culture.Length == 0 ? Fallback : FromLocale(culture);
    }

    /// <summary>
    /// The language of the first locale variable that names one, in the order LC_ALL, LC_MESSAGES, LANG, LANGUAGE;
    /// null when all are unset or the plain "C"/"POSIX" locale.
    /// </summary>
    public static string? FromUnixEnvironment(Func<string, string?> getVariable)
    {
        foreach (var variable in UnixVariables)
        {
            var value = getVariable(variable);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE is a priority list "fr:de"; its first entry counts.
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (first.Length == 0 || IsPlainLocale(Split(first[0])[0])) continue;
            return FromLocale(first[0]);
        }
        return null;
    }

    /// <summary>Maps a locale such as "ko_KR.UTF-8", "zh-Hant-TW", "pt_BR@euro" or "nl" to a language name.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Unknown;
        var parts = Split(locale);
        var language = parts[0];
        if (IsPlainLocale(language)) return Fallback;
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts);
        return Names.TryGetValue(language, out var name) ? name : Unknown;
    }

    // "pt_BR.UTF-8@euro" -> ["pt", "BR"]: encoding and modifier say nothing about the language.
    private static string[] Split(string locale)
    {
        var text = locale.Trim();
        var cut = text.IndexOfAny(EncodingMarks);
        if (cut >= 0) text = text[..cut];
        return text.Split('_', '-');
    }

    private static string Chinese(string[] parts)
    {
        for (var i = 1; i < parts.Length; i++)
        {
            var p = parts[i].ToUpperInvariant();
            if (p is "HANT" or "TW" or "HK" or "MO") return "Chinese";
            if (p is "HANS" or "CN" or "SG" or "MY") return "ChineseSimplified";
        }
        return "ChineseSimplified";
    }

    private static bool IsPlainLocale(string value) =>
        value.Equals("C", StringComparison.OrdinalIgnoreCase) || value.Equals("POSIX", StringComparison.OrdinalIgnoreCase);
}
