/*
 * Writes a 3 by 2 texture with PngWriter and takes the result apart without using the writer's own
 * code. ReadChunks splits the file and checks each chunk's checksum with Crc32, then the test
 * inflates the image data and looks at single pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Tests.Content.Art;

public class PngWriterTests
{
    [Fact]
    public void WritesAValidImageWithTheTopRowFirst()
    {
        var t = new Texture(3, 2);
        // Texture rows count upwards, so y = 1 is the top row here and must come first in the
        // file.
        t.SetPixel(0, 1, new Color32(255, 0, 0)); // top-left
        t.SetPixel(2, 0, new Color32(0, 0, 255, 128)); // bottom-right
        var stream = new MemoryStream();
        PngWriter.Write(t, stream);
        var png = stream.ToArray();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4)));

        var raw = new MemoryStream();
        new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress).CopyTo(raw);
        var rows = raw.ToArray();
        // A row is one filter byte and three pixels of four bytes, 13 in all, so two rows make 26.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255 }, rows[..5]);
        // The second row starts at 13. Its filter byte and two pixels of four bytes put the last
        // pixel at 22 to 25.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, rows[(13 + 1 + 8)..(13 + 1 + 12)]);
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // The chunks begin after the 8-byte signature.
        var at = 8;
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + length)];
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The checksum covers the type and the data but not the length, hence the start at +
            // 4.
            Assert.Equal(Crc32(png.AsSpan(at + 4, 4 + length)), crc);
            chunks.Add((type, data));
            // Length, type and checksum take four bytes each around the data.
            at += 12 + length;
        }
        return chunks;
    }

    /// <summary>
    /// The usual PNG CRC-32, worked bit by bit from the lowest, with the value inverted at start
    /// and end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
