/*
 * Checks the hair model used at the washing basin and the cut textures drawn on it. One test reads
 * the UVs of the registered model; the other renders the hair once per cut through LowestDrawnRow
 * and compares how far down it reaches in the middle and at the side. The constructor refills the
 * static registry, from which both the model and the textures are loaded.
 */
using Salon.Game.Content.Hair;
using Salon.Game.Phases.Colouring;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Resources;
using Salon.Platform.Scene;

namespace Salon.Tests.Content.Hair;

public class WashingHairTests
{
    public WashingHairTests()
    {
        Resources.Clear();
        HairResources.Register(HairModelBuilder.Build);
    }

    [Fact]
    public void TheBasinHairHasSixStrandsInTheChairModelsTextureLayout()
    {
        var model = Resources.Load<SceneObject>(HairResources.WashingHairPath)!;

        Assert.Equal(6, model.ChildCount);
        for (var i = 0; i < model.ChildCount; i++)
        {
            var uv = model.GetChild(i).GetComponent<MeshRenderer>()!.Mesh!.Uv;
            // Strand i has to stay within its own atlas column, with a small allowance for float
            // error; otherwise it would show a neighbour's hair.
            Assert.All(uv, p => Assert.InRange(p.X, HairAtlas.StrandU0(i) - 1e-4f, HairAtlas.StrandU1(i) + 1e-4f));
            Assert.Contains(uv, p => p.Y < 0.2f);
        }
    }

    [Fact]
    public void TheBasinHairDrawnWithACutsTexturesEndsInThatCutsLine()
    {
        var sc = LowestDrawnRow("SC", "Color_white");
        var vc = LowestDrawnRow("VC", "Color_white");
        var uc = LowestDrawnRow("UC", "Color4");

        // Column 80 is the middle and column 40 the side. Smaller rows are lower, so a V cut with
        // its side at row 70 needs its middle below row 40.
        const int middle = Width / 2;
        const int side = Width / 2 - 40;
        Assert.InRange(sc[middle] - sc[side], -2, 2);
        Assert.True(vc[middle] < vc[side] - 30, "a V cut ends lowest in the middle");
        Assert.True(uc[middle] < uc[side] - 5, "a U cut ends lower in the middle");
        Assert.True(vc[middle] < sc[middle] - 30, "the V reaches below the straight cut");
        // An unknown cut folder throws, whereas an unknown colour within a known cut gives null.
        Assert.Throws<FaultException>(() => Resources.Load<Texture>(HairResources.WashingTextureFolder + "ShapeD/Color_white"));
        Assert.Null(Resources.Load<Texture>(HairResources.WashingTextureFolder + "SC/Color_black"));
    }

    private const int Width = 160;

    /// <summary>The basin hair drawn with one texture on every strand: per pixel column, the lowest row drawn.</summary>
    private static int[] LowestDrawnRow(string cut, string name)
    {
        var model = WashingHairBuilder.Build();
        var texture = Resources.Load<Texture>($"{HairResources.WashingTextureFolder}{cut}/{name}")!;
        for (var i = 0; i < model.ChildCount; i++)
        {
            // The mesh is the same for each cut, so clipping by the texture's alpha is what forms
            // the line at the ends.
            model.GetChild(i).GetComponent<Renderer>()!.SharedMaterial = new Material(HairMaterials.AlphaClipShader) { MainTexture = texture };
        }
        var picture = HairPreview.Render(new PreviewView(new System.Numerics.Vector2(0f, -1f), Width, Width, 50f, Color.Clear), model);
        var lowest = new int[Width];
        for (var x = 0; x < Width; x++)
        {
            // Scans upwards from row 0 to the first pixel at least half opaque. A column with no
            // hair ends at the picture's height, and testing the height first keeps GetPixel in
            // range.
            var y = 0;
            while (y < picture.Height && picture.GetPixel(x, y).A < 128) y++;
            lowest[x] = y;
        }
        return lowest;
    }
}
