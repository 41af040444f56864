/*
 * Hands ScreenState the settings canvas to show and hide, and ties the screen's back event to
 * GoBack from Awake until OnDestroy.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>The settings screen.</summary>
public class SettingsState : ScreenState
{
    public SettingsUi? mSettingsUi;

    protected override SceneObject? Screen => mSettingsUi?.SceneObject;

    protected override void ListenForBack(bool listen)
    {
        if (mSettingsUi == null) return;
        if (listen) mSettingsUi.OnBackClicked += GoBack;
        else mSettingsUi.OnBackClicked -= GoBack;
    }
}
