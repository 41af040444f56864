/*
 * Paints each facial feature as a sprite of its own, taking positions and radii from a FaceLayout
 * so the same drawing code serves the turned and the straight-on face. The public methods pass a
 * drawing callback to Face, which gives them all one area, with o as the head's centre and y
 * pointing up. Eyes returns the left eye before the right, and the methods that mirror a detail
 * rely on that order. The lines belong over the irises, and the irises over the whites, because
 * the shine is painted with the lines.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Eyes, brows, mouths and blush, each a sprite centred on the head's centre so they stack on the
/// head. Irises and brows are painted light, to be tinted with the customer's eye and hair colours.
/// </summary>
internal static class FaceArt
{
    private static readonly Color EyeWhite = Color.Hex("#FFFDFB");
    private static readonly Color Lash = Color.Hex("#3A2640");
    private static readonly Color LipLine = Color.Hex("#9A4A60");
    private static readonly Color Mouth = Color.Hex("#B5455F");
    private static readonly Color Tongue = Color.Hex("#FF8FA6");
    private static readonly Color BlushColour = Palette.Pink.WithAlpha(0.42f);

    public static Sprite EyeWhites(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        foreach (var (c, r) in Eyes(f))
        {
            p.FillEllipse(o + c, r, EyeWhite);
            // The shadow below is wider than the eye (1.3 times its radius), so the clip trims it
            // to the eye's outline.
            p.PushClip(VectorPath.Ellipse(o + c, r));
            // Centred 0.9 of the radius up and 0.55 tall, the tint starts about a third of the way
            // above the middle and reads as the upper lid's shadow.
            p.FillEllipse(o + c + new Vector2(0f, r.Y * 0.9f), new Vector2(r.X * 1.3f, r.Y * 0.55f), Color.Hex("#E6DCE8"));
            p.PopClip();
        }
    });

    /// <summary>Light irises (tinted with the eye colour), clipped to the eye whites.</summary>
    public static Sprite Irises(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        foreach (var (c, r) in Eyes(f))
        {
            // EyeLines repeats this same offset to place the shine, so the two must change
            // together or the highlights slide off the iris.
            var centre = o + c + new Vector2(r.X * 0.12f, -r.Y * 0.08f);
            var radius = r.X * 0.86f;
            p.PushClip(VectorPath.Ellipse(o + c, r));
            // The greys multiply with the eye colour when tinted: white keeps it whole at the
            // centre, and the rim darkens it.
            p.FillEllipse(centre, new Vector2(radius, radius * 1.12f),
                Paint.Radial(centre, new Vector2(radius, radius * 1.12f), new GradientStop(0f, Color.Hex("#FFFFFF")), new GradientStop(0.7f, Color.Hex("#D6D6D6")), new GradientStop(1f, Color.Hex("#8C8C8C"))));
            p.FillEllipse(centre, new Vector2(radius * 0.5f, radius * 0.58f), Color.Hex("#2A2030"));
            p.PopClip();
        }
    });

    /// <summary>Lids, lashes and the shine in the eyes, over the irises.</summary>
    public static Sprite EyeLines(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        // Points away from the nose: -1 for the left eye, which comes first, then set to 1 at the
        // end of the loop for the right.
        var side = -1f;
        foreach (var (c, r) in Eyes(f))
        {
            // The starting point nearly meets the arc's own start: at 175 degrees the arc is 1.046
            // radii left and 0.09 up, against 1.05 and 0.1 here, so no visible joint shows. The
            // sweep to 5 degrees then passes over the top.
            var lid = new VectorPath().MoveTo(o + c + new Vector2(-r.X * 1.05f, r.Y * 0.1f))
                .ArcTo(o + c, new Vector2(r.X * 1.05f, r.Y * 1.02f), 175f, 5f);
            p.Stroke(lid, 2.8f, Lash);
            // The outer lash flicks out and up.
            var outer = o + c + new Vector2(side * r.X * 1.02f, r.Y * 0.2f);
            p.StrokeLine(outer, outer + new Vector2(side * 3.6f, 2.6f), 2.2f, Lash);
            p.Stroke(new VectorPath().MoveTo(o + c + new Vector2(-r.X * 0.6f, -r.Y * 0.98f)).QuadTo(o + c + new Vector2(0f, -r.Y * 1.08f), o + c + new Vector2(r.X * 0.6f, -r.Y * 0.98f)), 1.1f, Lash.WithAlpha(0.35f));
            var iris = o + c + new Vector2(r.X * 0.12f, -r.Y * 0.08f);
            p.FillCircle(iris + new Vector2(r.X * 0.3f, r.Y * 0.32f), r.X * 0.3f, Color.White);
            p.FillCircle(iris + new Vector2(-r.X * 0.28f, -r.Y * 0.3f), r.X * 0.14f, Color.White.WithAlpha(0.85f));
            side = 1f;
        }
    });

    /// <summary>Closed eyes: soft lash curves, for a blink or a happy squint.</summary>
    public static Sprite ClosedEyes(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        var side = -1f;
        foreach (var (c, r) in Eyes(f))
        {
            // The control point hangs 0.75 of the eye's height below its centre, but a quadratic
            // curve goes only halfway towards it, so the lashes dip to about 0.4.
            var arc = new VectorPath().MoveTo(o + c + new Vector2(-r.X, -r.Y * 0.05f))
                .QuadTo(o + c + new Vector2(0f, -r.Y * 0.75f), o + c + new Vector2(r.X, -r.Y * 0.05f));
            p.Stroke(arc, 2.6f, Lash);
            var outer = o + c + new Vector2(side * r.X, -r.Y * 0.05f);
            p.StrokeLine(outer, outer + new Vector2(side * 3f, 1.6f), 2f, Lash);
            side = 1f;
        }
    });

    /// <summary>Light brows, tinted with the hair's colour.</summary>
    public static Sprite Brows(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        var side = -1f;
        foreach (var (c, r) in Eyes(f))
        {
            var mid = o + c + new Vector2(side * 1f, f.BrowRise);
            // Minus side turns the inner end towards the nose. It sits 1.8 below the brow's middle
            // and the outer end 2.2, which gives a slight droop outwards.
            var inner = mid + new Vector2(-side * r.X * 0.95f, -1.8f);
            var outer = mid + new Vector2(side * r.X * 1.05f, -2.2f);
            var brow = Ink.Lock(inner, mid + new Vector2(0f, 3.4f), outer, 2.2f, 0.9f, 10);
            p.Fill(brow, Color.Hex("#E8E8E8"));
            side = 1f;
        }
    });

    public static Sprite Blush(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        foreach (var (c, r) in Eyes(f))
        {
            // Placed from the eyes rather than by fixed coordinates, so the cheeks follow any
            // change to the layout's eye positions or sizes.
            p.SoftEllipse(o + c + new Vector2(r.X * 0.15f, -r.Y * 1.75f), new Vector2(r.X * 0.95f, r.Y * 0.45f), 2.6f, BlushColour);
        }
    });

    public static Sprite Nose(FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        var n = o + f.Nose;
        p.Stroke(new VectorPath().MoveTo(n + new Vector2(-2.2f, 0.6f)).QuadTo(n + new Vector2(0.4f, -2.2f), n + new Vector2(2.6f, 0.4f)), 1.8f, SkinPaint.Line);
    });

    /// <summary>The mouth for an expression: 0 neutral, 1 a closed smile, 2 a beaming open smile.</summary>
    public static Sprite MouthFor(int expression, FaceLayout f, float scale, string name) => Face(name, scale, (p, o) =>
    {
        var m = o + f.Mouth;
        // Scales the offsets but not the stroke widths: at the front face's 1.35 a closed smile
        // spans 10.8 units to each side instead of 8, with a line as thick as before.
        var k = f.MouthSize;
        switch (expression)
        {
            case 0:
                p.Stroke(new VectorPath().MoveTo(m + new Vector2(-5f, 0.8f) * k).QuadTo(m + new Vector2(0f, -1.8f) * k, m + new Vector2(5f, 0.8f) * k), 2f, LipLine);
                break;
            case 1:
                p.Stroke(new VectorPath().MoveTo(m + new Vector2(-8f, 2.4f) * k).QuadTo(m + new Vector2(0f, -5.4f) * k, m + new Vector2(8f, 2.4f) * k), 2.3f, LipLine);
                p.StrokeLine(m + new Vector2(-8.8f, 3.4f) * k, m + new Vector2(-7.4f, 1.2f) * k, 1.6f, LipLine);
                p.StrokeLine(m + new Vector2(8.8f, 3.4f) * k, m + new Vector2(7.4f, 1.2f) * k, 1.6f, LipLine);
                break;
            // Any value other than 0 or 1 lands here, so an unexpected expression beams instead of
            // failing.
            default:
                var open = new VectorPath().MoveTo(m + new Vector2(-9f, 2.5f) * k).LineTo(m + new Vector2(9f, 2.5f) * k)
                    .CubicTo(m + new Vector2(8.5f, -6f) * k, m + new Vector2(4f, -9.5f) * k, m + new Vector2(0f, -9.5f) * k)
                    .CubicTo(m + new Vector2(-4f, -9.5f) * k, m + new Vector2(-8.5f, -6f) * k, m + new Vector2(-9f, 2.5f) * k).Close();
                Ink.Outlined(p, LipLine, 1.1f, (open, Mouth));
                // The tongue is centred on the lowest point of the mouth and the teeth are a plain
                // rectangle along its top edge; both rely on this clip to take the mouth's shape.
                p.PushClip(open);
                p.FillEllipse(m + new Vector2(0f, -9.5f) * k, new Vector2(6.5f, 4.6f) * k, Tongue);
                p.FillRect(RectF.FromEdges(-9f * k, 0f, 9f * k, 2.5f * k).Offset(m.X, m.Y), Color.White);
                p.PopClip();
                break;
        }
    });

    private static (Vector2 Centre, Vector2 Radii)[] Eyes(FaceLayout f) => [(f.LeftEye, f.LeftEyeSize), (f.RightEye, f.RightEyeSize)];

    /// <summary>
    /// The scale changes only the pixel density passed on; the callbacks keep drawing in the same
    /// units whatever its value.
    /// </summary>
    private static Sprite Face(string name, float scale, Action<TexturePainter, Vector2> draw) =>
        PartSprite.Make(name, FaceArea, draw, FigureGeometry.PixelsPerUnit * scale);

    /// <summary>
    /// Must hold every feature of both layouts. The tightest edge is the bottom: the front face's
    /// open mouth reaches -25 - 9.5 * 1.35 = -37.8, before its outline, against -40.
    /// </summary>
    private static RectF FaceArea => RectF.FromEdges(-34f, -40f, 38f, 30f);
}
