using Skidvale.Data;
using Skidvale.Runtime;
using Skidvale.Runtime.Ui;

namespace Skidvale.Localisation;

public sealed partial class LanguageManager
{
    private const string LineBreakEscape = "\\n";

    /// <summary>
    /// One static text from the game table: the current language when <paramref name="language"/> is given,
    /// English when it is null. An empty font cell redoes the element from the English columns.
    /// </summary>
    public void Translate(Text? element, string key, string? language)
    {
        if (element == null || !gameTextByKey.TryGetValue(key, out var row)) return;
        var index = language != null ? LanguageIndex : LanguageSheetData.EnglishIndex;
        var font = row.GetFont(index);
        SetSize(element, row.GetFontSize(index));
        var text = row.GetText(index);
        if (!string.IsNullOrWhiteSpace(text)) element.Value = WithLineBreaks(text);
        if (string.IsNullOrWhiteSpace(font))
        {
            if (language != null) Translate(element, key, null);
            return;
        }
        element.Font = FindFont(font);
    }

    /// <summary>An alert, pause or tutorial line in the current language; empty cells keep what the element shows.</summary>
    public void SetGeneralText(Text? element, GeneralUIType type)
    {
        if (generalTextByKey.TryGetValue(type, out var row)) Apply(element, row, lineBreaks: true, append: false);
    }

    /// <summary>Appends the unit word of an abbreviated amount; the caller has just written the number.</summary>
    public void SetUnitText(Text? element, UnitType type)
    {
        if (unitTextByKey.TryGetValue(type, out var row)) Apply(element, row, lineBreaks: false, append: true);
    }

    public void SetRorurNameText(Text? element, int rorurNumber)
    {
        if (rorurNameTextByKey.TryGetValue(rorurNumber, out var row)) Apply(element, row, lineBreaks: false, append: false);
    }

    public void SetRorurExText(Text? element, int rorurNumber)
    {
        if (rorurExTextByKey.TryGetValue(rorurNumber, out var row)) Apply(element, row, lineBreaks: false, append: false);
    }

    /// <summary>Today's mission line; its "{0}" is the target, filled in by the mission panel.</summary>
    public void SetMissionText(Text? element, MissionType type)
    {
        if (missionTextByKey.TryGetValue(type, out var row)) Apply(element, row, lineBreaks: false, append: false);
    }

    /// <summary>The font of an authored name; an unknown name is still handed to the backend by name.</summary>
    public Font FindFont(string name)
    {
        if (fontByName.TryGetValue(name, out var font)) return font;
        Log.Warn($"\n=== LanguageManager: font \"{name}\" is not among the authored fonts.");
        return fontByName[name] = new Font(name);
    }

    private void Apply(Text? element, LanguageSheetData row, bool lineBreaks, bool append)
    {
        if (element == null) return;
        var index = LanguageIndex;
        SetSize(element, row.GetFontSize(index));
        var text = row.GetText(index);
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (lineBreaks) text = WithLineBreaks(text);
            element.Value = append ? element.Value + text : text;
        }
        var font = row.GetFont(index);
        if (!string.IsNullOrWhiteSpace(font)) element.Font = FindFont(font);
    }

    // A size of 0 is an empty cell: the element keeps the size its owner gave it rather than vanishing.
    private static void SetSize(Text element, int size)
    {
        if (size > 0) element.FontSize = size;
    }

    private static string WithLineBreaks(string text) =>
        text.Contains(LineBreakEscape, StringComparison.Ordinal) ? text.Replace(LineBreakEscape, "\n", StringComparison.Ordinal) : text;
}
