/*
 * Paints the customer's body as separate sprites, each drawn around the point it hangs or turns
 * from, such as the shoulder for an arm or the ankle for the shoe. The skin parts share
 * SkinPaint's line and shading, with the light on the +x side, so that they match when put
 * together. Each method passes PartSprite.Make a rectangle around that origin and a callback that
 * paints from back to front; Shadow alone uses SpriteMaker with plain canvas coordinates. Art that
 * grows must still fit its rectangle.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>The walking customer's skin parts (head, neck and shoulders, arms, legs), her shoes and her contact shadow.</summary>
internal static class BodyArt
{
    /// <summary>
    /// The shoe's upper, outline, sole and strap all take their tones from this one colour.
    /// </summary>
    private static readonly Color ShoeColour = Color.Hex("#6A4A86");

    /// <summary>The face and skull, centred on the head's centre.</summary>
    public static Sprite Head() => PartSprite.Make("CustomerHead", RectF.FromEdges(-50f, -54f, 50f, 56f), (p, o) =>
    {
        // Kept in a variable because the same path is both painted and used as the clip for the
        // cheek's shade.
        var face = FaceOutline(o);
        Ink.Outlined(p, SkinPaint.Line, SkinPaint.LineWidth, (face, SkinPaint.Lit(o + new Vector2(18f, 30f), o + new Vector2(-30f, -40f))));
        // The far cheek turns away from the light.
        p.PushClip(face);
        // The ellipse spans x from -58 to -30, well past the edge of the face, so without the clip
        // the shade would spill outside the head.
        p.FillEllipse(o + new Vector2(-44f, -6f), new Vector2(14f, 40f), SkinPaint.Shade.WithAlpha(0.6f));
        p.PopClip();
    });

    /// <summary>Neck, shoulders and the top of the chest, hung from the waist.</summary>
    public static Sprite Torso() => PartSprite.Make("CustomerTorso", RectF.FromEdges(-40f, -4f, 42f, 80f), (p, o) =>
    {
        // The neck runs down to y = 40, well inside the shoulders, whose top edge is at 56, so the
        // two shapes overlap without a gap.
        var neck = new VectorPath().MoveTo(o + new Vector2(-7f, 40f)).LineTo(o + new Vector2(-8f, 78f))
            .LineTo(o + new Vector2(10f, 78f)).LineTo(o + new Vector2(9f, 40f)).Close();
        var shoulders = new VectorPath().MoveTo(o + new Vector2(-8f, 56f))
            .CubicTo(o + new Vector2(-12f, 50f), o + new Vector2(-20f, 48f), o + new Vector2(-25f, 46f))
            .CubicTo(o + new Vector2(-33f, 43f), o + new Vector2(-33f, 30f), o + new Vector2(-28f, 20f))
            .LineTo(o + new Vector2(-22f, 0f)).LineTo(o + new Vector2(24f, 0f)).LineTo(o + new Vector2(31f, 20f))
            .CubicTo(o + new Vector2(36f, 30f), o + new Vector2(35f, 43f), o + new Vector2(27f, 46f))
            .CubicTo(o + new Vector2(22f, 48f), o + new Vector2(14f, 50f), o + new Vector2(10f, 56f)).Close();
        // One gradient serves both shapes, so the shading runs on unbroken from shoulders to neck.
        var lit = SkinPaint.Lit(o + new Vector2(20f, 60f), o + new Vector2(-28f, 10f));
        Ink.Outlined(p, SkinPaint.Line, SkinPaint.LineWidth, (shoulders, lit), (neck, lit));
        // The chin's shadow on the neck.
        p.PushClip(neck);
        // The shadow is 32 units wide over a neck of about 18 and reaches down to y = 66; the clip
        // trims it to the neck's sides.
        p.FillEllipse(o + new Vector2(2f, 78f), new Vector2(16f, 12f), SkinPaint.CastShadow);
        p.PopClip();
        p.StrokeBezier(o + new Vector2(-3f, 48f), o + new Vector2(-1f, 46f), o + new Vector2(3f, 46f), o + new Vector2(5f, 48f), 1.6f, SkinPaint.Shade);
    });

    /// <summary>An arm hanging from the shoulder joint, the hand at its end.</summary>
    public static Sprite Arm(string name) => PartSprite.Make(name, RectF.FromEdges(-14f, -86f, 16f, 9f), (p, o) =>
    {
        // Points and widths pair up by index, from shoulder through elbow to wrist, so the two
        // arrays must stay the same length.
        Vector2[] centre = [o, o + new Vector2(1f, -34f), o + new Vector2(2.5f, -62f)];
        float[] widths = [6.8f, 5.6f, 4.6f];
        var arm = Ink.Limb(centre, widths);
        // The hand's top is at about y = -61.4, just above the arm's end at -62, which joins them.
        // A longer arm needs hand, thumb and sprite rectangle moved as well.
        var hand = VectorPath.Ellipse(o + new Vector2(3f, -69f), new Vector2(6.4f, 7.6f));
        var thumb = VectorPath.Ellipse(o + new Vector2(7.5f, -65f), new Vector2(2.6f, 4f));
        // Both ends have the same y, so the light runs straight across the arm and does not change
        // along its length.
        var lit = SkinPaint.Lit(o + new Vector2(8f, 0f), o + new Vector2(-6f, 0f));
        Ink.Outlined(p, SkinPaint.Line, SkinPaint.LineWidth, (arm, lit), (hand, lit), (thumb, lit));
    });

    /// <summary>A leg hanging from the hip joint down to the ankle (the thigh hides under the dress).</summary>
    public static Sprite Leg(string name) => PartSprite.Make(name, RectF.FromEdges(-11f, -FigureGeometry.LegLength - 5f, 11f, 6f), (p, o) =>
    {
        // The ankle and the sprite's lower edge follow LegLength, but the knee is fixed at -52, so
        // a much shorter leg would need that point moved too.
        Vector2[] centre = [o, o + new Vector2(0f, -52f), o + new Vector2(0.5f, -FigureGeometry.LegLength)];
        float[] widths = [7.4f, 5.8f, 4.2f];
        var leg = Ink.Limb(centre, widths);
        Ink.Outlined(p, SkinPaint.Line, SkinPaint.LineWidth, (leg, SkinPaint.Lit(o + new Vector2(6f, 0f), o + new Vector2(-7f, 0f))));
    });

    /// <summary>A Mary Jane shoe at the ankle, toe towards +x.</summary>
    public static Sprite Shoe() => PartSprite.Make("CustomerShoe", RectF.FromEdges(-12f, -14f, 22f, 8f), (p, o) =>
    {
        var shoe = new VectorPath().MoveTo(o + new Vector2(-7f, 2f))
            .CubicTo(o + new Vector2(-9f, -4f), o + new Vector2(-9f, -9f), o + new Vector2(-4f, -10f))
            .LineTo(o + new Vector2(13f, -10f))
            .CubicTo(o + new Vector2(20f, -10f), o + new Vector2(21f, -2f), o + new Vector2(14f, -1f))
            .CubicTo(o + new Vector2(8f, 0f), o + new Vector2(5f, 3f), o + new Vector2(-7f, 2f)).Close();
        Ink.Outlined(p, ShoeColour.Darker(0.45f), 2f, (shoe, Paint.Linear(o + new Vector2(0f, 2f), ShoeColour.Lighter(0.2f), o + new Vector2(0f, -10f), ShoeColour)));
        // The rectangle is built around the origin and then shifted by o. It covers y from -11 to
        // -8.5, over the upper's flat bottom edge at -10 and the outline there.
        p.FillRoundedRect(RectF.FromEdges(-8f, -11f, 19f, -8.5f).Offset(o.X, o.Y), 1.2f, ShoeColour.Darker(0.35f));
        p.StrokeLine(o + new Vector2(-3f, 1.5f), o + new Vector2(5f, -1.5f), 2.4f, ShoeColour.Darker(0.2f));
        // The buckle sits near the strap's upper end and is painted after it to lie on top.
        p.FillCircle(o + new Vector2(-2.5f, 0.8f), 1.4f, Palette.Sunshine);
        p.FillEllipse(o + new Vector2(11f, -3.5f), new Vector2(4f, 1.6f), Color.White.WithAlpha(0.45f));
    });

    /// <summary>
    /// The ellipse is centred on the 150 by 40 canvas, leaving 25 units at the sides and 11 above
    /// and below for its soft edge of 6.
    /// </summary>
    public static Sprite Shadow() => SpriteMaker.Make("CustomerShadow", 150f, 40f,
        p => p.SoftEllipse(new Vector2(75f, 20f), new Vector2(50f, 9f), 6f, Palette.Shadow), null, 100f);

    /// <summary>
    /// Goes from the left temple over the skull to the right, then down to a chin at x = 8 and back
    /// up the far cheek. The off-centre chin turns the face towards +x. The cheek curves use fixed
    /// numbers such as 41 and -38, so they do not follow a change of HeadRx.
    /// </summary>
    private static VectorPath FaceOutline(Vector2 o) => new VectorPath().MoveTo(o + new Vector2(-FigureGeometry.HeadRx, 6f))
        .ArcTo(o + new Vector2(0f, 4f), new Vector2(FigureGeometry.HeadRx, FigureGeometry.HeadRy + 2f), 180f, 0f)
        .CubicTo(o + new Vector2(41f, -18f), o + new Vector2(28f, -40f), o + new Vector2(8f, -44f))
        .CubicTo(o + new Vector2(-12f, -47f), o + new Vector2(-38f, -30f), o + new Vector2(-FigureGeometry.HeadRx, 6f)).Close();
}
