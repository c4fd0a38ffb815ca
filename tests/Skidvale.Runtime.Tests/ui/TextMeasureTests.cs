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
    [InlineData("abcdefgh ij", 95f, new[] { "abcdefgh ", "ij" })]             // balancing splits no word that fits whole
    [InlineData("一二三四五。", 50f, new[] { "一二三", "四五。" })]               // CJK per character, no 。 at a line start, balanced
    [InlineData("a\nb", 1000f, new[] { "a", "b" })]
    public void Line_breaking_by_script(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    // Japanese and Chinese lines from the tables, at widths where a greedy break left "す。" or "ぐ！" alone:
    // lines come out even (ending after a clause mark where one is near), none starts with closing punctuation or a
    // small kana, none ends with an opening bracket.
    [Theory]
    [InlineData("画面を押し続けるとドリフト、離すとまっすぐ走ります。", 240f, new[] { "画面を押し続けるとドリフト、", "離すとまっすぐ走ります。" })]
    [InlineData("同じレベルのバンに重ねると合体します。", 170f, new[] { "同じレベルのバンに重", "ねると合体します。" })]
    [InlineData("ガレージのバンは、留守中もコインを稼ぎます。", 200f, new[] { "ガレージのバンは、", "留守中もコインを稼ぎます。" })]
    [InlineData("今日のジェムです！明日もまた来てください。", 180f, new[] { "今日のジェムです！", "明日もまた来てください。" })]
    [InlineData("押し続けてドリフト、離してまっすぐ！", 160f, new[] { "押し続けてドリフト、", "離してまっすぐ！" })]
    [InlineData("在车库里合并相同等级的面包车，获得更高级的车。", 210f, new[] { "在车库里合并相同等级的面", "包车，获得更高级的车。" })]
    [InlineData("点击「开始」按钮（或按空格键）开始漂移！", 180f, new[] { "点击「开始」按钮（或", "按空格键）开始漂移！" })]
    public void Japanese_and_Chinese_lines_break_by_their_rules_and_come_out_even(string text, float width, string[] expected)
    {
        var lines = Lines(text, width);
        Assert.Equal(expected, lines);
        foreach (var line in lines)
        {
            Assert.False(TextScript.IsNoLineStart(line[0]), $"\"{line}\" starts with {line[0]}");
            Assert.False(TextScript.IsNoLineEnd(line[^1]), $"\"{line}\" ends with {line[^1]}");
        }
        Assert.True(lines.Min(l => l.Length) * 2 >= lines.Max(l => l.Length), string.Join(" | ", lines));
    }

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
