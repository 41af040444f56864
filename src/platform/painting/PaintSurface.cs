/*
 * Finds which triangles a stamp may touch and where the surface lies under a point. Refresh must
 * run first: it places the triangles in the world and sorts them into grid cells by their x/y
 * boxes, since depth plays no part in the lookup. Collect then leaves triangle indices in a shared
 * buffer, which PaintableTexture.Paint reads through Candidates and Triangle before another
 * Collect overwrites it. A triangle count of zero stands for an empty surface, and both queries
 * check it before touching the grid.
 */
using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// A receiver's mesh as currently drawn, in world space, with a uniform grid over its
/// triangles. Rebuilt only when the mesh, its drawn shape or the object's transform changes;
/// its buffers are kept and only grow, so steady painting allocates nothing.
/// </summary>
internal sealed class PaintSurface
{
    private const int MaxGridSide = 64;

    private Mesh? _mesh;
    private int _shapeVersion = -1;
    private Vector3 _origin, _axisX, _axisY, _axisZ;
    private UvTriangle[] _uv = Array.Empty<UvTriangle>();
    private bool[] _uvValid = Array.Empty<bool>();
    private SurfaceTriangle[] _triangles = Array.Empty<SurfaceTriangle>();
    private int _triangleCount;
    private float _xMin, _xMax, _yMin, _yMax;
    private int _gridX, _gridY;
    private float _cellsPerUnitX, _cellsPerUnitY;
    private int[] _cellStart = Array.Empty<int>();
    private int[] _cellCursor = Array.Empty<int>();
    private int[] _cellItems = Array.Empty<int>();
    /// <summary>
    /// The number of the stamp that last looked at each triangle; equality with _mark means already
    /// seen, so nothing has to be cleared between stamps.
    /// </summary>
    private int[] _marks = Array.Empty<int>();
    private int _mark;
    private int[] _candidates = Array.Empty<int>();

    public ReadOnlySpan<int> Candidates(int count) => _candidates.AsSpan(0, count);

    public ref readonly SurfaceTriangle Triangle(int index) => ref _triangles[index];

    /// <summary>Brings the world-space copy up to date with the renderer as drawn now.</summary>
    public void Refresh(MeshRenderer renderer, Transform transform)
    {
        var mesh = renderer.Mesh;
        var version = renderer is SkinnedMeshRenderer skinned ? skinned.ShapeVersion : 0;
        // The images of the origin and the three unit points pin down an affine transform, so
        // comparing these four vectors detects a move, turn or scale, and ToWorld can place any
        // vertex from them.
        var origin = transform.TransformPoint(Vector3.Zero);
        var axisX = transform.TransformPoint(Vector3.UnitX) - origin;
        var axisY = transform.TransformPoint(Vector3.UnitY) - origin;
        var axisZ = transform.TransformPoint(Vector3.UnitZ) - origin;
        if (mesh == _mesh && version == _shapeVersion && origin == _origin &&
            axisX == _axisX && axisY == _axisY && axisZ == _axisZ) return;
        if (mesh != _mesh) PrepareMesh(mesh);
        _origin = origin;
        _axisX = axisX;
        _axisY = axisY;
        _axisZ = axisZ;
        var vertices = renderer.CurrentVertices;
        // Reading the drawn vertices may itself move the shape version (a freshly assigned mesh).
        _shapeVersion = renderer is SkinnedMeshRenderer after ? after.ShapeVersion : 0;
        _mesh = mesh;
        // Triangle indices refer to the mesh's own vertices, so a drawn set of another length
        // can't be indexed with them and the surface is left empty.
        if (mesh == null || vertices.Length != mesh.Vertices.Length) _triangleCount = 0;
        else BuildTriangles(mesh, vertices);
        BuildGrid();
    }

    /// <summary>Collects the triangles that may lie under the disc; returns how many.</summary>
    public int Collect(in PaintStamp stamp)
    {
        if (_triangleCount == 0 || stamp.XMax < _xMin || stamp.XMin > _xMax || stamp.YMax < _yMin || stamp.YMin > _yMax) return 0;
        NextMark();
        var count = 0;
        var (cx0, cy0) = CellOf(stamp.XMin, stamp.YMin);
        var (cx1, cy1) = CellOf(stamp.XMax, stamp.YMax);
        for (var cy = cy0; cy <= cy1; cy++)
        {
            for (var cx = cx0; cx <= cx1; cx++)
            {
                var cell = cy * _gridX + cx;
                for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                {
                    var t = _cellItems[k];
                    // A triangle is listed in each cell its box touches; marking it at first sight
                    // keeps it from being returned twice and keeps count within _candidates, which
                    // has a slot per triangle.
                    if (_marks[t] == _mark) continue;
                    _marks[t] = _mark;
                    if (_triangles[t].Overlaps(stamp.XMin, stamp.XMax, stamp.YMin, stamp.YMax)) _candidates[count++] = t;
                }
            }
        }
        return count;
    }

    /// <summary>The drawn surface point under <paramref name="point"/> (nearest to the viewer), if any.</summary>
    public bool TryHit(Vector2 point, out Vector3 hit)
    {
        hit = default;
        if (_triangleCount == 0 || point.X < _xMin || point.X > _xMax || point.Y < _yMin || point.Y > _yMax) return false;
        // One cell is enough: a triangle whose box holds the point was listed in this cell too,
        // because both go through CellOf.
        var (cx, cy) = CellOf(point.X, point.Y);
        var cell = cy * _gridX + cx;
        var found = false;
        for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
        {
            ref readonly var tri = ref _triangles[_cellItems[k]];
            if (!tri.Overlaps(point.X, point.X, point.Y, point.Y)) continue;
            var uv = tri.UvAt(point);
            if (!tri.Uv.Contains(uv.X, uv.Y)) continue;
            var z = tri.WorldAt(uv.X, uv.Y).Z;
            if (found && z >= hit.Z) continue;
            hit = new Vector3(point.X, point.Y, z);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Does the work that depends on the mesh alone, so a change of pose or position reuses it. The
    /// five arrays are sized together, which lets the length of _uv speak for them all.
    /// </summary>
    private void PrepareMesh(Mesh? mesh)
    {
        var count = mesh == null ? 0 : mesh.Triangles.Length / 3;
        if (_uv.Length < count)
        {
            _uv = new UvTriangle[count];
            _uvValid = new bool[count];
            _triangles = new SurfaceTriangle[count];
            _marks = new int[count];
            _candidates = new int[count];
        }
        if (mesh == null) return;
        var uv = mesh.Uv;
        var indices = mesh.Triangles;
        for (var t = 0; t < count; t++)
        {
            _uvValid[t] = UvTriangle.TryCreate(uv[indices[3 * t]], uv[indices[3 * t + 1]], uv[indices[3 * t + 2]], out _uv[t]);
        }
    }

    private void BuildTriangles(Mesh mesh, ReadOnlySpan<Vector3> vertices)
    {
        var indices = mesh.Triangles;
        _triangleCount = indices.Length / 3;
        for (var t = 0; t < _triangleCount; t++)
        {
            if (!_uvValid[t])
            {
                // Overwrites what an earlier shape left here while keeping index t on the same
                // mesh triangle; the bounds and grid passes skip slots that aren't Valid.
                _triangles[t] = default;
                continue;
            }
            _triangles[t] = SurfaceTriangle.Create(_uv[t],
                ToWorld(vertices[indices[3 * t]]), ToWorld(vertices[indices[3 * t + 1]]), ToWorld(vertices[indices[3 * t + 2]]));
        }
    }

    private Vector3 ToWorld(Vector3 local) => _origin + local.X * _axisX + local.Y * _axisY + local.Z * _axisZ;

    private void BuildGrid()
    {
        if (!MeasureBounds())
        {
            _triangleCount = 0;
            return;
        }
        // A mesh seen edge-on can have no width or height; the floor keeps the divisions below
        // from dividing by zero.
        var width = MathF.Max(_xMax - _xMin, 1e-6f);
        var height = MathF.Max(_yMax - _yMin, 1e-6f);
        // Aims at about one nearly square cell per triangle: 400 triangles over 1 × 4 units give
        // √100 = 10 columns and √1600 = 40 rows.
        _gridX = Math.Clamp((int)MathF.Round(MathF.Sqrt(_triangleCount * width / height)), 1, MaxGridSide);
        _gridY = Math.Clamp((int)MathF.Round(MathF.Sqrt(_triangleCount * height / width)), 1, MaxGridSide);
        _cellsPerUnitX = _gridX / width;
        _cellsPerUnitY = _gridY / height;
        var cells = _gridX * _gridY;
        if (_cellStart.Length < cells + 1)
        {
            _cellStart = new int[cells + 1];
            _cellCursor = new int[cells];
        }
        Array.Clear(_cellStart, 0, cells + 1);
        ForEachCellOfEachTriangle(countOnly: true);
        // With counts 2, 0, 3 the array holds 0, 2, 0, 3 and becomes 0, 2, 2, 5: cell c owns the
        // items from start c up to start c + 1, and the last entry is the total. The cursors are a
        // copy, since filling advances them while the starts must stay put.
        for (var c = 0; c < cells; c++)
        {
            _cellCursor[c] = _cellStart[c];
            _cellStart[c + 1] += _cellStart[c];
        }
        if (_cellItems.Length < _cellStart[cells]) _cellItems = new int[Math.Max(_cellStart[cells], _cellItems.Length * 2)];
        ForEachCellOfEachTriangle(countOnly: false);
    }

    private bool MeasureBounds()
    {
        _xMin = _yMin = float.MaxValue;
        _xMax = _yMax = float.MinValue;
        var any = false;
        for (var t = 0; t < _triangleCount; t++)
        {
            ref readonly var tri = ref _triangles[t];
            if (!tri.Valid) continue;
            any = true;
            _xMin = MathF.Min(_xMin, tri.XMin);
            _xMax = MathF.Max(_xMax, tri.XMax);
            _yMin = MathF.Min(_yMin, tri.YMin);
            _yMax = MathF.Max(_yMax, tri.YMax);
        }
        return any;
    }

    // Counting pass: cell sizes land one slot up (turned into starts by a prefix sum); filling pass: items.
    private void ForEachCellOfEachTriangle(bool countOnly)
    {
        for (var t = 0; t < _triangleCount; t++)
        {
            ref readonly var tri = ref _triangles[t];
            if (!tri.Valid) continue;
            var (cx0, cy0) = CellOf(tri.XMin, tri.YMin);
            var (cx1, cy1) = CellOf(tri.XMax, tri.YMax);
            for (var cy = cy0; cy <= cy1; cy++)
            {
                for (var cx = cx0; cx <= cx1; cx++)
                {
                    var cell = cy * _gridX + cx;
                    if (countOnly) _cellStart[cell + 1]++;
                    else _cellItems[_cellCursor[cell]++] = t;
                }
            }
        }
    }

    /// <summary>
    /// Clamping matters at the far edge: with 10 columns, x = _xMax gives 10, which becomes 9. It
    /// also lets a stamp hanging over the bounds use the border cells.
    /// </summary>
    private (int X, int Y) CellOf(float x, float y) =>
        (Math.Clamp((int)((x - _xMin) * _cellsPerUnitX), 0, _gridX - 1),
         Math.Clamp((int)((y - _yMin) * _cellsPerUnitY), 0, _gridY - 1));

    /// <summary>
    /// Marks start at 0 and _mark is raised before use, so a fresh array matches no stamp. When the
    /// counter reaches its limit the old marks are wiped, as they could equal the restarted
    /// numbers.
    /// </summary>
    private void NextMark()
    {
        if (++_mark != int.MaxValue) return;
        Array.Clear(_marks);
        _mark = 1;
    }
}
