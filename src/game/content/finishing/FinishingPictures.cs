using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Hair;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Finishing;

/// <summary>
/// The option pictures of the finishing touches, drawn from the pieces the customer wears: an
/// extension on a plain bust seen from behind, an accessory or a hair prop close up. Square, on a
/// clear background.
/// </summary>
public static class FinishingPictures
{
    public const int Size = 192;

    /// <summary>The finer drawing of the accessories and props, for the chair and the pictures alike.</summary>
    public const float PiecePixelsPerUnit = 400f;

    private static readonly BaseColor Natural = BaseColor.Color2;
    private static readonly PreviewView Bust = new(new Vector2(0f, -0.78f), Size, Size, Size / 4.7f, Color.Clear);
    private static readonly PreviewView Clip = new(new Vector2(0.29f, 0.41f), Size, Size, Size / 0.4f, Color.Clear);
    private static readonly PreviewView Band = new(new Vector2(-0.02f, 0.38f), Size, Size, Size / 1.04f, Color.Clear);
    private static readonly PreviewView Crown = new(new Vector2(-0.02f, 0.6f), Size, Size, Size / 1.2f, Color.Clear);

    /// <summary>Extension <paramref name="index"/> in natural hair.</summary>
    public static Sprite Extension(int index)
    {
        var model = new SceneObject("ExtensionPicture");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = ExtensionBackHair.Build(index);
        renderer.SortingOrder = HairSorting.Straight;
        var material = HairMaterials.Strand("ExtensionPicture" + index);
        material.MainTexture = HairTextures.BaseColored(HairVariant.Straight, false, Natural);
        material.SetColor("_BaseHairColor", HairTextures.NaturalColor(Natural));
        renderer.SharedMaterial = material;
        return Picture(Bust, "ExtensionPicture" + (index + 1), MannequinBuilder.Build(Palette.Lavender), model);
    }

    /// <summary>Accessory <paramref name="index"/> close up; the bands are seen whole.</summary>
    public static Sprite Accessory(int index) =>
        Picture(index is 3 or 6 ? Band : Clip, "AccessoryPicture" + (index + 1), Piece(AccessoryArt.Sprite(index, PiecePixelsPerUnit)));

    /// <summary>Hair prop <paramref name="index"/> close up.</summary>
    public static Sprite Prop(int index) => Picture(Crown, "PropPicture" + (index + 1), Piece(PropArt.Sprite(index, PiecePixelsPerUnit)));

    private static SceneObject Piece(Sprite sprite)
    {
        var obj = new SceneObject(sprite.Name);
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        return obj;
    }

    private static Sprite Picture(PreviewView view, string name, params SceneObject[] roots) =>
        new(HairPreview.Render(view, roots), name, view.PixelsPerUnit);
}
