/*
 * Holds the base vertices, texture coordinates and triangle indices of a shape, plus the blend
 * shapes SkinnedMeshRenderer adds on top. The constructor checks the array lengths and keeps the
 * arrays themselves, not copies, so a later write to them shows through the mesh. Shapes are only
 * ever appended, so an index once found stays valid.
 */
using System.Numerics;

namespace Salon.Platform.Rendering;

/// <summary>A 2D triangle mesh in its object's local space, with texture coordinates and blend shapes.</summary>
public sealed class Mesh
{
    private readonly List<BlendShape> _blendShapes = new();

    public Mesh(Vector3[] vertices, Vector2[] uv, int[] triangles, string name = "")
    {
        if (uv.Length != vertices.Length) throw new ArgumentException("one uv per vertex", nameof(uv));
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in threes", nameof(triangles));
        Vertices = vertices;
        Uv = uv;
        Triangles = triangles;
        Name = name;
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector2[] Uv { get; }
    public int[] Triangles { get; }

    /// <summary>Optional per-vertex colours multiplied into the texture.</summary>
    public Color[]? VertexColors { get; set; }

    public IReadOnlyList<BlendShape> BlendShapes => _blendShapes;
    public int BlendShapeCount => _blendShapes.Count;

    public void AddBlendShape(BlendShape shape)
    {
        if (shape.Deltas.Length != Vertices.Length) throw new ArgumentException("one delta per vertex", nameof(shape));
        _blendShapes.Add(shape);
    }

    /// <summary>
    /// Gives -1 when no shape has the name, and the first match when several do.
    /// </summary>
    public int GetBlendShapeIndex(string name) => _blendShapes.FindIndex(s => s.Name == name);
}
