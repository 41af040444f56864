namespace Salon.Platform.Storage;

/// <summary>
/// Ints, floats and strings by key. This base keeps everything in memory (tests use it as is);
/// a persistent store overrides <see cref="Persist"/>, which runs after every change (see
/// <see cref="SaveTogether"/> for several at once).
/// Reading a key with the wrong type yields the default, like a missing key.
/// </summary>
public class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> _entries;
    // Inside SaveTogether: changes wait for its end, and whether any came.
    private int _together;
    private bool _changedTogether;

    public KeyValueStore() : this(new Dictionary<string, StoredValue>()) { }

    protected KeyValueStore(Dictionary<string, StoredValue> entries) => _entries = entries;

    /// <summary>The store the game reads and writes; the desktop program replaces it with the file store.</summary>
    public static KeyValueStore Current { get; set; } = new();

    public IReadOnlyDictionary<string, StoredValue> Entries => _entries;

    /// <summary>False from a failed save until one works again; the in-memory store never fails.</summary>
    public virtual bool LastSaveSucceeded => true;

    /// <summary>Where the values are saved, to tell the player; empty for the in-memory store.</summary>
    public virtual string Folder => "";

    /// <summary>The string <paramref name="key"/> held in the save before the current one, to repair damage from.</summary>
    public virtual bool TryGetPreviousString(string key, out string value)
    {
        value = "";
        return false;
    }

    /// <summary>
    /// Keeps the previous save as it is for the rest of this run: called when the current save held
    /// damage, so the older copy stays available until a run starts from a sound save.
    /// </summary>
    public virtual void KeepBackup()
    {
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.String : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        _entries.Clear();
        Changed();
    }

    /// <summary>
    /// Runs <paramref name="changes"/> and saves what it changed once, at its end (whatever way it
    /// ends), instead of after each change: a moment that changes several keys writes the file once.
    /// </summary>
    public void SaveTogether(Action changes)
    {
        _together++;
        try
        {
            changes();
        }
        finally
        {
            if (--_together == 0 && _changedTogether)
            {
                _changedTogether = false;
                Persist();
            }
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old == value) return;
        _entries[key] = value;
        Changed();
    }

    private void Changed()
    {
        if (_together > 0) _changedTogether = true;
        else Persist();
    }

    /// <summary>Called after every change; the in-memory store has nothing to do.</summary>
    protected virtual void Persist() { }
}
