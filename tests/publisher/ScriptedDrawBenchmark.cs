using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Sdk;

namespace Salon.Tests.Publisher;

/// <summary>Draws nothing; each batch "takes" what the script says for that frame and batch.</summary>
internal sealed class ScriptedDrawBenchmark(Func<int, int, double> millisecondsOf) : IDrawBenchmark
{
    private int _batch;

    /// <summary>Measured frames begun so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Batches drawn in each frame.</summary>
    public List<int> BatchesPerFrame { get; } = new();

    public List<Vector3> Positions { get; } = new();

    public void BeginPass(Material material)
    {
        _batch = 0;
        BatchesPerFrame.Add(0);
    }

    public double DrawBatch(Mesh mesh, Vector3 position, int count)
    {
        Positions.Add(position);
        BatchesPerFrame[^1]++;
        return millisecondsOf(Frames, _batch++);
    }

    public void EndPass() => Frames++;
}
