using System.Numerics;

namespace Skidvale.Runtime.Ui;

public partial class Text
{
    private string? cachedValue;
    private Font? cachedFont;
    private ITextMeasurer? cachedMeasurer;
    private int cachedSize, cachedFitSize;
    private float cachedSpacing;
    private bool cachedWrap;
    private Vector2 cachedPreferred, cachedWrapped;
    private Vector2 cachedRectSize;
    private TextOverflow cachedOverflow;
    private int cachedMin;
    private float cachedInset;

    /// <summary>The width the text needs on one line per line break, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth { get { Refresh(); return cachedPreferred.X; } }

    /// <summary>The height the text needs when wrapped at the rectangle's width (if it wraps).</summary>
    public float PreferredHeight { get { Refresh(); return cachedWrapped.Y; } }

    /// <summary>
    /// The size the text is drawn at: <see cref="FontSize"/>, or smaller to fit when shrinking; in a
    /// <see cref="FitGroup"/>, the smallest size any text of the group needs.
    /// </summary>
    public int ResolvedFontSize => FitGroup?.SizeFor(this) ?? OwnFitSize;

    internal int OwnFitSize { get { Refresh(); return cachedFitSize; } }

    /// <summary>
    /// Space kept free at the left and right edges of the rectangle: lines wrap and shrink to fit inside it.
    /// An outline's width is kept free as well, so outlined letters never touch the edge either.
    /// </summary>
    public float Padding { get; set; }

    /// <summary>Texts that are drawn at one size, the one the longest needs (labels side by side).</summary>
    public TextFitGroup? FitGroup
    {
        get => fitGroup;
        set
        {
            fitGroup?.Remove(this);
            fitGroup = value;
            value?.Add(this);
        }
    }

    private TextFitGroup? fitGroup;

    /// <summary>How far lines stay from each side of the rectangle: the padding and the outline.</summary>
    public float Inset => MathF.Max(0f, Padding) + (OutlineColor != null ? MathF.Max(0f, OutlineWidth) : 0f);

    /// <summary>The width lines wrap and fit in, for a rectangle this wide.</summary>
    public float InnerWidth(float rectWidth) => MathF.Max(1f, rectWidth - 2f * Inset);

    private void Refresh()
    {
        var rt = SceneObject.RectTransform;
        var rectSize = rt?.Size ?? Vector2.Zero;
        var m = Measurer;
        var size = ScaledFontSize;
        if (string.Equals(cachedValue, Value, StringComparison.Ordinal) && cachedFont == Font && cachedSize == size && cachedSpacing == LineSpacing
            && cachedWrap == Wrap && cachedRectSize == rectSize && ReferenceEquals(cachedMeasurer, m)
            && cachedOverflow == Overflow && cachedMin == MinFontSize && cachedInset == Inset) return;
        cachedValue = Value; cachedFont = Font; cachedSize = size; cachedSpacing = LineSpacing; cachedWrap = Wrap;
        cachedRectSize = rectSize; cachedMeasurer = m; cachedOverflow = Overflow; cachedMin = MinFontSize; cachedInset = Inset;

        var inner = new Vector2(InnerWidth(rectSize.X), rectSize.Y);
        var wrapWidth = Wrap ? inner.X : float.PositiveInfinity;
        cachedPreferred = m.Measure(Value, Font, size, LineSpacing, float.PositiveInfinity);
        cachedWrapped = Wrap ? m.Measure(Value, Font, size, LineSpacing, wrapWidth) : cachedPreferred;
        cachedFitSize = size;
        if (Overflow != TextOverflow.ShrinkToFit) return;
        // A word must fit whole: a label that only fits by splitting a word shrinks instead.
        var widestWord = Wrap ? WidestWord(m, size) : 0f;
        if (!Fits(cachedWrapped, inner) || widestWord > inner.X + 0.5f)
        {
            // Largest size that fits: sizes shrink in whole units, so a binary search keeps this cheap.
            int lo = Math.Min(MinFontSize, size), hi = size - 1;
            while (lo < hi)
            {
                var mid = (lo + hi + 1) / 2;
                if (Fits(m.Measure(Value, Font, mid, LineSpacing, wrapWidth), inner) && widestWord * mid / size <= inner.X + 0.5f) lo = mid;
                else hi = mid - 1;
            }
            cachedFitSize = Math.Max(lo, 1);
        }
    }

    // Widest run of text between spaces and line breaks, at this size (Chinese and Japanese runs break anywhere, so they are not words).
    private float WidestWord(ITextMeasurer m, int size)
    {
        var widest = 0f;
        var start = 0;
        for (var i = 0; i <= Value.Length; i++)
        {
            if (i < Value.Length && Value[i] is not (' ' or '\n' or '\t')) continue;
            if (i > start)
            {
                var word = Value.AsSpan(start, i - start);
                if (!HasWide(word)) widest = MathF.Max(widest, m.Measure(word.ToString(), Font, size, LineSpacing, float.PositiveInfinity).X);
            }
            start = i + 1;
        }
        return widest;
    }

    private static bool HasWide(ReadOnlySpan<char> word)
    {
        foreach (var c in word) if (TextScript.BreaksBetween(c)) return true;
        return false;
    }

    private static bool Fits(Vector2 measured, Vector2 rect) => measured.X <= rect.X + 0.5f && measured.Y <= rect.Y + 0.5f;
}
