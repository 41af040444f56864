using Salon.Platform.Scene;

namespace Salon.Game.Services;

/// <summary>
/// The game's one text service. A second manager in the same world removes its whole object and
/// the first one stays; a manager of an earlier world (a finished session) is replaced.
/// </summary>
public sealed class LocalisationManager : Component
{
    private const string DefaultMissingText = "notFound";

    public static LocalisationManager? mInstance;

    /// <summary>Shown for a key that has no text.</summary>
    public string missingTextString = DefaultMissingText;

    /// <summary>The text for <paramref name="key"/>, also when no manager is in the scene yet.</summary>
    public static string Localise(string? key) =>
        mInstance != null ? mInstance.GetLocalizedValue(key) : TextOrMissing(key, DefaultMissingText);

    /// <summary>The shown name of a dye or style given by its member name; "" for any other name.</summary>
    public static string GetLocalisedName(string item)
    {
        var key = ItemNameKeys.KeyOf(item);
        return key == null ? "" : Localise(key);
    }

    public string GetLocalizedValue(string? key) => TextOrMissing(key, missingTextString);

    public string GetloadText(string? key) => LocalisationTable.GetloadText(key);

    protected override void Awake()
    {
        if (mInstance != null && !mInstance.IsDestroyed && mInstance.SceneObject.World == World)
        {
            SceneObject.Destroy();
            return;
        }
        mInstance = this;
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    private static string TextOrMissing(string? key, string missing)
    {
        var text = LocalisationTable.GetloadText(key);
        return text != LocalisationTable.NoEntry ? text : missing;
    }
}
