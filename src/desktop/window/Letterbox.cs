using System.Numerics;
using Salon.Platform.Input;

namespace Salon.Desktop.Window;

/// <summary>Where the 1280×720 canvas sits in a window of any size: scaled to fit, centred, bars around it.</summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / PointerInput.ScreenWidth, windowHeight / PointerInput.ScreenHeight);
        if (scale <= 0f) scale = 1f;
        return new Letterbox(scale,
            (windowWidth - PointerInput.ScreenWidth * scale) / 2f,
            (windowHeight - PointerInput.ScreenHeight * scale) / 2f);
    }

    public float Width => PointerInput.ScreenWidth * Scale;
    public float Height => PointerInput.ScreenHeight * Scale;

    /// <summary>A window point (the mouse) in canvas pixels.</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
