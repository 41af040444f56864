using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Finishing;

/// <summary>
/// The six glove textures (GloveA to GloveF, numbered 1 to 6): a right hand in a rubber glove,
/// palm towards us, fingers up, with a rolled cuff. The left hand shows the same texture mirrored.
/// </summary>
public static class GloveArt
{
    public const int Count = 6;
    public const float Width = 100f;
    public const float Height = 132f;
    private const float PixelsPerUnit = 240f;

    private static readonly ToolFabric[] Styles =
    [
        new(Palette.Pink, ToolFabric.Print.Plain, Color.White),
        new(Palette.Lavender, ToolFabric.Print.Dots, Color.White),
        new(Palette.Mint, ToolFabric.Print.Stripes, Color.White.WithAlpha(0.7f)),
        new(Palette.Sunshine, ToolFabric.Print.Hearts, Color.Hex("#FF5C8A")),
        new(Color.Hex("#6FB7F2"), ToolFabric.Print.Stars, Color.White),
        new(Color.Hex("#4A3A66"), ToolFabric.Print.Stars, Palette.CoinGold),
    ];

    // Shared while a customer wears it.
    private static readonly SweptCache<int, Texture> Drawn = new();

    /// <summary>Glove <paramref name="number"/> (1 to 6).</summary>
    public static Texture Texture(int number) => Drawn.GetOrMake(number, n => SpriteMaker.Make("Glove" + n, Width, Height, p => Draw(p, Styles[n - 1]), null, PixelsPerUnit).Texture);

    private static void Draw(TexturePainter p, ToolFabric fabric)
    {
        var hand = Hand();
        p.DropShadow(hand, new Vector2(2f, -3f), 4f, Palette.Shadow);
        fabric.Cover(p, hand, 9f);
        // Creases at the knuckles and a shine on the palm.
        var crease = fabric.Base.Darker(0.3f).WithAlpha(0.6f);
        foreach (var x in new[] { 30f, 45f, 60f, 74f }) p.StrokeLine(new Vector2(x - 4f, 80f), new Vector2(x + 4f, 80f), 1.6f, crease);
        p.FillEllipse(new Vector2(40f, 60f), new Vector2(7f, 12f), Color.White.WithAlpha(0.35f));
        var cuff = VectorPath.RoundedRect(new RectF(20f, 4f, 58f, 20f), 8f);
        p.Fill(cuff, fabric.Base.Darker(0.12f));
        p.Stroke(cuff, 1.6f, fabric.Base.Darker(0.45f));
        p.StrokeLine(new Vector2(24f, 14f), new Vector2(74f, 14f), 1.4f, Color.White.WithAlpha(0.5f));
    }

    /// <summary>Palm, four fingers and the thumb out to the left, as one outline.</summary>
    private static VectorPath Hand()
    {
        var path = new VectorPath().MoveTo(new Vector2(24f, 14f))
            .LineTo(new Vector2(22f, 52f))
            .QuadTo(new Vector2(8f, 66f), new Vector2(6f, 84f))
            .QuadTo(new Vector2(8f, 92f), new Vector2(16f, 88f))
            .QuadTo(new Vector2(22f, 76f), new Vector2(28f, 72f));
        Finger(path, 28f, 110f);
        Finger(path, 44f, 124f);
        Finger(path, 60f, 120f);
        Finger(path, 75f, 104f);
        return path.QuadTo(new Vector2(92f, 60f), new Vector2(80f, 34f)).LineTo(new Vector2(76f, 14f)).Close();
    }

    /// <summary>A finger 14 wide from <paramref name="left"/>, rounded at <paramref name="tip"/>.</summary>
    private static void Finger(VectorPath path, float left, float tip) =>
        path.LineTo(new Vector2(left, tip - 7f))
            .QuadTo(new Vector2(left + 7f, tip + 4f), new Vector2(left + 14f, tip - 7f))
            .LineTo(new Vector2(left + 14f, 74f));
}
