using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Salon.Desktop.Bench;

/// <summary>
/// The yardstick for --bench: the cheapest honest frame of the same window (a clear, one 256²
/// texture, one line of text), timed the way the game's frames are, so the ratio between the two
/// says how much the game costs beyond what any frame costs on this machine.
/// </summary>
internal static class EmptyFrameBench
{
    private const int TextureSize = 256;

    /// <summary>Runs <paramref name="frames"/> empty frames and returns each one's time in milliseconds.</summary>
    public static double[] Run(int frames)
    {
        var image = Raylib.GenImageChecked(TextureSize, TextureSize, 32, 32, Color.SkyBlue, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawTextureV(texture, new Vector2(64f, 64f), Color.White);
            Raylib.DrawText("An empty frame", 64, 360, 24, Color.DarkGray);
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Raylib.UnloadTexture(texture);
        return times;
    }
}
