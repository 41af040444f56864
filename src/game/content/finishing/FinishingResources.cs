using System.Globalization;
using Salon.Game.Progress;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Finishing;

/// <summary>
/// Registers the finishing touches' resources: the extension and accessory option pictures (by
/// member name) and the glove and apron textures (by tool number, from 1). Each is made the first
/// time its path is loaded.
/// </summary>
public static class FinishingResources
{
    public const string ExtensionFolder = "Prefab/HairExtensions/";
    public const string AccessoryFolder = "Prefab/Accessory/Normal/";
    public const string GloveFolder = "Prefab/Tools/GloveTextures/";
    public const string ApronFolder = "Prefab/Tools/ApronTextures/";

    /// <summary>Registers them unless they are (registering again would drop what was made).</summary>
    public static void EnsureRegistered()
    {
        if (!Resources.Exists(GloveFolder + "1")) Register();
    }

    public static void Register()
    {
        Resources.RegisterFolder(ExtensionFolder, name => Enum.TryParse<HairExtension>(name, out var e) && Enum.IsDefined(e) && e.ToString() == name
            ? FinishingPictures.Extension((int)e) : null);
        Resources.RegisterFolder(AccessoryFolder, name => Enum.TryParse<Accessory>(name, out var a) && Enum.IsDefined(a) && a.ToString() == name
            ? FinishingPictures.Accessory((int)a) : null);
        Resources.RegisterFolder(GloveFolder, name => Number(name, GloveArt.Count) is { } n ? GloveArt.Texture(n) : null);
        Resources.RegisterFolder(ApronFolder, name => Number(name, ApronArt.Count) is { } n ? ApronArt.Texture(n) : null);
    }

    /// <summary>Only the plain decimal numbers 1 to <paramref name="count"/> name a texture.</summary>
    private static int? Number(string name, int count) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= count
        && n.ToString(CultureInfo.InvariantCulture) == name ? n : null;
}
