using Salon.Desktop.Rendering;
using Salon.Platform.Rendering;

namespace Salon.Tests.Desktop;

/// <summary>
/// Texture scans made off the frame: a scan is the one the texels give, only ever used for the
/// version it was read at, one started on a worker arrives, and pixels fetched only for a scan
/// are dropped again.
/// </summary>
public sealed class TexelScansTests
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    private readonly TexelScans _scans = new();

    public enum Source
    {
        // The caller hands over the pixels it just uploaded.
        Handed,
        // The scan reads the texture itself.
        Read,
        // The texture's pixels are on disk and come back for the scan.
        Restored,
    }

    [Theory]
    [InlineData(Source.Handed)]
    [InlineData(Source.Read)]
    [InlineData(Source.Restored)]
    public void AScanStartedOnAWorkerArrivesAndIsTheTexelsOwn(Source source)
    {
        var texture = Picture(source, 96, 64);
        var handed = source == Source.Handed ? texture.Pixels : null;

        Assert.Null(_scans.Find(texture, handed));
        var scan = Arrived(texture);

        AssertSameAs(TexelBlocks.Find(Disc(96, 64), 96, 64, out var visible), visible, scan);
        Assert.False(scan.Opaque);
        Assert.Equal(source != Source.Restored, texture.PixelsHeld);
    }

    [Fact]
    public void AScanMadeOnTheWorkerThatMadeThePictureIsThereAtOnce()
    {
        var texture = Picture(Source.Read, 64, 64);

        _scans.ScanHere(texture, texture.Version, texture.Pixels);

        var scan = _scans.Find(texture, null);
        Assert.NotNull(scan);
        AssertSameAs(TexelBlocks.Find(texture.Pixels, 64, 64, out var visible), visible, scan);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScanOfAnOlderVersionIsNeverUsed(bool madeAhead)
    {
        var texture = Picture(Source.Read, 64, 64);
        if (madeAhead) _scans.ScanHere(texture, texture.Version, texture.Pixels);
        else Arrived(texture);

        texture.Fill(new Color32(10, 20, 30));

        Assert.Null(_scans.Find(texture, null));
        var scan = Arrived(texture);
        Assert.Equal(texture.Version, scan.Version);
        Assert.True(scan.Opaque);
    }

    [Fact]
    public void ATextureWhosePixelsCannotBeFetchedIsScannedWhole()
    {
        var texture = new Texture(40, 30, "broken", () => throw new InvalidDataException("damaged"));

        Assert.Null(_scans.Find(texture, null));
        var scan = Arrived(texture);

        Assert.Equal(TexelBlocks.Whole(40, 30), scan.Blocks);
        Assert.False(scan.Opaque);
    }

    private TexelScan Arrived(Texture texture)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            if (_scans.Find(texture, null) is { } scan) return scan;
            if (waited.Elapsed > HangGuard) throw new TimeoutException("the scan never arrived");
            Thread.Sleep(1);
        }
    }

    private static void AssertSameAs(TexelBlock[] blocks, TexelBlock[] visible, TexelScan scan)
    {
        Assert.Equal(blocks, scan.Blocks);
        Assert.Equal(visible, scan.Visible);
    }

    private static Texture Picture(Source source, int width, int height)
    {
        if (source == Source.Restored) return new Texture(width, height, "restored", () => Disc(width, height));
        var texture = new Texture(width, height, "drawn");
        Disc(width, height).CopyTo(texture.Pixels, 0);
        texture.MarkChanged();
        return texture;
    }

    // An opaque disc on a transparent ground: opaque, blended and empty cells all appear.
    private static Color32[] Disc(int width, int height)
    {
        var pixels = new Color32[width * height];
        var radius = Math.Min(width, height) * 0.45f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = MathF.Sqrt(MathF.Pow(x - width / 2f, 2) + MathF.Pow(y - height / 2f, 2));
                pixels[y * width + x] = d < radius ? new Color32(200, 80, 90) : Color32.Transparent;
            }
        }
        return pixels;
    }
}
