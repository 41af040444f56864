using System.Numerics;
using BenchmarkDotNet.Attributes;
using Salon.Platform.Painting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Bench;

/// <summary>
/// Paint stamps over a six-strand hair (ribbons 0.35 × 2.2 world units, 128 × 512 layers) and
/// the colouring phase's measurement: one marker summed over six counters.
/// </summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    private const float StrandWidth = 0.35f;
    private const float StrandHeight = 2.2f;
    private static readonly Color Red = Color.Hex("#E0245E");
    private static readonly Color Blue = Color.Hex("#1D9BF0");

    private readonly List<PixelCounter> _counters = new();
    private SpherePainter _painter = null!;
    private ColorMarker _marker = null!;
    private int _stamp;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        var hair = world.CreateObject("Hair");
        var mesh = PaintableStrand.CreateRibbonMesh(StrandWidth, StrandHeight, 4, 24, "Strand");
        for (var i = 0; i < 6; i++)
        {
            var start = new Texture(128, 512, "Strand");
            start.Fill(new Color32(107, 74, 47));
            var strand = PaintableStrand.Create(hair, $"Strand{i}", mesh, new Material("Shader Graphs/HairNew_v0.3_opaque"), start);
            strand.Transform.LocalPosition = new Vector3((i - 2.5f) * 0.3f, StrandHeight / 2f, 0f);
            _counters.Add(strand.GetComponent<PixelCounter>()!);
        }
        var brush = world.CreateObject("Brush");
        _painter = brush.AddComponent<SpherePainter>();
        _marker = world.CreateObject("Swatch").AddComponent<ColorMarker>();
        _marker.Color = Red;
        world.Step(1f / 60f);
        // Warm up so every buffer is grown and every texel painted once.
        _painter.Radius = 5f;
        _painter.Color = Blue;
        _painter.Paint(Vector3.Zero);
    }

    /// <summary>A brush dab moving along a zig-zag over all six strands, alternating two colours (every texel under it changes).</summary>
    [Benchmark]
    public int StampRadius012()
    {
        _painter.Radius = 0.12f;
        return PaintNext();
    }

    /// <summary>The whole hair at once, every texel changing colour.</summary>
    [Benchmark]
    public int StampRadius5()
    {
        _painter.Radius = 5f;
        return PaintNext();
    }

    /// <summary>The whole hair again in the colour it already has (the fill after a group is finished).</summary>
    [Benchmark]
    public int StampRadius5SameColour()
    {
        _painter.Radius = 5f;
        return _painter.Paint(Vector3.Zero);
    }

    [Benchmark]
    public int CountQuery() => PixelCounter.GetCount(_counters, _marker);

    private int PaintNext()
    {
        var i = _stamp++;
        _painter.Color = i % 2 == 0 ? Red : Blue;
        var x = -0.9f + 1.8f * (i % 37) / 36f;
        var y = -1f + 2f * (i % 23) / 22f;
        return _painter.Paint(new Vector3(x, y, 0f));
    }
}
