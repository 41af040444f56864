namespace Salon.Platform.Storage;

/// <summary>What stands at a path, as far as reading a data file is concerned.</summary>
public enum FileEntryKind
{
    Missing,
    RegularFile,
    Directory,

    /// <summary>A pipe, a device, a socket: never opened, since reading one can block or never end.</summary>
    Other,
}
