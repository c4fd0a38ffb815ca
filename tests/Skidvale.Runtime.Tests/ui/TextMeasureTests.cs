using System.Numerics;
using Skidvale.Runtime.Ui;

namespace Skidvale.Runtime.Tests.Ui;

public class TextMeasureTests
{
    private static List<string> Lines(string text, float width, float advance = 10f)
    {
        var lines = new List<string>();
        TextLineBreaker.Break(text, width, (cp, _) => TextScript.IsCombining(cp) ? 0f : advance, (s, e, _) => lines.Add(text[s..e]));
        return lines;
    }

    [Theory]
    [InlineData("hello big world", 95f, new[] { "hello big ", "world" })]     // breaks after spaces
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })]            // a long word breaks where it must
    [InlineData("一二三四五。", 50f, new[] { "一二三四", "五。" })]               // CJK per character, no 。 at a line start
    [InlineData("a\nb", 1000f, new[] { "a", "b" })]
    public void Line_breaking_by_script(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Thai_marks_take_no_width_and_preferred_size_grows_with_text()
    {
        var m = ApproximateTextMeasurer.Instance;
        Assert.Equal(m.Measure("กา", null, 40, 1f, float.PositiveInfinity).X, m.Measure("กิ่า", null, 40, 1f, float.PositiveInfinity).X);
        var one = m.Measure("Drift", null, 40, 1f, float.PositiveInfinity);
        var two = m.Measure("Drift Drift", null, 40, 1f, float.PositiveInfinity);
        Assert.True(two.X > one.X * 2);
        Assert.Equal(48f, one.Y);
        Assert.Equal(2 * 48f, m.Measure("Drift Drift", null, 40, 1f, one.X + 1).Y);

        var f = new UiFixture();
        var text = f.Rect("t", null, new Vector2(100, 50)).SceneObject.AddComponent<Skidvale.Runtime.Ui.Text>(t => { t.Value = "Perfect drift!"; t.Overflow = TextOverflow.ShrinkToFit; });
        Assert.True(text.PreferredWidth > 100);
        Assert.True(text.ResolvedFontSize < 40 && text.ResolvedFontSize >= text.MinFontSize);
    }
}
