using System.Collections.Immutable;
using System.Globalization;
using Salon.Platform.Diagnostics;
using Salon.Platform.Rendering;
using Salon.Platform.Storage;

namespace Salon.Game.Progress;

/// <summary>
/// The player's saved record and the queries on it. Every setter that changes saved state writes
/// the whole record at once; change events go out after the save.
/// </summary>
public sealed class Progress
{
    public const string PROGRESS_KEY = "progress";
    private const string LEVEL_KEY = "_level";
    private const string CORRUPT_KEY_PREFIX = "progress_corrupt_";
    private static readonly int FieldCount = typeof(ProgressData).GetFields().Length;

    private static Progress? smInstance;
    private readonly KeyValueStore mStore;

    private Progress(KeyValueStore store)
    {
        mStore = store;
        mData = Load(store, out var repaired);
        if (repaired) Save();
    }

    public event Action? OnCurrencyChanged;
    public event Action? OnCurrentLevelChanged;
    public event Action? OnCurrentMilestoneChanged;
    public event Action? OnSalonUpgraded;
    public event Action? OnHapticsChanged;
    public event Action? OnSoundChanged;
    public event Action? OnSFXChanged;

    /// <summary>The process-wide record, read from <see cref="KeyValueStore.Current"/> on first use.</summary>
    public static Progress Instance => smInstance ??= new Progress(KeyValueStore.Current);

    /// <summary>Other code reads and writes fields directly; they reach the store with the next saving setter.</summary>
    public ProgressData mData { get; }

    public int Currency
    {
        get => mData.currency;
        set { mData.currency = value; SaveAndRaise(OnCurrencyChanged); }
    }

    /// <summary>Read from the "_level" entry, which every save keeps equal to the record's level.</summary>
    public int CurrentLevel
    {
        get
        {
            var level = mStore.GetInt(LEVEL_KEY);
            return level != 0 ? level : 1;
        }
        set
        {
            var milestone = CurrentMilestone;
            mData.currentLevel = value;
            Save();
            Log.Debug("当前是info****" + value);
            OnCurrentLevelChanged?.Invoke();
            if (CurrentMilestone != milestone) OnCurrentMilestoneChanged?.Invoke();
        }
    }

    public int CurrentMilestone => ProgressUtils.GetMilestoneFromLevel(CurrentLevel);

    public int CurrentMiniLevel
    {
        get => mData.currentMiniLevel;
        set { mData.currentMiniLevel = value; Save(); }
    }

    public int CurrentVipLevel
    {
        get => mData.currentVipLevel;
        set { mData.currentVipLevel = value; Save(); }
    }

    public int COLOR_STYLE_TYPE
    {
        get => mData.color_style_type;
        set { mData.color_style_type = value; Save(); }
    }

    public int LevelMultiplier
    {
        get => mData.level_multiplier;
        set { mData.level_multiplier = value; Save(); }
    }

    public int InteriorLevel
    {
        get => mData.interiorLevel;
        set { mData.interiorLevel = value; SaveAndRaise(OnSalonUpgraded); }
    }

    public int WallLevel
    {
        get => mData.wallLevel;
        set { mData.wallLevel = value; SaveAndRaise(OnSalonUpgraded); }
    }

    public int FloorLevel
    {
        get => mData.floorLevel;
        set { mData.floorLevel = value; SaveAndRaise(OnSalonUpgraded); }
    }

    public bool IS_FIRST_EVENT_SENT
    {
        get => mData.isFirstEventSent;
        set { mData.isFirstEventSent = value; Save(); }
    }

    public bool IS_VIP_LEVEL
    {
        get => mData.isVipLevel;
        set { mData.isVipLevel = value; Save(); }
    }

    public bool IS_VIP_PROGRESS
    {
        get => mData.isVipProgres;
        set { mData.isVipProgres = value; Save(); }
    }

    public bool IS_VIP_SPAWNED
    {
        get => mData.isVipSpawned;
        set { mData.isVipSpawned = value; Save(); }
    }

    /// <summary>Not saved by itself: it reaches the store with the next saving setter.</summary>
    public HairCut CURRENT_HAIRCUT
    {
        get => mData.vip_hairCut;
        set => mData.vip_hairCut = value;
    }

    public bool HapticsStatus
    {
        get => mData.isHapticsOn;
        set { mData.isHapticsOn = value; SaveAndRaise(OnHapticsChanged); }
    }

    public bool SoundStatus
    {
        get => mData.isSoundOn;
        set { mData.isSoundOn = value; SaveAndRaise(OnSoundChanged); }
    }

    public bool SFXStatus
    {
        get => mData.isSFXOn;
        set { mData.isSFXOn = value; SaveAndRaise(OnSFXChanged); }
    }

    public int LastLevelOfCharacterSpawn
    {
        get => mData.last_levelof_character_spawn;
        set { mData.last_levelof_character_spawn = value; Save(); }
    }

    public int GloveLevel
    {
        get => mData.handGloveLevel;
        set { mData.handGloveLevel = value; Save(); }
    }

    public int ApronLevel
    {
        get => mData.apronLevel;
        set { mData.apronLevel = value; Save(); }
    }

    public int SprinklerLevel
    {
        get => mData.sprinklerLevel;
        set { mData.sprinklerLevel = value; Save(); }
    }

    public int SelectedGlove
    {
        get => mData.selectedHandGlove;
        set { mData.selectedHandGlove = value; Save(); }
    }

    public int SelectedApron
    {
        get => mData.selectedApron;
        set { mData.selectedApron = value; Save(); }
    }

    public int SelectedSprinkler
    {
        get => mData.selectedSprinkler;
        set { mData.selectedSprinkler = value; Save(); }
    }

    /// <summary>Not saved by itself, like the other unlocked lists.</summary>
    public List<int> UnlockedHandGlove
    {
        get => mData.unlocked_handGlove;
        set => mData.unlocked_handGlove = value;
    }

    public List<int> UnlockedApron
    {
        get => mData.unlocked_apron;
        set => mData.unlocked_apron = value;
    }

    public List<int> UnlockedSprinkler
    {
        get => mData.unlocked_sprinkler;
        set => mData.unlocked_sprinkler = value;
    }

    public bool CanAfford(int price) => mData.currency >= price;

    /// <summary>The request of the current level's row, with the VIP and messy-hair rules applied.</summary>
    public CustomerRequest GetNextCustomerRequest()
    {
        var rows = Config.CUSTOMER_REQUESTS;
        var row = rows[((CurrentLevel - 1) % rows.Length + rows.Length) % rows.Length];
        if (mData.isVipLevel)
        {
            return row with
            {
                isTrimming = 1, isColoring = 1, isWashing = 1, isIroning = 1, isAccessory = 1, isStraightHair = false,
            };
        }
        // A customer who asks for ironing always arrives with messy hair.
        return row with { isStraightHair = row.isStraightHair && row.isIroning != 1 };
    }

    public UnlockInfo GetNextUnlockInfo(int level)
    {
        var (nextItem, upper) = ProgressUtils.GetNextItemToUnlock(level, mData.level_multiplier);
        // With nothing left to unlock (a later pass) the bar stays empty instead of filling toward nothing.
        var lower = nextItem.IsValid() ? ProgressUtils.GetLevelOfLastItemUnlock(level) : upper;
        var info = new UnlockInfo { nextItem = nextItem, lower_bound = lower, upper_bound = upper };
        if (lower < upper)
        {
            float span = upper - lower;
            info.unlockProgressRatio = (level - lower) / span;
            info.unlockDoneProgressRatio = (level - lower + 1) / span;
        }
        return info;
    }

    public ItemStatus GetHairStyleStatus(HairStyle hairStyle) => ItemStatusFor(UnlockTables.LevelOf(new Item(hairStyle)));

    public ItemStatus GetHairColorStatus(HairColor color) => ItemStatusFor(UnlockTables.LevelOf(new Item(color)));

    public ItemStatus GetGloveStatus(HandGlove handGlove) => ToolStatusFor(UnlockTables.LevelOf(new Tool(handGlove)));

    public ItemStatus GetApronStatus(Apron apron) => ToolStatusFor(UnlockTables.LevelOf(new Tool(apron)));

    public ItemStatus GetSprinklerStatus(Sprinker sprinkler) => ToolStatusFor(UnlockTables.LevelOf(new Tool(sprinkler)));

    // These answer the Day of the unlock, not its level.
    public int GetStyleUnlockAtLevel(HairStyle style) => UnlockDay(UnlockTables.LevelOf(new Item(style)));

    public int GetColorUnlockAtLevel(HairColor color) => UnlockDay(UnlockTables.LevelOf(new Item(color)));

    public int GetGloveUnlockAtLevel(HandGlove handGlove) => UnlockDay(UnlockTables.LevelOf(new Tool(handGlove)));

    public int GetApronUnlockAtLevel(Apron apron) => UnlockDay(UnlockTables.LevelOf(new Tool(apron)));

    public int GetSprinklerUnlockAtLevel(Sprinker sprinkler) => UnlockDay(UnlockTables.LevelOf(new Tool(sprinkler)));

    public int GetInteriorPrice() => GetUpgradePrice(mData.interiorLevel, Config.INTERIOR_PRICES);

    public int GetWallPrice() => GetUpgradePrice(mData.wallLevel, Config.WALL_PRICES);

    public int GetFloorPrice() => GetUpgradePrice(mData.floorLevel, Config.FLOOR_PRICES);

    /// <summary>The price of the upgrade after <paramref name="currentUpgradeLevel"/>; the last price repeats.</summary>
    public static int GetUpgradePrice(int currentUpgradeLevel, ImmutableArray<int> prices) =>
        prices[Math.Clamp(currentUpgradeLevel - 1, 0, prices.Length - 1)];

    /// <summary>50 likes per absolute level, plus 250.</summary>
    public int GetInstaLikes() => (Config.TOTAL_LEVELS * mData.level_multiplier + CurrentLevel) * 50 + 250;

    public Color GetHairHexColor(HairColor color) => HtmlColor.Parse(Config.ReturnHexColors(color));

    public Color GetBaseHairHexColor(BaseColor color) => HtmlColor.Parse(Config.ReturnBaseHexColor(color));

    public Color GetHexColor(string hexColor) => HtmlColor.Parse(hexColor);

    /// <summary>Forgets the instance so the next use reads <see cref="KeyValueStore.Current"/> afresh (tests).</summary>
    internal static void ResetInstance() => smInstance = null;

    private ItemStatus ItemStatusFor(int? unlockLevel) =>
        unlockLevel.HasValue && CurrentLevel >= unlockLevel.Value ? ItemStatus.Unlocked : ItemStatus.Locked;

    private ItemStatus ToolStatusFor(int? unlockLevel) =>
        unlockLevel.HasValue && (CurrentLevel >= unlockLevel.Value || mData.level_multiplier != 0)
            ? ItemStatus.Unlocked
            : ItemStatus.Locked;

    private static int UnlockDay(int? unlockLevel) =>
        unlockLevel.HasValue ? ProgressUtils.GetMilestoneFromLevel(unlockLevel.Value) : 0;

    private void SaveAndRaise(Action? changed)
    {
        Save();
        changed?.Invoke();
    }

    /// <summary>Writes the record now: for the unlocked lists, which do not save by themselves.</summary>
    public void Save()
    {
        mStore.SetInt(LEVEL_KEY, mData.currentLevel);
        mStore.SetString(PROGRESS_KEY, ProgressSerializer.Serialize(mData));
    }

    /// <summary>
    /// Reads the record, repairing what is damaged from the previous save where it can; a record
    /// that needed repair is saved at once, and the previous save is kept as the backup meanwhile.
    /// </summary>
    private static ProgressData Load(KeyValueStore store, out bool repaired)
    {
        var text = StoredRecord(store);
        var main = ProgressRecordReader.Read(text);
        var damaged = main.Problems.Count > 0;
        if (damaged)
        {
            // Before anything is written: the backup may hold the good copy of what is damaged here.
            store.KeepBackup();
            KeepAside(store, text, string.Join("; ", main.Problems));
        }
        var backup = main.Values.Count < FieldCount && store.TryGetPreviousString(PROGRESS_KEY, out var previous)
            ? ProgressRecordReader.Read(previous)
            : ProgressRecordReader.Result.Empty;
        var notes = new List<string>();
        var data = ProgressRecordReader.Merge(main, backup, notes);
        if (notes.Count > 0) Log.Warning("The saved progress was repaired: " + string.Join(", ", notes) + ".");
        repaired = damaged || notes.Count > 0;
        return FollowLevelEntry(store, data, ref repaired);
    }

    // A record stored as a number reads as damage and is kept aside, rather than taken for a missing one and overwritten.
    private static string StoredRecord(KeyValueStore store) =>
        !store.Entries.TryGetValue(PROGRESS_KEY, out var stored) ? "{}"
        : stored.Kind switch
        {
            StoredKind.String => stored.String,
            StoredKind.Int => stored.Int.ToString(CultureInfo.InvariantCulture),
            _ => stored.Float.ToString("R", CultureInfo.InvariantCulture),
        };

    // "_level" is what every read of the level sees, so the record follows it, unless it is out of range,
    // not a whole number, or missing beside a record: then the record's level is written back into it.
    private static ProgressData FollowLevelEntry(KeyValueStore store, ProgressData data, ref bool repaired)
    {
        var storedLevel = store.GetInt(LEVEL_KEY);
        if (storedLevel is >= 1 and <= Config.TOTAL_LEVELS)
        {
            data.currentLevel = storedLevel;
        }
        else if (store.HasKey(LEVEL_KEY) || store.HasKey(PROGRESS_KEY))
        {
            Log.Warning($"The saved level {LevelEntryProblem(store)}; the record's level {data.currentLevel} is used.");
            repaired = true;
        }
        return data;
    }

    private static string LevelEntryProblem(KeyValueStore store)
    {
        if (!store.Entries.TryGetValue(LEVEL_KEY, out var entry)) return "is missing";
        return entry.Kind == StoredKind.Int ? $"{entry.Int} is out of range" : "is not a whole number";
    }

    // A record that cannot be read is copied aside before a new one replaces it, never dropped.
    private static void KeepAside(KeyValueStore store, string text, string error)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var key = CORRUPT_KEY_PREFIX + stamp;
        for (var n = 2; store.HasKey(key); n++) key = CORRUPT_KEY_PREFIX + stamp + "_" + n;
        store.SetString(key, text);
        Log.Error($"The saved progress is damaged ({error}); it is kept under \"{key}\" and every field that reads correctly is kept.");
    }
}
