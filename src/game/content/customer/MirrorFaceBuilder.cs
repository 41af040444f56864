using Salon.Game.Content.Salon;
using Salon.Game.Customer;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Builds the customer's face in the mirror: her head and shoulders straight on, blinking, smiling
/// when a phase is done and beaming at the end. Its origin is the head's centre. Every piece draws
/// at one sorting order (the mirror's reflection slot), layered by the order of its children. The
/// hair patch (<see cref="HairPatch"/>) is the sprite the play-phase controller tints with her
/// natural colour.
/// </summary>
public static class MirrorFaceBuilder
{
    public const string HairPatchName = "HairPatch";

    /// <param name="scale">Size against the walking customer's head (the art is drawn fine enough for 2.5).</param>
    public static SceneObject Build(float scale = 0.8f, int sortingOrder = SalonSorting.MirrorReflection)
    {
        var root = new SceneObject("MirrorFace");
        root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        var figure = root.AddComponent<CustomerFigure>();
        var layout = FaceLayout.Front;
        var resolution = MirrorArt.Resolution;
        var backHair = FigureParts.Sprite(root, "HairBack", MirrorArt.BackHair(), sortingOrder);
        var shoulders = FigureParts.Sprite(root, "Shoulders", MirrorArt.Shoulders(), sortingOrder);
        figure.dresses = Dresses(root, sortingOrder);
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
        var patch = FigureParts.Sprite(root, HairPatchName, MirrorArt.FrontHair(), sortingOrder);

        figure.skin = [Renderer(shoulders), Renderer(head), Renderer(nose)];
        figure.irises = [Renderer(irises)];
        figure.brows = [Renderer(brows)];
        figure.hair = [Renderer(backHair), Renderer(patch)];
        root.AddComponent<LookFollower>().figure = figure;
        root.AddComponent<MirrorReaction>().face = face;
        return root;
    }

    /// <summary>The sprite renderer to hand the play-phase controller as its mirror hair patch.</summary>
    public static SpriteRenderer HairPatch(SceneObject mirrorFace) => mirrorFace.FindChild(HairPatchName)!.GetComponent<SpriteRenderer>()!;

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

    private static SceneObject[] Dresses(SceneObject root, int order)
    {
        var dresses = new SceneObject[FrontDresses.Count];
        for (var i = 0; i < dresses.Length; i++)
        {
            dresses[i] = FigureParts.Hidden(FigureParts.Dress(root, "Dress" + i, MirrorArt.Dress(i), order));
        }
        return dresses;
    }

    private static Renderer Renderer(SceneObject obj) => obj.GetComponent<Renderer>()!;
}
