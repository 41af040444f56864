using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Salon.Platform.Storage;

/// <summary>
/// The store's JSON file: one object per value type, so an int never comes back as a float.
/// Floats are written in their shortest round-trip form; the three values JSON has no number for
/// are written as strings. A checksum of the values closes the file, so damage that still parses
/// (a changed digit) is told apart from a good save; files from before the checksum still load.
/// </summary>
internal static class StoreFileCodec
{
    public const int Version = 2;
    private const int VersionWithoutChecksum = 1;
    private const string ChecksumName = "checksum";
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";
    private static readonly StoredKind[] Kinds = [StoredKind.Int, StoredKind.Float, StoredKind.String];

    // Readable Chinese in the file; it is never embedded in HTML, so the relaxed escaping is safe.
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    public static void Write(Utf8JsonWriter json, IReadOnlyDictionary<string, StoredValue> entries)
    {
        json.WriteStartObject();
        json.WriteNumber("version", Version);
        foreach (var kind in Kinds) WriteGroup(json, entries, kind);
        json.WriteString(ChecksumName, Checksum(entries));
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Reads a whole file; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> when it is not one of ours.</summary>
    public static Dictionary<string, StoredValue> Read(ReadOnlyMemory<byte> bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw WrongShape("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number) || number is not (Version or VersionWithoutChecksum))
        {
            throw WrongShape("no known version");
        }
        var entries = new Dictionary<string, StoredValue>();
        foreach (var kind in Kinds) ReadGroup(root, kind, entries);
        if (number == Version) CheckChecksum(root, entries);
        return entries;
    }

    /// <summary>SHA-256 of the values in a fixed compact form: the file's layout does not count, its content does.</summary>
    private static string Checksum(IReadOnlyDictionary<string, StoredValue> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = WriterOptions.Encoder }))
        {
            json.WriteStartObject();
            foreach (var kind in Kinds) WriteGroup(json, entries, kind);
            json.WriteEndObject();
        }
        return Convert.ToHexStringLower(Sha256.HashData(buffer.WrittenSpan));
    }

    private static void CheckChecksum(JsonElement root, IReadOnlyDictionary<string, StoredValue> entries)
    {
        if (!root.TryGetProperty(ChecksumName, out var stored) || stored.ValueKind != JsonValueKind.String)
        {
            throw WrongShape("the checksum is missing");
        }
        if (stored.GetString() != Checksum(entries)) throw WrongShape("the checksum does not match the values");
    }

    private static string GroupName(StoredKind kind) => kind switch
    {
        StoredKind.Int => "ints",
        StoredKind.Float => "floats",
        _ => "strings",
    };

    private static void WriteGroup(Utf8JsonWriter json, IReadOnlyDictionary<string, StoredValue> entries, StoredKind kind)
    {
        json.WriteStartObject(GroupName(kind));
        foreach (var (key, value) in entries)
        {
            if (value.Kind == kind) WriteValue(json, key, value);
        }
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, string key, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Int:
                json.WriteNumber(key, value.Int);
                break;
            case StoredKind.Float when float.IsFinite(value.Float):
                json.WriteNumber(key, value.Float);
                break;
            case StoredKind.Float:
                json.WriteString(key, float.IsNaN(value.Float) ? NaN : value.Float > 0 ? PositiveInfinity : NegativeInfinity);
                break;
            default:
                json.WriteString(key, value.String);
                break;
        }
    }

    private static void ReadGroup(JsonElement root, StoredKind kind, Dictionary<string, StoredValue> entries)
    {
        var name = GroupName(kind);
        if (!root.TryGetProperty(name, out var group) || group.ValueKind != JsonValueKind.Object)
        {
            throw WrongShape($"\"{name}\" is missing or not an object");
        }
        foreach (var property in group.EnumerateObject())
        {
            var value = ReadValue(kind, property.Value) ?? throw WrongShape($"\"{name}\" holds a bad value for \"{property.Name}\"");
            if (!entries.TryAdd(property.Name, value)) throw WrongShape($"\"{property.Name}\" is stored twice");
        }
    }

    private static StoredValue? ReadValue(StoredKind kind, JsonElement element) => (kind, element.ValueKind) switch
    {
        (StoredKind.Int, JsonValueKind.Number) when element.TryGetInt32(out var i) => StoredValue.Of(i),
        (StoredKind.Float, JsonValueKind.Number) when element.TryGetSingle(out var f) => StoredValue.Of(f),
        (StoredKind.Float, JsonValueKind.String) => SpecialFloat(element.GetString()),
        (StoredKind.String, JsonValueKind.String) => StoredValue.Of(element.GetString()!),
        _ => null,
    };

    private static StoredValue? SpecialFloat(string? text) => text switch
    {
        NaN => StoredValue.Of(float.NaN),
        PositiveInfinity => StoredValue.Of(float.PositiveInfinity),
        NegativeInfinity => StoredValue.Of(float.NegativeInfinity),
        _ => null,
    };

    private static InvalidDataException WrongShape(string problem) => new("not a store file: " + problem);
}
