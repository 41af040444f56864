using Salon.Desktop.App;
using Salon.Desktop.Host;
using Salon.Desktop.Options;
using Salon.Game.Scene;

namespace Salon.Desktop;

public static class Program
{
    private const int BadOptions = 2;
    private const int NoDisplay = 3;

    public static int Main(string[] args)
    {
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
        if (options.Demo != null && !DemoScenes.Exists(options.Demo))
        {
            Console.Error.WriteLine($"Salon Days: there is no demo scene '{options.Demo}'.");
            Console.Error.WriteLine(DemoList());
            return BadOptions;
        }
        if (!HostDisplay.IsAvailable())
        {
            Console.Error.WriteLine(HostDisplay.MissingMessage);
            return NoDisplay;
        }
        return DesktopApp.Run(options);
    }

    private static string DemoList()
    {
        var lines = new List<string> { "Demo scenes:" };
        foreach (var scene in DemoScenes.All) lines.Add($"  {scene.Name,-12} {scene.Summary}");
        return string.Join(Environment.NewLine, lines);
    }
}
