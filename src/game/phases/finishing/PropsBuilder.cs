/*
 * Assembles the object tree for the hair-props phase and wires it to its controller and state.
 * Build hangs the step on the head and the offer on the play screen, then gives both to the state,
 * which shows and hides them together. The choice travels as one index: HairPropsStep draws it and
 * stores it in the controller, where WornPieces reads it once the phase is over.
 */
using System.Numerics;
using Salon.Game.Content.Ui;
using Salon.Game.Services;
using Salon.Game.Content.Art;
using Salon.Game.Content.Audio;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Finishing;
using Salon.Game.Customer;
using Salon.Platform.Audio;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Game.Phases.Finishing;

/// <summary>
/// Builds the hair-props phase: the six props on the seated customer's head, the surprise offer on
/// her right (the prop's picture between two turning sunbursts, open and skip), and the prop she
/// keeps wearing after the phase.
/// </summary>
internal static class PropsBuilder
{
    /// <summary>The offer's picture on the play screen; the sunbursts turn behind it in the stage.</summary>
    private static readonly Vector2 PictureAt = new(1040f, 280f);
    private static readonly Vector2 PictureSize = new(230f, 230f);

    public static void Build(HairPropsState state, PlayPhasesControl control, SceneObject playUi, SceneObject head)
    {
        // Hidden before the component is added, so that its OnEnable, which draws a prop from
        // hairProps, first runs when the state shows a fully wired step.
        var step = new SceneObject("props_step", head);
        step.SetActive(false);
        var props = step.AddComponent<HairPropsStep>();
        props.mPlayPhasesControl = control;
        props.audioClip = Resources.Load<AudioClip>(AudioPaths.Unlock);
        props.hairProps = FinishingParts.HeadPieces(step, "HairProp", PropArt.Count, PropArt.Sprite);
        props.particleEffect = FinishingParts.Sparkles(step, new Vector3(0f, 0.9f, 0f), 0.9f);
        // Sprite i must picture head piece i, because a single drawn index selects from both
        // arrays.
        var sprites = new Sprite[PropArt.Count];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = FinishingPictures.Prop(i);
        props.sprite_props = sprites;
        // Converts screen pixels to stage units around the head; Y is subtracted the other way
        // round because it grows downwards on screen and upwards in the stage.
        var behindPicture = new Vector3((PictureAt.X - FinishingParts.HeadOnScreen.X) / FinishingParts.PixelsPerUnitOnScreen,
            (FinishingParts.HeadOnScreen.Y - PictureAt.Y) / FinishingParts.PixelsPerUnitOnScreen, 0f);
        props.raysBlue = Rays(step, "raysBlue", behindPicture, Color.Hex("#6FB7F2"), 12, 0.62f);
        props.raysPurple = Rays(step, "raysPurple", behindPicture, Palette.Lavender, 9, 0.5f);

        var panel = FinishingParts.Panel(playUi, "panel_props");
        var offer = UiKit.Group(panel, "panelHairProps");
        FinishingParts.Words(offer, "Title", PictureAt - new Vector2(0f, 160f), new Vector2(360f, 60f), "surprise", 46f, Palette.Pink.Darker(0.1f));
        props.img_props = UiKit.Picture(offer, "img_props", PictureAt, PictureSize, null);
        FinishingParts.Pill(offer, "btn_open", PictureAt + new Vector2(0f, 180f), new Vector2(240f, 62f), FinishingParts.Go, "try_it", props.OpenSurprise);
        FinishingParts.Pill(offer, "btn_skip", PictureAt + new Vector2(0f, 258f), new Vector2(200f, 54f), FinishingParts.Pass, "skip", props.Skip).SceneObject.AddComponent<BackControl>();
        props.panelHairProps = offer;
        // Parented to the panel rather than the offer, which is hidden before the praise appears.
        props.endMessages = FinishingParts.Praise(panel);

        // Attached to the head, not the step, since the step is switched off when the phase ends.
        var worn = FinishingParts.Group(head, "WornProps");
        var wearer = worn.AddComponent<WornPieces>();
        wearer.mPlayPhasesControl = control;
        wearer.phase = PlayPhase.HairProps;
        wearer.pieces = FinishingParts.HeadPieces(worn, "Prop", PropArt.Count, PropArt.Sprite);

        state.props_step = step;
        state.panel_props = panel;
    }

    private static SceneObject Rays(SceneObject step, string name, Vector3 at, Color colour, int wedges, float scale)
    {
        var rays = FinishingParts.Group(step, name, at);
        rays.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = rays.AddComponent<SpriteRenderer>();
        renderer.Sprite = OfferArt.Rays(colour, wedges);
        // Sorted below the head pieces, so the rays never cover a prop.
        renderer.SortingOrder = FinishingParts.PieceSorting - 2;
        return rays;
    }
}
