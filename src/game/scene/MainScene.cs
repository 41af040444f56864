using Salon.Game.Content.Audio;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Rewards;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Scene;

using Salon.Game.Progress;

/// <summary>
/// Builds "MainScene": the services, the hub room with its customer anchor, the play stage, the
/// screens, the play-phase and reward controllers and, last, the game-flow object, which enters
/// the hub on the first frame once everything has woken up and subscribed.
/// </summary>
public static class MainScene
{
    public const string Name = "MainScene";

    public static GameFlow Build(World world, GameOptions options)
    {
        RegisterResources();
        var services = ServicesBuilder.Build();
        world.Add(services.Root);

        var hubScene = new SceneObject("HubScene");
        var anchor = new SceneObject("CustomerAnchor", hubScene);
        anchor.Transform.LocalPosition = HubRoom.CustomerAt;
        var characterHandler = anchor.AddComponent<CharacterHandler>();
        world.Add(hubScene);

        var popups = PopupBuilder.Build();
        var confirmation = popups.GetComponent<PopupManagerConfig>()!.mConfirmationPopup;
        var fadeCanvas = FlowBuilder.BuildFade(out var fade);
        var play = PlayPhasesBuilder.Build(services.CameraManager, hubScene, confirmation, fade);
        world.Add(play.Stage);
        var rewards = RewardsBuilder.Build();
        var header = HeaderBuilder.Build();
        var hub = HubBuilder.Build(characterHandler);
        foreach (var screen in new[] { hub.Root, play.Ui, rewards.Ui, header, popups.SceneObject, fadeCanvas }) world.Add(screen);
        world.Add(play.Root);
        world.Add(rewards.Root);

        var flow = FlowBuilder.Build(new FlowParts(
            hub, hubScene, header, fade, characterHandler, confirmation, services.CameraManager,
            services.CameraManager.cameraBrain!.SceneObject, play.Control, rewards.Control));
        world.Add(flow.SceneObject);
        return flow;
    }

    // Registering again would drop every cached resource, and each would be made anew.
    private static void RegisterResources()
    {
        if (!Resources.Exists(AudioPaths.Music)) AudioResources.Register();
        if (!Resources.Exists(ItemPictures.StylesFolder + nameof(HairStyle.Global))) ItemPictures.Register();
        if (!Resources.Exists(HairResources.Type1Folder + nameof(HairCut.SC))) HairResources.Register();
    }
}
