/*
 * Checks where the game's data folder is placed on each system and that the folder gets created.
 * Resolve takes the system, a variable look-up and an override as arguments, so the rows for
 * Windows and macOS run on any machine.
 */
using Salon.Platform.Storage;

namespace Salon.Tests.Storage;

/// <summary>
/// A non-empty override is used as it stands, without SalonDays appended. Otherwise Linux takes
/// XDG_DATA_HOME if it is an absolute path and falls back to HOME, Windows takes APPDATA before
/// USERPROFILE, and macOS uses HOME. With no usable variable the result is the relative folder
/// SalonDays.
/// </summary>
public sealed class DataFolderTests
{
    // Environment as "NAME=value;NAME=value".
    [Theory]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=/data/ann;HOME=/home/ann", null, "/data/ann/SalonDays")]
    [InlineData(HostOs.Linux, "HOME=/home/ann", null, "/home/ann/.local/share/SalonDays")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=;HOME=/home/ann/", null, "/home/ann/.local/share/SalonDays")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=relative/data;HOME=/home/ann", null, "/home/ann/.local/share/SalonDays")]
    [InlineData(HostOs.Linux, "HOME=/", null, "/.local/share/SalonDays")]
    [InlineData(HostOs.Linux, "", null, "SalonDays")]
    [InlineData(HostOs.Windows, @"APPDATA=C:\Users\Ann\AppData\Roaming;USERPROFILE=C:\Users\Ann", null, @"C:\Users\Ann\AppData\Roaming\SalonDays")]
    [InlineData(HostOs.Windows, @"USERPROFILE=C:\Users\Ann\", null, @"C:\Users\Ann\AppData\Roaming\SalonDays")]
    [InlineData(HostOs.Windows, "XDG_DATA_HOME=/data/ann;HOME=/home/ann", null, "SalonDays")]
    [InlineData(HostOs.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/data/ann", null, "/Users/ann/Library/Application Support/SalonDays")]
    [InlineData(HostOs.Linux, "XDG_DATA_HOME=/data/ann;HOME=/home/ann", "/games/salon", "/games/salon")]
    [InlineData(HostOs.Windows, @"APPDATA=C:\Users\Ann\AppData\Roaming", @"D:\saves", @"D:\saves")]
    [InlineData(HostOs.MacOS, "HOME=/Users/ann", "saves", "saves")]
    [InlineData(HostOs.Linux, "HOME=/home/ann", "", "/home/ann/.local/share/SalonDays")]
    public void ResolvesTheFolderEachSystemExpects(HostOs os, string environment, string? overrideFolder, string expected)
    {
        // Splitting at the first "=" into two parts turns "XDG_DATA_HOME=" into a variable that is
        // set but empty, which differs from one that is absent. An empty environment string yields
        // no variables.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, DataFolder.Resolve(os, name => variables.GetValueOrDefault(name), overrideFolder));
    }

    [Fact]
    public void CreateMakesTheOverriddenFolderWithItsParents()
    {
        using var temp = new TempFolder();
        // Neither "nested" nor "data" exists yet, so Create has to make both levels.
        var wanted = Path.Combine(temp.Path, "nested", "data");

        var folder = DataFolder.Create(wanted);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }
}
