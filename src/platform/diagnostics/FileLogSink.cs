using System.Globalization;
using System.Text;

namespace Salon.Platform.Diagnostics;

/// <summary>
/// Appends log lines to salon.log in the data folder, one flushed line at a time so a crash loses
/// nothing. A log over 1 MB at start-up moves to salon.log.1 (replacing an older one). Never
/// throws: a line that cannot be written is dropped and the file is reopened for the next.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "salon.log";
    public const long RotateAboveBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly TimeProvider _time;
    private StreamWriter? _writer;

    public FileLogSink(string folder, TimeProvider? time = null)
    {
        FilePath = Path.Combine(folder, FileName);
        _time = time ?? TimeProvider.System;
        RotateIfLarge(FilePath);
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string text)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            try
            {
                _writer ??= OpenWriter(FilePath);
                _writer.WriteLine($"{stamp} [{level}] {text}");
                _writer.Flush();
            }
            catch (Exception)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception)
        {
            // Flushing a broken file fails again; the handle is released either way.
        }
        _writer = null;
    }

    private static StreamWriter OpenWriter(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private static void RotateIfLarge(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length > RotateAboveBytes) file.MoveTo(path + ".1", overwrite: true);
        }
        catch (Exception)
        {
            // Keep appending to the big file rather than lose the log.
        }
    }
}
