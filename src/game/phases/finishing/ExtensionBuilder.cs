/*
 * Assembles the extension phase's scene objects once and wires them to HairExtensionStep, which
 * holds the models and effects, and HairExtensionUi, which holds the offers. Build makes the step
 * under the head and the panel under the play screen, then hands both, still hidden, to
 * HairExtensionState. The helpers return hidden parts, and the two panel helpers also fill in
 * fields of the ui they are given.
 */
using System.Numerics;
using Salon.Game.Services;
using Salon.Game.Content.Art;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Finishing;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Ui;
using Salon.Game.Customer;
using Salon.Platform.Audio;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Game.Phases.Finishing;

using Salon.Game.Progress;

/// <summary>
/// Builds the extension phase: the eight extension models on the seated customer's head, the magic
/// hands and sparkles of the show, and the offer panels (four options on either side of her, or the
/// VIP list along the bottom) with the skip.
/// </summary>
internal static class ExtensionBuilder
{
    private const int ExtensionSorting = HairSorting.Messy + 1;
    /// <summary>
    /// Works out at 64: over the pieces on her head at 62 and under the sparkles at 70.
    /// </summary>
    private const int HandSorting = FinishingParts.PieceSorting + 2;
    private static readonly Vector2 OptionSize = new(200f, 250f);
    private static readonly Vector2 VipItemSize = new(150f, 176f);

    public static void Build(HairExtensionState state, PlayPhasesControl control, SceneObject playUi, SceneObject head)
    {
        var step = new SceneObject("extension_step", head);
        step.SetActive(false);
        var show = step.AddComponent<HairExtensionStep>();
        show.mPlayPhasesControl = control;
        // Parented to the head and not to the step, so hiding the step when the phase ends leaves
        // the chosen model showing.
        show.extensionHolder = Extensions(head, control);
        show.magicalHands = MagicalHands(step);
        show.particleEffect = FinishingParts.Sparkles(step, new Vector3(0f, 0.2f, 0f), 1.2f);
        show.audioClip = Resources.Load<AudioClip>(AudioPaths.Unlock);

        var panel = FinishingParts.Panel(playUi, "panel_extension");
        var ui = panel.AddComponent<HairExtensionUi>();
        ui._hairExtensionStep = show;
        ui.mPlayPhasesControl = control;
        ui.panel_normal = NormalPanel(panel, ui);
        ui.panel_vip = VipPanel(panel, ui);
        ui.btn_skip = FinishingParts.Pill(panel, "btn_skip", new Vector2(640f, 616f), new Vector2(220f, 58f), FinishingParts.Pass, "skip", ui.SkipExtension);
        ui.btn_skip.SceneObject.AddComponent<BackControl>();
        // Set last because the praise words are children of the panel, which has to exist first,
        // although it is the step that shows them.
        show.endMessages = FinishingParts.Praise(panel);

        state.extension_step = step;
        state.panel_extension = panel;
        // The pictures take a while to draw: made with the scene, not when the first offer shows.
        foreach (var value in Enum.GetValues<HairExtension>()) Resources.Load<Sprite>(FinishingResources.ExtensionFolder + value);
    }

    /// <summary>The models stay on her head after the phase; between customers they follow the choice.</summary>
    private static SceneObject Extensions(SceneObject head, PlayPhasesControl control)
    {
        var holder = new SceneObject("Extensions", head);
        var natural = HairMaterials.Strand("ExtensionNatural");
        natural.MainTexture = HairTextures.BaseColored(HairVariant.Straight, false, BaseColor.Color2);
        // Position i stands for HairExtension value i in the object's name, the mesh and the array
        // given to WornPieces, so reordering one without the others would show the wrong model.
        var models = new SceneObject[ExtensionBackHair.Count];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = new SceneObject(((HairExtension)i).ToString(), holder);
            var renderer = models[i].AddComponent<MeshRenderer>();
            renderer.Mesh = ExtensionBackHair.Build(i);
            renderer.SortingOrder = ExtensionSorting;
            // All models share this one material instance; changing its texture recolours every
            // model still wearing it, while assigning another material affects only that renderer.
            renderer.SharedMaterial = natural;
            models[i].SetActive(false);
        }
        var worn = holder.AddComponent<WornPieces>();
        worn.mPlayPhasesControl = control;
        worn.phase = PlayPhase.HairExtension;
        worn.pieces = models;
        return holder;
    }

    /// <summary>The player's gloved hands on either side of her head, bobbing while they work their magic.</summary>
    private static SceneObject MagicalHands(SceneObject step)
    {
        var hands = new SceneObject("magicalHands", step);
        // Centred on zero, so each hand tilts about its own middle.
        var area = RectF.FromEdges(-GloveArt.Width / 2f, -GloveArt.Height / 2f, GloveArt.Width / 2f, GloveArt.Height / 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side's sign drives everything: -1 gives x = -1.6, a tilt of -18 and a mirrored
            // mesh, and 1 gives the opposite.
            var hand = new SceneObject(side < 0f ? "LeftHand" : "RightHand", hands);
            hand.Transform.LocalPosition = new Vector3(side * 1.6f, -0.15f, 0f);
            hand.Transform.LocalRotation = side * 18f;
            var renderer = hand.AddComponent<MeshRenderer>();
            renderer.Mesh = FlatQuad.Build(area, mirrored: side < 0f, hand.Name);
            renderer.SortingOrder = HandSorting;
            renderer.SharedMaterial = new Material(HairMaterials.UnlitShader, "Glove" + hand.Name);
            var bob = hand.AddComponent<BobUpDown>();
            bob.height = 0.14f;
            // Unequal periods keep the two hands from bobbing in unison.
            bob.period = side < 0f ? 0.7f : 0.8f;
        }
        hands.AddComponent<GloveHandler>();
        hands.SetActive(false);
        return hands;
    }

    /// <summary>Two extensions shown and two kept secret, either side of her, each for a video.</summary>
    private static SceneObject NormalPanel(SceneObject panel, HairExtensionUi ui)
    {
        var normal = UiKit.Group(panel, "panel_normal");
        FinishingParts.Words(normal, "Title", new Vector2(640f, 84f), new Vector2(700f, 50f), "choose_a_hairstyle", UiKit.Title, Palette.Plum);
        var options = new Button[HairExtensionUi.OptionCount];
        for (var i = 0; i < options.Length; i++)
        {
            var pictured = i < HairExtensionUi.PicturedOptions;
            // Pictured options come first and fill the left column. With two of four pictured, 0
            // and 1 land at (220, 230) and (220, 500), 2 and 3 at (1060, 230) and (1060, 500).
            var at = new Vector2(pictured ? 220f : 1060f, 230f + (i % 2) * 270f);
            var option = FinishingParts.Option(normal, "btn_option" + i, at, OptionSize, pictured ? null : OfferArt.Gift());
            // Looked up by the child name that FinishingParts.Option gives it. Being declared
            // inside the loop, each handler captures its own label, and since the label itself is
            // passed, its text is read at the click and may be filled in after this.
            var id = option.SceneObject.FindChild("id")!.GetComponent<Text>()!;
            if (pictured) option.OnClick.AddListener(() => ui.OpenOption(id));
            else option.OnClick.AddListener(() => ui.OpenSurprise(id));
            VideoLabel(option, pictured ? "i_want_it" : "surprise");
            options[i] = option;
        }
        ui.btn_options = options;
        normal.SetActive(false);
        return normal;
    }

    private static void VideoLabel(Button option, string key)
    {
        // In the 200 by 250 card the picture ends at y = 188 and this strip spans 198 to 242, so a
        // change to OptionSize has to keep the two apart.
        var strip = UiKit.Block(option.SceneObject, "VideoStrip", new Vector2(OptionSize.X / 2f, OptionSize.Y - 30f), new Vector2(OptionSize.X - 20f, 44f), FinishingParts.Go, 18f);
        UiKit.Picture(strip.SceneObject, "VideoIcon", new Vector2(30f, 22f), new Vector2(36f, 26f), HubArt.Shared.VideoIcon);
        var label = FinishingParts.Words(strip.SceneObject, "Label", new Vector2(104f, 22f), new Vector2(120f, 40f), key, UiKit.Body, Palette.TextOn(FinishingParts.Go));
        label.OutlineWidth = 0f;
    }

    /// <summary>All eight, free, in a strip along the bottom.</summary>
    private static SceneObject VipPanel(SceneObject panel, HairExtensionUi ui)
    {
        var vip = UiKit.Group(panel, "panel_vip");
        var content = FinishingParts.ScrollingList(vip, "pick_your_hairstyle", 478f, 200f, "extensionContent");
        ui.extensionContent = content.SceneObject;
        ui.pf = VipTemplate();
        vip.SetActive(false);
        return vip;
    }

    private static SceneObject VipTemplate()
    {
        var holder = new SceneObject("Templates");
        var item = FinishingParts.Option(holder, "pf", Vector2.Zero, VipItemSize, null);
        var free = UiKit.Block(item.SceneObject, "FreeStrip", new Vector2(VipItemSize.X / 2f, VipItemSize.Y - 20f), new Vector2(VipItemSize.X - 24f, 30f), Palette.Mint, 14f);
        FinishingParts.Words(free.SceneObject, "Label", new Vector2((VipItemSize.X - 24f) / 2f, 15f), new Vector2(VipItemSize.X - 24f, 30f), "select", UiKit.SmallPrint, Palette.TextOn(Palette.Mint)).OutlineWidth = 0f;
        // Option needs a parent to build under, so a throwaway holder serves; detaching leaves the
        // item a root of its own, outside the panel, as the pattern for the list's entries.
        item.SceneObject.SetParent(null);
        return item.SceneObject;
    }
}
