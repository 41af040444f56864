namespace Salon.Platform.Diagnostics;

/// <summary>The game's debug log. Writing never throws into the caller.</summary>
public static class Log
{
    public static ILogSink Sink { get; set; } = new MemoryLogSink();

    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        try
        {
            Sink.Write(level, text);
        }
        catch (Exception)
        {
            // A broken log must never break the game.
        }
    }
}
