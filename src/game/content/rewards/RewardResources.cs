using Salon.Game.Progress;
using Salon.Platform.Resources;

namespace Salon.Game.Content.Rewards;

/// <summary>Registers the tool icons: "Prefab/Tools/HandGloveIcons/GloveA" and the like, made the first time each is loaded.</summary>
public static class RewardResources
{
    public const string GloveIconFolder = "Prefab/Tools/HandGloveIcons/";
    public const string ApronIconFolder = "Prefab/Tools/ApronIcons/";
    public const string SprinklerIconFolder = "Prefab/Tools/SprinklerIcons/";

    public static void Register()
    {
        Resources.RegisterFolder(GloveIconFolder, name => Member<HandGlove>(name) is { } glove ? ToolIconArt.Glove((int)glove) : null);
        Resources.RegisterFolder(ApronIconFolder, name => Member<Apron>(name) is { } apron ? ToolIconArt.Apron((int)apron) : null);
        Resources.RegisterFolder(SprinklerIconFolder, name => Member<Sprinker>(name) is { } sprinkler ? ToolIconArt.Sprinkler((int)sprinkler) : null);
    }

    /// <summary>Only a member's exact name counts; numbers do not.</summary>
    private static T? Member<T>(string name) where T : struct, Enum =>
        Enum.TryParse(name, out T value) && value.ToString() == name ? value : null;
}
