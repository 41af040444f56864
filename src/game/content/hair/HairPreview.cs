using System.Numerics;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Draws the mesh and sprite renderers of a scene object's subtree into a texture, the way the
/// game shows them (sorting order, then depth, then scene order; the hair shaders' tint, mask,
/// clipping and cut-out). For swatch pictures, and for looking at hair without a window.
/// <see cref="Capture"/> takes what the subtree shows in a moment (cheap, on the thread that owns
/// the scene); <see cref="Draw"/> fills the pixels from that alone, on any thread.
/// </summary>
public sealed class HairPreview
{
    private const int Samples = 2;

    private readonly PreviewView _view;
    private readonly List<(Renderer Renderer, Matrix3x2 World, float Depth, int Index)> _items = new();
    private readonly List<PreviewPart> _parts = new();
    /// <summary>Premultiplied colour per sample, so soft edges over a clear background keep their colour.</summary>
    private Vector4[] _accum = [];

    private HairPreview(PreviewView view) => _view = view;

    /// <summary>Renders every active renderer under <paramref name="roots"/> (in that order) into a new texture.</summary>
    public static Texture Render(PreviewView view, params SceneObject[] roots) => Capture(view, roots).Draw();

    /// <summary>
    /// Takes the looks, places and vertex positions of every active renderer under
    /// <paramref name="roots"/> as they are now. The meshes' triangles and texture coordinates and
    /// the textures are read later, by <see cref="Draw"/>: they must stay as they are until it is done.
    /// </summary>
    public static HairPreview Capture(PreviewView view, params SceneObject[] roots)
    {
        var preview = new HairPreview(view);
        foreach (var root in roots) preview.Collect(root, Matrix3x2.Identity, 0f);
        preview._items.Sort((a, b) =>
        {
            var bySorting = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            if (bySorting != 0) return bySorting;
            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });
        foreach (var item in preview._items) preview.Take(item.Renderer, item.World);
        preview._items.Clear();
        return preview;
    }

    /// <summary>The captured picture, drawn into a new texture; once, as it lets go of what it captured (and of her textures with it).</summary>
    public Texture Draw()
    {
        _accum = new Vector4[_view.Width * _view.Height * Samples * Samples];
        var a = _view.Background.A;
        Array.Fill(_accum, new Vector4(_view.Background.R * a, _view.Background.G * a, _view.Background.B * a, a));
        foreach (ref readonly var part in CollectionsMarshal.AsSpan(_parts))
        {
            if (part.Mesh != null) DrawMesh(part);
            else DrawSprite(part);
        }
        var picture = Resolve();
        _accum = [];
        _parts.Clear();
        return picture;
    }

    private void Collect(SceneObject obj, Matrix3x2 parent, float parentDepth)
    {
        if (!obj.ActiveSelf) return;
        var t = obj.Transform;
        var world = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y) *
                    Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f)) *
                    Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y) * parent;
        var depth = parentDepth + t.LocalPosition.Z;
        foreach (var component in obj.Components)
        {
            if (component is Renderer { Enabled: true } renderer) _items.Add((renderer, world, depth, _items.Count));
        }
        foreach (var child in obj.Children) Collect(child, world, depth);
    }

    private void Take(Renderer renderer, Matrix3x2 world)
    {
        switch (renderer)
        {
            case MeshRenderer { Mesh: { } mesh } meshRenderer:
                _parts.Add(new PreviewPart(new PreviewShader(renderer), world, mesh, meshRenderer.CurrentVertices.ToArray(), default));
                break;
            case SpriteRenderer { Sprite: { } sprite } spriteRenderer:
                TakeSprite(sprite, spriteRenderer, world);
                break;
        }
    }

    /// <summary>A sprite as its four corners (bottom left, bottom right, top left, top right) and its texture's region.</summary>
    private void TakeSprite(Sprite sprite, SpriteRenderer renderer, Matrix3x2 world)
    {
        var size = renderer.DrawSize;
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var tex = sprite.Texture;
        var r = sprite.Region;
        var region = new Vector4((float)r.X / tex.Width, (float)r.Y / tex.Height, (float)(r.X + r.Width) / tex.Width, (float)(r.Y + r.Height) / tex.Height);
        Vector3[] corners = [new(x0, y0, 0f), new(x0 + size.X, y0, 0f), new(x0, y0 + size.Y, 0f), new(x0 + size.X, y0 + size.Y, 0f)];
        _parts.Add(new PreviewPart(new PreviewShader(renderer, tex), world, null, corners, region));
    }

    private void DrawMesh(in PreviewPart part)
    {
        var mesh = part.Mesh!;
        var vertices = part.Vertices;
        var world = part.World;
        var tris = mesh.Triangles;
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = tris[i];
            var b = tris[i + 1];
            var c = tris[i + 2];
            Triangle(part.Shader,
                ToPixels(vertices[a], world), ToPixels(vertices[b], world), ToPixels(vertices[c], world),
                mesh.Uv[a], mesh.Uv[b], mesh.Uv[c], Tint(mesh, a), Tint(mesh, b), Tint(mesh, c));
        }
    }

    private void DrawSprite(in PreviewPart part)
    {
        var (u0, v0, u1, v1) = (part.Region.X, part.Region.Y, part.Region.Z, part.Region.W);
        var p00 = ToPixels(part.Vertices[0], part.World);
        var p10 = ToPixels(part.Vertices[1], part.World);
        var p01 = ToPixels(part.Vertices[2], part.World);
        var p11 = ToPixels(part.Vertices[3], part.World);
        var white = Vector4.One;
        Triangle(part.Shader, p00, p10, p11, new(u0, v0), new(u1, v0), new(u1, v1), white, white, white);
        Triangle(part.Shader, p00, p11, p01, new(u0, v0), new(u1, v1), new(u0, v1), white, white, white);
    }

    private static Vector4 Tint(Mesh mesh, int vertex)
    {
        if (mesh.VertexColors == null) return Vector4.One;
        var c = mesh.VertexColors[vertex];
        return new Vector4(c.R, c.G, c.B, c.A);
    }

    /// <summary>Sample-grid coordinates: x right, y up from the bottom of the view.</summary>
    private Vector2 ToPixels(Vector3 local, Matrix3x2 world)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), world);
        var scale = _view.PixelsPerUnit * Samples;
        return new Vector2((p.X - _view.Centre.X) * scale + _view.Width * Samples * 0.5f,
                           (p.Y - _view.Centre.Y) * scale + _view.Height * Samples * 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Triangle(in PreviewShader shader, Vector2 p0, Vector2 p1, Vector2 p2,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector4 c0, Vector4 c1, Vector4 c2)
    {
        var area = (p1.X - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (p1.Y - p0.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        var width = _view.Width * Samples;
        var height = _view.Height * Samples;
        var xLo = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        var xHi = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        var yLo = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        var yHi = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        for (var y = yLo; y <= yHi; y++)
        {
            var py = y + 0.5f;
            for (var x = xLo; x <= xHi; x++)
            {
                var px = x + 0.5f;
                var w1 = ((px - p0.X) * (p2.Y - p0.Y) - (p2.X - p0.X) * (py - p0.Y)) / area;
                var w2 = ((p1.X - p0.X) * (py - p0.Y) - (px - p0.X) * (p1.Y - p0.Y)) / area;
                var w0 = 1f - w1 - w2;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                var uv = t0 * w0 + t1 * w1 + t2 * w2;
                var colour = shader.Shade(uv, c0 * w0 + c1 * w1 + c2 * w2);
                if (colour.W <= 0f) continue;
                ref var dst = ref _accum[y * width + x];
                var keep = 1f - colour.W;
                dst = new Vector4(colour.X * colour.W, colour.Y * colour.W, colour.Z * colour.W, colour.W) + dst * keep;
            }
        }
    }

    private Texture Resolve()
    {
        var texture = new Texture(_view.Width, _view.Height, "HairPreview");
        var width = _view.Width * Samples;
        for (var y = 0; y < _view.Height; y++)
        {
            for (var x = 0; x < _view.Width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++) sum += _accum[(y * Samples + sy) * width + x * Samples + sx];
                }
                sum /= Samples * Samples;
                var unpremultiply = sum.W > 0f ? 1f / sum.W : 0f;
                texture.Pixels[y * _view.Width + x] = new Color(sum.X * unpremultiply, sum.Y * unpremultiply, sum.Z * unpremultiply, sum.W).ToColor32();
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
