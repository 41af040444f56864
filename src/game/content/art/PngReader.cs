/*
 * Turns PNG bytes into a Texture in two stages: Read walks the chunks, checks each checksum and
 * gathers the IDAT data, then Decode inflates it at IEND and undoes the row filters. Load adds
 * file access, turning I/O and permission errors into null. Unfilter rebuilds each row from the
 * one above, so rows are decoded top to bottom although they are stored bottom to top.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// Reads back the 8-bit RGBA PNGs <see cref="PngWriter"/> writes (any row filter). Anything else,
/// or a file that is cut short, fails a checksum or is larger than asked, reads as null.
/// </summary>
public static class PngReader
{
    private const int Channels = 4;

    public static Texture? Load(string path, int maxSide)
    {
        try
        {
            return Read(File.ReadAllBytes(path), maxSide);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static Texture? Read(ReadOnlySpan<byte> file, int maxSide)
    {
        if (file.Length < PngWriter.Signature.Length || !file[..PngWriter.Signature.Length].SequenceEqual(PngWriter.Signature)) return null;
        var at = PngWriter.Signature.Length;
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        // A chunk has 12 bytes besides its data: length, type and checksum, four each.
        while (at + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            // 12L makes the sum 64-bit, so a huge length cannot overflow and pass the test.
            if (length < 0 || at + 12L + length > file.Length) return null;
            var typeAndData = file.Slice(at + 4, 4 + length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + length)..]);
            // The checksum covers type and data but not the length; it starts from all ones and is
            // inverted at the end.
            if ((PngWriter.Crc(0xFFFFFFFFu, typeAndData) ^ 0xFFFFFFFFu) != crc) return null;
            var type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            var data = typeAndData[4..];
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    // Accepts only 8 bits per channel, colour type 6 (RGBA) and no interlacing,
                    // the layout Decode assumes.
                    if (data.Length != 13 || data[8] != 8 || data[9] != 6 || data[12] != 0) return null;
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (width <= 0 || height <= 0 || width > maxSide || height > maxSide) return null;
                    break;
                case "IDAT":
                    // Image data may be split over several IDAT chunks that form one zlib stream,
                    // so they are joined before inflating.
                    packed.Write(data);
                    break;
                case "IEND":
                    // Width is still 0 if no IHDR came before.
                    return width == 0 ? null : Decode(packed, width, height);
            }
        }
        return null;
    }

    private static Texture? Decode(MemoryStream packed, int width, int height)
    {
        var stride = width * Channels;
        // Each row is preceded by its filter byte, so a row 2 pixels wide takes 9 bytes.
        var rows = new byte[(stride + 1) * height];
        try
        {
            packed.Position = 0;
            using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
            zlib.ReadExactly(rows);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        var texture = new Texture(width, height);
        // Starts as zeros, which the filters expect above the first row.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rows.AsSpan(y * (stride + 1), stride + 1);
            if (!Unfilter(row[0], row[1..], previous, line)) return null;
            // The file's top row is the texture's last.
            for (var x = 0; x < width; x++)
            {
                var i = x * Channels;
                texture.Pixels[(height - 1 - y) * width + x] = new Color32(line[i], line[i + 1], line[i + 2], line[i + 3]);
            }
            (previous, line) = (line, previous);
        }
        texture.MarkChanged();
        return texture;
    }

    private static bool Unfilter(byte filter, ReadOnlySpan<byte> raw, byte[] above, byte[] line)
    {
        for (var i = 0; i < raw.Length; i++)
        {
            int left = i >= Channels ? line[i - Channels] : 0;
            int up = above[i];
            int corner = i >= Channels ? above[i - Channels] : 0;
            // Real predictions are never negative, so -1 can mark an unknown filter.
            int predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, corner),
                _ => -1,
            };
            if (predicted < 0) return false;
            // The cast keeps the low eight bits, as PNG filters work modulo 256: 250 + 10 gives 4.
            line[i] = (byte)(raw[i] + predicted);
        }
        return true;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With 10, 20 and 15, p
        // is 15 and the distances are 5, 5 and 0, so c wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
