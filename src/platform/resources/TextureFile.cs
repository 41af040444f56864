using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Salon.Platform.Rendering;

namespace Salon.Platform.Resources;

/// <summary>
/// One drawing on disk: a header (magic, format, size, sampling, the key it was drawn for, the
/// pixels' length and checksum, and a checksum of the header itself) followed by the raw RGBA
/// texels. Nothing in a file is trusted until its checksums and length agree.
/// </summary>
public static class TextureFile
{
    public const int Format = 1;
    private const uint Magic = 0x58544453; // "SDTX"
    private const int MaxKeyBytes = 4096;
    private const int MaxSide = 16384;
    private const int FixedHeaderBytes = 4 * 6 + 8 + 8 + 8;

    /// <summary>What a sound header says; <see cref="PayloadChecksum"/> still has to match the texels read.</summary>
    public readonly record struct Header(int Width, int Height, bool Smooth, long PayloadOffset, ulong PayloadChecksum);

    /// <summary>Writes the file for <paramref name="texture"/> drawn for <paramref name="key"/>.</summary>
    public static void Write(Stream stream, string key, Texture texture)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var payload = MemoryMarshal.AsBytes(texture.Pixels.AsSpan());
        var header = new byte[FixedHeaderBytes + keyBytes.Length];
        var span = header.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], texture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], texture.Height);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], texture.Smooth ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], keyBytes.Length);
        keyBytes.CopyTo(span[24..]);
        var rest = span[(24 + keyBytes.Length)..];
        BinaryPrimitives.WriteInt64LittleEndian(rest, payload.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(rest[8..], Checksum64.Of(payload));
        BinaryPrimitives.WriteUInt64LittleEndian(rest[16..], Checksum64.Of(span[..^8]));
        stream.Write(header);
        stream.Write(payload);
    }

    /// <summary>
    /// The header of <paramref name="file"/> if it is sound, of this format, drawn for exactly
    /// <paramref name="key"/>, and the file is exactly as long as it says; otherwise null.
    /// </summary>
    public static Header? ReadHeader(FileStream file, string key)
    {
        Span<byte> start = stackalloc byte[24];
        if (file.Length < FixedHeaderBytes || file.Read(start) != start.Length) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(start) != Magic || BinaryPrimitives.ReadInt32LittleEndian(start[4..]) != Format) return null;
        var width = BinaryPrimitives.ReadInt32LittleEndian(start[8..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(start[12..]);
        var keyLength = BinaryPrimitives.ReadInt32LittleEndian(start[20..]);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || keyLength is < 0 or > MaxKeyBytes) return null;
        var headerLength = FixedHeaderBytes + keyLength;
        var header = new byte[headerLength];
        start.CopyTo(header);
        if (file.Read(header, 24, headerLength - 24) != headerLength - 24) return null;
        var rest = header.AsSpan(24 + keyLength);
        var payloadLength = BinaryPrimitives.ReadInt64LittleEndian(rest);
        if (BinaryPrimitives.ReadUInt64LittleEndian(rest[16..]) != Checksum64.Of(header.AsSpan(0, headerLength - 8))) return null;
        if (payloadLength != (long)width * height * 4 || file.Length != headerLength + payloadLength) return null;
        if (!Encoding.UTF8.GetString(header, 24, keyLength).Equals(key, StringComparison.Ordinal)) return null;
        var smooth = (BinaryPrimitives.ReadInt32LittleEndian(start[16..]) & 1) != 0;
        return new Header(width, height, smooth, headerLength, BinaryPrimitives.ReadUInt64LittleEndian(rest[8..]));
    }

    /// <summary>The texels <paramref name="header"/> describes, or null if they are cut short or their checksum differs.</summary>
    public static Color32[]? ReadPixels(FileStream file, Header header)
    {
        var pixels = new Color32[header.Width * header.Height];
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
        file.Position = header.PayloadOffset;
        var read = 0;
        while (read < bytes.Length)
        {
            var n = file.Read(bytes[read..]);
            if (n == 0) return null;
            read += n;
        }
        return Checksum64.Of(bytes) == header.PayloadChecksum ? pixels : null;
    }
}
