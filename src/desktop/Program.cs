/*
 * Turns the command line into one run and its exit code. Main first deals with what needs no
 * display: rejected options, help, icon files, an unknown demo name and the headless host. Only
 * then does it check the display and start the empty program or the game. These runs and the
 * headless one go through RunCatching, which turns an exception into a logged failure code.
 */
using Salon.Desktop.App;
using Salon.Desktop.Bench;
using Salon.Desktop.Host;
using Salon.Desktop.Options;
using Salon.Desktop.Window;
using Salon.Game.Scene;
using Salon.Platform.Diagnostics;

namespace Salon.Desktop;

public static class Program
{
    private const int Failed = 1;
    private const int BadOptions = 2;
    private const int NoDisplay = 3;

    public static int Main(string[] args)
    {
        // A null result means the arguments were rejected, and error then holds the reason to
        // print.
        var options = OptionParser.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Salon Days: {error}");
            Console.Error.WriteLine(OptionParser.Usage);
            return BadOptions;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            Console.WriteLine(DemoList());
            return 0;
        }
        if (options.WriteIcons != null) return WriteIcons(options.WriteIcons);
        if (options.Demo != null && !DemoScenes.Exists(options.Demo))
        {
            Console.Error.WriteLine($"Salon Days: there is no demo scene '{options.Demo}'.");
            Console.Error.WriteLine(DemoList());
            return BadOptions;
        }
        // Has to come before the display check, so that a headless run works on a machine without
        // a display.
        if (options.Headless) return RunCatching(HeadlessHost.Run, options);
        var display = HostDisplay.Check();
        if (display != DisplayVerdict.Available)
        {
            Console.Error.WriteLine(HostDisplay.Message(display, Environment.GetEnvironmentVariable("DISPLAY")));
            return NoDisplay;
        }
        // The lambda adapts EmptyProgram.Run, which takes a frame count, to the delegate
        // RunCatching expects; with no count given it passes 300.
        return RunCatching(options.Empty ? o => EmptyProgram.Run(o.Frames ?? 300) : DesktopApp.Run, options);
    }

    private static int RunCatching(Func<DesktopOptions, int> run, DesktopOptions options)
    {
        try
        {
            return run(options);
        }
        catch (Exception e)
        {
            Log.Error($"Salon Days stopped on an error: {e}");
            Console.Error.WriteLine($"Salon Days stopped on an error: {e}");
            return Failed;
        }
    }

    /// <summary>
    /// Runs outside RunCatching, so only I/O and access errors become a short message and exit code
    /// 1; any other exception leaves Main.
    /// </summary>
    private static int WriteIcons(string folder)
    {
        try
        {
            AppIcon.WriteFiles(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Salon Days: {e.Message}");
            return Failed;
        }
    }

    private static string DemoList()
    {
        var lines = new List<string> { "Demo scenes:" };
        // Names are padded to 12 characters so that the summaries line up in a column.
        foreach (var scene in DemoScenes.All) lines.Add($"  {scene.Name,-12} {scene.Summary}");
        return string.Join(Environment.NewLine, lines);
    }
}
