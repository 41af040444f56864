using System.Text;
using System.Text.RegularExpressions;

namespace Salon.Tests.Whole;

/// <summary>Ways a save file gets damaged: each writes a damaged copy of a good save at a path and names what it did.</summary>
internal static partial class Mutations
{
    public const string Directory = "a directory";

    private static readonly string[] WrongValues = ["\"x\"", "-1", "99999999999999999999", "2147483647", "-2147483648", "1e308", "null", "true", "[]", "{}", "\"\"", "0.5"];

    public static string Apply(byte[] good, Random random, string path)
    {
        switch (random.Next(6))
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
                return ReplaceNumber(good, random, path, WrongValues[random.Next(WrongValues.Length)]);
            case 3:
                return ReplaceNumber(good, random, path, random.NextInt64(long.MinValue, long.MaxValue).ToString());
            case 4:
                var junk = new byte[random.Next(1, 2048)];
                random.NextBytes(junk);
                File.WriteAllBytes(path, junk);
                return $"{junk.Length} random bytes";
            default:
                System.IO.Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                return Directory;
        }
    }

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

    [GeneratedRegex(@"(?<=:\s*\\?""?)-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
