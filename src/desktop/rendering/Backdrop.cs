using System.Runtime.InteropServices;
using Raylib_cs;

namespace Salon.Desktop.Rendering;

/// <summary>
/// A window-sized copy of the still bottom of the world (see <see cref="StillRun"/>): taken from
/// the window right after that part is drawn there, so it holds exactly the window's pixels, and
/// copied back in at the start of each frame it stands for. A copy costs a software rasteriser
/// next to nothing, where drawing the picture as a textured quad would shade every pixel again,
/// and nothing is ever drawn into the copy itself. Both copies keep to the scissor box (the
/// letterbox), so the bars around the picture are left alone.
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

    /// <summary>Takes what the window's framebuffer, <paramref name="width"/> × <paramref name="height"/>, shows now.</summary>
    public void Take(int width, int height)
    {
        Flush();
        if (width != _width || height != _height) Create(width, height);
        Copy(from: 0, to: _framebuffer);
    }

    /// <summary>Puts the picture taken last back into the window.</summary>
    public void Show()
    {
        Flush();
        Copy(from: _framebuffer, to: 0);
    }

    /// <summary>Lets the picture go; the next <see cref="Take"/> makes a new one.</summary>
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

    private void Copy(uint from, uint to)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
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
