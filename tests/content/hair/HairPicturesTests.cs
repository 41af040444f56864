/*
 * Loads the hair picture sprites through Resources and judges them by their pixels: that they
 * exist, hold enough drawn area, show the right colour and differ between cuts. xUnit creates the
 * class anew for each test, so the constructor empties the static registry and registers the hair
 * resources before either test loads anything. AssertPicture makes the shared checks and returns
 * the texture, so the dye checks can go on to compare its channels.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;

namespace Salon.Tests.Content.Hair;

public class HairPicturesTests
{
    public HairPicturesTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    [Fact]
    public void EveryStyleCutAndDyeHasAPictureOfHairInItsColours()
    {
        foreach (var style in Enum.GetValues<HairStyle>()) AssertPicture(HairResources.StylePictureFolder + style);
        foreach (var cut in Enum.GetValues<HairCut>()) AssertPicture(HairResources.CutPictureFolder + cut);
        AssertPicture(HairResources.ColorSwatchFolder + HairColor.Lilac);
        var green = AssertPicture(HairResources.DyePictureFolder + HairColor.Green);
        var blue = AssertPicture(HairResources.DyePictureFolder + HairColor.Blue);
        Assert.True(Dominant(green, c => c.G) > Dominant(green, c => c.B));
        Assert.True(Dominant(blue, c => c.B) > Dominant(blue, c => c.G));
        Assert.Null(Resources.Load<Sprite>(HairResources.DyePictureFolder + "Teal"));
    }

    [Fact]
    public void EachCutPictureEndsInItsOwnLine()
    {
        // The hair ends over the bust's shoulders, so the cuts show in colour, not in coverage.
        var pictures = Enum.GetValues<HairCut>()
            .Select(cut => Resources.Load<Sprite>(HairResources.CutPictureFolder + cut)!.Texture.Pixels)
            .ToList();
        // Starting b just after a compares each pair of cuts once and never a picture with itself.
        for (var a = 0; a < pictures.Count; a++)
        {
            for (var b = a + 1; b < pictures.Count; b++)
            {
                // Zip pairs texels by index, and only a blue gap above 60 counts: 200 against 130
                // does, 200 against 150 does not.
                var differing = pictures[a].Zip(pictures[b]).Count(pair => Math.Abs(pair.First.B - pair.Second.B) > 60);
                Assert.True(differing > 400, $"{(HairCut)a} and {(HairCut)b} differ in only {differing} pixels");
            }
        }
    }

    private static Texture AssertPicture(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        var drawn = sprite.Texture.Pixels.Count(p => p.A > 200);
        // More than an eighth of the texels must be nearly opaque.
        Assert.True(drawn > sprite.Texture.Pixels.Length / 8, $"{path} is nearly empty");
        Assert.Contains(sprite.Texture.Pixels, p => p.A == 0);
        return sprite.Texture;
    }

    /// <summary>Sum of one channel over the picture's opaque pixels.</summary>
    private static long Dominant(Texture texture, Func<Color32, byte> channel) =>
        texture.Pixels.Where(p => p.A > 200).Sum(p => (long)channel(p));
}
