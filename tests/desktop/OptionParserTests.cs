/*
 * Feeds argument lists to OptionParser.Parse and checks both of its results: the options and the
 * error. A good line gives options and a null error, a bad one null options and a single message,
 * so a caller can tell them apart by either. Tests of accepted lines go through Parsed, which
 * insists on that first outcome; tests of mistakes call Parse directly and compare the message
 * word for word, so rewording one in the parser means changing it here too.
 */
using Salon.Desktop.Options;

namespace Salon.Tests.Desktop;

public class OptionParserTests
{
    /// <summary>
    /// Checking the error first makes a refused line fail with the parser's own message rather than
    /// with a missing object.
    /// </summary>
    private static DesktopOptions Parsed(params string[] args)
    {
        var options = OptionParser.Parse(args, out var error);
        Assert.Null(error);
        return Assert.IsType<DesktopOptions>(options);
    }

    /// <summary>
    /// Null stands for an option not given, which keeps a missing seed apart from seed 0, a value
    /// that is accepted.
    /// </summary>
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = Parsed();
        Assert.Equal(WindowMode.Windowed, options.WindowMode);
        Assert.Null(options.DataDir);
        Assert.Null(options.Seed);
        Assert.Null(options.Frames);
        Assert.Null(options.Screenshot);
        Assert.Null(options.Demo);
        Assert.Null(options.Channel);
        Assert.Empty(options.Remote);
        Assert.False(options.Bench || options.Empty || options.Autoplay || options.AdsUnready || options.FreeCamera || options.Help || options.Headless);
    }

    [Fact]
    public void EveryOptionLandsInItsOwnField()
    {
        // "-7" is taken as the seed's value although it starts with a dash, and --remote may be
        // repeated, its entries kept whole and in order, further equals signs included.
        var options = Parsed("--data-dir", "/tmp/d", "--seed", "-7", "--frames", "1", "--screenshot", "s.png",
            "--demo", "hair", "--channel", "common", "--remote", "a=1", "--remote", "b=x=y", "--fullscreen",
            "--bench", "--empty", "--autoplay", "--ads-unready", "--free-camera", "--help",
            "--write-icons", "/tmp/icons");
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal("/tmp/icons", options.WriteIcons);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(1, options.Frames);
        Assert.Equal("s.png", options.Screenshot);
        Assert.Equal("hair", options.Demo);
        Assert.Equal("common", options.Channel);
        Assert.Equal(["a=1", "b=x=y"], options.Remote);
        Assert.Equal(WindowMode.Fullscreen, options.WindowMode);
        Assert.True(options.Bench && options.Empty && options.Autoplay && options.AdsUnready && options.FreeCamera && options.Help);
    }

    /// <summary>
    /// --fullscreen is let through beside --headless, though it concerns a window; only options
    /// that cannot work without one are refused, as the mistakes below show.
    /// </summary>
    [Fact]
    public void HeadlessTakesWhatNeedsNoWindow()
    {
        var options = Parsed("--headless", "--autoplay", "--frames", "9", "--data-dir", "/tmp/d", "--seed", "3", "--fullscreen");
        Assert.True(options.Headless && options.Autoplay);
        Assert.Equal((9, 3, "/tmp/d"), (options.Frames, options.Seed, options.DataDir));
    }

    /// <summary>
    /// The seed reaches down to the smallest int and may carry a plus sign; 1 is the least number
    /// of frames.
    /// </summary>
    [Theory]
    [InlineData("--seed", "0", 0)]
    [InlineData("--seed", "-2147483648", int.MinValue)]
    [InlineData("--seed", "+5", 5)]
    [InlineData("--frames", "1", 1)]
    [InlineData("--frames", "300", 300)]
    public void WholeNumbersAtTheirLimitsAreTaken(string name, string value, int expected)
    {
        var options = Parsed(name, value);
        Assert.Equal(expected, name == "--seed" ? options.Seed : options.Frames);
    }

    /// <summary>
    /// Each line is split at its spaces into arguments. A missing, malformed or too large number
    /// gives the same message: 2147483648 is one past the largest int. "--data-dir --bench" shows
    /// that an option's name is not swallowed as a value. The window modes clash even when one is
    /// given twice, --headless clashes whether it comes first or last, and names are matched by
    /// case.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1")]
    [InlineData("--frames -1", "--frames needs a whole number of at least 1")]
    [InlineData("--frames", "--frames needs a whole number of at least 1")]
    [InlineData("--frames 1.5", "--frames needs a whole number of at least 1")]
    [InlineData("--frames 2147483648", "--frames needs a whole number of at least 1")]
    [InlineData("--seed", "--seed needs a whole number")]
    [InlineData("--seed x", "--seed needs a whole number")]
    [InlineData("--seed 1_000", "--seed needs a whole number")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --bench", "--data-dir needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--demo", "--demo needs a value")]
    [InlineData("--channel", "--channel needs a value")]
    [InlineData("--write-icons", "--write-icons needs a value")]
    [InlineData("--remote", "--remote needs a value")]
    [InlineData("--remote novalue", "--remote needs KEY=VALUE, got 'novalue'")]
    [InlineData("--remote =1", "--remote needs KEY=VALUE, got '=1'")]
    [InlineData("--screenshot-at", "--screenshot-at needs a value")]
    [InlineData("--screenshot-at hub.png", "--screenshot-at needs FRAME=FILE with a frame of at least 1, got 'hub.png'")]
    [InlineData("--screenshot-at 0=a.png", "--screenshot-at needs FRAME=FILE with a frame of at least 1, got '0=a.png'")]
    [InlineData("--screenshot-at -3=a.png", "--screenshot-at needs FRAME=FILE with a frame of at least 1, got '-3=a.png'")]
    [InlineData("--screenshot-at 12=", "--screenshot-at needs FRAME=FILE with a frame of at least 1, got '12='")]
    [InlineData("--screenshot-at x=a.png", "--screenshot-at needs FRAME=FILE with a frame of at least 1, got 'x=a.png'")]
    [InlineData("--screenshot-at 99999999999=a.png", "--screenshot-at needs FRAME=FILE with a frame of at least 1, got '99999999999=a.png'")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen exclude each other")]
    [InlineData("--fullscreen --fullscreen", "--windowed and --fullscreen exclude each other")]
    [InlineData("--headless --screenshot s.png", "--screenshot needs the window, which --headless leaves out")]
    [InlineData("--headless --screenshot-at 5=s.png", "--screenshot-at needs the window, which --headless leaves out")]
    [InlineData("--bench --headless", "--bench needs the window, which --headless leaves out")]
    [InlineData("--headless --free-camera", "--free-camera needs the window, which --headless leaves out")]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("-seed 1", "unknown option '-seed'")]
    [InlineData("--BENCH", "unknown option '--BENCH'")]
    [InlineData("--bench stray", "unknown option 'stray'")]
    public void AMistakeIsOneLineAndNoOptions(string line, string expected)
    {
        // No half-filled options come back with an error: the result is null even where earlier
        // arguments were good, as in "--bench stray".
        var options = OptionParser.Parse(line.Split(' '), out var error);
        Assert.Null(options);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void PicturesOnTheWayAreKeptByFrameTheLaterNamingWins()
    {
        // The entries come out by frame, 12 before 400, whatever order they were given in. Only
        // the first equals sign divides, so "12=a=b.png" is frame 12 and file "a=b.png", and the
        // second 400 replaces the first.
        var options = Parsed("--screenshot-at", "400=shots/hub.png", "--screenshot-at", "12=a=b.png", "--screenshot-at", "400=hub2.png");
        Assert.Equal([new(12, "a=b.png"), new KeyValuePair<int, string>(400, "hub2.png")], options.ScreenshotsAt);
    }

    /// <summary>
    /// An empty string is an argument of its own here, yet counts as no value, with the same
    /// message as when nothing follows.
    /// </summary>
    [Fact]
    public void AnEmptyValueIsRefused()
    {
        Assert.Null(OptionParser.Parse(["--data-dir", ""], out var error));
        Assert.Equal("--data-dir needs a value", error);
    }

    /// <summary>
    /// Both arguments are wrong; the one further left is reported, and the unknown option after it
    /// goes unmentioned.
    /// </summary>
    [Fact]
    public void TheFirstMistakeIsTheOneReported()
    {
        Assert.Null(OptionParser.Parse(["--frames", "0", "--bogus"], out var error));
        Assert.Equal("--frames needs a whole number of at least 1", error);
    }

    /// <summary>
    /// Ties the help text to the parser: each name listed must appear in the usage and also be
    /// accepted with a fitting value.
    /// </summary>
    [Fact]
    public void TheUsageNamesEveryOption()
    {
        foreach (var name in new[] { "--data-dir", "--seed", "--channel", "--ads-unready", "--remote", "--windowed",
                     "--fullscreen", "--frames", "--screenshot", "--screenshot-at", "--bench", "--empty", "--demo", "--autoplay", "--headless", "--free-camera", "--help" })
        {
            Assert.Contains(name, OptionParser.Usage);
            Assert.NotNull(OptionParser.Parse(OptionArguments(name), out _));
        }
    }

    /// <summary>
    /// Gives a name the least it needs to parse. An option that takes a value needs an arm here
    /// when it joins the list above: the last arm passes the name alone, which the parser refuses
    /// for such an option.
    /// </summary>
    private static string[] OptionArguments(string name) => name switch
    {
        "--seed" or "--frames" => [name, "3"],
        "--remote" => [name, "k=v"],
        "--screenshot-at" => [name, "3=x.png"],
        "--data-dir" or "--channel" or "--screenshot" or "--demo" => [name, "x"],
        _ => [name],
    };
}
