using BenchmarkDotNet.Attributes;
using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Bench;

using Salon.Game.Progress;

/// <summary>
/// A customer walking in: her figure made from the template, dressed for the level (her dresses
/// in her fabric) and drawn for the first frame, then sent away. The template is built once, as
/// the game does.
/// </summary>
[MemoryDiagnoser]
public class CustomerBenchmarks
{
    private World _world = null!;
    private SceneObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        KeyValueStore.Current = new KeyValueStore();
        CustomerResources.Register();
        _template = CustomerTemplate.Build(vip: false);
        _world = new World();
        _ = Progress.Instance;
    }

    [Benchmark]
    public SceneObject WalkIn()
    {
        var customer = _world.Instantiate(_template);
        _world.Step(HeadlessSalon.Frame);
        customer.Destroy();
        return customer;
    }
}
