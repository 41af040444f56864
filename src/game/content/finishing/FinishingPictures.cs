using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Hair;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Finishing;

/// <summary>
/// The option pictures of the finishing touches, from the pieces the customer wears: an extension
/// drawn on a plain bust seen from behind, an accessory or a hair prop cut close from its drawing.
/// Square, on a clear background. The extension pictures are kept once made.
/// </summary>
public static class FinishingPictures
{
    public const int Size = 192;

    /// <summary>The finer drawing of the accessories and props, for the chair and the pictures alike.</summary>
    public const float PiecePixelsPerUnit = 400f;

    private static readonly BaseColor Natural = BaseColor.Color2;
    private static readonly PreviewView Bust = new(new Vector2(0f, -0.78f), Size, Size, Size / 4.7f, Color.Clear);

    // Every customer offered extensions is shown some of the same few pictures: made once and kept.
    private static readonly Lazy<Sprite>[] Extensions =
        Enum.GetValues<HairExtension>().Select(e => new Lazy<Sprite>(() => DrawExtension((int)e))).ToArray();

    /// <summary>Extension <paramref name="index"/> in natural hair.</summary>
    public static Sprite Extension(int index) => Extensions[index].Value;

    private static Sprite DrawExtension(int index) => PreviewPicture.Of(Bust, "ExtensionPicture" + (index + 1), () =>
    {
        var model = new SceneObject("ExtensionPicture");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = ExtensionBackHair.Build(index);
        renderer.SortingOrder = HairSorting.Straight;
        var material = HairMaterials.Strand("ExtensionPicture" + index);
        material.MainTexture = HairTextures.BaseColored(HairVariant.Straight, false, Natural);
        material.SetColor("_BaseHairColor", HairTextures.NaturalColor(Natural));
        renderer.SharedMaterial = material;
        return [MannequinBuilder.Build(Palette.Lavender), model];
    });

    /// <summary>Accessory <paramref name="index"/> close up (the bands seen whole): a square cut from its finer drawing.</summary>
    public static Sprite Accessory(int index) => index is 3 or 6
        ? Cut(AccessoryArt.Sprite(index, PiecePixelsPerUnit), new Vector2(-0.02f, 0.35f), 0.47f)
        : Cut(AccessoryArt.Sprite(index, PiecePixelsPerUnit), new Vector2(0.29f, 0.41f), 0.2f);

    /// <summary>Hair prop <paramref name="index"/> close up: a square cut from its finer drawing.</summary>
    public static Sprite Prop(int index) => Cut(PropArt.Sprite(index, PiecePixelsPerUnit), new Vector2(-0.02f, 0.6f), 0.6f);

    /// <summary>
    /// The square of <paramref name="piece"/> around <paramref name="centre"/> (world units from its
    /// pivot), <paramref name="half"/> each way, kept inside its texture: no drawing of its own.
    /// </summary>
    private static Sprite Cut(Sprite piece, Vector2 centre, float half)
    {
        var ppu = piece.PixelsPerUnit;
        var texture = piece.Texture;
        var side = Math.Min((int)MathF.Round(half * 2f * ppu), Math.Min(texture.Width, texture.Height));
        var x = (int)MathF.Round(piece.Pivot.X * texture.Width + (centre.X - half) * ppu);
        var y = (int)MathF.Round(piece.Pivot.Y * texture.Height + (centre.Y - half) * ppu);
        var region = new RectInt(Math.Clamp(x, 0, texture.Width - side), Math.Clamp(y, 0, texture.Height - side), side, side);
        return new Sprite(texture, region, new Vector2(0.5f, 0.5f), piece.Name + "Picture", ppu);
    }
}
