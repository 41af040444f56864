/*
 * Checks how WashingLook dresses hair materials for the dye styles 1 to 6, without a scene. Each
 * test takes a strand material from StrandCopy, lets one WashingLook method change it and reads
 * the shader properties back. The tables hold names instead of values; Colour and the Named
 * dictionary turn them into the expected colours and textures. This works because the picked
 * colours, the natural colour and the strand's own colours all differ, so a value read back shows
 * where it came from.
 */
using System.Numerics;
using Salon.Game.Phases.Washing;
using Salon.Platform.Rendering;

namespace Salon.Tests.Phases.Washing;

/// <summary>
/// The washing look of each style, strand by strand: the foamy hair, the strand material changed
/// in place, the straight hair of the final look and the clean hair. Names in the tables: a
/// texture of <see cref="Look"/>, "C0"… a list position, "G" the dye of the strand's group,
/// "keep" what the strand material had.
/// </summary>
public class WashingLookTests
{
    /// <summary>
    /// The position in this list is the number in "C0" to "C4"; position 0 is the base colour and
    /// the picks follow it.
    /// </summary>
    private static readonly Color[] Picked = [Color.Hex("#111111"), Color.Hex("#222222"), Color.Hex("#333333"), Color.Hex("#444444"), Color.Hex("#555555")];
    private static readonly Color Natural = Color.Hex("#AA7744");
    private static readonly Texture StrandTexture = new(1, 1, "strand");
    private static readonly Texture StrandMask = new(1, 1, "strandMask");
    private static readonly Color StrandBase = Color.Hex("#999999");
    private static readonly Color StrandMaskColour = Color.Hex("#888888");

    /// <summary>
    /// One texture object per name, since textures are compared by reference. A table name missing
    /// here throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Texture> Named = new[]
    {
        "white", "cutbase", "hair", "opposite", "straight", "basehair", "straightbase",
        "global", "ombre", "sombre", "ballayge", "oneTwo", "halfNhalf", "bottom",
    }.ToDictionary(n => n, n => new Texture(1, 1, n));

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Named,
    /// which it reads.
    /// </summary>
    private static readonly WashingTextures Look = new(Named["white"], Named["cutbase"], Named["hair"], Named["opposite"],
        Named["straight"], Named["basehair"], Named["straightbase"],
        new StyleMasks(Named["global"], Named["ombre"], Named["sombre"], Named["ballayge"], Named["oneTwo"], Named["halfNhalf"], Named["bottom"]));

    /// <summary>The dye position of each strand's group, for the styles that colour by group.</summary>
    private static readonly Dictionary<int, int[]> Groups = new()
    {
        [4] = [1, 1, 2, 2, 3, 3],
        [5] = [1, 2, 2, 3, 3, 4],
        [6] = [1, 1, 1, 2, 2, 2],
    };

    /// <summary>
    /// Styles 1 to 3 use one mask colour for all strands and set the tiling; styles 4 to 6 clear
    /// the mask texture and colour each strand by its group.
    /// </summary>
    public static TheoryData<int, string, string, string, string, bool> Foamy => new()
    {
        // style, "_HairMask", "_MainTex", "_BaseHairColor", "_MaskColor", foam tiling set
        { 1, "keep", "white", "C1", "keep", true },
        { 2, "bottom", "cutbase", "keep", "C1", true },
        { 3, "bottom", "white", "C1", "C2", true },
        { 4, "none", "white", "keep", "G", false },
        { 5, "none", "white", "keep", "G", false },
        { 6, "none", "white", "keep", "G", false },
    };

    /// <summary>
    /// Style 6 takes the fixed positions C2 and C1 here, although its foam is coloured by group,
    /// and it alone expects the lower shininess.
    /// </summary>
    public static TheoryData<int, string, string, string, string, float> Strand => new()
    {
        // style, "_MainTex", "_HairMask", "_BaseHairColor", "_MaskColor", "_Shininess"
        { 1, "hair", "global", "keep", "C1", 0.6f },
        { 2, "basehair", "ombre", "C0", "C1", 0.6f },
        { 3, "hair", "sombre", "C1", "C2", 0.6f },
        { 4, "hair", "ballayge", "C0", "G", 0.6f },
        { 5, "hair", "oneTwo", "C0", "G", 0.6f },
        { 6, "hair", "halfNhalf", "C2", "C1", 0.5f },
    };

    public static TheoryData<int, string> Straight => new()
    {
        { 1, "straight" }, { 2, "straightbase" }, { 3, "straight" }, { 4, "opposite" }, { 5, "opposite" }, { 6, "straight" },
    };

    /// <summary>
    /// Not a copy of the strand table: style 2 keeps the strand's base colour here, and style 3
    /// expects the ombre mask where the strand table has sombre.
    /// </summary>
    public static TheoryData<int, string, string, string, string> Clean => new()
    {
        // style, "_MainTex", "_HairMask", "_BaseHairColor", "_MaskColor"
        { 1, "white", "global", "keep", "C1" },
        { 2, "cutbase", "ombre", "keep", "C1" },
        { 3, "white", "ombre", "C1", "C2" },
        { 4, "white", "ballayge", "C0", "G" },
        { 5, "white", "oneTwo", "C0", "G" },
        { 6, "white", "halfNhalf", "C2", "C1" },
    };

    [Theory]
    [MemberData(nameof(Foamy))]
    public void TheFoamyHairTakesTheStylesFoamLook(int style, string mask, string main, string baseColour, string maskColour, bool tiling)
    {
        // Six strands, as many as each row of Groups has, with a new material for each because the
        // call changes it.
        for (var strand = 0; strand < 6; strand++)
        {
            var w = StrandCopy();
            WashingLook.Foamy(w, strand, style, Colours(5), Look);
            // "keep" and "none" are not keys of Named, so they are settled before the lookup;
            // "none" demands that the mask texture is removed, not just left alone.
            AssertTexture(mask == "keep" ? StrandMask : mask == "none" ? null : Named[mask], w, WashingLook.HairMask);
            AssertTexture(Named[main], w, WashingLook.MainTex);
            Assert.Equal(Colour(baseColour, style, strand, StrandBase), w.GetColor(WashingLook.BaseHairColor));
            Assert.Equal(Colour(maskColour, style, strand, StrandMaskColour), w.GetColor(WashingLook.MaskColor));
            // StrandCopy sets no tiling, so a style that leaves it alone reads back zero.
            Assert.Equal(tiling ? new Vector4(1f, 1.1f, 1f, 0f) : Vector4.Zero, w.GetVector(WashingLook.FoamTiling));
            Assert.Equal(1f, w.GetFloat(WashingLook.Opacity));
            Assert.Equal(0.75f, w.GetFloat(WashingLook.Shininess));
        }
    }

    [Theory]
    [MemberData(nameof(Strand))]
    public void TheStrandMaterialIsChangedInPlace(int style, string main, string mask, string baseColour, string maskColour, float shininess)
    {
        for (var strand = 0; strand < 6; strand++)
        {
            var m = StrandCopy();
            // The result tells whether the style was known; styles outside 1 to 6 give false and
            // change nothing.
            Assert.True(WashingLook.Strand(m, strand, style, Colours(5), Look));
            AssertTexture(Named[main], m, WashingLook.MainTex);
            AssertTexture(Named[mask], m, WashingLook.HairMask);
            Assert.Equal(Colour(baseColour, style, strand, StrandBase), m.GetColor(WashingLook.BaseHairColor));
            Assert.Equal(Colour(maskColour, style, strand, StrandMaskColour), m.GetColor(WashingLook.MaskColor));
            // StrandCopy already starts at 0.6, so style 6 with 0.5 is the row where the value has
            // to change.
            Assert.Equal(shininess, m.GetFloat(WashingLook.Shininess));
        }
    }

    [Theory]
    [MemberData(nameof(Straight))]
    public void TheStraightHairShowsTheFinalLooksTexture(int style, string main)
    {
        // The straight look takes neither a strand number nor colours, so one material per style
        // is enough.
        var o = StrandCopy();
        WashingLook.Straight(o, style, Look);
        AssertTexture(Named[main], o, WashingLook.MainTex);
        Assert.Equal(0.5f, o.GetFloat(WashingLook.Shininess));
    }

    [Theory]
    [MemberData(nameof(Clean))]
    public void TheCleanHairShowsTheDye(int style, string main, string mask, string baseColour, string maskColour)
    {
        for (var strand = 0; strand < 6; strand++)
        {
            var g = StrandCopy();
            WashingLook.Clean(g, strand, style, Colours(5), Look);
            AssertTexture(Named[main], g, WashingLook.MainTex);
            AssertTexture(Named[mask], g, WashingLook.HairMask);
            Assert.Equal(Colour(baseColour, style, strand, StrandBase), g.GetColor(WashingLook.BaseHairColor));
            Assert.Equal(Colour(maskColour, style, strand, StrandMaskColour), g.GetColor(WashingLook.MaskColor));
        }
    }

    /// <summary>
    /// The nearest values on either side of the valid range 1 to 6.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AStyleOutsideTheSixLeavesTheStrandAlone(int style)
    {
        var m = StrandCopy();
        Assert.False(WashingLook.Strand(m, 0, style, Colours(5), Look));
        AssertTexture(StrandTexture, m, WashingLook.MainTex);
        Assert.Equal(StrandMaskColour, m.GetColor(WashingLook.MaskColor));
    }

    [Fact]
    public void BalayageReadsListPositionsNotTheGroupsThePlayerPainted()
    {
        // Two picks for the first group: strands 2 and 3 still take the second pick.
        var colours = Colours(5);
        // For style 4 strands 2 and 3 both map to position 2, so the two calls must give Picked[2]
        // whichever group the player painted with it.
        var w = StrandCopy();
        WashingLook.Foamy(w, 2, 4, colours, Look);
        var g = StrandCopy();
        WashingLook.Clean(g, 3, 4, colours, Look);
        Assert.Equal(Picked[2], w.GetColor(WashingLook.MaskColor));
        Assert.Equal(Picked[2], g.GetColor(WashingLook.MaskColor));
    }

    [Fact]
    public void ACutWithoutWashingTexturesKeepsTheStrandsOwnTexture()
    {
        // The with expression makes a changed copy, so the shared Look stays whole for the other
        // tests.
        var noCut = Look with { White = null, CutBase = null };
        // Styles 1 and 4 normally take White and style 2 takes CutBase, so both missing textures
        // are covered.
        foreach (var style in new[] { 1, 2, 4 })
        {
            var w = StrandCopy();
            WashingLook.Foamy(w, 0, style, Colours(5), noCut);
            var g = StrandCopy();
            WashingLook.Clean(g, 0, style, Colours(5), noCut);
            AssertTexture(StrandTexture, w, WashingLook.MainTex);
            AssertTexture(StrandTexture, g, WashingLook.MainTex);
        }
    }

    [Fact]
    public void PositionsBeyondTheListTakeTheNaturalColour()
    {
        // Only the base and one pick: OneTwo's later groups have no dye of their own.
        var g = StrandCopy();
        // Strand 5 of style 5 maps to position 4, but the list holds only positions 0 and 1, so
        // the mask falls back to the natural colour while the base still finds position 0.
        WashingLook.Clean(g, 5, 5, Colours(2), Look);
        Assert.Equal(Natural, g.GetColor(WashingLook.MaskColor));
        Assert.Equal(Picked[0], g.GetColor(WashingLook.BaseHairColor));
        // A missing list behaves like an empty one: even position 0 gives the natural colour.
        var none = new DyeColours(null, Natural);
        Assert.Equal(Natural, none[0]);
    }

    /// <summary>
    /// The count includes the base colour, so Colours(2) is the base and one pick.
    /// </summary>
    private static DyeColours Colours(int count) => new(Picked.Take(count).ToList(), Natural);

    /// <summary>
    /// Gives every property a known starting value that the "keep" entries can be checked against.
    /// A new material each time keeps one strand's changes out of the next.
    /// </summary>
    private static Material StrandCopy()
    {
        var m = new Material("Shader Graphs/HairShader_AlphaClip");
        m.SetTexture(WashingLook.MainTex, StrandTexture);
        m.SetTexture(WashingLook.HairMask, StrandMask);
        m.SetColor(WashingLook.BaseHairColor, StrandBase);
        m.SetColor(WashingLook.MaskColor, StrandMaskColour);
        m.SetFloat(WashingLook.Shininess, 0.6f);
        return m;
    }

    /// <summary>
    /// The caller passes the starting value of the property it checks as kept. "C2" becomes '2' -
    /// '0' = 2 and so Picked[2], which allows one digit only. "G" goes through the group: style 5,
    /// strand 4 gives position 3 and so Picked[3]. Groups has rows for styles 4 to 6 only, so "G"
    /// in another style's row would throw.
    /// </summary>
    private static Color Colour(string name, int style, int strand, Color kept) => name switch
    {
        "keep" => kept,
        "G" => Picked[Groups[style][strand]],
        _ => Picked[name[1] - '0'],
    };

    /// <summary>
    /// Compares by reference, so an expected null passes only when the material has no texture
    /// there; the message names both textures.
    /// </summary>
    private static void AssertTexture(Texture? expected, Material material, string property) =>
        Assert.True(ReferenceEquals(expected, material.GetTexture(property)),
            $"{property}: expected {expected?.Name ?? "none"}, got {material.GetTexture(property)?.Name ?? "none"}");
}
