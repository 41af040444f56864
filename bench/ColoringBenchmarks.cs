using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Salon.Game.Autoplay;
using Salon.Game.Phases.Colouring;
using Salon.Game.Scene;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Storage;

namespace Salon.Bench;

/// <summary>
/// The colouring in the full main scene, first customer, the first group lifted and partly painted
/// by the autoplay player: one measurement tick of the step (which must not allocate) and one
/// brush stamp of the brush's own painter on the lifted strands.
/// </summary>
[MemoryDiagnoser]
public class ColoringBenchmarks
{
    private const float Frame = 1f / 60f;

    private ColoringStep _step = null!;
    private Action _measure = null!;
    private SpherePainter _brush = null!;
    private Vector3[] _points = [];
    private Color _first;
    private Color _second;
    private int _stamp;

    [GlobalSetup]
    public void Setup()
    {
        // A fresh in-memory store: the first customer, as on a fresh install.
        KeyValueStore.Current = new KeyValueStore();
        var world = new World();
        MainScene.Build(world, new GameOptions());
        var player = new AutoplayPlayer(world, [new ColoringAutoplay()]);
        _step = world.FindObjectOfType<ColoringStep>(includeInactive: true)!;
        for (var i = 0; i < 60 * 60 && !(_step.counters.Count > 0 && _step.count > 0.4f * _step.TOTALPIXEL); i++)
        {
            player.Step(Frame);
            world.Step(Frame);
        }
        if (_step.counters.Count == 0) throw new InvalidOperationException("the first group never opened to paint");
        _measure = (Action)typeof(ColoringStep).GetMethod("OnMeshPaint", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate(typeof(Action), _step);
        _brush = _step.paint!;
        _first = _brush.Color;
        _second = Color.Hex("#E0245E");
        var strands = new List<SceneObject>();
        _step.GetPaintableStrands(strands);
        _points = strands.Select(s => s.Transform.TransformPoint(s.GetComponent<SkinnedMeshRenderer>()!.CurrentVertices[^8])).ToArray();
    }

    /// <summary>What the step does a hundred times a second: one marker summed over the group's counters.</summary>
    [Benchmark]
    public float MeasurementTick()
    {
        _measure();
        return _step.count;
    }

    /// <summary>One dab of the brush (radius 0.12) on a lifted strand, alternating two colours so every texel under it changes.</summary>
    [Benchmark]
    public int BrushStamp()
    {
        var k = _stamp++;
        _brush.Color = (k / _points.Length) % 2 == 0 ? _second : _first;
        return _brush.Paint(_points[k % _points.Length]);
    }
}
