using System.Text.Json;

namespace Salon.Game.Progress;

/// <summary>The stored text of <see cref="ProgressData"/>: compact JSON, enums as numbers, keys in field order.</summary>
internal static class ProgressSerializer
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Serialize(ProgressData data) => JsonSerializer.Serialize(data, Options);
}
