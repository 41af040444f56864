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

    /// <summary>Where the pictures go; none are kept while it is null (a game without a data folder).</summary>
    public static string? Folder { get; set; }

    /// <summary>Draws the customer under <paramref name="head"/> (her head's centre at its origin) and keeps the picture.</summary>
    public static void Take(SceneObject? head)
    {
        if (head == null || Folder == null) return;
        var roots = new SceneObject[head.ChildCount];
        for (var i = 0; i < roots.Length; i++) roots[i] = head.GetChild(i);
        Save(HairPreview.Render(Portrait, roots));
    }

    /// <summary>Writes the picture under the next number (through a temporary file, so a crash leaves no half picture) and drops the oldest beyond <see cref="Kept"/>.</summary>
    public static void Save(Texture picture)
    {
        if (Folder == null) return;
        var store = KeyValueStore.Current;
        var number = store.GetInt(CounterKey, 0) + 1;
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, Prefix + number.ToString("D6") + Extension);
            var temp = path + ".tmp";
            PngWriter.Save(picture, temp);
            File.Move(temp, path, overwrite: true);
            store.SetInt(CounterKey, number);
            foreach (var old in Saved().Skip(Kept)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("A snapshot could not be saved: " + e.Message);
        }
    }

    /// <summary>The saved pictures' paths, newest first.</summary>
    public static IReadOnlyList<string> Saved()
    {
        if (Folder == null || !Directory.Exists(Folder)) return [];
        var files = Directory.GetFiles(Folder, Prefix + "*" + Extension)
            .Where(f => IsOurs(Path.GetFileName(f)))
            .OrderByDescending(f => f, StringComparer.Ordinal)
            .ToList();
        return files;
    }

    /// <summary>The picture at <paramref name="path"/>, or null when it is missing or damaged.</summary>
    public static Texture? Load(string path) => PngReader.Load(path, Math.Max(Width, Height));

    private static bool IsOurs(string name) =>
        name.Length == Prefix.Length + 6 + Extension.Length && name.Skip(Prefix.Length).Take(6).All(char.IsAsciiDigit);
}
