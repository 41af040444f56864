using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// The straightening iron held level across the hair: its plates centred on the origin, the
/// handle to the left with the hinge at its end, and a hand in a glove gripping the handle.
/// The upper arm turns about <see cref="Hinge"/> to open and press.
/// </summary>
public static class IronArt
{
    /// <summary>Where the arms are hinged, in world units from the plates' centre.</summary>
    public static readonly Vector2 Hinge = new(-1.38f, 0f);

    // Deep enough below for the glove's cuff: the wrist ran out of the picture and ended cut straight.
    private static readonly RectF Area = RectF.FromEdges(-190f, -58f, 80f, 44f);
    private static readonly Color Body = Palette.Lavender.Darker(0.25f);
    private static readonly Lazy<Sprite> LowerArm = new(() => Make("IronLower", (p, o) => Arm(p, o, -1f)));
    private static readonly Lazy<Sprite> UpperArm = new(() => Make("IronUpper", (p, o) => Arm(p, o, 1f), Hinge * 100f));
    private static readonly Lazy<Sprite> HandSprite = new(() => Make("IronHand", DrawHand));
    private static readonly Lazy<Sprite> SparkleSprite = new(() => SpriteMaker.Make("Sparkle", 24f, 24f, DrawSparkle));

    public static Sprite Lower => LowerArm.Value;

    /// <summary>The upper arm, pivoted at the hinge.</summary>
    public static Sprite Upper => UpperArm.Value;

    public static Sprite Hand => HandSprite.Value;

    /// <summary>A four-pointed white twinkle for the glitter when the hair is done.</summary>
    public static Sprite Sparkle => SparkleSprite.Value;

    private static Sprite Make(string name, Action<TexturePainter, Vector2> draw, Vector2? pivotAt = null)
    {
        var origin = new Vector2(-Area.Left, -Area.Bottom);
        var pivot = origin + (pivotAt ?? Vector2.Zero);
        return SpriteMaker.Make(name, Area.Width, Area.Height, p => draw(p, origin),
            new Vector2(pivot.X / Area.Width, pivot.Y / Area.Height), 200f);
    }

    /// <summary>One arm: <paramref name="side"/> 1 above the hair, −1 below; a ceramic plate along the hair, the handle to the hinge.</summary>
    private static void Arm(TexturePainter p, Vector2 o, float side)
    {
        Vector2 At(float x, float y) => o + new Vector2(x, y * side);
        var shell = new VectorPath().MoveTo(At(-138f, 2f)).LineTo(At(66f, 2f)).QuadTo(At(74f, 3f), At(72f, 12f))
            .LineTo(At(70f, 17f)).QuadTo(At(-30f, 20f), At(-62f, 14f)).QuadTo(At(-120f, 12f), At(-140f, 9f))
            .QuadTo(At(-146f, 5f), At(-138f, 2f)).Close();
        var (near, far) = (o.Y + 2f * side, o.Y + 7f * side);
        var plate = VectorPath.RoundedRect(RectF.FromEdges(o.X - 56f, MathF.Min(near, far), o.X + 64f, MathF.Max(near, far)), 2f);
        var grip = new VectorPath().MoveTo(At(-130f, 4f)).LineTo(At(-70f, 4f)).LineTo(At(-70f, 13f))
            .QuadTo(At(-100f, 14f), At(-130f, 10f)).Close();
        Ink.Outlined(p, Palette.Plum, 1.6f,
            (shell, Paint.Linear(At(0f, 2f), Body.Darker(0.15f), At(0f, 18f), Body.Lighter(0.25f))));
        p.Fill(plate, Paint.Linear(At(0f, 2f), Palette.Sunshine.Lighter(0.5f), At(0f, 7f), Palette.Sunshine.Darker(0.1f)));
        p.Fill(grip, Palette.Pink.Darker(0.1f));
        for (var x = -124f; x < -74f; x += 8f) p.StrokeLine(At(x, 6f), At(x, 11f), 1.4f, Palette.Pink.Darker(0.35f));
        p.StrokeLine(At(-50f, 15f), At(60f, 14f), 1.6f, Color.White.WithAlpha(0.6f));
        if (side > 0f) p.FillCircle(At(-20f, 11f), 2.6f, Palette.Mint);
        else p.FillCircle(At(-140f, 5f), 4f, Palette.ChromeDark);
    }

    /// <summary>A gloved hand closed round the handle, the wrist leaving to the lower left.</summary>
    private static void DrawHand(TexturePainter p, Vector2 o)
    {
        var glove = Palette.Mint.Lighter(0.15f);
        var line = Palette.Plum;
        var wrist = Ink.Limb([o + new Vector2(-102f, -6f), o + new Vector2(-120f, -26f), o + new Vector2(-142f, -40f)], [17f, 15f, 14f]);
        var palm = VectorPath.RoundedRect(RectF.FromEdges(-126f, -22f, -76f, 6f).Offset(o.X, o.Y), 12f);
        var cuff = Ink.Limb([o + new Vector2(-130f, -32f), o + new Vector2(-142f, -40f)], [16f, 15.5f]);
        Ink.Outlined(p, line, 1.6f, (wrist, glove.Darker(0.08f)), (cuff, glove.Darker(0.2f)), (palm, glove));
        // Four fingers wrap over the handle from behind, the thumb along its top.
        for (var i = 0; i < 4; i++)
        {
            var finger = VectorPath.RoundedRect(RectF.FromEdges(-124f + i * 12f, -14f, -113f + i * 12f, 22f).Offset(o.X, o.Y), 5.5f);
            Ink.Outlined(p, line, 1.4f, (finger, glove));
        }
        var thumb = Ink.Limb([o + new Vector2(-122f, 18f), o + new Vector2(-104f, 24f), o + new Vector2(-86f, 22f)], [6f, 5.5f, 5f]);
        Ink.Outlined(p, line, 1.4f, (thumb, glove.Lighter(0.1f)));
        p.StrokeLine(o + new Vector2(-126f, -16f), o + new Vector2(-78f, -16f), 2f, glove.Darker(0.2f));
    }

    private static void DrawSparkle(TexturePainter p)
    {
        var c = new Vector2(12f, 12f);
        var star = new VectorPath().MoveTo(c + new Vector2(0f, 12f)).QuadTo(c, c + new Vector2(12f, 0f))
            .QuadTo(c, c + new Vector2(0f, -12f)).QuadTo(c, c + new Vector2(-12f, 0f)).QuadTo(c, c + new Vector2(0f, 12f)).Close();
        p.Fill(star, Color.White);
        p.SoftEllipse(c, new Vector2(5f, 5f), 3f, Color.White);
    }
}
