using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// Every sprite of the room, drawn on first use and kept, so switching a level back and forth
/// never draws twice. Pieces the cameras come close to are drawn at a finer resolution.
/// </summary>
public sealed class SalonArt
{
    public const float DetailPixelsPerUnit = 200f;

    /// <summary>The mirror is large and seen behind the head in close-ups: finer than the room, coarser than the chair.</summary>
    private const float MirrorPixelsPerUnit = 150f;

    private static readonly Vector2 BottomCenter = new(0.5f, 0f);

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The art the game shares; it only ever holds finished drawings.</summary>
    public static SalonArt Shared { get; } = new();

    /// <summary>The back wall for a wall level (levels below 1 look like level 1), its light painted in.</summary>
    public Sprite Wall(int level) => Get("Wall" + Math.Clamp(level, 1, SalonLook.MaxWall),
        WallArt.Width, WallArt.Height, p => Lit(p, level, WallArt.Draw, WallArt.DrawShade), BottomCenter);

    /// <summary>The floor for a floor level, its light painted in, placed by the middle of its back edge.</summary>
    public Sprite Floor(int level) => Get("Floor" + Math.Clamp(level, 1, SalonLook.MaxFloor),
        FloorArt.Width, FloorArt.Height, p => Lit(p, level, FloorArt.Draw, FloorArt.DrawShade), new Vector2(0.5f, 1f));

    public Sprite Skirting => Get("Skirting", WallArt.Width, SkirtingArt.Height, SkirtingArt.Draw, BottomCenter);

    public Sprite Door => Get("Door", DoorArt.Width, DoorArt.Height, DoorArt.Draw, Standing(DoorArt.Foot, DoorArt.Height));

    public Sprite Counter => Get("Counter", CounterArt.Width, CounterArt.Height, CounterArt.Draw, Standing(CounterArt.Foot, CounterArt.Height));

    public Sprite Sign => Get("Sign", WallDecorArt.SignWidth, WallDecorArt.SignHeight, WallDecorArt.DrawSign, Center);

    public Sprite Clock => Get("Clock", WallDecorArt.ClockSize, WallDecorArt.ClockSize, WallDecorArt.DrawClock, Center);

    public Sprite Poster => Get("Poster", WallDecorArt.PosterWidth, WallDecorArt.PosterHeight, WallDecorArt.DrawPoster, Center);

    public Sprite ChairBase => Get("ChairBase", ChairArt.BaseWidth, ChairArt.BaseHeight, ChairArt.DrawBase,
        Standing(ChairArt.Foot, ChairArt.BaseHeight), DetailPixelsPerUnit);

    /// <summary>Placed by the middle of its bottom edge, on the seat.</summary>
    public Sprite ChairBack => Get("ChairBack", ChairArt.BackWidth, ChairArt.BackHeight, ChairArt.DrawBack, BottomCenter, DetailPixelsPerUnit);

    public Sprite Mirror => Get("Mirror", MirrorArt.Width, MirrorArt.Height, MirrorArt.Draw, Center, MirrorPixelsPerUnit);

    /// <summary>Only the glass's highlights, cut to where they are: the frame around them would be drawn for nothing.</summary>
    public Sprite MirrorShine => Get("MirrorShine", MirrorArt.Width, MirrorArt.Height, MirrorArt.DrawShine, Center, MirrorPixelsPerUnit, trim: true);

    public Sprite Basin => Get("Basin", BasinArt.Width, BasinArt.Height, BasinArt.Draw, Standing(BasinArt.Foot, BasinArt.Height), DetailPixelsPerUnit);

    /// <summary>An interior piece in one of its variants (1 to <see cref="InteriorPiece.Variants"/>).</summary>
    public Sprite Interior(InteriorPiece piece, int variant)
    {
        var v = Math.Clamp(variant, 1, InteriorPiece.Variants);
        return Get(piece.Name + v, piece.Width, piece.Height, p => piece.Draw(p, v), piece.Pivot);
    }

    private static Vector2 Center => new(0.5f, 0.5f);

    // The light lies on the surface in the same drawing: one opaque sprite, not a translucent one over it.
    private static void Lit(TexturePainter p, int level, Action<TexturePainter, int> draw, Action<TexturePainter> light)
    {
        draw(p, level);
        light(p);
    }

    private static Vector2 Standing(float foot, float height) => new(0.5f, foot / height);

    /// <summary>The cached sprite of that name, or a new drawing of <paramref name="width"/> × <paramref name="height"/> hundredths of a unit.</summary>
    private Sprite Get(string name, float width, float height, Action<TexturePainter> draw, Vector2 pivot,
        float pixelsPerUnit = SpriteMaker.DefaultPixelsPerUnit, bool trim = false)
    {
        if (!_sprites.TryGetValue(name, out var sprite))
        {
            sprite = SpriteMaker.Make(name, width, height, draw, pivot, pixelsPerUnit);
            if (trim) sprite = SpriteMaker.Trimmed(sprite);
            _sprites[name] = sprite;
        }
        return sprite;
    }
}
