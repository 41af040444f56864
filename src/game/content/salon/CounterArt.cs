/*
 * Paints the reception desk on a canvas with y pointing up, then the things that stand on it. Draw
 * lays down the shadow, body, striped front and emblem, calls Top for the slab, and then calls
 * Screen, Bell and Vase. Each of those three takes the point where the object touches the desk and
 * measures everything from there, so an object can be moved by changing one argument. Their y of
 * 138 has to match the top edge of the slab in Top.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The reception counter: a white desk with a striped pink front and the salon emblem, a bell, a screen and flowers on top.</summary>
internal static class CounterArt
{
    public const float Width = 250f;
    public const float Height = 200f;
    /// <summary>
    /// Floor line within the drawing; the lower edges of the body and front panel are measured from
    /// it, while their tops are fixed numbers.
    /// </summary>
    public const float Foot = 12f;

    public static void Draw(TexturePainter p)
    {
        Motifs.ContactShadow(p, new Vector2(125f, Foot), 118f);
        var body = RectF.FromEdges(14f, Foot, 236f, 124f);
        p.Piece(VectorPath.RoundedRect(body, 6f), Palette.PanelWhite);
        p.Piece(VectorPath.Rect(RectF.FromEdges(14f, Foot, 236f, Foot + 9f)), Palette.Lavender, 2f);
        var front = RectF.FromEdges(30f, Foot + 20f, 220f, 110f);
        p.Piece(VectorPath.RoundedRect(front, 10f), Paint.Stripes(Palette.Pink, Palette.Pink.Lighter(0.22f), 16f, 0.5f), Palette.Pink.Darker(0.45f), 2.5f);
        // The centre comes out at (125, 71), so the emblem of radius 30 spans y = 41 to 101 and
        // fits in the panel's 32 to 110.
        var logo = front.Center;
        p.DropShadow(VectorPath.Circle(logo, 30f), new Vector2(0f, -3f), 4f, Palette.Shadow);
        p.Piece(VectorPath.Circle(logo, 30f), Palette.PanelWhite, 2.5f);
        Motifs.Scissors(p, logo, 40f, Palette.Pink.Darker(0.15f));
        // Comes after the body so that the slab covers its top 4 units and drops a shadow on the
        // front, and before the objects so that they stand on it.
        Top(p);
        Screen(p, new Vector2(186f, 138f));
        Bell(p, new Vector2(72f, 138f));
        Vase(p, new Vector2(34f, 138f));
    }

    private static void Top(TexturePainter p)
    {
        var slab = RectF.FromEdges(2f, 120f, 248f, 138f);
        p.DropShadow(VectorPath.Rect(slab), new Vector2(0f, -4f), 4f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(slab, 6f), Palette.Wood);
        // A light strip just below the slab's top edge, to suggest a polished surface.
        p.FillRoundedRect(RectF.FromEdges(6f, 131f, 244f, 136f), 2f, Palette.Wood.Lighter(0.35f));
    }

    private static void Screen(TexturePainter p, Vector2 foot)
    {
        p.Piece(VectorPath.RoundedRect(RectF.Centered(foot + new Vector2(0f, 3f), 34f, 6f), 3f), Palette.Plum.Lighter(0.3f), 2f);
        p.Piece(VectorPath.Rect(RectF.Centered(foot + new Vector2(0f, 12f), 8f, 16f)), Palette.Plum.Lighter(0.3f), 2f);
        // Spans 17 to 55 above the desk. The neck reaches 20, so the screen painted over it hides
        // the neck's end.
        var screen = RectF.Centered(foot + new Vector2(0f, 36f), 58f, 38f);
        p.Piece(VectorPath.RoundedRect(screen, 6f), Palette.Plum.Lighter(0.15f), 2.5f);
        var glass = screen.Inflate(-5f);
        p.FillRoundedRect(glass, 3f, Paint.Vertical(glass, Palette.Mint.Darker(0.1f), Palette.Mint.Lighter(0.4f)));
        // The two bars are measured down from the glass's top left corner and the gold dot from
        // its bottom right, so they keep to their corners if the screen is resized.
        p.FillRoundedRect(RectF.FromEdges(glass.Left + 5f, glass.Top - 10f, glass.Left + 30f, glass.Top - 5f), 2f, Color.White.WithAlpha(0.8f));
        p.FillRoundedRect(RectF.FromEdges(glass.Left + 5f, glass.Top - 18f, glass.Left + 22f, glass.Top - 14f), 2f, Color.White.WithAlpha(0.6f));
        p.FillCircle(new Vector2(glass.Right - 10f, glass.Bottom + 8f), 4.5f, Palette.CoinGold);
    }

    private static void Bell(TexturePainter p, Vector2 foot)
    {
        p.Piece(VectorPath.RoundedRect(RectF.Centered(foot + new Vector2(0f, 2f), 32f, 5f), 2f), Palette.CoinGold.Darker(0.1f), 2f);
        // The dome rises 15 from a point 4 above the desk, so its top is at 19. The button centred
        // at 21 with radius 3.5 overlaps it slightly.
        var dome = new VectorPath().MoveTo(foot + new Vector2(-14f, 4f)).ArcTo(foot + new Vector2(0f, 4f), new Vector2(14f, 15f), 180f, 0f).Close();
        p.Fill(dome, Paint.Radial(foot + new Vector2(-5f, 14f), 18f, Palette.Sunshine.Lighter(0.6f), Palette.CoinGold));
        p.Stroke(dome, 2f, Palette.CoinGold.Darker(0.45f));
        p.FillCircle(foot + new Vector2(0f, 21f), 3.5f, Palette.CoinGold.Darker(0.2f));
    }

    /// <summary>
    /// Flowers and leaf come first and the vase last, because the stems start 18 above the desk,
    /// inside a vase that is 22 tall, and their ends must be hidden.
    /// </summary>
    private static void Vase(TexturePainter p, Vector2 foot)
    {
        // Angle in degrees and stem length for each flower: 100 leans a little left, 78 a little
        // right and 60 further right.
        foreach (var (angle, height) in new[] { (100f, 34f), (78f, 40f), (60f, 30f) })
        {
            var tip = foot + Angles.Direction(angle) * height + new Vector2(0f, 18f);
            p.StrokeLine(foot + new Vector2(0f, 18f), tip, 2f, Palette.LeafDark);
            // Five petals 72 degrees apart. Their centres lie about 5.9 from each other, less than
            // the petal width of 9, so they join into one blossom. Adding the stem's angle turns
            // each flower differently.
            for (var i = 0; i < 5; i++) p.FillCircle(tip + Angles.Direction(i * 72f + angle) * 5f, 4.5f, Palette.Pink.Lighter(0.15f));
            p.FillCircle(tip, 3f, Palette.Sunshine);
        }
        Motifs.Leaf(p, foot + new Vector2(0f, 20f), 150f, 16f, 7f, Palette.Leaf);
        // The two halves mirror about the foot's x, from a base 14 wide through a belly to a neck
        // 12 wide.
        var vase = new VectorPath().MoveTo(foot + new Vector2(-7f, 0f)).CubicTo(foot + new Vector2(-16f, 8f), foot + new Vector2(-10f, 18f), foot + new Vector2(-6f, 22f))
            .LineTo(foot + new Vector2(6f, 22f)).CubicTo(foot + new Vector2(10f, 18f), foot + new Vector2(16f, 8f), foot + new Vector2(7f, 0f)).Close();
        p.Piece(vase, Palette.Mint, 2f);
    }
}
