using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>What the rewards builder hands to the rest of the scene.</summary>
public sealed record RewardsParts(RewardPhasesControl Control, SceneObject Root, SceneObject Ui);
