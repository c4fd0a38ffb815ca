using System.Text;

namespace Skidvale.Runtime.Ui;

/// <summary>
/// Splits a text into lines no wider than a width: Latin, Cyrillic, Thai and Vietnamese break after spaces,
/// CJK between characters by the usual rules (no closing punctuation, small kana or prolonged sound mark at a
/// line start, no opening bracket at a line end); a word wider than the line breaks where it must. A short
/// wrapped text is balanced: its lines are made as even as the same number of lines allows, so no line is left
/// with a word or a character or two. Emitted widths exclude trailing spaces.
/// </summary>
public static class TextLineBreaker
{
    /// <param name="advance">Advance of a code point given the previous one (0 at a line start).</param>
    /// <param name="emit">Receives each line as start index, end index (exclusive) and width.</param>
    public static void Break(string text, float maxWidth, Func<int, int, float> advance, Action<int, int, float> emit)
    {
        if (text.Length == 0) return;
        if (float.IsFinite(maxWidth) && maxWidth > 0f) maxWidth = BalancedWidth(text, maxWidth, advance);
        Greedy(text, maxWidth, advance, emit);
    }

    // The narrowest width that still gives as many lines as the full width does, splitting no more words.
    private static float BalancedWidth(string text, float maxWidth, Func<int, int, float> advance)
    {
        var (lines, split) = Count(text, maxWidth, advance);
        // Long paragraphs read fine ragged; short texts (titles, popups, buttons) are the ones left with a word alone.
        if (lines < 2 || lines > MaxBalancedLines) return maxWidth;
        float lo = 0f, hi = maxWidth;
        for (var step = 0; step < 14 && hi - lo > 0.5f; step++)
        {
            var mid = (lo + hi) * 0.5f;
            var (n, s) = Count(text, mid, advance);
            if (n <= lines && s <= split) hi = mid; else lo = mid;
        }
        return hi;
    }

    private static (int Lines, int Split) Count(string text, float width, Func<int, int, float> advance)
    {
        var n = 0;
        var split = Greedy(text, width, advance, (_, _, _) => n++);
        return (n, split);
    }

    private const int MaxBalancedLines = 4;

    private const float ClauseShare = 0.6f;

    /// <returns>How many words were split for want of a break.</returns>
    private static int Greedy(string text, float maxWidth, Func<int, int, float> advance, Action<int, int, float> emit)
    {
        var split = 0;
        var wrap = float.IsFinite(maxWidth) && maxWidth > 0f;
        int lineStart = 0, breakIdx = -1, prev = 0, i = 0;
        float width = 0f, trimmed = 0f, breakContent = 0f, breakTotal = 0f;
        // The last place after a clause mark (。、！…): a line ends there rather than mid-phrase when that
        // leaves the line at least ClauseShare full.
        int clauseIdx = -1;
        float clauseContent = 0f, clauseTotal = 0f;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var n);
            var cp = rune.Value;
            if (cp == '\n')
            {
                emit(lineStart, i, trimmed);
                lineStart = i + n;
                width = trimmed = 0f;
                breakIdx = clauseIdx = -1;
                prev = 0;
                i += n;
                continue;
            }
            var space = cp is ' ' or '\t' or 0x3000;
            var combining = TextScript.IsCombining(cp);
            if (!space && !combining && i > lineStart && !TextScript.IsNoLineStart(cp) && !TextScript.IsNoLineEnd(prev)
                && (TextScript.IsWideBreakable(cp) || TextScript.IsWideBreakable(prev)))
            {
                breakIdx = i;
                breakContent = trimmed;
                breakTotal = width;
                if (TextScript.IsClauseEnd(prev))
                {
                    clauseIdx = i;
                    clauseContent = trimmed;
                    clauseTotal = width;
                }
            }
            var adv = cp == '\r' ? 0f : advance(cp, prev);
            if (wrap && !space && !combining && i > lineStart && width + adv > maxWidth + 0.01f)
            {
                if (clauseIdx > lineStart && clauseContent >= ClauseShare * maxWidth)
                {
                    breakIdx = clauseIdx;
                    breakContent = clauseContent;
                    breakTotal = clauseTotal;
                }
                if (breakIdx > lineStart)
                {
                    emit(lineStart, breakIdx, breakContent);
                    lineStart = breakIdx;
                    width -= breakTotal;
                }
                else
                {
                    emit(lineStart, i, trimmed);
                    lineStart = i;
                    width = 0f;
                    split++;
                }
                trimmed = width;
                breakIdx = clauseIdx = -1;
            }
            width += adv;
            if (space)
            {
                breakIdx = i + n;
                breakContent = trimmed;
                breakTotal = width;
            }
            else trimmed = width;
            prev = cp;
            i += n;
        }
        emit(lineStart, text.Length, trimmed);
        return split;
    }
}
