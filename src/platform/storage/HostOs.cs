namespace Salon.Platform.Storage;

/// <summary>The desktop systems whose conventions decide where the game keeps its data.</summary>
public enum HostOs
{
    Linux,
    Windows,
    MacOS,
}
