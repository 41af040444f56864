/*
 * Checks Sha256 in two ways: against fixed digests of short texts, and against the platform's
 * SHA256 on pseudo-random data of many lengths.
 */
using System.Security.Cryptography;
using System.Text;
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void KnownDigests(string text, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(text))));

    // Every length around the one- and two-block padding cases, a save-sized file and a large one.
    public static TheoryData<int> Lengths()
    {
        var lengths = new TheoryData<int>();
        for (var n = 0; n <= 130; n++) lengths.Add(n);
        // The last block holds 55 bytes, the most that fit with the padding byte and the 8-byte
        // length: 55 + 1 + 8 = 64.
        lengths.Add(4_096 + 55);
        lengths.Add(1_000_003);
        return lengths;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void MatchesTheSystemsDigest(int length)
    {
        var data = new byte[length];
        // Seeded with the length, so a failing case gets the same bytes when run again.
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.HashData(data));
    }
}
