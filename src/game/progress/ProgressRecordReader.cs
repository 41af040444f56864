using System.Reflection;
using System.Text.Json;

namespace Salon.Game.Progress;

/// <summary>
/// Reads a stored record field by field, so one bad value costs that field and not the whole
/// record. A field is good when its key is there once with a value of its type and in its range;
/// an unknown key or a bad value is damage.
/// </summary>
internal static class ProgressRecordReader
{
    private static readonly FieldInfo[] Fields = typeof(ProgressData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    // What a value can be and still be one the game wrote. Counters only grow; ids count from 1.
    private static readonly Dictionary<string, (int Min, int Max)> Ranges = new()
    {
        ["currency"] = (0, int.MaxValue),
        ["currentLevel"] = (1, Config.TOTAL_LEVELS),
        ["currentVipLevel"] = (0, int.MaxValue),
        ["currentMiniLevel"] = (0, int.MaxValue),
        ["level_multiplier"] = (0, int.MaxValue),
        ["last_levelof_character_spawn"] = (-1, Config.TOTAL_LEVELS),
        ["interiorLevel"] = (1, Enum.GetValues<Interior>().Length),
        ["wallLevel"] = (1, Enum.GetValues<Wall>().Length),
        ["floorLevel"] = (1, Enum.GetValues<Floor>().Length),
        ["vip_hairCut"] = (0, Enum.GetValues<HairCut>().Length - 1),
        ["color_style_type"] = (1, Enum.GetValues<HairStyle>().Length),
        ["handGloveLevel"] = (1, int.MaxValue),
        ["apronLevel"] = (1, int.MaxValue),
        ["sprinklerLevel"] = (1, int.MaxValue),
        ["selectedHandGlove"] = (1, Enum.GetValues<HandGlove>().Length),
        ["selectedApron"] = (1, Enum.GetValues<Apron>().Length),
        ["selectedSprinkler"] = (1, Enum.GetValues<Sprinker>().Length),
        ["unlocked_handGlove"] = (1, Enum.GetValues<HandGlove>().Length),
        ["unlocked_apron"] = (1, Enum.GetValues<Apron>().Length),
        ["unlocked_sprinkler"] = (1, Enum.GetValues<Sprinker>().Length),
    };

    /// <summary>The good values by field name, and what was wrong with the rest (empty for a sound record).</summary>
    public sealed record Result(Dictionary<string, object> Values, List<string> Problems)
    {
        public static Result Empty => new(new Dictionary<string, object>(), new List<string>());
    }

    public static Result Read(string text)
    {
        var result = new Result(new Dictionary<string, object>(StringComparer.Ordinal), new List<string>());
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) result.Problems.Add("it is not a JSON object");
            else ReadFields(document.RootElement, result);
        }
        catch (JsonException e)
        {
            result.Problems.Add("it is not JSON: " + e.Message);
        }
        return result;
    }

    private static void ReadFields(JsonElement record, Result result)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in record.EnumerateObject())
        {
            var field = Array.Find(Fields, f => f.Name == property.Name);
            if (field == null)
            {
                result.Problems.Add($"unknown key \"{property.Name}\"");
            }
            else if (!seen.Add(field.Name))
            {
                // Neither copy of a key stored twice can be trusted.
                result.Problems.Add($"\"{field.Name}\" is stored twice");
                result.Values.Remove(field.Name);
            }
            else if (ReadValue(field, property.Value) is { } value)
            {
                result.Values[field.Name] = value;
            }
            else
            {
                result.Problems.Add($"\"{field.Name}\" holds {Shorten(property.Value.GetRawText())}");
            }
        }
    }

    /// <summary>
    /// The record made of <paramref name="main"/>'s good fields, each other field taken from
    /// <paramref name="backup"/> when it holds it good, else its new-record value. Every field not
    /// taken from the main record while the main record was damaged, or taken from the backup, is noted.
    /// </summary>
    public static ProgressData Merge(Result main, Result backup, List<string> notes)
    {
        var data = new ProgressData();
        var damaged = main.Problems.Count > 0;
        foreach (var field in Fields)
        {
            if (main.Values.TryGetValue(field.Name, out var value))
            {
                field.SetValue(data, value);
            }
            else if (backup.Values.TryGetValue(field.Name, out var saved))
            {
                field.SetValue(data, saved);
                notes.Add($"{field.Name} from the backup");
            }
            else if (damaged)
            {
                notes.Add($"{field.Name} set to its new-record value");
            }
        }
        return data;
    }

    private static object? ReadValue(FieldInfo field, JsonElement value)
    {
        var range = Ranges.GetValueOrDefault(field.Name, (int.MinValue, int.MaxValue));
        var type = field.FieldType;
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
        if (type == typeof(int)) return ReadInt(value, range);
        if (type == typeof(HairCut)) return ReadInt(value, range) is { } cut ? (HairCut)cut : null;
        // An explicit null list reads as an empty one: the lists are never absent.
        if (value.ValueKind == JsonValueKind.Null) return new List<int>();
        if (value.ValueKind != JsonValueKind.Array) return null;
        var list = new List<int>();
        foreach (var item in value.EnumerateArray())
        {
            if (ReadInt(item, range) is not { } id) return null;
            list.Add(id);
        }
        return list;
    }

    private static int? ReadInt(JsonElement value, (int Min, int Max) range) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= range.Min && number <= range.Max
            ? number
            : null;

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";
}
