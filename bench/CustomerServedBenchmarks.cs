using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Salon.Bench;

/// <summary>
/// One whole customer served headless by the autoplay player, from the hub to the end of her
/// rewards, in a game started afresh at her level each time (so every run serves the same one).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class CustomerServedBenchmarks
{
    private HeadlessSalon _salon = null!;

    [Params(2, 8)]
    public int Level { get; set; }

    [IterationSetup]
    public void NewGame() => _salon = new HeadlessSalon(Level);

    [Benchmark]
    public long ServeOneCustomer()
    {
        _salon.ServeOne();
        return _salon.Frames;
    }
}
