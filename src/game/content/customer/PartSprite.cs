using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// A sprite drawn around its joint: the drawing gets the joint's place on the canvas, so parts are
/// drawn in coordinates relative to the point they are hung from (and turn about). Each name is a
/// drawing of its own: it is drawn once, and every figure (ordinary and VIP templates alike) shares it.
/// </summary>
internal static class PartSprite
{
    private static readonly Dictionary<(string, float), Sprite> Drawn = new();

    public static Sprite Make(string name, RectF aroundJoint, Action<TexturePainter, Vector2> draw,
        float pixelsPerUnit = FigureGeometry.PixelsPerUnit)
    {
        lock (Drawn)
        {
            if (Drawn.TryGetValue((name, pixelsPerUnit), out var sprite)) return sprite;
            var joint = new Vector2(-aroundJoint.Left, -aroundJoint.Bottom);
            var pivot = new Vector2(joint.X / aroundJoint.Width, joint.Y / aroundJoint.Height);
            sprite = SpriteMaker.Make(name, aroundJoint.Width, aroundJoint.Height, p => draw(p, joint), pivot, pixelsPerUnit);
            Drawn[(name, pixelsPerUnit)] = sprite;
            return sprite;
        }
    }
}
