/*
 * Encodes a texture into a PNG stream, in order: the signature, then the IHDR, IDAT and IEND
 * chunks. The pixels are compressed fully in memory first, because a chunk's length precedes its
 * data. Each chunk is framed with a checksum computed through a table built once, when the class
 * is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>Writes a texture as an 8-bit RGBA PNG (top row first, as image viewers expect).</summary>
public static class PngWriter
{
    internal static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Save(Texture texture, string path)
    {
        using var file = File.Create(path);
        Write(texture, file);
    }

    /// <summary>
    /// Writes from the stream's current position and leaves it open; closing it is up to the
    /// caller, as Save does.
    /// </summary>
    public static void Write(Texture texture, Stream output)
    {
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(texture));
        WriteChunk(output, "IEND", []);
    }

    private static byte[] Compress(Texture texture)
    {
        using var buffer = new MemoryStream();
        // This inner using must end before the buffer is read: disposing the compressor writes its
        // last block and checksum.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            var line = new byte[1 + texture.Width * 4];
            // Texture rows run bottom-up, so the last row goes out first.
            for (var y = texture.Height - 1; y >= 0; y--)
            {
                line[0] = 0; // no filter
                for (var x = 0; x < texture.Width; x++)
                {
                    var c = texture.Pixels[y * texture.Width + x];
                    var i = 1 + x * 4;
                    line[i] = c.R;
                    line[i + 1] = c.G;
                    line[i + 2] = c.B;
                    line[i + 3] = c.A;
                }
                zlib.Write(line);
            }
        }
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. The inner call's result carries on
        // into the outer one, and empty data, as in IEND, leaves it unchanged.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>Runs the PNG checksum on over the data: start at 0xFFFFFFFF, finish by flipping every bit.</summary>
    internal static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // For n = 128, seven plain shifts leave 1, and the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
