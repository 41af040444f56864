using Salon.Game.Content.Customer;
using SalonSorting = Salon.Game.Content.Salon.SalonSorting;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// Builds the customer's face in the mirror: her head and shoulders straight on, blinking, smiling
/// when a phase is done and beaming at the end. Its origin is the head's centre. Every piece draws
/// at one sorting order (the mirror's reflection slot), layered by the order of its children. Her
/// hair comes straight or messy, as she wears it, and a VIP wears her sunglasses and ear pieces
/// here too, and, for whoever shows them, she can wear a finishing piece: an extension, an accessory,
/// a hair prop. The straight hair patch (<see cref="HairPatch"/>) is the sprite the play-phase
/// controller tints with the colour her hair shows.
/// </summary>
public static class MirrorFaceBuilder
{
    public const string HairPatchName = "HairPatch";

    /// <summary>Groups of hidden pieces, child i the finishing choice i, for whoever shows what she chose.</summary>
    public const string ExtensionsName = "Extensions";
    public const string AccessoriesName = "Accessories";
    public const string HairPropsName = "HairProps";

    // Her ear lobes, in the figure's units around the head's centre.
    private const float EarX = 0.4f;
    private const float LobeY = -0.12f;

    /// <param name="scale">Size against the walking customer's head (the art is drawn fine enough for 2.5).</param>
    public static SceneObject Build(float scale = 0.8f, int sortingOrder = SalonSorting.MirrorReflection)
    {
        var root = new SceneObject("MirrorFace");
        root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        var figure = root.AddComponent<CustomerFigure>();
        var layout = FaceLayout.Front;
        var resolution = MirrorArt.Resolution;
        var backHair = FigureParts.Sprite(root, "HairBack", MirrorArt.BackHair(messy: false), sortingOrder);
        var backHairMessy = FigureParts.Sprite(root, "HairBackMessy", MirrorArt.BackHair(messy: true), sortingOrder);
        var shoulders = FigureParts.Sprite(root, "Shoulders", MirrorArt.Shoulders(), sortingOrder);
        figure.dresses = Dresses(root, sortingOrder);
        var extensions = Pieces(root, ExtensionsName, ExtensionHair.Count, MirrorArt.Extension, sortingOrder);
        var head = FigureParts.Sprite(root, "Head", MirrorArt.Head(), sortingOrder);
        FigureParts.Sprite(root, "Blush", FaceArt.Blush(layout, resolution, "MirrorBlush"), sortingOrder);
        var nose = FigureParts.Sprite(root, "Nose", FaceArt.Nose(layout, resolution, "MirrorNose"), sortingOrder);
        var eyes = FigureParts.Group(root, "Eyes");
        var open = FigureParts.Group(eyes, "Open");
        FigureParts.Sprite(open, "Whites", FaceArt.EyeWhites(layout, resolution, "MirrorEyeWhites"), sortingOrder);
        var irises = FigureParts.Sprite(open, "Irises", FaceArt.Irises(layout, resolution, "MirrorIrises"), sortingOrder);
        FigureParts.Sprite(open, "Lines", FaceArt.EyeLines(layout, resolution, "MirrorEyeLines"), sortingOrder);
        var closed = FigureParts.Hidden(FigureParts.Sprite(eyes, "Closed", FaceArt.ClosedEyes(layout, resolution, "MirrorEyesClosed"), sortingOrder));
        var blink = eyes.AddComponent<EyeBlink>();
        blink.open = open;
        blink.closed = closed;
        var brows = FigureParts.Sprite(root, "Brows", FaceArt.Brows(layout, resolution, "MirrorBrows"), sortingOrder);
        var face = root.AddComponent<FaceExpression>();
        face.eyes = blink;
        face.brows = brows;
        face.mouths = Mouths(root, layout, sortingOrder);
        var patch = FigureParts.Sprite(root, HairPatchName, MirrorArt.FrontHair(messy: false), sortingOrder);
        var patchMessy = FigureParts.Sprite(root, HairPatchName + "Messy", MirrorArt.FrontHair(messy: true), sortingOrder);
        Pieces(root, AccessoriesName, AccessoryArt.Count, i => AccessoryArt.Sprite(i, MirrorArt.PixelsPerUnit), sortingOrder);
        Pieces(root, HairPropsName, PropArt.Count, i => PropArt.Sprite(i, MirrorArt.PixelsPerUnit), sortingOrder);
        figure.sunglasses = Sunglasses(root, sortingOrder);
        figure.earings = EarPair(root, "Earings", VipArt.Hoop(MirrorArt.PixelsPerUnit), sortingOrder);
        figure.gems = EarPair(root, "Gems", VipArt.GemDrop(MirrorArt.PixelsPerUnit), sortingOrder);

        figure.skin = [Renderer(shoulders), Renderer(head), Renderer(nose)];
        figure.irises = [Renderer(irises)];
        figure.brows = [Renderer(brows)];
        figure.hair = [Renderer(backHair), Renderer(patch), Renderer(backHairMessy), Renderer(patchMessy), .. extensions.Select(Renderer)];
        figure.straightHair = [backHair, patch];
        figure.messyHair = [FigureParts.Hidden(backHairMessy), FigureParts.Hidden(patchMessy)];
        root.AddComponent<LookFollower>().figure = figure;
        root.AddComponent<MirrorReaction>().face = face;
        return root;
    }

    /// <summary>The sprite renderer to hand the play-phase controller as its mirror hair patch.</summary>
    public static SpriteRenderer HairPatch(SceneObject mirrorFace) => mirrorFace.FindChild(HairPatchName)!.GetComponent<SpriteRenderer>()!;

    private static SceneObject[] Pieces(SceneObject root, string name, int count, Func<int, Sprite> sprite, int order)
    {
        var group = FigureParts.Group(root, name);
        var pieces = new SceneObject[count];
        for (var i = 0; i < count; i++) pieces[i] = FigureParts.Hidden(FigureParts.Sprite(group, name + i, sprite(i), order));
        return pieces;
    }

    private static SceneObject[] Mouths(SceneObject root, FaceLayout layout, int order)
    {
        var names = Enum.GetNames<Expression>();
        var mouths = new SceneObject[names.Length];
        for (var i = 0; i < mouths.Length; i++)
        {
            mouths[i] = FigureParts.Sprite(root, "Mouth" + names[i], FaceArt.MouthFor(i, layout, MirrorArt.Resolution, "MirrorMouth" + names[i]), order);
        }
        return mouths;
    }

    /// <summary>The VIP's sunglasses, hidden until she wears a pair: each pair's frame, then its lenses.</summary>
    private static SceneObject[] Sunglasses(SceneObject root, int order)
    {
        var pairs = new SceneObject[VipArt.SunglassesCount];
        for (var i = 0; i < pairs.Length; i++)
        {
            var pair = FigureParts.Group(root, "Sunglasses" + i, active: false);
            FigureParts.Sprite(pair, "Frame", VipArt.FrontFrame(i), order, default, FigureParts.Tintable("MirrorSunglassesFrame"));
            FigureParts.Sprite(pair, "Lenses", VipArt.FrontLenses(i), order, default, FigureParts.Tintable("MirrorSunglassesLenses"));
            pairs[i] = pair;
        }
        return pairs;
    }

    /// <summary>Ear pieces hanging from both lobes, hidden until worn.</summary>
    private static SceneObject EarPair(SceneObject root, string name, Sprite piece, int order)
    {
        var pair = FigureParts.Group(root, name, active: false);
        FigureParts.Sprite(pair, "Left", piece, order, new System.Numerics.Vector3(-EarX, LobeY, 0f));
        FigureParts.Sprite(pair, "Right", piece, order, new System.Numerics.Vector3(EarX, LobeY, 0f));
        return pair;
    }

    private static SceneObject[] Dresses(SceneObject root, int order)
    {
        var dresses = new SceneObject[FrontDresses.Count];
        for (var i = 0; i < dresses.Length; i++)
        {
            dresses[i] = FigureParts.Hidden(DressSurface.Piece(root, "Dress" + i, MirrorArt.Dress(i), order));
        }
        return dresses;
    }

    private static Renderer Renderer(SceneObject obj) => obj.GetComponent<Renderer>()!;
}
