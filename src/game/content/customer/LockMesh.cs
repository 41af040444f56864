using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Collects locks of hair into one mesh. A lock is a ribbon along a centreline (drawing units,
/// around the head's centre) that shows one strand of the hair atlas: u across that strand's
/// sixth of the texture, v from the root (1) down its length, so the customer's hair takes the
/// same textures and dyed materials as the hair model in the chair. A shift moves every lock to
/// another strand's part of the atlas.
/// </summary>
internal sealed class LockMesh(float textureLength = LockMesh.TextureLength, int strandShift = 0)
{
    public const int AtlasStrands = 6;

    /// <summary>The atlas' full strand length in drawing units at the walking figure's size.</summary>
    public const float TextureLength = 230f;

    private const int Columns = 3;
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public void Add(ReadOnlySpan<Vector2> centre, ReadOnlySpan<float> halfWidths, int strand, float rootV = 1f)
    {
        var first = _vertices.Count;
        var s = 0f;
        var atlas = (strand + strandShift) % AtlasStrands;
        var u0 = (atlas + 0.02f) / AtlasStrands;
        var u1 = (atlas + 0.98f) / AtlasStrands;
        for (var i = 0; i < centre.Length; i++)
        {
            if (i > 0) s += Vector2.Distance(centre[i - 1], centre[i]);
            var t = Vector2.Normalize(centre[Math.Min(centre.Length - 1, i + 1)] - centre[Math.Max(0, i - 1)]);
            var normal = new Vector2(-t.Y, t.X) * halfWidths[i];
            var v = MathF.Max(0.01f, rootV - s / textureLength);
            for (var k = 0; k <= Columns; k++)
            {
                var across = k / (float)Columns;
                var p = centre[i] + normal * (1f - 2f * across);
                _vertices.Add(new Vector3(p.X / 100f, p.Y / 100f, 0f));
                _uv.Add(new Vector2(u0 + (u1 - u0) * across, v));
            }
        }
        for (var i = 0; i + 1 < centre.Length; i++)
        {
            for (var k = 0; k < Columns; k++)
            {
                var a = first + i * (Columns + 1) + k;
                var b = a + Columns + 1;
                _triangles.AddRange([a, a + 1, b + 1, a, b + 1, b]);
            }
        }
    }

    /// <summary>A lock along a quadratic curve, its width going from <paramref name="rootHalf"/> through <paramref name="midHalf"/> to <paramref name="tipHalf"/>.</summary>
    public void AddCurve(Vector2 root, Vector2 bend, Vector2 tip, float rootHalf, float midHalf, float tipHalf, int strand,
        float rootV = 1f, float wave = 0f, float wavePhase = 0f)
    {
        const int steps = 18;
        Span<Vector2> centre = stackalloc Vector2[steps + 1];
        Span<float> widths = stackalloc float[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            var p = u * u * root + 2f * u * t * bend + t * t * tip;
            if (wave != 0f)
            {
                var d = Vector2.Normalize(tip - root);
                p += new Vector2(-d.Y, d.X) * (wave * t * MathF.Sin(t * MathF.PI * 3f + wavePhase));
            }
            centre[i] = p;
            widths[i] = t < 0.5f ? rootHalf + (midHalf - rootHalf) * (t / 0.5f) : midHalf + (tipHalf - midHalf) * MathF.Pow((t - 0.5f) / 0.5f, 1.5f);
        }
        Add(centre, widths, strand, rootV);
    }

    public bool IsEmpty => _vertices.Count == 0;

    public Mesh Build(string name) => new(_vertices.ToArray(), _uv.ToArray(), _triangles.ToArray(), name);
}
