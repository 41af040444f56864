using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Progress;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Game.Customer;

/// <summary>
/// Builds the walking customer's template: the front-view figure with everything the
/// <see cref="Character"/> chooses from, and her animator (walk in, stand, walk out). The root
/// stands on the floor between her feet.
/// </summary>
public static class CustomerTemplate
{
    /// <summary>How far she walks from the door to her place, in world units.</summary>
    public const float DefaultWalkDistance = 4.4f;

    public static SceneObject Build(bool vip, float walkDistance = DefaultWalkDistance)
    {
        var root = new SceneObject(vip ? "VipCustomer" : "Customer");
        var character = root.AddComponent<Character>();
        var wardrobe = CustomerFigureBuilder.Build(root);
        // While the hub is hidden she keeps standing where she was, rather than walking in again.
        var animator = root.AddComponent<Animator>();
        animator.KeepStateOnDisable = true;
        animator.Controller = CustomerAnimations.Controller(walkDistance);
        character.SC = wardrobe.SC;
        character.UC = wardrobe.UC;
        character.VC = wardrobe.VC;
        character.messyHair = wardrobe.MessyHair;
        character.forehead = wardrobe.Forehead;
        character.dresses = wardrobe.Dresses;
        character.accessories = wardrobe.Accessories;
        character.extensions = wardrobe.Extensions;
        character.props = wardrobe.Props;
        character.sunglasses = wardrobe.Sunglasses;
        character.earings = wardrobe.Earings;
        character.gems = wardrobe.Gems;
        character.handBag = wardrobe.HandBag;
        character.scarf = wardrobe.Scarf;
        character.skinnedMeshRenderer = wardrobe.Torso;
        character.eyesMeshRenderer = wardrobe.Irises;
        character.eyesMaterial = EyeMaterials();
        character.skinColor = CustomerLook.SkinTones;
        character.hairColor = NaturalHairColours();
        character.topsColor = [Palette.Pink, Palette.Lavender, Palette.Mint, Palette.Sunshine];
        character.bottomsColor = [Palette.Lavender, Palette.Sunshine];
        character.topStyle = character.dresses;
        character.hairStyle = character.messyHair;
        PrepareDresses(wardrobe, vip);
        return root;
    }

    /// <summary>Her dresses are made up in every fabric she may draw while nobody waits, so walking in costs nothing.</summary>
    private static void PrepareDresses(CustomerWardrobe wardrobe, bool vip)
    {
        var shapes = new List<DressShape>();
        foreach (var dress in wardrobe.Dresses) DressSurface.CollectShapes(dress, shapes);
        var fabrics = vip
            ? Enumerable.Range(1, DressFabrics.VipCount).Select(DressFabrics.Vip)
            : Enumerable.Range(1, DressFabrics.NormalCount).Select(DressFabrics.Normal);
        DressShape.Prepare(shapes, fabrics);
    }

    private static Material[] EyeMaterials()
    {
        var materials = new Material[CustomerLook.EyeColours.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = FigureParts.Tintable("Eyes" + i);
            materials[i].Color = CustomerLook.EyeColours[i];
        }
        return materials;
    }

    private static Color[] NaturalHairColours()
    {
        var colours = new Color[Enum.GetValues<BaseColor>().Length];
        for (var i = 0; i < colours.Length; i++) colours[i] = Color.Hex(Config.ReturnBaseHexColor((BaseColor)i));
        return colours;
    }
}
