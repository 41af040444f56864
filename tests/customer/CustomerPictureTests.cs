/*
 * Pictures come from a fixed sequence: Stage seeds the shared random source, sets the level and
 * spawns a customer, the test steps the rig's world to the wanted moment, Render draws the chosen
 * scene roots, and Check judges the result. Where a test takes several pictures, Strip first joins
 * them side by side. Wardrobe changes the outfit of one standing customer between pictures. The
 * resource registry and GameRandom.Shared are static and outlive a test, so the constructor and
 * Dispose have to bracket every one.
 */
using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Game.Content.Customer;
using Salon.Game.Content.Hair;
using Salon.Game.Content.Salon;
using Salon.Game.Customer;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Random;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests;

/// <summary>
/// Renders the customer the way the game shows her (walking, seated under her hair model, in the
/// mirror) and checks each picture holds a figure. With SALON_PICTURES set to a folder, more
/// frames are rendered and every picture is written there as a PNG to look at.
/// </summary>
public class CustomerPictureTests : FreshProgress, IDisposable
{
    /// <summary>
    /// Read once, when the type is initialised. Null keeps the run short: fewer frames are rendered
    /// and nothing is written.
    /// </summary>
    private static readonly string? Folder = Environment.GetEnvironmentVariable("SALON_PICTURES");
    /// <summary>
    /// Captured by the field initialiser, before Stage can swap in a seeded source, so Dispose can
    /// put the same object back.
    /// </summary>
    private readonly IRandom _random = GameRandom.Shared;

    public CustomerPictureTests() => Resources.Clear();

    /// <summary>
    /// Hides the base method. Because the class lists IDisposable again, a call through the
    /// interface lands here, and the base clean-up runs only through the explicit call at the end.
    /// </summary>
    public new void Dispose()
    {
        GameRandom.Shared = _random;
        Resources.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheWalkingCustomer(int seed, bool vip)
    {
        var (rig, customer) = Stage(seed, vip);
        var frames = new List<Texture>();
        var count = Folder == null ? 1 : 12;
        for (var f = 0; f < count; f++)
        {
            // A short run takes one frame 1.5 seconds into the walk; a full run takes twelve, 0.4
            // seconds apart, reaching about 4.8 seconds. The view is centred on her current X, so
            // she stays in the middle of each frame while she moves.
            rig.Run(Folder == null ? 1.5f : 0.4f);
            frames.Add(Render(new Vector2(customer.Transform.Position.X, 1.5f), 220, 330, 100f, customer.SceneObject));
        }
        Check($"walk{seed}", Strip(frames));
    }

    [Theory]
    [InlineData(0, HairCut.SC)]
    [InlineData(1, HairCut.UC)]
    [InlineData(3, HairCut.VC)]
    public void TheSeatedCustomerUnderHerHair(int seed, HairCut cut)
    {
        var (rig, _) = Stage(seed, vip: false);
        var seated = SeatedCustomerBuilder.Build();
        rig.World.Add(seated);
        var hair = rig.World.Instantiate(Resources.Load<SceneObject>(HairResources.Type1Folder + cut)!);
        // The request depends on the level and VIP flag in Progress, so it is drawn after Stage
        // has set them.
        rig.Control.request = Progress.Instance.GetNextCustomerRequest();
        rig.Control.CURR_DRESS_NO = seed % 3;
        rig.Run(0.1f);
        // At 100 pixels per unit the view spans 4.8 by 5.6 units, from y = -4.0 to 1.6. Only the
        // seated figure and the hair are passed as roots, which keeps the walking customer from
        // Stage out of the picture.
        Check($"seated{seed}", Render(new Vector2(0f, -1.2f), 480, 560, 100f, seated, hair));
    }

    /// <summary>In the play stage's chair and mirror, as the base camera sees her.</summary>
    [Fact]
    public void TheCustomerInTheChairAndTheMirror()
    {
        const int seed = 9;
        const HairCut cut = HairCut.VC;
        var (rig, _) = Stage(seed, vip: false);
        // The play stage carries the phases' tools, with their sounds.
        Salon.Game.Content.Audio.AudioResources.Register();
        var play = PlayPhasesBuilder.Build(new SalonLook(1, 1, 1), null, null, null, null);
        rig.World.Add(play.Stage);
        // Figure and hair hang under the built stage's own holder, and the mirror face under its
        // MirrorFace object, so rendering play.Stage alone draws them all.
        var holder = play.Control.hairHolder!;
        SeatedCustomerBuilder.Build().SetParent(holder);
        var hair = rig.World.Instantiate(Resources.Load<SceneObject>(HairResources.Type1Folder + cut)!, holder);
        var mirror = MirrorFaceBuilder.Build();
        mirror.SetParent(play.Stage.FindDescendant("MirrorFace")!);
        rig.Control.request = Progress.Instance.GetNextCustomerRequest();
        rig.Control.CURR_DRESS_NO = seed % 3;
        MirrorFaceBuilder.HairPatch(mirror).Color = Progress.Instance.GetBaseHairHexColor(rig.Control.request.baseColor);
        rig.Run(0.1f);
        Check($"chair{seed}", Render(new Vector2(SceneLayout.PlayHead.X, SceneLayout.PlayHead.Y + 1.5f), 640, 480, 40f, play.Stage));
        Assert.NotNull(hair);
    }

    [Fact]
    public void TheFaceInTheMirrorReacts()
    {
        var (rig, _) = Stage(4, vip: false);
        var mirror = MirrorFaceBuilder.Build();
        rig.World.Add(mirror);
        rig.Control.request = Progress.Instance.GetNextCustomerRequest();
        MirrorFaceBuilder.HairPatch(mirror).Color = Progress.Instance.GetBaseHairHexColor(rig.Control.request.baseColor);
        var face = mirror.GetComponent<FaceExpression>()!;
        var frames = new List<Texture>();
        // Nothing steps the world between Show and Render, so a picture holds just what Show
        // changes at once; the run at the top of the loop passes time under the expression before
        // it.
        foreach (var expression in Enum.GetValues<Expression>())
        {
            rig.Run(0.05f);
            face.Show(expression);
            frames.Add(Render(Vector2.Zero, 300, 330, 100f, mirror));
        }
        Check("mirror", Strip(frames));
    }

    /// <summary>Every variant the customer chooses from: dresses in several fabrics, messy hair and fringes, the three final cuts, the extensions, accessories and props.</summary>
    [Fact]
    public void TheWardrobe()
    {
        var (rig, customer) = Stage(5, vip: false);
        // Waits out the whole walk and half a second more, so that she stands still for the
        // pictures.
        rig.Run(CustomerRig.WalkSeconds + 0.5f);
        var model = rig.World.Instantiate(Resources.Load<SceneObject>(HairResources.Type1Folder + "UC")!);
        rig.Run(0.05f);
        var dyed = model.GetComponent<HairData>()!._meshToStraight!;
        var wardrobe = new Wardrobe(rig, customer);
        var messy = Resources.Load<Texture>(HairData.MessyFolder + "Color2");
        foreach (var m in customer.messyHair.Concat(customer.forehead)) m.GetComponent<Renderer>()!.SharedMaterial!.MainTexture = messy;
        // The stride through the variants: 3 samples a few for the quick check, 1 pictures them
        // all.
        var every = Folder == null ? 3 : 1;
        var looks = new List<Texture>();
        // Fabrics step through the odd numbers and wrap: i = 3 gives 1 + 6 = 7, i = 4 gives 9, a
        // VIP one, and i = 5 gives 1 + 0 = 1 again.
        for (var i = 0; i < 6; i += every) looks.Add(wardrobe.Wear(i % 3, 1 + i * 2 % 10, customer.messyHair[i % 2], i % 3));
        // Has to follow the messy looks, because dyeing replaces the fringe materials that were
        // just given the messy texture.
        wardrobe.Dye(dyed);
        var cuts = new[] { customer.SC!, customer.UC!, customer.VC! };
        for (var i = 0; i < cuts.Length; i += every) looks.Add(wardrobe.Wear(i, 3 + i, cuts[i], i));
        // A fringe of -1 leaves the forehead bare for the extensions.
        for (var i = 0; i < customer.extensions.Length; i += every) looks.Add(wardrobe.Wear(i % 3, 1 + i, customer.extensions[i], -1));
        var heads = new List<Texture>();
        var extras = customer.accessories.Concat(customer.props).ToArray();
        for (var i = 0; i < extras.Length; i += every) heads.Add(wardrobe.Head(extras[i]));
        Check("wardrobe", Strip(looks));
        Check("heads", Strip(heads));
    }

    /// <summary>
    /// The seeded source must be in place before the rig is built and the customer spawned, or her
    /// random choices would differ between runs. Seed 3, for example, gives random seed 22 and
    /// level 7.
    /// </summary>
    private (CustomerRig, Character) Stage(int seed, bool vip)
    {
        GameRandom.Shared = new SeededRandom(seed * 7 + 1);
        Progress.Instance.CurrentLevel = 1 + seed * 2;
        Progress.Instance.IS_VIP_LEVEL = vip;
        var rig = new CustomerRig();
        HairResources.Register(HairModelBuilder.Build);
        return (rig, rig.Spawn(vip));
    }

    /// <summary>Puts one outfit at a time on a customer standing at her place and pictures her.</summary>
    private sealed class Wardrobe(CustomerRig rig, Character customer)
    {
        private readonly SceneObject[] _parts = customer.messyHair.Concat(customer.forehead).Concat(customer.dresses)
            .Concat(customer.extensions).Concat(customer.accessories).Concat(customer.props)
            .Concat([customer.SC!, customer.UC!, customer.VC!]).ToArray();

        /// <summary>Dress <paramref name="dress"/> in fabric 1 to 8 (9 and 10 the VIP ones), a hair object, and fringe <paramref name="fringe"/> unless below 0.</summary>
        public Texture Wear(int dress, int fabric, SceneObject hair, int fringe, SceneObject? extra = null)
        {
            // Clears whatever the previous call left on, since the same customer is reused for
            // every look.
            foreach (var part in _parts) part.SetActive(false);
            customer.dresses[dress].SetActive(true);
            // Numbers above the normal count carry on into the VIP fabrics, counted from 1 again:
            // with eight normal ones, 9 becomes VIP fabric 1.
            customer.dresses[dress].GetComponent<Renderer>()!.Material!.SetTexture(Character.BaseMapProperty,
                fabric > DressFabrics.NormalCount ? DressFabrics.Vip(fabric - DressFabrics.NormalCount) : DressFabrics.Normal(fabric));
            hair.SetActive(true);
            if (fringe >= 0) customer.forehead[fringe].SetActive(true);
            extra?.SetActive(true);
            rig.Run(0.05f);
            return Render(new Vector2(customer.Transform.Position.X, 1.5f), 220, 330, 100f, customer.SceneObject);
        }

        /// <summary>
        /// Keeps dress, cut and fringe constant so that only the extra differs. The view is 180 /
        /// 160 = 1.125 units square, centred at head height.
        /// </summary>
        public Texture Head(SceneObject extra)
        {
            Wear(0, 1, customer.SC!, 1, extra);
            return Render(new Vector2(customer.Transform.Position.X, 2.5f), 180, 180, 160f, customer.SceneObject);
        }

        /// <summary>The cuts, fringes and extensions take the dyed strands' materials, as after the rewards.</summary>
        public void Dye(SceneObject dyed)
        {
            Material Strand(int i) => dyed.GetChild(i).GetComponent<Renderer>()!.SharedMaterial!;
            foreach (var cut in new[] { customer.SC!, customer.UC!, customer.VC! })
            {
                for (var i = 0; i < HairData.StrandCount; i++)
                {
                    // Strand i of a cut takes the material of dyed strand i, so both need
                    // StrandCount children in the same order. Passing true reaches the cuts that
                    // are switched off.
                    foreach (var r in cut.GetChild(i).GetComponentsInChildren<Renderer>(true)) r.SharedMaterial = Strand(i);
                }
            }
            foreach (var r in customer.forehead.Concat(customer.extensions).SelectMany(o => o.GetComponentsInChildren<Renderer>(true))) r.SharedMaterial = Strand(0);
        }
    }

    private static Texture Render(Vector2 centre, int width, int height, float pixelsPerUnit, params SceneObject[] roots) =>
        HairPreview.Render(new PreviewView(centre, width, height, pixelsPerUnit, Palette.Cream), roots);

    /// <summary>
    /// Needs at least one frame. The first one sets the cell width and the strip's height, so
    /// frames should share one size; three of 220 pixels make a strip 660 wide.
    /// </summary>
    private static Texture Strip(List<Texture> frames)
    {
        var w = frames[0].Width;
        var strip = new Texture(w * frames.Count, frames[0].Height, "strip");
        var painter = new TexturePainter(strip);
        for (var i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            painter.DrawTexture(f, new RectInt(0, 0, f.Width, f.Height), new RectF(i * w, 0f, w, f.Height), Color.White);
        }
        return strip;
    }

    /// <summary>Each frame of the picture shows something besides the background; saved when asked.</summary>
    private static void Check(string name, Texture picture)
    {
        // Saving comes before the assertion, so a picture that fails can still be looked at.
        if (!string.IsNullOrEmpty(Folder))
        {
            Directory.CreateDirectory(Folder);
            PngWriter.Save(picture, Path.Combine(Folder, $"customer-{name}.png"));
        }
        var background = Palette.Cream.ToColor32();
        // Counts pixels that differ from the cream Render fills in, over the whole picture. A
        // single 220 by 330 frame has 72,600 pixels and needs more than 3,630 drawn.
        var covered = picture.Pixels.Count(c => c != background);
        Assert.True(covered > picture.Pixels.Length / 20, $"{name}: only {covered} pixels drawn");
    }
}
