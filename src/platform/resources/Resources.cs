using Salon.Platform.Diagnostics;

namespace Salon.Platform.Resources;

/// <summary>
/// Resources by path ("Prefab/Hair/_Colors/Pink"). The game registers factories for single paths
/// and for path families (a folder whose last segment is a name); each resource is made once
/// and shared. A path nobody registered is reported (see <see cref="Faults"/>) and gives null, as
/// does one whose factory fails; ask <see cref="Exists"/> first where a path may be missing.
/// <see cref="UnloadUnusedAssets"/> lets go of what nothing else holds any more.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Paths = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<string, object?>> Folders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Cache = new(StringComparer.Ordinal);
    // Let go of by the last sweep but still held elsewhere: a later load hands out the same object.
    private static readonly Dictionary<string, WeakReference<object>> Released = new(StringComparer.Ordinal);
    private static readonly List<string> Gone = new();
    private static bool _sweepAsked;

    /// <summary>
    /// Raised by a sweep before it collects, so a presenter can let go of the copies it keeps of
    /// resources it has not drawn lately (GPU textures and meshes).
    /// </summary>
    public static event Action? Unloading;

    public static void Register(string path, Func<object?> factory)
    {
        Paths[path] = factory;
        Cache.Remove(path);
        Released.Remove(path);
    }

    /// <summary>Serves every "folder" + name path; the factory receives the name.</summary>
    public static void RegisterFolder(string folder, Func<string, object?> factory)
    {
        Folders[folder] = factory;
        Cache.Clear();
        Released.Clear();
    }

    public static T? Load<T>(string path) where T : class
    {
        if (!Cache.TryGetValue(path, out var value))
        {
            value = Released.Remove(path, out var held) && held.TryGetTarget(out var kept) ? kept : Create(path);
            Cache[path] = value;
        }
        return value as T;
    }

    /// <summary>Resources made and still alive: held here, or let go of but held elsewhere.</summary>
    public static int LoadedCount
    {
        get
        {
            var count = Cache.Count;
            foreach (var held in Released.Values)
            {
                if (held.TryGetTarget(out _)) count++;
            }
            return count;
        }
    }

    /// <summary>
    /// Asks for the resources nothing references any more to be released. The sweep runs at the
    /// end of the frame, once the objects destroyed in it are gone (see <see cref="SweepIfAsked"/>).
    /// </summary>
    public static void UnloadUnusedAssets() => _sweepAsked = true;

    /// <summary>Runs the sweep asked for during the frame, if any.</summary>
    internal static void SweepIfAsked()
    {
        if (!_sweepAsked) return;
        _sweepAsked = false;
        Sweep();
    }

    /// <summary>
    /// Lets go of every resource, collects, and keeps track only of those something still holds.
    /// A path that gave nothing stays known, so a missing one is not looked for and reported again.
    /// </summary>
    private static void Sweep()
    {
        foreach (var (path, value) in Cache)
        {
            if (value == null) continue;
            Released[path] = new WeakReference<object>(value);
            Gone.Add(path);
        }
        foreach (var path in Gone) Cache.Remove(path);
        Gone.Clear();
        Unloading?.Invoke();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        foreach (var (path, held) in Released)
        {
            if (!held.TryGetTarget(out _)) Gone.Add(path);
        }
        foreach (var path in Gone) Released.Remove(path);
        Gone.Clear();
    }

    public static bool Exists(string path) => Paths.ContainsKey(path) || FolderOf(path) != null;

    /// <summary>Forgets every factory and cached resource (tests start from nothing).</summary>
    public static void Clear()
    {
        Paths.Clear();
        Folders.Clear();
        Cache.Clear();
        Released.Clear();
        _sweepAsked = false;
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
