using System.Globalization;
using System.Text;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;

namespace Salon.Platform.Resources;

/// <summary>
/// Generated textures kept on disk between runs, one file per drawing, in a folder of their own
/// per art version (older versions' folders are removed). A drawing found on disk costs nothing
/// until its pixels are read; one missing, stale or damaged is drawn again and rewritten. Drawings
/// served here can drop their pixels once uploaded: they come back from the file when read. A
/// folder that cannot be written only means drawings are not kept.
/// </summary>
public sealed class TextureDiskCache
{
    public const string FolderName = "cache";
    private const string VersionPrefix = "art-";
    private const string Extension = ".tex";
    private const string TempExtension = ".tmp";
    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromHours(1);

    private int _read;
    private int _drawn;
    private int _redrawn;
    private int _writable = 1;

    private TextureDiskCache(string folder) => Folder = folder;

    /// <summary>The cache the game's art draws through; null: every drawing is made anew.</summary>
    public static TextureDiskCache? Current { get; set; }

    /// <summary>Where this version's drawings are kept.</summary>
    public string Folder { get; }

    /// <summary>Whether drawings are being written (false once the folder refused one).</summary>
    public bool Writable => Volatile.Read(ref _writable) == 1;

    /// <summary>Drawings served from their files so far.</summary>
    public int Read => Volatile.Read(ref _read);

    /// <summary>Drawings made because no sound file held them.</summary>
    public int Drawn => Volatile.Read(ref _drawn);

    /// <summary>Drawings whose file was gone or damaged by the time their texels were read, drawn again.</summary>
    public int Redrawn => Volatile.Read(ref _redrawn);

    /// <summary>
    /// The cache for art <paramref name="version"/> under <paramref name="dataFolder"/>/cache; the
    /// folders of other versions and temporary files left by a crash are removed.
    /// </summary>
    public static TextureDiskCache Open(string dataFolder, string version)
    {
        var root = Path.Combine(dataFolder, FolderName);
        var cache = new TextureDiskCache(Path.Combine(root, VersionPrefix + SafeName(version, 64)));
        try
        {
            Directory.CreateDirectory(cache.Folder);
            RemoveOtherVersions(root, cache.Folder);
            RemoveAbandonedTemporaries(cache.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cache.StopWriting(e);
        }
        return cache;
    }

    /// <summary>
    /// The drawing for <paramref name="key"/> (which must name everything the pixels depend on):
    /// from its file when sound, else made with <paramref name="make"/> and written. Either way its
    /// pixels can be dropped after upload and come back from the file (or a new drawing) when read.
    /// </summary>
    public Texture GetOrMake(string key, string name, Func<Texture> make)
    {
        var path = PathFor(key, name);
        var header = ReadHeader(path, key);
        if (header is { } sound)
        {
            Interlocked.Increment(ref _read);
            return new Texture(sound.Width, sound.Height, name, () => Restore(path, key, sound.Width, sound.Height, make)) { Smooth = sound.Smooth };
        }
        Interlocked.Increment(ref _drawn);
        var made = make();
        var kept = Write(path, key, made);
        var (width, height) = (made.Width, made.Height);
        var drawn = DrawnPixels.Soft(made.Pixels);
        made.SetRestore(() => drawn.Pixels ?? Restore(path, key, width, height, make));
        // Kept on disk, a new drawing is held only until the collector wants its memory (see DrawnPixels).
        if (kept) made.ReleasePixels();
        return made;
    }

    /// <summary>
    /// As <see cref="GetOrMake(string, string, Func{Texture})"/> for a smoothly sampled drawing whose
    /// size is known before it is drawn: one not on disk is drawn at once on a worker thread, beside whatever
    /// else is being drawn, and reading its pixels waits for it (or draws it there and then).
    /// </summary>
    public Texture GetOrMake(string key, string name, int width, int height, Func<Texture> make)
    {
        var path = PathFor(key, name);
        if (ReadHeader(path, key) is { } sound && sound.Width == width && sound.Height == height)
        {
            Interlocked.Increment(ref _read);
            return new Texture(width, height, name, () => Restore(path, key, width, height, make)) { Smooth = sound.Smooth };
        }
        Interlocked.Increment(ref _drawn);
        var drawing = new Lazy<DrawnPixels>(() => DrawAndKeep(path, key, width, height, make), LazyThreadSafetyMode.ExecutionAndPublication);
        ThreadPool.UnsafeQueueUserWorkItem(static d => DrawAhead(d), drawing, preferLocal: false);
        // Only the first read waits for the drawing; later ones (after the pixels were dropped) go to the file.
        Lazy<DrawnPixels>? pending = drawing;
        return new Texture(width, height, name, () => Interlocked.Exchange(ref pending, null)?.Value.Pixels ?? Restore(path, key, width, height, make));
    }

    // A drawing that fails is left for the reader, who meets its error where it would have met it drawing in turn.
    private static void DrawAhead(Lazy<DrawnPixels> drawing)
    {
        try
        {
            _ = drawing.Value;
        }
        catch (Exception)
        {
            // Lazy keeps the error: reading the pixels throws it again.
        }
    }

    private Color32[] DrawAndWrite(string path, string key, int width, int height, Func<Texture> make)
    {
        var made = make();
        Write(path, key, made);
        return SizedAsBefore(made, key, width, height);
    }

    private DrawnPixels DrawAndKeep(string path, string key, int width, int height, Func<Texture> make)
    {
        var made = make();
        var kept = Write(path, key, made);
        return kept && made.Width == width && made.Height == height ? DrawnPixels.Soft(made.Pixels) : DrawnPixels.Held(SizedAsBefore(made, key, width, height));
    }

    /// <summary>The file a key is kept in: a readable part of the name and a checksum of the whole key.</summary>
    public string PathFor(string key, string name) =>
        Path.Combine(Folder, SafeName(name, 40) + "-" + Checksum64.Of(Encoding.UTF8.GetBytes(key)).ToString("x16", CultureInfo.InvariantCulture) + Extension);

    private Color32[] Restore(string path, string key, int width, int height, Func<Texture> make)
    {
        var pixels = ReadPixels(path, key);
        if (pixels != null && pixels.Length == width * height) return pixels;
        Interlocked.Increment(ref _redrawn);
        // Without a writable folder no file was ever kept: drawing again is the normal way back.
        if (Writable) Log.Warning($"Texture cache: {Path.GetFileName(path)} is missing or damaged; drawing it again");
        return DrawAndWrite(path, key, width, height, make);
    }

    private static Color32[] SizedAsBefore(Texture made, string key, int width, int height)
    {
        if (made.Width == width && made.Height == height) return made.Pixels;
        Log.Error($"Texture cache: '{key}' drew at {made.Width}x{made.Height}, not {width}x{height} as expected; left blank");
        return new Color32[width * height];
    }

    private static TextureFile.Header? ReadHeader(string path, string key)
    {
        // A missing file is the rule on a first start: asked first, as an exception for each costs more than the look.
        if (!File.Exists(path)) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            return TextureFile.ReadHeader(file, key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Color32[]? ReadPixels(string path, string key)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            return TextureFile.ReadHeader(file, key) is { } header ? TextureFile.ReadPixels(file, header) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A temporary file renamed over the old one: a reader sees the old file or the new, never half of one.
    // No flush to the disk itself: a file lost to a power cut is only drawn again.
    private bool Write(string path, string key, Texture texture)
    {
        if (!Writable) return false;
        var temp = path + "." + Guid.NewGuid().ToString("N") + TempExtension;
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                TextureFile.Write(file, key, texture);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            StopWriting(e);
            return false;
        }
    }

    private void StopWriting(Exception e)
    {
        if (Interlocked.Exchange(ref _writable, 0) == 1) Log.Warning($"Texture cache: {Folder} cannot be written ({e.Message}); drawings are not kept");
    }

    private static void RemoveOtherVersions(string root, string keep)
    {
        foreach (var folder in Directory.EnumerateDirectories(root, VersionPrefix + "*"))
        {
            if (string.Equals(Path.GetFullPath(folder), Path.GetFullPath(keep), StringComparison.Ordinal)) continue;
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Texture cache: an old version's folder {folder} could not be removed ({e.Message})");
            }
        }
    }

    // Another copy of the game may be writing right now: only files clearly left behind are removed.
    private static void RemoveAbandonedTemporaries(string folder)
    {
        foreach (var temp in Directory.EnumerateFiles(folder, "*" + TempExtension))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > AbandonedAfter) TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stray temporary file is removed at a later start.
        }
    }

    private static string SafeName(string name, int length)
    {
        var safe = new StringBuilder(Math.Min(name.Length, length));
        foreach (var c in name)
        {
            if (safe.Length == length) break;
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        }
        return safe.Length > 0 ? safe.ToString() : "_";
    }
}
