/*
 * Checks that a texture gathers its changes into one inclusive range of rows, which a taker reads
 * and resets in a single call. Every case first takes the rows of the new texture, makes one kind
 * of change, then takes again and expects the range and a higher version.
 */
using Salon.Platform.Rendering;

namespace Salon.Tests;

public class TextureTests
{
    private static readonly Color32 Red = new(255, 0, 0);

    /// <summary>
    /// Each case names a change and the first and last row expected from a texture 16 rows high.
    /// Separate marks merge into one span, so 3-5 with 9-10 gives 3-10, untouched rows included.
    /// Rows outside the texture are cut off: -4 becomes 0 and 40 becomes 15.
    /// </summary>
    public static TheoryData<string, int, int> Changes => new()
    {
        { "pixel", 0, 15 },
        { "fill", 0, 15 },
        { "marked", 0, 15 },
        { "rows 3-5", 3, 5 },
        { "rows 3-5 and 9-10", 3, 10 },
        { "rows -4-2 and 12-40", 0, 15 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheRowsTakenForUploadCoverEveryChangeSinceTheyWereLastTaken(string change, int first, int last)
    {
        var texture = new Texture(8, 16);
        // A new texture counts as wholly changed. Without taking that first, every case would
        // report 0-15.
        Assert.True(texture.TakeChangedRows(out var newFirst, out var newLast));
        Assert.Equal((0, 15), (newFirst, newLast));
        var version = texture.Version;

        switch (change)
        {
            case "pixel": texture.SetPixel(2, 7, Red); break;
            case "fill": texture.Fill(Red); break;
            case "marked": texture.MarkChanged(); break;
            case "rows 3-5": texture.MarkRowsChanged(3, 5); break;
            case "rows 3-5 and 9-10":
                // The later rows are marked first, so the range must also grow downwards.
                texture.MarkRowsChanged(9, 10);
                texture.MarkRowsChanged(3, 5);
                break;
            case "rows -4-2 and 12-40":
                texture.MarkRowsChanged(-4, 2);
                texture.MarkRowsChanged(12, 40);
                break;
        }

        Assert.True(texture.Version > version);
        Assert.True(texture.TakeChangedRows(out var takenFirst, out var takenLast));
        Assert.Equal((first, last), (takenFirst, takenLast));
        Assert.False(texture.TakeChangedRows(out _, out _));
    }
}
