using System.Globalization;
using Salon.Platform.Storage;

namespace Salon.Desktop.Host;

/// <summary>
/// One line the headless host prints about a save: the store file it is about to write, or the
/// same file once it is in place on disk, named by the SHA-256 of its bytes, with the level
/// (counted across passes) and the coins in the record it carries.
/// </summary>
internal readonly record struct SaveReport(bool InPlace, string Digest, int Level, int Coins)
{
    private const string Prefix = "save";
    private const string Writing = "writing";
    private const string Done = "done";

    public static string DigestOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(Sha256.HashData(bytes));

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix} {(InPlace ? Done : Writing)} {Digest} level {Level} coins {Coins}");

    /// <summary>The report a line of the host's output holds; null for any other line.</summary>
    public static SaveReport? Parse(string? line)
    {
        var parts = line?.Split(' ');
        if (parts is not [Prefix, Writing or Done, var digest, "level", var level, "coins", var coins]) return null;
        if (!int.TryParse(level, CultureInfo.InvariantCulture, out var l) || !int.TryParse(coins, CultureInfo.InvariantCulture, out var c)) return null;
        return new SaveReport(parts[1] == Done, digest, l, c);
    }
}
