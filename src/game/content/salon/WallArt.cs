/*
 * Paints the back wall in layers, with a separate pattern method for each level. Each one fills
 * the wallpaper area first, then the wainscot, and finishes with Rail and Cornice, which cover the
 * paper's lower and upper edges and cast shadows on what is already there. Repeating motifs are
 * built once around the origin and stamped at many positions. Draw doesn't add the lighting:
 * DrawShade is a separate pass that belongs on top of the finished wall.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// The back wall for each wall level: wallpaper above a panelled wainscot, a chair rail and a
/// cornice, lit softly from above. Drawn from the floor line (y = 0) up to the top of the room.
/// </summary>
internal static class WallArt
{
    /// <summary>
    /// Half the room's width, doubled and turned into hundredths of a unit.
    /// </summary>
    public const float Width = SalonLayout.HalfWidth * 200f;
    public const float Height = (SalonLayout.Top - SalonLayout.FloorLineY) * 100f;

    private const float WainscotTop = 112f;
    /// <summary>
    /// The cornice fills what remains from here up to Height, so Height has to stay above 500.
    /// </summary>
    private const float CorniceBottom = 500f;
    /// <summary>
    /// Patterns may run slightly past this area's lower or upper edge, because Rail and Cornice are
    /// painted over them.
    /// </summary>
    private static readonly RectF Paper = RectF.FromEdges(0f, WainscotTop, Width, CorniceBottom);

    public static void Draw(TexturePainter p, int level)
    {
        // Out-of-range levels take the nearest wall: 0 or less gives the cream one, too high a
        // level the last.
        switch (Math.Clamp(level, 1, SalonLook.MaxWall))
        {
            case 1: Cream(p); break;
            case 2: CandyStripes(p); break;
            case 3: MintDots(p); break;
            case 4: LavenderLattice(p); break;
            default: SunshineGarden(p); break;
        }
    }

    private static void Cream(TexturePainter p)
    {
        p.FillRect(Paper, Paint.Stripes(Color.Hex("#FFF4E4"), Color.Hex("#FFEBD6"), 84f, 0.5f));
        var peach = Color.Hex("#FFD2B6");
        p.FillRect(RectF.FromEdges(0f, 0f, Width, WainscotTop), Shading.Soft(RectF.FromEdges(0f, 0f, Width, WainscotTop), peach));
        // Each board joint is a dark line with a light one directly to its right, which makes it
        // look like a groove. This wall draws its own boards and doesn't use Wainscot.
        for (var x = 17f; x < Width; x += 34f)
        {
            p.FillRect(new RectF(x, 0f, 2f, WainscotTop), peach.Darker(0.22f));
            p.FillRect(new RectF(x + 2f, 0f, 2f, WainscotTop), Color.White.WithAlpha(0.35f));
        }
        Rail(p, Palette.PanelWhite);
        Cornice(p, Palette.PanelWhite);
    }

    private static void CandyStripes(TexturePainter p)
    {
        p.FillRect(Paper, Paint.Stripes(Color.Hex("#FFC8D9"), Color.Hex("#FFE6EE"), 72f, 0.5f));
        // The lines repeat every 72 units like the stripes, so they keep their place in each pair.
        // Counting from 0, the second half of a pair runs from 36 to 72, with its middle at 54.
        for (var x = 54f; x < Width; x += 72f) p.FillRect(new RectF(x - 1.5f, Paper.Bottom, 3f, Paper.Height), Color.White.WithAlpha(0.8f));
        Wainscot(p, Palette.PanelWhite, 170f);
        Rail(p, Palette.Pink);
        Cornice(p, Palette.PanelWhite);
    }

    private static void MintDots(TexturePainter p)
    {
        p.FillRect(Paper, Color.Hex("#D3F5EB"));
        const float step = 64f;
        var dot = VectorPath.Circle(Vector2.Zero, 10f);
        var speck = VectorPath.Circle(Vector2.Zero, 3.5f);
        Paint white = Color.White.WithAlpha(0.9f);
        Paint mint = Palette.Mint.Darker(0.08f);
        var row = 0;
        // Rows are half a step (32) apart and odd rows shift by 32, so the dots are staggered.
        // Rows start at 138 and the last is at 490, where a dot of radius 10 just reaches the
        // cornice at 500.
        for (var y = Paper.Bottom + 26f; y < Paper.Top; y += step / 2f, row++)
        {
            // Going one step beyond the right edge keeps the pattern from stopping short there.
            for (var x = row % 2 == 0 ? 0f : step / 2f; x < Width + step; x += step)
            {
                p.Fill(dot, new Vector2(x, y), white);
                p.Fill(speck, new Vector2(x + step / 2f, y), mint);
            }
        }
        Wainscot(p, Color.Hex("#9DE6D3"), 170f);
        Rail(p, Palette.PanelWhite);
        Cornice(p, Palette.PanelWhite);
    }

    private static void LavenderLattice(TexturePainter p)
    {
        p.FillRect(Paper, Color.Hex("#E8E0FF"));
        // Diagonal lines both ways; they cross where (x + y) and (x − y) are whole multiples of the spacing.
        const float spacing = 90f;
        var line = Color.White.WithAlpha(0.85f);
        var rise = Paper.Height;
        // Lines run at 45 degrees, moving sideways as far as they climb. Starting a full rise left
        // of the wall lets lines that enter through the left edge fill that corner too.
        for (var x = -rise; x < Width + rise; x += spacing)
        {
            p.StrokeLine(new Vector2(x, Paper.Bottom), new Vector2(x + rise, Paper.Top), 3f, line);
            p.StrokeLine(new Vector2(x + rise, Paper.Bottom), new Vector2(x, Paper.Top), 3f, line);
        }
        var clover = Clover();
        Paint petal = Palette.Lavender.WithAlpha(0.75f);
        Paint heart = Color.White;
        var middle = VectorPath.Circle(Vector2.Zero, 2.5f);
        for (var x = -rise; x < Width + rise; x += spacing)
        {
            for (var y = Paper.Bottom + spacing / 2f; y < Paper.Top; y += spacing)
            {
                // The x moves along with the height above the paper's bottom, so a clover stays
                // half a spacing to the right of its rising line. In the first row, 45 up, that
                // puts it 90 to the right of the line's foot.
                var at = new Vector2(x + (y - Paper.Bottom) + spacing / 2f, y);
                // The slanted columns start and end well outside the wall, so stamps centred more
                // than 10 units beyond a side are skipped.
                if (at.X < -10f || at.X > Width + 10f) continue;
                p.Fill(clover, at, petal);
                p.Fill(middle, at, heart);
            }
        }
        Wainscot(p, Palette.PanelWhite, 170f, Palette.CoinGold);
        Rail(p, Palette.CoinGold);
        Cornice(p, Palette.CoinGold.Lighter(0.35f));
    }

    private static VectorPath Clover()
    {
        var clover = new VectorPath();
        // Each petal is centred 6 from the middle and is 6 long to either side, so all four meet
        // at the centre and reach out to 12.
        for (var i = 0; i < 4; i++) clover.Append(VectorPath.Ellipse(Angles.Direction(i * 90f) * 6f, new Vector2(6f, 3.6f), i * 90f));
        return clover;
    }

    private static void SunshineGarden(TexturePainter p)
    {
        p.FillRect(Paper, Paint.Stripes(Color.Hex("#FFF1CC"), Color.Hex("#FFEABA"), 120f, 0.5f));
        const float step = 104f;
        var flowers = new Flower[6];
        // Petals repeat every 72 degrees, so six turns of 12 degrees give six different flowers.
        for (var i = 0; i < flowers.Length; i++) flowers[i] = new Flower(i * 12f);
        Paint leaf = Palette.Leaf.WithAlpha(0.8f);
        Paint pink = Palette.Pink.WithAlpha(0.92f);
        Paint white = Color.White.WithAlpha(0.92f);
        Paint middle = Palette.Sunshine.Darker(0.06f);
        var row = 0;
        for (var y = Paper.Bottom + 40f; y < Paper.Top + 20f; y += step * 0.62f, row++)
        {
            for (var x = row % 2 == 0 ? 20f : 20f + step / 2f; x < Width + step; x += step)
            {
                var seed = (int)x + row * 97;
                // Shifts each flower by up to 12 sideways and 8 up or down to hide the grid. The
                // hash depends on position and row, so a redraw gives the same wall.
                var at = new Vector2(x, y) + new Vector2(Noise.Hash((int)x, row, 5) * 24f - 12f, Noise.Hash((int)x, row, 6) * 16f - 8f);
                // Relies on the hash being at least 0 and below 1; a value of 1 would index past
                // the array's end.
                var flower = flowers[(int)(Noise.Hash(seed, 1, 3) * flowers.Length)];
                p.Fill(flower.Leaves, at, leaf);
                p.Fill(flower.Petals, at, Noise.Hash(seed, 2, 3) < 0.5f ? pink : white);
                p.Fill(flower.Middle, at, middle);
            }
        }
        Wainscot(p, Palette.Wood, 150f, Palette.WoodDark);
        // Grain goes over the panels but before the rail, which therefore stays smooth.
        p.Grain(RectF.FromEdges(0f, 0f, Width, WainscotTop), 0.06f, 5f, 23, 12f);
        Rail(p, Palette.CoinGold);
        Cornice(p, Palette.CoinGold.Lighter(0.3f));
    }

    /// <summary>A wallpaper flower turned by some degrees, its parts built once and stamped.</summary>
    private sealed class Flower
    {
        public Flower(float turn)
        {
            // Angles grow anticlockwise from the right, so at turn 0 the two leaves point down to
            // the left and down to the right.
            Leaves = VectorPath.Ellipse(Angles.Direction(turn - 120f) * 16f, new Vector2(10f, 4.5f), turn - 120f)
                .Append(VectorPath.Ellipse(Angles.Direction(turn - 40f) * 16f, new Vector2(9f, 4f), turn - 40f));
            Petals = new VectorPath();
            for (var i = 0; i < 5; i++)
            {
                var a = turn + i * 72f;
                Petals.Append(VectorPath.Ellipse(Angles.Direction(a) * 7.5f, new Vector2(7.5f, 5f), a));
            }
        }

        public VectorPath Leaves { get; }
        public VectorPath Petals { get; }
        public VectorPath Middle { get; } = VectorPath.Circle(Vector2.Zero, 4.2f);
    }

    /// <summary>Panels of <paramref name="color"/> with raised frames every <paramref name="panelWidth"/> units.</summary>
    private static void Wainscot(TexturePainter p, Color color, float panelWidth, Color? trim = null)
    {
        var area = RectF.FromEdges(0f, 0f, Width, WainscotTop);
        p.FillRect(area, Shading.Soft(area, color));
        for (var x = 0f; x < Width; x += panelWidth)
        {
            // Insets of 16 on both sides leave 32 between neighbours: a width of 170 gives panels
            // 138 wide, from 26 to 90 high.
            var panel = RectF.FromEdges(x + 16f, 26f, x + panelWidth - 16f, WainscotTop - 22f);
            // A darker copy 2 units lower shows as a lip under the panel and makes it look raised.
            p.FillRoundedRect(panel.Offset(0f, -2f), 8f, color.Darker(0.14f));
            p.FillRoundedRect(panel, 8f, Paint.Vertical(panel, color.Darker(0.03f), color.Lighter(0.25f)));
            p.StrokeRoundedRect(panel, 8f, 2f, (trim ?? color.Darker(0.3f)).WithAlpha(0.8f));
        }
    }

    private static void Rail(TexturePainter p, Color color)
    {
        // Covers the joint between wainscot and paper by 8 each way. The ends go 10 past the wall
        // so that rounded corners and outline fall outside the drawing.
        var rail = RectF.FromEdges(-10f, WainscotTop - 8f, Width + 10f, WainscotTop + 8f);
        p.DropShadow(VectorPath.Rect(rail), new Vector2(0f, -4f), 4f, Palette.Shadow);
        p.Piece(VectorPath.RoundedRect(rail, 5f), color, 2.5f);
        p.FillRect(RectF.FromEdges(0f, rail.Top - 6f, Width, rail.Top - 3f), Color.White.WithAlpha(0.45f));
    }

    private static void Cornice(TexturePainter p, Color color)
    {
        // Runs 10 past the top and sides, which leaves only the lower outline in view.
        var band = RectF.FromEdges(-10f, CorniceBottom, Width + 10f, Height + 10f);
        p.DropShadow(VectorPath.Rect(band), new Vector2(0f, -6f), 6f, Palette.Shadow);
        p.Piece(VectorPath.Rect(band), color, 2.5f);
        p.FillRect(RectF.FromEdges(0f, CorniceBottom + 8f, Width, CorniceBottom + 12f), color.Darker(0.18f));
    }

    /// <summary>The light on every wall, painted over each wall level as it is drawn.</summary>
    public static void DrawShade(TexturePainter p)
    {
        // The light fades to nothing at 0.55 of the radius, then plum grows towards the rim. At a
        // side edge level with the centre the distance is 0.5 / 0.62, about 0.81, which gives
        // roughly 7% plum.
        var all = p.Area;
        // A soft pool of light on the middle of the wall, a little shade in the corners and at the floor.
        p.FillRect(all, Paint.Radial(new Vector2(Width / 2f, Height * 0.55f), new Vector2(Width * 0.62f, Height * 0.95f),
            new GradientStop(0f, Color.White.WithAlpha(0.12f)), new GradientStop(0.55f, Color.White.WithAlpha(0f)),
            new GradientStop(1f, Palette.Plum.WithAlpha(0.12f))));
        p.FillRect(RectF.FromEdges(0f, 0f, Width, 70f), Paint.Vertical(RectF.FromEdges(0f, 0f, Width, 70f),
            Palette.Plum.WithAlpha(0.16f), Palette.Plum.WithAlpha(0f)));
    }
}
