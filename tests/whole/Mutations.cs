using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Salon.Game.Progress;
using Salon.Platform.Storage;

namespace Salon.Tests.Whole;

/// <summary>Ways a save file gets damaged: each writes a damaged copy of a good save at a path and names what it did.</summary>
internal static partial class Mutations
{
    public const string Directory = "a directory";

    private static readonly string[] WrongValues = ["\"x\"", "-1", "99999999999999999999", "2147483647", "-2147483648", "1e308", "null", "true", "[]", "{}", "\"\"", "0.5"];

    public static string Apply(byte[] good, Random random, string path)
    {
        switch (random.Next(8))
        {
            case 0:
                var length = random.Next(good.Length);
                File.WriteAllBytes(path, good[..length]);
                return $"cut to {length} bytes";
            case 1:
                var flipped = (byte[])good.Clone();
                var count = 1 + random.Next(8);
                for (var i = 0; i < count; i++) flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                File.WriteAllBytes(path, flipped);
                return $"{count} bits flipped";
            case 2:
                return ReplaceNumber(good, random, path, WrongValue(random));
            case 3:
                return ReplaceNumber(good, random, path, random.NextInt64(long.MinValue, long.MaxValue).ToString());
            case 4:
                var junk = new byte[random.Next(1, 2048)];
                random.NextBytes(junk);
                File.WriteAllBytes(path, junk);
                return $"{junk.Length} random bytes";
            case 5:
                return ReplaceRecordValue(good, random, path, WrongValue(random));
            case 6:
                return ReplaceEntryKind(good, random, path);
            default:
                System.IO.Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                return Directory;
        }
    }

    // Wrong types and huge numbers, half the time one no field of the record can hold.
    private static string WrongValue(Random random) =>
        random.Next(2) == 0 ? WrongValues[random.Next(WrongValues.Length)] : random.NextInt64(long.MinValue, long.MaxValue).ToString();

    /// <summary>One number in the file (escaped inside the progress record or not) made <paramref name="value"/>.</summary>
    private static string ReplaceNumber(byte[] good, Random random, string path, string value)
    {
        var text = Encoding.UTF8.GetString(good);
        var numbers = Number().Matches(text);
        var pick = numbers[random.Next(numbers.Count)];
        // Inside the record's string the quotes are escaped.
        var inside = text.LastIndexOf("\"progress\"", pick.Index, StringComparison.Ordinal) >= 0 && text.IndexOf('\\', pick.Index) >= 0;
        var written = inside ? value.Replace("\"", "\\\"") : value;
        File.WriteAllText(path, text[..pick.Index] + written + text[(pick.Index + pick.Length)..]);
        return $"number at {pick.Index} made {value}";
    }

    /// <summary>
    /// One field of the progress record made <paramref name="value"/> in a file that still checks
    /// out, as an older or a hand-edited save would be: the damage reaches the record itself.
    /// </summary>
    private static string ReplaceRecordValue(byte[] good, Random random, string path, string value)
    {
        var entries = StoreFileCodec.Read(good);
        var record = JsonNode.Parse(entries[Progress.PROGRESS_KEY].String)!.AsObject();
        var field = record.ElementAt(random.Next(record.Count)).Key;
        record[field] = JsonNode.Parse(value);
        entries[Progress.PROGRESS_KEY] = StoredValue.Of(record.ToJsonString());
        WriteStore(path, entries);
        return $"{field} in the record made {value}, the checksum still matching";
    }

    /// <summary>One entry of a file that still checks out stored as another type.</summary>
    private static string ReplaceEntryKind(byte[] good, Random random, string path)
    {
        var entries = StoreFileCodec.Read(good);
        var key = entries.Keys.ElementAt(random.Next(entries.Count));
        var value = entries[key];
        entries[key] = value.Kind == StoredKind.String ? StoredValue.Of(random.Next(2) == 0 ? random.Next() : random.NextSingle()) : StoredValue.Of("x");
        WriteStore(path, entries);
        return $"{key} stored as {entries[key].Kind} instead of {value.Kind}, the checksum still matching";
    }

    private static void WriteStore(string path, IReadOnlyDictionary<string, StoredValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, StoreFileCodec.WriterOptions)) StoreFileCodec.Write(json, entries);
        File.WriteAllBytes(path, buffer.WrittenSpan.ToArray());
    }

    [GeneratedRegex(@"(?<=:\s*\\?""?)-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
