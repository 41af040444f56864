/*
 * Checks that TemporaryDataFolder makes a separate folder under the system's temporary path on
 * each call and removes it with its contents at disposal.
 */
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

public sealed class TemporaryDataFolderTests
{
    [Fact]
    public void TheFolderAndEverythingWrittenThereGoAtDisposal()
    {
        string path;
        using (var folder = TemporaryDataFolder.Create())
        {
            path = folder.Path;
            // A file inside a subfolder means that disposal has to delete recursively.
            Directory.CreateDirectory(Path.Combine(path, "inner"));
            File.WriteAllText(Path.Combine(path, "inner", "store.json"), "{}");
            Assert.StartsWith(Path.GetTempPath(), path);
        }
        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void EachRunGetsAFolderOfItsOwn()
    {
        using var first = TemporaryDataFolder.Create();
        using var second = TemporaryDataFolder.Create();
        Assert.NotEqual(first.Path, second.Path);
    }
}
