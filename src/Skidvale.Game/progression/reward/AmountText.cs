using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Runtime.Ui;

namespace Skidvale.Progression;

/// <summary>Writes an amount in the short notation with the current language's unit word after it.</summary>
public static class AmountText
{
    public static void Write(Text? text, long amount, int fontSize)
    {
        if (text == null) return;
        text.FontSize = fontSize;
        text.Value = UnitConvert.GetString(amount);
        LanguageManager.Existing?.SetUnitText(text, UnitConvert.GetType(amount));
    }
}
