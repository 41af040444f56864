using System.Globalization;
using Salon.Desktop.App;
using Salon.Desktop.Options;
using Salon.Desktop.Window;

namespace Salon.Desktop.Bench;

/// <summary>
/// The yardstick for start-up and memory: the same window with nothing of the game in it, drawing
/// empty frames. Prints when its first frame was shown and its resident memory at the end, in
/// the words --bench uses for the game.
/// </summary>
internal static class EmptyProgram
{
    public static int Run(int frames)
    {
        using var window = GameWindow.Open(WindowMode.Windowed, vsync: false);
        var first = EmptyFrameBench.Run(1);
        var firstFrame = StartupClock.SinceStart();
        var rest = EmptyFrameBench.Run(Math.Max(1, frames - 1));
        Array.Sort(rest);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: empty program, {rest.Length + first.Length} frames, median {rest[rest.Length / 2]:F2} ms, first frame {firstFrame:F0} ms after start, " +
            $"resident memory {Environment.WorkingSet / (1024 * 1024)} MB"));
        return 0;
    }
}
