using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Hair;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Game.Screens;

/// <summary>
/// The snapshot tab's pictures: a small portrait of each finished customer, saved as a PNG in the
/// data folder's "snapshots" folder when she is celebrated and read back newest first. The names
/// are the game's own ("snap_000012.png"), numbered by a counter kept beside the record; only
/// the newest <see cref="Kept"/> stay.
/// </summary>
public static class CollectionSnapshots
{
    public const int Width = 150;
    public const int Height = 180;
    public const int Kept = 24;
    public const string CounterKey = "snapshot_count";
    private const string Prefix = "snap_";
    private const string Extension = ".png";
    private static readonly PreviewView Portrait = new(new Vector2(0f, -0.6f), Width, Height, Width / 4.8f, Palette.Cream);

    // Pictures still being drawn and written, one after another, on a worker.
    private static readonly Lock Gate = new();
    private static Task _writing = Task.CompletedTask;

    /// <summary>Where the pictures go; none are kept while it is null (a game without a data folder). Changing it waits for the pictures on their way to the old one.</summary>
    public static string? Folder
    {
        get => _folder;
        set
        {
            Finish();
            _folder = value;
        }
    }

    private static string? _folder;

    /// <summary>
    /// Takes the customer under <paramref name="head"/> (her head's centre at its origin) as she
    /// looks now; the picture is drawn and kept on a worker. Her textures must stay as they are
    /// until <see cref="Finish"/>.
    /// </summary>
    public static void Take(SceneObject? head)
    {
        if (head == null || Folder == null) return;
        var roots = new SceneObject[head.ChildCount];
        for (var i = 0; i < roots.Length; i++) roots[i] = head.GetChild(i);
        var portrait = HairPreview.Capture(Portrait, roots);
        var folder = Folder;
        var number = NextNumber();
        lock (Gate) _writing = _writing.ContinueWith(_ => Write(folder, number, portrait.Draw()), TaskScheduler.Default);
    }

    /// <summary>Keeps <paramref name="picture"/> under the next number, after any taken before it.</summary>
    public static void Save(Texture picture)
    {
        if (Folder == null) return;
        Finish();
        Write(Folder, NextNumber(), picture);
    }

    /// <summary>Waits until every picture taken is on disk.</summary>
    public static void Finish()
    {
        Task writing;
        lock (Gate) writing = _writing;
        writing.GetAwaiter().GetResult();
    }

    /// <summary>The saved pictures' paths, newest first (once those still being written are there).</summary>
    public static IReadOnlyList<string> Saved()
    {
        Finish();
        return Folder == null ? [] : List(Folder);
    }

    // Counted when the picture is taken, so the numbers keep the order of the customers even while
    // one is still being written; a number whose picture never made it to disk is only skipped.
    private static int NextNumber()
    {
        var store = KeyValueStore.Current;
        var number = store.GetInt(CounterKey, 0) + 1;
        store.SetInt(CounterKey, number);
        return number;
    }

    /// <summary>Writes the picture through a temporary file (so a crash leaves no half picture) and drops the oldest beyond <see cref="Kept"/>.</summary>
    private static void Write(string folder, int number, Texture picture)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, Prefix + number.ToString("D6") + Extension);
            var temp = path + ".tmp";
            PngWriter.Save(picture, temp);
            File.Move(temp, path, overwrite: true);
            foreach (var old in List(folder).Skip(Kept)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("A snapshot could not be saved: " + e.Message);
        }
    }

    private static List<string> List(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, Prefix + "*" + Extension)
            .Where(f => IsOurs(Path.GetFileName(f)))
            .OrderByDescending(f => f, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The picture at <paramref name="path"/>, or null when it is missing or damaged.</summary>
    public static Texture? Load(string path) => PngReader.Load(path, Math.Max(Width, Height));

    private static bool IsOurs(string name) =>
        name.Length == Prefix.Length + 6 + Extension.Length && name.Skip(Prefix.Length).Take(6).All(char.IsAsciiDigit);
}
