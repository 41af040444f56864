using Salon.Platform.Storage;

namespace Salon.Desktop.Host;

/// <summary>The store's file operations with the folder sync .NET cannot do by itself.</summary>
internal sealed class PosixStoreFileSystem : StoreFileSystem
{
    public override void SyncFolder(string folder) => Posix.SyncFolder(folder);
}
