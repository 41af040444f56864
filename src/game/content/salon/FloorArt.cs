/*
 * Paints the salon floor by laying out pieces in floor space, as an x position and a distance from
 * the viewer, and turning them into drawing points with FloorProjection. Draw picks one pattern by
 * level. The patterns step from Back, at the wall, down to Front, so distance falls as y in the
 * drawing falls; Quad projects a floor rectangle for the planks, tiles and slabs, while Carpet
 * projects single points. Varied lengths, tones and veins come from Noise.Hash, fed with row and
 * column numbers. DrawShade is a separate pass that has to run after Draw, which would otherwise
 * paint over it.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// The floor for each floor level, laid out in floor space and projected in perspective: wood
/// planks, tiles, a checkerboard, marble slabs and a carpet. Drawn from the bottom of the room
/// (y = 0) up to the floor line.
/// </summary>
internal static class FloorArt
{
    /// <summary>
    /// Both sizes use 100 drawing units per layout unit; the 200 covers the two halves of the room.
    /// </summary>
    public const float Width = SalonLayout.HalfWidth * 200f;
    public const float Height = (SalonLayout.FloorLineY - SalonLayout.Bottom) * 100f;

    private static float Back => FloorProjection.WallDistance;
    /// <summary>
    /// Slightly nearer than the front distance, so that the last row runs past the lower edge
    /// instead of stopping short of it.
    /// </summary>
    private static float Front => FloorProjection.FrontDistance - 0.05f;

    public static void Draw(TexturePainter p, int level)
    {
        // Levels below 1 get the planks and levels above MaxFloor get the highest floor, so no
        // level leaves the drawing empty.
        switch (Math.Clamp(level, 1, SalonLook.MaxFloor))
        {
            case 1: Planks(p); break;
            case 2: Tiles(p, 0.62f, i => i % 2 == 0 ? Color.Hex("#FFF1DE") : Color.Hex("#FCE6CF"), Color.Hex("#D9BFA6")); break;
            // The function receives column plus row, so its parity gives the checkerboard. A
            // negative odd sum leaves -1 rather than 1, which still counts as not even.
            case 3: Tiles(p, 0.72f, i => i % 2 == 0 ? Color.Hex("#FFFDF8") : Color.Hex("#8A78D6"), Color.Hex("#D9D0EE")); break;
            case 4: Marble(p); break;
            default: Carpet(p); break;
        }
    }

    /// <summary>The floor area between two distances and two x positions, as drawn.</summary>
    private static VectorPath Quad(float x0, float d0, float x1, float d1) => VectorPath.Polygon(
    [
        FloorProjection.ToDrawing(x0, d0), FloorProjection.ToDrawing(x1, d0),
        FloorProjection.ToDrawing(x1, d1), FloorProjection.ToDrawing(x0, d1),
    ]);

    private static void Planks(TexturePainter p)
    {
        const float board = 0.4f;
        Color[] tones = [Color.Hex("#E7B57E"), Color.Hex("#DDA56C"), Color.Hex("#EBBE8C"), Color.Hex("#D89C62")];
        var seam = Palette.WoodDark.Darker(0.2f).WithAlpha(0.6f);
        var row = 0;
        for (var d = Back; d > Front; d -= board, row++)
        {
            var near = d - board;
            // Half the width to cover, taken at the row's far edge, with a little to spare.
            var edge = FloorProjection.EdgeX(d) + 0.1f;
            // Each row starts a different amount beyond the left edge, so the board ends do not
            // line up from row to row.
            var x = -edge - Noise.Hash(row, 0, 41) * 2.2f;
            for (var n = 0; x < edge; n++)
            {
                // A hash of 0.5 gives a board 2.35 long. The last arguments 42 and 43 differ so
                // that length and tone are not tied to the same hash.
                var length = 1.7f + Noise.Hash(row, n, 42) * 1.3f;
                var plank = Quad(x, d, x + length, near);
                // The remainder keeps the index in range even if the hash were exactly 1, which
                // would give 4 and wrap to 0.
                var tone = tones[(int)(Noise.Hash(row, n, 43) * tones.Length) % tones.Length];
                p.Fill(plank, tone);
                p.Stroke(plank, 1.6f, seam);
                x += length;
            }
        }
        p.Grain(p.Area, 0.08f, 2.5f, 44, 16f);
    }

    private static void Tiles(TexturePainter p, float size, Func<int, Color> colorOf, Color grout)
    {
        // The grout is painted first over the whole area and shows through wherever tiles leave a
        // gap.
        p.FillRect(p.Area, grout);
        const float gap = 0.018f;
        var row = 0;
        for (var d = Back; d > Front; d -= size, row++)
        {
            var near = d - size;
            var edge = FloorProjection.EdgeX(d) + size;
            // Rounds down so that the first tile starts at or beyond the left limit: with size
            // 0.62 and an edge of 2, -3.23 becomes -4. Counting columns from x = 0 keeps the
            // joints of all rows in line.
            var first = (int)MathF.Floor(-edge / size);
            for (var i = first; i * size < edge; i++)
            {
                var x = i * size;
                // Drawn smaller by the gap on all four sides, so two neighbours have 0.036 of
                // grout between them.
                var tile = Quad(x + gap, d - gap, x + size - gap, near + gap);
                var color = colorOf(i + row);
                var tint = Noise.Hash(i, row, 51) * 0.05f;
                p.Fill(tile, Paint.Vertical(tile.Bounds, color.Darker(0.06f + tint), color.Lighter(0.06f)));
                // A soft sheen along the far edge of each tile.
                p.Fill(Quad(x + gap * 3f, d - gap * 2f, x + size - gap * 3f, d - size * 0.3f), Color.White.WithAlpha(0.16f));
            }
        }
    }

    private static void Marble(TexturePainter p)
    {
        const float slabWidth = 1.4f;
        const float slabDepth = 0.8f;
        // The gold ground becomes the thin inlay between the slabs, which are drawn slightly too
        // small for their cells.
        p.FillRect(p.Area, Palette.CoinGold.Lighter(0.2f));
        var row = 0;
        for (var d = Back; d > Front; d -= slabDepth, row++)
        {
            var near = d - slabDepth;
            var edge = FloorProjection.EdgeX(d) + slabWidth;
            // Odd rows shift right by half a slab, 0.7, as in brickwork. The extra column at the
            // left in the loop below makes up for that shift.
            var offset = row % 2 == 0 ? 0f : slabWidth / 2f;
            for (var i = (int)MathF.Floor(-edge / slabWidth) - 1; i * slabWidth < edge; i++)
            {
                var x = i * slabWidth + offset;
                var slab = Quad(x + 0.012f, d - 0.01f, x + slabWidth - 0.012f, near + 0.01f);
                var shade = Noise.Hash(i, row, 61) * 0.04f;
                p.Fill(slab, Paint.Vertical(slab.Bounds, Color.Hex("#F1ECF7").Darker(shade), Color.Hex("#FFFFFF")));
                // The veins run the full width of the cell and bend freely, so without the clip
                // they would cross the gold joints.
                p.PushClip(slab);
                // The seed mixes column and row so that neighbouring slabs get different veins.
                Veins(p, x, d, slabWidth, slabDepth, i * 13 + row * 7);
                p.PopClip();
            }
        }
    }

    /// <summary>
    /// Draws two veins from the slab's left side to its right, each end at its own hashed depth.
    /// Only the ends are projected; the bend is added in drawing units.
    /// </summary>
    private static void Veins(TexturePainter p, float x, float d, float width, float depth, int seed)
    {
        for (var v = 0; v < 2; v++)
        {
            var from = FloorProjection.ToDrawing(x, d - depth * Noise.Hash(seed, v, 62));
            var to = FloorProjection.ToDrawing(x + width, d - depth * Noise.Hash(seed, v, 63));
            // Centres the hash on zero: 0.75 gives a bend of 10. It is added to one control point
            // and taken from the other, which makes an S-shaped curve.
            var bend = (Noise.Hash(seed, v, 64) - 0.5f) * 40f;
            var c1 = Vector2.Lerp(from, to, 0.33f) + new Vector2(0f, bend);
            var c2 = Vector2.Lerp(from, to, 0.66f) - new Vector2(0f, bend);
            p.StrokeBezier(from, c1, c2, to, 6f, Palette.Lavender.WithAlpha(0.12f));
            p.StrokeBezier(from, c1, c2, to, 1.2f, Palette.Plum.Lighter(0.55f).WithAlpha(0.3f));
        }
    }

    private static void Carpet(TexturePainter p)
    {
        var pile = Color.Hex("#F3A3BD");
        p.FillRect(p.Area, pile);
        // A woven diamond lattice across the whole floor, with a small flower at every crossing.
        const float step = 0.6f;
        var line = pile.Lighter(0.35f).WithAlpha(0.8f);
        // Each line moves sideways by as much as it comes forward, so the lattice runs at 45
        // degrees on the floor before perspective is applied.
        var depth = Back - Front;
        // The range goes far beyond the walls because slanted lines that start outside the view
        // can enter it nearer the front.
        for (var x = -16f; x < 16f; x += step)
        {
            p.StrokeLine(FloorProjection.ToDrawing(x, Back), FloorProjection.ToDrawing(x + depth, Front), 2.2f, line);
            p.StrokeLine(FloorProjection.ToDrawing(x, Back), FloorProjection.ToDrawing(x - depth, Front), 2.2f, line);
        }
        var dot = pile.Darker(0.15f);
        for (var d = Back - step / 2f; d > Front; d -= step / 2f)
        {
            // Every second row of crossings lies half a step to the side: the first row, 0.3 from
            // the wall, shifts by 0.3 and the next by 0. Rounding absorbs the small errors from
            // repeated subtraction, which a bare cast could turn into the wrong row.
            var shift = ((int)MathF.Round((Back - d) / (step / 2f)) % 2) * step / 2f;
            for (var x = -16f + shift; x < 16f; x += step)
            {
                var at = FloorProjection.ToDrawing(x, d);
                // Skips dots well outside the drawing. The factor grows towards the viewer: 1 at
                // the wall and 2 at half that distance, so near dots are larger.
                if (at.X > -10f && at.X < Width + 10f) p.FillEllipse(at, new Vector2(5f, 2.6f) * (Back / d), dot);
            }
        }
        p.Grain(p.Area, 0.1f, 1.4f, 71);
    }

    /// <summary>The light on every floor, painted over each floor level as it is drawn.</summary>
    public static void DrawShade(TexturePainter p)
    {
        var all = p.Area;
        p.FillRect(all, Paint.Vertical(all, Color.White.WithAlpha(0.08f), Palette.Plum.WithAlpha(0.06f)));
        // The outer stop is white with no opacity, so the pool of light fades out without a
        // visible edge.
        p.FillRect(all, Paint.Radial(new Vector2(Width / 2f, Height * 0.7f), new Vector2(Width * 0.45f, Height * 0.9f),
            new GradientStop(0f, Color.White.WithAlpha(0.16f)), new GradientStop(1f, Color.White.WithAlpha(0f))));
        // A strip 34 units high just under the floor line, where the floor meets the wall. One end
        // of its gradient is fully clear, so it blends in.
        var wallShade = RectF.FromEdges(0f, Height - 34f, Width, Height);
        p.FillRect(wallShade, Paint.Vertical(wallShade, Palette.Plum.WithAlpha(0f), Palette.Plum.WithAlpha(0.22f)));
    }
}
