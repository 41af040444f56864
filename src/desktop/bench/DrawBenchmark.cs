using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Rendering;
using Salon.Platform.Sdk;
using GameMaterial = Salon.Platform.Rendering.Material;
using GameMesh = Salon.Platform.Rendering.Mesh;

namespace Salon.Desktop.Bench;

/// <summary>
/// The start-up benchmark's draw calls: each draw is one real <see cref="Raylib.DrawMesh"/> of the
/// game's mesh, uploaded to the GPU once, with raylib's default material tinted by the game's.
/// The draws land far outside the depth range, so they cost a draw call each and show nothing.
/// </summary>
internal sealed unsafe class DrawBenchmark : IDrawBenchmark, IDisposable
{
    private readonly Dictionary<GameMesh, Mesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private Material _material;
    private bool _hasMaterial;

    public void BeginPass(GameMaterial material)
    {
        if (!_hasMaterial)
        {
            _material = Raylib.LoadMaterialDefault();
            _hasMaterial = true;
        }
        var tint = material.Color.ToColor32();
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(tint.R, tint.G, tint.B, tint.A);
        // Whatever the 2D batch still holds is drawn now, not inside the timed loop.
        Rlgl.DrawRenderBatchActive();
    }

    public double DrawBatch(GameMesh mesh, Vector3 position, int count)
    {
        var gpuMesh = Upload(mesh);
        var transform = Raymath.MatrixTranslate(position.X, position.Y, position.Z);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) Raylib.DrawMesh(gpuMesh, _material, transform);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void EndPass()
    {
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values) Raylib.UnloadMesh(mesh);
        _uploaded.Clear();
        if (_hasMaterial) Raylib.UnloadMaterial(_material);
        _hasMaterial = false;
    }

    private Mesh Upload(GameMesh source)
    {
        if (_uploaded.TryGetValue(source, out var uploaded)) return uploaded;
        var mesh = GpuMeshes.Upload(source, source.Vertices, dynamic: false);
        _uploaded[source] = mesh;
        return mesh;
    }
}
