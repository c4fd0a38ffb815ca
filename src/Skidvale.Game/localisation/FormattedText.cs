using System.Globalization;
using Skidvale.Runtime.Ui;

namespace Skidvale.Localisation;

/// <summary>Texts of the game table that are formats: translated, then filled with their numbers.</summary>
public static class FormattedText
{
    /// <summary>Writes the row <paramref name="key"/> in the current language into <paramref name="element"/>, filled with <paramref name="args"/>.</summary>
    public static void Set(Text? element, string key, params object[] args)
    {
        if (element == null) return;
        var language = LanguageManager.Existing;
        if (language == null) return;
        language.Translate(element, key, language.SystemLanguage.ToString());
        element.Value = Fill(element.Value, args);
    }

    /// <summary>A mission line in the current language with its target.</summary>
    public static void SetMission(Text? element, Data.MissionType type, int target)
    {
        if (element == null || LanguageManager.Existing is not { } language) return;
        language.SetMissionText(element, type);
        element.Value = Fill(element.Value, target);
    }

    private static string Fill(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder shows as written rather than stopping the screen.
            return format;
        }
    }
}
