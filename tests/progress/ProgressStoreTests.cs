/*
 * Pins down what Progress stores, when it stores it and which events it raises. The record is one
 * JSON text under Progress.PROGRESS_KEY, while the level also has its own "_level" entry. Most
 * tests change Progress.Instance, look at Store directly, then call Reopen to get a different
 * Progress that has only the stored data to go on. Two tables sort the setters into those that
 * save at once and those whose change waits for another save. The remaining tests cover level
 * milestones, incomplete records and damaged records, which are copied aside before the repair is
 * saved.
 */
using Salon.Game.Progress;

namespace Salon.Tests;

public class ProgressStoreTests : FreshProgress
{
    /// <summary>
    /// Compared as a whole string, so key order, number format and the absence of spaces all count.
    /// Adding, renaming or moving a field of the stored record changes this text and must be
    /// matched here.
    /// </summary>
    private const string NewRecordText =
        "{\"currency\":0,\"currentLevel\":1,\"currentVipLevel\":0,\"currentMiniLevel\":0,\"level_multiplier\":0," +
        "\"last_levelof_character_spawn\":-1,\"interiorLevel\":1,\"wallLevel\":1,\"floorLevel\":1," +
        "\"isVipLevel\":false,\"isVipSpawned\":false,\"isVipProgres\":false,\"vip_hairCut\":0," +
        "\"isHapticsOn\":true,\"isSoundOn\":true,\"isSFXOn\":true,\"color_style_type\":3,\"isMessyHair\":false," +
        "\"handGloveLevel\":1,\"apronLevel\":1,\"sprinklerLevel\":1," +
        "\"selectedHandGlove\":1,\"selectedApron\":1,\"selectedSprinkler\":1," +
        "\"unlocked_handGlove\":[],\"unlocked_apron\":[],\"unlocked_sprinkler\":[],\"isFirstEventSent\":false}";

    /// <summary>
    /// Subscribe picks these names by index, so the order here and the order of its subscriptions
    /// must change together; otherwise a raised event is recorded under another event's name.
    /// </summary>
    private static readonly string[] EventNames =
    [
        "OnCurrencyChanged", "OnCurrentLevelChanged", "OnCurrentMilestoneChanged", "OnSalonUpgraded",
        "OnHapticsChanged", "OnSoundChanged", "OnSFXChanged",
    ];

    [Fact]
    public void FirstStartHasTheNewRecordValues()
    {
        var p = Progress.Instance;
        Assert.Equal(1, p.CurrentLevel);
        Assert.Equal(0, p.Currency);
        Assert.Equal([1, 1, 1], new[] { p.InteriorLevel, p.WallLevel, p.FloorLevel });
        Assert.Equal([1, 1, 1], new[] { p.GloveLevel, p.ApronLevel, p.SprinklerLevel });
        Assert.Equal([1, 1, 1], new[] { p.SelectedGlove, p.SelectedApron, p.SelectedSprinkler });
        Assert.True(p.SoundStatus && p.SFXStatus && p.HapticsStatus);
        Assert.Equal(3, p.COLOR_STYLE_TYPE);
        Assert.Equal(-1, p.LastLevelOfCharacterSpawn);
        Assert.Empty(p.UnlockedHandGlove);
        Assert.Empty(p.UnlockedApron);
        Assert.Empty(p.UnlockedSprinkler);
        // Checked after all the reads above, so it proves that creating the instance and reading
        // its values writes no record.
        Assert.False(Store.HasKey(Progress.PROGRESS_KEY));
    }

    [Fact]
    public void TheStoredTextOfANewRecordIsExact()
    {
        // Assigns the value a new record already has. The setter saves even when nothing changes,
        // which gets the untouched defaults written out.
        Progress.Instance.CurrentMiniLevel = 0;
        Assert.Equal(NewRecordText, Store.GetString(Progress.PROGRESS_KEY));
        Assert.Equal(1, Store.GetInt("_level"));
    }

    [Fact]
    public void ListsAndEnumsAreStoredAsNumbers()
    {
        var p = Progress.Instance;
        // Adding to a list through mData does not save, and neither does the CURRENT_HAIRCUT
        // setter. The Currency assignment has to come last because its save carries the earlier
        // changes into the store.
        p.mData.unlocked_apron.Add(4);
        p.mData.unlocked_apron.Add(6);
        p.CURRENT_HAIRCUT = HairCut.VC;
        p.Currency = 50;
        var text = Store.GetString(Progress.PROGRESS_KEY);
        Assert.Contains("\"currency\":50,", text);
        Assert.Contains("\"vip_hairCut\":2,", text);
        Assert.Contains("\"unlocked_apron\":[4,6],", text);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a change, a read and the one event expected,
    /// or null for none. Each value must differ from the new-record value, or the read after Reopen
    /// would pass without any save. CurrentLevel goes only from 1 to 2 because a larger step could
    /// also raise the milestone event.
    /// </summary>
    public static TheoryData<string, Action<Progress>, Func<Progress, object>, string?> SavingSetters => new()
    {
        { "Currency", p => p.Currency = 7, p => p.Currency, "OnCurrencyChanged" },
        { "CurrentLevel", p => p.CurrentLevel = 2, p => p.CurrentLevel, "OnCurrentLevelChanged" },
        { "CurrentMiniLevel", p => p.CurrentMiniLevel = 7, p => p.CurrentMiniLevel, null },
        { "CurrentVipLevel", p => p.CurrentVipLevel = 7, p => p.CurrentVipLevel, null },
        { "COLOR_STYLE_TYPE", p => p.COLOR_STYLE_TYPE = 5, p => p.COLOR_STYLE_TYPE, null },
        { "LevelMultiplier", p => p.LevelMultiplier = 2, p => p.LevelMultiplier, null },
        { "InteriorLevel", p => p.InteriorLevel = 3, p => p.InteriorLevel, "OnSalonUpgraded" },
        { "WallLevel", p => p.WallLevel = 3, p => p.WallLevel, "OnSalonUpgraded" },
        { "FloorLevel", p => p.FloorLevel = 3, p => p.FloorLevel, "OnSalonUpgraded" },
        { "IS_FIRST_EVENT_SENT", p => p.IS_FIRST_EVENT_SENT = true, p => p.IS_FIRST_EVENT_SENT, null },
        { "IS_VIP_LEVEL", p => p.IS_VIP_LEVEL = true, p => p.IS_VIP_LEVEL, null },
        { "IS_VIP_PROGRESS", p => p.IS_VIP_PROGRESS = true, p => p.IS_VIP_PROGRESS, null },
        { "IS_VIP_SPAWNED", p => p.IS_VIP_SPAWNED = true, p => p.IS_VIP_SPAWNED, null },
        { "HapticsStatus", p => p.HapticsStatus = false, p => p.HapticsStatus, "OnHapticsChanged" },
        { "SoundStatus", p => p.SoundStatus = false, p => p.SoundStatus, "OnSoundChanged" },
        { "SFXStatus", p => p.SFXStatus = false, p => p.SFXStatus, "OnSFXChanged" },
        { "LastLevelOfCharacterSpawn", p => p.LastLevelOfCharacterSpawn = 9, p => p.LastLevelOfCharacterSpawn, null },
        { "GloveLevel", p => p.GloveLevel = 4, p => p.GloveLevel, null },
        { "ApronLevel", p => p.ApronLevel = 4, p => p.ApronLevel, null },
        { "SprinklerLevel", p => p.SprinklerLevel = 4, p => p.SprinklerLevel, null },
        { "SelectedGlove", p => p.SelectedGlove = 4, p => p.SelectedGlove, null },
        { "SelectedApron", p => p.SelectedApron = 4, p => p.SelectedApron, null },
        { "SelectedSprinkler", p => p.SelectedSprinkler = 4, p => p.SelectedSprinkler, null },
    };

    [Theory]
    [MemberData(nameof(SavingSetters))]
    public void SavingSettersWriteAtOnceAndRaiseOnlyTheirEvent(
        string property, Action<Progress> set, Func<Progress, object> get, string? expectedEvent)
    {
        // Subscribing before the change and reading the value before Reopen matters: the handlers
        // belong to this instance, and Reopen supplies another one.
        var raised = Subscribe(Progress.Instance);
        set(Progress.Instance);
        var value = get(Progress.Instance);

        Assert.True(Store.HasKey(Progress.PROGRESS_KEY), property);
        // Compares the whole list, so a missing event, an additional one or the same one raised
        // twice fails. A null expectation means the list must stay empty.
        Assert.Equal(expectedEvent == null ? [] : [expectedEvent], raised);
        Assert.Equal(value, get(Reopen()));
    }

    /// <summary>
    /// The list getters join their items into text so that rows compare by content: [2] becomes
    /// "2", which differs from the result for the empty list of a new record.
    /// </summary>
    public static TheoryData<string, Action<Progress>, Func<Progress, object>> NonSavingSetters => new()
    {
        { "CURRENT_HAIRCUT", p => p.CURRENT_HAIRCUT = HairCut.UC, p => p.CURRENT_HAIRCUT },
        { "UnlockedHandGlove", p => p.UnlockedHandGlove = [2], p => string.Join(",", p.UnlockedHandGlove) },
        { "UnlockedApron", p => p.UnlockedApron = [2], p => string.Join(",", p.UnlockedApron) },
        { "UnlockedSprinkler", p => p.UnlockedSprinkler = [2], p => string.Join(",", p.UnlockedSprinkler) },
    };

    /// <summary>
    /// Runs in two halves. First the change is made alone and is gone after Reopen; then it is made
    /// again and followed by a saving setter, after which it survives.
    /// </summary>
    [Theory]
    [MemberData(nameof(NonSavingSetters))]
    public void SomeSettersDoNotWriteUntilTheNextSave(string property, Action<Progress> set, Func<Progress, object> get)
    {
        var raised = Subscribe(Progress.Instance);
        set(Progress.Instance);
        var value = get(Progress.Instance);
        Assert.Empty(Store.Entries);
        Assert.Empty(raised);
        // This Reopen drops the unsaved change, which is why the setter runs a second time below
        // before the save is triggered.
        Assert.NotEqual(value, get(Reopen()));

        set(Progress.Instance);
        // Any saving setter would do here, since a save writes the whole record and not just the
        // property that triggered it.
        Progress.Instance.CurrentMiniLevel = 1;
        Assert.Equal(value, get(Reopen()));
        Assert.True(Store.HasKey(Progress.PROGRESS_KEY), property);
    }

    [Fact]
    public void EventsGoOutAfterTheSave()
    {
        var p = Progress.Instance;
        string? textSeen = null;
        var levelSeen = 0;
        // The handlers read the store while the event is being raised. If an event went out before
        // its save, they would capture the earlier state and the checks on 42 and 9 would fail.
        p.OnCurrencyChanged += () => textSeen = Store.GetString(Progress.PROGRESS_KEY);
        p.OnCurrentLevelChanged += () => levelSeen = Store.GetInt("_level");
        p.Currency = 42;
        p.CurrentLevel = 9;
        Assert.Contains("\"currency\":42,", textSeen);
        Assert.Equal(9, levelSeen);
    }

    /// <summary>
    /// Levels 3 and 4 lie in different days, as do 10 and 11, while 4 and 5 share one. The row 4 to
    /// 4 shows that assigning the same level still raises OnCurrentLevelChanged, and 105 to 1 that
    /// moving backwards counts as a day change too.
    /// </summary>
    [Theory]
    [InlineData(3, 4, new[] { "OnCurrentLevelChanged", "OnCurrentMilestoneChanged" })]
    [InlineData(4, 5, new[] { "OnCurrentLevelChanged" })]
    [InlineData(4, 4, new[] { "OnCurrentLevelChanged" })]
    [InlineData(105, 1, new[] { "OnCurrentLevelChanged", "OnCurrentMilestoneChanged" })]
    [InlineData(10, 11, new[] { "OnCurrentLevelChanged", "OnCurrentMilestoneChanged" })]
    public void ChangingTheLevelRaisesTheMilestoneEventOnlyWhenTheDayChanges(int from, int to, string[] expected)
    {
        var p = Progress.Instance;
        p.CurrentLevel = from;
        // Subscribes only after the starting level is set, so the events raised by reaching it are
        // not counted.
        var raised = Subscribe(p);
        p.CurrentLevel = to;
        Assert.Equal(expected, raised);
        Assert.Equal(to, p.CurrentLevel);
        Assert.True(Logs.Contains("当前是info****" + to));
    }

    [Fact]
    public void TheLevelIsReadFromItsOwnEntry()
    {
        Store.SetInt("_level", 12);
        Assert.Equal(12, Progress.Instance.CurrentLevel);
        // The entry is changed behind the live instance, and the next read follows it, so the
        // level is not cached. A stored 0 reads as 1, the lowest level.
        Store.SetInt("_level", 0);
        Assert.Equal(1, Progress.Instance.CurrentLevel);
    }

    [Fact]
    public void AValueWrittenReadsBackInANewProcess()
    {
        var p = Progress.Instance;
        p.Currency = 50;
        p.CurrentLevel = 17;
        // This direct list change is unsaved until the SoundStatus assignment below writes the
        // record.
        p.mData.unlocked_sprinkler.Add(3);
        p.SoundStatus = false;

        var q = Reopen();
        Assert.NotSame(p, q);
        Assert.Equal(50, q.Currency);
        Assert.Equal(17, q.CurrentLevel);
        Assert.Equal([3], q.UnlockedSprinkler);
        Assert.False(q.SoundStatus);
    }

    [Fact]
    public void AnOlderRecordKeepsNewRecordValuesForMissingKeys()
    {
        Store.SetInt("_level", 5);
        // A record with keys left out is valid: 12 and 5 are taken from the text, and the other
        // values stay as in a new record. An explicit null for a list becomes an empty list, so
        // callers can use it without a null check.
        Store.SetString(Progress.PROGRESS_KEY,
            "{\"currency\":12,\"currentLevel\":5,\"unlocked_apron\":null}");

        var p = Progress.Instance;
        Assert.Equal(12, p.Currency);
        Assert.Equal(5, p.CurrentLevel);
        Assert.Equal(3, p.COLOR_STYLE_TYPE);
        Assert.Equal(-1, p.LastLevelOfCharacterSpawn);
        Assert.True(p.HapticsStatus);
        Assert.NotNull(p.UnlockedApron);
        Assert.Empty(p.UnlockedApron);
        Assert.Empty(p.UnlockedHandGlove);
        // An incomplete record must not be mistaken for a damaged one, so no copy may be put
        // aside.
        Assert.DoesNotContain(Store.Entries.Keys, k => k.StartsWith("progress_corrupt_"));
    }

    [Fact]
    public void ARecordWithoutItsLevelFollowsTheLevelEntry()
    {
        Store.SetInt("_level", 7);
        Store.SetString(Progress.PROGRESS_KEY, "{\"currency\":3}");
        var p = Progress.Instance;
        // Forces a save. The text lacked currentLevel, whose new-record value is 1, yet the saved
        // record must carry the 7 from the level entry and leave that entry unchanged.
        p.Currency = 4;
        Assert.Equal(7, p.CurrentLevel);
        Assert.Equal(7, Store.GetInt("_level"));
        Assert.Contains("\"currentLevel\":7,", Store.GetString(Progress.PROGRESS_KEY));
    }

    /// <summary>
    /// The rows cover text that is not JSON, a cut-off object, values of the wrong type, a null
    /// inside a number list and a root that is not an object. One bad field condemns the whole
    /// record; nothing is salvaged from it.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"currency\":12")]
    [InlineData("{\"currency\":\"12\"}")]
    [InlineData("{\"currency\":1.5}")]
    [InlineData("{\"isSoundOn\":1}")]
    [InlineData("{\"unlocked_apron\":[null]}")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("")]
    public void ADamagedRecordIsKeptAsideAndItsRepairSavedAtOnce(string bad)
    {
        Store.SetInt("_level", 8);
        Store.SetString(Progress.PROGRESS_KEY, bad);

        // Reading Instance is enough to trigger the repair. The currency falls back to 0, but
        // level 8 survives because it comes from its own entry.
        var p = Progress.Instance;

        Assert.Equal(0, p.Currency);
        Assert.Equal(8, p.CurrentLevel);
        var kept = Assert.Single(Store.Entries.Keys, k => k.StartsWith("progress_corrupt_"));
        Assert.Equal(bad, Store.GetString(kept));
        Assert.True(Logs.Contains(kept));
        Assert.Contains("\"currency\":0,", Store.GetString(Progress.PROGRESS_KEY));
        Assert.Equal(8, Store.GetInt("_level"));

        // An ordinary save after the repair must replace only the main record and leave the kept
        // copy as it was.
        p.Currency = 1;
        Assert.Equal(bad, Store.GetString(kept));
        Assert.Contains("\"currency\":1,", Store.GetString(Progress.PROGRESS_KEY));
    }

    [Fact]
    public void ASecondCorruptRecordDoesNotOverwriteTheFirstKeptCopy()
    {
        Store.SetString(Progress.PROGRESS_KEY, "first bad");
        _ = Progress.Instance;
        // The first read has already repaired the main entry, so it is damaged again here. The
        // second copy needs a key of its own, or the first one would be lost.
        Store.SetString(Progress.PROGRESS_KEY, "second bad");
        _ = Reopen();

        var kept = Store.Entries.Keys.Where(k => k.StartsWith("progress_corrupt_")).Select(k => Store.GetString(k)).ToList();
        Assert.Equal(2, kept.Count);
        Assert.Contains("first bad", kept);
        Assert.Contains("second bad", kept);
    }

    /// <summary>
    /// The comparison includes equality: 50 coins pay for a price of 50 but not 51, and a price of
    /// 0 is affordable with no coins.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(50, 51, false)]
    [InlineData(0, 0, true)]
    public void CanAffordComparesWithTheCoins(int coins, int price, bool expected)
    {
        Progress.Instance.Currency = coins;
        Assert.Equal(expected, Progress.Instance.CanAfford(price));
    }

    /// <summary>
    /// Returns a live list that keeps growing as events fire, in the order they are raised and with
    /// repeats kept. Call it after any setup whose events should not count.
    /// </summary>
    private static List<string> Subscribe(Progress p)
    {
        var raised = new List<string>();
        p.OnCurrencyChanged += () => raised.Add(EventNames[0]);
        p.OnCurrentLevelChanged += () => raised.Add(EventNames[1]);
        p.OnCurrentMilestoneChanged += () => raised.Add(EventNames[2]);
        p.OnSalonUpgraded += () => raised.Add(EventNames[3]);
        p.OnHapticsChanged += () => raised.Add(EventNames[4]);
        p.OnSoundChanged += () => raised.Add(EventNames[5]);
        p.OnSFXChanged += () => raised.Add(EventNames[6]);
        return raised;
    }
}
