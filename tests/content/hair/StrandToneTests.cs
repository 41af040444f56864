/*
 * Checks how StrandTone tells coloured strand textures from grey ones, and how the covering hair
 * material shows each kind. Measure is compared with Of, which has to keep its first reading of a
 * texture even after paint changes the texels. The display tests draw a quad through Render and
 * compare its mean colour and brightness spread with what the texture, base colour or mask should
 * give. No resources are registered, because the textures come straight from HairTextures.
 */
using System.Numerics;
using Salon.Game.Content.Hair;
using Salon.Game.Progress;
using Salon.Platform.Rendering;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class StrandToneTests
{
    private static readonly Color Brown = Color.Hex("#6B4226");
    private static readonly Color Pink = Color.Hex("#FF8FB1");

    public static TheoryData<HairVariant, bool> Variants() => new()
    {
        { HairVariant.Messy, false }, { HairVariant.Messy, true }, { HairVariant.Straight, false }, { HairVariant.Straight, true },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void BaseColourTexturesCarryColourAndTheGreyStrandTexturesDoNot(HairVariant variant, bool cutPart)
    {
        foreach (var colour in Enum.GetValues<BaseColor>())
        {
            Assert.True(StrandTone.Measure(HairTextures.BaseColored(variant, cutPart, colour)).CarriesColour, $"{variant} {colour}");
        }
        Assert.False(StrandTone.Measure(HairTextures.Strands(variant)).CarriesColour);
        Assert.False(StrandTone.Measure(HairTextures.ForWashing(HairCut.SC, null)).CarriesColour);
        // A missing texture is read as grey instead of failing.
        Assert.False(StrandTone.Of(null).CarriesColour);
    }

    [Theory]
    [InlineData(BaseColor.Color4)]
    [InlineData(BaseColor.Color2)]
    [InlineData(BaseColor.Color1)]
    public void ABaseColourTextureShowsItsOwnColourNotDarkenedByTheBaseColour(BaseColor colour)
    {
        var texture = HairTextures.BaseColored(HairVariant.Straight, false, colour);
        var shown = Render(texture, HairTextures.NaturalColor(colour), null);
        // The quad's base colour is the texture's own natural colour. Were it multiplied in again,
        // a channel at 0.5 would show as 0.25, far outside the tolerance of 0.03.
        AssertNear(MeanOf(texture), shown.Mean, 0.03f);
    }

    [Fact]
    public void TheGreyStrandTextureTakesTheBaseColourWithItsStreaks()
    {
        var shown = Render(HairTextures.Strands(HairVariant.Straight), Brown, null);
        AssertNear(Brown, shown.Mean, 0.06f);
        // A flat fill would have a spread of 0, so this fails if the tint replaces the streaks
        // instead of colouring them.
        Assert.True(shown.Spread > 0.02f, $"streaks flattened: {shown.Spread}");
    }

    [Theory]
    [InlineData(BaseColor.Color4)]
    [InlineData(null)]
    public void TheMaskColourLiesOverTheStrandsStreaks(BaseColor? natural)
    {
        // A null case picks the grey strands and Color4 a coloured texture. Both must end near the
        // mask colour, whatever lies beneath.
        var texture = natural is { } c ? HairTextures.BaseColored(HairVariant.Messy, false, c) : HairTextures.Strands(HairVariant.Messy);
        var mask = new Texture(4, 4, "AllMask");
        // A white mask over the whole quad lets the mask colour act everywhere, so the mean can be
        // compared with it directly.
        mask.Fill(Color.White.ToColor32());
        var shown = Render(texture, Brown, mask);
        AssertNear(Pink, shown.Mean, 0.08f);
        Assert.True(shown.Spread > 0.02f, $"dye shows as flat paint: {shown.Spread}");
    }

    [Fact]
    public void PaintOnTheGreyStrandTextureShowsAsPaintedAndDoesNotChangeHowTheTextureIsRead()
    {
        var layer = HairTextures.Strands(HairVariant.Straight).Clone("Layer");
        // This first reading has to come before the paint, since the test is about it being kept:
        // once painted, the texels themselves are strongly coloured.
        Assert.False(StrandTone.Of(layer).CarriesColour);
        var paint = Color.Hex("#CC39C9").ToColor32();
        // Keeping each texel's alpha changes the colour but not the shape of the strands.
        for (var i = 0; i < layer.Pixels.Length; i++) layer.Pixels[i] = paint with { A = layer.Pixels[i].A };
        layer.MarkChanged();
        Assert.False(StrandTone.Of(layer).CarriesColour);
        AssertNear(Color.Hex("#CC39C9"), Render(layer, Brown, null).Mean, 0.03f);
    }

    [Theory]
    [InlineData(false, "none")]
    [InlineData(true, "none")]
    [InlineData(false, "copy")]
    [InlineData(true, "copy")]
    [InlineData(false, "source")]
    [InlineData(true, "source")]
    public void ACopyIsReadAsItsOwnTexelsAreWhenFirstSeen(bool clone, string greyed)
    {
        var source = HairTextures.BaseColored(HairVariant.Straight, false, BaseColor.Color4).Clone("Source");
        // Seen before the copy is made, or (greyed after the copy) only once greyed.
        if (greyed != "source") StrandTone.Of(source);
        Texture copy;
        if (clone) copy = source.Clone("Copy");
        else
        {
            copy = new Texture(source.Width, source.Height, "Copy");
            copy.CopyFrom(source);
        }
        if (greyed == "copy") Grey(copy);
        if (greyed == "source")
        {
            Grey(source);
            Assert.False(StrandTone.Of(source).CarriesColour);
        }
        var own = StrandTone.Measure(copy);
        Assert.Equal(greyed != "copy", own.CarriesColour);
        // Of must agree with a fresh measurement. A greyed copy of a source already read as
        // coloured would fail here if it took over the source's reading.
        Assert.Equal(own, StrandTone.Of(copy));
    }

    private static void Grey(Texture texture)
    {
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = new Color32(128, 128, 128, texture.Pixels[i].A);
        // The texels were written straight into the array, so the change is announced afterwards.
        texture.MarkChanged();
    }

    /// <summary>Mean colour and spread of brightness of a unit quad showing the whole texture, without sheen.</summary>
    private static (Color Mean, float Spread) Render(Texture texture, Color baseColour, Texture? mask)
    {
        var quad = new SceneObject("Quad");
        var renderer = quad.AddComponent<MeshRenderer>();
        // The UVs equal the corner positions, so the quad shows the texture once, without cropping
        // or repeating.
        renderer.Mesh = new Mesh(
            [new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f)],
            [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)],
            [0, 1, 2, 0, 2, 3]);
        var material = HairMaterials.Covering("Quad");
        material.MainTexture = texture;
        material.SetColor("_BaseHairColor", baseColour);
        material.SetColor("_MaskColor", Pink);
        material.SetTexture("_HairMask", mask);
        // Sheen would brighten parts of the quad and so shift both the mean and the spread.
        material.SetFloat("_Shininess", 0f);
        renderer.SharedMaterial = material;
        var picture = HairPreview.Render(new PreviewView(new Vector2(0.5f, 0.5f), 96, 96, 96f, Color.Clear), quad);
        var mean = MeanOf(picture);
        float sum = 0, sumSq = 0;
        var n = 0;
        foreach (var p in picture.Pixels)
        {
            // Only nearly opaque pixels count, which keeps the clear background and soft strand
            // edges out of the figures.
            if (p.A < 250) continue;
            var light = (0.299f * p.R + 0.587f * p.G + 0.114f * p.B) / 255f;
            sum += light;
            sumSq += light * light;
            n++;
        }
        // Standard deviation, as the root of the mean square less the squared mean. Half the
        // pixels at 0.4 and half at 0.6 give 0.26 - 0.25 = 0.01, so a spread of 0.1.
        return (mean, MathF.Sqrt(sumSq / n - sum / n * (sum / n)));
    }

    private static Color MeanOf(Texture texture)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        foreach (var p in texture.Pixels)
        {
            if (p.A < 250) continue;
            r += p.R;
            g += p.G;
            b += p.B;
            n++;
        }
        return new Color(r / n / 255f, g / n / 255f, b / n / 255f);
    }

    /// <summary>
    /// Each channel has to be within the tolerance by itself, so a miss in red cannot be balanced
    /// by green or blue.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, float tolerance) =>
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"expected {expected}, got {actual}");
}
