using Salon.Platform.Diagnostics;

namespace Salon.Tests.Storage;

/// <summary>Collects what goes to <see cref="Log"/> for one test and puts the previous sink back.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous = Log.Sink;

    public LogCapture() => Log.Sink = Lines;

    public MemoryLogSink Lines { get; } = new();

    public void Dispose() => Log.Sink = _previous;
}
