using Salon.Game.Services;
using Salon.Game.Flow;
using Salon.Game.Progress;
using Salon.Game.Rewards;
using Salon.Platform.Resources;
using Salon.Platform.Scene;
using Salon.Tests.Autoplay;

namespace Salon.Tests.Whole;

/// <summary>
/// The game from a fresh install, played by the autoplay player alone, watched frame by frame:
/// each customer's level, pass and VIP flag, the coins that came and went after her, the reveals
/// and the screen the rewards ended on, and what the world held once she had gone.
/// </summary>
internal sealed class WholeGameRun : IDisposable
{
    private readonly AutoplayRig _rig;
    private readonly Progress _progress;
    private CustomerVisit? _current;
    private int _coins;
    private bool _inRewards;

    public WholeGameRun(int seed)
    {
        _rig = new AutoplayRig(level: 1, seed: seed);
        _progress = Progress.Instance;
        _progress.OnCurrencyChanged += CoinsChanged;
    }

    public List<CustomerVisit> Visits { get; } = new();

    /// <summary>Coins that changed hands while no customer's rewards were showing (nobody should pay then).</summary>
    public List<int> StrayCoinChanges { get; } = new();

    public string? StalledOn => _rig.Player.StalledOn;

    public string Describe() => _rig.Screen.Describe();

    /// <summary>Plays until <paramref name="done"/> holds for the customers gone so far, checked as each one goes, or the player stalls; whether it came to hold.</summary>
    public bool PlayUntil(Func<IReadOnlyList<CustomerVisit>, bool> done)
    {
        while (_rig.Player.StalledOn == null)
        {
            _rig.Step();
            if (Observe() && done(Served())) return true;
        }
        return false;
    }

    /// <summary>The customers who have gone, without the one in the chair.</summary>
    private List<CustomerVisit> Served() => Visits[^1].EndedOn == null ? Visits.GetRange(0, Visits.Count - 1) : Visits;

    /// <summary>Looks at the frame just stepped; true when a customer's rewards have just ended.</summary>
    private bool Observe()
    {
        var screen = _rig.Screen;
        if (screen.Phase != null && (_current == null || _inRewards))
        {
            // Rewards that hand her straight on to the next customer (the hub plays level 1 at once) end her
            // visit with the play screen; the world then already holds the next one, so it is not measured.
            var handedOn = _current is { EndedOn: null } && screen.Screen != null;
            if (handedOn) Gone(_current!, screen.Screen!, measure: false);
            SeatCustomer();
            if (handedOn) return true;
        }
        if (_current == null) return false;
        if (screen.Reward != null) _inRewards = true;
        if (screen.Reward is ItemUnlockState { mItemUnlockUi.ActiveInHierarchy: true }) _current.ItemRevealed = true;
        if (screen.Reward is ToolUnlockState { mToolUnlockUi.ActiveInHierarchy: true }) _current.ToolRevealed = true;
        if (!_inRewards || _current.EndedOn != null || screen.Screen is GameplayState or null) return false;
        Gone(_current, screen.Screen, measure: true);
        return true;
    }

    private void Gone(CustomerVisit visit, State endedOn, bool measure)
    {
        visit.EndedOn = endedOn.GetType().Name;
        if (measure) visit.Footprint = Footprint();
        visit.CpuWhenGone = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
    }

    private void SeatCustomer()
    {
        var p = _progress;
        _current = new CustomerVisit(p.CurrentLevel, p.LevelMultiplier, p.IS_VIP_LEVEL);
        _inRewards = false;
        Visits.Add(_current);
    }

    private void CoinsChanged()
    {
        var now = _progress.Currency;
        var change = now - _coins;
        _coins = now;
        if (_current?.EndedOn != null) _current.Purchases.Add(change);
        else if (_current != null && _inRewards) _current.CoinChanges.Add(change);
        else StrayCoinChanges.Add(change);
    }

    private (int, int, long) Footprint()
    {
        var objects = 0;
        foreach (var root in _rig.World.Roots) objects += Count(root);
        return (objects, Resources.LoadedCount, GC.GetTotalMemory(forceFullCollection: true));
    }

    private static int Count(SceneObject obj)
    {
        var count = 1;
        foreach (var child in obj.Children) count += Count(child);
        return count;
    }

    public void Dispose()
    {
        _progress.OnCurrencyChanged -= CoinsChanged;
        _rig.Dispose();
    }
}
