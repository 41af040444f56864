using Salon.Platform.Cameras;
using Salon.Platform.Scene;

namespace Salon.Game.Screens;

/// <summary>The salon, tools, collection and settings screens, ready for their states on the game-flow object.</summary>
public sealed record ScreenSet(SalonScreen Salon, ToolsUi Tools, CollectionUi Collection, SettingsUi Settings)
{
    /// <summary>The screens' canvases, for the world.</summary>
    public IEnumerable<SceneObject> Roots => [Salon.Ui.SceneObject, Tools.SceneObject, Collection.SceneObject, Settings.SceneObject];

    /// <summary>Adds the four screen states to the game-flow object, each wired to its screen.</summary>
    public void AddStates(SceneObject flow, ScreenSurroundings around)
    {
        flow.AddComponent(new ToolsState { mToolUi = Tools });
        flow.AddComponent(new SalonState
        {
            mSalonUi = Salon.Ui,
            coinsObj = around.Coins,
            mainHubScene = around.HubScene,
            salonCamera = Salon.Camera,
            hubCamera = around.HubCamera,
            mainCamera = around.MainCamera.GetComponent<CameraBrain>(),
            walls = [.. Salon.Rooms.Select(r => r.Wall)],
            salonFloor = Salon.Rooms[0].Floor,
            inGameFloor = Salon.Rooms[^1].Floor,
            interior = [.. Salon.Rooms[0].InteriorSlots.Select(s => s.Object)],
            rooms = Salon.Rooms,
            audioClip = Salon.UpgradeSound,
            fadeIn = around.Fade,
        });
        flow.AddComponent(new SettingsState { mSettingsUi = Settings });
        flow.AddComponent(new CollectionState { mCollectionUi = Collection });
    }
}
