/*
 * Checks the ways of writing a Text against one another: whatever the route, the string, the code
 * points and the laid out line must agree. Several writes come in pairs, so that leftovers of a
 * longer or different earlier content would show. The last test measures the memory a changing
 * counter takes.
 */
using System.Numerics;
using Salon.Platform.Ui;

namespace Salon.Tests.Platform.Ui;

/// <summary>A text written as a string, as characters or as a number shows, lays out and reads back the same.</summary>
public class TextContentTests
{
    public static TheoryData<string, Action<Text>, string> Writes() => new()
    {
        { "a string", t => t.Value = "第 3 天", "第 3 天" },
        { "characters", t => t.Set("完美！".AsSpan()), "完美！" },
        { "a number", t => t.SetNumber(1250), "1250" },
        { "a negative number", t => t.SetNumber(-7), "-7" },
        { "a number and a suffix", t => t.SetNumber(45, "%"), "45%" },
        { "a shorter number after a longer string", t => { t.Value = "Level 1 of 3"; t.SetNumber(9); }, "9" },
        { "a string after a number", t => { t.SetNumber(123456); t.Value = "ok"; }, "ok" },
        { "the same characters as the string shown", t => { t.Value = "60.00"; t.Set("60.00".AsSpan()); }, "60.00" },
        { "characters outside the basic plane", t => t.Set("x😀y".AsSpan()), "x😀y" },
        { "nothing", t => { t.SetNumber(5); t.Set(ReadOnlySpan<char>.Empty); }, "" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void WhatIsWrittenIsWhatShows(string _, Action<Text> write, string expected)
    {
        var text = new Text { FontSize = 20f, Size = new Vector2(400, 50) };
        write(text);

        Assert.Equal(expected, text.Value);
        // Compares by code point, so the emoji counts as one although it takes two chars in the
        // string.
        Assert.Equal(expected.EnumerateRunes().Select(r => r.Value).ToArray(), text.Codepoints.ToArray());
        // Empty text also gives one line, with a count of 0.
        var line = Assert.Single(text.Lines);
        Assert.Equal(text.Codepoints.Length, line.Count);
    }

    [Fact]
    public void ACounterWrittenEveryFrameAllocatesNothingOnceItHasRoom()
    {
        var text = new Text { FontSize = 20f, Size = new Vector2(400, 50) };
        // This first write and layout are left out of the measurement, since buffers may be
        // allocated here.
        text.SetNumber(0, "%");
        _ = text.Lines;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var value = 1; value <= 100; value++)
        {
            text.SetNumber(value, "%");
            // Reading Lines makes the layout part of what is measured.
            _ = text.Lines;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Value is read only after the measurement, as building its string would count.
        Assert.Equal("100%", text.Value);
    }
}
