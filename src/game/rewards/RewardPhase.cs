namespace Salon.Game.Rewards;

/// <summary>The reward phases after a customer, in the order they run.</summary>
public enum RewardPhase
{
    Celebration = 0,
    Scoring = 1,
    ItemUnlock = 2,
    ToolsUnlock = 3,
    TipJar = 4,
}
