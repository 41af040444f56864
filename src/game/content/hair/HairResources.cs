using Salon.Game.Progress;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Content.Hair;

/// <summary>
/// Registers the hair resources: the models of both families for every cut, the base-colour
/// textures of the four folders, the strand textures, the masks and the hair pictures. Each is
/// made the first time its path is loaded. The models carry the colouring's data, so their
/// builder is handed in from there.
/// </summary>
public static class HairResources
{
    public const string Type1Folder = "Prefab/Hair/HairCut/Type1/";
    public const string Type2Folder = "Prefab/Hair/HairCut/Type2/";
    public const string StraightFolder = "Prefab/Hair/BaseColors/Straight/";
    public const string MessyFolder = "Prefab/Hair/BaseColors/Messy/";
    public const string CutPartStraightFolder = "Prefab/Hair/BaseColors/CutPartStraight/";
    public const string CutPartMessyFolder = "Prefab/Hair/BaseColors/CutPartMessy/";

    /// <summary>Strand textures without colour: + "Messy" or "Straight".</summary>
    public const string StrandTextureFolder = "Prefab/Hair/_Textures/";

    /// <summary>Masks: + "Top", "Bottom", or a <see cref="HairStyle"/> name for its zone mask.</summary>
    public const string MaskFolder = "Prefab/Hair/_Masks/";

    /// <summary>Pictures: a colouring style's swatch, a dye's swatch (a light lock to tint), a haircut, a dyed hair.</summary>
    public const string StylePictureFolder = "Prefab/Hair/_Styles/";
    public const string ColorSwatchFolder = "Prefab/Hair/_Colors/";
    public const string CutPictureFolder = "Prefab/HairStyles/";
    public const string DyePictureFolder = "Prefab/HairColors/";

    public const string WashingHairPath = "Prefab/Hair/WashingHair/WASHING2";

    /// <summary>Per cut (SC, UC, VC): + "Color_white", or + a <see cref="BaseColor"/> name.</summary>
    public const string WashingTextureFolder = "Prefab/Hair/WashingHair/Textures/";

    public const string WhiteWashingTexture = "Color_white";

    private static readonly HairCut[] WashingCuts = [HairCut.SC, HairCut.UC, HairCut.VC];

    public static void Register(Func<HairFamily, HairCut, SceneObject> model)
    {
        Resources.RegisterFolder(Type1Folder, name => Model(model, HairFamily.Type1, name));
        Resources.RegisterFolder(Type2Folder, name => Model(model, HairFamily.Type2, name));
        RegisterBaseColors(StraightFolder, HairVariant.Straight, false);
        RegisterBaseColors(MessyFolder, HairVariant.Messy, false);
        RegisterBaseColors(CutPartStraightFolder, HairVariant.Straight, true);
        RegisterBaseColors(CutPartMessyFolder, HairVariant.Messy, true);
        Resources.RegisterFolder(StrandTextureFolder, name =>
            TryMember<HairVariant>(name, out var variant) ? HairTextures.Strands(variant) : null);
        Resources.RegisterFolder(MaskFolder, Mask);
        Resources.Register(WashingHairPath, WashingHairBuilder.Build);
        foreach (var cut in WashingCuts) Resources.RegisterFolder($"{WashingTextureFolder}{cut}/", name => WashingTexture(cut, name));
        Resources.RegisterFolder(StylePictureFolder, name => TryMember<HairStyle>(name, out var style) ? HairPictures.Style(style) : null);
        Resources.RegisterFolder(ColorSwatchFolder, name => TryMember<HairColor>(name, out _) ? HairPictures.Lock() : null);
        Resources.RegisterFolder(CutPictureFolder, name => TryMember<HairCut>(name, out var cut) ? HairPictures.Cut(cut) : null);
        Resources.RegisterFolder(DyePictureFolder, name => TryMember<HairColor>(name, out var color) ? HairPictures.Dye(color) : null);
    }

    /// <summary>The model folder of a colouring style: Type1 for Global, Ombre and Sombre, Type2 for the others.</summary>
    public static string FolderFor(HairStyle style) => style <= HairStyle.Sombre ? Type1Folder : Type2Folder;

    private static object? Model(Func<HairFamily, HairCut, SceneObject> model, HairFamily family, string cutName) =>
        TryMember<HairCut>(cutName, out var cut) ? model(family, cut) : null;

    private static void RegisterBaseColors(string folder, HairVariant variant, bool cutPart) =>
        Resources.RegisterFolder(folder, name =>
            TryMember<BaseColor>(name, out var color) ? HairTextures.BaseColored(variant, cutPart, color) : null);

    private static object? Mask(string name) => name switch
    {
        "Top" => HairMasks.Top,
        "Bottom" => HairMasks.Bottom,
        _ => TryMember<HairStyle>(name, out var style) ? HairMasks.ForStyle(style) : null,
    };

    private static object? WashingTexture(HairCut cut, string name) =>
        name == WhiteWashingTexture ? HairTextures.ForWashing(cut, null)
        : TryMember<BaseColor>(name, out var color) ? HairTextures.ForWashing(cut, color) : null;

    /// <summary>Only a member's exact name counts (resource names are built from them); numbers do not.</summary>
    private static bool TryMember<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, out value) && value.ToString() == name;
}
