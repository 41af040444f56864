using System.Buffers.Binary;
using System.Numerics;

namespace Salon.Platform.Resources;

/// <summary>
/// A fast 64-bit checksum for files the game wrote itself: four independent lanes of
/// multiply-rotate over 8-byte words, so flipped or shuffled bytes change it. Not for security.
/// </summary>
public static class Checksum64
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;
    private const ulong Prime3 = 0x165667B19E3779F9UL;

    public static ulong Of(ReadOnlySpan<byte> data)
    {
        ulong a = Prime1, b = Prime2, c = Prime3, d = Prime1 ^ Prime2;
        var i = 0;
        for (; i + 32 <= data.Length; i += 32)
        {
            a = Round(a, BinaryPrimitives.ReadUInt64LittleEndian(data[i..]));
            b = Round(b, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 8)..]));
            c = Round(c, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 16)..]));
            d = Round(d, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 24)..]));
        }
        var h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
        for (; i < data.Length; i++) h = Round(h, data[i]);
        h ^= (ulong)data.Length;
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        h *= Prime3;
        return h ^ (h >> 32);
    }

    private static ulong Round(ulong lane, ulong word) => BitOperations.RotateLeft(lane + word * Prime2, 31) * Prime1;
}
