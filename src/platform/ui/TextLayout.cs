namespace Salon.Platform.Ui;

/// <summary>
/// Breaks code points into lines no wider than a limit: Latin text breaks at spaces (a word
/// longer than the line is split), Chinese text between any two characters except before
/// closing punctuation, and '\n' always starts a new line. Spaces at a break are dropped.
/// </summary>
public static class TextLayout
{
    private const string NoBreakBefore = "，。！？、；：）》」』】〉…,.!?;:)%";

    public static void Wrap(ReadOnlySpan<int> text, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var limit = maxWidth > 0f ? maxWidth : float.PositiveInfinity;
        var start = 0;
        var width = 0f;
        var breakAt = -1;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(Line(text, start, i, measurer, fontSize, bold));
                start = i + 1;
                width = 0f;
                breakAt = -1;
                i++;
                continue;
            }
            if (i > start && CanBreakBefore(text, i)) breakAt = i;
            var advance = measurer.Advance(c, fontSize, bold);
            if (width + advance > limit && i > start && c != ' ')
            {
                var end = breakAt > start ? breakAt : i;
                lines.Add(Line(text, start, end, measurer, fontSize, bold));
                start = SkipSpaces(text, end);
                width = Measure(text, start, i, measurer, fontSize, bold);
                breakAt = -1;
                continue;
            }
            width += advance;
            i++;
        }
        lines.Add(Line(text, start, text.Length, measurer, fontSize, bold));
    }

    /// <summary>The string as Unicode code points, the form fonts are indexed by.</summary>
    public static int[] ToCodepoints(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        var result = new int[count];
        var i = 0;
        foreach (var rune in text.EnumerateRunes()) result[i++] = rune.Value;
        return result;
    }

    /// <summary>
    /// Writes the code points of <paramref name="chars"/> into <paramref name="buffer"/>, growing it
    /// only when it is too short, and returns how many there are. It grows to a power of two, at
    /// least eight, so a label that changes (a counter gaining a digit) seldom needs a new one.
    /// </summary>
    public static int CopyCodepoints(ReadOnlySpan<char> chars, ref int[] buffer)
    {
        var count = 0;
        foreach (var _ in chars.EnumerateRunes()) count++;
        if (buffer.Length < count) buffer = new int[System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 8))];
        var i = 0;
        foreach (var rune in chars.EnumerateRunes()) buffer[i++] = rune.Value;
        return count;
    }

    /// <summary>Whether <paramref name="chars"/> are exactly these code points.</summary>
    public static bool SameCodepoints(ReadOnlySpan<char> chars, ReadOnlySpan<int> codepoints)
    {
        var i = 0;
        foreach (var rune in chars.EnumerateRunes())
        {
            if (i == codepoints.Length || codepoints[i] != rune.Value) return false;
            i++;
        }
        return i == codepoints.Length;
    }

    /// <summary>The code points back as a string.</summary>
    public static string ToText(ReadOnlySpan<int> codepoints)
    {
        var builder = new System.Text.StringBuilder(codepoints.Length);
        Span<char> units = stackalloc char[2];
        foreach (var codepoint in codepoints) builder.Append(units[..new System.Text.Rune(codepoint).EncodeToUtf16(units)]);
        return builder.ToString();
    }

    /// <summary>Chinese, Japanese and full-width characters (drawn about as wide as they are tall).</summary>
    public static bool IsWide(int codepoint) =>
        (codepoint >= 0x2E80 && codepoint <= 0x9FFF) || (codepoint >= 0xF900 && codepoint <= 0xFAFF) ||
        (codepoint >= 0xFF00 && codepoint <= 0xFF60) || (codepoint >= 0xFFE0 && codepoint <= 0xFFE6);

    public static float Measure(ReadOnlySpan<int> text, int start, int end, ITextMeasurer measurer, float fontSize, bool bold)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += measurer.Advance(text[i], fontSize, bold);
        return width;
    }

    private static bool CanBreakBefore(ReadOnlySpan<int> text, int i)
    {
        var c = text[i];
        var previous = text[i - 1];
        if (c == ' ') return false;
        if (previous == ' ') return true;
        if (c < 0x10000 && NoBreakBefore.Contains((char)c)) return false;
        return IsWide(c) || IsWide(previous);
    }

    private static int SkipSpaces(ReadOnlySpan<int> text, int i)
    {
        while (i < text.Length && text[i] == ' ') i++;
        return i;
    }

    private static TextLine Line(ReadOnlySpan<int> text, int start, int end, ITextMeasurer measurer, float fontSize, bool bold)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return new TextLine(start, end - start, Measure(text, start, end, measurer, fontSize, bold));
    }
}
