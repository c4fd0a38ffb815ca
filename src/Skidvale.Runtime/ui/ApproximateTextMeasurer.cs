using System.Numerics;
using System.Text;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// Deterministic width estimate without a font: per-character advances typical of a sans-serif face, the same
/// wrapping rules as the real renderer. Used headless and until a backend installs real metrics.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    /// <summary>Line height as a share of the font size.</summary>
    public const float LineHeight = 1.2f;

    public static float Advance(int cp, float size)
    {
        if (TextScript.IsCombining(cp)) return 0f;
        if (TextScript.IsWideBreakable(cp)) return size;
        float em = cp switch
        {
            ' ' => 0.26f,
            'i' or 'l' or 'j' or 'I' or '.' or ',' or '\'' or '!' or ':' or ';' or '|' => 0.27f,
            'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.36f,
            'm' or 'w' or 'M' or 'W' => 0.84f,
            >= 'A' and <= 'Z' => 0.64f,
            >= '0' and <= '9' => 0.56f,
            _ => 0.52f,
        };
        return em * size;
    }

    public Vector2 Measure(string text, Font? font, float fontSize, float lineSpacing, float maxWidth)
    {
        var lines = 0;
        var widest = 0f;
        TextLineBreaker.Break(text.IsNormalized() ? text : text.Normalize(NormalizationForm.FormC), maxWidth,
            (cp, _) => Advance(cp, fontSize), (_, _, w) => { lines++; if (w > widest) widest = w; });
        if (lines == 0) return Vector2.Zero;
        return new Vector2(widest, fontSize * LineHeight * (1f + (lines - 1) * lineSpacing));
    }
}
