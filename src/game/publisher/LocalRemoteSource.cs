using System.Text.Json;
using Salon.Platform.Diagnostics;
using Salon.Platform.Storage;

namespace Salon.Game.Publisher;

/// <summary>
/// The remote values this build can see: empty unless the data folder holds a "remote_config.json"
/// object (strings, numbers or booleans) or the program was given KEY=VALUE pairs, which win over
/// the file. An absent key reads as the empty string, like a remote service that never answered.
/// </summary>
public static class LocalRemoteSource
{
    public const string FileName = "remote_config.json";

    /// <summary>A handful of switches is a few hundred bytes; anything near this is not ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);

    /// <summary>Replaces every value with those of the file in <paramref name="dataFolder"/>, then the pairs.</summary>
    public static void Load(string dataFolder, IEnumerable<string> keyValuePairs)
    {
        Values.Clear();
        LoadFile(Path.Combine(dataFolder, FileName));
        foreach (var pair in keyValuePairs) LoadPair(pair);
    }

    public static string GetValue(string key) => Values.GetValueOrDefault(key, "");

    internal static void Clear() => Values.Clear();

    // Whatever is wrong with the file (not JSON, a lone surrogate, a pipe, a huge file), the game
    // starts with the defaults: one warning, and none of the file's values.
    private static void LoadFile(string path)
    {
        var contents = DataFile.Read(path, MaxFileBytes);
        if (contents.IsMissing) return;
        try
        {
            if (contents.Bytes == null) throw new InvalidDataException(contents.Problem);
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            using var document = JsonDocument.Parse(contents.Bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject()) LoadProperty(path, property, read);
            foreach (var (key, value) in read) Values[key] = value;
        }
        catch (Exception e)
        {
            Log.Warning($"{path} could not be read ({e.Message}); its remote values are ignored");
        }
    }

    private static void LoadProperty(string path, JsonProperty property, Dictionary<string, string> read)
    {
        var value = property.Value;
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                read[property.Name] = value.GetString()!;
                break;
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                read[property.Name] = value.GetRawText();
                break;
            default:
                Log.Warning($"{path}: the value of \"{property.Name}\" is not a string, number or boolean; ignored");
                break;
        }
    }

    private static void LoadPair(string pair)
    {
        var split = pair.IndexOf('=');
        var key = split > 0 ? pair[..split].Trim() : "";
        if (key.Length == 0)
        {
            Log.Warning($"Remote value \"{pair}\" is not KEY=VALUE; ignored");
            return;
        }
        Values[key] = pair[(split + 1)..];
    }
}
