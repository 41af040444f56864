namespace Salon.Platform.Storage;

/// <summary>The store's file and the companions a save leaves beside it.</summary>
internal sealed class StoreFiles
{
    public StoreFiles(string folder, string fileName)
    {
        Folder = folder;
        Main = Path.Combine(folder, fileName);
        Temp = Main + ".tmp";
        Backup = Main + ".bak";
    }

    public string Folder { get; }

    public string Main { get; }

    /// <summary>The next version while it is being written; only complete once renamed to <see cref="Main"/>.</summary>
    public string Temp { get; }

    /// <summary>The version before the current one.</summary>
    public string Backup { get; }
}
