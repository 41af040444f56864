using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;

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
    // Stands for a path that gave nothing: it stays known, so it is not looked for and reported again.
    private static readonly object Nothing = new();
    private static readonly SweptCache<string, object> Cache = new();
    private static bool _sweepAsked;
    // The collections finished when a background sweep began: once either count moves on, what it let go of is gone.
    private static (int Background, int Blocking)? _collecting;
    private static readonly List<Task> Ahead = new();

    /// <summary>Raised by a sweep before it collects: the caches let go of what they made (see <see cref="SweptCache{TKey, TValue}"/>).</summary>
    public static event Action? Unloading;

    /// <summary>Raised by a sweep once it has collected: a presenter frees its copies of what is gone (GPU textures and meshes).</summary>
    public static event Action? Unloaded;

    /// <summary>
    /// Whether a sweep collects in the background instead of stopping the frame for a full
    /// collection: <see cref="Unloaded"/> is then raised at the end of the first frame after the
    /// collection is over. Off by default, so that right after a sweep what nothing holds is gone.
    /// </summary>
    public static bool CollectsInBackground { get; set; }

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

    /// <summary>
    /// Starts loading each of <paramref name="paths"/> on a worker thread, side by side and beside
    /// the caller (their factories must share nothing with the game while they run, and nothing
    /// may be registered meanwhile); loading one later waits for it.
    /// </summary>
    public static void LoadAhead(params string[] paths)
    {
        foreach (var path in paths) Track(Task.Run(() => Load<object>(path)));
    }

    /// <summary>
    /// Starts making the resources at <paramref name="paths"/> on one worker thread, one after
    /// another, taking those made already and skipping any nobody registered (as for
    /// <see cref="LoadAhead"/>, their factories must share nothing with the game while they run):
    /// loading one later takes it, or waits for it, and it is the one resource whoever asked first.
    /// </summary>
    /// <param name="paths">What to make, in order.</param>
    /// <param name="showSoon">Whether the pictures among them will likely be shown soon: the presenter is told of them (see <see cref="TexturesAhead.Made"/>).</param>
    /// <returns>The resources, in order, once made (null for a path nobody registered): hold it to keep them past a sweep.</returns>
    public static Task<object?[]> MakeAhead(IReadOnlyList<string> paths, bool showSoon = false) =>
        Track(Task.Run(() => paths.Select(path => Exists(path) ? Shown(Load<object>(path), showSoon) : null).ToArray()));

    // A picture due soon may be looked over by the presenter here, on the worker, too.
    private static object? Shown(object? made, bool soon)
    {
        if (soon && made is Sprite sprite) TexturesAhead.Made(sprite.Texture);
        return made;
    }

    /// <summary>
    /// Starts <paramref name="making"/> on a worker thread, for pieces kept outside the registry
    /// (it must share nothing with the game while it runs); <see cref="Clear"/> waits for it.
    /// </summary>
    public static void MakeAhead(Action making) => Track(Task.Run(() =>
    {
        making();
        return true;
    }));

    // Known only while it runs (a finished one would hold what it made past the sweep), so that
    // clearing the registry waits for it.
    private static Task<T> Track<T>(Task<T> making)
    {
        lock (Ahead) Ahead.Add(making);
        making.ContinueWith(done =>
        {
            lock (Ahead) Ahead.Remove(done);
        }, TaskContinuationOptions.ExecuteSynchronously);
        return making;
    }

    /// <summary>Serves every "folder" + name path; the factory receives the name.</summary>
    public static void RegisterFolder(string folder, Func<string, object?> factory)
    {
        Folders[folder] = factory;
        Cache.Clear();
    }

    public static T? Load<T>(string path) where T : class
    {
        var value = Cache.GetOrMake(path, static p => Create(p) ?? Nothing);
        return value == Nothing ? null : value as T;
    }

    /// <summary>Resources made and still alive: held here, or let go of by a sweep but held elsewhere.</summary>
    public static int LoadedCount => Cache.Count;

    /// <summary>
    /// Asks for the resources nothing references any more to be released. The sweep runs at the
    /// end of the frame, once the objects destroyed in it are gone (see <see cref="SweepIfAsked"/>).
    /// </summary>
    public static void UnloadUnusedAssets() => _sweepAsked = true;

    /// <summary>Runs the sweep asked for during the frame, if any.</summary>
    internal static void SweepIfAsked()
    {
        if (_collecting is { } began && Collections() != began)
        {
            _collecting = null;
            Unloaded?.Invoke();
        }
        if (!_sweepAsked) return;
        _sweepAsked = false;
        Sweep();
    }

    /// <summary>Every cache under the sweep lets go of what it holds, then the collector takes what nothing else holds.</summary>
    private static void Sweep()
    {
        Unloading?.Invoke();
        if (CollectsInBackground)
        {
            _collecting = Collections();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Unloaded?.Invoke();
    }

    // A background collection asked for runs as a blocking one where the runtime has them turned off.
    private static (int, int) Collections() =>
        ((int)GC.GetGCMemoryInfo(GCKind.Background).Index, (int)GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

    public static bool Exists(string path) => Paths.ContainsKey(path) || FolderOf(path) != null;

    /// <summary>Forgets every factory and cached resource (tests start from nothing).</summary>
    public static void Clear()
    {
        // Nothing made ahead may still be reading the registry as it is emptied.
        Task[] running;
        lock (Ahead) running = Ahead.ToArray();
        Task.WaitAll(running);
        Paths.Clear();
        Folders.Clear();
        Cache.Clear();
        _sweepAsked = false;
        _collecting = null;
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
