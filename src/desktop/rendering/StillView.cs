using System.Numerics;
using Salon.Desktop.Window;
using Salon.Platform.Rendering;

namespace Salon.Desktop.Rendering;

/// <summary>What every world item of a frame is seen through: the camera, the letterbox, the window and its pixels.</summary>
internal readonly record struct StillView(
    Matrix3x2 View,
    Color Background,
    Letterbox Letterbox,
    int ScreenWidth,
    int ScreenHeight,
    int RenderWidth,
    int RenderHeight)
{
    /// <summary>False on a high-density screen, where a window pixel is several framebuffer pixels.</summary>
    public bool OnePixel => RenderWidth == ScreenWidth && RenderHeight == ScreenHeight;
}
