using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Salon;
using Salon.Game.Phases.Colouring;
using Salon.Game.Phases.Cutting;
using Salon.Game.Phases.Finishing;
using Salon.Game.Phases.Washing;
using Salon.Game.Services;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Customer;

/// <summary>
/// Builds the play-phase controller with its seven phase states, the play screen with its
/// progress tabs, and the play stage: the room again, with the chair where the customer's hair model is put.
/// </summary>
public static class PlayPhasesBuilder
{
    public const int SortingOrder = 10;

    /// <summary>Her reflection against the walking customer's head: inside the larger room it comes out about as big as her head in the chair.</summary>
    public const float MirrorFaceScale = 0.6f;

    /// <summary>Under the seated figure, which draws under the hair (from 40 up).</summary>
    public const int ChairSorting = 20;
    private static readonly Vector2 TabSize = new(58f, 16f);

    public static PlayPhasesParts Build(SalonLook look, CameraManager? cameras, SceneObject? salon, IConfirmation? confirmation, SceneObject? fadeIn)
    {
        var stage = new SceneObject("PlayStage");
        stage.Transform.LocalPosition = SceneLayout.PlayStage;
        var scaled = new SceneObject("Room", stage);
        scaled.Transform.LocalScale = new Vector3(SceneLayout.PlayStageScale, SceneLayout.PlayStageScale, 1f);
        var room = SalonRoomBuilder.Build(scaled, look);
        SeatBehindTheCustomer(room.Chair);
        // The hair keeps its own scale: its holder hangs under the chair but undoes the room's.
        var hairHolder = new SceneObject("HairHolder", room.Chair);
        hairHolder.Transform.LocalScale = new Vector3(1f / SceneLayout.PlayStageScale, 1f / SceneLayout.PlayStageScale, 1f);
        hairHolder.Transform.Position = SceneLayout.PlayHead;
        // The seated customer shares the hair's origin, the centre of her head.
        SeatedCustomerBuilder.Build(shownAtFirstDressing: true).SetParent(hairHolder);
        var mirrorFace = MirrorFaceBuilder.Build(MirrorFaceScale);
        mirrorFace.SetParent(room.MirrorFace);

        var ui = PlayScreen(out var tabs);
        var root = new SceneObject("PlayPhases");
        AddPhases(root, cameras);
        var control = root.AddComponent<PlayPhasesControl>();
        control.cameraManager = cameras;
        control.hairHolder = hairHolder;
        control.mChair = room.Chair;
        control.mSalon = salon;
        control.mGameplayUi = ui;
        control.mPlayPhasesUi = tabs;
        control.mConfirmationUi = confirmation;
        control.fadeIn = fadeIn;
        control.mirror_hair_patch = MirrorFaceBuilder.HairPatch(mirrorFace);
        WearTheFinishingChoices(mirrorFace, control);
        CuttingBuilder.Build(root, ui, stage, control, cameras);
        ColoringBuilder.Build(control, stage, ui, SceneLayout.PlayHead);
        WashingBuilder.Build(stage, SceneLayout.PlayBasin, ui, root.GetComponent<WashingState>()!, control, cameras);
        FinishingBuilder.Build(root, ui, hairHolder);
        // The figures on the stage wear the look this controller holds and react to its phases.
        foreach (var follower in stage.GetComponentsInChildren<LookFollower>(includeInactive: true)) follower.mPlayPhasesControl = control;
        foreach (var reaction in stage.GetComponentsInChildren<MirrorReaction>(includeInactive: true)) reaction.mPlayPhasesControl = control;
        return new PlayPhasesParts(control, root, ui, stage, room);
    }

    /// <summary>Her reflection shows what she chose, once each finishing phase is over, as she does in the chair.</summary>
    private static void WearTheFinishingChoices(SceneObject mirrorFace, PlayPhasesControl control)
    {
        (string Group, PlayPhase Phase)[] choices =
        [
            (MirrorFaceBuilder.ExtensionsName, PlayPhase.HairExtension), (MirrorFaceBuilder.AccessoriesName, PlayPhase.Accessory),
            (MirrorFaceBuilder.HairPropsName, PlayPhase.HairProps),
        ];
        foreach (var (name, phase) in choices)
        {
            var group = mirrorFace.FindChild(name)!;
            var worn = group.AddComponent<WornPieces>();
            worn.mPlayPhasesControl = control;
            worn.phase = phase;
            worn.pieces = group.Children.ToArray();
        }
    }

    /// <summary>
    /// We work on the back of her hair, so the chair (back and all) is drawn behind the seated
    /// customer and her hair here, unlike in the hub.
    /// </summary>
    private static void SeatBehindTheCustomer(SceneObject chair)
    {
        var parts = chair.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        for (var i = 0; i < parts.Count; i++) parts[i].SortingOrder = ChairSorting + i;
    }

    private static void AddPhases(SceneObject root, CameraManager? cameras)
    {
        PlayPhaseState[] phases =
        [
            root.AddComponent<TrimmingState>(), root.AddComponent<ColoringState>(), root.AddComponent<WashingState>(),
            root.AddComponent<CombingState>(), root.AddComponent<AccessoriesState>(), root.AddComponent<HairExtensionState>(),
            root.AddComponent<HairPropsState>(),
        ];
        foreach (var phase in phases) phase.cameraManager = cameras;
    }

    /// <summary>The play screen: a row of tabs at the top centre, one per phase the customer asked for.</summary>
    private static SceneObject PlayScreen(out PlayPhasesUi tabs)
    {
        var root = UiKit.Canvas("GameplayUi", SortingOrder);
        var row = UiElement.Create<UiElement>(root, "content_step", new Vector2(640f, 30f), new Vector2(0f, TabSize.Y + 8f));
        var layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 8f;
        layout.PaddingLeft = 0f;
        layout.PaddingRight = 0f;
        tabs = root.AddComponent<PlayPhasesUi>();
        tabs.content_step = row.SceneObject;
        tabs.pf_step = TabTemplate();
        return root;
    }

    /// <summary>A tab: a soft pill, child 0 lit while its phase is played, child 1 when it is done.</summary>
    private static SceneObject TabTemplate()
    {
        var tab = new SceneObject("pf_step");
        var pill = tab.AddComponent<Image>();
        pill.Size = TabSize;
        pill.Color = Color.White.WithAlpha(0.85f);
        pill.CornerRadius = TabSize.Y / 2f;
        pill.OutlineColor = Palette.Lavender;
        pill.OutlineWidth = 2f;
        pill.RaycastTarget = false;
        Mark(tab, "current", Palette.Pink);
        Mark(tab, "done", Palette.Mint.Darker(0.1f));
        return tab;
    }

    private static void Mark(SceneObject tab, string name, Color color)
    {
        var mark = UiKit.Block(tab, name, TabSize / 2f, TabSize - new Vector2(6f, 6f), color, (TabSize.Y - 6f) / 2f);
        mark.SceneObject.SetActive(false);
    }
}
