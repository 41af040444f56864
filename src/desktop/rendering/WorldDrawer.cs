using System.Numerics;
using Raylib_cs;
using Salon.Platform.Input;
using Salon.Platform.Particles;
using Salon.Platform.Rendering;
using Salon.Platform.Sdk;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Color = Raylib_cs.Color;
using Material = Salon.Platform.Rendering.Material;
using Texture = Salon.Platform.Rendering.Texture;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Draws the world's renderers of active objects through the main camera, in sorting order.
/// Nothing is allocated per frame.
/// </summary>
internal sealed unsafe class WorldDrawer : IDisposable
{
    private const int MaxMaterialMaps = 12;

    // A backdrop not shown for this long (a screen with nothing still under it) gives its memory back.
    private const int BackdropIdleFrames = 300;

    // Far below what any sampling could show.
    private const float PixelTolerance = 1e-3f;

    private readonly DrawList _drawList = new();
    private readonly TextureCache _textures;
    private readonly ShaderLibrary _shaders;
    private readonly TextPainter _text;
    private readonly WorldTextCache _worldText = new();
    private readonly UnreadProperties _unread = new();
    private readonly Texture _dot = SoftDot.Create();
    private readonly Texture _hardDot = SoftDot.Create(soft: false);
    private readonly GpuMeshes _meshes;
    private readonly MeshOcclusion _occlusion = new();
    private readonly StillRun _still = new();
    private readonly Backdrop _backdrop = new();
    private StillPlan _plan;
    private int _backdropIdle;
    // The rasteriser builds its window copy routines on first use, some tens of milliseconds: that
    // happens on an early frame chosen by the caller rather than when the salon first stands still.
    private int _framesToWarmUp;
    // One material, refilled for each mesh: its maps are raylib's, the textures the caches'.
    private Raylib_cs.Material _meshMaterial;
    private readonly Shader _defaultShader;

    public WorldDrawer(TextureCache textures, ShaderLibrary shaders, TextPainter text, GpuMeshes meshes, int warmUpFrame)
    {
        _framesToWarmUp = warmUpFrame;
        _meshes = meshes;
        _meshMaterial = Raylib.LoadMaterialDefault();
        _defaultShader = _meshMaterial.Shader;
        _textures = textures;
        _shaders = shaders;
        _text = text;
    }

    public void Dispose()
    {
        // The textures belong to the texture cache; unloading the material frees only its maps.
        _meshMaterial.Shader = _defaultShader;
        for (var i = 0; i < MaxMaterialMaps; i++) _meshMaterial.Maps[i].Texture.Id = 0;
        _meshMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture.Id = Gfx.WhiteTexture;
        Raylib.UnloadMaterial(_meshMaterial);
        _backdrop.Dispose();
    }

    /// <summary>Whether a canvas pixel is a window pixel this frame (the letterbox at scale 1).</summary>
    public bool CanvasIsPixels { get; set; }

    /// <summary>The layers this frame's renderers take (see <see cref="DepthLayers"/>), one each from 0.</summary>
    public int LayerCount => _drawList.Items.Length;

    /// <summary>
    /// Finds this frame's renderers and puts them in drawing order, and how many of them from the
    /// bottom have stood still long enough to come from the backdrop, seen through <paramref name="view"/>.
    /// </summary>
    public void Collect(World world, in StillView view)
    {
        _drawList.Build(world);
        _plan = FindStill(view);
    }

    /// <summary>
    /// Draws the still bottom of the world into the cleared window, before anything else of the
    /// frame: copied in from the backdrop, or, when it changed or grew, drawn and then taken
    /// into the backdrop.
    /// </summary>
    public void DrawBackdrop(in StillView view, float pixelsPerUnit)
    {
        if (_framesToWarmUp > 0 && --_framesToWarmUp == 0 && view.OnePixel) WarmUpBackdrop(view);
        if (_plan.Length == 0)
        {
            if (++_backdropIdle == BackdropIdleFrames) _backdrop.Release();
            return;
        }
        _backdropIdle = 0;
        if (!_plan.Redraw)
        {
            _backdrop.Show();
            return;
        }
        DrawStill(view.View, pixelsPerUnit);
        _backdrop.Take(view.RenderWidth, view.RenderHeight);
    }

    // Nothing is drawn yet but the clear: the window's pixels go out and come back the same.
    private void WarmUpBackdrop(in StillView view)
    {
        _backdrop.Take(view.RenderWidth, view.RenderHeight);
        _backdrop.Show();
    }

    // In painting order with no depth: each opaque block covers what lies under it, as the
    // occluders drawn ahead would have hidden it, to the same pixels.
    private void DrawStill(in Matrix3x2 view, float pixelsPerUnit)
    {
        var items = _drawList.Items;
        for (var i = 0; i < _plan.Length; i++)
        {
            DepthLayers.Open(i);
            if (items[i].Renderer is SpriteRenderer sprite && Occludes(sprite))
            {
                Gfx.SetOpaque(true);
                DrawBlocks(sprite, items[i].World * view, BlockKinds.OpaqueOnly);
            }
            DrawOne(items[i], i, view, pixelsPerUnit);
            DepthLayers.Close();
        }
        Gfx.SetOpaque(false);
    }

    // The plain sprites from the bottom, up to the first renderer of any other kind; none on a
    // high-density screen, where a window pixel is several framebuffer pixels.
    private StillPlan FindStill(in StillView view)
    {
        _still.BeginFrame(view);
        var items = _drawList.Items;
        var observed = 0;
        while (view.OnePixel && observed < items.Length && items[observed].Renderer is SpriteRenderer sprite && IsPlain(sprite))
        {
            var scan = sprite.Sprite is { } s ? _textures.ScanOf(s.Texture) : null;
            _still.Observe(observed, StillSprite.Of(sprite, items[observed].World, scan));
            observed++;
        }
        return _still.EndFrame(observed);
    }

    private bool IsPlain(SpriteRenderer renderer) => renderer.SharedMaterial is not { } material || _shaders.Find(material.ShaderName) == null;

    /// <summary>The opaque blocks of plain sprites and the hair that shows fully opaque, nearest first.</summary>
    public void DrawOccluders(in Matrix3x2 view)
    {
        var items = _drawList.Items;
        _occlusion.BeginFrame(CanvasIsPixels);
        for (var i = items.Length - 1; i >= _plan.Length; i--)
        {
            switch (items[i].Renderer)
            {
                case SpriteRenderer sprite when Occludes(sprite):
                    DepthLayers.Open(i);
                    DrawBlocks(sprite, items[i].World * view, BlockKinds.OpaqueOnly);
                    DepthLayers.Close();
                    break;
                case MeshRenderer mesh when Occludes(mesh):
                    DepthLayers.Open(i);
                    DrawMesh(mesh, items[i].World * view, i, occluding: true);
                    DepthLayers.Close();
                    break;
            }
        }
    }

    public void Draw(in Matrix3x2 view, float pixelsPerUnit)
    {
        var items = _drawList.Items;
        for (var i = _plan.Length; i < items.Length; i++)
        {
            DepthLayers.Open(i);
            DrawOne(items[i], i, view, pixelsPerUnit);
            DepthLayers.Close();
        }
        Gfx.SetOpaque(false);
        _worldText.EndFrame();
    }

    private void DrawOne(in DrawItem item, int layer, in Matrix3x2 view, float pixelsPerUnit)
    {
        var toCanvas = item.World * view;
        // Only sprites may be drawn opaque; everything else blends.
        if (item.Renderer is not SpriteRenderer) Gfx.SetOpaque(false);
        switch (item.Renderer)
        {
            case SpriteRenderer sprite: DrawSprite(sprite, toCanvas); break;
            case ParticleSystem particles: DrawParticles(particles, view); break;
            // An occluding mesh is finished already.
            case MeshRenderer mesh when !Occludes(mesh): DrawMesh(mesh, toCanvas, layer, occluding: false); break;
            case TextRenderer text: DrawText(text, item.World, view, pixelsPerUnit); break;
        }
    }

    private void DrawSprite(SpriteRenderer renderer, in Matrix3x2 toCanvas)
    {
        if (renderer.Sprite == null) return;
        // An occluder's opaque blocks are drawn already.
        if (Occludes(renderer))
        {
            if (renderer.SharedMaterial is { } material) _unread.Check(material, hair: false);
            Gfx.SetOpaque(false);
            DrawBlocks(renderer, toCanvas, BlockKinds.BlendedOnly);
            return;
        }
        var shader = BeginMaterial(renderer);
        var tint = Tint(renderer);
        Gfx.SetOpaque(shader == null && tint.A == 255 && _textures.IsOpaque(renderer.Sprite.Texture));
        DrawBlocks(renderer, toCanvas, BlockKinds.All);
        shader?.End();
    }

    /// <summary>Whether a sprite is drawn plain and fully opaque where its texels are: its opaque blocks then hide what lies under them.</summary>
    private bool Occludes(SpriteRenderer renderer) =>
        renderer.Sprite != null && Tint(renderer).A == 255 && (renderer.SharedMaterial is not { } material || _shaders.Find(material.ShaderName) == null);

    // Only the blocks that show are drawn: transparent margins cost as much as the picture.
    private void DrawBlocks(SpriteRenderer renderer, in Matrix3x2 toCanvas, BlockKinds kinds)
    {
        var sprite = renderer.Sprite!;
        var tex = sprite.Texture;
        var r = sprite.Region;
        var unitToCanvas = UnitToCanvas(sprite, renderer.DrawSize, renderer.FlipX, toCanvas);
        if (!OnCanvas(unitToCanvas))
        {
            _textures.Keep(tex);
            return;
        }
        var texelPerPixel = TexelPerPixel(unitToCanvas, r);
        SpriteQuads.Draw(_textures.Get(tex, texelPerPixel), Tint(renderer), _textures.Blocks(tex, kinds), kinds,
            new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), new Vector2(tex.Width, tex.Height), unitToCanvas);
    }

    // Whether any of the sprite's box lies on the canvas: one wholly off it (a customer still
    // outside the door) is not drawn at all.
    private static bool OnCanvas(in Matrix3x2 unitToCanvas)
    {
        var a = Vector2.Transform(Vector2.Zero, unitToCanvas);
        var b = Vector2.Transform(Vector2.UnitX, unitToCanvas);
        var c = Vector2.Transform(Vector2.UnitY, unitToCanvas);
        var d = Vector2.Transform(Vector2.One, unitToCanvas);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X > 0f && max.Y > 0f && min.X < PointerInput.ScreenWidth && min.Y < PointerInput.ScreenHeight;
    }

    // The region's texels land one to one on whole window pixels, unrotated (mirrored is fine).
    private bool TexelPerPixel(in Matrix3x2 unitToCanvas, RectInt region) =>
        CanvasIsPixels && unitToCanvas.M12 == 0f && unitToCanvas.M21 == 0f &&
        Near(MathF.Abs(unitToCanvas.M11), region.Width) && Near(MathF.Abs(unitToCanvas.M22), region.Height) &&
        Near(unitToCanvas.M31, MathF.Round(unitToCanvas.M31)) && Near(unitToCanvas.M32, MathF.Round(unitToCanvas.M32));

    private static bool Near(float a, float b) => MathF.Abs(a - b) < PixelTolerance;

    // The sprite's unit square (0..1 from its bottom-left) to the canvas, mirrored when flipped.
    private static Matrix3x2 UnitToCanvas(Sprite sprite, Vector2 size, bool flipX, in Matrix3x2 toCanvas)
    {
        var flip = flipX ? new Matrix3x2(-1f, 0f, 0f, 1f, 1f, 0f) : Matrix3x2.Identity;
        return flip * Matrix3x2.CreateTranslation(-sprite.Pivot) * Matrix3x2.CreateScale(size) * toCanvas;
    }

    /// <summary>
    /// Whether a mesh's hair is fully opaque wherever it shows (cut-out hair at full opacity): drawn
    /// ahead with the occluders, it is finished there and hides what lies under it.
    /// </summary>
    private bool Occludes(MeshRenderer renderer) =>
        renderer.Mesh is { } mesh && mesh.Vertices.Length <= GpuMeshes.MaxVertices &&
        renderer.SharedMaterial is { } material && _shaders.Find(material.ShaderName) is { } shader && shader.Occludes(material);

    private void DrawMesh(MeshRenderer renderer, in Matrix3x2 toCanvas, int layer, bool occluding)
    {
        var mesh = renderer.Mesh;
        if (mesh == null) return;
        if (!_meshes.TryGet(renderer, mesh, out var gpu, out var changes))
        {
            DrawMeshBatched(renderer, mesh, toCanvas);
            return;
        }
        var main = renderer.SharedMaterial?.MainTexture;
        var shown = occluding ? VisibleOccluder(renderer, mesh, changes, toCanvas, layer) : _occlusion.Visible(renderer, mesh, changes, toCanvas, layer);
        if (shown.Length == 0)
        {
            // Wholly hidden this frame, but kept on the GPU for when it shows.
            if (main != null) _textures.Keep(main);
            return;
        }
        gpu = GpuMeshes.Showing(gpu, shown);
        var shader = renderer.SharedMaterial is { } material ? _shaders.Find(material.ShaderName) : null;
        var mask = 0u;
        var program = shader?.Prepare(renderer.SharedMaterial!, _textures, occluding, out mask);
        _meshMaterial.Shader = program?.Shader ?? _defaultShader;
        _meshMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture.Id = main != null ? _textures.Get(main) : Gfx.WhiteTexture;
        _meshMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Gfx.ToRaylib(renderer.Color * MaterialColor(renderer));
        _meshMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture.Id = mask;
        // A mesh is drawn at once, outside the batch: what is queued under it goes first.
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawMesh(gpu, _meshMaterial, Transform(toCanvas));
    }

    private ReadOnlySpan<ushort> VisibleOccluder(MeshRenderer renderer, Salon.Platform.Rendering.Mesh mesh, int changes, in Matrix3x2 toCanvas, int layer)
    {
        var material = renderer.SharedMaterial!;
        var clip = new Vector2(material.GetFloat(HairShader.ClipHorizontalProperty, 1f), material.GetFloat(HairShader.ClipVerticalProperty, 1f));
        return _occlusion.VisibleOccluder(renderer, mesh, changes, material.MainTexture, clip, Tint(renderer).A == byte.MaxValue, toCanvas, layer);
    }

    /// <summary>A mesh too big for a GPU mesh goes through the batch, a triangle at a time.</summary>
    private void DrawMeshBatched(MeshRenderer renderer, Salon.Platform.Rendering.Mesh mesh, in Matrix3x2 toCanvas)
    {
        var vertices = renderer.CurrentVertices;
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        var colors = mesh.VertexColors;
        var main = renderer.SharedMaterial?.MainTexture;
        var texture = main != null ? _textures.Get(main) : Gfx.WhiteTexture;
        var tint = renderer.Color * MaterialColor(renderer);
        var shader = BeginMaterial(renderer);
        var plain = Gfx.ToRaylib(tint);
        Gfx.BeginTriangles(texture);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            // A full batch is drawn and continued with the same texture and mode.
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = 0; k < 3; k++)
            {
                var v = triangles[i + k];
                Gfx.SetColor(colors == null ? plain : Gfx.ToRaylib(colors[v] * tint));
                Gfx.Vertex(Vector2.Transform(new Vector2(vertices[v].X, vertices[v].Y), toCanvas), uv[v]);
            }
        }
        Gfx.End();
        shader?.End();
    }

    // raylib multiplies column vectors: the transpose of the row-vector matrix System.Numerics builds.
    private static Matrix4x4 Transform(in Matrix3x2 m) => Matrix4x4.Transpose(new Matrix4x4(
        m.M11, m.M12, 0f, 0f,
        m.M21, m.M22, 0f, 0f,
        0f, 0f, 1f, 0f,
        m.M31, m.M32, 0f, 1f));

    private void DrawParticles(ParticleSystem system, in Matrix3x2 view)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        Vector2 uv0, uv1;
        Texture texture;
        if (system.Sprite is { } sprite)
        {
            texture = sprite.Texture;
            var r = sprite.Region;
            uv0 = new Vector2((float)r.X / texture.Width, (float)r.Y / texture.Height);
            uv1 = new Vector2((float)(r.X + r.Width) / texture.Width, (float)(r.Y + r.Height) / texture.Height);
        }
        else
        {
            texture = system.Texture ?? (QualitySettings.SoftParticles ? _dot : _hardDot);
            uv0 = Vector2.Zero;
            uv1 = Vector2.One;
        }
        var id = _textures.Get(texture);
        var tint = system.Color;
        foreach (ref readonly var p in particles)
        {
            Rlgl.CheckRenderBatchLimit(4);
            var half = p.Size / 2f;
            var placement = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) *
                            Matrix3x2.CreateTranslation(p.Position.X, p.Position.Y) * view;
            Gfx.Quad(id, Gfx.ToRaylib(p.Color * tint),
                Vector2.Transform(new Vector2(-half, half), placement), Vector2.Transform(new Vector2(-half, -half), placement),
                Vector2.Transform(new Vector2(half, -half), placement), Vector2.Transform(new Vector2(half, half), placement),
                new Vector2(uv0.X, uv1.Y), uv0, new Vector2(uv1.X, uv0.Y), uv1);
        }
    }

    private void DrawText(TextRenderer renderer, in Matrix3x2 world, in Matrix3x2 view, float pixelsPerUnit)
    {
        if (renderer.Text.Length == 0) return;
        var entry = _worldText.Get(renderer);
        var scale = new Vector2(world.M21, world.M22).Length();
        var fontSize = renderer.Size * scale * pixelsPerUnit;
        var anchor = Vector2.Transform(Vector2.Transform(Vector2.Zero, world), view);
        var width = entry.Width * fontSize / WorldTextCache.LayoutSize;
        var x = renderer.Alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - width,
            _ => anchor.X - width / 2f,
        };
        var lineHeight = fontSize * 1.2f;
        var height = entry.Lines.Count * lineHeight;
        var box = new UiRect(x, anchor.Y - height / 2f, width, height);
        _text.DrawBlock(entry.Codepoints, entry.Lines, WorldTextCache.LayoutSize, box, fontSize, lineHeight,
            renderer.Bold, renderer.Alignment, VerticalAlignment.Middle, Gfx.ToRaylib(renderer.Color), 0f, default);
    }

    private HairShader? BeginMaterial(Renderer renderer)
    {
        var material = renderer.SharedMaterial;
        if (material == null) return null;
        var shader = _shaders.Find(material.ShaderName);
        _unread.Check(material, shader != null);
        shader?.Begin(material, _textures);
        return shader;
    }

    private static Salon.Platform.Rendering.Color MaterialColor(Renderer renderer) =>
        renderer.SharedMaterial?.GetColor(Material.ColorProperty, Salon.Platform.Rendering.Color.White) ?? Salon.Platform.Rendering.Color.White;

    private static Color Tint(Renderer renderer) => Gfx.ToRaylib(renderer.Color * MaterialColor(renderer));
}
