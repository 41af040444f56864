/*
 * Checks text look-up through a live LocalisationManager, the rule for which manager counts as the
 * current one, and the LocalisedText component that writes a text into its widget. The constructor
 * puts one manager into a fresh world, and the tests reach it either directly or through the
 * static mInstance that the static Localise depends on. Since mInstance outlives a test, it is
 * cleared both before and after. Item names take a separate static route that works without a
 * manager and answers an empty string, not the missing text, for an unknown name.
 */
using Salon.Game.Progress;
using Salon.Game.Services;
using Salon.Platform.Scene;
using Salon.Platform.Ui;

namespace Salon.Tests;

/// <summary>
/// xunit builds a new instance for each test case and disposes it afterwards, so the constructor
/// and Dispose bracket every row of a theory as well.
/// </summary>
public class LocalisationTests : IDisposable
{
    private readonly World _world = new();
    private readonly LocalisationManager _manager;

    public LocalisationTests()
    {
        // Must come before the manager is created, so that a manager left behind by another test
        // cannot influence which one becomes current.
        LocalisationManager.mInstance = null;
        // The component makes itself current while it is being added; the look-up tests use it
        // without stepping the world first.
        _manager = _world.CreateObject("Localisation").AddComponent<LocalisationManager>();
    }

    public void Dispose()
    {
        LocalisationManager.mInstance = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Matching is exact: Orange and "pink " with its trailing space both miss, and preety is the
    /// spelling that exists while pretty does not. Null and the empty string give the missing text
    /// without throwing. "0000", the raw look-up's own mark for a missing entry, is no key either.
    /// </summary>
    [Theory]
    [InlineData("orange", "橙色")]
    [InlineData("just_orange", "橙色")]
    [InlineData("Orange", "notFound")]
    [InlineData("lose_it_forever", "放弃")]
    [InlineData("miss_out", "放弃")]
    [InlineData("loose_it_forever", "不用啦")]
    [InlineData("claim", "领取")]
    [InlineData("thanks_no_need", "领取")]
    [InlineData("preety", "美美哒！")]
    [InlineData("pretty", "notFound")]
    [InlineData("great", "优秀!")]
    [InlineData("congrats", "恭喜！！！")]
    [InlineData("unlock_on_day", "解锁日：")]
    [InlineData("vip_message", "我的头发好糟糕！你能帮我做个造型吗？")]
    [InlineData("complete", "天完成")]
    [InlineData("bonus", "奖励")]
    [InlineData("pink ", "notFound")]
    [InlineData("", "notFound")]
    [InlineData("0000", "notFound")]
    [InlineData(null, "notFound")]
    public void KeysMatchExactly(string? key, string expected)
    {
        Assert.Equal(expected, _manager.GetLocalizedValue(key));
        // The static call goes through mInstance and has to agree with the direct call on the same
        // manager.
        Assert.Equal(expected, LocalisationManager.Localise(key));
    }

    [Fact]
    public void TheRawLookUpMarksAMissingEntry()
    {
        // The raw look-up answers "0000" where GetLocalizedValue would answer missingTextString,
        // so the two must not be swapped in code that tests for a missing text.
        Assert.Equal("0000", _manager.GetloadText("pretty"));
        Assert.Equal("天", _manager.GetloadText("day"));
    }

    [Fact]
    public void TheMissingTextCanBeSetInTheScene()
    {
        // Set after the manager was created, and still used by the next look-up, so the value is
        // not fixed at start-up.
        _manager.missingTextString = "?";
        Assert.Equal("?", _manager.GetLocalizedValue("nope"));
        Assert.Equal("?", LocalisationManager.Localise("nope"));
    }

    [Fact]
    public void TheTableHoldsItsEntriesWithFullWidthPunctuationExceptGreat()
    {
        Assert.Equal(86, LocalisationTable.Count);
        // great is left out because its text ends in the ASCII "!", while the texts listed here
        // end in the full-width "！".
        foreach (var key in new[] { "smooth", "nice", "beautiful", "wow", "preety", "sweet", "awesome", "silky", "cool", "hottest_trend", "surprise" })
        {
            var text = _manager.GetLocalizedValue(key);
            Assert.EndsWith("！", text);
            Assert.DoesNotContain("!", text);
        }
    }

    [Fact]
    public void EveryDyeAndEveryStyleButGlobalHasAShownName()
    {
        // Runs over the enum itself, so a dye added later without a key fails here even if nobody
        // adds a row for it.
        foreach (var color in Enum.GetValues<HairColor>())
        {
            var name = LocalisationManager.GetLocalisedName(color.ToString());
            Assert.False(name is "" or "notFound", color.ToString());
        }
        foreach (var style in Enum.GetValues<HairStyle>())
        {
            var name = LocalisationManager.GetLocalisedName(style.ToString());
            // Compares two booleans, which checks both directions at once: Global must have an
            // empty name, and no other style may have one.
            Assert.Equal(style == HairStyle.Global, name == "");
            Assert.NotEqual("notFound", name);
        }
    }

    [Theory]
    [InlineData("Dark_Red", "暗红")]
    [InlineData("Dark Red", "")]
    [InlineData("dark_red", "")]
    [InlineData("Just_Orange", "橙色")]
    [InlineData("OneTwo", "挑染")]
    [InlineData("HalfNHalf", "对半染")]
    [InlineData("Global", "")]
    [InlineData("", "")]
    public void ItemNamesUseTheMemberName(string item, string expected) =>
        Assert.Equal(expected, LocalisationManager.GetLocalisedName(item));

    [Fact]
    public void ItemNamesNeedNoManagerInTheScene()
    {
        // Undoes the constructor's set-up to prove that item names do not go through mInstance.
        LocalisationManager.mInstance = null;
        Assert.Equal("丁香紫", LocalisationManager.GetLocalisedName("Lilac"));
    }

    [Fact]
    public void ASecondManagerInTheSameWorldRemovesItsWholeObject()
    {
        var other = _world.CreateObject("Services");
        // The sibling shows that the whole scene object is removed, not just the surplus manager
        // component, so a manager must not share an object with anything that has to survive.
        var sibling = other.AddComponent<LocalisedText>();
        other.AddComponent<LocalisationManager>();
        _world.Step(1 / 60f);

        Assert.Same(_manager, LocalisationManager.mInstance);
        Assert.True(other.IsDestroyed);
        Assert.True(sibling.IsDestroyed);
    }

    [Fact]
    public void AManagerOfANewWorldReplacesTheOldOne()
    {
        // The first manager still exists in its own world here. Being first protects a manager
        // within its world but not against one from a new world.
        var next = new World().CreateObject("Localisation").AddComponent<LocalisationManager>();
        Assert.Same(next, LocalisationManager.mInstance);
    }

    [Fact]
    public void ADestroyedManagerIsForgotten()
    {
        _manager.SceneObject.Destroy();
        // One frame is run between Destroy and the check, as in the second-manager test above.
        _world.Step(1 / 60f);
        Assert.Null(LocalisationManager.mInstance);
    }

    [Fact]
    public void LocalisedTextFillsItsWidgetEachTimeItBecomesActive()
    {
        var obj = new SceneObject("Label");
        var text = obj.AddComponent<Text>();
        // The key is set before the object enters the world, because the text is filled in on
        // activation and the first assertion follows straight after Add.
        obj.AddComponent<LocalisedText>().key = "continue";
        _world.Add(obj);
        Assert.Equal("继续", text.Value);

        // Overwrites the text to show when it is refilled: switching the object off leaves
        // "changed" alone, and switching it on again writes the text of the key.
        text.Value = "changed";
        obj.SetActive(false);
        Assert.Equal("changed", text.Value);
        obj.SetActive(true);
        Assert.Equal("继续", text.Value);
    }

    [Fact]
    public void LocalisedTextWithAnUnknownKeyShowsNotFound()
    {
        var obj = new SceneObject("Label");
        var text = obj.AddComponent<Text>();
        obj.AddComponent<LocalisedText>().key = "no_such_key";
        _world.Add(obj);
        Assert.Equal("notFound", text.Value);
    }
}
