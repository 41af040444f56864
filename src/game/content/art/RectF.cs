using System.Numerics;

namespace Salon.Game.Content.Art;

/// <summary>A rectangle in drawing units (pixels at scale 1), origin bottom-left, y up.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static RectF FromEdges(float left, float bottom, float right, float top) =>
        new(left, bottom, right - left, top - bottom);

    public static RectF Centered(Vector2 center, float width, float height) =>
        new(center.X - width / 2f, center.Y - height / 2f, width, height);

    public RectF Inflate(float by) => new(X - by, Y - by, Width + 2f * by, Height + 2f * by);

    public RectF Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);

    /// <summary>The point at fractions (fx, fy) of the size from the bottom-left.</summary>
    public Vector2 At(float fx, float fy) => new(X + Width * fx, Y + Height * fy);
}
