using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Pictures drawn from the hair models on a plain bust, on a clear background: a colouring
/// style's zones, a haircut, a dye on the whole hair, and a light lock of hair to be tinted.
/// The style and cut pictures come back with every customer, so they are made once and kept (a
/// dozen small pictures); any of them may be made ahead on a worker thread. Each picture dresses
/// a model of its own, as pictures missing from the texture cache are drawn side by side.
/// </summary>
public static class HairPictures
{
    public const int Size = 192;

    private static readonly BaseColor Natural = BaseColor.Color2;
    private static readonly Color[] Dyes = [Palette.Pink, Palette.Lavender, Palette.Mint, Palette.Sunshine];
    private static readonly PreviewView Bust = new(new Vector2(0f, -0.6f), Size, Size, Size / 4.5f, Color.Clear);
    private static readonly PreviewView LockView = new(new Vector2(-0.05f, -0.6f), Size / 2, Size, Size / 3.2f, Color.Clear);
    private static readonly Lazy<Sprite>[] Styles = Kept<HairStyle>(DrawStyle);
    private static readonly Lazy<Sprite>[] Cuts = Kept<HairCut>(DrawCut);

    /// <summary>Natural hair with the style's zones in the game's accent colours.</summary>
    public static Sprite Style(HairStyle style) => Styles[(int)style].Value;

    /// <summary>The haircut in natural hair.</summary>
    public static Sprite Cut(HairCut cut) => Cuts[(int)cut].Value;

    private static Lazy<Sprite>[] Kept<T>(Func<T, Sprite> draw) where T : struct, Enum =>
        Enum.GetValues<T>().Select(member => new Lazy<Sprite>(() => draw(member))).ToArray();

    private static Sprite DrawStyle(HairStyle style) => Picture("Style" + style, () =>
    {
        var model = HairPictureModel.Build(HairResources.FolderFor(style) == HairResources.Type1Folder ? HairFamily.Type1 : HairFamily.Type2, HairCut.UC);
        Dress(model, (strand, material) =>
        {
            material.MainTexture = HairTextures.Strands(HairVariant.Straight);
            material.SetTexture("_HairMask", HairMasks.ForStyle(style));
            var (baseColour, maskColour) = StyleColours(style, strand);
            material.SetColor("_BaseHairColor", baseColour);
            material.SetColor("_MaskColor", maskColour);
        });
        return model;
    });

    /// <summary>Base and mask colour of a strand, zoned as the style's dye groups are (first pick pink, then lavender, mint, sunshine).</summary>
    private static (Color Base, Color Mask) StyleColours(HairStyle style, int strand)
    {
        var natural = HairTextures.NaturalColor(Natural);
        return style switch
        {
            HairStyle.Sombre => (Dyes[0], Dyes[1]),
            HairStyle.Balayage => (natural, Dyes[strand / 2]),
            HairStyle.OneTwo => (natural, Dyes[(strand + 1) / 2]),
            HairStyle.HalfNHalf => (Dyes[1], Dyes[0]),
            _ => (natural, Dyes[0]),
        };
    }

    private static Sprite DrawCut(HairCut cut) => Picture("Cut" + cut, () =>
    {
        var model = HairPictureModel.Build(HairFamily.Type1, cut);
        var texture = HairTextures.BaseColored(HairVariant.Straight, false, Natural);
        Dress(model, (_, material) =>
        {
            material.MainTexture = texture;
            material.SetColor("_BaseHairColor", HairTextures.NaturalColor(Natural));
        });
        return model;
    });

    /// <summary>The whole hair in a dye colour.</summary>
    public static Sprite Dye(HairColor color) => Picture("Dye" + color, () =>
    {
        var model = HairPictureModel.Build(HairFamily.Type1, HairCut.UC);
        var dye = HtmlColor.Parse(Config.ReturnHexColors(color));
        Dress(model, (_, material) =>
        {
            material.MainTexture = HairTextures.Strands(HairVariant.Straight);
            material.SetTexture("_HairMask", HairMasks.ForStyle(HairStyle.Global));
            material.SetColor("_MaskColor", dye);
        });
        return model;
    });

    /// <summary>
    /// The size to show the lock at, <paramref name="height"/> tall: it is twice as tall as wide, and
    /// a square box would stretch it sideways into a blocky smear.
    /// </summary>
    public static Vector2 LockSize(float height) => new(height * LockView.Width / LockView.Height, height);

    /// <summary>One light strand of hair, for a swatch to tint: one picture, drawn once, that every colour's swatch shares.</summary>
    public static Sprite Lock() => LockPicture.Value;

    // Drawing it takes a whole hair model, too much to do again for each colour list.
    private static readonly Lazy<Sprite> LockPicture = new(() => PreviewPicture.Of(LockView, "HairLock", () =>
    {
        var strand = HairPictureModel.Build(HairFamily.Type1, HairCut.SC).Strands.GetChild(2);
        strand.SetParent(null);
        strand.Transform.LocalRotation = -8f;
        strand.GetComponent<Renderer>()!.SharedMaterial = new Material(HairMaterials.AlphaClipShader, "Lock") { MainTexture = HairTextures.Strands(HairVariant.Straight) };
        return [strand];
    }));

    /// <summary>Dresses each straight strand with a material set by <paramref name="dress"/>, the patch in natural hair.</summary>
    private static void Dress(HairPictureModel model, Action<int, Material> dress)
    {
        var group = model.Strands;
        for (var i = 0; i < group.ChildCount; i++)
        {
            var renderer = group.GetChild(i).GetComponent<Renderer>()!;
            var material = HairMaterials.Strand("Picture" + i);
            dress(i, material);
            renderer.SharedMaterial = material;
        }
        var patch = model.Patch.GetComponent<Renderer>()!.SharedMaterial!;
        patch.MainTexture = HairTextures.BaseColored(HairVariant.Straight, false, Natural);
        patch.SetColor("_BaseHairColor", HairTextures.NaturalColor(Natural));
    }

    // The model is dressed for a picture only when the texture cache does not hold it.
    private static Sprite Picture(string name, Func<HairPictureModel> model) =>
        PreviewPicture.Of(Bust, name, () => [MannequinBuilder.Build(Palette.Lavender), model().Root]);
}
