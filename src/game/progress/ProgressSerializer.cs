using System.Text.Json;

namespace Salon.Game.Progress;

/// <summary>The stored text of <see cref="ProgressData"/>: compact JSON, enums as numbers, keys in field order.</summary>
internal static class ProgressSerializer
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Serialize(ProgressData data) => JsonSerializer.Serialize(data, Options);

    /// <summary>
    /// Reads a stored text; missing keys keep their new-record values and unknown keys are ignored.
    /// Fails on text that is not a JSON object or holds a value of the wrong type.
    /// </summary>
    public static bool TryDeserialize(string text, out ProgressData data, out string error)
    {
        try
        {
            var read = JsonSerializer.Deserialize<ProgressData>(text, Options);
            if (read == null)
            {
                data = new ProgressData();
                error = "the stored record is null";
                return false;
            }
            data = WithLists(read);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            data = new ProgressData();
            error = e.Message;
            return false;
        }
    }

    // An explicit null list reads as an empty one: the lists are never absent.
    private static ProgressData WithLists(ProgressData data)
    {
        data.unlocked_handGlove ??= new List<int>();
        data.unlocked_apron ??= new List<int>();
        data.unlocked_sprinkler ??= new List<int>();
        return data;
    }
}
