namespace Salon.Platform.Diagnostics;

/// <summary>Where log lines go: a file on desktop, a list in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
