using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Content.Art;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Finishing;
using Salon.Game.Customer;
using Salon.Platform.Audio;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// Builds the accessory phase: the ten accessories waiting beside the seated customer's head, each
/// with its place and highlight on her hair, the touch hint, the list along the bottom, and the
/// accessory she keeps wearing after the phase.
/// </summary>
internal static class AccessoryBuilder
{
    /// <summary>Where a picked accessory waits, from her head's centre: low on her right.</summary>
    private static readonly Vector3 WaitingPlace = new(1.9f, -1.0f, 0f);
    private static readonly Vector2 ItemSize = new(132f, 132f);

    public static void Build(AccessoriesState state, PlayPhasesControl control, SceneObject playUi, SceneObject head)
    {
        var step = new SceneObject("accessory_step", head);
        step.SetActive(false);
        var accessories = step.AddComponent<AccessoryStep>();
        accessories.mPlayPhasesControl = control;
        accessories.audioClip = Resources.Load<AudioClip>(AudioPaths.Star);
        accessories.accessoryHolder = Models(step, head, accessories);

        var panel = FinishingParts.Panel(playUi, "panel_accessories");
        var ui = panel.AddComponent<AccessoryUi>();
        ui.accessoryStep = accessories;
        ui.accessory_selectionPanel = SelectionPanel(panel, ui);
        ui.pf = ItemTemplate();
        accessories.tutorialHand = TouchHint(panel);
        accessories.endMessages = FinishingParts.Praise(panel);

        var worn = FinishingParts.Group(head, "WornAccessories");
        var wearer = worn.AddComponent<WornPieces>();
        wearer.mPlayPhasesControl = control;
        wearer.phase = PlayPhase.Accessory;
        wearer.pieces = FinishingParts.HeadPieces(worn, "Accessory", AccessoryArt.Count, AccessoryArt.Sprite);

        state.accessory_step = step;
        state.panel_accessories = panel;
    }

    private static SceneObject Models(SceneObject step, SceneObject head, AccessoryStep accessories)
    {
        var holder = FinishingParts.Group(step, "accessoryHolder");
        var waiting = FinishingParts.Group(step, "startPos");
        waiting.Transform.LocalPosition = WaitingPlace;
        for (var i = 0; i < AccessoryArt.Count; i++)
        {
            var model = FinishingParts.HeadPiece(holder, "acces" + (i + 1), AccessoryArt.Sprite(i, FinishingPictures.PiecePixelsPerUnit));
            model.Transform.LocalPosition = WaitingPlace;
            var move = model.AddComponent<AccessoryMove>();
            move.startPos = waiting.Transform;
            move.targetPos = Target(head, i).Transform;
            move.accessoryStep = accessories;
        }
        return holder;
    }

    /// <summary>An accessory's place is her head's centre (its drawing is placed round it); the highlight lights where it sits.</summary>
    private static SceneObject Target(SceneObject head, int index)
    {
        var target = FinishingParts.Group(head, "targetPos" + (index + 1));
        var glow = FinishingParts.Group(target, "Highlight", AccessoryArt.Spot(index) * FinishingParts.ChairScale);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Sprite = OfferArt.Glow();
        renderer.SortingOrder = FinishingParts.PieceSorting + 1;
        glow.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        glow.SetActive(false);
        return target;
    }

    private static SceneObject SelectionPanel(SceneObject panel, AccessoryUi ui)
    {
        var selection = UiKit.Group(panel, "accessory_selectionPanel");
        var content = FinishingParts.ScrollingList(selection, "choose_an_accessory", 540f, 160f, "accessoryContent");
        ui.accessoryContent = content.SceneObject;
        return selection;
    }

    private static SceneObject ItemTemplate()
    {
        var holder = new SceneObject("Templates");
        var item = FinishingParts.Option(holder, "pf", Vector2.Zero, ItemSize, null);
        item.SceneObject.SetParent(null);
        return item.SceneObject;
    }

    /// <summary>The hand glides from the waiting accessory towards her head: touch, and it goes there.</summary>
    private static SceneObject TouchHint(SceneObject panel)
    {
        var waiting = FinishingParts.HeadOnScreen + new Vector2(WaitingPlace.X + 0.5f, 0.2f - WaitingPlace.Y) * FinishingParts.PixelsPerUnitOnScreen;
        var hand = PhaseWidgets.TutorialHand(panel, "tutorialHand", waiting, FinishingParts.HeadOnScreen + new Vector2(150f, 40f));
        hand.SetActive(false);
        return hand;
    }
}
