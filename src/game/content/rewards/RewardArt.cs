/*
 * Draws the reward sprites in code and keeps them for reuse. Each property passes a name, a size
 * and a drawing method to Get, which runs the drawing only when this instance has no sprite of
 * that name yet. Drawing coordinates are in the sprite's own pixels with y pointing up, and shapes
 * are painted back to front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Ui;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Rewards;

/// <summary>The reward screens' sprites, each drawn the first time it is asked for and then shared.</summary>
public sealed class RewardArt
{
    public const float RaysSize = 520f;
    public const float StarSize = 96f;
    public const float HeartSize = 40f;
    public const float JarWidth = 220f;
    public const float JarHeight = 250f;
    public const float ConfettiSize = 24f;

    /// <summary>
    /// Keyed by name alone, so each differently drawn sprite needs a name of its own; the cache
    /// belongs to the instance, and going through Shared is what avoids drawing twice.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public static RewardArt Shared { get; } = new();

    public Sprite RaysGold => Get("RaysGold", RaysSize, RaysSize, p => Rays(p, Palette.Sunshine, 12));
    public Sprite RaysPink => Get("RaysPink", RaysSize, RaysSize, p => Rays(p, Palette.Pink, 9));
    public Sprite RaysBlue => Get("RaysBlue", RaysSize, RaysSize, p => Rays(p, Color.Hex("#8FC8FF"), 12));
    public Sprite RaysPurple => Get("RaysPurple", RaysSize, RaysSize, p => Rays(p, Palette.Lavender, 9));
    public Sprite Star => Get("Star", StarSize, StarSize, p => DrawStar(p, Palette.Sunshine, Palette.CoinGold.Darker(0.2f)));
    public Sprite StarSlot => Get("StarSlot", StarSize, StarSize, p => DrawStar(p, Palette.DisabledGrey.Lighter(0.3f), Palette.DisabledGrey));
    public Sprite Heart => Get("Heart", HeartSize, HeartSize, DrawHeart);
    public Sprite TipJar => Get("TipJar", JarWidth, JarHeight, DrawJar);
    public Sprite Confetti => Get("Confetti", ConfettiSize, ConfettiSize, p => p.FillRoundedRect(new RectF(4f, 8f, 16f, 8f), 3f, Color.White));

    /// <summary>Soft beams turning round the middle, fading out towards the edge.</summary>
    private static void Rays(TexturePainter p, Color colour, int beams)
    {
        var c = new Vector2(RaysSize / 2f, RaysSize / 2f);
        var r = RaysSize / 2f;
        p.FillCircle(c, r, Paint.Radial(c, r, colour.WithAlpha(0.45f), colour.WithAlpha(0f)));
        for (var i = 0; i < beams; i++)
        {
            var a = i * MathF.Tau / beams;
            // Half a beam's angle, making each beam 45% of the spacing: 12 beams stand 30 degrees
            // apart and are 13.5 wide, 9 stand 40 apart and are 18 wide.
            var half = MathF.PI / beams * 0.45f;
            Vector2 At(float angle) => c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            // The triangle's outer side is a straight chord, but it lies so near radius r that the
            // paint has almost faded out there.
            p.FillPolygon([c, At(a - half), At(a + half)], Paint.Radial(c, r, colour.WithAlpha(0.8f), colour.WithAlpha(0f)));
        }
    }

    private static void DrawStar(TexturePainter p, Color fill, Color rim)
    {
        var c = new Vector2(StarSize / 2f, StarSize / 2f - 2f);
        // The darker copy goes first and 3 pixels lower, so it shows only as a thickness under the
        // star; the outline comes after the fill to stay whole.
        p.Fill(CoinArt.Star(c + new Vector2(0f, -3f), 44f, 20f), rim.Darker(0.2f));
        p.Fill(CoinArt.Star(c, 44f, 20f), Paint.Linear(c + new Vector2(0f, 40f), fill.Lighter(0.25f), c - new Vector2(0f, 40f), fill));
        p.Stroke(CoinArt.Star(c, 44f, 20f), 3f, rim);
        p.FillEllipse(c + new Vector2(-10f, 14f), new Vector2(8f, 4f), Color.White.WithAlpha(0.55f));
    }

    private static void DrawHeart(TexturePainter p)
    {
        // Runs from the bottom tip up the left side to the dip at (20, 30) and back down the
        // right. The halves mirror each other about x = 20, so a point moved on one side needs its
        // partner moved to 40 - x.
        var path = new VectorPath().MoveTo(20f, 4f)
            .CubicTo(new Vector2(6f, 14f), new Vector2(0f, 24f), new Vector2(10f, 34f))
            .CubicTo(new Vector2(15f, 38f), new Vector2(19f, 34f), new Vector2(20f, 30f))
            .CubicTo(new Vector2(21f, 34f), new Vector2(25f, 38f), new Vector2(30f, 34f))
            .CubicTo(new Vector2(40f, 24f), new Vector2(34f, 14f), new Vector2(20f, 4f)).Close();
        p.Fill(path, Color.Hex("#FF4F7B"));
        p.FillEllipse(new Vector2(12f, 27f), new Vector2(4f, 2.5f), Color.White.WithAlpha(0.6f));
    }

    /// <summary>The jar's glass, in the sprite's pixels.</summary>
    internal static readonly RectF JarGlass = new(22f, 10f, 176f, 190f);

    internal static readonly Vector2 JarCoinRadius = new(19f, 11f);
    /// <summary>
    /// Less than a coin's width of 38, so neighbours in a row overlap by 4 pixels.
    /// </summary>
    private const float JarCoinStep = 34f;
    private const int JarCoinRows = 6;

    /// <summary>
    /// The coins' centres in the jar, row by row from the bottom: five to a row, every other row
    /// one fewer and shifted half a coin so it sits in the gaps, each row centred in the glass.
    /// </summary>
    internal static IEnumerable<Vector2> JarCoins()
    {
        var middle = JarGlass.Center.X;
        for (var row = 0; row < JarCoinRows; row++)
        {
            // With the middle at 110, a row of five has centres from 42 to 178 and a row of four
            // from 59 to 161. With the radius of 19 the wide row spans 23 to 197, just inside the
            // glass (22 to 198), so a larger step or radius would be cut by the clip in DrawJar.
            var count = row % 2 == 0 ? 5 : 4;
            for (var col = 0; col < count; col++)
                yield return new Vector2(middle + (col - (count - 1) / 2f) * JarCoinStep, 30f + row * 22f);
        }
    }

    /// <summary>A glass jar full of coins, with a pink ribbon round its neck.</summary>
    private static void DrawJar(TexturePainter p)
    {
        var glass = VectorPath.RoundedRect(JarGlass, 44f);
        p.DropShadow(glass, new Vector2(0f, -6f), 10f, Palette.Shadow);
        p.Fill(glass, Color.Hex("#E8F6FF").WithAlpha(0.85f));
        // The outer coins of the bottom row reach past the glass's rounded corners, so they are
        // clipped to it.
        p.PushClip(glass);
        foreach (var c in JarCoins())
        {
            p.FillEllipse(c, JarCoinRadius, Palette.CoinGold.Darker(0.25f));
            // The bright face is 2 pixels smaller in radius and 2 higher, so the tops meet and 4
            // pixels of the dark coin show below as its edge.
            p.FillEllipse(c + new Vector2(0f, 2f), JarCoinRadius - new Vector2(2f, 2f), Paint.Linear(c - new Vector2(0f, 9f), Palette.CoinGold, c + new Vector2(0f, 11f), Palette.Sunshine));
        }
        // Has to come before the outline and neck: half the outline's width and most of the neck
        // lie outside the glass.
        p.PopClip();
        p.Stroke(glass, 5f, Color.Hex("#9CCBEA"));
        p.FillRoundedRect(new RectF(46f, 196f, 128f, 34f), 12f, Palette.Lavender.Darker(0.1f));
        // Painted after the neck piece to cover where it meets the glass, whose top is at 200.
        p.FillRoundedRect(new RectF(40f, 186f, 140f, 18f), 9f, Palette.Pink);
        p.FillEllipse(new Vector2(60f, 120f), new Vector2(10f, 40f), Color.White.WithAlpha(0.45f));
    }

    private Sprite Get(string name, float width, float height, Action<TexturePainter> draw)
    {
        // On a hit the size and drawing passed in are ignored.
        if (!_sprites.TryGetValue(name, out var sprite))
        {
            sprite = UiSprite.Make(name, width, height, draw);
            _sprites[name] = sprite;
        }
        return sprite;
    }
}
