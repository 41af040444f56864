using Salon.Platform.Diagnostics;

namespace Salon.Platform.Resources;

/// <summary>
/// Resources by path ("Prefab/Hair/_Colors/Pink"). The game registers factories for single paths
/// and for path families (a folder whose last segment is a name); each resource is made once
/// and shared. A path nobody registered is reported (see <see cref="Faults"/>) and gives null, as
/// does one whose factory fails; ask <see cref="Exists"/> first where a path may be missing.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Paths = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<string, object?>> Folders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Cache = new(StringComparer.Ordinal);

    public static void Register(string path, Func<object?> factory)
    {
        Paths[path] = factory;
        Cache.Remove(path);
    }

    /// <summary>
    /// Registers <paramref name="path"/> and starts making it at once on a worker thread (the
    /// factory must share nothing with the game while it runs); loading it waits for it.
    /// </summary>
    public static void RegisterAhead(string path, Func<object?> factory)
    {
        var making = Task.Run(factory);
        Register(path, () => making.GetAwaiter().GetResult());
    }

    /// <summary>Serves every "folder" + name path; the factory receives the name.</summary>
    public static void RegisterFolder(string folder, Func<string, object?> factory)
    {
        Folders[folder] = factory;
        Cache.Clear();
    }

    public static T? Load<T>(string path) where T : class
    {
        if (!Cache.TryGetValue(path, out var value))
        {
            value = Create(path);
            Cache[path] = value;
        }
        return value as T;
    }

    /// <summary>Resources made and held so far.</summary>
    public static int LoadedCount => Cache.Count;

    public static bool Exists(string path) => Paths.ContainsKey(path) || FolderOf(path) != null;

    /// <summary>Forgets every factory and cached resource (tests start from nothing).</summary>
    public static void Clear()
    {
        Paths.Clear();
        Folders.Clear();
        Cache.Clear();
    }

    private static object? Create(string path)
    {
        try
        {
            if (Paths.TryGetValue(path, out var factory)) return factory();
            var folder = FolderOf(path);
            if (folder != null) return Folders[folder](path[folder.Length..]);
            Faults.Report(Paths, path, $"Resource '{path}' is not registered");
            return null;
        }
        catch (Exception e) when (e is not FaultException)
        {
            Log.Warning($"Resource '{path}' failed to load: {e.Message}");
            return null;
        }
    }

    private static string? FolderOf(string path)
    {
        var slash = path.LastIndexOf('/');
        if (slash < 0) return null;
        var folder = path[..(slash + 1)];
        return Folders.ContainsKey(folder) ? folder : null;
    }
}
