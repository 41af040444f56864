/*
 * Serves as Log's sink until another is assigned, holding lines in a list that Lines exposes live.
 */
namespace Salon.Platform.Diagnostics;

/// <summary>Keeps the most recent lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private const int Capacity = 2000;
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    public void Write(LogLevel level, string text)
    {
        if (_lines.Count == Capacity) _lines.RemoveAt(0);
        _lines.Add((level, text));
    }

    public bool Contains(string fragment) => _lines.Exists(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}
