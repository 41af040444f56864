using System.Text.Json;

namespace Salon.Game.Progress;

/// <summary>The stored text of <see cref="ProgressData"/>: compact JSON, enums as numbers, keys in field order.</summary>
internal static class ProgressSerializer
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Serialize(ProgressData data) => JsonSerializer.Serialize(data, Options);

    /// <summary>
    /// Writes a new record once and throws the text away, for a worker thread at start-up: the
    /// serializer reads the record's shape on its first use, which held up the hub's first save.
    /// </summary>
    public static void Prepare() => Serialize(new ProgressData());
}
