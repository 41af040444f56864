using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Salon;

/// <summary>
/// Every sprite of the room, drawn on first use and kept, so switching a level back and forth
/// never draws twice. Pieces the cameras come close to are drawn at a finer resolution. A room's
/// sprites can be drawn ahead, side by side on worker threads (<see cref="Prepare"/>).
/// </summary>
public sealed class SalonArt
{
    public const float DetailPixelsPerUnit = 200f;

    /// <summary>The mirror is large and seen behind the head in close-ups: finer than the room, coarser than the chair.</summary>
    private const float MirrorPixelsPerUnit = 150f;

    private static readonly Vector2 BottomCenter = new(0.5f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    private static readonly SpriteRecipe SkirtingRecipe = new("Skirting", WallArt.Width, SkirtingArt.Height, SkirtingArt.Draw, BottomCenter);
    private static readonly SpriteRecipe DoorRecipe = new("Door", DoorArt.Width, DoorArt.Height, DoorArt.Draw, Standing(DoorArt.Foot, DoorArt.Height));
    private static readonly SpriteRecipe CounterRecipe = new("Counter", CounterArt.Width, CounterArt.Height, CounterArt.Draw, Standing(CounterArt.Foot, CounterArt.Height));
    private static readonly SpriteRecipe SignRecipe = new("Sign", WallDecorArt.SignWidth, WallDecorArt.SignHeight, WallDecorArt.DrawSign, Center);
    private static readonly SpriteRecipe ClockRecipe = new("Clock", WallDecorArt.ClockSize, WallDecorArt.ClockSize, WallDecorArt.DrawClock, Center);
    private static readonly SpriteRecipe PosterRecipe = new("Poster", WallDecorArt.PosterWidth, WallDecorArt.PosterHeight, WallDecorArt.DrawPoster, Center);

    private static readonly SpriteRecipe ChairBaseRecipe = new("ChairBase", ChairArt.BaseWidth, ChairArt.BaseHeight, ChairArt.DrawBase,
        Standing(ChairArt.Foot, ChairArt.BaseHeight), DetailPixelsPerUnit);

    private static readonly SpriteRecipe ChairBackRecipe = new("ChairBack", ChairArt.BackWidth, ChairArt.BackHeight, ChairArt.DrawBack, BottomCenter, DetailPixelsPerUnit);
    private static readonly SpriteRecipe MirrorRecipe = new("Mirror", MirrorArt.Width, MirrorArt.Height, MirrorArt.Draw, Center, MirrorPixelsPerUnit);

    // Only the glass's highlights, cut to where they are: the frame around them would be drawn for nothing.
    private static readonly SpriteRecipe MirrorShineRecipe = new("MirrorShine", MirrorArt.Width, MirrorArt.Height, MirrorArt.DrawShine, Center, MirrorPixelsPerUnit, Trim: true);

    private static readonly SpriteRecipe BasinRecipe = new("Basin", BasinArt.Width, BasinArt.Height, BasinArt.Draw,
        Standing(BasinArt.Foot, BasinArt.Height), DetailPixelsPerUnit);

    /// <summary>The pieces every room shows whatever its levels.</summary>
    private static readonly SpriteRecipe[] Fixed =
    [
        SkirtingRecipe, DoorRecipe, CounterRecipe, SignRecipe, ClockRecipe, PosterRecipe,
        ChairBaseRecipe, ChairBackRecipe, MirrorRecipe, MirrorShineRecipe, BasinRecipe,
    ];

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The art the game shares; it only ever holds finished drawings.</summary>
    public static SalonArt Shared { get; } = new();

    /// <summary>The back wall for a wall level (levels below 1 look like level 1), its light painted in.</summary>
    public Sprite Wall(int level) => Get(WallRecipe(level));

    /// <summary>The floor for a floor level, its light painted in, placed by the middle of its back edge.</summary>
    public Sprite Floor(int level) => Get(FloorRecipe(level));

    public Sprite Skirting => Get(SkirtingRecipe);
    public Sprite Door => Get(DoorRecipe);
    public Sprite Counter => Get(CounterRecipe);
    public Sprite Sign => Get(SignRecipe);
    public Sprite Clock => Get(ClockRecipe);
    public Sprite Poster => Get(PosterRecipe);
    public Sprite ChairBase => Get(ChairBaseRecipe);

    /// <summary>Placed by the middle of its bottom edge, on the seat.</summary>
    public Sprite ChairBack => Get(ChairBackRecipe);

    public Sprite Mirror => Get(MirrorRecipe);

    /// <summary>The glass's highlights, over whatever the mirror shows.</summary>
    public Sprite MirrorShine => Get(MirrorShineRecipe);

    public Sprite Basin => Get(BasinRecipe);

    /// <summary>An interior piece in one of its variants (1 to <see cref="InteriorPiece.Variants"/>).</summary>
    public Sprite Interior(InteriorPiece piece, int variant) => Get(InteriorRecipe(piece, variant));

    /// <summary>
    /// Draws every sprite a room of <paramref name="look"/> shows and is not drawn yet, on worker
    /// threads (the drawings share nothing), and keeps them once all are done.
    /// </summary>
    public void Prepare(SalonLook look)
    {
        var wanted = new List<SpriteRecipe> { WallRecipe(look.Wall), FloorRecipe(look.Floor) };
        wanted.AddRange(Fixed);
        var variant = InteriorPiece.VariantFor(look.Interior);
        for (var i = 0; i < InteriorPiece.All.Count; i++)
        {
            if (look.Interior >= i + 2) wanted.Add(InteriorRecipe(InteriorPiece.All[i], variant));
        }
        wanted.RemoveAll(recipe => _sprites.ContainsKey(recipe.Name));
        var drawn = new Sprite[wanted.Count];
        Parallel.For(0, wanted.Count, i => drawn[i] = wanted[i].Make());
        for (var i = 0; i < drawn.Length; i++) _sprites[wanted[i].Name] = drawn[i];
    }

    private static SpriteRecipe WallRecipe(int level)
    {
        var shown = Math.Clamp(level, 1, SalonLook.MaxWall);
        return new SpriteRecipe("Wall" + shown, WallArt.Width, WallArt.Height, p => Lit(p, shown, WallArt.Draw, WallArt.DrawShade), BottomCenter);
    }

    private static SpriteRecipe FloorRecipe(int level)
    {
        var shown = Math.Clamp(level, 1, SalonLook.MaxFloor);
        return new SpriteRecipe("Floor" + shown, FloorArt.Width, FloorArt.Height, p => Lit(p, shown, FloorArt.Draw, FloorArt.DrawShade), new Vector2(0.5f, 1f));
    }

    private static SpriteRecipe InteriorRecipe(InteriorPiece piece, int variant)
    {
        var v = Math.Clamp(variant, 1, InteriorPiece.Variants);
        return new SpriteRecipe(piece.Name + v, piece.Width, piece.Height, p => piece.Draw(p, v), piece.Pivot);
    }

    private static Vector2 Standing(float foot, float height) => new(0.5f, foot / height);

    // The light lies on the surface in the same drawing: one opaque sprite, not a translucent one over it.
    private static void Lit(TexturePainter p, int level, Action<TexturePainter, int> draw, Action<TexturePainter> light)
    {
        draw(p, level);
        light(p);
        p.MakeOpaque();
    }

    /// <summary>The cached sprite of the recipe's name, or a new drawing of it.</summary>
    private Sprite Get(SpriteRecipe recipe)
    {
        if (!_sprites.TryGetValue(recipe.Name, out var sprite))
        {
            sprite = recipe.Make();
            _sprites[recipe.Name] = sprite;
        }
        return sprite;
    }
}
