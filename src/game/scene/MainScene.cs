using System.Numerics;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Finishing;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Rewards;
using Salon.Game.Content.Salon;
using Salon.Game.Customer;
using Salon.Game.Flow;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Finishing;
using Salon.Game.Phases.Washing;
using Salon.Game.Publisher;
using Salon.Game.Publisher.Ui;
using Salon.Game.Rewards;
using Salon.Game.Screens;
using Salon.Game.Services;
using Salon.Platform.Audio;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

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

    /// <summary>Under the data folder: the pictures of the finished customers.</summary>
    public const string SnapshotFolder = "snapshots";

    /// <summary>How far right of the door the customer stops, in world units (her walk starts off the left edge).</summary>
    public const float CustomerPlaceFromDoor = 1.75f;

    /// <summary>Builds the whole scene at once.</summary>
    public static GameFlow Build(World world, GameOptions options)
    {
        foreach (var _ in BuildSteps(world, options)) { }
        return world.FindObjectOfType<GameFlow>()!;
    }

    /// <summary>Builds the scene a piece per step, yielding how far it is (0 to 1), for a loading bar.</summary>
    public static IEnumerable<float> BuildSteps(World world, GameOptions options)
    {
        RegisterResources();
        // The costly pieces are made now rather than on the first frame of play, on workers while the rest is built (the music too).
        var firstHairModel = FirstHairModel();
        Resources.LoadAhead(firstHairModel, CustomerResources.CustomerPath, CustomerResources.VipCustomerPath);
        WashingBuilder.MakeLookTexturesAhead();
        CollectionSnapshots.Folder = options.DataFolder.Length > 0 ? Path.Combine(options.DataFolder, SnapshotFolder) : null;
        yield return 0.1f;

        var services = ServicesBuilder.Build(CameraPlacesOfLayout(), LoadServiceClips());
        services.Root.AddComponent<ABTest>();
        world.Add(services.Root);
        var look = SalonLookOf(Progress.Instance);
        var hubScene = new SceneObject("HubScene");
        var hubRoom = SalonRoomBuilder.Build(hubScene, look);
        // A customer walks in past the door to the reception counter, where she hides none of the
        // bought furniture standing by the wall nor the tap hint, and back out.
        var place = new SceneObject("CustomerPlace", hubScene);
        place.Transform.LocalPosition = hubRoom.DoorAnchor.Transform.Position + new Vector3(CustomerPlaceFromDoor, 0f, 0f);
        var characterHandler = place.AddComponent<CharacterHandler>();
        world.Add(hubScene);
        yield return 0.3f;

        var popups = PopupBuilder.Build();
        var confirmation = popups.GetComponent<PopupManagerConfig>()!.mConfirmationPopup;
        var fadeCanvas = FlowBuilder.BuildFade(out var fade);
        var play = PlayPhasesBuilder.Build(look, services.CameraManager, hubScene, confirmation, fade);
        world.Add(play.Stage);
        var header = HeaderBuilder.Build();
        var rewards = RewardsBuilder.Build(header, services.CameraManager, play.Control);
        world.Add(rewards.Stage);
        var saveNotice = SaveNoticeBuilder.Build();
        var screens = new ScreenSet(SalonBuilder.Build(services.Root, hubRoom, play.Room), ToolsBuilder.Build(), CollectionBuilder.Build(), SettingsBuilder.Build());
        var hub = HubBuilder.Build(characterHandler, VipPortrait(hubScene, play.Control));
        // The home screen carries the banner and reports that the home was shown.
        hub.Root.AddComponent<ADAndEvendCtrl>();
        foreach (var apron in play.Stage.GetComponentsInChildren<ApronHandler>(includeInactive: true)) hub.Events.OnPlayClicked += apron.OnPlayClicked;
        var readout = DebugReadoutBuilder.Build();
        world.Add(readout.Root);
        services.Root.GetComponent<ABTest>()!.txt_selectedGroupName = readout.Group;
        AddDeviceGuards(services.CameraManager.cameraBrain!.SceneObject, readout.Fps);
        characterHandler.pf_character = Resources.Load<SceneObject>(CustomerResources.CustomerPath);
        characterHandler.pf_vipCharacter = Resources.Load<SceneObject>(CustomerResources.VipCustomerPath);
        Resources.Load<SceneObject>(firstHairModel);
        yield return 0.85f;

        foreach (var screen in new[] { hub.Root, play.Ui, rewards.Ui, header, saveNotice, popups.SceneObject, fadeCanvas }.Concat(screens.Roots)) world.Add(screen);
        world.Add(play.Root);
        world.Add(rewards.Root);
        var flow = FlowBuilder.Build(new FlowParts(
            hub, hubScene, header, fade, characterHandler, confirmation, services.CameraManager,
            services.CameraManager.cameraBrain!.SceneObject, play.Control, rewards.Control, screens));
        world.Add(flow.SceneObject);
        Resources.Load<AudioClip>(AudioPaths.Music);
        yield return 1f;
    }

    /// <summary>The VIP's portrait for the hub's offer, in the room where the hub camera shows it, wearing the visit's look.</summary>
    private static SceneObject VipPortrait(SceneObject hubScene, PlayPhasesControl control)
    {
        var size = HubBuilder.VipPortraitSize * 2f * SceneLayout.HubCameraSize / 720f;
        var portrait = VipPortraitBuilder.Build(size);
        portrait.SetParent(hubScene);
        portrait.Transform.Position = SceneLayout.HubCanvasToWorld(HubBuilder.VipPortraitAt);
        foreach (var follower in portrait.GetComponentsInChildren<LookFollower>(includeInactive: true)) follower.mPlayPhasesControl = control;
        foreach (var reaction in portrait.GetComponentsInChildren<MirrorReaction>(includeInactive: true)) reaction.mPlayPhasesControl = control;
        return portrait;
    }

    // The frame-rate meter, the slow-device watchdog and the one-off draw benchmark sit on the camera.
    private static void AddDeviceGuards(SceneObject camera, Text fpsText)
    {
        camera.AddComponent<FPSCtrl>().showFps_text = fpsText;
        camera.AddComponent<ScoreTest>();
        camera.AddComponent<CheckDevice>();
    }

    // Registering again would drop every cached resource, and each would be made anew.
    private static CameraPlaces CameraPlacesOfLayout() => new(SceneLayout.HubRoom, SceneLayout.HubCameraSize,
        SceneLayout.PlayHead, SceneLayout.PlayBasin, SceneLayout.PlayMirrorFace, SceneLayout.Spotlight, SceneLayout.Photo);

    private static ServiceClips LoadServiceClips() =>
        new(Resources.Load<AudioClip>(AudioPaths.Music), Resources.Load<AudioClip>(AudioPaths.Click));

    private static void RegisterResources()
    {
        if (!Resources.Exists(AudioPaths.Music)) AudioResources.Register();
        // A test may stand in for the hair models alone; the haircut pictures come only with the real ones.
        if (!Resources.Exists(HairResources.CutPictureFolder + nameof(HairCut.SC))) HairResources.Register(HairModelBuilder.Build);
        if (!Resources.Exists(SalonResources.WallFolder + nameof(Wall.WallA))) SalonResources.Register();
        if (!Resources.Exists(CustomerResources.CustomerPath)) CustomerResources.Register();
        if (!Resources.Exists(RewardResources.GloveIconFolder + nameof(HandGlove.GloveA))) RewardResources.Register();
        // Before anything is loaded ahead: registering clears what was made and must not run beside a worker's load.
        FinishingResources.EnsureRegistered();
    }

    private static SalonLook SalonLookOf(Progress progress) => new(progress.WallLevel, progress.FloorLevel, progress.InteriorLevel);

    /// <summary>The model the next customer sits down with (a VIP's cut is drawn later, so hers may differ).</summary>
    private static string FirstHairModel()
    {
        var request = Progress.Instance.GetNextCustomerRequest();
        return HairResources.FolderFor(request.hairStyle) + request.hairCut;
    }
}
