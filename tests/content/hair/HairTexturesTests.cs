/*
 * Checks the hair textures and masks that Resources serves, by reading their texels. Base colour
 * textures are averaged by MeanOfHair and matched to the closest natural colour through Distance.
 * The masks are sampled at chosen rows and columns of the HairAtlas layout, where higher rows lie
 * towards the roots and strands stand side by side, each StrandTexels wide. The constructor
 * refills the static registry before each test.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests.Content.Hair;

public class HairTexturesTests
{
    private static readonly string[] Folders =
    [
        HairResources.StraightFolder, HairResources.MessyFolder,
        HairResources.CutPartStraightFolder, HairResources.CutPartMessyFolder,
    ];

    public HairTexturesTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    [Fact]
    public void EveryBaseColourTextureShowsItsOwnNaturalColour()
    {
        var colours = Enum.GetValues<BaseColor>();
        foreach (var folder in Folders)
        {
            foreach (var colour in colours)
            {
                var texture = Resources.Load<Texture>(folder + colour);
                Assert.NotNull(texture);
                Assert.Equal((HairAtlas.Width, HairAtlas.Height), (texture.Width, texture.Height));
                var mean = MeanOfHair(texture);
                // The mean need not equal the natural colour; it only has to lie closer to its own
                // than to that of another BaseColor. Two textures served under each other's names
                // would fail here.
                var nearest = colours.MinBy(c => Distance(mean, HairTextures.NaturalColor(c)));
                Assert.Equal(colour, nearest);
            }
        }
        // The same colour name in two folders has to give two separate textures, while a name that
        // is not served gives null.
        Assert.NotSame(Resources.Load<Texture>(HairResources.MessyFolder + "Color1"), Resources.Load<Texture>(HairResources.StraightFolder + "Color1"));
        Assert.Null(Resources.Load<Texture>(HairResources.MessyFolder + "Color6"));
    }

    [Fact]
    public void TopAndBottomMasksSplitEveryTexelExactlyOnce()
    {
        var top = Resources.Load<Texture>(HairResources.MaskFolder + "Top")!;
        var bottom = Resources.Load<Texture>(HairResources.MaskFolder + "Bottom")!;

        for (var i = 0; i < top.Pixels.Length; i++)
        {
            // Both sides are booleans, so inequality means exactly one mask admits the texel. A
            // texel admitted by both or by neither fails.
            Assert.NotEqual(HairMasks.Allows(top.Pixels[i]), HairMasks.Allows(bottom.Pixels[i]));
        }
        // The samples stand eight rows above and below the split, so rounding the split to a whole
        // row cannot change the outcome.
        var splitRow = (int)(HairAtlas.SplitV * HairAtlas.Height);
        Assert.True(HairMasks.Allows(top.GetPixel(10, splitRow + 8)));
        Assert.True(HairMasks.Allows(bottom.GetPixel(10, splitRow - 8)));
    }

    [Fact]
    public void StyleMasksZoneTheHairAsTheirStylesColourIt()
    {
        Texture Mask(HairStyle style) => Resources.Load<Texture>(HairResources.MaskFolder + style)!;
        const int root = HairAtlas.Height - 4;
        const int ends = 20;
        var middleOfStrand = HairAtlas.StrandTexels / 2;

        Assert.All(Mask(HairStyle.Global).Pixels, p => Assert.Equal(255, p.R));
        foreach (var style in new[] { HairStyle.Ombre, HairStyle.Sombre })
        {
            Assert.True(Mask(style).GetPixel(middleOfStrand, root).R < 10);
            Assert.True(Mask(style).GetPixel(middleOfStrand, ends).R > 245);
        }
        var half = Mask(HairStyle.HalfNHalf);
        for (var strand = 0; strand < HairAtlas.StrandCount; strand++)
        {
            // The half to half style is divided by whole strands: strands 0 to 2 are fully masked
            // in and the rest not at all. Each sample is taken at the middle of its strand.
            Assert.Equal(strand < 3 ? 255 : 0, half.GetPixel(strand * HairAtlas.StrandTexels + middleOfStrand, root).R);
        }
        var balayage = Mask(HairStyle.Balayage);
        // Counts the masked columns across the first strand near its ends. At least a quarter must
        // be covered and at least four columns left bare, so neither an empty nor a solid mask
        // passes.
        var sweeps = Enumerable.Range(0, HairAtlas.StrandTexels).Count(x => balayage.GetPixel(x, ends).R > 128);
        Assert.InRange(sweeps, HairAtlas.StrandTexels / 4, HairAtlas.StrandTexels - 4);
        Assert.True(balayage.GetPixel(middleOfStrand, root).R < 10);
    }

    private static (float R, float G, float B) MeanOfHair(Texture texture)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        foreach (var p in texture.Pixels)
        {
            // Mostly transparent texels are not hair and would pull the mean away from the hair's
            // colour.
            if (p.A < 128) continue;
            r += p.R;
            g += p.G;
            b += p.B;
            n++;
        }
        return (r / n / 255f, g / n / 255f, b / n / 255f);
    }

    /// <summary>
    /// Squared distance is enough, since the results are only ranked against each other.
    /// </summary>
    private static float Distance((float R, float G, float B) a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B);
}
