using System.Runtime.InteropServices;
using Raylib_cs;
using Salon.Desktop.Window;
using Salon.Platform.Ui;

namespace Salon.Desktop.Rendering;

/// <summary>
/// A window-sized picture of the still bottom of the world (see <see cref="StillRun"/>): drawn
/// into with the window's own projection, viewport and scissor, so what lands in it is what would
/// have landed in the window, and copied into the window at the start of each frame it stands
/// for. A copy costs a software rasteriser next to nothing, where drawing it as a textured quad
/// shades every pixel again. Colour only: nothing drawn into it needs depth.
/// </summary>
internal sealed unsafe partial class Backdrop : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private uint _framebuffer;
    private uint _texture;
    private int _width;
    private int _height;

    /// <summary>
    /// From here on drawing lands in the backdrop, sized to the window's framebuffer, clipped to
    /// <paramref name="letterbox"/> and cleared to <paramref name="background"/>.
    /// </summary>
    public void Begin(int width, int height, in Letterbox letterbox, Color background)
    {
        Flush();
        if (width != _width || height != _height) Create(width, height);
        Rlgl.EnableFramebuffer(_framebuffer);
        // The window's rows go top down in memory, a texture's bottom up: drawn upside down, the
        // backdrop is rasterised exactly as the window would be, edge pixels included.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        var (x, y, w, h) = letterbox.Scissor(UiRect.Screen, height);
        Rlgl.Scissor(x, height - y - h, w, h);
        Raylib.ClearBackground(background);
    }

    /// <summary>Back to the window, clipped to <paramref name="letterbox"/> again.</summary>
    public void End(in Letterbox letterbox)
    {
        Flush();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableFramebuffer();
        WindowScissor.Set(letterbox, UiRect.Screen);
    }

    /// <summary>Copies the backdrop into the window, inside the scissor box (the letterbox).</summary>
    public void Show()
    {
        Flush();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // Its first row is the window's top one: the copy is turned back the right way up.
        BlitFramebuffer(0, 0, _width, _height, 0, _height, _width, 0, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>Lets the picture go; the next <see cref="Begin"/> makes a new one.</summary>
    public void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _framebuffer = 0;
        _texture = 0;
        _width = 0;
        _height = 0;
    }

    public void Dispose() => Release();

    private static void Flush()
    {
        Gfx.EndRun();
        Rlgl.DrawRenderBatchActive();
    }

    private void Create(int width, int height)
    {
        Release();
        _texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, _texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        _width = width;
        _height = height;
    }

    // Raylib-cs binds only raylib's older form of this, without its arguments; these are end
    // corners, as glBlitFramebuffer takes them.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
