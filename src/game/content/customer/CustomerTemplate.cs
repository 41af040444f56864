/*
 * Assembles one scene object tree for the walking customer and wires its pieces into the
 * components that dress and animate her. Build makes the root, its components and the body groups
 * first, then calls the part builders, which hang sprites and meshes under the body or head and
 * store the variants on Character. A single skin list passes through the builders and is turned
 * into an array only once they have all run. Positions come from FigureGeometry in hundredths of a
 * world unit, draw order from CustomerSorting.
 */
using System.Numerics;
using Salon.Game.Customer;
using Salon.Game.Progress;
using Salon.Platform.Animation;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using G = Salon.Game.Content.Customer.FigureGeometry;
using S = Salon.Game.Content.Customer.CustomerSorting;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Builds the walking customer's template: the figure (three-quarters from the front, turned towards
/// the chair), every variant the <see cref="Character"/> chooses from (hair, fringes, dresses, VIP
/// finery, accessories, extensions and props, all hidden until chosen), her animator and her look.
/// The root stands on the floor between her feet.
/// </summary>
public static class CustomerTemplate
{
    /// <summary>How far she walks from the door to her place, in world units.</summary>
    public const float DefaultWalkDistance = 4.4f;

    public const string HairShader = "Customer/Hair";

    /// <summary>
    /// The vip flag changes only the root's name: the VIP pieces are built, hidden, for ordinary
    /// customers too. The walk distance goes only to the animator's controller, so it does not
    /// affect the figure's geometry.
    /// </summary>
    public static SceneObject Build(bool vip, float walkDistance = DefaultWalkDistance)
    {
        var root = new SceneObject(vip ? "VipCustomer" : "Customer");
        var character = root.AddComponent<Character>();
        var figure = root.AddComponent<CustomerFigure>();
        root.AddComponent<Animator>().Controller = CustomerAnimations.Controller(walkDistance);
        FigureParts.Sprite(root, "Shadow", BodyArt.Shadow(), S.Shadow);

        // The shadow hangs from the root and the rest of the figure from this group, so moving or
        // turning Figure or Body leaves the shadow where it is.
        var flip = FigureParts.Group(root, "Figure");
        var body = FigureParts.Group(flip, "Body");
        // Filled by reference in BuildLimbs, here and in BuildFace, then copied to an array below;
        // a skin piece added after that copy would be missing from the figure's skin.
        var skin = new List<Renderer>();
        BuildLimbs(body, skin, out var nearArm);
        // Converts drawing units to world units. The torso, dresses and scarf share this one
        // joint, which keeps them lined up with each other.
        var waist = new Vector3(0f, G.WaistY / 100f, 0f);
        skin.Add(Renderer(FigureParts.Sprite(body, "Torso", BodyArt.Torso(), S.Torso, waist)));
        // Must be set before the figure and topStyle are handed the same array further down.
        character.dresses = BuildDresses(body, waist);
        var head = FigureParts.Sprite(body, "Head", BodyArt.Head(), S.Head, G.World(G.HeadCentre));
        skin.Add(Renderer(head));
        var face = BuildFace(head, skin);
        BuildHair(head, character);
        BuildExtras(head, character);
        BuildVip(character, head, body, nearArm, waist);

        figure.skin = skin.ToArray();
        figure.irises = [face.Irises];
        figure.brows = [face.Brows];
        figure.dresses = character.dresses;
        // Finds the torso by the name it was given above, so the two strings must change together.
        character.skinnedMeshRenderer = Renderer(body.FindChild("Torso")!);
        character.eyesMeshRenderer = face.Irises;
        character.eyesMaterial = EyeMaterials();
        character.skinColor = CustomerLook.SkinTones;
        character.hairColor = NaturalHairColours();
        character.topsColor = [Palette(0), Palette(1), Palette(2), Palette(3)];
        // Lavender and sunshine, the second and fourth of the top colours.
        character.bottomsColor = [Palette(1), Palette(3)];
        character.topStyle = character.dresses;
        character.hairStyle = character.messyHair;
        return root;
    }

    /// <summary>
    /// Places each limb at its own joint, so it can turn about shoulder or hip. The near arm is
    /// handed back because BuildVip hangs the handbag from it.
    /// </summary>
    private static void BuildLimbs(SceneObject body, List<Renderer> skin, out SceneObject nearArm)
    {
        var farArm = FigureParts.Sprite(body, "FarArm", BodyArt.Arm("CustomerFarArm"), S.FarArm, G.World(G.FarShoulder));
        nearArm = FigureParts.Sprite(body, "NearArm", BodyArt.Arm("CustomerNearArm"), S.NearArm, G.World(G.NearShoulder));
        var farLeg = FigureParts.Sprite(body, "FarLeg", BodyArt.Leg("CustomerFarLeg"), S.FarLeg, G.World(G.FarHip));
        var nearLeg = FigureParts.Sprite(body, "NearLeg", BodyArt.Leg("CustomerNearLeg"), S.NearLeg, G.World(G.NearHip));
        var shoe = BodyArt.Shoe();
        // Measured from the hip, as the shoe is a child of the leg and so follows its swing.
        var ankle = new Vector3(0.005f, -G.LegLength / 100f, 0f);
        // The far shoe takes the far leg's order, 118, to stay behind the near leg at 120; the
        // order in Shoes, 121, would bring it in front. The slightly grey tint sets it back
        // further.
        FigureParts.Sprite(farLeg, "Shoe", shoe, S.FarLeg, ankle).GetComponent<SpriteRenderer>()!.Color = new Color(0.88f, 0.88f, 0.9f);
        FigureParts.Sprite(nearLeg, "Shoe", shoe, S.Shoes, ankle);
        // The shoes are left out, so they do not count as skin.
        skin.AddRange([Renderer(farArm), Renderer(nearArm), Renderer(farLeg), Renderer(nearLeg)]);
    }

    /// <summary>
    /// Returns the dresses in FrontDresses order: index i is cut i.
    /// </summary>
    private static SceneObject[] BuildDresses(SceneObject body, Vector3 waist)
    {
        var dresses = new SceneObject[FrontDresses.Count];
        for (var i = 0; i < dresses.Length; i++)
        {
            var cut = FrontDresses.Cut(i);
            var dress = FigureParts.Dress(body, "Dress" + i, cut.Body, S.Dress, waist);
            // The dress lies at 126, under the near arm at 130, so a sleeve that must cover the
            // arm is a separate piece at 131. As a child of the dress it is shown and hidden along
            // with it.
            if (cut.NearSleeve != null) FigureParts.Dress(dress, "NearSleeve", cut.NearSleeve, S.NearSleeve, source: Renderer(dress));
            dresses[i] = FigureParts.Hidden(dress);
        }
        return dresses;
    }

    /// <summary>
    /// Adds the nose to the skin list and returns the irises and brows, the two face renderers that
    /// Build passes on for colouring.
    /// </summary>
    private static (Renderer Irises, Renderer Brows) BuildFace(SceneObject head, List<Renderer> skin)
    {
        var layout = FaceLayout.Turned;
        FigureParts.Sprite(head, "Blush", FaceArt.Blush(layout, 1f, "CustomerBlush"), S.Blush);
        skin.Add(Renderer(FigureParts.Sprite(head, "Nose", FaceArt.Nose(layout, 1f, "CustomerNose"), S.Features)));
        var eyes = FigureParts.Group(head, "Eyes");
        var open = FigureParts.Group(eyes, "Open");
        FigureParts.Sprite(open, "Whites", FaceArt.EyeWhites(layout, 1f, "CustomerEyeWhites"), S.EyeWhites);
        var irises = FigureParts.Sprite(open, "Irises", FaceArt.Irises(layout, 1f, "CustomerIrises"), S.Irises);
        FigureParts.Sprite(open, "Lines", FaceArt.EyeLines(layout, 1f, "CustomerEyeLines"), S.EyeLines);
        var closed = FigureParts.Hidden(FigureParts.Sprite(eyes, "Closed", FaceArt.ClosedEyes(layout, 1f, "CustomerEyesClosed"), S.EyeLines));
        // The blink sits on the parent of both eye states, so switching either one off does not
        // switch off the component itself.
        var blink = eyes.AddComponent<EyeBlink>();
        blink.open = open;
        blink.closed = closed;
        var brows = FigureParts.Sprite(head, "Brows", FaceArt.Brows(layout, 1f, "CustomerBrows"), S.Features);
        FigureParts.Sprite(head, "Mouth", FaceArt.MouthFor((int)Expression.Smile, layout, 1f, "CustomerSmile"), S.Features);
        return (Renderer(irises), Renderer(brows));
    }

    /// <summary>
    /// Needs the head to exist already: cuts, messy styles and fringes are its children and move
    /// with it.
    /// </summary>
    private static void BuildHair(SceneObject head, Character character)
    {
        character.SC = Cut(head, HairCut.SC);
        character.UC = Cut(head, HairCut.UC);
        character.VC = Cut(head, HairCut.VC);
        character.messyHair = new SceneObject[WalkingHair.MessyCount];
        for (var i = 0; i < character.messyHair.Length; i++)
        {
            character.messyHair[i] = FigureParts.Hidden(FigureParts.Mesh(head, "MessyHair" + i, WalkingHair.Messy(i), S.BackHair, HairMaterial("MessyHair" + i)));
        }
        character.forehead = new SceneObject[WalkingHair.FringeCount];
        for (var i = 0; i < character.forehead.Length; i++)
        {
            character.forehead[i] = FigureParts.Hidden(FigureParts.Mesh(head, "Fringe" + i, WalkingHair.Fringe(i), S.Fringe, HairMaterial("Fringe" + i)));
        }
    }

    private static void BuildExtras(SceneObject head, Character character)
    {
        character.accessories = new SceneObject[AccessoryArt.Count];
        for (var i = 0; i < character.accessories.Length; i++)
        {
            // Object names count from 1 but the array from 0: index 0 holds "Accessory1". Props
            // and extensions do the same.
            character.accessories[i] = FigureParts.Hidden(FigureParts.Sprite(head, "Accessory" + (i + 1), AccessoryArt.Sprite(i), S.Accessory));
        }
        character.props = new SceneObject[PropArt.Count];
        for (var i = 0; i < character.props.Length; i++)
        {
            character.props[i] = FigureParts.Hidden(FigureParts.Sprite(head, "HairProp" + (i + 1), PropArt.Sprite(i), S.Prop));
        }
        character.extensions = new SceneObject[ExtensionHair.Count];
        for (var i = 0; i < character.extensions.Length; i++)
        {
            var extension = FigureParts.Group(head, "Extension" + (i + 1), active: false);
            foreach (var part in ExtensionHair.Build(i))
            {
                // An extension can have several meshes at different depths, so each part brings
                // its own sorting order; hiding the group hides them together.
                FigureParts.Mesh(extension, part.Name, part.Mesh, part.Order, HairMaterial($"Extension{i + 1}{part.Name}"));
            }
            character.extensions[i] = extension;
        }
    }

    /// <summary>A cut of six strand groups, each holding its strand's mesh.</summary>
    private static SceneObject Cut(SceneObject head, HairCut cut)
    {
        var obj = FigureParts.Group(head, cut.ToString(), active: false);
        for (var i = 0; i < LockMesh.AtlasStrands; i++)
        {
            var group = FigureParts.Group(obj, "Strand" + i);
            // Strands 0 to 5 get orders 110, 111, 112, 110, 111, 112, so strands next to each
            // other in the sequence never tie.
            FigureParts.Mesh(group, "Mesh", WalkingHair.Strand(cut, i), S.BackHair + i % 3, HairMaterial($"{cut}Strand{i}"));
        }
        return obj;
    }

    /// <summary>
    /// Glasses and earrings hang from the head, the bag from the near arm and the scarf from the
    /// body, so each follows the part that wears it.
    /// </summary>
    private static void BuildVip(Character character, SceneObject head, SceneObject body, SceneObject nearArm, Vector3 waist)
    {
        character.sunglasses = new SceneObject[VipArt.SunglassesCount];
        for (var i = 0; i < character.sunglasses.Length; i++)
        {
            var glasses = FigureParts.Group(head, "Sunglasses" + i, active: false);
            FigureParts.Sprite(glasses, "Frame", VipArt.Frame(i), S.Frame, default, FigureParts.Tintable("SunglassesFrame"));
            FigureParts.Sprite(glasses, "Lenses", VipArt.Lenses(i), S.Lenses, default, FigureParts.Tintable("SunglassesLenses"));
            character.sunglasses[i] = glasses;
        }
        character.earings = EarPair(head, "Earings", VipArt.Hoop());
        character.gems = EarPair(head, "Gems", VipArt.GemDrop());
        // The offset is from the shoulder, the arm's joint: 0.69 world units down the arm.
        var bag = FigureParts.Group(nearArm, "HandBag", new Vector3(0.03f, -0.69f, 0f), active: false);
        // Created as top, bottom, middle, the renderer order CustomerWardrobe also states for a
        // handbag. What covers what is set separately: bottom 133, top 135, middle 136.
        FigureParts.Sprite(bag, "Top", VipArt.BagTop(), S.HandBag + 2, default, FigureParts.Tintable("HandbagTop"));
        FigureParts.Sprite(bag, "Bottom", VipArt.BagBottom(), S.HandBag, default, FigureParts.Tintable("HandbagBottom"));
        FigureParts.Sprite(bag, "Middle", VipArt.BagMiddle(), S.HandBag + 3, default, FigureParts.Tintable("HandbagMiddle"));
        character.handBag = bag;
        character.scarf = FigureParts.Hidden(FigureParts.Sprite(body, "Scarf", VipArt.Scarf(), S.Scarf, waist, FigureParts.Tintable("Scarf")));
    }

    /// <summary>
    /// The head, at 140, lies between the two: the near piece at 148 shows in full, while the far
    /// one at 138 is partly hidden by it.
    /// </summary>
    private static SceneObject EarPair(SceneObject head, string name, Sprite piece)
    {
        var pair = FigureParts.Group(head, name, active: false);
        FigureParts.Sprite(pair, "Near", piece, S.Earring, new Vector3(-0.385f, -0.17f, 0f), FigureParts.Tintable(name));
        FigureParts.Sprite(pair, "Far", piece, S.FarEarring, new Vector3(0.36f, -0.22f, 0f), FigureParts.Tintable(name));
        return pair;
    }

    /// <summary>
    /// Makes a new material on each call, so colouring one mesh's hair leaves the others alone.
    /// </summary>
    private static Material HairMaterial(string name) => new(HairShader, name);

    /// <summary>
    /// Index i matches CustomerLook.EyeColours[i].
    /// </summary>
    private static Material[] EyeMaterials()
    {
        var materials = new Material[CustomerLook.EyeColours.Length];
        for (var i = 0; i < materials.Length; i++) materials[i] = new Material("Sprites/Default", "Eyes" + i) { Color = CustomerLook.EyeColours[i] };
        return materials;
    }

    /// <summary>
    /// Casting the index to BaseColor requires the enum's values to run from 0 without gaps.
    /// </summary>
    private static Color[] NaturalHairColours()
    {
        var colours = new Color[Enum.GetValues<BaseColor>().Length];
        for (var i = 0; i < colours.Length; i++) colours[i] = Color.Hex(Config.ReturnBaseHexColor((BaseColor)i));
        return colours;
    }

    /// <summary>
    /// Any index other than 0, 1 or 2 gives sunshine.
    /// </summary>
    private static Color Palette(int i) => i switch
    {
        0 => Art.Palette.Pink,
        1 => Art.Palette.Lavender,
        2 => Art.Palette.Mint,
        _ => Art.Palette.Sunshine,
    };

    /// <summary>
    /// Pass only objects that carry a renderer, such as a sprite or dress, not a bare group.
    /// </summary>
    private static Renderer Renderer(SceneObject obj) => obj.GetComponent<Renderer>()!;
}
