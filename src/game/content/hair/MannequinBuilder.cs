/*
 * Builds a layered figure out of flat, single-colour polygons. Build places each part in fixed
 * coordinates with the head centred on the origin, and AddShape turns an outline into a child
 * object with its own mesh and sorting order. The outline helpers return open rings of points
 * without repeating the first; Fan closes the ring when it makes the triangles.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// A plain seated figure seen from behind (head, ears, neck, shoulders) sized for the hair
/// models, for looking at hair on its own (demo and pictures). The game's customer has her own.
/// </summary>
public static class MannequinBuilder
{
    public static readonly Color Skin = Color.Hex("#F4C9A8");
    public static readonly Color SkinShade = Color.Hex("#E3A98C");

    /// <summary>
    /// The orders 10 to 14 stack the parts from back to head, so each overlap hides a join: the
    /// head's lower edge at y = -0.92 covers the neck's top at -0.45, and the inner half of each
    /// ear lies behind the head. Keep the order when moving parts.
    /// </summary>
    public static SceneObject Build(Color dress)
    {
        var figure = new SceneObject("Mannequin");
        AddShape(figure, "Back", Back(), dress, 10);
        AddShape(figure, "Collar", Ellipse(new Vector2(0f, -1.08f), new Vector2(0.42f, 0.16f)), dress.Darker(0.25f), 11);
        AddShape(figure, "Neck", RoundedBox(-0.27f, -1.15f, 0.27f, -0.45f, 0.1f), SkinShade, 12);
        AddShape(figure, "EarLeft", Ellipse(new Vector2(-0.8f, -0.08f), new Vector2(0.1f, 0.17f)), SkinShade, 13);
        AddShape(figure, "EarRight", Ellipse(new Vector2(0.8f, -0.08f), new Vector2(0.1f, 0.17f)), SkinShade, 13);
        AddShape(figure, "Head", Ellipse(Vector2.Zero, new Vector2(0.8f, 0.92f)), Skin, 14);
        return figure;
    }

    private static void AddShape(SceneObject parent, string name, Vector2[] outline, Color colour, int order)
    {
        var shape = new SceneObject(name, parent);
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = Fan(outline, name);
        renderer.Color = colour;
        renderer.SortingOrder = order;
    }

    /// <summary>Shoulders and upper back: wide rounded shoulders narrowing a little to the waist.</summary>
    private static Vector2[] Back()
    {
        var points = new List<Vector2>();
        for (var n = 0; n <= 16; n++)
        {
            // Starts at x = -1.05 and peaks at y = -1.15 + 0.32 = -0.83 when n is 8.
            var a = MathF.PI * n / 16f;
            points.Add(new Vector2(-1.05f * MathF.Cos(a), -1.15f + 0.32f * MathF.Sin(a)));
        }
        for (var n = 0; n <= 8; n++)
        {
            // A quarter turn outwards and down, from (1.05, -1.25) to (1.43, -1.65).
            var a = MathF.PI * 0.5f * n / 8f;
            points.Add(new Vector2(1.05f + 0.38f * MathF.Sin(a), -1.25f - 0.4f * (1f - MathF.Cos(a))));
        }
        points.Add(new Vector2(1.32f, -4.2f));
        points.Add(new Vector2(-1.32f, -4.2f));
        // Counts down so the mirrored shoulder is walked from its outer edge back to the neckline,
        // keeping the ring in order.
        for (var n = 8; n >= 0; n--)
        {
            var a = MathF.PI * 0.5f * n / 8f;
            points.Add(new Vector2(-1.05f - 0.38f * MathF.Sin(a), -1.25f - 0.4f * (1f - MathF.Cos(a))));
        }
        return points.ToArray();
    }

    private static Vector2[] Ellipse(Vector2 centre, Vector2 radii)
    {
        var points = new Vector2[40];
        for (var n = 0; n < points.Length; n++)
        {
            // Divides by the full count, so the last point stops 9 degrees short of the first and
            // no point is doubled.
            var a = MathF.Tau * n / points.Length;
            points[n] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return points;
    }

    /// <summary>
    /// Corners go counter-clockwise from the top right; the straight sides are just the gaps
    /// between one arc's end and the next one's start. The radius must not exceed half the shorter
    /// side, or the arcs overlap.
    /// </summary>
    private static Vector2[] RoundedBox(float left, float bottom, float right, float top, float radius)
    {
        var points = new List<Vector2>();
        Corner(points, new Vector2(right - radius, top - radius), radius, 0f);
        Corner(points, new Vector2(left + radius, top - radius), radius, 90f);
        Corner(points, new Vector2(left + radius, bottom + radius), radius, 180f);
        Corner(points, new Vector2(right - radius, bottom + radius), radius, 270f);
        return points.ToArray();
    }

    private static void Corner(List<Vector2> points, Vector2 centre, float radius, float fromDegrees)
    {
        // Seven points, 15 degrees apart, with both ends of the quarter turn included.
        for (var n = 0; n <= 6; n++)
        {
            var a = (fromDegrees + 90f * n / 6f) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>A filled polygon as a fan around its centroid (the outlines here are star-shaped about it).</summary>
    private static Mesh Fan(Vector2[] outline, string name)
    {
        // The mean of the outline's points, not of its area, so closely spaced points pull it
        // towards them. It must still see the whole outline, or triangles would spill outside.
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        var vertices = new Vector3[outline.Length + 1];
        vertices[0] = new Vector3(centre, 0f);
        for (var i = 0; i < outline.Length; i++) vertices[i + 1] = new Vector3(outline[i], 0f);
        var triangles = new int[outline.Length * 3];
        for (var i = 0; i < outline.Length; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // The modulo joins the last point to the first: with 40 points, i = 39 gives corners
            // 0, 40 and 1.
            triangles[i * 3 + 2] = (i + 1) % outline.Length + 1;
        }
        // Texture coordinates are left at zero for every vertex, as the parts are coloured by the
        // renderer alone.
        return new Mesh(vertices, new Vector2[vertices.Length], triangles, name);
    }
}
