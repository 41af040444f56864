/*
 * Turns the argument list into a DesktopOptions in one pass from left to right. Parse matches each
 * switch, and the helpers Value and Integer read the argument after it, moving the shared index
 * past what they consumed. They report failure through the shared error string, which ends the
 * loop, so the first mistake is the one reported. Rules that involve several options are checked
 * after the loop, when the order of the arguments no longer matters.
 */
using System.Globalization;

namespace Salon.Desktop.Options;

/// <summary>Reads the command line; any mistake is reported as one line for the usage text.</summary>
public static class OptionParser
{
    public const string Usage = """
        Usage: Salon.Desktop [options]
          --data-dir DIR       keep saves and the log in DIR instead of the user's data folder
          --seed N             seed the game's random numbers
          --channel NAME       build channel ("common" switches adverts off)
          --ads-unready        every advert reports "not ready" (to try the failure paths)
          --remote KEY=VALUE   set a remote switch for this run (repeatable)
          --windowed           start in a window (the default)
          --fullscreen         start in borderless full screen (F11 or Alt+Enter toggles)
          --frames N           run N frames of 1/60 s, then exit
          --screenshot FILE    after the last frame, save the picture to FILE as PNG
          --screenshot-at N=FILE  save the picture of frame N to FILE as PNG (repeatable)
          --bench              print the median and 99th percentile frame time at exit
          --empty              draw only empty frames in the same window (start-up and memory to compare with)
          --demo NAME          open a developer scene instead of the game
          --autoplay           the game plays itself (fixed 1/60 s steps, no frame cap; with --seed it repeats)
          --headless           no window, renderer or sound, as fast as it goes; prints a line for every save
          --free-camera        developer free-fly camera: hold the right button, WASD, E/Q, Shift
          --write-icons DIR    write the program's icon files (PNG sizes, .ico, .icns) to DIR and exit
          --help               print this text
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        // Counted apart from the option itself, because Windowed is also the default and so does
        // not show whether a switch was given.
        var windowModes = 0;
        error = null;
        // The helpers advance i past a value they take, so the loop's own step lands on the next
        // switch.
        for (var i = 0; i < args.Count && error == null; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": options.Help = true; break;
                case "--windowed": options.WindowMode = WindowMode.Windowed; windowModes++; break;
                case "--fullscreen": options.WindowMode = WindowMode.Fullscreen; windowModes++; break;
                case "--bench": options.Bench = true; break;
                case "--empty": options.Empty = true; break;
                case "--autoplay": options.Autoplay = true; break;
                case "--headless": options.Headless = true; break;
                case "--free-camera": options.FreeCamera = true; break;
                case "--ads-unready": options.AdsUnready = true; break;
                case "--data-dir": options.DataDir = Value(args, ref i, ref error); break;
                case "--screenshot": options.Screenshot = Value(args, ref i, ref error); break;
                case "--demo": options.Demo = Value(args, ref i, ref error); break;
                case "--channel": options.Channel = Value(args, ref i, ref error); break;
                // The lowest int as minimum means no lower limit, so negative seeds pass.
                case "--seed": options.Seed = Integer(args, ref i, int.MinValue, ref error); break;
                case "--frames": options.Frames = Integer(args, ref i, 1, ref error); break;
                case "--write-icons": options.WriteIcons = Value(args, ref i, ref error); break;
                // Value runs first; if it fails it returns null with the error set, and AddRemote
                // then leaves that error as it is.
                case "--remote": AddRemote(options, Value(args, ref i, ref error), ref error); break;
                case "--screenshot-at": AddFrameShot(options, Value(args, ref i, ref error), ref error); break;
                default: error = $"unknown option '{arg}'"; break;
            }
        }
        if (error == null && windowModes > 1) error = "--windowed and --fullscreen exclude each other";
        // Checked last, so --headless is refused beside a window-only option whichever of them
        // came first.
        if (error == null && options.Headless) error = WindowOnly(options);
        return error == null ? options : null;
    }

    // A headless run draws nothing and reads no mouse.
    private static string? WindowOnly(DesktopOptions options) =>
        options.Screenshot != null ? "--screenshot needs the window, which --headless leaves out"
        : options.ScreenshotsAt.Count > 0 ? "--screenshot-at needs the window, which --headless leaves out"
        : options.Bench ? "--bench needs the window, which --headless leaves out"
        : options.FreeCamera ? "--free-camera needs the window, which --headless leaves out"
        : null;

    /// <summary>
    /// Returns the argument after the switch and moves i onto it; on failure i stays put and error
    /// names the switch.
    /// </summary>
    private static string? Value(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var name = args[i];
        // A following switch is not swallowed as a value: "--data-dir --bench" reports that
        // --data-dir needs a value. A single leading dash is accepted.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{name} needs a value";
            return null;
        }
        return args[++i];
    }

    /// <summary>
    /// Like Value, but for whole numbers from minimum up. It parses the next argument itself, so
    /// "--seed -5" gives -5, while "--frames 0" fails against its minimum of 1.
    /// </summary>
    private static int? Integer(IReadOnlyList<string> args, ref int i, int minimum, ref string? error)
    {
        var name = args[i];
        var text = i + 1 < args.Count ? args[i + 1] : null;
        // Text that is missing, malformed, beyond the range of int or below the minimum all ends
        // in the same error.
        if (text == null || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < minimum)
        {
            error = minimum > 0 ? $"{name} needs a whole number of at least {minimum}" : $"{name} needs a whole number";
            return null;
        }
        i++;
        return value;
    }

    private static void AddRemote(DesktopOptions options, string? pair, ref string? error)
    {
        if (pair == null) return;
        // The key must not be empty: "=x" finds the sign at 0 and "x" gives -1, so both are
        // refused. "KEY=" passes with an empty value.
        if (pair.IndexOf('=') <= 0)
        {
            error = $"--remote needs KEY=VALUE, got '{pair}'";
            return;
        }
        // The pair is kept whole, in command-line order, and repeated keys are all kept.
        options.Remote.Add(pair);
    }

    private static void AddFrameShot(DesktopOptions options, string? pair, ref string? error)
    {
        if (pair == null) return;
        var split = pair.IndexOf('=');
        // Splits at the first '=', so "120=a=b.png" means frame 120 and file "a=b.png". Both sides
        // must be present, and the frame takes digits only, without sign or spaces.
        if (split <= 0 || split == pair.Length - 1
            || !int.TryParse(pair.AsSpan(0, split), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            error = $"--screenshot-at needs FRAME=FILE with a frame of at least 1, got '{pair}'";
            return;
        }
        // Naming the same frame again replaces its earlier file.
        options.ScreenshotsAt[frame] = pair[(split + 1)..];
    }
}
