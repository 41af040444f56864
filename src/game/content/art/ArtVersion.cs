using System.Globalization;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Art;

/// <summary>
/// Names the art the code draws, for the texture cache on disk: a number to raise by hand when a
/// drawing changes in a way the build would not show, and the builds of the assemblies holding
/// the art code, so any rebuilt drawing code leaves the drawings of the old one behind.
/// </summary>
public static class ArtVersion
{
    public const int Number = 1;

    public static string Key { get; } = string.Create(CultureInfo.InvariantCulture,
        $"{Number}-{BuildOf(typeof(ArtVersion))}-{BuildOf(typeof(Texture))}");

    private static string BuildOf(Type type) => type.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
}
