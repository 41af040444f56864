using Salon.Platform.Diagnostics;

namespace Salon.Platform.Storage;

/// <summary>
/// A data folder of its own under the system's temporary folder, for runs that must never touch
/// the player's save (the developer scenes); disposing removes it with everything written there.
/// </summary>
public sealed class TemporaryDataFolder : IDisposable
{
    private TemporaryDataFolder(string path) => Path = path;

    public string Path { get; }

    public static TemporaryDataFolder Create()
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), DataFolder.GameName + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return new TemporaryDataFolder(path);
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The throw-away data folder {Path} could not be removed ({e.Message})");
        }
    }
}
