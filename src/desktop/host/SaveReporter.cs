using System.Text.Json;
using Salon.Game.Progress;
using Salon.Platform.Storage;

namespace Salon.Desktop.Host;

/// <summary>
/// The save's file operations, passed on unchanged, with a line printed before each new store
/// file is written and another once the rename has put it in place and the folder is synced: a
/// process watching the output knows which save it may count on at any moment (see <see cref="SaveReport"/>).
/// </summary>
internal sealed class SaveReporter : StoreFileSystem
{
    private static readonly ProgressData NewRecord = new();

    private readonly StoreFileSystem _inner;
    private readonly TextWriter _output;
    private KeyValueStore? _store;
    private SaveReport? _writing;
    private string? _writingPath;
    private bool _inPlace;

    public SaveReporter(StoreFileSystem inner, TextWriter output)
    {
        _inner = inner;
        _output = output;
    }

    /// <summary>The store whose saves go through here, to read the level and coins of what it writes.</summary>
    public void Watch(KeyValueStore store) => _store = store;

    public override FileStream Create(string path) => _inner.Create(path);

    public override void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        var (level, coins) = LevelAndCoins();
        _writing = new SaveReport(false, SaveReport.DigestOf(bytes), level, coins);
        _writingPath = file.Name;
        _inPlace = false;
        _output.WriteLine(_writing);
        _inner.Write(file, bytes);
    }

    public override void FlushToDisk(FileStream file) => _inner.FlushToDisk(file);

    public override void Rename(string from, string to)
    {
        _inner.Rename(from, to);
        if (from == _writingPath) _inPlace = true;
    }

    public override void SyncFolder(string folder)
    {
        _inner.SyncFolder(folder);
        if (_inPlace && _writing is { } written) _output.WriteLine(written with { InPlace = true });
        _writing = null;
        _inPlace = false;
    }

    public override void Delete(string path) => _inner.Delete(path);

    // From the record as the store holds it, which is what is being written.
    private (int Level, int Coins) LevelAndCoins()
    {
        var (pass, level, coins) = (NewRecord.level_multiplier, NewRecord.currentLevel, NewRecord.currency);
        try
        {
            using var document = JsonDocument.Parse(_store?.GetString(Progress.PROGRESS_KEY, "{}") ?? "{}");
            var root = document.RootElement;
            pass = Field(root, nameof(ProgressData.level_multiplier), pass);
            level = Field(root, nameof(ProgressData.currentLevel), level);
            coins = Field(root, nameof(ProgressData.currency), coins);
        }
        catch (JsonException)
        {
            // A record that does not read (the damaged one being kept aside) counts as a new one.
        }
        return (pass * Config.TOTAL_LEVELS + level, coins);
    }

    private static int Field(JsonElement record, string name, int absent) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(name, out var value) && value.TryGetInt32(out var number) ? number : absent;
}
