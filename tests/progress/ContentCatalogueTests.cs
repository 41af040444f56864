/*
 * Checks the value types that name a piece of content, Item and Tool, and the Config lookups and
 * tables built on them. An Item holds either a style or a dye and a Tool a glove, an apron or a
 * sprinkler, while a default value holds nothing. The table checks at the end rely on the equality
 * checked earlier, because they find rows by comparing whole values.
 */
using Salon.Game.Progress;

namespace Salon.Tests;

public class ContentCatalogueTests
{
    [Fact]
    public void EmptyItemAndToolAreInvalidAndHoldNothing()
    {
        // A default value holds no member, so the tests for a kind say no and the accessors throw
        // instead of returning an enum's zero value. Callers must ask for the kind first.
        var item = default(Item);
        Assert.False(item.IsValid());
        Assert.False(item.IsStyle());
        Assert.False(item.IsColor());
        Assert.Throws<InvalidOperationException>(() => item.Style);
        Assert.Throws<InvalidOperationException>(() => item.Color);

        var tool = default(Tool);
        Assert.False(tool.IsValid());
        Assert.False(tool.IsHand() || tool.IsApron() || tool.IsSprinkler());
        Assert.Throws<InvalidOperationException>(() => tool.hand);
        Assert.Throws<InvalidOperationException>(() => tool.Apron);
        Assert.Throws<InvalidOperationException>(() => tool.Sprinkler);
    }

    [Fact]
    public void ItemsAndToolsHoldExactlyTheMemberTheyWereMadeFrom()
    {
        var style = new Item(HairStyle.Global);
        Assert.True(style.IsValid() && style.IsStyle() && !style.IsColor());
        Assert.Equal(HairStyle.Global, style.Style);
        var colour = new Item(HairColor.Pink);
        Assert.True(colour.IsValid() && colour.IsColor() && !colour.IsStyle());
        Assert.Equal(HairColor.Pink, colour.Color);
        Assert.NotEqual(style, colour);
        // Two items made separately from the same dye are equal, so equality goes by content.
        Assert.Equal(new Item(HairColor.Pink), colour);

        var apron = new Tool(Apron.ApronA);
        Assert.True(apron.IsValid() && apron.IsApron() && !apron.IsHand() && !apron.IsSprinkler());
        Assert.Equal(Apron.ApronA, apron.Apron);
        Assert.Equal(HandGlove.GloveA, new Tool(HandGlove.GloveA).hand);
        Assert.Equal(Sprinker.SprinklerA, new Tool(Sprinker.SprinklerA).Sprinkler);
        // Tools of different kinds must differ even though both are the A member of their enum.
        Assert.NotEqual(new Tool(HandGlove.GloveA), new Tool(Sprinker.SprinklerA));
    }

    /// <summary>
    /// Underscores in the member name become spaces.
    /// </summary>
    [Theory]
    [InlineData(HairColor.Light_Brown, "Light Brown")]
    [InlineData(HairColor.Electric_Yellow, "Electric Yellow")]
    [InlineData(HairColor.Pink, "Pink")]
    public void ColourNamesAreSpaced(HairColor color, string expected) =>
        Assert.Equal(expected, new Item(color).ColorName());

    [Theory]
    [InlineData(HairStyle.OneTwo, "OneTwo")]
    [InlineData(HairStyle.HalfNHalf, "HalfNHalf")]
    public void StyleNamesAreTheMemberNames(HairStyle style, string expected) =>
        Assert.Equal(expected, new Item(style).StyleName());

    /// <summary>
    /// The last two values, cast from 22 and -1, get white instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(HairColor.Pink, "#CC39C9")]
    [InlineData(HairColor.Sky_Blue, "#68D0D1")]
    [InlineData(HairColor.Icy_Silver, "#bad8d6")]
    [InlineData(HairColor.Plum_Purple, "#F390FC")]
    [InlineData((HairColor)22, "#ffffff")]
    [InlineData((HairColor)(-1), "#ffffff")]
    public void DyeHexColours(HairColor color, string expected) =>
        Assert.Equal(expected, Config.ReturnHexColors(color));

    /// <summary>
    /// These strings carry two more digits than the dye colours, and the value cast from 9 gets the
    /// colour of Color1.
    /// </summary>
    [Theory]
    [InlineData(BaseColor.Color1, "#fef0a9FF")]
    [InlineData(BaseColor.Color2, "#5D2526FF")]
    [InlineData(BaseColor.Color4, "#413e2dFF")]
    [InlineData(BaseColor.Color5, "#900D0DFF")]
    [InlineData((BaseColor)9, "#fef0a9FF")]
    public void NaturalHairHexColours(BaseColor color, string expected) =>
        Assert.Equal(expected, Config.ReturnBaseHexColor(color));

    [Fact]
    public void EveryDyeHasItsOwnHexColour()
    {
        var seen = new HashSet<string>();
        foreach (var color in Enum.GetValues<HairColor>())
        {
            // The table mixes upper and lower case digits, so both are lowered first. Otherwise
            // one colour written in two ways would pass as two.
            Assert.True(seen.Add(Config.ReturnHexColors(color).ToLowerInvariant()), color.ToString());
        }
    }

    [Fact]
    public void TablesHaveTheirRowCountsAndEveryStyleAndToolHasAnUnlockRow()
    {
        Assert.Equal(40, Config.CUSTOMER_REQUESTS.Length);
        Assert.Equal(21, Config.ITEM_UNLOCK_LEVELS.Length);
        Assert.Equal(19, Config.TOOL_UNLOCK_LEVELS.Length);
        // Dyes are left out on purpose of this check: some of them, such as Plum_Purple, have no
        // unlock row.
        foreach (var style in Enum.GetValues<HairStyle>())
        {
            Assert.Contains(Config.ITEM_UNLOCK_LEVELS, row => row.Item == new Item(style));
        }
        foreach (var glove in Enum.GetValues<HandGlove>())
        {
            Assert.Contains(Config.TOOL_UNLOCK_LEVELS, row => row.Tool == new Tool(glove));
        }
        foreach (var apron in Enum.GetValues<Apron>())
        {
            Assert.Contains(Config.TOOL_UNLOCK_LEVELS, row => row.Tool == new Tool(apron));
        }
        foreach (var sprinkler in Enum.GetValues<Sprinker>())
        {
            Assert.Contains(Config.TOOL_UNLOCK_LEVELS, row => row.Tool == new Tool(sprinkler));
        }
    }
}
