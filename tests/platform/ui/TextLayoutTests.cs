/*
 * Checks where text is broken into lines, first on TextLayout.Wrap directly and then through a
 * Text whose size changes. The approximate measurer keeps the widths easy to work out: at size 20
 * a Latin character takes 10 and a Chinese one 20.
 */
using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

public class TextLayoutTests
{
    // The approximate measurer: Latin characters are half the size wide, Chinese the full size.
    [Theory]
    [InlineData("Level 1 of 3", 20f, 200f, new[] { "Level 1 of 3" })]
    [InlineData("Level 1 of 3", 20f, 80f, new[] { "Level 1", "of 3" })]
    [InlineData("Unlocked hairstyles", 20f, 60f, new[] { "Unlock", "ed", "hairst", "yles" })]
    [InlineData("第1天", 20f, 45f, new[] { "第1", "天" })]
    [InlineData("完美！", 20f, 50f, new[] { "完", "美！" })]
    [InlineData("two\nlines", 20f, 0f, new[] { "two", "lines" })]
    [InlineData("", 20f, 100f, new[] { "" })]
    public void LinesBreakWhereTheScriptAllows(string text, float size, float width, string[] expected)
    {
        var codepoints = Codepoints(text);
        var lines = new List<TextLine>();
        // At width 80, "Level 1" takes 70 and "of 3" starts a new line. "完美！" at 50 breaks before
        // 美, so the mark does not start a line.
        TextLayout.Wrap(codepoints, size, false, width, ApproximateTextMeasurer.Instance, lines);

        var actual = lines.Select(l => string.Concat(codepoints.Skip(l.Start).Take(l.Count).Select(char.ConvertFromUtf32))).ToArray();
        Assert.Equal(expected, actual);
        // Width 0 means no limit, and a lone character may be wider than its line.
        Assert.All(lines, l => Assert.True(width <= 0f || l.Width <= width || l.Count == 1, $"line wider than {width}"));
    }

    [Fact]
    public void ATextLaysOutAgainWhenItsWidthChanges()
    {
        var text = new Text { Value = "Level 1 of 3", FontSize = 20f, Size = new System.Numerics.Vector2(200, 50) };
        Assert.Single(text.Lines);
        text.Size = new System.Numerics.Vector2(80, 50);
        Assert.Equal(2, text.Lines.Count);
        // Four characters of 10, without the space at the break.
        Assert.Equal(40f, text.Lines[1].Width);
    }

    private static int[] Codepoints(string s) => s.EnumerateRunes().Select(r => r.Value).ToArray();
}
