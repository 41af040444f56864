/*
 * Paints the repeating textures that dresses are made up in, on demand and shared through one
 * cache. Normal and Vip check the number and turn it into a cache key; on a miss the matching
 * weave method picks a name, a ground colour and a motif. Make then runs that motif nine times,
 * shifted by whole tiles, so each motif method must draw relative to the offset it receives and
 * look the same on every pass. Heart and Star supply outlines to the motifs.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Customer;

/// <summary>
/// The dress fabrics: eight for ordinary customers and two richer ones for VIPs, each a seamless
/// tile (motifs that cross an edge come back on the other side).
/// </summary>
public static class DressFabrics
{
    /// <summary>
    /// Goes together with the cases in WeaveNormal: its last case catches every other number, so
    /// raising this alone would repeat the cherries.
    /// </summary>
    public const int NormalCount = 8;
    public const int VipCount = 2;
    /// <summary>
    /// Tile side in pixels. The motifs' spacings of 64, 32 and 16 divide it evenly, and their fixed
    /// spots are laid out for 128, so another size would break the pattern.
    /// </summary>
    public const int Size = 128;

    /// <summary>How much of a dress one tile covers, in drawing units (a hundredth of a world unit).</summary>
    public const float TileUnits = 46f;

    // Shared while a customer wears it.
    private static readonly SweptCache<int, Texture> Made = new();

    /// <summary>Ordinary fabric 1 to 8, shared while worn.</summary>
    public static Texture Normal(int number)
    {
        if (number < 1 || number > NormalCount) throw new ArgumentOutOfRangeException(nameof(number), number, "ordinary fabrics are 1 to 8");
        return Shared(number, WeaveNormal);
    }

    /// <summary>VIP fabric 1 (golden sequins) or 2 (violet velvet with sparkles), shared while worn.</summary>
    public static Texture Vip(int number)
    {
        if (number < 1 || number > VipCount) throw new ArgumentOutOfRangeException(nameof(number), number, "VIP fabrics are 1 and 2");
        // VIP keys are negative to keep them apart from ordinary ones in the shared cache: VIP 1
        // is stored under -1, and the lambda turns it back to 1 for weaving.
        return Shared(-number, n => WeaveVip(-n));
    }

    private static Texture Shared(int key, Func<int, Texture> weave) => Made.GetOrMake(key, weave);

    private static Texture WeaveNormal(int number) => number switch
    {
        1 => Make("Dots", Palette.Pink, (p, at) => Dots(p, at, Color.White, 9f)),
        2 => Make("Stripes", Color.White, (p, at) => Stripes(p, at, Palette.Mint)),
        3 => Make("Blossom", Palette.Lavender, (p, at) => Blossoms(p, at)),
        4 => Make("Gingham", Color.White, (p, at) => Gingham(p, at, Palette.Sunshine)),
        5 => Make("Hearts", Palette.Sky, (p, at) => Hearts(p, at)),
        6 => Make("Stars", Color.Hex("#FF9F8A"), (p, at) => Stars(p, at, Color.White.WithAlpha(0.92f), 9f)),
        7 => Make("Leaves", Color.Hex("#FFE0C7"), (p, at) => Leaves(p, at)),
        _ => Make("Cherries", Palette.Cream, (p, at) => Cherries(p, at)),
    };

    private static Texture WeaveVip(int number) => number == 1
        ? Make("GoldSequins", Color.Hex("#F2C14E"), (p, at) => Sequins(p, at, Color.Hex("#FFE9A8"), Color.Hex("#C9922A")))
        : Make("VioletVelvet", Color.Hex("#7B4FD6"), (p, at) => Velvet(p, at));

    /// <summary>
    /// The order matters: the ground wipes the tile, the motifs go over it, and the grain comes
    /// last so it covers both.
    /// </summary>
    private static Texture Make(string name, Color ground, Action<TexturePainter, Vector2> motif)
    {
        var texture = new Texture(Size, Size, "Fabric" + name);
        var p = new TexturePainter(texture);
        p.Clear(ground);
        // Every motif is drawn again one tile away on each side, so the tile repeats without seams.
        for (var dy = -1; dy <= 1; dy++)
        {
            // A blossom at x 120 reaches 12.5 pixels out, to 132.5; the pass shifted by -128 draws
            // the missing 4.5 pixels at the left edge.
            for (var dx = -1; dx <= 1; dx++) motif(p, new Vector2(dx * Size, dy * Size));
        }
        p.Grain(p.Area, 0.035f, 6f, name.Length * 13, 3f);
        return texture;
    }

    /// <summary>
    /// Two grids of 64 pixel spacing, one shifted by half a step, give a staggered pattern. Dots of
    /// the second grid at 0 lie across the tile's edge and are completed by the shifted passes.
    /// </summary>
    private static void Dots(TexturePainter p, Vector2 at, Color dot, float r)
    {
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                p.FillCircle(at + new Vector2(32f + i * 64f, 32f + j * 64f), r, dot);
                p.FillCircle(at + new Vector2(i * 64f, j * 64f), r, dot);
            }
        }
    }

    /// <summary>
    /// Each 32 pixel repeat is a 16 pixel band, a gap of 4, a faint 3 pixel line and a gap of 9.
    /// </summary>
    private static void Stripes(TexturePainter p, Vector2 at, Color band)
    {
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(new RectF(at.X + i * 32f, at.Y, 16f, Size), band);
            p.FillRect(new RectF(at.X + i * 32f + 20f, at.Y, 3f, Size), band.WithAlpha(0.55f));
        }
    }

    private static void Blossoms(TexturePainter p, Vector2 at)
    {
        Vector2[] spots = [new(30f, 34f), new(94f, 30f), new(62f, 92f), new(4f, 100f), new(120f, 78f)];
        for (var k = 0; k < spots.Length; k++)
        {
            var c = at + spots[k];
            var size = k % 2 == 0 ? 1f : 0.7f;
            for (var petal = 0; petal < 5; petal++)
            {
                // Five petals 72 degrees apart, each flower turned 20 degrees more than the last
                // so they do not look stamped.
                var a = (petal * 72f + k * 20f) * MathF.PI / 180f;
                p.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 7f * size, 5.5f * size, Color.White);
            }
            p.FillCircle(c, 4.2f * size, Palette.Sunshine);
        }
    }

    private static void Gingham(TexturePainter p, Vector2 at, Color check)
    {
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(new RectF(at.X + i * 32f, at.Y, 16f, Size), check.WithAlpha(0.55f));
            // Where the bands cross, the second translucent layer deepens the first: 1 - 0.45 ×
            // 0.45, about 0.8 cover against 0.55 elsewhere.
            p.FillRect(new RectF(at.X, at.Y + i * 32f, Size, 16f), check.WithAlpha(0.55f));
        }
    }

    private static void Hearts(TexturePainter p, Vector2 at)
    {
        Vector2[] spots = [new(32f, 32f), new(96f, 96f)];
        Vector2[] small = [new(96f, 32f), new(32f, 96f)];
        foreach (var s in spots) p.Fill(Heart(at + s, 12f), Palette.Pink);
        foreach (var s in small) p.Fill(Heart(at + s, 8f), Color.White);
    }

    private static void Stars(TexturePainter p, Vector2 at, Color star, float r)
    {
        Vector2[] spots = [new(24f, 28f), new(88f, 20f), new(56f, 80f), new(118f, 96f), new(10f, 108f)];
        // Even spots get the full radius and odd ones 0.6 of it, 9 and 5.4 for the Stars fabric,
        // each turned 11 degrees further.
        for (var k = 0; k < spots.Length; k++) p.Fill(Star(at + spots[k], k % 2 == 0 ? r : r * 0.6f, k * 11f), star);
    }

    private static void Leaves(TexturePainter p, Vector2 at)
    {
        Vector2[] spots = [new(30f, 30f), new(94f, 40f), new(60f, 96f), new(120f, 110f), new(6f, 84f)];
        for (var k = 0; k < spots.Length; k++)
        {
            var c = at + spots[k];
            var dir = new Vector2(MathF.Cos(k * 1.3f), MathF.Sin(k * 1.3f)) * 11f;
            // Used as a curve's control point, so the edge bulges only half as far: 11 × 0.45 is
            // 4.95, giving a leaf about 5 pixels wide and 22 long.
            var normal = new Vector2(-dir.Y, dir.X) * 0.45f;
            var leaf = new VectorPath().MoveTo(c - dir).QuadTo(c + normal, c + dir).QuadTo(c - normal, c - dir).Close();
            p.Fill(leaf, k % 2 == 0 ? Palette.Leaf : Palette.Mint.Darker(0.1f));
            p.StrokeLine(c - dir * 0.8f, c + dir * 0.8f, 1.4f, Palette.LeafDark.WithAlpha(0.6f));
        }
    }

    private static void Cherries(TexturePainter p, Vector2 at)
    {
        Vector2[] spots = [new(34f, 36f), new(98f, 100f)];
        foreach (var s in spots)
        {
            var c = at + s;
            // Both stalks end at (3, 14), where the leaf covers the join; the fruits are drawn
            // afterwards to hide the stalks' other ends.
            p.StrokeBezier(c + new Vector2(-7f, -6f), c + new Vector2(-6f, 6f), c + new Vector2(0f, 12f), c + new Vector2(3f, 14f), 2f, Palette.LeafDark);
            p.StrokeBezier(c + new Vector2(8f, -4f), c + new Vector2(6f, 6f), c + new Vector2(4f, 12f), c + new Vector2(3f, 14f), 2f, Palette.LeafDark);
            p.FillEllipse(c + new Vector2(7f, 16f), new Vector2(6f, 3f), Palette.Leaf);
            foreach (var b in new[] { new Vector2(-7f, -9f), new Vector2(8f, -7f) })
            {
                p.FillCircle(c + b, 7f, Color.Hex("#E8445A"));
                p.FillCircle(c + b + new Vector2(-2.4f, 2.4f), 2f, Color.White.WithAlpha(0.7f));
            }
        }
        p.FillCircle(at + new Vector2(98f, 30f), 3f, Palette.Pink.WithAlpha(0.5f));
        p.FillCircle(at + new Vector2(30f, 96f), 3f, Palette.Pink.WithAlpha(0.5f));
    }

    private static void Sequins(TexturePainter p, Vector2 at, Color light, Color deep)
    {
        for (var j = 0; j < 8; j++)
        {
            for (var i = 0; i < 8; i++)
            {
                // Odd rows shift by half a step. With eight rows, an even number, the stagger
                // carries on unbroken into the next tile.
                var c = at + new Vector2(i * 16f + (j % 2) * 8f, j * 16f);
                // Hashes the sequin's indices, not its position, so its copies in the shifted
                // passes are lit alike and the seams match.
                var lit = Noise.Hash(i, j, 5) > 0.55f;
                p.FillCircle(c, 6.2f, lit ? light : deep.WithAlpha(0.6f));
                p.FillCircle(c + new Vector2(-1.6f, 1.6f), 1.8f, Color.White.WithAlpha(lit ? 0.9f : 0.35f));
            }
        }
    }

    private static void Velvet(TexturePainter p, Vector2 at)
    {
        // Lightens one half of the tile, which repeats as alternating bands 64 pixels wide.
        p.FillRect(new RectF(at.X, at.Y + 64f, Size, 64f), Color.Hex("#9066E6").WithAlpha(0.35f));
        Vector2[] spots = [new(20f, 24f), new(84f, 12f), new(52f, 70f), new(112f, 86f), new(12f, 110f), new(72f, 118f)];
        for (var k = 0; k < spots.Length; k++)
        {
            // Spots 0 and 3 get the larger four-pointed sparkle.
            p.Fill(Star(at + spots[k], k % 3 == 0 ? 7f : 4.5f, 0f, 4), Color.Hex("#E9E4FF"));
        }
    }

    /// <summary>
    /// Runs from the tip at the bottom up one side to the notch, 0.45 r above the centre, and back
    /// down the mirrored side.
    /// </summary>
    internal static VectorPath Heart(Vector2 c, float r) => new VectorPath()
        .MoveTo(c + new Vector2(0f, -r))
        .CubicTo(c + new Vector2(-r * 1.2f, -r * 0.2f), c + new Vector2(-r * 0.9f, r * 0.95f), c + new Vector2(0f, r * 0.45f))
        .CubicTo(c + new Vector2(r * 0.9f, r * 0.95f), c + new Vector2(r * 1.2f, -r * 0.2f), c + new Vector2(0f, -r)).Close();

    /// <summary>
    /// Alternates outer and inner corners, starting straight up at 90 degrees plus the turn. Five
    /// points make ten corners 36 degrees apart; four points use a smaller inner radius for a
    /// sharper sparkle, 2.45 for a radius of 7.
    /// </summary>
    internal static VectorPath Star(Vector2 c, float r, float turnDegrees, int points = 5)
    {
        var path = new VectorPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = (90f + turnDegrees + i * 180f / points) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? r : r * (points == 4 ? 0.35f : 0.45f);
            path.LineTo(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        return path.Close();
    }
}
