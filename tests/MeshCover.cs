/*
 * Tests the point against each triangle of the renderer's current vertices, taken to world space
 * with z dropped, and stops at the first that holds it.
 */
using System.Numerics;
using Salon.Platform.Rendering;

namespace Salon.Tests;

/// <summary>Whether a mesh, as its renderer shows it now, covers a point of the screen's plane.</summary>
internal static class MeshCover
{
    public static bool Covers(MeshRenderer renderer, Vector2 point)
    {
        var vertices = renderer.CurrentVertices.ToArray();
        var triangles = renderer.Mesh!.Triangles;
        Vector2 World(int i)
        {
            var w = renderer.Transform.TransformPoint(vertices[triangles[i]]);
            return new Vector2(w.X, w.Y);
        }
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (World(t), World(t + 1), World(t + 2));
            var d1 = Cross(b - a, point - a);
            var d2 = Cross(c - b, point - b);
            var d3 = Cross(a - c, point - c);
            // Inside a triangle the three cross products share a sign, whichever way it winds; a
            // zero means the point is on an edge line, and edges count as covered.
            if ((d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f)) return true;
        }
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
