using Salon.Game.Content.Rewards;

namespace Salon.Game.Screens;

using Salon.Game.Progress;

/// <summary>
/// What the tools screen needs of one family (gloves, aprons or sprinklers): its members in enum
/// order, where their icons are, their status and unlock day, and the claimed and selected ids.
/// </summary>
internal sealed class ToolFamily
{
    private readonly Func<int, ItemStatus> _status;
    private readonly Func<int, int> _unlockDay;
    private readonly Func<List<int>> _claimed;
    private readonly Func<int> _selected;
    private readonly Action<int> _select;

    private ToolFamily(string[] names, string iconFolder, string flagKey, Func<int, ItemStatus> status, Func<int, int> unlockDay,
        Func<List<int>> claimed, Func<int> selected, Action<int> select)
    {
        Names = names;
        IconFolder = iconFolder;
        FlagKey = flagKey;
        _status = status;
        _unlockDay = unlockDay;
        _claimed = claimed;
        _selected = selected;
        _select = select;
    }

    public static ToolFamily Gloves { get; } = new(Enum.GetNames<HandGlove>(), RewardResources.GloveIconFolder, "unlocked_glove",
        i => Progress.Instance.GetGloveStatus((HandGlove)i), i => Progress.Instance.GetGloveUnlockAtLevel((HandGlove)i),
        () => Progress.Instance.UnlockedHandGlove, () => Progress.Instance.SelectedGlove, id => Progress.Instance.SelectedGlove = id);

    public static ToolFamily Aprons { get; } = new(Enum.GetNames<Apron>(), RewardResources.ApronIconFolder, "unlocked_apron",
        i => Progress.Instance.GetApronStatus((Apron)i), i => Progress.Instance.GetApronUnlockAtLevel((Apron)i),
        () => Progress.Instance.UnlockedApron, () => Progress.Instance.SelectedApron, id => Progress.Instance.SelectedApron = id);

    public static ToolFamily Sprinklers { get; } = new(Enum.GetNames<Sprinker>(), RewardResources.SprinklerIconFolder, "unlocked_sprinkler",
        i => Progress.Instance.GetSprinklerStatus((Sprinker)i), i => Progress.Instance.GetSprinklerUnlockAtLevel((Sprinker)i),
        () => Progress.Instance.UnlockedSprinkler, () => Progress.Instance.SelectedSprinkler, id => Progress.Instance.SelectedSprinkler = id);

    public string[] Names { get; }
    public string IconFolder { get; }

    /// <summary>Every family's icons, as the screen loads them.</summary>
    public static List<string> IconPaths() =>
        new[] { Gloves, Aprons, Sprinklers }.SelectMany(family => family.Names.Select(name => family.IconFolder + name)).ToList();

    /// <summary>The prefix of the write-only key-value flag set for each claimed id.</summary>
    public string FlagKey { get; }

    public int Total => Names.Length;
    public int Selected => _selected();

    public ItemStatus Status(int index) => _status(index);
    public int UnlockDay(int index) => _unlockDay(index);

    /// <summary>The first tool is always owned.</summary>
    public bool Owns(int index) => index == 0 || _claimed().Contains(index + 1);

    /// <summary>Selects <paramref name="id"/>; the selection saves the record.</summary>
    public void Select(int id) => _select(id);

    /// <summary>Adds a claimed id to the family's list (saved by the selection that follows).</summary>
    public void Claim(int id)
    {
        var claimed = _claimed();
        if (!claimed.Contains(id)) claimed.Add(id);
    }
}
