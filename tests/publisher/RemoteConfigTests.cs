/*
 * Checks how remote settings are looked up, parsed and traced, and how they pick an A/B group,
 * using a local source filled from a JSON file and KEY=VALUE pairs. Most tests load pairs through
 * Remote, which then clears the log, so the lines read back with Lines come from the lookups
 * alone. The log sink, the source's values and ABTest.GROUP_NO are static and outlive a test, so
 * the constructor and Dispose set them up and put them back.
 */
using Salon.Game.Publisher;
using Salon.Platform.Diagnostics;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

public class RemoteConfigTests : IDisposable
{
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly MemoryLogSink _logs = new();
    /// <summary>
    /// Only a name at first: the folder does not exist until a test creates it, so Remote loads
    /// from a missing folder and only its pairs count.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "salon-remote-" + Guid.NewGuid().ToString("N"));

    public RemoteConfigTests()
    {
        Log.Sink = _logs;
        LocalRemoteSource.Clear();
    }

    public void Dispose()
    {
        LocalRemoteSource.Clear();
        ABTest.GROUP_NO = 1;
        Log.Sink = _previousSink;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A null remote means no pair is loaded, so the default decides. Words are trimmed and matched
    /// without regard to case, but the digits must stand alone: " 1" with default false stays
    /// false, and "2" with default true stays true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("true", false, true)]
    [InlineData(" true ", false, true)]
    [InlineData("TRUE", false, true)]
    [InlineData("False", true, false)]
    [InlineData("1", false, true)]
    [InlineData("0", true, false)]
    [InlineData(" 1", false, false)]
    [InlineData("2", true, true)]
    [InlineData("yes", false, false)]
    [InlineData("yes", true, true)]
    public void GetBoolParsesBooleansAndOneOrZero(string? remote, bool defaultVal, bool expected)
    {
        Remote(("flag", remote));
        Assert.Equal(expected, RemoteConfigHelper.GetBool("flag", defaultVal));
    }

    /// <summary>
    /// The comma is read as a group separator and not a decimal point, so "2,5" gives 25; text that
    /// does not parse gives the default.
    /// </summary>
    [Theory]
    [InlineData(null, 7f, 7f)]
    [InlineData("2.5", 0f, 2.5f)]
    [InlineData(" 3 ", 0f, 3f)]
    [InlineData("-0.25", 0f, -0.25f)]
    [InlineData("2,5", 1f, 25f)]
    [InlineData("abc", 1.5f, 1.5f)]
    public void GetFloatParsesFloatsOrGivesTheDefault(string? remote, float defaultVal, float expected)
    {
        Remote(("number", remote));
        Assert.Equal(expected, RemoteConfigHelper.GetFloat("number", defaultVal));
    }

    [Theory]
    [InlineData(null, "fallback", "fallback")]
    [InlineData("value", "fallback", "value")]
    [InlineData(" ", "fallback", " ")]
    public void GetStringGivesTheValueOrTheDefault(string? remote, string defaultVal, string expected)
    {
        Remote(("text", remote));
        Assert.Equal(expected, RemoteConfigHelper.GetString("text", defaultVal));
    }

    [Fact]
    public void AnAbsentKeyIsTheEmptyStringAndEveryStepIsTraced()
    {
        Assert.Equal("", RemoteConfigHelper.ZEBAnalytics_GetStringValue("missing"));
        _logs.Clear();

        RemoteConfigHelper.GetBool("missing", false);

        Assert.Equal(
        [
            "ZEBAnalytics_GetStringValue -> key = missing => return String.Empty / ZEB_ANALYTICS is not implemented",
            "GetBool -> key = missing, received stringVal = ",
            "GetBool -> stringVal IsNullOrEmpty -> can't find firebase value for key = missing, return default value = False",
        ], Lines());
    }

    /// <summary>
    /// The default is true in each row, so "1", "True" and "maybe" all return true, and just the
    /// last trace line shows which branch answered.
    /// </summary>
    [Theory]
    [InlineData("1", "GetBool -> Returning remote string value -> key = k , return 'true' ")]
    [InlineData("0", "GetBool -> Returning remote string value -> key = k , return 'false' ")]
    [InlineData("True", "GetBool -> key = k -> return result = True")]
    [InlineData("maybe", "GetBool -> can't parse firebase value for key = k, return default value = True")]
    public void GetBoolTracesHowItDecided(string remote, string lastLine)
    {
        Remote(("k", remote));
        RemoteConfigHelper.GetBool("k", true);
        Assert.Equal("GetBool -> key = k, received stringVal = " + remote, Lines()[^2]);
        Assert.Equal(lastLine, Lines()[^1]);
    }

    [Fact]
    public void GetFloatAndGetStringTraceTheirResults()
    {
        Remote(("f", "2.5"), ("s", "hello"));
        RemoteConfigHelper.GetFloat("f", 0f);
        Assert.Equal(["GetFloat -> key = f, received stringVal = 2.5", "GetFloat -> key = f -> return result = 2.5"], Lines()[^2..]);
        RemoteConfigHelper.GetFloat("s", 1f);
        Assert.Equal("GetFloat -> can't parse firebase value for key = s, return default value = 1", Lines()[^1]);
        RemoteConfigHelper.GetString("s", "");
        Assert.Equal(["GetString -> key = s, received stringVal = hello", "GetString -> key = s -> return result = hello"], Lines()[^2..]);
        RemoteConfigHelper.GetString("none", "d");
        Assert.Equal("GetString -> stringVal IsNullOrEmpty -> can't find firebase value for key = none, return default value = d", Lines()[^1]);
    }

    /// <summary>
    /// The rows fix the order of the rules: mid level with accessory offer gives 4, then control 1,
    /// then accessory offer 2, then mid level 3. With all three on the group is therefore 4. Group
    /// 1 is also the fallback, and the dashed trace line tells a matched control rule from no
    /// match.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, "A", false)]
    [InlineData(true, true, false, 4, "D", true)]
    [InlineData(true, true, true, 4, "D", true)]
    [InlineData(false, false, true, 1, "A", true)]
    [InlineData(false, true, true, 1, "A", true)]
    [InlineData(true, false, true, 1, "A", true)]
    [InlineData(false, true, false, 2, "B", true)]
    [InlineData(true, false, false, 3, "C", true)]
    public void TheFirstMatchingRuleChoosesTheGroup(bool midLevel, bool accessoryOffer, bool control, int group, string letter, bool ruleMatched)
    {
        Remote(("mid_level_1_inter", Switch(midLevel)), ("rv_accessorie_offer", Switch(accessoryOffer)), ("control_1_2_6", Switch(control)));
        // No row expects 9, so a result of 1 must have been assigned and is not left over from an
        // earlier value.
        ABTest.GROUP_NO = 9;

        var text = CreateABTest();

        Assert.Equal(group, ABTest.GROUP_NO);
        Assert.Equal(letter, text.Value);
        Assert.Equal(ruleMatched, _logs.Contains($"TEST:: ABTest -> ------------ GROUP_NO = {group} ------------"));
        Assert.Equal("AB Test assigned " + group, Lines()[^1]);
    }

    /// <summary>
    /// The traced keys show when a rule stops reading. With just mid level on, the first rule reads
    /// it and the accessory switch, control is read next, and the last two rules read the accessory
    /// switch and mid level again: five lookups.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { "mid_level_1_inter", "control_1_2_6", "rv_accessorie_offer", "mid_level_1_inter" })]
    [InlineData(true, true, false, new[] { "mid_level_1_inter", "rv_accessorie_offer" })]
    [InlineData(true, false, false, new[] { "mid_level_1_inter", "rv_accessorie_offer", "control_1_2_6", "rv_accessorie_offer", "mid_level_1_inter" })]
    [InlineData(false, false, true, new[] { "mid_level_1_inter", "control_1_2_6" })]
    public void EachRuleReadsItsSecondSwitchOnlyWhenTheFirstIsOn(bool midLevel, bool accessoryOffer, bool control, string[] lookups)
    {
        Remote(("mid_level_1_inter", Switch(midLevel)), ("rv_accessorie_offer", Switch(accessoryOffer)), ("control_1_2_6", Switch(control)));
        CreateABTest();
        // A parsed result also logs a line starting with this prefix, so the ", received" test
        // keeps one line per lookup. The slice then runs from the end of the prefix to the first
        // comma, which leaves the key.
        var read = Lines().Where(l => l.StartsWith("GetBool -> key = ") && l.Contains(", received"))
            .Select(l => l["GetBool -> key = ".Length..l.IndexOf(',')]);
        Assert.Equal(lookups, read);
    }

    /// <summary>
    /// A number that fits is stored even when it has no letter of its own: 7 stays 7 but shows A.
    /// 70000 is beyond sixteen bits, so like "abc" and empty text it gives group 1.
    /// </summary>
    [Theory]
    [InlineData("3", 3, "C")]
    [InlineData(" 2 ", 2, "B")]
    [InlineData("7", 7, "A")]
    [InlineData("abc", 1, "A")]
    [InlineData("70000", 1, "A")]
    [InlineData("", 1, "A")]
    public void SelectGroupTakesASixteenBitNumber(string typed, int group, string letter)
    {
        var text = CreateABTest();
        var ab = text.SceneObject.Parent!.GetComponent<ABTest>()!;
        var input = new SceneObject("Input").AddComponent(new Text());
        input.Value = typed;

        ab.SelectGroup(input);

        Assert.Equal(group, ABTest.GROUP_NO);
        Assert.Equal(letter, text.Value);
    }

    /// <summary>
    /// The first helper keeps Instance within its world, and the second is gone after the next
    /// step. A helper in another world takes Instance over although nothing here destroyed the
    /// first.
    /// </summary>
    [Fact]
    public void ASecondHelperInTheSameWorldRemovesItselfAndANewWorldReplacesIt()
    {
        var world = new World();
        var first = world.CreateObject("Remote").AddComponent<RemoteConfigHelper>();
        var second = world.CreateObject("Remote2").AddComponent<RemoteConfigHelper>();
        Assert.Same(first, RemoteConfigHelper.Instance);
        world.Step(0.02f);
        Assert.True(second.IsDestroyed);
        Assert.Equal(5f, first.RemoteTimeOut);

        var next = new World().CreateObject("Remote").AddComponent<RemoteConfigHelper>();
        Assert.Same(next, RemoteConfigHelper.Instance);
    }

    [Fact]
    public void TheLocalSourceReadsTheFileThenThePairs()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, LocalRemoteSource.FileName),
            "{\"a\":\"x\",\"b\":true,\"c\":2.5,\"d\":null,\"e\":[1],\"f\":\"from file\"}");

        // Pairs are applied after the file, so f takes the pair's value. The split is at the first
        // equals sign, giving g the value "1=2"; the key of " h = v" is trimmed but its value
        // keeps the leading space. A pair with no equals sign or no key is reported.
        LocalRemoteSource.Load(_folder, ["f=from pair", "g=1=2", " h = v", "bad", "=x", "empty="]);

        Assert.Equal("x", LocalRemoteSource.GetValue("a"));
        Assert.Equal("true", LocalRemoteSource.GetValue("b"));
        Assert.Equal("2.5", LocalRemoteSource.GetValue("c"));
        Assert.Equal("", LocalRemoteSource.GetValue("d"));
        Assert.Equal("", LocalRemoteSource.GetValue("e"));
        Assert.Equal("from pair", LocalRemoteSource.GetValue("f"));
        Assert.Equal("1=2", LocalRemoteSource.GetValue("g"));
        Assert.Equal(" v", LocalRemoteSource.GetValue("h"));
        Assert.Equal("", LocalRemoteSource.GetValue("empty"));
        Assert.True(_logs.Contains("\"bad\" is not KEY=VALUE"));
        Assert.True(_logs.Contains("\"=x\" is not KEY=VALUE"));
        Assert.True(_logs.Contains("\"d\""));
        Assert.True(RemoteConfigHelper.GetBool("b", false));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void ABadFileIsReportedAndThePairsStillCount(string fileText)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, LocalRemoteSource.FileName), fileText);

        LocalRemoteSource.Load(_folder, ["k=v"]);

        Assert.Equal("v", LocalRemoteSource.GetValue("k"));
        Assert.True(_logs.Contains(LocalRemoteSource.FileName));
    }

    // A file that cannot be read never stops the start: one warning, none of its values, the pairs still count.
    [Theory]
    [InlineData("lone surrogate")]
    [InlineData("huge")]
    [InlineData("pipe")]
    [InlineData("directory")]
    [InlineData("invalid UTF-8")]
    public async Task AnyFailureOfTheFileFallsBackToTheDefaults(string kind)
    {
        // mkfifo is run only on Linux; elsewhere this case ends without checking anything.
        if (kind == "pipe" && !OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, LocalRemoteSource.FileName);
        switch (kind)
        {
            // The escape is well-formed JSON syntax, but half of a surrogate pair cannot become
            // text. The readable value of a must be dropped with it.
            case "lone surrogate": File.WriteAllText(path, "{\"a\":\"x\",\"control_1_2_6\":\"\\ud800\"}"); break;
            // The value alone is as long as the limit, and the 8 characters of JSON around it push
            // the file over.
            case "huge": File.WriteAllText(path, "{\"a\":\"" + new string('x', LocalRemoteSource.MaxFileBytes) + "\"}"); break;
            case "pipe": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            case "directory": Directory.CreateDirectory(path); break;
            case "invalid UTF-8": File.WriteAllBytes(path, [.. "{\"a\":\""u8, 0xC3, 0x28, .. "\"}"u8]); break;
        }

        // A pipe opened for reading waits for a writer for ever: fail instead of hanging the suite.
        await Task.Run(() => LocalRemoteSource.Load(_folder, ["k=v"])).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal("", LocalRemoteSource.GetValue("a"));
        Assert.False(RemoteConfigHelper.GetBool("control_1_2_6", false));
        Assert.Equal("v", LocalRemoteSource.GetValue("k"));
        Assert.Single(_logs.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(LocalRemoteSource.FileName));
    }

    [Fact]
    public void LoadingAgainReplacesTheOldValuesAndAMissingFolderIsEmpty()
    {
        LocalRemoteSource.Load(_folder, ["a=1"]);
        LocalRemoteSource.Load(_folder, []);
        Assert.Equal("", LocalRemoteSource.GetValue("a"));
        Assert.Empty(_logs.Lines);
    }

    /// <summary>
    /// Returns the label with the group already chosen: tests read GROUP_NO without stepping the
    /// world. The label is therefore assigned before the object joins the world.
    /// </summary>
    private Text CreateABTest()
    {
        var obj = new SceneObject("ABTest");
        var label = new SceneObject("Group", obj).AddComponent(new Text());
        obj.AddComponent<ABTest>().txt_selectedGroupName = label;
        new World().Add(obj);
        return label;
    }

    /// <summary>
    /// Null values are left out, which makes their keys absent. Each call replaces what was loaded
    /// before, so a test must pass its keys together; clearing the log drops anything Load wrote.
    /// </summary>
    private void Remote(params (string Key, string? Value)[] values)
    {
        var pairs = new List<string>();
        foreach (var (key, value) in values)
        {
            if (value != null) pairs.Add(key + "=" + value);
        }
        LocalRemoteSource.Load(_folder, pairs);
        _logs.Clear();
    }

    /// <summary>
    /// Off is an absent key and not "false", so an off switch takes the default its reader passes.
    /// </summary>
    private static string? Switch(bool on) => on ? "true" : null;

    private List<string> Lines() => _logs.Lines.Select(l => l.Text).ToList();
}
