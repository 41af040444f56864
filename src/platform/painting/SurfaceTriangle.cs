using System.Numerics;

namespace Salon.Platform.Painting;

/// <summary>
/// One triangle of a strand as drawn: its texture-space shape and the affine maps between
/// texture space and the world (a triangle maps linearly, so both directions are exact).
/// </summary>
internal struct SurfaceTriangle
{
    public UvTriangle Uv;

    /// <summary>World point at (u, v) = W0 + u·Wu + v·Wv.</summary>
    public Vector3 W0, Wu, Wv;

    /// <summary>(u, v) at a world point p: u = Ka·dx + Kb·dy, v = La·dx + Lb·dy with (dx, dy) = p − W0.</summary>
    public float Ka, Kb, La, Lb;

    public float XMin, XMax, YMin, YMax;

    /// <summary>False when the triangle is edge-on in the view (it covers no area to paint).</summary>
    public bool Valid;

    public static SurfaceTriangle Create(in UvTriangle uv, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var tri = new SurfaceTriangle
        {
            Uv = uv,
            Wu = uv.Sa * ab + uv.Ta * ac,
            Wv = uv.Sb * ab + uv.Tb * ac,
            W0 = a + uv.Sc * ab + uv.Tc * ac,
            XMin = MathF.Min(a.X, MathF.Min(b.X, c.X)),
            XMax = MathF.Max(a.X, MathF.Max(b.X, c.X)),
            YMin = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)),
            YMax = MathF.Max(a.Y, MathF.Max(b.Y, c.Y)),
        };
        var det = tri.Wu.X * tri.Wv.Y - tri.Wv.X * tri.Wu.Y;
        tri.Valid = MathF.Abs(det) > 1e-12f;
        if (!tri.Valid) return tri;
        tri.Ka = tri.Wv.Y / det;
        tri.Kb = -tri.Wv.X / det;
        tri.La = -tri.Wu.Y / det;
        tri.Lb = tri.Wu.X / det;
        return tri;
    }

    public readonly Vector3 WorldAt(float u, float v) => W0 + u * Wu + v * Wv;

    public readonly Vector2 UvAt(Vector2 world)
    {
        var dx = world.X - W0.X;
        var dy = world.Y - W0.Y;
        return new Vector2(Ka * dx + Kb * dy, La * dx + Lb * dy);
    }

    public readonly bool Overlaps(float xMin, float xMax, float yMin, float yMax) =>
        Valid && XMax >= xMin && XMin <= xMax && YMax >= yMin && YMin <= yMax;
}
