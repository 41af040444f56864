namespace Salon.Tests.Whole;

/// <summary>One customer as the whole-game run saw her: who she was, what she paid, what the screens showed after her.</summary>
internal sealed class CustomerVisit
{
    public CustomerVisit(int level, int pass, bool vip)
    {
        Level = level;
        Pass = pass;
        Vip = vip;
    }

    /// <summary>The level she was served on, and how many full passes came before.</summary>
    public int Level { get; }
    public int Pass { get; }
    public bool Vip { get; }

    /// <summary>Every change of the coin balance from her rewards until the next customer sat down.</summary>
    public List<int> CoinChanges { get; } = new();

    /// <summary>Coins spent once her rewards had ended (salon upgrades, tools), until the next customer sat down.</summary>
    public List<int> Purchases { get; } = new();

    public bool ItemRevealed { get; set; }
    public bool ToolRevealed { get; set; }

    /// <summary>The screen the rewards ended on (hub or salon), by type name.</summary>
    public string? EndedOn { get; set; }

    /// <summary>Live scene objects, cached resources and managed bytes once she had gone; zero when the next customer came in the same frame.</summary>
    public (int Objects, int Resources, long Bytes) Footprint { get; set; }

    /// <summary>CPU time the test process had used once she had gone.</summary>
    public TimeSpan CpuWhenGone { get; set; }

    public int AbsoluteLevel => Level + Pass * Salon.Game.Progress.Config.TOTAL_LEVELS;

    public override string ToString() => $"{(Vip ? "VIP at " : "")}level {Level} of pass {Pass + 1}";
}
