using Salon.Desktop.Host;
using Salon.Game.Progress;
using Salon.Platform.Storage;
using Salon.Tests.Storage;
using Salon.Tests.Whole;

namespace Salon.Tests.Desktop;

/// <summary>
/// The program run headless to the end of its frames: it plays on the real store in its data
/// folder, and what it reports of each save is what lies on disk.
/// </summary>
public class HeadlessHostTests : FreshProgress
{
    [Theory]
    [InlineData("--autoplay", "--seed", "5", "--frames", "1500")]
    [InlineData("--frames", "300")]
    public void ItsLastReportedSaveIsTheFileOnDisk(params string[] arguments)
    {
        using var data = new TempFolder();
        using var child = CrashSafetyChild.Start(data.Path, arguments);

        Assert.True(child.WaitForExit() == 0, child.Ending());

        var reports = child.Reports;
        Assert.NotEmpty(reports);
        // Reported in pairs: each save begun, then the same save in place.
        for (var i = 0; i < reports.Count; i += 2)
        {
            Assert.False(reports[i].InPlace, $"report {i}: {reports[i]}");
            Assert.Equal(reports[i] with { InPlace = true }, reports[i + 1]);
        }
        var last = reports[^1];
        Assert.Equal(last.Digest, SaveReport.DigestOf(File.ReadAllBytes(data.File(FileKeyValueStore.FileName))));
        KeyValueStore.Current = FileKeyValueStore.Open(data.Path);
        var progress = Reopen();
        Assert.Equal((last.Level, last.Coins), (progress.LevelMultiplier * Config.TOTAL_LEVELS + progress.CurrentLevel, progress.Currency));
    }

    [Fact]
    public void AReportReadsBackAsWritten()
    {
        var report = new SaveReport(true, SaveReport.DigestOf("x"u8), 107, 1234);
        Assert.Equal(report, SaveReport.Parse(report.ToString()));
        Assert.Equal(report with { InPlace = false }, SaveReport.Parse((report with { InPlace = false }).ToString()));
        Assert.Null(SaveReport.Parse("Salon Days: progress cannot be saved"));
        Assert.Null(SaveReport.Parse(null));
    }
}
