using System.Numerics;
using Salon.Platform.Rendering;
using System.Runtime.CompilerServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Collects strand ribbons into one mesh: rest positions, atlas texture coordinates (u across the
/// strand's sixth, v from its length) and, per lifted pose given, the blend shape offsets. A mesh
/// with lifted poses starts with the empty rest shape, so its lifts sit at the indices
/// <see cref="HairBlendShapes"/> names.
/// </summary>
internal sealed class HairMeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();
    private readonly List<Vector3>[] _shapes;
    private readonly string[] _shapeNames;

    public HairMeshBuilder(params string[] shapeNames)
    {
        _shapeNames = shapeNames;
        _shapes = new List<Vector3>[shapeNames.Length];
        for (var i = 0; i < _shapes.Length; i++) _shapes[i] = new List<Vector3>();
    }

    /// <summary>
    /// Adds a ribbon; <paramref name="lifts"/> gives one lifted pose per lifting blend shape. With
    /// <paramref name="atlas"/> the ribbon shows its strand's sixth of the hair textures, otherwise
    /// a texture of its own (u across 0..1, v along 0..1).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(StrandCurve rest, StrandRibbon ribbon, bool atlas, params LiftedStrand[] lifts)
    {
        var first = _vertices.Count;
        var columns = ribbon.Columns;
        for (var row = 0; row <= ribbon.Rows; row++)
        {
            var along = (float)row / ribbon.Rows;
            for (var k = 0; k <= columns; k++)
            {
                var s = ribbon.S(row, k);
                var across = ribbon.Across(k, along);
                var p = rest.Point(s, across);
                _vertices.Add(new Vector3(p, 0f));
                _uv.Add(atlas
                    ? new Vector2(HairAtlas.U(rest.Strand, (float)k / columns), rest.TextureV(s))
                    : new Vector2((float)k / columns, along));
                for (var b = 0; b < _shapes.Length; b++) _shapes[b].Add(new Vector3(lifts[b].Point(s, across) - p, 0f));
            }
        }
        for (var row = 0; row < ribbon.Rows; row++)
        {
            for (var k = 0; k < columns; k++)
            {
                var a = first + row * (columns + 1) + k;
                var c = a + columns + 1;
                _triangles.AddRange([a, a + 1, c + 1, a, c + 1, c]);
            }
        }
    }

    /// <summary>
    /// Adds a dashed line along <paramref name="points"/> (a polyline in model space),
    /// <paramref name="width"/> wide: one piece per <paramref name="period"/> of its length, each
    /// showing its texture once along u (0..1), so the texture needs no wrapping.
    /// </summary>
    public void AddDashes(ReadOnlySpan<Vector2> points, float width, float period)
    {
        var line = new PolylineWalk(points);
        const int steps = 4;
        for (var start = 0f; start + period <= line.Length + 1e-4f; start += period)
        {
            var first = _vertices.Count;
            for (var j = 0; j <= steps; j++)
            {
                var (p, tangent) = line.At(start + period * j / steps);
                var n = new Vector2(-tangent.Y, tangent.X) * (width * 0.5f);
                AddPlain(p - n, new Vector2((float)j / steps, 0f));
                AddPlain(p + n, new Vector2((float)j / steps, 1f));
            }
            for (var j = 0; j < steps; j++)
            {
                var a = first + j * 2;
                _triangles.AddRange([a, a + 2, a + 3, a, a + 3, a + 1]);
            }
        }
    }

    /// <summary>
    /// Closes the gap between a strand's root edge and the top of the head above it with a band
    /// showing the root's own texels, so the crown stays round and takes the strand's dye.
    /// </summary>
    public void AddCrown(StrandCurve rest, FamilyShape shape, int columns)
    {
        var first = _vertices.Count;
        for (var k = 0; k <= columns; k++)
        {
            var across = (float)k / columns;
            var root = rest.Point(0f, across);
            var t = Math.Clamp(root.X / shape.ShellRx, -1f, 1f);
            var dome = new Vector2(root.X, MathF.Max(root.Y, shape.ShellRy * MathF.Sqrt(1f - t * t) + 0.01f));
            var uv = new Vector2(HairAtlas.U(rest.Strand, across), rest.TextureV(0f));
            AddPlain(root, uv);
            AddPlain(dome, uv);
        }
        for (var k = 0; k < columns; k++)
        {
            var a = first + k * 2;
            _triangles.AddRange([a, a + 2, a + 3, a, a + 3, a + 1]);
        }
    }

    private void AddPlain(Vector2 p, Vector2 uv)
    {
        _vertices.Add(new Vector3(p, 0f));
        _uv.Add(uv);
        foreach (var shape in _shapes) shape.Add(Vector3.Zero);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(_vertices.ToArray(), _uv.ToArray(), _triangles.ToArray(), name);
        if (_shapes.Length > 0) mesh.AddBlendShape(new BlendShape(HairBlendShapes.RestName, new Vector3[_vertices.Count]));
        for (var b = 0; b < _shapes.Length; b++) mesh.AddBlendShape(new BlendShape(_shapeNames[b], _shapes[b].ToArray()));
        return mesh;
    }
}
