using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Fonts;
using Salon.Desktop.Window;
using Salon.Platform.Input;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Camera = Salon.Platform.Rendering.Camera;

namespace Salon.Desktop.Rendering;

/// <summary>Draws one frame of a world into the 1280×720 letterbox: the world through its main camera, then the UI.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Salon.Platform.Rendering.Color NoCameraBackground = Salon.Platform.Rendering.Color.Hex("#FFF4E6");

    private readonly TextureCache _textures = new();
    private readonly ShaderLibrary _shaders = new();
    private readonly ShapeTextures _shapeTextures = new();
    private readonly GpuMeshes _meshes = new();
    private readonly WorldDrawer _world;
    private readonly UiDrawer _ui;

    /// <param name="warmUpFrame">The frame, counted from 1, on which work the renderer does once (see <see cref="WorldDrawer"/>) is done ahead.</param>
    public SceneRenderer(FontLibrary fonts, int warmUpFrame)
    {
        var text = new TextPainter(fonts);
        _world = new WorldDrawer(_textures, _shaders, text, _meshes, warmUpFrame);
        _ui = new UiDrawer(_textures, new Shapes(_shapeTextures), text);
        Resources.Unloaded += ReleaseCollected;
    }

    /// <summary>Bytes of the game's textures held on the GPU.</summary>
    public long TextureBytes => _textures.UploadedBytes;

    /// <summary>Call inside the window's frame: canvas coordinates already land in <paramref name="letterbox"/>.</summary>
    public void Draw(World world, in Letterbox letterbox)
    {
        _textures.BeginFrame();
        _meshes.BeginFrame();
        var camera = world.MainCamera;
        var background = camera?.Background ?? NoCameraBackground;
        Raylib.ClearBackground(Gfx.ToRaylib(background));
        // Meshes come in either winding, and mirrored objects flip it.
        Rlgl.DisableBackfaceCulling();
        var ppu = camera?.PixelsPerUnit ?? PointerInput.ScreenHeight / (2f * Camera.DefaultOrthographicSize);
        var view = View(camera, ppu);
        var still = new StillView(view, background, letterbox,
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _world.CanvasIsPixels = letterbox.Scale == 1f && still.OnePixel;
        _world.Collect(world, still);
        _ui.Collect(world, _world.LayerCount);
        // What has stood still at the bottom of the world is copied in whole.
        _world.DrawBackdrop(still, ppu);
        // Opaque parts first, nearest first, so nothing under them is shaded; then the picture in order.
        DepthLayers.BeginOccluders();
        _ui.DrawOccluders();
        _world.DrawOccluders(view);
        DepthLayers.BeginLayers();
        _world.Draw(view, ppu);
        _ui.Draw(world, letterbox);
        DepthLayers.End();
    }

    public void Dispose()
    {
        Resources.Unloaded -= ReleaseCollected;
        _textures.Dispose();
        _world.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
        _shapeTextures.Dispose();
    }

    // What the sweep after a customer collected leaves the GPU too.
    private void ReleaseCollected()
    {
        _textures.ReleaseCollected();
        _meshes.ReleaseCollected();
    }

    /// <summary>World units (y up) to canvas pixels (y down), centred on the camera.</summary>
    private static Matrix3x2 View(Camera? camera, float ppu)
    {
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        return Matrix3x2.CreateTranslation(-centre.X, -centre.Y) *
               Matrix3x2.CreateScale(ppu, -ppu) *
               Matrix3x2.CreateTranslation(PointerInput.ScreenWidth / 2f, PointerInput.ScreenHeight / 2f);
    }
}
