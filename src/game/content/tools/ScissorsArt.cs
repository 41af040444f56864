using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Tools;

/// <summary>
/// Hairdressing scissors pointing left, in two halves that turn about the screw at the origin:
/// each half is a chrome blade with a pink handle ring behind it, so the pair can open and snip.
/// </summary>
public static class ScissorsArt
{
    /// <summary>How far the blades reach left of the screw, in world units.</summary>
    public const float BladeReach = 0.95f;

    private static readonly RectF Area = RectF.FromEdges(-100f, -42f, 62f, 42f);
    private static readonly Lazy<Sprite> UpperHalf = new(() => Half("ScissorsUpper", 1f));
    private static readonly Lazy<Sprite> LowerHalf = new(() => Half("ScissorsLower", -1f));
    private static readonly Lazy<Sprite> ScrewSprite = new(() => Make("ScissorsScrew", Screw));
    private static readonly Lazy<Sprite> ClippingSprite = new(() => SpriteMaker.Make("HairClipping", 16f, 16f, DrawClipping));

    /// <summary>The blade above the screw (its ring below, as the halves cross at the screw).</summary>
    public static Sprite Upper => UpperHalf.Value;

    public static Sprite Lower => LowerHalf.Value;

    public static Sprite ScrewHead => ScrewSprite.Value;

    /// <summary>A short white snippet of hair, tinted to the customer's natural colour as it falls.</summary>
    public static Sprite Clipping => ClippingSprite.Value;

    private static Sprite Make(string name, Action<TexturePainter, Vector2> draw)
    {
        var origin = new Vector2(-Area.Left, -Area.Bottom);
        return SpriteMaker.Make(name, Area.Width, Area.Height, p => draw(p, origin),
            new Vector2(origin.X / Area.Width, origin.Y / Area.Height), 200f);
    }

    /// <summary>One half: <paramref name="side"/> 1 has its blade above the line and its ring below, −1 the mirror image.</summary>
    private static Sprite Half(string name, float side) => Make(name, (p, o) =>
    {
        Vector2 At(float x, float y) => o + new Vector2(x, y * side);
        var blade = new VectorPath().MoveTo(At(6f, 1f)).LineTo(At(-92f, 2f))
            .QuadTo(At(-96f, 4f), At(-90f, 6f)).QuadTo(At(-40f, 12f), At(6f, 9f)).Close();
        var shank = new VectorPath().MoveTo(At(4f, 7f)).QuadTo(At(16f, 0f), At(26f, -15f)).LineTo(At(32f, -11f))
            .QuadTo(At(20f, 6f), At(6f, 10f)).Close();
        var ringCentre = At(40f, -24f);
        // The finger ring is a thick loop, so the hair shows through its hole.
        var ring = VectorPath.Ellipse(ringCentre, new Vector2(14.5f, 11f));
        var line = Palette.Plum;
        p.Stroke(ring, 10.2f, line);
        Ink.Outlined(p, line, 1.6f,
            (shank, Paint.Linear(At(4f, 8f), Palette.Chrome, At(28f, -10f), Palette.ChromeDark)),
            (blade, Paint.Linear(At(0f, 1f), Palette.ChromeDark, At(0f, 10f), Color.White)));
        p.Stroke(ring, 7f, Paint.Linear(ringCentre + new Vector2(0f, 14f), Palette.Pink.Lighter(0.3f), ringCentre - new Vector2(0f, 14f), Palette.Pink.Darker(0.15f)));
        // The bevel's shine along the cutting edge.
        p.StrokeLine(At(-80f, 4.5f), At(-4f, 4.5f), 1.4f, Color.White.WithAlpha(0.9f));
    });

    private static void Screw(TexturePainter p, Vector2 o)
    {
        p.FillCircle(o, 5.5f, Palette.Plum);
        p.FillCircle(o, 4f, Paint.Radial(o + new Vector2(-1f, 1f), 4f, Color.White, Palette.ChromeDark));
        p.StrokeLine(o + new Vector2(-2.5f, -1f), o + new Vector2(2.5f, 1f), 1f, Palette.ChromeDark.Darker(0.3f));
    }

    private static void DrawClipping(TexturePainter p)
    {
        // Particles are square: the snippet lies across the square, the rest stays clear.
        p.StrokeBezier(new Vector2(2f, 3f), new Vector2(6f, 9f), new Vector2(9f, 6f), new Vector2(14f, 13f), 3.2f, Palette.Plum.Lighter(0.55f));
        p.StrokeBezier(new Vector2(2f, 3f), new Vector2(6f, 9f), new Vector2(9f, 6f), new Vector2(14f, 13f), 2f, Color.White);
        p.StrokeLine(new Vector2(5f, 4f), new Vector2(12f, 12f), 1.4f, Color.White);
    }
}
