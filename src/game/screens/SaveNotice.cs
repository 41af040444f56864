using Salon.Platform.Scene;
using Salon.Platform.Storage;
using Salon.Platform.Ui;

namespace Salon.Game.Screens;

/// <summary>
/// Tells the player, for as long as it lasts, that progress cannot be saved and where it should
/// go; it goes away by itself once a save works again.
/// </summary>
public class SaveNotice : Component
{
    /// <summary>Longer folder names keep their end, the part that tells which folder it is.</summary>
    public const int MaxFolderChars = 44;

    public SceneObject? mCard;
    public Text? mFolderText;
    private bool mShown;

    /// <summary>The folder as shown: its last <see cref="MaxFolderChars"/> characters.</summary>
    public static string ShownFolder(string folder) =>
        folder.Length <= MaxFolderChars ? folder : "…" + folder[^(MaxFolderChars - 1)..];

    protected override void Awake() => Show(false);

    protected override void Update()
    {
        var failing = !KeyValueStore.Current.LastSaveSucceeded;
        if (failing != mShown) Show(failing);
    }

    private void Show(bool failing)
    {
        mShown = failing;
        if (failing && mFolderText != null) mFolderText.Value = ShownFolder(KeyValueStore.Current.Folder);
        mCard?.SetActive(failing);
    }
}
