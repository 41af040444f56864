using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Salon.Platform.Diagnostics;

namespace Salon.Game.Publisher;

/// <summary>
/// Appends analytics events to analytics.jsonl in the data folder, one JSON object a line:
/// {"t": UTC time, "event": name, "attrs": {...}}. Lines are buffered and written at most once a
/// second, off the main thread, and on exit. Nothing here throws into the game: a failed write
/// is logged once and its lines are dropped.
/// </summary>
public sealed class AnalyticsWriter : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    /// <summary>Beyond this many buffered bytes (a write stuck for long) new events are dropped.</summary>
    public const int MaxBufferedBytes = 1 << 20;

    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(2);

    private readonly TimeProvider _time;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;
    private Task<Exception?> _writing = Task.FromResult<Exception?>(null);
    private DateTimeOffset _lastFlush;
    private bool _warned;
    private bool _disposed;

    public AnalyticsWriter(string folder, TimeProvider? time = null)
    {
        FilePath = Path.Combine(folder, FileName);
        _time = time ?? TimeProvider.System;
        _lastFlush = _time.GetUtcNow();
        _json = new Utf8JsonWriter(_buffer, JsonOptions);
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string FilePath { get; }

    /// <summary>Buffers one event line; writes the buffer when the last write is a second old.</summary>
    public void Write(string name, IReadOnlyDictionary<string, string>? attributes)
    {
        if (_disposed) return;
        if (_buffer.WrittenCount > MaxBufferedBytes)
        {
            WarnOnce("analytics buffer full; events dropped");
            return;
        }
        try
        {
            AppendLine(name, attributes);
        }
        catch (Exception e)
        {
            WarnOnce($"analytics event \"{name}\" could not be encoded ({e.Message})");
        }
        Tick();
    }

    /// <summary>Called every frame: starts a background write when lines wait and a second has passed.</summary>
    public void Tick()
    {
        if (_buffer.WrittenCount == 0 || !_writing.IsCompleted) return;
        ReportFinishedWrite();
        var now = _time.GetUtcNow();
        if (now - _lastFlush < FlushInterval) return;
        _lastFlush = now;
        WriteInBackground(TakeBuffer());
    }

    // Its own method: the lambda's captures would otherwise be allocated on every tick, written or not.
    private void WriteInBackground(byte[] bytes)
    {
        var path = FilePath;
        _writing = Task.Run(() => Append(path, bytes));
    }

    /// <summary>Writes everything still buffered and waits for it (exit).</summary>
    public void Flush()
    {
        try
        {
            _writing.Wait(ExitWait);
        }
        catch (AggregateException)
        {
            // Append reports its failures through its result, never by throwing.
        }
        if (!_writing.IsCompleted) return;
        ReportFinishedWrite();
        if (_buffer.WrittenCount == 0) return;
        var failure = Append(FilePath, TakeBuffer());
        if (failure != null) WarnOnce($"{FilePath} could not be written ({failure.Message}); events dropped");
        _lastFlush = _time.GetUtcNow();
    }

    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _json.Dispose();
    }

    private void AppendLine(string name, IReadOnlyDictionary<string, string>? attributes)
    {
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteString("t", _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        _json.WriteString("event", name);
        _json.WriteStartObject("attrs");
        if (attributes != null)
        {
            foreach (var (key, value) in attributes) _json.WriteString(key, value);
        }
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _buffer.Write("\n"u8);
    }

    private byte[] TakeBuffer()
    {
        var bytes = _buffer.WrittenSpan.ToArray();
        _buffer.Clear();
        return bytes;
    }

    private void ReportFinishedWrite()
    {
        var failure = _writing.Result;
        if (failure == null) return;
        _writing = Task.FromResult<Exception?>(null);
        WarnOnce($"{FilePath} could not be written ({failure.Message}); events dropped");
    }

    private void WarnOnce(string message)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning(message);
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();

    private static Exception? Append(string path, byte[] bytes)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
