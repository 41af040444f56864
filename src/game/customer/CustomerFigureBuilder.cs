/*
 * Assembles the front-view figure as a tree of scene objects and hands back references to its
 * parts in two ways. Build works from the body outwards: limbs, torso, dresses, head and face,
 * then the hair and finery that hang on the head, near arm and body. Each helper creates its
 * objects under the parent it is given and returns them, while one skin list is passed along and
 * collects the renderers that take the skin tone. CustomerFigure receives the tinted parts and the
 * dresses, and the returned CustomerWardrobe holds the variants, which CustomerTemplate copies
 * into Character. Array positions and child order matter, because other code picks variants and
 * strands by index.
 */
using System.Numerics;
using Salon.Game.Content.Customer;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;
using G = Salon.Game.Content.Customer.FigureGeometry;
using S = Salon.Game.Content.Customer.CustomerSorting;

namespace Salon.Game.Customer;

/// <summary>
/// Builds the customer seen from the front: three-quarters on, turned towards +x, standing on the
/// floor between her feet, with every variant she can wear hidden until chosen. The walking
/// customer is made of it, and so can be any other figure that must look like her (the turning
/// customer of the celebration, dressed from the same choices).
/// </summary>
public static class CustomerFigureBuilder
{
    public const string HairShader = "Customer/Hair";

    /// <summary>Builds the figure under <paramref name="root"/>, which gets the <see cref="CustomerFigure"/> that carries her look.</summary>
    public static CustomerWardrobe Build(SceneObject root)
    {
        // CustomerFigure gathers its renderers the first time Fade is set and keeps that list, so
        // every part has to be in place before anyone fades the figure.
        var figure = root.AddComponent<CustomerFigure>();
        FigureParts.Sprite(root, "Shadow", BodyArt.Shadow(), S.Shadow);
        // The shadow hangs on the root beside this group, so moving or mirroring the group leaves
        // the shadow where it is.
        var flip = FigureParts.Group(root, "Figure");
        var body = FigureParts.Group(flip, "Body");
        var skin = new List<Renderer>();
        BuildLimbs(body, skin, out var nearArm);
        // Geometry heights are divided by 100 to give world units. Torso, dresses and scarf all
        // use this one point as their position, so they stay lined up when the waist moves.
        var waist = new Vector3(0f, G.WaistY / 100f, 0f);
        var torso = Renderer(FigureParts.Sprite(body, "Torso", BodyArt.Torso(), S.Torso, waist));
        skin.Add(torso);
        var dresses = BuildDresses(body, waist);
        var head = FigureParts.Sprite(body, "Head", BodyArt.Head(), S.Head, G.World(G.HeadCentre));
        skin.Add(Renderer(head));
        var face = BuildFace(head, skin);
        // Copied only now because BuildFace still adds the nose: four limbs, torso, head and nose
        // make seven renderers. A skin part added to the list after this point would keep its own
        // colour when the look is worn.
        figure.skin = skin.ToArray();
        figure.irises = [face.Irises];
        figure.brows = [face.Brows];
        figure.dresses = dresses;
        // Hair, sunglasses and ear pieces go out through the wardrobe alone; the figure's own
        // fields for them are left empty here. The dresses array is the same instance in both.
        return new CustomerWardrobe
        {
            Torso = torso,
            Irises = face.Irises,
            Dresses = dresses,
            SC = Cut(head, HairCut.SC),
            UC = Cut(head, HairCut.UC),
            VC = Cut(head, HairCut.VC),
            MessyHair = MeshVariants(head, "MessyHair", WalkingHair.MessyCount, WalkingHair.Messy, S.BackHair),
            Forehead = MeshVariants(head, "Fringe", WalkingHair.FringeCount, WalkingHair.Fringe, S.Fringe),
            Accessories = SpriteVariants(head, "Accessory", AccessoryArt.Count, AccessoryArt.Sprite, S.Accessory),
            Props = SpriteVariants(head, "HairProp", PropArt.Count, PropArt.Sprite, S.Prop),
            Extensions = Extensions(head),
            Sunglasses = Sunglasses(head),
            Earings = EarPair(head, "Earings", VipArt.Hoop()),
            Gems = EarPair(head, "Gems", VipArt.GemDrop()),
            HandBag = HandBag(nearArm),
            Scarf = FigureParts.Hidden(FigureParts.Sprite(body, "Scarf", VipArt.Scarf(), S.Scarf, waist, FigureParts.Tintable("Scarf"))),
        };
    }

    /// <summary>
    /// The near arm is handed back because the handbag hangs on it and so follows its movement.
    /// </summary>
    private static void BuildLimbs(SceneObject body, List<Renderer> skin, out SceneObject nearArm)
    {
        var farArm = FigureParts.Sprite(body, "FarArm", BodyArt.Arm("CustomerFarArm"), S.FarArm, G.World(G.FarShoulder));
        nearArm = FigureParts.Sprite(body, "NearArm", BodyArt.Arm("CustomerNearArm"), S.NearArm, G.World(G.NearShoulder));
        var farLeg = FigureParts.Sprite(body, "FarLeg", BodyArt.Leg("CustomerFarLeg"), S.FarLeg, G.World(G.FarHip));
        var nearLeg = FigureParts.Sprite(body, "NearLeg", BodyArt.Leg("CustomerNearLeg"), S.NearLeg, G.World(G.NearHip));
        var shoe = BodyArt.Shoe();
        // Relative to the leg, whose origin is the hip: one leg length straight down, with a
        // slight shift towards +x.
        var ankle = new Vector3(0.005f, -G.LegLength / 100f, 0f);
        // Both feet share one sprite, so the far shoe is greyed by its renderer's colour. It also
        // sorts with the far leg, while the near shoe has an order of its own.
        FigureParts.Sprite(farLeg, "Shoe", shoe, S.FarLeg, ankle).GetComponent<SpriteRenderer>()!.Color = new Color(0.88f, 0.88f, 0.9f);
        FigureParts.Sprite(nearLeg, "Shoe", shoe, S.Shoes, ankle);
        skin.AddRange([Renderer(farArm), Renderer(nearArm), Renderer(farLeg), Renderer(nearLeg)]);
    }

    private static SceneObject[] BuildDresses(SceneObject body, Vector3 waist)
    {
        var dresses = new SceneObject[FrontDresses.Count];
        // The index is the dress number that CustomerFigure.WearDress looks up, so the order of
        // the cuts must not change.
        for (var i = 0; i < dresses.Length; i++)
        {
            var cut = FrontDresses.Cut(i);
            var dress = DressSurface.Piece(body, "Dress" + i, cut.Body, S.Dress, waist);
            // The sleeve reads its fabric from the dress's renderer, so setting one texture
            // changes both. As a child of the dress it is shown and hidden with it, and needs no
            // position of its own.
            if (cut.NearSleeve != null) DressSurface.Piece(dress, "NearSleeve", cut.NearSleeve, S.NearSleeve, source: Renderer(dress));
            dresses[i] = FigureParts.Hidden(dress);
        }
        return dresses;
    }

    private static (Renderer Irises, Renderer Brows) BuildFace(SceneObject head, List<Renderer> skin)
    {
        var layout = FaceLayout.Turned;
        FigureParts.Sprite(head, "Blush", FaceArt.Blush(layout, 1f, "CustomerBlush"), S.Blush);
        skin.Add(Renderer(FigureParts.Sprite(head, "Nose", FaceArt.Nose(layout, 1f, "CustomerNose"), S.Features)));
        var eyes = FigureParts.Group(head, "Eyes");
        var open = FigureParts.Group(eyes, "Open");
        FigureParts.Sprite(open, "Whites", FaceArt.EyeWhites(layout, 1f, "CustomerEyeWhites"), S.EyeWhites);
        // Placed under Open so the irises vanish with the whites and lines when the eyes close.
        var irises = FigureParts.Sprite(open, "Irises", FaceArt.Irises(layout, 1f, "CustomerIrises"), S.Irises);
        FigureParts.Sprite(open, "Lines", FaceArt.EyeLines(layout, 1f, "CustomerEyeLines"), S.EyeLines);
        var closed = FigureParts.Hidden(FigureParts.Sprite(eyes, "Closed", FaceArt.ClosedEyes(layout, 1f, "CustomerEyesClosed"), S.EyeLines));
        // Closed is already hidden, and EyeBlink skips unset fields, so the eyes start open even
        // if the component runs before the next two lines.
        var blink = eyes.AddComponent<EyeBlink>();
        blink.open = open;
        blink.closed = closed;
        var brows = FigureParts.Sprite(head, "Brows", FaceArt.Brows(layout, 1f, "CustomerBrows"), S.Features);
        FigureParts.Sprite(head, "Mouth", FaceArt.MouthFor((int)Expression.Smile, layout, 1f, "CustomerSmile"), S.Features);
        return (Renderer(irises), Renderer(brows));
    }

    private static SceneObject[] MeshVariants(SceneObject head, string name, int count, Func<int, Mesh> mesh, int order)
    {
        var variants = new SceneObject[count];
        // Each variant gets a new material, so recolouring one leaves the others alone.
        for (var i = 0; i < count; i++) variants[i] = FigureParts.Hidden(FigureParts.Mesh(head, name + i, mesh(i), order, HairMaterial(name + i)));
        return variants;
    }

    private static SceneObject[] SpriteVariants(SceneObject head, string name, int count, Func<int, Sprite> sprite, int order)
    {
        var variants = new SceneObject[count];
        // Names count from 1 but the array and the sprite source from 0: the object ending in 1
        // sits at index 0 and shows sprite(0).
        for (var i = 0; i < count; i++) variants[i] = FigureParts.Hidden(FigureParts.Sprite(head, name + (i + 1), sprite(i), order));
        return variants;
    }

    private static SceneObject[] Extensions(SceneObject head)
    {
        var extensions = new SceneObject[ExtensionHair.Count];
        for (var i = 0; i < extensions.Length; i++)
        {
            var extension = FigureParts.Group(head, "Extension" + (i + 1), active: false);
            foreach (var part in ExtensionHair.Build(i))
            {
                // An extension may consist of several meshes, each with its own draw order and
                // material; the group switches them together.
                FigureParts.Mesh(extension, part.Name, part.Mesh, part.Order, HairMaterial($"Extension{i + 1}{part.Name}"));
            }
            extensions[i] = extension;
        }
        return extensions;
    }

    /// <summary>A cut of six strand groups, each holding its strand's mesh.</summary>
    private static SceneObject Cut(SceneObject head, HairCut cut)
    {
        var obj = FigureParts.Group(head, cut.ToString(), active: false);
        for (var i = 0; i < LockMesh.AtlasStrands; i++)
        {
            // FigureDressing takes a group's child index as its strand number, so the groups must
            // be added in strand order with nothing else between them.
            var group = FigureParts.Group(obj, "Strand" + i);
            // Strands 0 to 5 get order offsets 0, 1, 2, 0, 1, 2, so neighbours never share a draw
            // order.
            FigureParts.Mesh(group, "Mesh", WalkingHair.Strand(cut, i), S.BackHair + i % 3, HairMaterial($"{cut}Strand{i}"));
        }
        return obj;
    }

    private static SceneObject[] Sunglasses(SceneObject head)
    {
        var sunglasses = new SceneObject[VipArt.SunglassesCount];
        for (var i = 0; i < sunglasses.Length; i++)
        {
            var glasses = FigureParts.Group(head, "Sunglasses" + i, active: false);
            // The frame must stay the first child: CustomerFigure.TintParts gives the first child
            // the frame colour and the rest the lens colour.
            FigureParts.Sprite(glasses, "Frame", VipArt.Frame(i), S.Frame, default, FigureParts.Tintable("SunglassesFrame"));
            FigureParts.Sprite(glasses, "Lenses", VipArt.Lenses(i), S.Lenses, default, FigureParts.Tintable("SunglassesLenses"));
            sunglasses[i] = glasses;
        }
        return sunglasses;
    }

    /// <summary>The handbag on the near forearm; its parts are top, bottom and middle, in that order.</summary>
    private static SceneObject HandBag(SceneObject nearArm)
    {
        var bag = FigureParts.Group(nearArm, "HandBag", new Vector3(0.03f, -0.69f, 0f), active: false);
        // Child order and draw order differ on purpose here: the children are numbered top,
        // bottom, middle, while the sorting offsets are 2, 0 and 3.
        FigureParts.Sprite(bag, "Top", VipArt.BagTop(), S.HandBag + 2, default, FigureParts.Tintable("HandbagTop"));
        FigureParts.Sprite(bag, "Bottom", VipArt.BagBottom(), S.HandBag, default, FigureParts.Tintable("HandbagBottom"));
        FigureParts.Sprite(bag, "Middle", VipArt.BagMiddle(), S.HandBag + 3, default, FigureParts.Tintable("HandbagMiddle"));
        return bag;
    }

    private static SceneObject EarPair(SceneObject head, string name, Sprite piece)
    {
        var pair = FigureParts.Group(head, name, active: false);
        // She is turned towards +x, so the near ear lies on the negative side. The two pieces
        // share a sprite but sort separately.
        FigureParts.Sprite(pair, "Near", piece, S.Earring, new Vector3(-0.385f, -0.17f, 0f), FigureParts.Tintable(name));
        FigureParts.Sprite(pair, "Far", piece, S.FarEarring, new Vector3(0.36f, -0.22f, 0f), FigureParts.Tintable(name));
        return pair;
    }

    private static Material HairMaterial(string name) => new(HairShader, name);

    /// <summary>
    /// The null mark checks nothing at run time, so pass only objects that carry a renderer; a null
    /// would surface later, when the part is tinted.
    /// </summary>
    private static Renderer Renderer(SceneObject obj) => obj.GetComponent<Renderer>()!;
}
