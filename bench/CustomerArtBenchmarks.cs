using BenchmarkDotNet.Attributes;
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Platform.Scene;

namespace Salon.Bench;

/// <summary>
/// Building the customer in the chair and her face in the mirror, as every play stage does. The art
/// is drawn by the first build of the process; these measure the builds that share it.
/// </summary>
[MemoryDiagnoser]
public class CustomerArtBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        SeatedCustomerBuilder.Build();
        MirrorFaceBuilder.Build();
    }

    [Benchmark]
    public SceneObject BuildSeatedCustomer() => SeatedCustomerBuilder.Build();

    [Benchmark]
    public SceneObject BuildMirrorFace() => MirrorFaceBuilder.Build();
}
