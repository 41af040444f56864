/*
 * Tags each log line; FileLogSink prints the member's name in brackets.
 */
namespace Salon.Platform.Diagnostics;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}
