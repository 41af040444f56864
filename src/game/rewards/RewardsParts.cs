using Salon.Platform.Scene;

namespace Salon.Game.Rewards;

/// <summary>What the rewards builder hands to the rest of the scene: the controller, its object, the screens and the stage in the world.</summary>
public sealed record RewardsParts(RewardPhasesControl Control, SceneObject Root, SceneObject Ui, SceneObject Stage);
