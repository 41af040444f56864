using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// A sprite drawn around its joint: the drawing gets the joint's place on the canvas, so parts are
/// drawn in coordinates relative to the point they are hung from (and turn about).
/// </summary>
internal static class PartSprite
{
    public static Sprite Make(string name, RectF aroundJoint, Action<TexturePainter, Vector2> draw,
        float pixelsPerUnit = FigureGeometry.PixelsPerUnit)
    {
        var joint = new Vector2(-aroundJoint.Left, -aroundJoint.Bottom);
        var pivot = new Vector2(joint.X / aroundJoint.Width, joint.Y / aroundJoint.Height);
        return SpriteMaker.Make(name, aroundJoint.Width, aroundJoint.Height, p => draw(p, joint), pivot, pixelsPerUnit);
    }
}
