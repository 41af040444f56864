using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Platform.Sdk;

/// <summary>
/// Real draw calls for the start-up device benchmark, supplied by the program that owns the
/// graphics device. The benchmark itself decides how many batches to draw and how to score them.
/// </summary>
public interface IDrawBenchmark
{
    /// <summary>Makes the first pass of <paramref name="material"/> current for the batches that follow.</summary>
    void BeginPass(Material material);

    /// <summary>
    /// Draws <paramref name="mesh"/> <paramref name="count"/> times at <paramref name="position"/>
    /// without rotation and returns how many milliseconds the draws took.
    /// </summary>
    double DrawBatch(Mesh mesh, Vector3 position, int count);

    void EndPass();
}
