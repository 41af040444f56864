using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Platform.Painting;

/// <summary>
/// Builds a plain paintable strand: a ribbon hanging from its object's origin with a skinned
/// renderer, a receiver, a group-0 paintable texture and a pixel counter. For tools, demos
/// and benchmarks; the game's hair models are made by its content code.
/// </summary>
public static class PaintableStrand
{
    /// <summary>
    /// A width × height ribbon of columns × rows quads hanging down from (0, 0): the root edge at
    /// y = 0 has v = 1, the tip at y = −height has v = 0; u runs 0..1 left to right.
    /// </summary>
    public static Mesh CreateRibbonMesh(float width, float height, int columns, int rows, string name = "Ribbon")
    {
        var vertices = new Vector3[(columns + 1) * (rows + 1)];
        var uv = new Vector2[vertices.Length];
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var u = (float)i / columns;
                var v = (float)j / rows;
                vertices[j * (columns + 1) + i] = new Vector3((u - 0.5f) * width, (v - 1f) * height, 0f);
                uv[j * (columns + 1) + i] = new Vector2(u, v);
            }
        }
        var triangles = new int[columns * rows * 6];
        var k = 0;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = j * (columns + 1) + i;
                var b = a + 1;
                var c = a + columns + 1;
                var d = c + 1;
                triangles[k++] = a;
                triangles[k++] = b;
                triangles[k++] = d;
                triangles[k++] = a;
                triangles[k++] = d;
                triangles[k++] = c;
            }
        }
        return new Mesh(vertices, uv, triangles, name);
    }

    /// <summary>A strand object under <paramref name="parent"/> showing <paramref name="startTexture"/> through its paint layer.</summary>
    public static SceneObject Create(SceneObject parent, string name, Mesh mesh, Material material, Texture startTexture)
    {
        var strand = new SceneObject(name, parent);
        var renderer = strand.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        strand.AddComponent<PaintReceiver>();
        strand.AddComponent<PaintableTexture>().Texture = startTexture;
        strand.AddComponent<PixelCounter>();
        return strand;
    }
}
