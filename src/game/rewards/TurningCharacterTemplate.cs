using Salon.Game.Content.Customer;
using Salon.Game.Customer;
using System.Numerics;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>
/// The finished customer's template for the celebration and the photo: the front-view figure with
/// every variant she can wear, the <see cref="TurningCharacter"/> that dresses her, and an animator
/// that stands her still until "turn", then turns her once round on the spot, pauses, and again.
/// </summary>
public static class TurningCharacterTemplate
{
    public const string StandState = "Stand";
    public const string TurnState = "Turn";

    /// <summary>One turn with its pause facing us.</summary>
    public const float TurnSeconds = 4f;

    /// <summary>How far in towards the middle the back of the hair is drawn.</summary>
    private const float BackFillWidth = 0.55f;
    private const float BackFillShift = 0.12f;

    private static readonly string[] FrontParts = ["Blush", "Nose", "Eyes", "Brows", "Mouth"];

    /// <summary>The braid's plait over her chest: from behind it is not on her head.</summary>
    private const string ExtensionFrontPart = "Front";

    public static SceneObject Build()
    {
        var root = new SceneObject("TurningCustomer");
        var character = root.AddComponent<TurningCharacter>();
        var wardrobe = CustomerFigureBuilder.Build(root);
        character.SC = wardrobe.SC;
        character.UC = wardrobe.UC;
        character.VC = wardrobe.VC;
        character.foreHead = wardrobe.Forehead;
        character.dresses = wardrobe.Dresses;
        character.accessories = wardrobe.Accessories;
        character.extensions = wardrobe.Extensions;
        character.hairProps = wardrobe.Props;
        character.sunglasses = wardrobe.Sunglasses;
        character.earings = wardrobe.Earings;
        character.gems = wardrobe.Gems;
        character.handBag = wardrobe.HandBag;
        character.scarf = wardrobe.Scarf;
        AddTurn(root, wardrobe);
        root.AddComponent<Animator>().Controller = Controller();
        return root;
    }

    private static void AddTurn(SceneObject root, CustomerWardrobe wardrobe)
    {
        var turn = root.AddComponent<FigureTurn>();
        turn.figure = root.FindChild("Figure");
        var head = wardrobe.SC.Parent!;
        var front = new List<SceneObject>();
        foreach (var name in FrontParts)
        {
            if (head.FindChild(name) is { } part) front.Add(part);
        }
        front.AddRange(wardrobe.Forehead);
        front.AddRange(wardrobe.Sunglasses);
        turn.frontOnly = front.ToArray();
        var hair = new List<MeshRenderer>();
        foreach (var model in new[] { wardrobe.SC, wardrobe.UC, wardrobe.VC }) hair.AddRange(model.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        foreach (var model in wardrobe.Extensions) hair.AddRange(model.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        turn.backHair = hair.ToArray();
        var fills = new List<SceneObject>();
        foreach (var cut in new[] { wardrobe.SC, wardrobe.UC, wardrobe.VC }) AddBackFills(fills, cut, cut.Children.Take(TurningCharacter.StrandGroups).ToArray());
        // An extension's hair behind her and its cap (not the plait over her chest) cover her head the same way.
        foreach (var extension in wardrobe.Extensions) AddBackFills(fills, extension, extension.Children.Where(p => p.Name != ExtensionFrontPart).ToArray());
        for (var i = 0; i < wardrobe.Dresses.Length; i++) fills.Add(DressBack(wardrobe.Dresses[i], i));
        turn.backFill = fills.ToArray();
    }

    /// <summary>The dress's back over its front, in the same fabric: from behind no bow, collar or button shows.</summary>
    private static SceneObject DressBack(SceneObject dress, int index)
    {
        var front = dress.GetComponent<Renderer>()!;
        var back = DressSurface.Piece(dress, "Back", FrontDresses.Back(index), front.SortingOrder, source: front);
        back.SetActive(false);
        return back;
    }

    /// <summary>Three copies, in the middle and a little either side of it, so no parting shows between them.</summary>
    private static void AddBackFills(List<SceneObject> fills, SceneObject hair, SceneObject[] groups)
    {
        fills.Add(BackFill(hair, groups, -BackFillShift));
        fills.Add(BackFill(hair, groups, 0f));
        fills.Add(BackFill(hair, groups, BackFillShift));
    }

    /// <summary>
    /// The hair's groups drawn again, drawn in towards the middle, over the back of the head: from
    /// behind the hair covers it where from the front the face shows.
    /// </summary>
    private static SceneObject BackFill(SceneObject hair, SceneObject[] groups, float shift)
    {
        var fill = new SceneObject(TurningCharacter.BackFillName, hair);
        fill.Transform.LocalPosition = new Vector3(shift, 0f, 0f);
        fill.Transform.LocalScale = new Vector3(BackFillWidth, 1f, 1f);
        foreach (var source in groups)
        {
            var group = new SceneObject(source.Name, fill);
            foreach (var renderer in source.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var copy = new SceneObject(renderer.Name, group).AddComponent<MeshRenderer>();
                copy.Mesh = renderer.Mesh;
                copy.SharedMaterial = renderer.SharedMaterial;
                copy.SortingOrder = renderer.SortingOrder + FigureTurn.HairOverHead;
            }
        }
        fill.SetActive(false);
        return fill;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("TurningCustomer");
        controller.AddTrigger(TurningCharacter.TurnTrigger);
        var stand = controller.AddState(StandState, Pose(StandState, 0f));
        var spin = controller.AddState(TurnState, Spin());
        controller.DefaultState = stand;
        stand.AddTransition(spin).OnTrigger(TurningCharacter.TurnTrigger);
        return controller;
    }

    private static AnimationClip Pose(string name, float angle)
    {
        var clip = new AnimationClip(name) { Loop = true, Length = 1f };
        clip.Add(AngleTrack(Key.At(0f, angle)));
        return clip;
    }

    /// <summary>A held front view, a smooth full turn through side and back, and a little settle.</summary>
    private static AnimationClip Spin()
    {
        var clip = new AnimationClip(TurnState) { Loop = true, Length = TurnSeconds };
        clip.Add(AngleTrack(
            Key.At(0f, 0f),
            Key.At(0.8f, 0f),
            Key.At(3.4f, 360f, Ease.InOutCubic),
            Key.At(TurnSeconds, 360f)));
        return clip;
    }

    private static ValueTrack<float> AngleTrack(params ReadOnlySpan<Keyframe<float>> keys) =>
        Track.Float<FigureTurn>("", t => t.Angle, (t, v) => t.Angle = v, keys);
}
