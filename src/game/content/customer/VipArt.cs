using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// A VIP's finery, painted light so the colour tables tint it: two pairs of sunglasses (frame and
/// lenses apart), hoop earrings, gem drops, a handbag of three parts and a silk scarf.
/// </summary>
internal static class VipArt
{
    public const int SunglassesCount = 2;
    private static readonly Color Light = Color.Hex("#F4F4F6");
    private static readonly Color LightShade = Color.Hex("#C9C9D2");
    private static readonly Color Line = Color.Hex("#8A8796");
    private static readonly RectF HeadArea = RectF.FromEdges(-54f, -50f, 56f, 40f);

    /// <summary>Frame of sunglasses 0 (cat-eye) or 1 (round), around the head's centre, on the walking figure's turned face.</summary>
    public static Sprite Frame(int variant) => Frame(variant, FaceLayout.Turned, "", FigureGeometry.PixelsPerUnit);

    /// <summary>The frame on a face looking straight out, drawn as finely as the mirror's face.</summary>
    public static Sprite FrontFrame(int variant) => Frame(variant, FaceLayout.Front, "Front", MirrorArt.PixelsPerUnit);

    /// <summary>The lenses of sunglasses <paramref name="variant"/>, to be tinted with the shade colour.</summary>
    public static Sprite Lenses(int variant) => Lenses(variant, FaceLayout.Turned, "", FigureGeometry.PixelsPerUnit);

    /// <summary>The lenses on a face looking straight out, drawn as finely as the mirror's face.</summary>
    public static Sprite FrontLenses(int variant) => Lenses(variant, FaceLayout.Front, "Front", MirrorArt.PixelsPerUnit);

    private static Sprite Frame(int variant, FaceLayout layout, string suffix, float pixelsPerUnit) => PartSprite.Make($"SunglassesFrame{variant}{suffix}", HeadArea, (p, o) =>
    {
        var (leftSize, rightSize) = LensSizes(layout);
        var left = Lens(variant, o + layout.LeftEye, leftSize, -1f);
        var right = Lens(variant, o + layout.RightEye, rightSize, 1f);
        p.Stroke(left, 3.4f, Line);
        p.Stroke(right, 3.4f, Line);
        p.Stroke(left, 2.2f, Light);
        p.Stroke(right, 2.2f, Light);
        var bridge = new VectorPath().MoveTo(o + layout.LeftEye + new Vector2(8f, 3f))
            .QuadTo(o + (layout.LeftEye + layout.RightEye) / 2f + new Vector2(0f, 6f), o + layout.RightEye + new Vector2(-9f, 3f));
        p.Stroke(bridge, 3.2f, Line);
        p.Stroke(bridge, 2f, Light);
        // The turned face shows the near temple only; a face looking out shows both going back.
        var temples = layout == FaceLayout.Turned ? 1 : 2;
        for (var t = 0; t < temples; t++)
        {
            var side = t == 0 ? -1f : 1f;
            var eye = t == 0 ? layout.LeftEye : layout.RightEye;
            var temple = new VectorPath().MoveTo(o + eye + new Vector2(side * 9f, 4f)).LineTo(o + new Vector2(side * 40f, 6f));
            p.Stroke(temple, 3f, Line);
            p.Stroke(temple, 1.8f, Light);
        }
    }, pixelsPerUnit);

    private static Sprite Lenses(int variant, FaceLayout layout, string suffix, float pixelsPerUnit) => PartSprite.Make($"SunglassesLenses{variant}{suffix}", HeadArea, (p, o) =>
    {
        var (leftSize, rightSize) = LensSizes(layout);
        foreach (var (centre, size, side) in new[] { (layout.LeftEye, leftSize, -1f), (layout.RightEye, rightSize, 1f) })
        {
            var lens = Lens(variant, o + centre, size, side);
            p.Fill(lens, Paint.Linear(o + centre + new Vector2(0f, 10f), Color.White.WithAlpha(0.82f), o + centre + new Vector2(0f, -10f), LightShade.WithAlpha(0.92f)));
            p.PushClip(lens);
            p.StrokeLine(o + centre + new Vector2(-6f * size, -2f), o + centre + new Vector2(1f, 9f), 2.6f, Color.White.WithAlpha(0.7f));
            p.PopClip();
        }
    }, pixelsPerUnit);

    /// <summary>Each lens as large as its eye against the nearer eye: the far one is smaller on a turned face.</summary>
    private static (float Left, float Right) LensSizes(FaceLayout layout)
    {
        var near = MathF.Max(layout.LeftEyeSize.X, layout.RightEyeSize.X);
        return (layout.LeftEyeSize.X / near, layout.RightEyeSize.X / near);
    }

    /// <summary>An earring of the pair, hanging from its lobe at the origin.</summary>
    public static Sprite Hoop(float pixelsPerUnit = FigureGeometry.PixelsPerUnit) => PartSprite.Make(Named("EarringHoop", pixelsPerUnit), RectF.FromEdges(-9f, -19f, 9f, 2f), (p, o) =>
    {
        var ring = VectorPath.Ellipse(o + new Vector2(0f, -8.5f), new Vector2(6.5f, 8f));
        p.Stroke(ring, 4.2f, Line);
        p.Stroke(ring, 2.6f, Paint.Linear(o + new Vector2(-6f, 0f), Light, o + new Vector2(6f, -16f), LightShade));
        p.FillCircle(o + new Vector2(-3.5f, -3.5f), 1f, Color.White);
    }, pixelsPerUnit);

    /// <summary>A gem drop on a stud, hanging from its lobe at the origin.</summary>
    public static Sprite GemDrop(float pixelsPerUnit = FigureGeometry.PixelsPerUnit) => PartSprite.Make(Named("EarringGem", pixelsPerUnit), RectF.FromEdges(-8f, -20f, 8f, 4f), (p, o) =>
    {
        p.FillCircle(o, 2.6f, Line);
        p.FillCircle(o, 1.8f, Light);
        var gem = VectorPath.Polygon([o + new Vector2(0f, -3.5f), o + new Vector2(5.5f, -9f), o + new Vector2(0f, -18f), o + new Vector2(-5.5f, -9f)]);
        Ink.Outlined(p, Line, 1.2f, (gem, Paint.Linear(o + new Vector2(-4f, -5f), Color.White, o + new Vector2(4f, -16f), LightShade)));
        p.FillPolygon([o + new Vector2(0f, -3.5f), o + new Vector2(5.5f, -9f), o + new Vector2(0f, -9f)], Color.White.WithAlpha(0.8f));
        p.StrokeLine(o + new Vector2(-5.5f, -9f), o + new Vector2(5.5f, -9f), 0.8f, Line.WithAlpha(0.6f));
    }, pixelsPerUnit);

    /// <summary>The handbag's top: the flap and the handle, around the near hand.</summary>
    public static Sprite BagTop() => Bag("HandbagTop", (p, o) =>
    {
        var handle = new VectorPath().MoveTo(o + new Vector2(-9f, -4f)).CubicTo(o + new Vector2(-9f, 16f), o + new Vector2(13f, 16f), o + new Vector2(13f, -4f));
        p.Stroke(handle, 4.6f, Line);
        p.Stroke(handle, 3f, Light);
        var flap = new VectorPath().MoveTo(o + new Vector2(-15f, -4f)).LineTo(o + new Vector2(19f, -4f))
            .LineTo(o + new Vector2(19f, -10f)).QuadTo(o + new Vector2(2f, -20f), o + new Vector2(-15f, -10f)).Close();
        Ink.Outlined(p, Line, 1.6f, (flap, Paint.Linear(o + new Vector2(0f, -4f), Color.White, o + new Vector2(0f, -16f), Light)));
    });

    /// <summary>The handbag's body, under its flap.</summary>
    public static Sprite BagBottom() => Bag("HandbagBottom", (p, o) =>
    {
        var body = new VectorPath().MoveTo(o + new Vector2(-15f, -4f)).LineTo(o + new Vector2(19f, -4f))
            .LineTo(o + new Vector2(21f, -30f)).QuadTo(o + new Vector2(21f, -34f), o + new Vector2(16f, -34f))
            .LineTo(o + new Vector2(-12f, -34f)).QuadTo(o + new Vector2(-17f, -34f), o + new Vector2(-17f, -30f)).Close();
        Ink.Outlined(p, Line, 1.6f, (body, Paint.Linear(o + new Vector2(10f, -6f), Light, o + new Vector2(-10f, -34f), LightShade)));
        p.StrokeLine(o + new Vector2(-13f, -30f), o + new Vector2(17f, -30f), 0.9f, Line.WithAlpha(0.5f));
    });

    /// <summary>The handbag's middle: a band and its clasp across the flap's edge.</summary>
    public static Sprite BagMiddle() => Bag("HandbagMiddle", (p, o) =>
    {
        var clasp = VectorPath.RoundedRect(RectF.FromEdges(-1f, -21f, 7f, -13f).Offset(o.X, o.Y), 2f);
        Ink.Outlined(p, Line, 1.2f, (clasp, Paint.Linear(o + new Vector2(0f, -13f), Color.White, o + new Vector2(0f, -21f), LightShade)));
        p.FillCircle(o + new Vector2(3f, -17f), 1.4f, Line);
    });

    /// <summary>A silk scarf tied at the side of the neck, around the waist joint like the dresses.</summary>
    public static Sprite Scarf() => PartSprite.Make("Scarf", RectF.FromEdges(-30f, 10f, 40f, 64f), (p, o) =>
    {
        var band = new VectorPath().MoveTo(o + new Vector2(-11f, 58f)).QuadTo(o + new Vector2(2f, 50f), o + new Vector2(14f, 58f))
            .LineTo(o + new Vector2(15f, 51f)).QuadTo(o + new Vector2(2f, 41f), o + new Vector2(-12f, 51f)).Close();
        var tailA = Ink.Lock(o + new Vector2(12f, 50f), o + new Vector2(20f, 40f), o + new Vector2(17f, 25f), 4f, 6f, 12);
        var tailB = Ink.Lock(o + new Vector2(13f, 49f), o + new Vector2(28f, 42f), o + new Vector2(29f, 30f), 3.5f, 5.5f, 12);
        var knot = VectorPath.Ellipse(o + new Vector2(12f, 50f), new Vector2(5f, 4.4f));
        var silk = Paint.Stripes(Light, Color.White, 6f, 0.5f, 35f);
        Ink.Outlined(p, Line, 1.6f, (tailB, silk), (band, silk), (tailA, silk), (knot, Color.White));
        p.StrokeBezier(o + new Vector2(-8f, 52f), o + new Vector2(0f, 46f), o + new Vector2(6f, 46f), o + new Vector2(12f, 52f), 1f, LightShade);
    });

    /// <summary>Finer drawings of a piece get names of their own, so both can be shared.</summary>
    private static string Named(string name, float pixelsPerUnit) =>
        pixelsPerUnit == FigureGeometry.PixelsPerUnit ? name : name + "Fine";

    private static Sprite Bag(string name, Action<TexturePainter, Vector2> draw) =>
        PartSprite.Make(name, RectF.FromEdges(-20f, -38f, 24f, 16f), draw);

    private static VectorPath Lens(int variant, Vector2 c, float size, float side)
    {
        if (variant == 1) return VectorPath.Ellipse(c, new Vector2(10.5f, 10f) * size);
        // Cat-eye: a rounded lens swept up at its outer corner.
        var w = 12f * size;
        return new VectorPath().MoveTo(c + new Vector2(-w * side, 7f))
            .QuadTo(c + new Vector2(0f, 9f), c + new Vector2(w * side * 1.1f, 11f))
            .CubicTo(c + new Vector2(w * side * 1.05f, 2f), c + new Vector2(w * side * 0.6f, -9f), c + new Vector2(0f, -8.5f))
            .CubicTo(c + new Vector2(-w * side * 0.7f, -8f), c + new Vector2(-w * side * 1.05f, -2f), c + new Vector2(-w * side, 7f)).Close();
    }
}
