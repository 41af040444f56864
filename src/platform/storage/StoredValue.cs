namespace Salon.Platform.Storage;

/// <summary>One entry of the key-value store: exactly one of the three payloads is meaningful.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string String)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, "");
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, "");
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value);
}
