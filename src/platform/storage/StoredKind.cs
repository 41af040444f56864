namespace Salon.Platform.Storage;

/// <summary>Which of the three value types a stored entry holds.</summary>
public enum StoredKind
{
    Int,
    Float,
    String,
}
