/*
 * Assembles the game-flow object and the fade canvas from scene parts that are already built.
 * Build puts the states on one object, hands them their references and adds GameFlow last.
 * GameFlow and its states look each other up in Awake and throw when the other is absent, so Awake
 * must run only after Build has added and wired them all.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Screens;
using Salon.Platform.Scene;

namespace Salon.Game.Flow;

/// <summary>Builds the game-flow object with its seven screen states, and the screen fade.</summary>
public static class FlowBuilder
{
    /// <summary>
    /// Higher than the popup layer's order of 40, so the veil is drawn over open popups too.
    /// </summary>
    public const int FadeSortingOrder = 50;

    public static GameFlow Build(FlowParts parts)
    {
        var root = new SceneObject("GameFlow");
        Hub(root.AddComponent<HubState>(), parts);
        var gameplay = root.AddComponent<GameplayState>();
        gameplay.mPlayPhasesControl = parts.PlayPhases;
        gameplay.mRewardPhasesControl = parts.Rewards;
        gameplay.fadeIn = parts.Fade;
        root.AddComponent<ItemsState>();
        parts.Screens.AddStates(root, new ScreenSurroundings(parts.Coins, parts.HubScene, parts.Cameras.cam_Hub?.SceneObject, parts.MainCamera, parts.Fade));
        return root.AddComponent<GameFlow>();
    }

    /// <summary>A canvas over everything with a cream veil (<paramref name="veil"/>) that fades away each time it is shown.</summary>
    public static SceneObject BuildFade(out SceneObject veil)
    {
        var root = UiKit.Canvas("Fade", FadeSortingOrder);
        veil = UiKit.Block(root, "fadeIn", new Vector2(640f, 360f), new Vector2(1280f, 720f), Palette.Cream, 0f).SceneObject;
        veil.AddComponent<ScreenFade>();
        // Starts hidden because ScreenFade plays from OnEnable; a state starts the fade by
        // activating the object.
        veil.SetActive(false);
        return root;
    }

    private static void Hub(HubState hub, FlowParts parts)
    {
        hub.mHubUi = parts.Hub.Root;
        hub.mHubUiEvents = parts.Hub.Events;
        hub.mainHubScene = parts.HubScene;
        hub.hubCamera = parts.Cameras.cam_Hub?.SceneObject;
        hub.coinsObj = parts.Coins;
        hub.fadeIn = parts.Fade;
        hub.mainCamera = parts.MainCamera;
        hub.characterHandler = parts.CharacterHandler;
        hub.btn_salon = parts.Hub.SalonButton;
        hub.btn_tools = parts.Hub.ToolsButton;
        hub.mConfirmationUi = parts.Confirmation;
        hub.cameraManager = parts.Cameras;
    }
}
