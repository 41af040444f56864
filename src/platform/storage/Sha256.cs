/*
 * Turns a byte span of any length into a 32-byte digest, which StoreFileCodec writes into the save
 * as hex and compares again on load. HashData owns eight running words and passes them to Compress
 * with one 64-byte block at a time, first the full blocks of the input, then the padded end.
 * Blocks must go in input order, because each call starts from the words the last one left.
 * Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Salon.Platform.Storage;

/// <summary>
/// SHA-256 in plain code, digest for digest the standard one. The system's version loads the
/// operating system's cryptography libraries (some 5 MB resident for as long as the game runs)
/// for what is only a checksum of a small save file.
/// </summary>
public static class Sha256
{
    public const int DigestBytes = 32;

    private const int BlockBytes = 64;

    /// <summary>
    /// One constant per round, picked by position. A changed value or order gives other digests, so
    /// checksums in existing saves would no longer match and those files would be refused.
    /// </summary>
    private static readonly uint[] RoundConstants =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        Span<uint> state = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
        var whole = data.Length - data.Length % BlockBytes;
        for (var i = 0; i < whole; i += BlockBytes) Compress(state, data.Slice(i, BlockBytes));
        // The rest, a one bit, zeros and the length in bits fill one or two last blocks.
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        // The gap between the end mark and the length is hashed too, so it must be zero;
        // stackalloc alone does not promise that.
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The mark and the 8-byte length must fit behind the rest: 55 bytes left over make exactly
        // 64, one block, while 56 make 65 and need two. Empty input still gets one block.
        var tailBytes = rest.Length + 1 + sizeof(ulong) <= BlockBytes ? BlockBytes : 2 * BlockBytes;
        // Counts the whole input, not just the rest. The cast comes before the multiplication,
        // which would overflow an int from 268,435,456 bytes on.
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailBytes - sizeof(ulong))..], (ulong)data.Length * 8);
        for (var i = 0; i < tailBytes; i += BlockBytes) Compress(state, tail.Slice(i, BlockBytes));

        var digest = new byte[DigestBytes];
        for (var i = 0; i < state.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(4 * i), state[i]);
        return digest;
    }

    private static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> w = stackalloc uint[64];
        for (var t = 0; t < 16; t++) w[t] = BinaryPrimitives.ReadUInt32BigEndian(block[(4 * t)..]);
        for (var t = 16; t < 64; t++)
        {
            var s0 = BitOperations.RotateRight(w[t - 15], 7) ^ BitOperations.RotateRight(w[t - 15], 18) ^ (w[t - 15] >> 3);
            var s1 = BitOperations.RotateRight(w[t - 2], 17) ^ BitOperations.RotateRight(w[t - 2], 19) ^ (w[t - 2] >> 10);
            // Reaches back up to 16 words, so the schedule fills in ascending order. These sums
            // rely on wrapping at 32 bits; checked arithmetic would throw.
            w[t] = w[t - 16] + s0 + w[t - 7] + s1;
        }
        uint a = state[0], b = state[1], c = state[2], d = state[3], e = state[4], f = state[5], g = state[6], h = state[7];
        for (var t = 0; t < 64; t++)
        {
            var s1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var t1 = h + s1 + choice + RoundConstants[t] + w[t];
            var s0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + s0 + majority);
        }
        // Added to the old state, not assigned over it, so earlier blocks still count in the
        // digest.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
