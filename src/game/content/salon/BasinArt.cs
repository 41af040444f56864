/*
 * Paints the wash station in fixed drawing units, with y pointing up and Foot as the floor line.
 * Draw runs the parts from back to front: shower, cabinet, bowl, then tap, each hiding the loose
 * ends of what came before. The bowl and tap are placed relative to Bowl, so they move together
 * when it changes, while the cabinet and shower use their own coordinates and would stay put.
 * Metal tubes are made by stroking one path several times, wide and dark first, then narrower and
 * brighter.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>The wash station: a mint cabinet with a porcelain bowl, a gooseneck tap with hot and cold handles, and a hand shower on its hook.</summary>
internal static class BasinArt
{
    public const float Width = 230f;
    public const float Height = 300f;
    /// <summary>
    /// Height of the floor line within the drawing. The space below it leaves room for the lower
    /// half of the contact shadow.
    /// </summary>
    public const float Foot = 12f;

    /// <summary>The middle of the bowl's rim, where the customer's head rests.</summary>
    public static readonly Vector2 Bowl = new(Width / 2f, 176f);

    /// <summary>
    /// The shower must come before the cabinet, because its hose starts at y = 118, behind the
    /// worktop that spans 108 to 124. The tap comes last so that its foot and handles stand in
    /// front of the bowl's rim.
    /// </summary>
    public static void Draw(TexturePainter p)
    {
        Motifs.ContactShadow(p, new Vector2(Width / 2f, Foot), 92f);
        Shower(p);
        Cabinet(p);
        BowlBody(p);
        Tap(p);
    }

    private static void Cabinet(TexturePainter p)
    {
        var body = RectF.FromEdges(38f, Foot, 192f, 112f);
        p.Piece(VectorPath.RoundedRect(body, 8f), Palette.Mint);
        p.Piece(VectorPath.Rect(RectF.FromEdges(38f, Foot, 192f, Foot + 8f)), Palette.Mint.Darker(0.3f), 2f);
        // The two doors mirror about x = 115, the middle of the drawing, with a gap of 8 between
        // them. The knobs at 104 and 126 follow the same axis.
        foreach (var door in new[] { RectF.FromEdges(48f, Foot + 16f, 111f, 102f), RectF.FromEdges(119f, Foot + 16f, 182f, 102f) })
        {
            p.FillRoundedRect(door, 6f, Paint.Vertical(door, Palette.Mint.Darker(0.04f), Palette.Mint.Lighter(0.25f)));
            p.StrokeRoundedRect(door, 6f, 2f, Palette.Mint.Darker(0.35f));
        }
        p.Piece(VectorPath.Circle(new Vector2(104f, 74f), 4f), Palette.PanelWhite, 2f);
        p.Piece(VectorPath.Circle(new Vector2(126f, 74f), 4f), Palette.PanelWhite, 2f);
        // The worktop overhangs the cabinet by 14 on each side and overlaps its top edge by 4,
        // which hides the joint. Its own top at 124 lies just above the bowl's base at 122, so the
        // bowl appears to sit on it.
        var top = RectF.FromEdges(24f, 108f, 206f, 124f);
        p.DropShadow(VectorPath.Rect(top), new Vector2(0f, -4f), 4f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(top, 5f), Palette.PanelWhite);
    }

    private static void BowlBody(TexturePainter p)
    {
        var rim = Bowl;
        // Half a bowl seen from the side: 168 wide at the rim, 54 deep, with a flat base 52 wide.
        // Close draws a straight line across the rim, which the lip ellipse then covers.
        var body = new VectorPath().MoveTo(rim + new Vector2(-84f, 0f))
            .CubicTo(rim + new Vector2(-82f, -38f), rim + new Vector2(-50f, -54f), rim + new Vector2(-26f, -54f))
            .LineTo(rim + new Vector2(26f, -54f))
            .CubicTo(rim + new Vector2(50f, -54f), rim + new Vector2(82f, -38f), rim + new Vector2(84f, 0f)).Close();
        p.Fill(body, Paint.Radial(rim + new Vector2(-30f, -10f), new Vector2(110f, 70f), new GradientStop(0f, Color.White), new GradientStop(1f, Color.Hex("#DCD6EA"))));
        p.Stroke(body, Shading.OutlineWidth, Shading.OutlineOf(Palette.Porcelain));
        var lip = VectorPath.Ellipse(rim, new Vector2(86f, 12f));
        p.Piece(lip, Palette.Porcelain, 2.5f);
        // The hollow of the bowl. The gradient's box of 148 by 14 is twice the ellipse's radii of
        // 74 and 7, so a change to one needs a change to the other.
        p.Fill(VectorPath.Ellipse(rim + new Vector2(0f, 1f), new Vector2(74f, 7f)), Paint.Vertical(RectF.Centered(rim, 148f, 14f), Color.Hex("#E4E0F0"), Color.Hex("#B9B0D2")));
        p.Gloss(RectF.FromEdges(rim.X - 62f, rim.Y - 40f, rim.X - 40f, rim.Y - 14f), 8f, 0.7f);
    }

    private static void Tap(TexturePainter p)
    {
        var start = Bowl + new Vector2(28f, 6f);
        // The pipe rises 58 from its start, arches over to the left and ends 48 away, pointing
        // down. With the bowl at (115, 176) it starts at (143, 182) and its mouth is at (95, 230).
        var path = new VectorPath().MoveTo(start).LineTo(start + new Vector2(0f, 58f))
            .CubicTo(start + new Vector2(0f, 92f), start + new Vector2(-48f, 92f), start + new Vector2(-48f, 58f))
            .LineTo(start + new Vector2(-48f, 48f));
        // The difference in widths makes the outline: 15 under 10 leaves 2.5 of dark edge on each
        // side. The thin white stroke is shifted up and left to read as a highlight.
        p.Stroke(path, 15f, Palette.ChromeDark.Darker(0.4f));
        p.Stroke(path, 10f, Palette.Chrome);
        p.Stroke(path.Transformed(System.Numerics.Matrix3x2.CreateTranslation(-2f, 1f)), 3f, Color.White.WithAlpha(0.85f));
        var foot = RectF.Centered(start + new Vector2(0f, 2f), 30f, 10f);
        p.Piece(VectorPath.RoundedRect(foot, 4f), Motifs.Chrome(foot), Palette.ChromeDark.Darker(0.4f), 2f);
        Handle(p, start + new Vector2(-44f, 6f), Color.Hex("#FF6B8B"));
        Handle(p, start + new Vector2(36f, 6f), Color.Hex("#5AB8FF"));
    }

    /// <summary>
    /// Stacks post, lever and coloured cap upwards from the given point. The post ends at 13 above
    /// it and the lever begins at 11, so the overlap leaves no gap between them.
    /// </summary>
    private static void Handle(TexturePainter p, Vector2 at, Color tint)
    {
        var post = RectF.Centered(at + new Vector2(0f, 6f), 8f, 14f);
        p.Piece(VectorPath.Rect(post), Motifs.Chrome(post), Palette.ChromeDark.Darker(0.4f), 2f);
        var lever = RectF.Centered(at + new Vector2(0f, 15f), 26f, 8f);
        p.Piece(VectorPath.RoundedRect(lever, 4f), Motifs.Chrome(lever), Palette.ChromeDark.Darker(0.4f), 2f);
        p.Piece(VectorPath.Circle(at + new Vector2(0f, 15f), 5f), tint, 1.5f);
    }

    private static void Shower(TexturePainter p)
    {
        // The hose ends at (206, 236), exactly where the handle path begins, and the handle ends
        // at the hook's centre. Move these shared points together or the shower comes apart.
        var hose = new VectorPath().MoveTo(new Vector2(196f, 118f))
            .CubicTo(new Vector2(222f, 150f), new Vector2(224f, 220f), new Vector2(206f, 236f));
        p.Stroke(hose, 7f, Palette.ChromeDark.Darker(0.3f));
        p.Stroke(hose, 4f, Palette.Chrome);
        var hook = RectF.Centered(new Vector2(200f, 262f), 14f, 10f);
        p.Piece(VectorPath.RoundedRect(hook, 3f), Palette.ChromeDark, 2f);
        var handle = new VectorPath().MoveTo(new Vector2(206f, 236f)).LineTo(new Vector2(200f, 262f));
        p.Stroke(handle, 11f, Palette.ChromeDark.Darker(0.4f));
        p.Stroke(handle, 7f, Palette.Chrome);
        // Painted after the handle so that the head covers the handle's upper end.
        var head = VectorPath.Ellipse(new Vector2(198f, 276f), new Vector2(15f, 11f), -12f);
        p.Piece(head, Motifs.Chrome(head.Bounds), Palette.ChromeDark.Darker(0.4f), 2.5f);
        p.Fill(VectorPath.Ellipse(new Vector2(199f, 272f), new Vector2(9f, 5f), -12f), Palette.ChromeDark.WithAlpha(0.6f));
    }
}
