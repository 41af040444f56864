using System.Numerics;
using Salon.Platform.Input;
using Salon.Platform.Ui;

namespace Salon.Desktop.Window;

/// <summary>
/// Where the 1280×720 picture sits in a window of any size: scaled to fit, centred on whole
/// pixels (so at scale 1 every canvas pixel is one window pixel), bars around it.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / PointerInput.ScreenWidth, windowHeight / PointerInput.ScreenHeight);
        if (scale <= 0f) scale = 1f;
        return new Letterbox(scale,
            MathF.Floor((windowWidth - PointerInput.ScreenWidth * scale) / 2f),
            MathF.Floor((windowHeight - PointerInput.ScreenHeight * scale) / 2f));
    }

    public float Width => PointerInput.ScreenWidth * Scale;
    public float Height => PointerInput.ScreenHeight * Scale;

    /// <summary>True when the picture leaves bars of the window uncovered.</summary>
    public bool HasBars(int windowWidth, int windowHeight) => OffsetX > 0f || OffsetY > 0f || Width < windowWidth || Height < windowHeight;

    /// <summary>A window point (the mouse) in canvas pixels.</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A canvas point in window pixels: the inverse of <see cref="ToCanvas"/>.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    /// <summary>
    /// The window pixels covering a canvas rectangle, as a GL scissor box (origin at the bottom
    /// left of a framebuffer <paramref name="framebufferHeight"/> high), grown to whole pixels.
    /// </summary>
    public (int X, int Y, int Width, int Height) Scissor(in UiRect canvas, int framebufferHeight)
    {
        var topLeft = ToWindow(new Vector2(canvas.X, canvas.Y));
        var bottomRight = ToWindow(new Vector2(canvas.Right, canvas.Bottom));
        var x0 = (int)MathF.Floor(topLeft.X);
        var y0 = (int)MathF.Floor(topLeft.Y);
        var x1 = (int)MathF.Ceiling(bottomRight.X);
        var y1 = (int)MathF.Ceiling(bottomRight.Y);
        return (x0, framebufferHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
