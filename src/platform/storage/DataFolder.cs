using Salon.Platform.Diagnostics;

namespace Salon.Platform.Storage;

/// <summary>
/// Where saves and logs live: the per-user data folder each system expects, unless the player
/// points the game elsewhere with <c>--data-dir</c>.
/// </summary>
public static class DataFolder
{
    public const string GameName = "SalonDays";

    /// <summary>Resolves the folder for this machine and creates it.</summary>
    public static string Create(string? overrideFolder)
    {
        var folder = Path.GetFullPath(Resolve(CurrentOs(), Environment.GetEnvironmentVariable, overrideFolder));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            // The game still runs; saving reports its own failures.
            Log.Error($"Data folder {folder} could not be created ({e.Message}).");
        }
        return folder;
    }

    /// <summary>
    /// The folder for <paramref name="os"/> given its environment; touches nothing. Without any home
    /// variable the result is the relative name, i.e. next to wherever the game was started.
    /// </summary>
    public static string Resolve(HostOs os, Func<string, string?> environment, string? overrideFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return overrideFolder;
        return os switch
        {
            HostOs.Windows => WindowsFolder(environment),
            HostOs.MacOS => UnderHome('/', Variable(environment, "HOME"), "Library/Application Support"),
            _ => LinuxFolder(environment),
        };
    }

    public static HostOs CurrentOs() =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;

    private static string WindowsFolder(Func<string, string?> environment)
    {
        var appData = Variable(environment, "APPDATA");
        return appData.Length > 0
            ? Join('\\', appData, GameName)
            : UnderHome('\\', Variable(environment, "USERPROFILE"), @"AppData\Roaming");
    }

    // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
    private static string LinuxFolder(Func<string, string?> environment)
    {
        var dataHome = Variable(environment, "XDG_DATA_HOME");
        return dataHome.StartsWith('/')
            ? Join('/', dataHome, GameName)
            : UnderHome('/', Variable(environment, "HOME"), ".local/share");
    }

    private static string UnderHome(char separator, string home, string path) =>
        home.Length == 0 ? GameName : Join(separator, Join(separator, home, path), GameName);

    private static string Variable(Func<string, string?> environment, string name) => environment(name)?.Trim() ?? "";

    private static string Join(char separator, string parent, string child) =>
        parent.TrimEnd(separator) + separator + child;
}
