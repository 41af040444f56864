/*
 * Gives the screen base class its ToolsUi's scene object and ties that UI's back event to GoBack
 * only while listening is on.
 */
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>The tools screen: gloves, aprons and sprinklers.</summary>
public class ToolsState : ScreenState
{
    public ToolsUi? mToolUi;

    protected override SceneObject? Screen => mToolUi?.SceneObject;

    protected override void ListenForBack(bool listen)
    {
        if (mToolUi == null) return;
        if (listen) mToolUi.OnBackClicked += GoBack;
        else mToolUi.OnBackClicked -= GoBack;
    }
}
