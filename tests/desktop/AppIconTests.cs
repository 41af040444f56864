/*
 * Checks the drawn application icon and the two icon containers written from it. The container
 * tests write to a temporary folder, then walk the bytes by hand as a reader would, following the
 * offsets and lengths in the ICO directory and the ICNS chunks. Both pass each embedded image to
 * PngWidth, which ties the declared size to the real one.
 */
using System.Buffers.Binary;
using System.Text;
using Salon.Desktop.Window;
using Salon.Game.Content.Ui;

namespace Salon.Tests.Desktop;

public sealed class AppIconTests : IDisposable
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    /// <summary>
    /// A new name for each test instance, so parallel runs cannot read or delete each other's
    /// files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"salon-icons-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void TheIconFillsItsTileWithClearCorners(int size)
    {
        var texture = AppIconArt.Render(size);

        Assert.Equal(0, texture.GetPixel(0, 0).A);
        Assert.Equal(0, texture.GetPixel(size - 1, size - 1).A);
        Assert.Equal(255, texture.GetPixel(size / 2, size / 2).A);
        Assert.True(texture.Pixels.Distinct().Count() > 8, "the icon is a flat block");
    }

    [Fact]
    public void TheIcoDirectoryPointsAtEachPngOfItsSize()
    {
        AppIcon.WriteFiles(_folder);
        var ico = File.ReadAllBytes(Path.Combine(_folder, "salon-days.ico"));

        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        // The images begin right after the 6-byte header and the 16-byte entries: with six
        // entries, at 6 + 96 = 102. From then on end is where the next image must start.
        var end = 6 + 16 * count;
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The size field is one byte, so the format writes 256 as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Each image must start exactly where the previous one ended, which rules out gaps and
            // overlaps.
            Assert.Equal(offset, end);
            Assert.Equal(size, PngWidth(ico.AsSpan(offset, length)));
            sizes.Add(size);
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
        Assert.Equal([16, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void TheIcnsChunksAddUpAndHoldPngsOfTheirSize()
    {
        AppIcon.WriteFiles(_folder);
        var icns = File.ReadAllBytes(Path.Combine(_folder, "salon-days.icns"));
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024,
        };

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        // Starts after the 8-byte file header. A chunk's length includes its own 8-byte header, so
        // the image is length - 8 bytes long and the next chunk begins length bytes on.
        for (var at = 8; at < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            found[type] = PngWidth(icns.AsSpan(at + 8, length - 8));
            at += length;
        }
        Assert.Equal(expected, found);
    }

    private static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png.StartsWith(PngSignature), "not a PNG");
        // Width and height are big-endian at bytes 16 and 20, after the 8-byte signature and the
        // header chunk's length and type. Equal values prove the image square, so the width can
        // stand for its size.
        var width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png[20..]));
        return width;
    }
}
