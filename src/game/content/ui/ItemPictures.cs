using Salon.Platform.Resources;

namespace Salon.Game.Content.Ui;

using global::Salon.Game.Progress;

/// <summary>
/// Registers the collection pictures: "Prefab/Hair/_Styles/" + style and "Prefab/Hair/_Colors/" +
/// colour, member names as in the enums. Each is drawn on first load.
/// </summary>
public static class ItemPictures
{
    public const string StylesFolder = "Prefab/Hair/_Styles/";
    public const string ColorsFolder = "Prefab/Hair/_Colors/";

    public static void Register()
    {
        Resources.RegisterFolder(StylesFolder, name => Enum.TryParse<HairStyle>(name, out var style) && style.ToString() == name
            ? UiSprite.Make(StylesFolder + name, ItemPictureArt.Size, ItemPictureArt.Size, p => ItemPictureArt.DrawStyle(p, style))
            : null);
        Resources.RegisterFolder(ColorsFolder, name => Enum.TryParse<HairColor>(name, out var color) && color.ToString() == name
            ? UiSprite.Make(ColorsFolder + name, ItemPictureArt.Size, ItemPictureArt.Size, p => ItemPictureArt.DrawDyeJar(p, Progress.Instance.GetHairHexColor(color)))
            : null);
    }
}
