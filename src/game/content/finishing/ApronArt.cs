using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Finishing;

/// <summary>
/// The seven apron textures (ApronA to ApronG, numbered 1 to 7): the salon cape over the seated
/// customer's shoulders, seen from behind, fastened at the neck. Drawn over <see cref="Area"/>, in
/// the seated figure's units around her head's centre.
/// </summary>
public static class ApronArt
{
    public const int Count = 7;
    public static readonly RectF Area = RectF.FromEdges(-196f, -256f, 196f, -56f);
    private const float PixelsPerUnit = 160f;

    private static readonly ToolFabric[] Styles =
    [
        new(Palette.Pink, ToolFabric.Print.Plain, Color.White),
        new(Palette.Lavender, ToolFabric.Print.Gingham, Color.White),
        new(Palette.Mint, ToolFabric.Print.Dots, Color.White),
        new(Color.Hex("#5B7FC0"), ToolFabric.Print.Stripes, Color.Hex("#8FB0E8")),
        new(Palette.Sunshine, ToolFabric.Print.Daisies, Color.White),
        new(Color.Hex("#FFB3C8"), ToolFabric.Print.Hearts, Color.Hex("#E8447A")),
        new(Color.Hex("#3B2F55"), ToolFabric.Print.Stars, Palette.CoinGold),
    ];

    // Shared while a customer wears it.
    private static readonly SweptCache<int, Texture> Drawn = new();

    /// <summary>The size of <see cref="Area"/> in world units.</summary>
    public static Vector2 Size => new(Area.Width / 100f, Area.Height / 100f);

    /// <summary>An apron texture as a sprite drawn at <see cref="Size"/> over <see cref="Area"/>, around the head's centre.</summary>
    public static Sprite Sprite(Texture texture) =>
        new(texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(-Area.Left / Area.Width, -Area.Bottom / Area.Height), texture.Name, PixelsPerUnit);

    /// <summary>Apron <paramref name="number"/> (1 to 7).</summary>
    public static Texture Texture(int number) => Drawn.GetOrMake(number, n => SpriteMaker.Make("Apron" + n, Area.Width, Area.Height, p => Draw(p, Styles[n - 1]), null, PixelsPerUnit).Texture);

    private static void Draw(TexturePainter p, ToolFabric fabric)
    {
        var o = new Vector2(-Area.Left, -Area.Bottom);
        var cape = new VectorPath().MoveTo(o + new Vector2(-40f, -64f))
            .QuadTo(o + new Vector2(-96f, -88f), o + new Vector2(-150f, -118f))
            .QuadTo(o + new Vector2(-192f, -142f), o + new Vector2(-184f, -196f))
            .QuadTo(o + new Vector2(-100f, -258f), o + new Vector2(0f, -250f))
            .QuadTo(o + new Vector2(100f, -258f), o + new Vector2(184f, -196f))
            .QuadTo(o + new Vector2(192f, -142f), o + new Vector2(150f, -118f))
            .QuadTo(o + new Vector2(96f, -88f), o + new Vector2(40f, -64f)).Close();
        p.DropShadow(cape, new Vector2(0f, -4f), 6f, Palette.Shadow);
        fabric.Cover(p, cape, 12f);
        // Soft folds falling from the shoulders.
        var fold = fabric.Base.Darker(0.35f).WithAlpha(0.35f);
        foreach (var x in new[] { -110f, -50f, 50f, 110f })
        {
            p.StrokeBezier(o + new Vector2(x * 0.6f, -100f), o + new Vector2(x * 0.8f, -150f), o + new Vector2(x, -200f), o + new Vector2(x * 1.05f, -236f), 3f, fold);
        }
        var collar = VectorPath.RoundedRect(new RectF(o.X - 46f, o.Y - 92f, 92f, 26f), 12f);
        p.Fill(collar, fabric.Base.Darker(0.15f));
        p.Stroke(collar, 2f, fabric.Base.Darker(0.45f));
        p.FillCircle(o + new Vector2(0f, -79f), 6f, Color.White);
        p.StrokeCircle(o + new Vector2(0f, -79f), 6f, 1.6f, fabric.Base.Darker(0.45f));
    }
}
