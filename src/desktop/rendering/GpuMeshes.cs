using System.Numerics;
using Raylib_cs;
using Salon.Platform.Rendering;
using GameColor = Salon.Platform.Rendering.Color;
using GameMesh = Salon.Platform.Rendering.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Each mesh renderer's mesh on the GPU: uploaded once, then only the run of vertices, texture
/// coordinates or colours that moved since the last frame (blend shapes, a sway) is sent again.
/// Meshes not drawn for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>raylib's meshes index with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly GpuCopies<MeshRenderer, Entry> _entries = new(entry => Raylib.UnloadMesh(entry.Gpu));

    public void BeginFrame() => _entries.BeginFrame();

    public void ReleaseCollected() => _entries.ReleaseCollected();

    /// <summary>
    /// The renderer's GPU mesh as it looks now; false for a mesh too big to index.
    /// <paramref name="changes"/> grows whenever its vertices, texture coordinates or colours are sent again.
    /// </summary>
    public bool TryGet(MeshRenderer renderer, GameMesh source, out Mesh mesh, out int changes)
    {
        if (source.Vertices.Length > MaxVertices)
        {
            mesh = default;
            changes = 0;
            return false;
        }
        if (_entries.TryGet(renderer, out var entry) && !ReferenceEquals(entry.Source, source))
        {
            _entries.Remove(renderer);
            entry = null;
        }
        if (entry == null)
        {
            entry = new Entry { Source = source, Gpu = Upload(source, renderer.CurrentVertices, dynamic: true) };
            _entries.Add(renderer, entry);
        }
        else if (Refresh(entry.Gpu, source, renderer.CurrentVertices))
        {
            entry.Changes++;
        }
        mesh = entry.Gpu;
        changes = entry.Changes;
        return true;
    }

    /// <summary><paramref name="gpu"/> drawing only <paramref name="triangles"/> (indices of its vertices, three a triangle), sending what differs from the last call.</summary>
    public static Mesh Showing(Mesh gpu, ReadOnlySpan<ushort> triangles)
    {
        Update(gpu, Mesh.VboIdIndexIndices, gpu.IndicesAs<ushort>()[..triangles.Length], triangles);
        gpu.TriangleCount = triangles.Length / 3;
        return gpu;
    }

    /// <summary>A GPU copy of <paramref name="source"/> drawn with <paramref name="vertices"/>.</summary>
    public static Mesh Upload(GameMesh source, ReadOnlySpan<Vector3> vertices, bool dynamic)
    {
        var mesh = new Mesh(source.Vertices.Length, source.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        vertices.CopyTo(mesh.VerticesAs<Vector3>());
        source.Uv.CopyTo(mesh.TexCoordsAs<Vector2>());
        var colors = mesh.ColorsAs<Color32>();
        for (var i = 0; i < colors.Length; i++) colors[i] = ColorOf(source, i);
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < source.Triangles.Length; i++) indices[i] = (ushort)source.Triangles[i];
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    public void Dispose() => _entries.Clear();

    // Whether anything was sent.
    private static bool Refresh(Mesh gpu, GameMesh source, ReadOnlySpan<Vector3> vertices)
    {
        var sent = Update(gpu, Mesh.VboIdIndexVertices, gpu.VerticesAs<Vector3>(), vertices);
        sent |= Update(gpu, Mesh.VboIdIndexTexCoords, gpu.TexCoordsAs<Vector2>(), source.Uv);
        if (source.VertexColors == null) return sent;
        var colors = gpu.ColorsAs<Color32>();
        var first = -1;
        var last = -1;
        for (var i = 0; i < colors.Length; i++)
        {
            var c = ColorOf(source, i);
            if (c == colors[i]) continue;
            colors[i] = c;
            if (first < 0) first = i;
            last = i;
        }
        if (first < 0) return sent;
        Send(gpu, Mesh.VboIdIndexColors, colors, first, last);
        return true;
    }

    /// <summary>Copies what changed into the mesh's own copy and sends that one run to the GPU.</summary>
    private static bool Update<T>(Mesh gpu, int buffer, Span<T> uploaded, ReadOnlySpan<T> now) where T : unmanaged, IEquatable<T>
    {
        var first = -1;
        var last = -1;
        for (var i = 0; i < uploaded.Length; i++)
        {
            if (uploaded[i].Equals(now[i])) continue;
            if (first < 0) first = i;
            last = i;
        }
        if (first < 0) return false;
        now[first..(last + 1)].CopyTo(uploaded[first..]);
        Send(gpu, buffer, uploaded, first, last);
        return true;
    }

    private static void Send<T>(Mesh gpu, int buffer, Span<T> uploaded, int first, int last) where T : unmanaged
    {
        fixed (T* data = &uploaded[first])
        {
            Raylib.UpdateMeshBuffer(gpu, buffer, data, (last - first + 1) * sizeof(T), first * sizeof(T));
        }
    }

    private static Color32 ColorOf(GameMesh source, int vertex) =>
        source.VertexColors is { } colors && vertex < colors.Length ? colors[vertex].ToColor32() : new Color32(255, 255, 255);

    private sealed class Entry : GpuCopy
    {
        public GameMesh Source = null!;
        public Mesh Gpu;
        public int Changes;
    }
}
