using System.Numerics;

namespace Salon.Platform.Ui;

/// <summary>A rectangle on the canvas in pixels, origin top-left, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole 1280×720 canvas.</summary>
    public static readonly UiRect Screen = new(0f, 0f, Canvas.Width, Canvas.Height);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return new UiRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
